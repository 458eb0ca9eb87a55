using Swarmbreaker.Engine;
using Swarmbreaker.Game.Foundation;

namespace Swarmbreaker.Game.Mission.Player;

/// <summary>The defence drone's burst shot, aimed once at the nearest enemy above.</summary>
public sealed class Bullet2DefenceWeaponSupport : SupportBullet
{
    public static int damage;

    public Transform? m_Target;

    public override void Initialize() => m_Target = AimOnce();

    protected override int HitDamage => damage;

    protected override ObjectPooler? ExplosionPool => ObjectPoolerManager.Instance?.ExplosionBullet2DefenceSupportPooler;
}
