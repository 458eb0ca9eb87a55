using System.Numerics;
using Swarmbreaker.Engine;

namespace Swarmbreaker.Game.Mission;

/// <summary>The spread of <c>n</c> shots over <c>angle</c> degrees that the spread weapons share.</summary>
internal static class SpreadShot
{
    /// <summary>Degrees from the aim of shot <paramref name="i"/> of <paramref name="n"/>, counter-clockwise.</summary>
    public static float AngleOf(int i, int n, float angle, bool random, GameRandom rng)
    {
        if (random) return rng.Range(-angle / 2f, angle / 2f);
        if (n < 2) return 0f;
        return (i - (n - 1) / 2f) * angle / (n - 1);
    }

    /// <summary>The world point a spread shot aims at.</summary>
    public static Vector2 Target(WeaponAimingType aiming, Vector2 from, Vector2 defaultDirection, Vector2 roundTarget, Vector2? planeNow, float degrees)
    {
        Vector2 direction = aiming switch
        {
            WeaponAimingType.FreeShot => defaultDirection,
            WeaponAimingType.LockOnTargetEachRound => roundTarget - from,
            _ => (planeNow ?? from + defaultDirection) - from,
        };
        return from + GameMath.Rotate(direction, degrees);
    }
}
