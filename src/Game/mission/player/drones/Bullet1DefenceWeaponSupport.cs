using Swarmbreaker.Game.Foundation;

namespace Swarmbreaker.Game.Mission.Player;

/// <summary>The defence drone's straight shot.</summary>
public sealed class Bullet1DefenceWeaponSupport : SupportBullet
{
    public static int damage;

    protected override int HitDamage => damage;

    protected override ObjectPooler? ExplosionPool => ObjectPoolerManager.Instance?.ExplosionBullet1DefenceSupportPooler;
}
