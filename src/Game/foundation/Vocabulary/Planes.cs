namespace Swarmbreaker.Game.Foundation;

/// <summary>Aircraft kinds counted from 0 (the aircraft number minus 1).</summary>
public enum Planes
{
    FIRST_PLANE = 0,
    HEAVY_PLANE = 1,
    FORCE_PLAN = 2,
    KILLER_PLAN = 3,
}
