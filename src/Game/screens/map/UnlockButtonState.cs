namespace Swarmbreaker.Game.Screens;

/// <summary>The three looks of a difficulty-mode button.</summary>
public enum UnlockButtonState
{
    Unlocked = 0,
    Locked = 1,
    Indicated = 2,
}
