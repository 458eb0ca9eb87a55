/*
 * Overrides only the pool BulletPlayer rents its explosion from; without a pool manager none
 * shows.
 */
using Swarmbreaker.Game.Foundation;

namespace Swarmbreaker.Game.Mission;

/// <summary>The fourth aircraft's bullet.</summary>
public sealed class BulletNormalAircraft4 : BulletPlayer
{
    protected override ObjectPooler? ExplosionPool => ObjectPoolerManager.Instance?.ExplosionBulletNormalAircraft4Pooler;
}
