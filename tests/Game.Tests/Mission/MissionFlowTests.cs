/*
 * Plays missions on a MissionFixture and checks how they move from wave to wave and how they end:
 * in victory, defeat, the endless game over or a refusal. Kills and deaths are made directly on
 * the enemies and the plane, while gaps, fly-ins and delayed screens pass as the test steps the
 * host, at 60 frames a second. Tests that call Start begin at wave 1 with spawning under way;
 * those that need another wave, or a mission that may not spawn, set the static GameController
 * fields and call StartPlay themselves.
 */
using Swarmbreaker.Game.Foundation;
using Swarmbreaker.Game.Mission;
using static Swarmbreaker.Game.Tests.Mission.MissionFixture;

namespace Swarmbreaker.Game.Tests.Mission;

public sealed class MissionFlowTests : MissionTest
{
    [Fact]
    public void The_next_wave_starts_spawning_three_seconds_after_the_last_kill()
    {
        using var f = new MissionFixture(Missions(Level(EnemyWave(WaveBug), EnemyWave(WaveBug, WaveBug))));
        f.Start();
        Assert.Single(f.LiveEnemies());

        // The wave number and the state change within the kill itself, before another frame is
        // stepped.
        f.KillAll();
        Assert.Equal(2, GameController.m_CurrentWave);
        Assert.Equal(GameSystemState.BugStartAppear, f.Controller.GameSystemState);
        int frames = 0;
        while (f.Controller.GameSystemState != GameSystemState.BugAppearComplete && frames < 400)
        {
            f.Host.Step();
            frames++;
        }
        // 3 s at 60 frames a second is 180, with one frame of slack each way. The loop's cap of
        // 400 makes a stuck mission fail here instead of running on.
        Assert.InRange(frames, 179, 181);
        f.Host.Step();
        Assert.Equal(2, f.LiveEnemies().Count);
        Assert.Equal("Wave:2/2", f.Hud.WaveText);
    }

    [Fact]
    public void Deaths_after_a_wave_is_done_cannot_complete_the_next_one()
    {
        using var f = new MissionFixture(Missions(Level(EnemyWave(WaveBug, WaveBug), EnemyWave(WaveBug, WaveBug), EnemyWave(WaveBug))));
        f.Start();
        var enemies = f.LiveEnemies();
        enemies[0].Kill();
        // The wave's last kill completes it; a leftover of it dying in the 3 s gap is a kill, not a task.
        enemies[1].Kill();
        Assert.Equal(2, GameController.m_CurrentWave);
        // Raises the death event for a bug of wave 1 that is already dead, while wave 2 has yet to
        // spawn.
        f.Waves.OnAnEnemyDied.Raise(enemies[0].Transform);
        f.Host.Step(200);
        Assert.Equal(2, GameController.m_CurrentWave);
        Assert.Single(f.Controller.m_ListTimeInMission);
        Assert.Equal(2, f.LiveEnemies().Count);

        // Wave 2 has two bugs. Had the stray death been credited to it, this first kill would
        // complete it and move the number on to 3.
        f.LiveEnemies()[0].Kill();
        Assert.Equal(2, GameController.m_CurrentWave);
        f.KillAll();
        Assert.Equal(3, GameController.m_CurrentWave);
    }

    [Fact]
    public void Two_deaths_offer_the_revival_and_the_third_ends_the_mission_two_seconds_later()
    {
        using var f = new MissionFixture(Missions(Level(EnemyWave(WaveBug))));
        f.Start();
        for (int death = 1; death <= 2; death++)
        {
            f.Plane!.Die();
            Assert.Equal(Popups.POPUP_REVIVAL, f.Screens.Last);
            // What the revival screen does when the player takes it.
            f.Controller.m_Revival += 1;
            f.Controller.SpawnPlane();
            // The revived plane has to finish its fly-in before it reports ready and the next
            // death can be tried.
            f.Host.Step(TestPlane.FlyInFrames + 1);
            Assert.True(f.Plane.m_IsReady);
        }
        f.Plane!.Die();
        // 119 frames is one short of two seconds, so the defeat screen must still be missing; the
        // two steps further down reach frame 121.
        f.Host.Step(119);
        Assert.Equal(2, f.Screens.Count(Popups.POPUP_REVIVAL));
        Assert.Equal(0, f.Screens.Count(Popups.POPUP_DEFETED));
        f.Host.Step(2);
        Assert.Equal(Popups.POPUP_DEFETED, f.Screens.Last);
    }

    [Fact]
    public void Clearing_the_last_wave_flies_out_into_the_victory_screen()
    {
        using var f = new MissionFixture(Missions(Level(EnemyWave(WaveBug), EnemyWave(WaveBug))));
        f.Start();
        f.KillAll();
        f.Host.Step(200);
        Assert.False(f.Controller.gameEnd);
        f.KillAll();
        Assert.True(f.Controller.gameEnd);
        Assert.True(f.Controller.MissionWon);
        Assert.True(f.Plane!.m_Win);
        // The victory screen comes about a second after the last kill, and 61 frames are one more
        // than that.
        f.Host.Step(61);
        Assert.Equal(Popups.POPUP_VICTORY, f.Screens.Last);
        Assert.Equal(2, f.Controller.m_ListTimeInMission.Count);
    }

    [Fact]
    public void A_mission_past_the_last_level_is_refused_with_a_log_line()
    {
        using var f = new MissionFixture(Missions(Level(EnemyWave(WaveBug)), Level(EnemyWave(WaveBug))));
        GameController.m_CurrentMission = 3;
        // Start would wait for a spawning that does not come for a refused mission, so StartPlay
        // is called directly.
        f.Controller.StartPlay();
        f.Host.Step(60);
        Assert.True(f.Logged("campaign mission 3 has no level (the last is 2)"));
        Assert.True(f.Controller.gameEnd);
        Assert.Equal(GameSystemState.NotInGame, f.Controller.GameSystemState);
        Assert.Null(f.Controller.m_InfoLevel);
        Assert.Equal(0, f.Hud.StartCount);
        // With two levels the answer is true for mission 3 and false for mission 2: it tells that
        // the number is past the last level, not on it.
        Assert.True(f.Controller.IsLastMission());
        GameController.m_CurrentMission = 2;
        Assert.False(f.Controller.IsLastMission());
    }

    [Fact]
    public void Endless_waves_change_the_background_every_fifth_wave_and_pay_a_gold_bag()
    {
        using var f = new MissionFixture(Missions(Level(EnemyWave(WaveBug, WaveBug))), mode: PlayMode.ENDLESS);
        var scenery = new RecordedScenery();
        f.Controller.Scenery = scenery;
        // Start would set the wave back to 1. The level lists a single wave, which still has to
        // supply the bugs of wave 5.
        GameController.m_CurrentWave = 5;
        f.Controller.StartPlay();
        f.Host.StepUntil(() => f.Controller.GameSystemState == GameSystemState.BugAppearComplete, 600);
        f.Host.Step();
        Assert.Equal(-1, f.Controller.m_MaxWave);
        Assert.Contains("BackGroundInGame", scenery.Calls);

        f.KillAll();
        Assert.Equal(6, GameController.m_CurrentWave);
        Assert.Contains("ChangeBg", scenery.Calls);
        Assert.Contains(f.Items(), i => i.ItemDescriptor is { ItemType: Item.GOLD_BAG, Amount: 50 });
        Assert.Equal(5, f.Controller.m_DataUser.m_TodayEndlessWavePassed);
        // 4 s to the wave's start, then its usual 3 s before the spawning.
        int started = -1, spawning = -1;
        for (int frame = 1; frame <= 900 && spawning < 0; frame++)
        {
            f.Host.Step();
            if (started < 0 && f.Controller.GameSystemState == GameSystemState.BugStartAppear) started = frame;
            // Waits for the start to be seen first, so that a BugAppearComplete read before it is
            // not taken for the new wave's. If either moment never comes, its -1 fails the range
            // check.
            if (started > 0 && f.Controller.GameSystemState == GameSystemState.BugAppearComplete) spawning = frame;
        }
        Assert.InRange(started, 4 * 60 - 2, 4 * 60 + 2);
        Assert.InRange(spawning, 7 * 60 - 2, 7 * 60 + 2);
    }

    [Fact]
    public void The_third_endless_death_ends_in_the_endless_game_over()
    {
        using var f = new MissionFixture(Missions(Level(EnemyWave(WaveBug))), mode: PlayMode.ENDLESS);
        f.Start();
        // Stands for two revivals already taken, so this one death is handled as the third and no
        // revival is offered.
        f.Controller.m_Revival = 2;
        f.Plane!.Die();
        f.Host.Step(121);
        Assert.Equal(Popups.POPUP_ENDLESS_GAMEOVER, f.Screens.Last);
        Assert.Equal(1, f.Screens.EndlessShowOnceMarks);
        Assert.Equal(0, f.Screens.Count(Popups.POPUP_REVIVAL));
        Assert.True(f.Analytics.Contains("play_endless_mode"));
    }

    /// <summary>
    /// Rows hold a label, the first wave, the mission it is played in and a text the log must
    /// contain. The mission matters for the boss row: 3 is neither 1 nor a multiple of 5.
    /// </summary>
    public static TheoryData<string, InfoWave, int, string> StuckWaves => new()
    {
        { "bug view", EnemyWave(WaveBug, GeneralBug), 1, $"bug id {GeneralBug} (GENERAL_BUG) could not be rented; it counts as done" },
        { "special bug view", EnemyWave(SpecialBugView), 1, $"bug id {SpecialBugView} (SPECIAL_BUG) could not be rented; it counts as done" },
        { "undefined bug", EnemyWave(999, WaveBug), 1, "Mission 1, wave 1: placement 0 names bug id 999, which has no definition" },
        { "kind without template", EnemyWave(BugWithoutTemplate), 1, $"bug id {BugWithoutTemplate} of kind YELLOW_BUG has no enemy template" },
        { "empty enemy wave", EnemyWave(), 1, "" },
        { "boss in mission 3", Wave(TargetWave.Boss), 3, "Mission 3, wave 1: a boss wave in a mission that is neither 1 nor a multiple of 5" },
        { "gift", Wave(TargetWave.Gift), 3, "Mission 3, wave 1: a wave of kind Gift spawns nothing" },
    };

    /// <summary>
    /// Waves that cannot spawn some or all of their content must still complete, or the mission
    /// would hang. The wave under test comes first and a plain one follows, so that going on to the
    /// win can be checked too.
    /// </summary>
    [Theory]
    [MemberData(nameof(StuckWaves))]
    public void Every_wave_ends(string kind, InfoWave first, int mission, string logged)
    {
        // The label only tells the rows apart in the test results.
        _ = kind;
        var levels = Missions(Level(EnemyWave(WaveBug)), Level(EnemyWave(WaveBug)), Level(EnemyWave(WaveBug)));
        levels[mission] = Level(first, EnemyWave(WaveBug));
        using var f = new MissionFixture(levels);
        GameController.m_CurrentMission = mission;
        f.Controller.StartPlay();
        // A fixed time is stepped instead of calling Start, since a wave with nothing to kill may
        // be over before a wait on its state would notice.
        f.Host.Step(60 + 4 * 60);
        // Rows that mix a WaveBug with a broken entry leave a real enemy, and the wave ends only
        // when it dies as well.
        f.KillAll();
        Assert.Equal(2, GameController.m_CurrentWave);
        Assert.Empty(f.LiveEnemies());
        Assert.True(f.Logged(logged));
        f.Host.Step(200);
        f.KillAll();
        Assert.True(f.Controller.MissionWon);
    }

    [Fact]
    public void A_boss_wave_without_a_configured_boss_counts_as_done()
    {
        // Five levels are needed because a boss wave belongs to mission 1 or a multiple of 5; in
        // another mission a different message would be logged.
        var levels = Missions(Level(EnemyWave(WaveBug)), Level(EnemyWave(WaveBug)), Level(EnemyWave(WaveBug)), Level(EnemyWave(WaveBug)),
            Level(EnemyWave(WaveBug), Wave(TargetWave.Boss)));
        using var f = new MissionFixture(levels);
        f.Start(5);
        f.KillAll();
        // 200 frames cover the 180-frame gap, after which the boss wave has to finish with no kill
        // at all and win the mission.
        f.Host.Step(200);
        Assert.Equal(100, f.Controller.m_IncreaseStatic);
        Assert.True(f.Controller.MissionWon);
        Assert.True(f.Logged("Mission 5, wave 2: the boss configuration names no boss"));
    }
}
