namespace Swarmbreaker.Game.Foundation;

/// <summary>Keys of the special bug views.</summary>
public enum SpecialBug
{
    UNDEFINED = 0,
    EYE_PINK_BUE = 1,
    GREEN_KING_BUG = 2,
    X_FORCE_BUG = 3,
}
