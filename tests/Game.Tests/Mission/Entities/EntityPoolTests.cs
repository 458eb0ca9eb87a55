/*
 * Exercises the entity pools: renting, returning, resetting and bulk switch-off, and the tables
 * that decide which pools exist. A small recording item shows the order of a generic pool's
 * callbacks, while the other tests go through the pool manager of a shared EntityFixture, built
 * per test and disposed after it. Objects go back either through Return or by being switched off,
 * and the next rent is expected to hand out the same instance, cleaned. Bad keys are checked by
 * the null result together with the log, so the error lists depend on the order of the calls.
 */
using System.Numerics;
using Swarmbreaker.Engine;
using Swarmbreaker.Game.Content;
using Swarmbreaker.Game.Foundation;
using Swarmbreaker.Game.Mission;

namespace Swarmbreaker.Game.Tests.Mission.Entities;

public sealed class EntityPoolTests : IDisposable
{
    private readonly EntityFixture f = new();

    public void Dispose() => f.Dispose();

    /// <summary>
    /// Records the callbacks in the order the pool makes them, which lets a test compare the whole
    /// sequence at once.
    /// </summary>
    private sealed class ProbeItem : BaseEntityPoolItem
    {
        public List<string> Calls { get; } = new();

        public Vector2 SpawnedAt { get; private set; }

        public override void ResetItem() => Calls.Add("reset");

        public override void Register()
        {
            base.Register();
            Calls.Add("register");
        }

        public override void SetPoolOwner(IEntityPool pool)
        {
            base.SetPoolOwner(pool);
            Calls.Add("owner");
        }

        /// <summary>
        /// The position is read before the base call, so SpawnedAt shows where the item stood when
        /// the pool spawned it. A pool that placed the item only after Spawn would leave an old
        /// position here.
        /// </summary>
        public override void Spawn()
        {
            SpawnedAt = Transform.Position;
            Calls.Add("spawn");
            base.Spawn();
        }
    }

    /// <summary>
    /// A wave entry reduced to its bug id and spawn point. The ids used with it must exist in the
    /// bug data as the kind that the rent call expects.
    /// </summary>
    private static BugModel Placement(int bugId, float x = 0f, float y = 2f) => new(new BugInWave { BugId = bugId, SpawnPosition = new MyVector2(x, y) });

    [Fact]
    public void A_pool_grows_one_item_at_a_time_and_hands_a_returned_item_out_again_reset_registered_once_and_spawned_last()
    {
        var parent = f.Engine.CreateObject("Parent").Transform;
        // The template makes inactive objects, so an item is not live before the pool has prepared
        // it.
        var pool = new BaseEntityPool<ProbeItem>(new Prefab("Probe", o => o.AddComponent<ProbeItem>()) { ActiveOnCreate = false }, parent, null, viewFirst: true);

        var first = pool.Rent(new Vector2(1f, 2f))!;
        var second = pool.Rent(new Vector2(3f, 4f))!;
        // The first item is still out, so the second rent has to create another one.
        Assert.NotSame(first, second);
        Assert.Equal(new Vector2(1f, 2f), first.SpawnedAt);
        int id = first.ID();

        first.Return();
        // Clearing after Return leaves only the calls of the next rent in the list.
        first.Calls.Clear();
        var again = pool.Rent(new Vector2(5f, 6f))!;

        Assert.Same(first, again);
        Assert.Equal(id, again.ID());
        // No "register" appears, because registration belongs to creation and not to reuse. Spawn
        // comes last, when the item has already been reset and given its owner.
        Assert.Equal(new[] { "reset", "owner", "spawn" }, again.Calls);
        Assert.Equal(new Vector2(5f, 6f), again.SpawnedAt);
        Assert.Same(parent, again.Transform.Parent);
        // Three rents made two items: the third took back the first, and the list holds items that
        // are out as well as free ones.
        Assert.Equal(2, pool.List.Count);
    }

    [Fact]
    public void An_item_switched_off_by_its_own_code_is_free_for_the_next_rent()
    {
        var view = f.Pools.RentSpecialBugView(SpecialBug.EYE_PINK_BUE, Placement(6001))!;
        // Return is not called here. Being inactive must be enough for the pool to see the view as
        // free, since entities can switch themselves off.
        view.Object.SetActive(false);

        Assert.Same(view, f.Pools.RentSpecialBugView(SpecialBug.EYE_PINK_BUE, Placement(6001)));
    }

    [Fact]
    public void A_bug_view_is_reset_on_every_rent()
    {
        var view = f.Pools.RentBugView(Placement(5001))!;
        var body = view.BugBodyComponent!;
        // This behaviour is added by hand to dirty the view; finding it gone after the second rent
        // shows that added behaviours do not leak into the next bug.
        view.Object.AddComponent<Behaviour_BugMoveDown>().StartBehaviour();
        f.Host.StepUntil(() => view.IsInState<BaseCharacterAppearState>() && view.WeaponComponent!.Weapons[0].IsFiring, 900);
        // One point more than the remaining hit points makes the hit fatal whatever this bug's hit
        // points are.
        f.Hit(view, view.Hp + 1);
        Assert.True(view.IsDead);
        // Death has to release the body at once: it is switched off and its hit handlers are gone,
        // so a later owner of the body cannot pass hits to this dead view.
        Assert.False(body.Object.ActiveSelf);
        Assert.Equal(0, body.OnBodyGotHitByBullet.Count);

        var again = f.Pools.RentBugView(Placement(5001, x: 1f))!;
        // One frame lets the newly rented view run its first update before its state is read.
        f.Host.Step();

        Assert.Same(view, again);
        Assert.False(again.IsDead);
        Assert.Equal(again.HpStart, again.Hp);
        Assert.Null(again.GetComponent<Behaviour_BugMoveDown>());
        Assert.False(f.Engine.Tweens.IsTweening(again.Transform));
        Assert.True(again.IsInState<BaseCharacterAppearState>());
        // The same body comes back, attached to the view again and named after the view's id. The
        // id is formatted with the invariant culture so the comparison does not depend on the
        // machine.
        Assert.Same(body, again.BugBodyComponent);
        Assert.Same(again.Transform, body.Transform.Parent);
        Assert.Equal(again.ID().ToString(System.Globalization.CultureInfo.InvariantCulture), body.Object.Name);
        Assert.All(again.WeaponComponent!.Weapons, w => Assert.False(w.IsFiring));
    }

    [Fact]
    public void A_body_is_rented_to_its_parents_origin_and_an_unknown_body_or_weapon_key_is_logged()
    {
        var parent = f.Engine.CreateObject("Holder").Transform;
        var body = f.Pools.RentBodyComponent(EnemyType.RED_BUG, parent)!;
        Assert.Same(parent, body.Transform.Parent);
        // The parent is set and the local offset is zero, so the body sits exactly on its holder.
        Assert.Equal(Vector2.Zero, body.Transform.LocalPosition);

        Assert.Null(f.Pools.RentBodyComponent(EnemyType.UNDEFINED, parent));
        Assert.Null(f.Pools.RentWeaponComponent("Catapult", parent));

        // The texts are compared whole and in call order, including the leading space of the
        // weapon message.
        Assert.Equal(new[] { "UNDEFINED Key not found in pool list", " Key Catapult not found in pool list" }, f.Errors());
    }

    [Fact]
    public void A_kind_without_a_pool_is_logged_with_its_key_and_nothing_is_rented()
    {
        // 77 is cast to the enum to get a boss key that has no pool.
        Assert.Null(f.Pools.RentBoss((Boss)77, Vector2.Zero));
        Assert.Null(f.Pools.RentSpecialBugView(SpecialBug.UNDEFINED, Placement(6001)));
        // A missing projectile pooler gives null without a log entry, which is why the three
        // failed lookups leave only two errors.
        Assert.Null(f.Pools.GetProjectilePooler(ProjectileKey.SUPER_1));

        var errors = f.Errors();
        Assert.Equal(2, errors.Count);
        Assert.Contains("boss 77", errors[0]);
        Assert.Contains("special bug UNDEFINED", errors[1]);
    }

    [Fact]
    public void A_repeated_key_in_the_dictionaries_is_logged_and_the_first_kept()
    {
        var dictionary = new EnemyDictionary();
        dictionary.BossDescriptors.Add(new BossDescriptor { Key = Boss.BOSS_LEVEL10, Prefab = "bosses/boss_level10" });
        // The two boss entries name different prefabs, so the template name reveals which one was
        // kept.
        dictionary.BossDescriptors.Add(new BossDescriptor { Key = Boss.BOSS_LEVEL10, Prefab = "bosses/boss_level20" });
        dictionary.SpecialDescriptors.Add(new SpecialBugDescriptor { Key = SpecialBug.X_FORCE_BUG, Prefab = "SpecialBug/x_force_bug" });
        dictionary.SpecialDescriptors.Add(new SpecialBugDescriptor { Key = SpecialBug.X_FORCE_BUG, Prefab = "SpecialBug/x_force_bug" });

        // Templates and dictionary are set in the callback, and the pools can be read as soon as
        // AddComponent returns, without a frame being stepped.
        var m = f.Engine.CreateObject("Second").AddComponent<DrovicPoolManager>(p =>
        {
            p.Templates = f.Pools.Templates;
            p.EnemyDictionary = dictionary;
        });

        Assert.Single(m.BossPools);
        Assert.Equal("bosses/boss_level10", m.BossPools[Boss.BOSS_LEVEL10].Template!.Name);
        Assert.Single(m.SpecialBugPools);
        // One message for the boss key and one for the special bug key.
        Assert.Equal(2, f.Errors().Count(e => e.Contains("is listed twice")));
    }

    [Fact]
    public void The_clean_up_between_missions_returns_every_pooled_entity_and_component()
    {
        var view = f.Pools.RentBugView(Placement(5001))!;
        var special = f.Pools.RentSpecialBugView(SpecialBug.X_FORCE_BUG, Placement(6003))!;
        var boss = f.Pools.RentBoss(Boss.BOSS_LEVEL10, new Vector2(0f, 12f))!;
        var projectile = f.Pools.GetProjectilePooler(ProjectileKey.NORMAL_1)!.RentAsGameObject(Vector2.Zero);
        var effect = f.Pools.GetEffectObjectPooler(EffectKey.EXPLOSION)!.RentAsGameObject(Vector2.Zero);
        var item = f.Pools.RentItemView(new DrovicItem(Item.COIN, 0), Vector2.Zero)!;
        // Body and weapon are rented from pools of their own along with the view, so they are held
        // here to check them separately from it.
        var body = view.BugBodyComponent!;
        var weapon = view.WeaponComponent!;

        f.Named.OffAllObject();

        // Checking the objects and then the active lists covers both sides: an object could be
        // switched off while its pool still counted it as in use.
        Assert.All(new[] { view.Object, special.Object, boss.Object, projectile, effect, item.Object, body.Object, weapon.Object }, o => Assert.False(o.ActiveSelf));
        Assert.Empty(f.Pools.BugPool.ActiveItems);
        Assert.All(f.Pools.BodyComponentPools, p => Assert.Empty(p.ActiveItems));
        Assert.All(f.Pools.WeaponComponentPools, p => Assert.Empty(p.ActiveItems));
        Assert.Empty(f.Errors());
    }

    [Fact]
    public void The_descriptor_upkeep_adds_every_missing_projectile_key_and_reports_repeats()
    {
        var d = new PoolItemDescriptor();
        d.ProjectilePoolerDescriptors.Add(new ProjectilePoolerDescriptor { Key = ProjectileKey.NORMAL_2, Template = "a" });
        d.ProjectilePoolerDescriptors.Add(new ProjectilePoolerDescriptor { Key = ProjectileKey.NORMAL_2, Template = "b" });

        d.UpdateList(f.Engine.Log);

        // With N keys, the N - 1 missing ones join the two NORMAL_2 entries, which makes N + 1.
        // The repeat is reported but not removed.
        Assert.Equal(Enum.GetValues<ProjectileKey>().Length + 1, d.ProjectilePoolerDescriptors.Count);
        // UNDEFINED stands first although the NORMAL_2 entries were there before it, so the added
        // keys are not simply appended.
        Assert.Equal(ProjectileKey.UNDEFINED, d.ProjectilePoolerDescriptors[0].Key);
        Assert.All(d.ProjectilePoolerDescriptors.Where(x => x.Template is null), x => Assert.Equal(30, x.PoolLength));
        Assert.Contains("Duplicate NORMAL_2", f.Errors());
        // RemoveNull drops the entries without a template, which are the ones just added, and
        // keeps the repeated key in its order.
        d.RemoveNull();
        Assert.Equal(new[] { "a", "b" }, d.ProjectilePoolerDescriptors.Select(x => x.Template));
    }
}
