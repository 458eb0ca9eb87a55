namespace Swarmbreaker.Game.Mission.Meteors;

/// <summary>Drift of a meteor wave.</summary>
public enum DirectionMeteo
{
    STRAIGHT = 0,
    LEFT = 1,
    RIGHT = 2,
}
