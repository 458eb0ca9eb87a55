/*
 * Turns the enemy, weapon and pool item descriptors into pools, once per manager. EnsureBuilt goes
 * through the descriptor lists in turn, Template resolves each template name, and MakePooler
 * creates the child objects that hold projectile and effect poolers. Bosses and special bugs are
 * stored by key, while the other collections follow descriptor order.
 */
using Swarmbreaker.Engine;
using Swarmbreaker.Game.Content;
using Swarmbreaker.Game.Foundation;

namespace Swarmbreaker.Game.Mission;

// Building the pools from the dictionaries and descriptors. A template that cannot be found is logged with the
// key and the name; its pool still exists and reports every rent it cannot serve.
public sealed partial class DrovicPoolManager
{
    private void EnsureBuilt()
    {
        // A call while the object is inactive leaves the flag unset, so a later call can still
        // build.
        if (built || !Object.ActiveInHierarchy) return;
        // Set before the work, so a call made during the build returns at once, and a build that
        // throws is not started again.
        built = true;
        BossPools = new Dictionary<Boss, BaseEntityPool<BaseBoss>>();
        foreach (var d in EnemyDictionary.BossDescriptors)
        {
            // Checked before the template lookup because Add throws on a key already present; a
            // repeat is logged and skipped, and the rest still load.
            if (BossPools.ContainsKey(d.Key))
            {
                Engine.Log.Error($"{Swarmbreaker.Game.Content.EnemyDictionary.AssetPath}: boss {Describe(d.Key)} is listed twice; the first is kept.");
                continue;
            }
            BossPools.Add(d.Key, new BaseEntityPool<BaseBoss>(Template(d.Prefab, "boss " + Describe(d.Key)), BugHome, null, viewFirst: true));
        }
        SpecialBugPools = new Dictionary<SpecialBug, BaseEntityPool<Monster_BugView>>();
        foreach (var d in EnemyDictionary.SpecialDescriptors)
        {
            if (SpecialBugPools.ContainsKey(d.Key))
            {
                Engine.Log.Error($"{Swarmbreaker.Game.Content.EnemyDictionary.AssetPath}: special bug {Describe(d.Key)} is listed twice; the first is kept.");
                continue;
            }
            SpecialBugPools.Add(d.Key, new BaseEntityPool<Monster_BugView>(Template(d.Prefab, "special bug " + Describe(d.Key)), BugHome, null, viewFirst: true));
        }
        // Bodies and weapons go into lists without a key check, so each descriptor gets its own
        // pool, initialised under this manager before it is added.
        BodyComponentPools = new List<BodyComponentPool>();
        foreach (var d in EnemyDictionary.Descriptors)
        {
            var pool = new BodyComponentPool(d.Key, Template(d.BugBodyComponent, "bug body " + Describe(d.Key)));
            pool.Init(Transform);
            BodyComponentPools.Add(pool);
        }
        WeaponComponentPools = new List<WeaponComponentPool>();
        foreach (var d in WeaponDictionary.Descriptors)
        {
            // A null key becomes an empty string, so the pool is still made.
            var pool = new WeaponComponentPool(d.Key ?? "", Template(d.Weapon, "weapon " + d.Key));
            pool.Init(Transform);
            WeaponComponentPools.Add(pool);
        }
        var projectiles = PoolItemDescriptor.ProjectilePoolerDescriptors;
        // Slot i belongs to descriptor i; a descriptor without a usable template leaves its slot
        // null, so positions do not shift.
        ProjectilePoolers = new ObjectPooler?[projectiles.Count];
        for (int i = 0; i < projectiles.Count; i++)
        {
            var d = projectiles[i];
            ProjectilePoolers[i] = MakePooler("ProjectilePooler-" + Describe(d.Key), d, "projectile " + Describe(d.Key));
        }
        var effects = PoolItemDescriptor.EffectObjectPoolerDescriptors;
        EffectObjectPoolers = new ObjectPooler?[effects.Count];
        for (int i = 0; i < effects.Count; i++)
        {
            var d = effects[i];
            EffectObjectPoolers[i] = MakePooler("EffectObjectPooler-" + Describe(d.Key), d, "effect " + Describe(d.Key));
        }
    }

    /// <summary>
    /// Gives null, with no object created, when the template is missing; otherwise the pooler is
    /// also recorded in m_ListObjectPooler.
    /// </summary>
    private ObjectPooler? MakePooler(string name, BasePoolerDescriptor d, string what)
    {
        var template = Template(d.Template, what);
        if (template is null) return null;
        var o = Engine.CreateObject(name);
        o.Transform.SetParent(Transform, worldPositionStays: false);
        var pooler = o.AddComponent<ObjectPooler>(p =>
        {
            p.PooledObject = template;
            // A negative length counts as 0: -5 gives 0, while 30 stays 30. Both fields are filled
            // in before Initialize is called below.
            p.PoolLength = Math.Max(0, d.PoolLength);
        });
        pooler.Initialize();
        m_ListObjectPooler.Add(pooler);
        return pooler;
    }

    /// <summary>
    /// Logs the failure itself, using what to identify the descriptor, so callers only pass the
    /// null on or test for it.
    /// </summary>
    private Prefab? Template(string? name, string what)
    {
        if (string.IsNullOrEmpty(name))
        {
            Engine.Log.Error($"DrovicPoolManager: {what} names no template.");
            return null;
        }
        // With no Templates set, each name ends up here as unknown.
        var template = Templates?.Find(name);
        if (template is null) Engine.Log.Error($"DrovicPoolManager: {what} names template '{name}', which is not known.");
        return template;
    }
}
