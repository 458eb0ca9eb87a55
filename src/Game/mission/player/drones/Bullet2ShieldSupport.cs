using Swarmbreaker.Engine;
using Swarmbreaker.Game.Foundation;

namespace Swarmbreaker.Game.Mission;

/// <summary>The shield drone's burst shot, aimed once at the nearest enemy above.</summary>
public sealed class Bullet2ShieldSupport : SupportBullet
{
    // Set for the whole kind when a drone is equipped; one value per running game.
    public static int damage { get => EngineValue<Bullet2ShieldSupport, int>.Current.Value; set => EngineValue<Bullet2ShieldSupport, int>.Current.Value = value; }

    public Transform? m_Target;

    public override void Initialize() => m_Target = AimOnce();

    protected override int HitDamage => damage;

    protected override ObjectPooler? ExplosionPool => ObjectPoolerManager.Instance?.ExplosionBullet2ShieldSupportPooler;
}
