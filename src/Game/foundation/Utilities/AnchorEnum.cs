namespace Swarmbreaker.Game.Foundation;

/// <summary>A screen edge, or the centre.</summary>
public enum AnchorEnum
{
    TOP = 0,
    LEFT = 1,
    RIGHT = 2,
    BOTTOM = 3,
    CENTER = 4,
}
