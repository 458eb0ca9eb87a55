using Swarmbreaker.Game.Foundation;

namespace Swarmbreaker.Game.Mission;

/// <summary>The double cannon drone's shell.</summary>
public sealed class BulletDoubleCanonSupport : SupportBullet
{
    // Set for the whole kind when a drone is equipped; one value per running game.
    public static int damage { get => EngineValue<BulletDoubleCanonSupport, int>.Current.Value; set => EngineValue<BulletDoubleCanonSupport, int>.Current.Value = value; }

    protected override int HitDamage => damage;

    protected override ObjectPooler? ExplosionPool => ObjectPoolerManager.Instance?.ExplosionBulletDoubleCanonPooler;
}
