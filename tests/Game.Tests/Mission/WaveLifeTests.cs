/*
 * Flies short made-up levels through the mission controller and checks what carries over between
 * waves, resets, revivals and runs, and what must not. Each test builds its levels, hands them to
 * a MissionFixture, starts play, then steps the host and kills enemies by hand. Times are counted
 * in host steps, sixty to the second, so results depend on step counts and not on real time. The
 * current mission, wave, plane and support are static members of GameController, shared by the
 * whole process.
 */
using Swarmbreaker.Game.Foundation;
using Swarmbreaker.Game.Mission;
using static Swarmbreaker.Game.Tests.Mission.MissionFixture;

namespace Swarmbreaker.Game.Tests.Mission;

/// <summary>A wave's life across waves, resets and missions: warnings, its clock, its count and its drops.</summary>
public sealed class WaveLifeTests : MissionTest
{
    /// <summary>
    /// The two positions are why the test below expects exactly two shown warnings; an unwarned
    /// wave gets no entries added.
    /// </summary>
    private static InfoWave WarnedWave(bool warned)
    {
        var wave = EnemyWave(WaveBug);
        if (warned)
        {
            wave.m_AppearWarings.Add(new AppearWarning { AppearingPosition = new MyVector2(-2, 3) });
            wave.m_AppearWarings.Add(new AppearWarning { AppearingPosition = new MyVector2(1, 4), AnchorY = true });
        }
        return wave;
    }

    /// <summary>
    /// The last two numbers are seconds from BugStartAppear, with -1 for no warning. A later wave
    /// first waits a three-second gap, and warnings add the two seconds of WarningTime: a warned
    /// second wave shows them at 3 and spawns at 3 + 2 = 5.
    /// </summary>
    [Theory]
    [InlineData(false, false, -1, 0)]
    [InlineData(false, true, 0, 2)]
    [InlineData(true, false, -1, 3)]
    [InlineData(true, true, 3, 5)]
    public void Warnings_show_after_the_wave_gap_and_hold_the_spawning_for_the_warning_time(bool laterWave, bool warned, int warningsAt, int spawningAt)
    {
        var level = laterWave ? Level(EnemyWave(WaveBug), WarnedWave(warned)) : Level(WarnedWave(warned));
        using var f = new MissionFixture(Missions(level));
        f.Waves.WarningTime = 2f;
        GameController.m_CurrentMission = 1;
        GameController.m_CurrentWave = 1;
        f.Controller.StartPlay();
        if (laterWave)
        {
            // The first wave has to be out before KillAll can end it. Its last kill brings the
            // controller back to BugStartAppear for the second wave, so both branches reach the
            // loop in the same state.
            f.Host.StepUntil(() => f.Controller.GameSystemState == GameSystemState.BugAppearComplete, 600);
            f.Host.Step();
            f.KillAll();
        }
        else
        {
            f.Host.StepUntil(() => f.Controller.GameSystemState == GameSystemState.BugStartAppear, 600);
        }
        Assert.Equal(GameSystemState.BugStartAppear, f.Controller.GameSystemState);

        int warningFrame = -1, spawnFrame = -1;
        // Frame 0 looks at the state before any step. The loop stops once the spawning is seen, or
        // after eight seconds.
        for (int frame = 0; frame <= 8 * 60 && spawnFrame < 0; frame++)
        {
            if (warningFrame < 0 && f.ShownWarnings() > 0) warningFrame = frame;
            if (f.Controller.GameSystemState == GameSystemState.BugAppearComplete) spawnFrame = frame;
            f.Host.Step();
        }

        // Two frames of slack on either side: five seconds means frames 298 to 302.
        Assert.InRange(spawnFrame, spawningAt * 60 - 2, spawningAt * 60 + 2);
        if (warningsAt < 0)
        {
            Assert.Equal(-1, warningFrame);
        }
        else
        {
            Assert.InRange(warningFrame, warningsAt * 60 - 2, warningsAt * 60 + 2);
            Assert.Equal(2, f.ShownWarnings());
        }
    }

    [Fact]
    public void The_wave_clock_reads_00_from_the_wave_start_and_counts_from_the_spawning()
    {
        using var f = new MissionFixture(Missions(Level(EnemyWave(WaveBug), EnemyWave(WaveBug))));
        f.Start();
        Assert.Equal("00", f.Hud.LableTimeWave);
        // 270 steps are four and a half seconds, and the clock shows whole seconds only, hence
        // "04".
        f.Host.Step(4 * 60 + 30);
        Assert.Equal("04", f.Hud.LableTimeWave);

        f.KillAll();
        Assert.Equal("00", f.Hud.LableTimeWave);
        // 175 steps stay just inside the 180-step gap between waves, where the clock must stand
        // still.
        f.Host.Step(3 * 60 - 5);
        Assert.Equal("00", f.Hud.LableTimeWave);
        f.Host.StepUntil(() => f.Controller.GameSystemState == GameSystemState.BugAppearComplete, 30);
        Assert.Equal("00", f.Hud.LableTimeWave);
        // One step more than a second, so the reading does not hang on the exact frame of the
        // change; sixty more make 121 steps and "02".
        f.Host.Step(61);
        Assert.Equal("01", f.Hud.LableTimeWave);
        f.Host.Step(60);
        Assert.Equal("02", f.Hud.LableTimeWave);
    }

    [Fact]
    public void An_enemy_left_over_from_the_last_wave_does_not_count_for_the_next()
    {
        using var f = new MissionFixture(Missions(Level(EnemyWave(WaveBug, WaveBug), EnemyWave(WaveBug))));
        f.Start();
        var first = f.LiveEnemies();
        first[0].Kill();
        // The wave is reported done while one of its enemies still flies (as a developer tester's skip does).
        f.Controller.NextWave();
        // 200 steps outlast the 180-step gap, so the second wave has spawned.
        f.Host.Step(200);
        Assert.Equal(2, GameController.m_CurrentWave);
        // The wave's list holds its own enemy only; the leftover still flies.
        Assert.True(first[1].Object.ActiveSelf);
        Assert.Single(f.LiveEnemies());

        // The leftover's death goes into the mission's total, which becomes 2, but not into the
        // second wave's count. The mission is therefore still open until that wave's own enemy
        // dies.
        first[1].Kill();
        Assert.Equal(2, GameController.m_CurrentWave);
        Assert.False(f.Controller.MissionWon);
        Assert.Equal(2, f.Waves.TotalEnemyDieInMission);

        f.LiveEnemies().Single().Kill();
        Assert.True(f.Controller.MissionWon);
    }

    [Fact]
    public void A_reset_then_a_new_mission_leaves_no_old_routine_enemy_or_count()
    {
        var old = EnemyWave(WaveBug, WaveBug);
        // The second enemy is due two seconds in, so after 30 steps the spawning routine is still
        // waiting when the reset comes.
        old.m_BugsInWave[1].TimeDelay = 2f;
        using var f = new MissionFixture(Missions(Level(old), Level(EnemyWave(WaveBug))));
        f.Start(1);
        f.Host.Step(30);
        Assert.Single(f.LiveEnemies());

        // The main menu's reset.
        f.Controller.Reset();
        Assert.Empty(f.LiveEnemies());
        Assert.Empty(f.Waves.Enemies);
        Assert.False(f.Plane!.Object.ActiveSelf);

        f.Start(2);
        // Three seconds are longer than the old wave's two-second delay: a routine that outlived
        // the reset would have spawned its enemy by now and raised the counts below.
        f.Host.Step(3 * 60);
        Assert.Single(f.LiveEnemies());
        Assert.Single(f.Waves.Enemies);
        Assert.Equal(1, f.Waves.TotalEnemySpawnInMission);
        // The new wave waits for one kill and has none yet; nothing of the old wave's two enemies
        // is left in the pair.
        Assert.Equal((1, 0), (f.Waves.m_WaveRW.m_TaskCount, f.Waves.m_WaveRW.m_TaskFinished));
        Assert.InRange(f.Waves.WaveTimeCount, 3, 4);

        f.KillAll();
        Assert.True(f.Controller.MissionWon);
    }

    [Fact]
    public void Only_the_endless_kill_that_ends_the_wave_drops_the_gold_bag()
    {
        using var f = new MissionFixture(Missions(Level(EnemyWave(WaveBug, WaveBug))), mode: PlayMode.ENDLESS);
        f.Start();
        var enemies = f.LiveEnemies();

        // The first of two kills leaves the wave open, so no bag may fall yet; the second one ends
        // it.
        enemies[0].Kill();
        Assert.DoesNotContain(f.Items(), i => i.ItemDescriptor!.ItemType == Item.GOLD_BAG);

        enemies[1].Kill();
        var bag = Assert.Single(f.Items(), i => i.ItemDescriptor!.ItemType == Item.GOLD_BAG);
        Assert.Equal(50, bag.ItemDescriptor!.Amount);
    }

    [Fact]
    public void A_level_with_two_gold_drops_drops_exactly_two_piles_in_every_run()
    {
        // Three enemies for two drops: one kill apart, so a third kill could pay a third.
        var level = Level(EnemyWave(WaveBug, WaveBug, WaveBug));
        level.m_Gold = 2;
        using var f = new MissionFixture(Missions(level));
        // The second run on the same fixture shows that a start clears the drop counts and the
        // coins lying about; otherwise the totals would grow from 2 and 4 to 4 and 8.
        for (int run = 0; run < 2; run++)
        {
            f.Start();
            Assert.Equal(1, f.Waves.DropGoldEach);
            f.KillAll();
            Assert.Equal(2, f.Waves.GoldDropCount);
            // Two piles make four items, so each pile is two coins.
            Assert.Equal(4, f.Waves.TotalItemDropInMission);
            Assert.Equal(4, f.Items().Count(i => i.ItemDescriptor!.ItemType == Item.COIN));
        }
    }

    [Fact]
    public void The_aircraft_is_spawned_with_the_mission_kind_level_and_drone()
    {
        using var f = new MissionFixture(Missions(Level(EnemyWave(WaveBug))));
        var record = f.Controller.m_DataUser;
        while (record.m_ListDataPlane.Count < 3) record.m_ListDataPlane.Add(new DataPlane { m_Level = 1 });
        // Planes are numbered from one and the list from zero: plane 2 is entry 1, whose level 7
        // must reach the set-up call.
        record.m_CurrentPlane = 2;
        record.m_ListDataPlane[1].m_Level = 7;
        record.m_LevelBomberShooter = 4;
        GameController.CurrentSupport = SupportWeapon.sp3;

        f.Start();
        Assert.Equal((Swarmbreaker.Game.Foundation.Planes.HEAVY_PLANE, 7, SupportWeapon.sp3, 4), f.Plane!.LastInit);
        Assert.Equal((2, 7), (GameController.m_CurrentPlane, f.Controller.m_LevelPlane));
        // Read back from disk, to show that the start has saved the chosen drone and not only used
        // it.
        Assert.Equal(SupportWeapon.sp3, DataUser.LoadFromJson(File.ReadAllText(record.FilePath!)).m_Support);

        // A revival sets the aircraft up the same way.
        f.Plane.Die();
        f.Controller.SpawnPlane();
        Assert.Equal((Swarmbreaker.Game.Foundation.Planes.HEAVY_PLANE, 7, SupportWeapon.sp3, 4), f.Plane.LastInit);
    }

    [Fact]
    public void Replaying_an_earlier_mission_keeps_the_progress_and_records_the_flown_aircraft_level()
    {
        using var f = new MissionFixture(Missions(Level(EnemyWave(WaveBug)), Level(EnemyWave(WaveBug)), Level(EnemyWave(WaveBug))));
        var record = f.Controller.m_DataUser;
        while (record.m_ListDataPlane.Count < 3) record.m_ListDataPlane.Add(new DataPlane { m_Level = 1 });
        record.m_MissionPassed = 3;
        record.m_CurrentPlane = 2;
        record.m_ListDataPlane[1].m_Level = 5;

        f.Start(1);
        // The level in play, raised during the mission.
        f.Controller.m_LevelPlane = 9;
        f.KillAll();
        // One step more than the 60 frames that TestPlane.MoveWin waits before it shows the
        // victory popup.
        f.Host.Step(61);
        Assert.Equal(Popups.POPUP_VICTORY, f.Screens.Last);
        // The victory screen moves on to the next mission and records this one.
        GameController.m_CurrentMission = 2;
        f.Controller.SaveDataUser();

        var saved = DataUser.LoadFromJson(File.ReadAllText(record.FilePath!));
        // The record in memory and the one on disk must agree: passed missions stay at 3 although
        // mission 1 was replayed, and level 9 goes to entry 1, the flown plane, alone.
        foreach (var r in new[] { record, saved })
        {
            Assert.Equal(3, r.m_MissionPassed);
            Assert.Equal([1, 9, 1], r.m_ListDataPlane.Select(p => p.m_Level));
        }
    }
}
