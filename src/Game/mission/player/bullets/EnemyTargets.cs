using System.Numerics;
using Swarmbreaker.Engine;

namespace Swarmbreaker.Game.Mission;

/// <summary>Finding enemies above a bullet: a 12 × 1 box swept 20 units upwards against the enemy layer.</summary>
internal static class EnemyTargets
{
    public const int EnemyMask = 1 << MissionLayers.Enemy;

    public static readonly Vector2 SearchBox = new(12f, 1f);

    public const float SearchDistance = 20f;

    [ThreadStatic] private static RaycastHit[]? hits;

    /// <summary>A buffer for casts, one per thread, so searches allocate nothing.</summary>
    public static RaycastHit[] Hits => hits ??= new RaycastHit[128];

    /// <summary>Enemy colliders met by the search box swept up from <paramref name="from"/>, into <see cref="Hits"/>.</summary>
    public static int CastUp(PhysicsWorld physics, Vector2 from) =>
        physics.BoxCastAll(from, SearchBox, 0f, Vector2.UnitY, Hits, SearchDistance, EnemyMask);

    /// <summary>The enemy nearest to <paramref name="from"/> among those the search box meets; strictly nearer ones replace.</summary>
    public static Transform? Nearest(PhysicsWorld physics, Vector2 from)
    {
        int n = CastUp(physics, from);
        Transform? best = null;
        float bestDistance = float.PositiveInfinity;
        var buffer = Hits;
        for (int i = 0; i < n; i++)
        {
            var t = buffer[i].Collider.Transform;
            float d = Vector2.DistanceSquared(from, t.Position);
            if (best is null || d < bestDistance)
            {
                best = t;
                bestDistance = d;
            }
        }
        return best;
    }

    /// <summary>Enemy colliders touching a box at a point (no sweep), into <see cref="Hits"/>.</summary>
    public static int Overlap(PhysicsWorld physics, Vector2 at, Vector2 size) =>
        physics.BoxCastAll(at, size, 0f, Vector2.Zero, Hits, 0f, EnemyMask);

    /// <summary>The rotation that points an object's up direction from <paramref name="from"/> at <paramref name="to"/>.</summary>
    public static float PointUpAt(Vector2 from, Vector2 to)
    {
        var d = to - from;
        return MathF.Atan2(d.Y, d.X) * GameMath.Rad2Deg - 90f;
    }

    public static bool IsLive(Transform? t) => t is { IsDestroyed: false } && t.Object.ActiveInHierarchy;
}
