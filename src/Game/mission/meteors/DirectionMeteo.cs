namespace Swarmbreaker.Game.Mission;

/// <summary>Drift of a meteor wave.</summary>
public enum DirectionMeteo
{
    STRAIGHT = 0,
    LEFT = 1,
    RIGHT = 2,
}
