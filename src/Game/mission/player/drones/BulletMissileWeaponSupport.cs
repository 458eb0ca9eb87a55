using Swarmbreaker.Game.Foundation;

namespace Swarmbreaker.Game.Mission.Player;

/// <summary>The missile drone's homing missile; it steers towards its target wherever it is.</summary>
public sealed class BulletMissileWeaponSupport : HomingSupportBullet
{
    public static int damage;

    protected override int HitDamage => damage;

    protected override ObjectPooler? ExplosionPool => ObjectPoolerManager.Instance?.ExplosionBulletMissileSupportPooler;
}
