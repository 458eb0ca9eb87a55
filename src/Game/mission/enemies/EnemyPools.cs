using Swarmbreaker.Game.Foundation;

namespace Swarmbreaker.Game.Mission;

/// <summary>The wave enemies' side of the named pools, which know the kinds but not the enemy class.</summary>
public static class EnemyPools
{
    /// <summary>A free wave enemy of the kind's pool, switched on (it sets itself up from the wave spawner's record).</summary>
    public static Enemy? RentEnemy(this ObjectPoolerManager pools, EnemyType enemyType) => pools.RentEnemy<Enemy>(enemyType);
}
