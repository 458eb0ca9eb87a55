namespace Swarmbreaker.Game.Foundation;

/// <summary>The five boosters; values are stored in the player record.</summary>
public enum Booster
{
    INCREASEPOWER = 0,
    EXTRALIFE = 1,
    FREEZE = 2,
    BOMB = 3,
    PROTECTION = 4,
}
