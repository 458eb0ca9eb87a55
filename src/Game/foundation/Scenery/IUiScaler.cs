namespace Swarmbreaker.Game.Foundation;

/// <summary>The UI's scaler to the screen: 0 fits the reference width, 1 the reference height.</summary>
public interface IUiScaler
{
    float MatchWidthOrHeight { get; set; }
}
