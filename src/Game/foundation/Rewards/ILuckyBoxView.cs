namespace Swarmbreaker.Game.Foundation;

/// <summary>What the lucky box shows: its skeleton's skin and animations, the light and the three amount labels.</summary>
public interface ILuckyBoxView
{
    void SetSkin(string skin);

    void PlayAnimation(string animation, bool loop);

    void SetLightVisible(bool visible);

    /// <summary>Shows or hides the coin, gem and material labels with their texts.</summary>
    void SetLabels(bool visible, string coins, string gems, string material);
}
