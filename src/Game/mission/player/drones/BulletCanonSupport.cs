using Swarmbreaker.Game.Foundation;

namespace Swarmbreaker.Game.Mission;

/// <summary>The cannon drone's shell.</summary>
public sealed class BulletCanonSupport : SupportBullet
{
    // Set for the whole kind when a drone is equipped; one value per running game.
    public static int damage { get => EngineValue<BulletCanonSupport, int>.Current.Value; set => EngineValue<BulletCanonSupport, int>.Current.Value = value; }

    protected override int HitDamage => damage;

    protected override ObjectPooler? ExplosionPool => ObjectPoolerManager.Instance?.ExplosionBulletCanonPooler;
}
