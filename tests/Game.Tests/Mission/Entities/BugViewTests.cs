/*
 * Follows bug views from the pool through their flight, arrival, attack and death, and then whole
 * waves of bugs or bosses through the WaveController. Placement builds the wave entry that a
 * BugModel wraps, and renting a view from that model gives it hit points and a path. Tests that
 * start a wave raise the static GameController.Testing flag themselves, and Dispose lowers it
 * after every test.
 */
using System.Numerics;
using Swarmbreaker.Engine;
using Swarmbreaker.Game.Foundation;
using Swarmbreaker.Game.Mission;

namespace Swarmbreaker.Game.Tests.Mission.Entities;

public sealed class BugViewTests : IDisposable
{
    private readonly EntityFixture f = new();

    public void Dispose()
    {
        GameController.Testing = false;
        f.Dispose();
    }

    private static BugInWave Placement(int bugId, float x = 0f, float y = 2f, int group = 0, bool noTurn = false) =>
        new() { BugId = bugId, SpawnPosition = new MyVector2(x, y), GroupId = group, NotRotateThePath = noTurn };

    /// <summary>
    /// Row one: 150% of 10 is 15, times 1.5 is 22.5, cut to 22. In the NIGHTMARE row 33% of 1000 is
    /// 330, times 1.7 is 561. A percentage of 0 would give 0 points, so the floor raises it to 1;
    /// 10% of 3 ends at 1 as well.
    /// </summary>
    [Theory]
    [InlineData(10, 150, DifficultyMode.HARD, 1.5f, 22)]
    [InlineData(1000, 100, DifficultyMode.NORMAL, 1f, 1000)]
    [InlineData(1000, 150, DifficultyMode.NORMAL, 1f, 1500)]
    [InlineData(1000, 150, DifficultyMode.HARD, 1.5f, 2250)]
    [InlineData(1000, 33, DifficultyMode.NIGHTMARE, 1.7f, 561)]
    [InlineData(1000, 0, DifficultyMode.NORMAL, 1f, 1)]
    [InlineData(3, 10, DifficultyMode.NORMAL, 1f, 1)]
    public void A_views_hit_points_take_the_waves_percentage_then_the_difficulty_factor_and_stay_at_least_1(int hp, int increase, DifficultyMode mode, float factor, int expected)
    {
        var info = DrovicData.BugInfos[5001];
        // The bug table and the controller's settings have to be in place before the rent, because
        // the view works out its hit points there.
        info.Hp = hp;
        f.Controller.m_IncreaseStatic = increase;
        // Both modes get the row's factor, so one column serves the HARD and NIGHTMARE rows alike.
        f.Controller.CampaignModeConfig.HardModeIncreaseHp = factor;
        f.Controller.CampaignModeConfig.NightmareModeIncreaseHp = factor;
        f.Controller.CurrentDifficultyMode = mode;

        var view = f.Pools.RentBugView(new BugModel(Placement(5001)))!;

        Assert.Equal((expected, expected, expected), (view.HpStart, view.SetupHp, view.Hp));
    }

    [Fact]
    public void A_view_flies_its_path_in_the_time_its_speed_gives_and_ends_on_its_place()
    {
        var info = DrovicData.BugInfos[5004];
        int n = info.AirLine().Count;
        var view = f.Pools.RentBugView(new BugModel(Placement(5004, 1.5f, 3f)))!;
        // A second model from an equal placement gives the same path, against which the view's
        // starting point is checked.
        var path = new BugModel(Placement(5004, 1.5f, 3f)).GetAppearPath();
        Assert.Equal(path[0], view.Transform.LocalPosition);
        // A path of n points takes n / (n - 1) / Speed seconds. With 5 points and speed 0.5 that
        // is 1.25 / 0.5 = 2.5 s, or 150 frames. The float cast keeps the division from being cut
        // to a whole number.
        int frames = (int)MathF.Ceiling(n / (float)(n - 1) / info.Speed * 60f);

        f.Host.Step(frames - 10);
        Assert.NotEqual(new Vector2(1.5f, 3f), view.Transform.LocalPosition);
        // Ends five frames after the computed arrival, having checked ten frames before it that
        // the view was still under way.
        f.Host.Step(15);

        Assert.Equal(1.5f, view.Transform.LocalPosition.X, 3);
        Assert.Equal(3f, view.Transform.LocalPosition.Y, 3);
        Assert.Equal(0f, view.TransformToRotate().LocalRotation);
    }

    [Fact]
    public void A_view_told_not_to_turn_never_turns_on_its_way()
    {
        var view = f.Pools.RentBugView(new BugModel(Placement(5007, noTurn: true)))!;
        var turning = view.TransformToRotate();

        for (int i = 0; i < 240; i++)
        {
            f.Host.Step();
            Assert.Equal(0f, turning.Rotation);
        }
    }

    [Fact]
    public void A_general_views_weapon_stays_idle_on_its_place_while_a_special_view_attacks_with_its_first_group()
    {
        var general = f.Pools.RentBugView(new BugModel(Placement(5001)))!;
        var special = f.Pools.RentSpecialBugView(SpecialBug.EYE_PINK_BUE, new BugModel(Placement(6001, x: 2f)))!;
        var weapon = general.WeaponComponent!.Weapons[0];
        Assert.False(weapon.IsFiring);

        // The special view goes on to its attack state after its flight; up to 30 seconds are
        // allowed for it.
        Assert.True(f.Host.StepUntil(() => special.IsInState<BaseCharacterAttackState>(), 1800));
        // Past the general view's arrival: only a monster body switches weapons to firing.
        f.Host.Step(300);
        Assert.True(Vector2.Distance(new Vector2(0f, 2f), general.Transform.LocalPosition) < 0.01f);
        // Arrival does not take a general view out of its appear state, and its weapon has no
        // owner.
        Assert.True(general.IsInState<BaseCharacterAppearState>());
        Assert.All(special.MonsterBodyComponent!.WeaponsByStage[0].Weapons, w => Assert.True(w.IsFiring));
        Assert.False(weapon.IsFiring);
        Assert.Null(weapon.GetCharacterOwner());
    }

    [Fact]
    public void A_wave_of_bug_views_completes_when_they_die()
    {
        GameController.Testing = true;
        var wave = new InfoWave { m_targetWave = TargetWave.Enemy };
        wave.m_BugsInWave.Add(Placement(5004, -2f));
        wave.m_BugsInWave.Add(Placement(6001, 2f));
        // The second bug comes a second later; the 90 frames stepped below cover 1.5 seconds, so
        // both are out.
        wave.m_BugsInWave[1].TimeDelay = 1f;
        f.Waves.StartWave(wave, 0f, 0f, 0f);
        f.Host.Step(90);
        var views = f.Waves.Enemies.OfType<BaseBugView>().ToList();
        Assert.Equal(2, views.Count);
        Assert.All(views, v => Assert.Same(GameController.Pools!.m_TransformBug, v.Transform.Parent));

        // One more than its hit points, because a character at exactly zero still lives.
        f.Hit(views[0], views[0].Hp + 1);
        f.Host.Step();
        Assert.False(f.Waves.IsWaveCompleted);
        f.Controller.BombDestroyAll();
        f.Host.Step();

        Assert.True(f.Waves.IsWaveCompleted);
        Assert.Equal(2, f.Waves.TotalEnemyDieInMission);
        Assert.Equal(2, f.Waves.TotalEnemySpawnInMission);
        Assert.Empty(f.Waves.Enemies);
    }

    [Fact]
    public void A_move_down_action_dips_its_groups_views_and_reports_when_it_finds_none()
    {
        var low = f.Pools.RentBugView(new BugModel(Placement(5004, -1f, 2f, group: 1)))!;
        var other = f.Pools.RentBugView(new BugModel(Placement(5004, 1f, 2f, group: 2)))!;
        f.Host.StepUntil(() => low.Transform.LocalPosition == new Vector2(-1f, 2f) && low.IsInState<BaseCharacterAppearState>(), 1800);
        f.Host.Step(120);
        var enemies = new List<IWaveEnemy> { low, other };
        var action = new InfoAction { ActionType = WaveActionType.MoveDown, AffectedGroup = 1 };

        // False means the action found views to move. True comes back for group 9, which has no
        // view, and also for CircleMove, although group 1 has one.
        Assert.False(WaveActionHandler.AppliedTo(action, enemies));
        var ys = new List<float>();
        for (int i = 0; i < 130; i++)
        {
            f.Host.Step();
            ys.Add(low.Transform.LocalPosition.Y);
        }

        // The dip goes from 2 down to -2 and back within the 130 frames, after which the component
        // that moved the view is gone.
        Assert.Equal(-2f, ys.Min(), 2);
        Assert.Equal(2f, ys[^1], 3);
        Assert.Null(low.GetComponent<Behaviour_BugMoveDown>());
        Assert.Equal(2f, other.Transform.LocalPosition.Y, 3);
        Assert.True(WaveActionHandler.AppliedTo(new InfoAction { ActionType = WaveActionType.MoveDown, AffectedGroup = 9 }, enemies));
        Assert.True(WaveActionHandler.AppliedTo(new InfoAction { ActionType = WaveActionType.CircleMove, AffectedGroup = 1 }, enemies));
    }

    [Theory]
    [InlineData(10, Boss.BOSS_LEVEL10)]
    [InlineData(5, Boss.MINI_BOSS1)]
    [InlineData(1, Boss.TutorialBoss)]
    public void A_boss_wave_brings_its_missions_boss_and_ends_when_it_dies(int mission, Boss expected)
    {
        GameController.Testing = true;
        // The boss wave itself names no boss; the current mission picks the setup with its key and
        // hit points.
        GameController.m_CurrentMission = mission;
        var setup = f.Waves.BossConfiguration!.ForMission(mission)!;
        Assert.Equal(expected, setup.BossKey);
        f.Waves.StartWave(new InfoWave { m_targetWave = TargetWave.Boss }, 0f, 0f, 0f);
        f.Host.Step(2);
        var boss = f.Pools.BossPools[expected].ActiveItems.Single();
        Assert.Equal(setup.Hp, boss.SetupHp);
        Assert.True(f.Host.StepUntil(() => boss.Stage == 0, 900));

        boss.Dead(true);
        // The wave ends with the death delay, not with the death: five frames before the delay is
        // over it is still open, five frames after it is complete.
        f.Host.Step((int)(BaseBoss.DeadWaitDelay * 60) - 5);
        Assert.False(f.Waves.IsWaveCompleted);
        f.Host.Step(10);

        Assert.True(f.Waves.IsWaveCompleted);
    }

    [Fact]
    public void A_boss_wave_whose_boss_cannot_be_rented_is_logged_and_still_ends()
    {
        GameController.Testing = true;
        GameController.m_CurrentMission = 10;
        // Puts in a key for which no boss can be rented. The wave must then log it and complete,
        // since no death will ever come to end it.
        f.Waves.BossConfiguration!.BossSetups[1].BossKey = (Boss)55;

        f.Waves.StartWave(new InfoWave { m_targetWave = TargetWave.Boss }, 0f, 0f, 0f);
        f.Host.Step(3);

        Assert.True(f.Waves.IsWaveCompleted);
        Assert.Contains(f.Errors(), e => e.Contains("boss 55"));
    }
}
