using System.Numerics;
using Swarmbreaker.Engine;

namespace Swarmbreaker.Game.Mission;

/// <summary>The area rocket: the touched enemy and every other enemy within a 3 × 3 box around it are hit once.</summary>
public sealed class RocketPlayer : BulletPlayer
{
    public static readonly Vector2 BlastSize = new(3f, 3f);

    protected override void OnEnemyContact(Collider other)
    {
        int damage = HitDamage;
        Hit(other.Object, damage);
        Explosion(Transform.Position);
        int n = EnemyTargets.Overlap(Engine.Physics, Transform.Position, BlastSize);
        var hits = EnemyTargets.Hits;
        for (int i = 0; i < n; i++)
        {
            // The box finds the touched enemy again; it has had its hit.
            var c = hits[i].Collider;
            if (ReferenceEquals(c.Object, other.Object)) continue;
            Hit(c.Object, damage);
        }
        Object.SetActive(false);
    }
}
