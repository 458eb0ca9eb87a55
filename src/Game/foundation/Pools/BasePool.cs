using Swarmbreaker.Engine;

namespace Swarmbreaker.Game.Foundation;

/// <summary>
/// A pool of pooled components made from one template. A rent switches the item on first, then resets it,
/// registers it, takes ownership and hangs it under the given parent keeping its local place.
/// </summary>
public class BasePool<T> : IPool where T : BasePoolItem
{
    public BasePool(Prefab? template, Transform? storeContainer = null)
    {
        Template = template;
        StoreContainer = storeContainer;
    }

    public Prefab? Template { get; }

    /// <summary>Where returned items are kept.</summary>
    public Transform? StoreContainer { get; protected set; }

    public List<T> List { get; } = new();

    public List<T> ActiveItems { get; } = new();

    public T this[int index] => ActiveItems[index];

    /// <summary>A free item under the store container; null when none can be made.</summary>
    public T? Rent() => StoreContainer is null ? null : Rent(StoreContainer);

    /// <summary>A free item under <paramref name="parent"/>, keeping its local place; null when none can be made.</summary>
    public T? Rent(Transform parent)
    {
        var item = TakeFree(parent.Engine) ?? Make(parent);
        if (item is null) return null;
        item.Object.SetActive(true);
        item.ResetItem();
        item.CheckRegister();
        item.SetPoolOwner(this);
        item.Transform.SetParent(parent, worldPositionStays: false);
        ActiveItems.Remove(item);
        ActiveItems.Add(item);
        return item;
    }

    public void Return(BasePoolItem item)
    {
        if (item.IsDestroyed) return;
        item.Object.SetActive(false);
        if (StoreContainer is not null) item.Transform.SetParent(StoreContainer, worldPositionStays: true);
        if (item is T t) ActiveItems.Remove(t);
    }

    public void ReturnAll()
    {
        for (int i = 0; i < List.Count; i++)
        {
            var item = List[i];
            if (!item.IsDestroyed && !item.IsUnused()) item.Return();
        }
    }

    /// <summary>What the pool's log lines call it.</summary>
    protected virtual string Describe() => $"Pool of {typeof(T).Name}";

    private T? TakeFree(GameEngine engine)
    {
        for (int i = 0; i < List.Count; i++)
        {
            var item = List[i];
            if (item.IsDestroyed)
            {
                engine.Log.Warning($"{Describe()}: an item was destroyed; it is dropped from the pool.");
                List.RemoveAt(i--);
                continue;
            }
            if (item.IsUnused()) return item;
        }
        return null;
    }

    private T? Make(Transform parent)
    {
        var engine = parent.Engine;
        if (Template is null)
        {
            engine.Log.Error($"{Describe()}: there is no template; nothing is rented.");
            return null;
        }
        var o = Template.Instantiate(engine, StoreContainer ?? parent);
        var item = o.GetComponent<T>();
        if (item is null)
        {
            engine.Log.Error($"{Describe()}: template '{Template.Name}' makes no {typeof(T).Name}; nothing is rented.");
            o.Destroy();
            return null;
        }
        List.Add(item);
        return item;
    }
}
