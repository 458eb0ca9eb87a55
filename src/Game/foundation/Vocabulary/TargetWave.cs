namespace Swarmbreaker.Game.Foundation;

/// <summary>What a wave spawns.</summary>
public enum TargetWave
{
    Meteorite = 0,
    Gift = 1,
    Enemy = 2,
    Boss = 3,
}
