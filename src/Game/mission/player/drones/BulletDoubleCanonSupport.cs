using Swarmbreaker.Game.Foundation;

namespace Swarmbreaker.Game.Mission.Player;

/// <summary>The double cannon drone's shell.</summary>
public sealed class BulletDoubleCanonSupport : SupportBullet
{
    public static int damage;

    protected override int HitDamage => damage;

    protected override ObjectPooler? ExplosionPool => ObjectPoolerManager.Instance?.ExplosionBulletDoubleCanonPooler;
}
