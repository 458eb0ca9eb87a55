using Swarmbreaker.Game.Foundation;

namespace Swarmbreaker.Game.Mission.Player;

/// <summary>The double missile drone's homing missile; it steers towards its target wherever it is.</summary>
public sealed class BulletDoubleMissileSupport : HomingSupportBullet
{
    public static int damage;

    protected override int HitDamage => damage;

    protected override ObjectPooler? ExplosionPool => ObjectPoolerManager.Instance?.ExplosionBulletDoubleMissileSupportPooler;
}
