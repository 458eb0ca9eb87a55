/*
 * Drives bosses through stage changes, protection, sweeping, the bomb and death on a headless
 * engine. Most tests build stage scripts with Below and Step, let FightingBoss bring the boss to
 * stage 0, then hit it and step frames to see the effect. Delays in seconds are turned into frames
 * at 60 per second. Protection reads backwards from its name: IsVulnerable is true while the boss
 * cannot be hurt.
 */
using System.Numerics;
using Swarmbreaker.Engine;
using Swarmbreaker.Game.Foundation;
using Swarmbreaker.Game.Mission;
using Condition = Swarmbreaker.Game.Mission.BossAttackStateScript.BossStateChangeCondition;
using StepKind = Swarmbreaker.Game.Mission.BossStateAction.BossStateActionEnum;

namespace Swarmbreaker.Game.Tests.Mission.Entities;

public sealed class BossTests
{
    /// <summary>
    /// Builds one stage script. A positive fraction makes the stage end once the hit points fall
    /// below that share; 0 gives a stage that hit points never end, which suits the last one.
    /// </summary>
    private static BossAttackStateScript Below(float fraction, params BossStateAction[] steps) => new()
    {
        BossStateChangeType = fraction > 0f ? Condition.HpPercentage : Condition.None,
        Agrument = fraction,
        BossStateActions = steps.ToList(),
    };

    private static BossStateAction Step(StepKind kind, float time, float delay = 0f) => new() { Action = kind, Time = time, Delay = delay };

    /// <summary>
    /// True only if every weapon of the group fires; an empty group would also count as firing.
    /// </summary>
    private static bool Fires(BaseBoss boss, int group) => boss.MonsterBodyComponent!.WeaponsByStage[group].Weapons.All(w => w.IsFiring);

    [Fact]
    public void The_boss_changes_stage_when_its_hit_points_fall_below_each_threshold_and_fires_that_stages_group()
    {
        using var f = new EntityFixture();
        var boss = f.FightingBoss(Boss.BOSS_LEVEL20, 1000, Below(0.5f), Below(0.25f), Below(0f));
        Assert.True(Fires(boss, 0));
        Assert.False(Fires(boss, 1));

        // The hits leave 500, 499, 239 and 39 of 1000. 500 is not below half, 499 is, and 239 is
        // below the quarter of 250. The last script has no condition, so 39 changes nothing.
        f.Hit(boss, 500);
        f.Host.Step(2);
        Assert.Equal(0, boss.Stage); // exactly half goes on

        f.Hit(boss, 1);
        f.Host.Step(2);
        Assert.Equal(1, boss.Stage);
        Assert.True(Fires(boss, 1));
        Assert.False(Fires(boss, 0));

        f.Hit(boss, 260);
        f.Host.Step(2);
        Assert.Equal(2, boss.Stage);

        f.Hit(boss, 200);
        f.Host.Step(30);
        Assert.Equal(2, boss.Stage);
        Assert.Equal(39, boss.Hp);
    }

    [Fact]
    public void A_protected_stage_lets_bullets_through_until_its_escape_step()
    {
        using var f = new EntityFixture();
        var stage = Below(0f, Step(StepKind.VunerableEscape, 3f));
        // Despite the name, true means protected: the collider is off and a hit takes nothing.
        stage.Vunerable = true;
        var boss = f.FightingBoss(Boss.BOSS_LEVEL10, 1000, stage);

        f.Hit(boss, 100);
        Assert.False(boss.Collider2D!.Enabled);
        Assert.Equal(1000, boss.Hp);

        // Three seconds are 180 frames; one more makes sure that the escape step has run.
        f.Host.Step(181);
        f.Hit(boss, 100);
        Assert.True(boss.Collider2D.Enabled);
        Assert.Equal(900, boss.Hp);
    }

    [Fact]
    public void A_boss_killed_by_the_bomb_and_by_bullets_in_one_frame_dies_once()
    {
        using var f = new EntityFixture();
        var boss = f.FightingBoss(Boss.BOSS_LEVEL10, 1000, Below(0f));
        int bossDied = 0;
        f.Waves.OnBossDied.Add(_ => bossDied++);
        var record = f.Controller.m_DataUser;
        int defeats = record.m_TotalDefeatBossDaily;
        int destroys = record.m_TotalTimeDestroyBossDaily;
        // Leaves 150, so the bomb's 200 brings the boss to -50 and kills it. The two bullets and
        // the Dead call that follow come before any frame is stepped, and must not count as
        // further deaths.
        f.Hit(boss, 850);

        f.Controller.BombDestroyAll(); // a fifth of 1000
        f.Hit(boss, 50);
        f.Hit(boss, 50);
        boss.Dead(true);
        f.Host.Step();

        Assert.True(boss.IsDead);
        // A second death would drop the coins again and show more items than CoinDrop.
        Assert.Equal(boss.CoinDrop, f.ItemsShown());
        Assert.Equal(defeats + 1, record.m_TotalDefeatBossDaily);
        Assert.Equal(destroys + 1, record.m_TotalTimeDestroyBossDaily);
        Assert.True(f.Waves.MasterPlane is null || f.Waves.MasterPlane.IsInvunerable);

        // Waits out the delay between death and removal with ten frames to spare. By then the
        // listeners have been told once and the object is switched off.
        f.Host.Step((int)(BaseBoss.DeadWaitDelay * 60) + 10);
        Assert.Equal(1, bossDied);
        Assert.False(boss.Object.ActiveSelf);
    }

    [Fact]
    public void The_growing_shake_of_a_boss_death_stops_after_2_3_seconds_until_the_last_shake()
    {
        using var f = new EntityFixture();
        var camera = f.Engine.Rendering.MainCamera!;
        var shake = camera.Object.AddComponent<CameraShake>();
        var boss = f.FightingBoss(Boss.BOSS_LEVEL10, 1000, Below(0f));
        f.Hit(boss, 2000);
        f.Host.Step();
        Assert.True(boss.IsDead);

        static Vector2 Tilt(Camera c) => new(c.Pitch, c.Yaw);
        // Counted from the hit, with one frame already stepped, the first two samples fall 9 and 7
        // frames before the stop, the next two 5 and 15 frames after it.
        int stopFrame = (int)(BaseBoss.ShakeStopDelay * 60);
        f.Host.Step(stopFrame - 10);
        var before = Tilt(camera);
        f.Host.Step(2);
        Assert.NotEqual(before, Tilt(camera));

        f.Host.Step(12);
        var stopped = Tilt(camera);
        // The stop freezes the camera where it is and does not level it, so the tilt must be other
        // than zero.
        Assert.NotEqual(Vector2.Zero, stopped);
        f.Host.Step(10);
        Assert.Equal(stopped, Tilt(camera));

        // The explosion's shake at 2.8 s moves the camera again.
        f.Host.Step((int)((BaseBoss.DeadWaitDelay - BaseBoss.ShakeStopDelay) * 60));
        f.Host.Step(2);
        Assert.NotEqual(stopped, Tilt(camera));
        Assert.True(shake.isRunning);
    }

    [Fact]
    public void Stage_steps_still_waiting_at_the_death_cannot_make_the_dead_boss_hittable()
    {
        using var f = new EntityFixture();
        // Each step comes due after one second, either by its time or by its delay, so all three
        // are still waiting when the boss dies.
        var stage = Below(0f, Step(StepKind.VunerableEscape, 1f), Step(StepKind.SatelliteVunerableEscape, 1f), Step(StepKind.MoveLeftToRight, 0f, delay: 1f));
        var boss = f.FightingBoss(Boss.BOSS_LEVEL30, 1000, stage);
        int bossDied = 0;
        f.Waves.OnBossDied.Add(_ => bossDied++);
        Assert.Equal(3, boss.PendingSteps);

        boss.OnTakeDamgeByBomb();
        // Keeps protection off so that the next hit lands and kills.
        boss.IsVulnerable = false;
        f.Hit(boss, 2000);
        Assert.True(boss.IsDead);
        Assert.Equal(0, boss.PendingSteps);
        // Noted because the withdrawn sweep step would otherwise start to move the boss during the
        // two seconds below.
        float x = boss.Transform.Position.X;
        f.Host.Step(120);
        f.Hit(boss, 5000);

        // A dead boss stays protected. Had an escape step survived, it would have lifted the
        // protection after one second.
        Assert.True(boss.IsVulnerable);
        Assert.Equal(x, boss.Transform.Position.X);
        f.Host.Step(120);
        Assert.Equal(1, bossDied);
    }

    [Fact]
    public void Switching_a_boss_off_withdraws_its_waiting_steps()
    {
        using var f = new EntityFixture();
        var boss = f.FightingBoss(Boss.BOSS_LEVEL10, 1000, Below(0f, Step(StepKind.VunerableEscape, 2f)));
        Assert.Equal(1, boss.PendingSteps);

        // The steps are withdrawn at once, with no frame needed in between.
        boss.Object.SetActive(false);

        Assert.Equal(0, boss.PendingSteps);
    }

    /// <summary>
    /// Rounding up shows in 999 / 5 = 199.8, which takes 200, and in 1 / 5 = 0.2, which takes 1.
    /// For int.MaxValue, adding 4 before an integer division would overflow, so the rounding must
    /// be done another way.
    /// </summary>
    [Theory]
    [InlineData(1000, 200)]
    [InlineData(999, 200)]
    [InlineData(5, 1)]
    [InlineData(1, 1)]
    [InlineData(int.MaxValue, 429496730)]
    public void The_bomb_takes_a_fifth_of_the_set_up_hit_points_rounded_up(int setup, int taken)
    {
        using var f = new EntityFixture();
        var boss = f.FightingBoss(Boss.BOSS_LEVEL10, setup, Below(0f));

        boss.OnTakeDamgeByBomb();

        Assert.Equal(setup - taken, boss.Hp);
    }

    [Fact]
    public void The_bomb_leaves_a_protected_boss_untouched()
    {
        using var f = new EntityFixture();
        var stage = Below(0f);
        stage.Vunerable = true;
        var boss = f.FightingBoss(Boss.BOSS_LEVEL10, 1000, stage);

        f.Controller.BombDestroyAll();

        Assert.Equal(1000, boss.Hp);
    }

    [Fact]
    public void A_boss_spawned_in_the_first_two_seconds_of_the_game_still_enters()
    {
        // Only 5 frames are settled instead of the usual 180, which puts the spawn inside the
        // first two seconds.
        using var f = new EntityFixture(settleFrames: 5);
        var boss = f.Pools.RentBoss(Boss.BOSS_LEVEL10, new Vector2(0f, 12f))!;
        boss.AttackSripts = [Below(0f)];
        boss.SetupCharacter(500);

        f.Host.Step(60);
        // About 65 frames into the game the boss still waits at its spawn height; the entry comes
        // later and ends 5 units below the camera height.
        Assert.Equal(12f, boss.Transform.Position.Y);
        Assert.True(f.Host.StepUntil(() => boss.Stage == 0, 600));
        Assert.Equal(f.Controller.m_CameraHeight - 5f, boss.Transform.Position.Y, 2);
    }

    [Fact]
    public void Satellites_keep_the_hit_points_scaled_from_the_bosss()
    {
        using var f = new EntityFixture();
        var boss = f.Pools.RentBoss(Boss.BOSS_LEVEL30, new Vector2(0f, 12f))!;
        Assert.NotEmpty(boss.Satellites);
        // The satellite's start points grow by the same ratio as the boss's, and the cast drops
        // the fraction. The float division comes first, since a whole-number one would lose the
        // ratio.
        int scaled = (int)(100000f / boss.HpStart * boss.Satellites[0].HpStart);

        boss.SetupCharacter(100000);
        // The scaled points have to last through the first frames, not just be right at the moment
        // of setup.
        f.Host.Step(5);

        Assert.All(boss.Satellites, s => Assert.True(s.Object.ActiveInHierarchy));
        Assert.All(boss.Satellites, s => Assert.Equal((scaled, scaled), (s.SetupHp, s.Hp)));
        Assert.All(boss.Satellites, s => Assert.True(s.IsVulnerable));
    }

    [Fact]
    public void In_a_view_too_narrow_for_a_sweep_the_boss_holds_still()
    {
        using var f = new EntityFixture();
        var boss = f.FightingBoss(Boss.BOSS_LEVEL10, 1000, Below(0f, Step(StepKind.MoveLeftToRight, 0f)));
        // The sweep's edge is the camera width less 4, here -0.5, which leaves no room to move
        // between the edges.
        f.Controller.m_CameraWidth = 3.5f;
        var xs = new List<float>();

        for (int i = 0; i < 60; i++)
        {
            f.Host.Step();
            xs.Add(boss.Transform.Position.X);
        }

        Assert.Single(xs.Distinct());
    }

    [Fact]
    public void The_boss_sweeps_between_its_edges_pausing_at_the_turns()
    {
        using var f = new EntityFixture();
        // The step's time is the pause at each turn: 0.5 s is about 30 frames, hence the range of
        // 28 to 34 below.
        var boss = f.FightingBoss(Boss.BOSS_LEVEL10, 1000, Below(0f, Step(StepKind.MoveLeftToRight, 0.5f)));
        boss.MoveSpeed = 2f;
        float edge = f.Controller.m_CameraWidth - 4f;
        var xs = new List<float>();

        // Four seconds at speed 2 are enough to reach both edges and to sit out the pause at the
        // right one.
        for (int i = 0; i < 240; i++)
        {
            f.Host.Step();
            xs.Add(boss.Transform.Position.X);
        }

        Assert.Equal(edge, xs.Max(), 3);
        Assert.Equal(-edge, xs.Min(), 3);
        // The pause at the right edge: the boss stands there for about half a second.
        Assert.InRange(xs.Count(x => MathF.Abs(x - edge) < 1e-4f), 28, 34);
    }

    [Fact]
    public void A_stage_past_the_last_script_fights_by_the_last_one()
    {
        using var f = new EntityFixture();
        var last = Below(0f);
        // Only the last script protects, so the protection seen at stage 5 tells which script was
        // used.
        last.Vunerable = true;
        var boss = f.FightingBoss(Boss.BOSS_LEVEL10, 1000, Below(0.9f), last);

        boss.ChangeState(new BaseCharacterAttackState(5));
        f.Host.Step(10);

        Assert.Equal(5, boss.Stage);
        Assert.True(boss.IsVulnerable);
        Assert.Empty(f.Errors());
    }

    [Fact]
    public void During_a_protection_the_boss_stops_sweeping()
    {
        using var f = new EntityFixture();
        var boss = f.FightingBoss(Boss.BOSS_LEVEL10, 1000, Below(0f, Step(StepKind.MoveLeftToRight, 0f)));
        f.Host.Step(10);
        // A slow-down factor of 0 halts the sweep completely, and 1 lets it go on from the same
        // place.
        f.Controller.m_SlowDown = 0f;
        float x = boss.Transform.Position.X;

        f.Host.Step(60);
        Assert.Equal(x, boss.Transform.Position.X);
        f.Controller.m_SlowDown = 1f;
        f.Host.Step(10);
        Assert.NotEqual(x, boss.Transform.Position.X);
    }
}
