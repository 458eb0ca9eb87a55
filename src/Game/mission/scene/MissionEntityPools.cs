using System.Numerics;
using Swarmbreaker.Engine;
using Swarmbreaker.Game.Foundation;

namespace Swarmbreaker.Game.Mission;

/// <summary>
/// The pools of the mission's own entities: dropped items, warning markers, protection lights and the gold-bag
/// icons. Built from their templates when first switched on; a pool without a template rents nothing.
/// </summary>
public sealed class MissionEntityPools : Component, IMissionEntityPools
{
    public Prefab? ItemTemplate;
    public Prefab? WarningTemplate;
    public Prefab? ProtectionTemplate;
    public Prefab? EatGoldBagTemplate;
    private ObjectPooler? items;
    private ObjectPooler? warnings;
    private ObjectPooler? protections;
    private ObjectPooler? eatGoldBags;

    public ObjectPooler? ItemPooler => items;

    public ObjectPooler? ProtectionPooler => protections;

    public ItemView? RentItemView(DrovicItem item, Vector2 position)
    {
        Build();
        if (items is null) return null;
        var o = items.GetPooledObject();
        var view = o.GetComponent<ItemView>();
        if (view is null)
        {
            Engine.Log.Error($"RentItemView: '{o.Name}' of the item pool has no ItemView; nothing is dropped.");
            return null;
        }
        o.Transform.Position = position;
        o.SetActive(true);
        view.Init(item.Clone());
        return view;
    }

    public SceneObject? RentWarning() => Rent(warnings, Vector2.Zero);

    public EffectEat? RentEatGoldBag(Vector2 position) => Rent(eatGoldBags, position)?.GetComponent<EffectEat>();

    /// <summary>A protection light at a position, switched on; null without a template.</summary>
    public SceneObject? RentProtection(Vector2 position) => Rent(protections, position);

    public void ReturnProtectionEffects() => SwitchOff(protections);

    /// <summary>Switches every entity of these pools off (the clean-up between missions).</summary>
    public void ReturnAll()
    {
        SwitchOff(items);
        SwitchOff(warnings);
        SwitchOff(protections);
        SwitchOff(eatGoldBags);
    }

    protected override void OnEnable() => Build();

    private SceneObject? Rent(ObjectPooler? pool, Vector2 position)
    {
        Build();
        return pool?.RentAsGameObject(position);
    }

    private void Build()
    {
        if (items is not null || warnings is not null || protections is not null || eatGoldBags is not null) return;
        items = Make("ItemPool", ItemTemplate);
        warnings = Make("WarningPool", WarningTemplate);
        protections = Make("ProtectionLightPool", ProtectionTemplate);
        eatGoldBags = Make("EatGoldBagPool", EatGoldBagTemplate);
    }

    private ObjectPooler? Make(string name, Prefab? template)
    {
        if (template is null) return null;
        var o = Engine.CreateObject(name);
        o.Transform.SetParent(Transform, worldPositionStays: false);
        // Nothing is made ahead: these entities run their set-up when rented, and the pool grows as needed.
        return o.AddComponent<ObjectPooler>(p =>
        {
            p.PooledObject = template;
            p.PoolLength = 0;
        });
    }

    private static void SwitchOff(ObjectPooler? pool)
    {
        if (pool is null) return;
        var list = pool.PooledObjects;
        for (int i = 0; i < list.Count; i++)
        {
            if (!list[i].IsDestroyed && list[i].ActiveSelf) list[i].SetActive(false);
        }
    }
}
