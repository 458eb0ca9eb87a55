using Swarmbreaker.Engine;
using Swarmbreaker.Game.Foundation;

namespace Swarmbreaker.Game.Mission;

/// <summary>The pool of one kind of general bug body.</summary>
public sealed class BodyComponentPool : KeyedPool<EnemyType, BugBodyComponent>
{
    public BodyComponentPool(EnemyType key, Prefab? template, Transform? storeContainer = null)
        : base(nameof(BodyComponentPool), key, template, storeContainer)
    {
    }
}
