namespace Swarmbreaker.Game.Mission;

/// <summary>Which way a missile turns while it searches for its target.</summary>
public enum MissileTurnEnum
{
    Left = 0,
    Right = 1,
    Auto = 2,
}
