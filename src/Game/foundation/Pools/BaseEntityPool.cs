using System.Numerics;
using Swarmbreaker.Engine;

namespace Swarmbreaker.Game.Foundation;

/// <summary>
/// A pool of entities made from one template (bug views, special bug views, bosses, dropped items). An item is free
/// exactly when its own switch is off, whatever its parents are; a rent takes the oldest free item or makes one,
/// and nothing is ever destroyed. Items that are pooled entities get their reset, registration, owner and spawn
/// from the pool; other components are simply switched on.
/// </summary>
public sealed class BaseEntityPool<T> : IEntityPool where T : Component
{
    private readonly string? _name;
    private readonly Prefab? _template;

    /// <param name="template">What the pool makes; without one only the adopted children are handed out.</param>
    /// <param name="instantiateParent">Where rented items are placed; its children carrying a T join the pool when <paramref name="viewFirst"/>.</param>
    /// <param name="storeContainer">Where returned items are placed; <paramref name="instantiateParent"/> when none.</param>
    /// <param name="name">When set, made items are named with it and a number.</param>
    public BaseEntityPool(Prefab? template, Transform instantiateParent, Transform? storeContainer, bool viewFirst, string? name = null)
    {
        _template = template;
        InstantiateParent = instantiateParent;
        StoreContainer = storeContainer ?? instantiateParent;
        if (!string.IsNullOrEmpty(name)) _name = name;
        if (viewFirst) AdoptChildren();
    }

    /// <summary>Every item the pool owns, in order of joining.</summary>
    public List<T> List { get; } = new();

    /// <summary>Items handed out and not yet returned.</summary>
    public List<T> ActiveItems { get; } = new();

    public Transform InstantiateParent { get; }

    public Transform StoreContainer { get; }

    public Prefab? Template => _template;

    public T this[int index] => ActiveItems[index];

    public T? Rent() => Rent(InstantiateParent, null, null);

    public T? Rent(Vector2 position) => Rent(InstantiateParent, position, null);

    public T? Rent(Transform parent) => Rent(parent, null, null);

    public T? Rent(BaseModel model) => Rent(InstantiateParent, null, model);

    public T? Rent(BaseModel model, Transform parent) => Rent(parent, null, model);

    /// <summary>The scene object of <see cref="Rent(Vector2)"/>; null when the pool cannot make an item.</summary>
    public SceneObject? RentAsGameObject(Vector2 position) => Rent(position)?.Object;

    /// <summary>Switches the item off and keeps it under the store container.</summary>
    public void Return(Component item)
    {
        if (item.IsDestroyed) return;
        item.Object.SetActive(false);
        item.Transform.SetParent(StoreContainer, worldPositionStays: true);
        if (item is T t) ActiveItems.Remove(t);
    }

    /// <summary>Hands back every item in use.</summary>
    public void ReturnAll()
    {
        for (int i = 0; i < List.Count; i++)
        {
            var item = List[i];
            if (item.IsDestroyed || IsFree(item)) continue;
            if (item is IEnityPoolItem pooled) pooled.Return();
            else Return(item);
        }
    }

    private static bool IsFree(T item) => !item.Object.ActiveSelf;

    private T? Rent(Transform parent, Vector2? position, BaseModel? model)
    {
        var item = TakeFree() ?? Make();
        if (item is null) return null;
        item.Object.SetActive(false);
        var pooled = item as IEnityPoolItem;
        if (pooled is not null)
        {
            pooled.ResetItem();
            pooled.CheckRegister();
            pooled.SetPoolOwner(this);
        }
        item.Transform.SetParent(parent, worldPositionStays: false);
        if (position is { } p) item.Transform.Position = p;
        if (model is not null)
        {
            if (pooled is not null) pooled.SetModel(model);
            else Log.Warning($"Entity pool of {typeof(T).Name}: '{item.Object.Name}' takes no model; it is shown without one.");
        }
        // Switched on last, so what it does when switched on sees its place and data.
        if (pooled is not null) pooled.Spawn();
        else item.Object.SetActive(true);
        ActiveItems.Remove(item);
        ActiveItems.Add(item);
        return item;
    }

    private T? TakeFree()
    {
        for (int i = 0; i < List.Count; i++)
        {
            var item = List[i];
            if (item.IsDestroyed)
            {
                Log.Warning($"Entity pool of {typeof(T).Name}: an item was destroyed; it is dropped from the pool.");
                List.RemoveAt(i--);
                continue;
            }
            if (IsFree(item)) return item;
        }
        return null;
    }

    private T? Make()
    {
        if (_template is null)
        {
            Log.Error($"Entity pool of {typeof(T).Name}: every item is in use and there is no template to make another; nothing is rented.");
            return null;
        }
        var engine = InstantiateParent.Engine;
        var o = _template.Instantiate(engine, InstantiateParent);
        var item = o.GetComponent<T>();
        if (item is null)
        {
            Log.Error($"Entity pool of {typeof(T).Name}: template '{_template.Name}' makes no {typeof(T).Name}; nothing is rented.");
            o.Destroy();
            return null;
        }
        o.SetActive(false);
        if (_name is not null) o.Name = _name + " " + List.Count.ToString(System.Globalization.CultureInfo.InvariantCulture);
        List.Add(item);
        return item;
    }

    // Children already placed under the parent join the pool; an item another pool owns stays with that pool.
    private void AdoptChildren()
    {
        var children = InstantiateParent.Children;
        for (int i = 0; i < children.Count; i++)
        {
            var item = children[i].Object.GetComponent<T>();
            if (item is null) continue;
            if (item is IEnityPoolItem pooled)
            {
                if (pooled.Pool is not null) continue;
                pooled.ResetItem();
            }
            List.Add(item);
        }
    }

    private Logger Log => InstantiateParent.Engine.Log;
}
