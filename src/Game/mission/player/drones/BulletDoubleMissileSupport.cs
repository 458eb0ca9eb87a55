using Swarmbreaker.Game.Foundation;

namespace Swarmbreaker.Game.Mission;

/// <summary>The double missile drone's homing missile; it steers towards its target wherever it is.</summary>
public sealed class BulletDoubleMissileSupport : HomingSupportBullet
{
    // Set for the whole kind when a drone is equipped; one value per running game.
    public static int damage { get => EngineValue<BulletDoubleMissileSupport, int>.Current.Value; set => EngineValue<BulletDoubleMissileSupport, int>.Current.Value = value; }

    protected override int HitDamage => damage;

    protected override ObjectPooler? ExplosionPool => ObjectPoolerManager.Instance?.ExplosionBulletDoubleMissileSupportPooler;
}
