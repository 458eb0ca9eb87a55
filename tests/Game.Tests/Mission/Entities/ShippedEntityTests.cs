/*
 * Runs the entity pools against the shipped data instead of made-up entries. One test collects
 * each bug, boss, projectile and effect key that the data names and asks the pools for it, so a
 * key without a pool or a template without its component shows up here and not in a mission. The
 * other fights a whole boss battle in the fixture to bring out errors that appear only while
 * stages change. Both end by requiring an empty error log.
 */
using System.Numerics;
using Swarmbreaker.Engine;
using Swarmbreaker.Game.Foundation;
using Swarmbreaker.Game.Mission;

namespace Swarmbreaker.Game.Tests.Mission.Entities;

public sealed class ShippedEntityTests : IDisposable
{
    private readonly EntityFixture f = new();

    public void Dispose() => f.Dispose();

    /// <summary>
    /// Joins the weapons of the weapon templates with those that monsters carry in their stage
    /// groups. The same projectile key can occur many times, so the caller removes repeats.
    /// </summary>
    private static IEnumerable<WeaponTemplate> AllWeapons(EntityTemplates t) =>
        t.Weapons.Values.SelectMany(w => w.Weapons).Concat(t.Monsters.Values.SelectMany(m => m.WeaponsByStage.SelectMany(g => g)));

    [Fact]
    public void Every_kind_the_shipped_data_names_has_a_pool_that_rents_without_a_problem()
    {
        // The cast fails at once if the fixture was set up with another kind of template source.
        var templates = (EntityTemplates)f.Pools.Templates!;
        var holder = f.Engine.CreateObject("Holder").Transform;
        foreach (var bug in DrovicData.BugList)
        {
            var model = new BugModel(new BugInWave { BugId = bug.Id, SpawnPosition = new MyVector2(0, 2) });
            // A bug of any other info type falls through the switch and is not rented.
            switch (bug.BugInfoType)
            {
                case BugInfoType.GENERAL_BUG:
                    var view = f.Pools.RentBugView(model)!;
                    Assert.NotNull(view.BugBodyComponent);
                    // Checked in both directions: a bug with a weapon must get its component, and
                    // one without must not.
                    Assert.Equal(bug.HasWeapon(), view.WeaponComponent is not null);
                    break;
                case BugInfoType.SPECIAL_BUG:
                    Assert.NotNull(f.Pools.RentSpecialBugView((SpecialBug)bug.Bug, model));
                    break;
            }
        }
        var bosses = f.Waves.BossConfiguration!;
        // Bosses are named in three places: the mission setups, the tutorial and the endless list.
        // A key may stand in several, hence Distinct.
        var keys = bosses.BossSetups.Select(s => s.BossKey).Append(bosses.TutorialBoss.BossKey).Concat(bosses.EndlessBosses).Distinct().ToList();
        // One known boss from different groups guards against a list that loaded short, with which
        // the loop below would pass without testing much.
        Assert.Contains(Boss.TutorialBoss, keys);
        Assert.Contains(Boss.MINI_BOSS1, keys);
        Assert.Contains(Boss.BOSS_LEVEL50, keys);
        foreach (var key in keys)
        {
            var boss = f.Pools.RentBoss(key, new Vector2(0f, 12f));
            Assert.NotNull(boss);
            Assert.NotEmpty(boss.AttackSripts);
            // The last attack script must have no condition for moving on, because no stage
            // follows it.
            Assert.Equal(BossAttackStateScript.BossStateChangeCondition.None, boss.AttackSripts[^1].BossStateChangeType);
        }
        foreach (var key in AllWeapons(templates).Select(w => w.ProjectileKey).Distinct())
        {
            var pooler = f.Pools.GetProjectilePooler(key);
            Assert.True(pooler is not null, $"projectile {key} has no pooler");
            Assert.NotNull(pooler.GetPooledObject().GetComponent<BaseProjectile>());
        }
        // A bomb's second projectile is named by the bomb's own template and not by a weapon, so
        // the loop above does not reach it.
        foreach (var key in templates.Projectiles.Values.Where(p => p.Kind == ProjectileKind.Bomber).Select(p => p.ExplodeProjectileKey2))
        {
            Assert.NotNull(f.Pools.GetProjectilePooler(key));
        }
        // Some monsters have no death effect, and their UNDEFINED key is left out. The keys listed
        // by hand are not among the monsters' death effects, so they are added here.
        var effects = templates.Monsters.Values.Select(m => m.DeadEffectKey).Where(k => k != EffectKey.UNDEFINED)
            .Concat(new[] { EffectKey.WARNING, EffectKey.WARNING_TOP, EffectKey.WARNING_RIGHT, EffectKey.WARNING_BOTTOM, EffectKey.WARNING_LEFT, EffectKey.EFFECT_IMMOBILITY, EffectKey.EFFECT_EAT_GOLD_BAG });
        foreach (var key in effects.Distinct()) Assert.True(f.Pools.GetEffectObjectPooler(key) is not null, $"effect {key} has no pooler");
        Assert.NotNull(f.Pools.RentEatGoldBag(Vector2.Zero));
        // A few frames let the rented entities update together, so problems that arise after
        // renting also reach the log.
        f.Host.Step(10);
        Assert.Empty(f.Errors());
    }

    [Fact]
    public void The_heaviest_shipped_boss_fights_its_stages_to_the_end()
    {
        var boss = f.FightingBoss(Boss.BOSS_LEVEL100, 20000);
        // Read before the fight starts, while the boss is certainly still in use.
        int stages = boss.AttackSripts.Count;
        // The limit is 7200 frames, two minutes of play, so a boss that cannot be beaten fails the
        // test instead of hanging it.
        for (int frame = 0; frame < 60 * 120 && !boss.IsDead; frame++)
        {
            // IsVulnerable is true while a character is protected, so hits are dealt only when it
            // is false. Satellites are shot as well as the boss.
            foreach (var s in boss.Satellites) if (!s.IsDead && !s.IsVulnerable) f.Hit(s, 5);
            if (!boss.IsVulnerable) f.Hit(boss, 3);
            f.Host.Step();
        }

        Assert.True(boss.IsDead);
        // Hits on the aircraft show that the boss really attacked and did not just stand there
        // until it died.
        Assert.True(f.Plane!.Hits > 0);
        Assert.Empty(f.Errors());
        Assert.True(stages >= 3);
    }
}
