using System.Numerics;
using Swarmbreaker.Engine;
using Swarmbreaker.Game.Content;
using Swarmbreaker.Game.Foundation;

namespace Swarmbreaker.Game.Mission;

/// <summary>
/// Builds the entity framework's pools when first switched on and hands them out by key: the general bug views,
/// the special bug views and bosses by their keys, the bug bodies and bug weapons, the projectile and effect
/// poolers, and the dropped items. A key without a pool is logged with the key and nothing is rented, so the
/// mission goes on; between missions every pooled thing is returned.
/// </summary>
public sealed partial class DrovicPoolManager : Component, IMissionEntityPools
{
    public EnemyDictionary EnemyDictionary = new();
    public WeaponDictionary WeaponDictionary = new();
    public PoolItemDescriptor PoolItemDescriptor = new();

    /// <summary>Resolves the template names of the dictionaries and descriptors.</summary>
    public IEntityTemplates? Templates;

    public Prefab? ItemTemplate;
    public Transform? ItemParent;
    public Prefab? BaseBugTemplate;

    /// <summary>Where bug views, special bug views and bosses live; the manager's own object when none.</summary>
    public Transform? BugParent;

    public ObjectPooler?[] ProjectilePoolers = Array.Empty<ObjectPooler?>();
    public ObjectPooler?[] EffectObjectPoolers = Array.Empty<ObjectPooler?>();
    public List<ObjectPooler> m_ListObjectPooler = new();
    public Dictionary<SpecialBug, BaseEntityPool<Monster_BugView>> SpecialBugPools = new();
    public Dictionary<Boss, BaseEntityPool<BaseBoss>> BossPools = new();
    public List<BodyComponentPool> BodyComponentPools = new();
    public List<WeaponComponentPool> WeaponComponentPools = new();

    private BaseEntityPool<BugView_New>? _bugPool;
    private BaseEntityPool<ItemView>? _itemPool;
    private bool built;

    /// <summary>The manager of the running game: the last one created.</summary>
    public static DrovicPoolManager? Instance => InstanceSlot<DrovicPoolManager>.Live;

    /// <summary>The general bug views, made at first use.</summary>
    public BaseEntityPool<BugView_New> BugPool
    {
        get
        {
            EnsureBuilt();
            return _bugPool ??= new BaseEntityPool<BugView_New>(BaseBugTemplate, BugHome, null, viewFirst: true);
        }
    }

    /// <summary>The dropped items, made at first use.</summary>
    public BaseEntityPool<ItemView> ItemPool => _itemPool ??= new BaseEntityPool<ItemView>(ItemTemplate, ItemParent ?? Transform, null, viewFirst: true);

    private Transform BugHome => BugParent ?? Transform;

    /// <summary>
    /// Takes the dictionaries, the pooler descriptors and the templates from the game data (the enemy and weapon
    /// dictionaries, "Entities/"); the general bug view's template unless one is set. Call before the manager is
    /// first switched on.
    /// </summary>
    public void LoadGameData(Resources resources, Logger log)
    {
        EnemyDictionary = EnemyDictionary.Load(resources, log);
        WeaponDictionary = WeaponDictionary.Load(resources, log);
        PoolItemDescriptor = PoolItemDescriptor.Load(resources, log);
        var templates = EntityTemplates.Load(resources, log, EnemyDictionary);
        Templates = templates;
        BaseBugTemplate ??= templates.Find(EntityTemplates.BugViewName);
    }

    /// <summary>A general bug view for a placement; null (logged) when none can be made.</summary>
    public BugView_New? RentBugView(BugModel model)
    {
        var view = BugPool.Rent(model);
        if (view is null) Engine.Log.Warning($"DrovicPoolManager: no general bug view could be made for bug {model.Data.BugId}.");
        return view;
    }

    /// <summary>A special bug view of a key for a placement; a key without a pool is logged and nothing is rented.</summary>
    public Monster_BugView? RentSpecialBugView(SpecialBug key, BugModel model)
    {
        EnsureBuilt();
        if (SpecialBugPools.TryGetValue(key, out var pool)) return pool.Rent(model);
        Engine.Log.Error($"DrovicPoolManager: special bug {Describe(key)} has no pool; bug {model.Data.BugId} is not spawned.");
        return null;
    }

    /// <summary>A boss of a key at a world position; a key without a pool is logged and nothing is rented.</summary>
    public BaseBoss? RentBoss(Boss key, Vector2 position)
    {
        EnsureBuilt();
        if (BossPools.TryGetValue(key, out var pool)) return pool.Rent(position);
        Engine.Log.Error($"DrovicPoolManager: boss {Describe(key)} has no pool; it is not spawned.");
        return null;
    }

    /// <summary>A body of a kind under <paramref name="bodyParent"/>, at its local origin; null (logged) when the kind has none.</summary>
    public BugBodyComponent? RentBodyComponent(EnemyType itemKey, Transform bodyParent)
    {
        EnsureBuilt();
        BodyComponentPool? pool = null;
        for (int i = 0; i < BodyComponentPools.Count; i++)
        {
            if (BodyComponentPools[i].Key == itemKey)
            {
                pool = BodyComponentPools[i];
                break;
            }
        }
        if (pool is null)
        {
            Engine.Log.Error(Describe(itemKey) + " Key not found in pool list");
            return null;
        }
        var body = pool.Rent(bodyParent);
        if (body is null) return null;
        if (body.GetType() != typeof(BugBodyComponent))
        {
            Engine.Log.Error(Describe(itemKey) + " pool item is not BodyComponent");
            body.Return();
            return null;
        }
        body.Transform.LocalPosition = Vector2.Zero;
        return body;
    }

    /// <summary>A weapon of a key under <paramref name="weaponParent"/>, at its local origin; null (logged) when the key has none.</summary>
    public WeaponComponent? RentWeaponComponent(string itemKey, Transform weaponParent)
    {
        EnsureBuilt();
        WeaponComponentPool? pool = null;
        for (int i = 0; i < WeaponComponentPools.Count; i++)
        {
            if (string.Equals(WeaponComponentPools[i].Key, itemKey, StringComparison.Ordinal))
            {
                pool = WeaponComponentPools[i];
                break;
            }
        }
        if (pool is null)
        {
            Engine.Log.Error(" Key " + itemKey + " not found in pool list");
            return null;
        }
        var weapon = pool.Rent(weaponParent);
        if (weapon is null) return null;
        if (weapon.GetType() != typeof(WeaponComponent))
        {
            Engine.Log.Error(itemKey + " pool item is not WeaponComponent");
            weapon.Return();
            return null;
        }
        weapon.Transform.LocalPosition = Vector2.Zero;
        return weapon;
    }

    /// <summary>The pooler of a projectile key; null when no descriptor has it.</summary>
    public ObjectPooler? GetProjectilePooler(ProjectileKey key)
    {
        EnsureBuilt();
        var list = PoolItemDescriptor.ProjectilePoolerDescriptors;
        for (int i = 0; i < list.Count && i < ProjectilePoolers.Length; i++)
        {
            if (list[i].Key == key) return ProjectilePoolers[i];
        }
        return null;
    }

    /// <summary>The pooler of an effect key; null when no descriptor has it.</summary>
    public ObjectPooler? GetEffectObjectPooler(EffectKey key)
    {
        EnsureBuilt();
        var list = PoolItemDescriptor.EffectObjectPoolerDescriptors;
        for (int i = 0; i < list.Count && i < EffectObjectPoolers.Length; i++)
        {
            if (list[i].Key == key) return EffectObjectPoolers[i];
        }
        return null;
    }

    public ItemView? RentItemView(DrovicItem item, Vector2 position)
    {
        var view = ItemPool.Rent(position);
        view?.Init(item.Clone());
        return view;
    }

    public SceneObject? RentWarning()
    {
        var o = GetEffectObjectPooler(EffectKey.WARNING)?.GetPooledObject();
        o?.SetActive(true);
        return o;
    }

    public EffectEat? RentEatGoldBag(Vector2 position) =>
        GetEffectObjectPooler(EffectKey.EFFECT_EAT_GOLD_BAG)?.RentAsGameObject(position).GetComponent<EffectEat>();

    public void ReturnProtectionEffects() => GetEffectObjectPooler(EffectKey.EFFECT_IMMOBILITY)?.ReturnAll();

    /// <summary>
    /// The clean-up between missions: every item, bug view, special bug view and boss goes back, then every body
    /// and weapon, projectile and effect.
    /// </summary>
    public void ReturnAll()
    {
        _itemPool?.ReturnAll();
        _bugPool?.ReturnAll();
        foreach (var pool in SpecialBugPools.Values) pool.ReturnAll();
        foreach (var pool in BossPools.Values) pool.ReturnAll();
        for (int i = 0; i < BodyComponentPools.Count; i++) BodyComponentPools[i].ReturnAll();
        for (int i = 0; i < WeaponComponentPools.Count; i++) WeaponComponentPools[i].ReturnAll();
        OffAllObject();
    }

    /// <summary>Every projectile and effect pooler returns its objects.</summary>
    public void OffAllObject()
    {
        for (int i = 0; i < m_ListObjectPooler.Count; i++) m_ListObjectPooler[i].ReturnAll();
    }

    protected override void Awake() => InstanceSlot<DrovicPoolManager>.Claim(this);

    protected override void OnEnable() => EnsureBuilt();

    private static string Describe<TEnum>(TEnum key) where TEnum : struct, Enum =>
        Enum.IsDefined(key) ? key.ToString() : Convert.ToInt32(key, System.Globalization.CultureInfo.InvariantCulture).ToString(System.Globalization.CultureInfo.InvariantCulture);
}
