using Swarmbreaker.Engine;
using Swarmbreaker.Game.Foundation;

namespace Swarmbreaker.Game.Mission;

/// <summary>The pool of one kind of general bug body.</summary>
public sealed class BodyComponentPool : BasePool<BugBodyComponent>
{
    public BodyComponentPool(EnemyType key, Prefab? template, Transform? storeContainer = null)
        : base(template, storeContainer)
    {
        Key = key;
    }

    public EnemyType Key { get; }

    /// <summary>Makes the store container under <paramref name="parent"/> unless one was given.</summary>
    public void Init(Transform parent)
    {
        if (StoreContainer is not null) return;
        var o = parent.Engine.CreateObject("BodyComponentPool-" + Key);
        o.Transform.SetParent(parent, worldPositionStays: false);
        StoreContainer = o.Transform;
    }

    protected override string Describe() => "BodyComponentPool-" + Key;
}
