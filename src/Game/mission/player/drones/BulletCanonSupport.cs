using Swarmbreaker.Game.Foundation;

namespace Swarmbreaker.Game.Mission.Player;

/// <summary>The cannon drone's shell.</summary>
public sealed class BulletCanonSupport : SupportBullet
{
    public static int damage;

    protected override int HitDamage => damage;

    protected override ObjectPooler? ExplosionPool => ObjectPoolerManager.Instance?.ExplosionBulletCanonPooler;
}
