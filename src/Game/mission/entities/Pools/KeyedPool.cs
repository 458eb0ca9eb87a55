using Swarmbreaker.Engine;
using Swarmbreaker.Game.Foundation;

namespace Swarmbreaker.Game.Mission;

/// <summary>
/// A pool of pooled components found by a key; its store container and its log lines are named
/// "<c>name</c>-<c>key</c>".
/// </summary>
public abstract class KeyedPool<TKey, T> : BasePool<T>
    where TKey : notnull
    where T : BasePoolItem
{
    private readonly string name;

    protected KeyedPool(string name, TKey key, Prefab? template, Transform? storeContainer)
        : base(template, storeContainer)
    {
        this.name = name;
        Key = key;
    }

    public TKey Key { get; }

    /// <summary>Makes the store container under <paramref name="parent"/> unless one was given.</summary>
    public void Init(Transform parent)
    {
        if (StoreContainer is not null) return;
        var o = parent.Engine.CreateObject(Describe());
        o.Transform.SetParent(parent, worldPositionStays: false);
        StoreContainer = o.Transform;
    }

    protected override string Describe() => name + "-" + Key;
}
