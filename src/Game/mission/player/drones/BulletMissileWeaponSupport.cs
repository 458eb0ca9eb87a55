using Swarmbreaker.Game.Foundation;

namespace Swarmbreaker.Game.Mission;

/// <summary>The missile drone's homing missile; it steers towards its target wherever it is.</summary>
public sealed class BulletMissileWeaponSupport : HomingSupportBullet
{
    // Set for the whole kind when a drone is equipped; one value per running game.
    public static int damage { get => EngineValue<BulletMissileWeaponSupport, int>.Current.Value; set => EngineValue<BulletMissileWeaponSupport, int>.Current.Value = value; }

    protected override int HitDamage => damage;

    protected override ObjectPooler? ExplosionPool => ObjectPoolerManager.Instance?.ExplosionBulletMissileSupportPooler;
}
