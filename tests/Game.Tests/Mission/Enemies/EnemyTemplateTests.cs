/*
 * Checks the enemy templates as the pools hold them: that they load cleanly, that each kind yields
 * the right class, and that showing a bug starts it only when it should. A bug shown during the
 * warm-up time stays inert, while one shown later needs a set-up record made in that same frame.
 * There is no shared fixture; each test builds its own, because one of them needs a shorter
 * warm-up than the rest.
 */
using System.Numerics;
using Swarmbreaker.Engine;
using Swarmbreaker.Game.Foundation;
using Swarmbreaker.Game.Mission;

namespace Swarmbreaker.Game.Tests.Mission.Enemies;

public sealed class EnemyTemplateTests
{
    /// <summary>
    /// The class names do not always follow the kinds, as with MEDIC_BUG and EnemyMoved, so the
    /// pairs are written out and not derived.
    /// </summary>
    public static TheoryData<EnemyType, Type> Kinds() => new()
    {
        { EnemyType.LITTLE_BUG, typeof(LittleBug) },
        { EnemyType.YELLOW_BUG, typeof(YellowBug) },
        { EnemyType.RED_BUG, typeof(RedBug) },
        { EnemyType.BLUE_BUG, typeof(BlueBug) },
        { EnemyType.GREEN_BUG, typeof(GreenBug) },
        { EnemyType.ARMORED_BUG, typeof(ArmorBug) },
        { EnemyType.MISSILE_BUG, typeof(MissileBug) },
        { EnemyType.DOUBLE_MISSILE_BUG, typeof(DoubleMissileBug) },
        { EnemyType.STRIKER_BUG, typeof(StrikeBug) },
        { EnemyType.ENERGY_BUG, typeof(EneryBug) },
        { EnemyType.ENERGY_STRIKER_BUG, typeof(EneryStrikerBug) },
        { EnemyType.MEDIC_BUG, typeof(EnemyMoved) },
        { EnemyType.FORCES_BUG, typeof(ForcesBug) },
        { EnemyType.BOMBER_BUG, typeof(BomberBug) },
        { EnemyType.TEAM_BUG, typeof(TeamBug) },
        { EnemyType.SLOWLY_BUG, typeof(SlowlyBug) },
        { EnemyType.DOUBLE_GUN_BUG, typeof(DoubleGunBug) },
        { EnemyType.TARGET_BUG, typeof(TargetBug) },
        { EnemyType.ROCKET_BUG, typeof(RocketBug) },
        { EnemyType.MISSILE_ARMORED_BUG, typeof(MissileArmordBug) },
        { EnemyType.DOUBLE_ENERGY_BUG, typeof(DoubleEnergyBug) },
        { EnemyType.LASER_LINE_BUG, typeof(LaserLineBug) },
        { EnemyType.DROP_BOMBER_BUG, typeof(DropBomberBug) },
        { EnemyType.LAUNCHER_BUG, typeof(LauncherBug) },
    };

    [Fact]
    public void The_shipped_templates_load_and_fill_the_pools_without_a_warning()
    {
        using var f = new EnemyFixture();
        // Anything above plain information counts as a problem, and the messages are kept so that
        // a failure prints what went wrong.
        var problems = f.Host.Log.Snapshot().Where(e => e.Type != LogType.Info).Select(e => e.Message).ToList();

        Assert.True(problems.Count == 0, string.Join("\n", problems));
    }

    [Theory]
    [MemberData(nameof(Kinds))]
    public void Every_kinds_pool_holds_its_class_on_the_enemy_layer_named_by_entity_id(EnemyType kind, Type type)
    {
        using var f = new EnemyFixture();
        var enemy = f.Pools.RentEnemy(kind);

        Assert.NotNull(enemy);
        // IsType accepts the exact class only, so a template that carries a subclass or a
        // neighbouring kind fails.
        Assert.IsType(type, enemy);
        Assert.Equal(kind, enemy.m_EnemyType);
        Assert.Equal(MissionLayers.Enemy, enemy.Object.Layer);
        Assert.NotNull(enemy.Object.GetComponent<Collider>());
        Assert.True(enemy.m_Skeleton!.IsValid);
        // The object's name is the entity id as text. Looking it up must lead back to this very
        // enemy, which fails if two pooled objects share an id or one was not registered.
        Assert.Same(EntityManager.Instance.GetEntityFromID(int.Parse(enemy.Object.Name, System.Globalization.CultureInfo.InvariantCulture)), enemy);
    }

    [Fact]
    public void A_bug_shown_in_the_games_first_2_seconds_does_nothing_and_one_shown_later_without_a_record_is_switched_off()
    {
        // 30 frames are half a second, well inside the warm-up time, so the spawn below meets a
        // game that is still warming up.
        using var f = new EnemyFixture(warmUpFrames: 30);
        Assert.True(f.Engine.Time.Seconds < Enemy.WarmUpSeconds);
        Assert.All(f.Pools.LittleBugPooler!.PooledObjects, o => Assert.Null(o.GetComponent<Enemy>()!.GetStateMachine().CurrentState));

        var early = f.Spawn<LittleBug>(EnemyType.LITTLE_BUG, new Vector2(0f, 3f));
        Assert.Null(early.GetStateMachine().CurrentState);
        Assert.DoesNotContain(f.Host.Log.Snapshot(), e => e.Type == LogType.Error);

        // Brings the time to 2.5 s, past the warm-up, so the same kind of spawn now starts the
        // appear state.
        f.Host.Step(120);
        var late = f.Spawn<LittleBug>(EnemyType.LITTLE_BUG, new Vector2(0f, 3f));
        Assert.IsType<EnemyAppearState>(late.GetStateMachine().CurrentState);

        // Shown again a frame after its record was made: a mistaken showing, not a spawn.
        late.Object.SetActive(false);
        // One frame is enough to make the record from the spawn too old to count.
        f.Host.Step();
        late.Object.SetActive(true);
        // The bug switches itself off while it is being shown, so it is already inactive here
        // without another step.
        Assert.False(late.Object.ActiveSelf);
        Assert.Contains(f.Host.Log.Snapshot(), e => e.Type == LogType.Error && e.Message.Contains("without a set-up record", StringComparison.Ordinal));
    }
}
