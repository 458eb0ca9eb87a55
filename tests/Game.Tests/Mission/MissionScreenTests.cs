/*
 * Exercises the controller's side of the screens: video rewards, the game over, retrying and
 * changes of the current popup. RecordedScreens in the fixture notes what the controller asks for,
 * and the tests compare that with the mission state left behind. The reward to grant and the wave
 * number are static GameController values, set before the call that reads them.
 */
using Swarmbreaker.Game.Foundation;
using Swarmbreaker.Game.Mission;
using static Swarmbreaker.Game.Tests.Mission.MissionFixture;

namespace Swarmbreaker.Game.Tests.Mission;

/// <summary>What the screens call on the mission controller, and what the controller asks of them.</summary>
public sealed class MissionScreenTests : MissionTest
{
    /// <summary>
    /// The last three rewards must have no effect on the mission, the screens or the record.
    /// </summary>
    [Theory]
    [InlineData(AdsReward.FREEBOX, "free box")]
    [InlineData(AdsReward.DAILYMISSION, "daily mission")]
    [InlineData(AdsReward.REVIVE, "revival")]
    [InlineData(AdsReward.X3COIN, "x3 coins")]
    [InlineData(AdsReward.BOOSTERDEFEAT, "booster")]
    [InlineData(AdsReward.SPIN, "")]
    [InlineData(AdsReward.ENERGY, "")]
    [InlineData(AdsReward.ENDLESS_X3_COIN, "")]
    public void A_finished_video_grants_the_reward_it_was_asked_for_and_nothing_else(AdsReward reward, string granted)
    {
        using var f = new MissionFixture(Missions(Level(EnemyWave(WaveBug))));
        f.Start();
        var plane = f.Plane!;
        // The plane has to be dead first, or a revival could not be told from a plane that was
        // flying all along.
        plane.Die();
        int inits = plane.Inits;

        GameController.AdsReward = reward;
        f.Controller.VideoRewardCompleted();
        f.Host.Step();

        var record = f.Controller.m_DataUser;
        var saved = DataUser.LoadFromJson(File.ReadAllText(record.FilePath!));
        var effects = new List<string>();
        if (f.Screens.FreeBoxes > 0) effects.Add("free box");
        // Counts only when the flag and the passed mission are in memory and in the saved file
        // alike.
        if (record.m_WatchAdsDaily && saved.m_WatchAdsDaily && saved.m_ListDailyMissionPassed.SequenceEqual([TypeDailyMission.WatchVideoAds])) effects.Add("daily mission");
        if (plane.Object.ActiveSelf && plane.Inits == inits + 1) effects.Add("revival");
        if (f.Screens.X3CoinRewards > 0) effects.Add("x3 coins");
        if (f.Screens.BoosterRewards > 0) effects.Add("booster");
        // The effects found are joined into one text, so an extra one fails as surely as a missing
        // one: "free box, booster" is not "free box".
        Assert.Equal(granted, string.Join(", ", effects));
        // The check above needs the parts of the daily mission together; this one also catches a
        // single part set by another reward.
        Assert.Equal(reward == AdsReward.DAILYMISSION, record.m_WatchAdsDaily || record.m_ListDailyMissionPassed.Count > 0);
        Assert.Equal(reward == AdsReward.REVIVE, plane.Object.ActiveSelf);
    }

    [Theory]
    [InlineData(PlayMode.CAMPAIGN, false, Popups.POPUP_DEFETED, false, 0)]
    [InlineData(PlayMode.CAMPAIGN, true, Popups.POPUP_DEFETED, false, 0)]
    [InlineData(PlayMode.ENDLESS, false, Popups.POPUP_ENDLESS_GAMEOVER, false, 1)]
    [InlineData(PlayMode.ENDLESS, true, Popups.POPUP_ENDLESS_GAMEOVER, true, 1)]
    public void The_game_over_stops_the_spawning_and_asks_for_its_screen(PlayMode mode, bool instant, Popups popup, bool shownInstantly, int showOnceMarks)
    {
        var wave = EnemyWave(WaveBug, WaveBug);
        // Due two seconds into the wave, so the three seconds stepped after the game over would
        // bring it if spawning went on.
        wave.m_BugsInWave[1].TimeDelay = 2f;
        using var f = new MissionFixture(Missions(Level(wave)), mode: mode);
        f.Start();
        Assert.Single(f.LiveEnemies());

        f.Controller.ShowGameOver(instant);
        int seconds = f.Waves.WaveTimeCount;
        f.Host.Step(3 * 60);

        // In the campaign the screen is asked for without the instant flag even when ShowGameOver
        // is given true; in endless mode the flag is passed on.
        Assert.Equal((popup, shownInstantly), f.Screens.Shown[^1]);
        Assert.Single(f.Screens.Shown);
        Assert.Equal(showOnceMarks, f.Screens.EndlessShowOnceMarks);
        // The delayed bug never comes and the wave's clock stands.
        Assert.Single(f.LiveEnemies());
        Assert.Equal(seconds, f.Waves.WaveTimeCount);
    }

    /// <summary>
    /// The campaign goes back to wave 1, while endless and boss mode keep wave 4. Boss mode opens
    /// no screen, hence the null.
    /// </summary>
    [Theory]
    [InlineData(PlayMode.CAMPAIGN, Popups.POPUP_MISSIONINFO, 1)]
    [InlineData(PlayMode.ENDLESS, Popups.POPUP_SURVIVAL, 4)]
    [InlineData(PlayMode.BOSS, null, 4)]
    public void Retrying_after_a_defeat_opens_the_mode_start_screen(PlayMode mode, Popups? popup, int wave)
    {
        using var f = new MissionFixture(Missions(Level(EnemyWave(WaveBug))), mode: mode);
        GameController.m_CurrentWave = 4;

        f.Controller.RetryWhenLose();

        Assert.Equal(popup, f.Screens.Last);
        Assert.True(f.Screens.Shown.TrueForAll(s => !s.Instant));
        Assert.Equal(wave, GameController.m_CurrentWave);
    }

    [Fact]
    public void Any_screen_but_the_hud_takes_the_mission_out_of_play()
    {
        using var f = new MissionFixture(Missions(Level(EnemyWave(WaveBug))));
        var tutorial = new CountingTutorial();
        f.Controller.TutotialDescription = tutorial;
        f.Start();
        Assert.Equal(GameSystemState.BugAppearComplete, f.Controller.GameSystemState);

        // Starting the mission may already have caused checks, so the later counts are taken from
        // here.
        int checks = tutorial.Checks;
        f.Controller.CurrentPopup = Popups.POPUP_INGAME;
        Assert.Equal(GameSystemState.BugAppearComplete, f.Controller.GameSystemState);
        Assert.Equal(checks + 1, tutorial.Checks);

        f.Controller.CurrentPopup = Popups.POPUP_PAUSE;
        Assert.Equal((GameSystemState.NotInGame, Popups.POPUP_PAUSE), (f.Controller.GameSystemState, f.Controller.CurrentPopup));
        // Once for the state, once for the screen.
        Assert.Equal(checks + 3, tutorial.Checks);

        // Coming back to the HUD does not restore the state; the mission stays out of play.
        f.Controller.CurrentPopup = Popups.POPUP_INGAME;
        Assert.Equal((GameSystemState.NotInGame, Popups.POPUP_INGAME), (f.Controller.GameSystemState, f.Controller.CurrentPopup));
        f.Controller.CurrentPopup = Popups.POPUP_VICTORY;
        // The state is already NotInGame, so these two changes add one check each for the screen:
        // 3 + 2 = 5.
        Assert.Equal(checks + 5, tutorial.Checks);
    }

    private sealed class CountingTutorial : ITutorialScript
    {
        public int Checks { get; private set; }

        public void CheckTut() => Checks++;

        public bool IsUseBooster() => false;
    }
}
