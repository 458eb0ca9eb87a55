using Swarmbreaker.Game.Foundation;

namespace Swarmbreaker.Game.Mission;

/// <summary>The shield drone's straight shot.</summary>
public sealed class Bullet1ShieldSupport : SupportBullet
{
    // Set for the whole kind when a drone is equipped; one value per running game.
    public static int damage { get => EngineValue<Bullet1ShieldSupport, int>.Current.Value; set => EngineValue<Bullet1ShieldSupport, int>.Current.Value = value; }

    protected override int HitDamage => damage;

    protected override ObjectPooler? ExplosionPool => ObjectPoolerManager.Instance?.ExplosionBullet1ShieldSupportPooler;
}
