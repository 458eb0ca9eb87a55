using Swarmbreaker.Engine;
using Swarmbreaker.Game.Foundation;
using Swarmbreaker.Game.Screens;
using Swarmbreaker.Game.Tests.Mission;

namespace Swarmbreaker.Game.Tests.Screens;

public sealed class TutorialTests : MissionTest
{
    private static TutorialDescription Script(ScreensFixture f) => (TutorialDescription)f.Gc.TutotialDescription!;

    private static UI_Booster? Slot(Booster booster) =>
        UI_InGame.Instance!.UI_BoosterController!.Boosters.FirstOrDefault(s => s.Object.ActiveSelf && s.GetBooster() == booster);

    [Fact]
    public void The_shipped_script_loads_cleanly()
    {
        using var f = new ScreensFixture();
        Assert.True(Script(f).TutorialSteps.Length >= 2);
        Assert.False(f.Engine.Log.Contains(TutorialDescription.AssetPath + ":"));
    }

    [Fact]
    public void The_first_mission_offers_free_boosters_and_freezes_at_the_wave_time_until_the_pointed_slot_is_tapped()
    {
        using var f = new ScreensFixture(firstPlay: false);
        var power = Slot(Booster.INCREASEPOWER)!;
        Assert.NotNull(Slot(Booster.BOMB));
        Assert.True(power.FreeCost);
        Assert.False(power.Button!.Interactable);
        int stock = f.Record.m_IncreasePower;

        for (int i = 0; i < 60 * 20 && f.Engine.Time.TimeScale > 0f; i++) f.Host.Step();
        Assert.Equal(0f, f.Engine.Time.TimeScale);
        Assert.Equal(1, GameController.m_CurrentWave);
        Assert.True(f.Gc.WaveController!.WaveTimeCount >= 3);
        Assert.Same(power.Object, UITutorialManager.Instance!.CurrentTarget);
        Assert.True(power.Button.Interactable);
        f.Seconds(3);
        Assert.Equal(0f, f.Engine.Time.TimeScale);

        f.Tap(power.Button);
        f.Host.Step(2);
        Assert.Equal(1f, f.Engine.Time.TimeScale);
        Assert.Equal(stock, f.Record.m_IncreasePower);
        Assert.Null(UITutorialManager.Instance.CurrentTarget);
        Assert.Equal(3, Script(f).Current!.CurrentAction);
        Assert.Equal(0, Script(f).CurrentStep);
    }

    [Theory]
    [InlineData(-3, 0)]
    [InlineData(99, 2)]
    [InlineData(1, 1)]
    public void A_stored_step_outside_the_script_is_clamped(int stored, int used)
    {
        using var f = new ScreensFixture(prefs: p => p.SetInt(TutorialDescription.StepKey, stored));
        Assert.Equal(used, Script(f).CurrentStep);
        Assert.Equal(used, f.Engine.Preferences.GetInt(TutorialDescription.StepKey, -100));
    }

    [Fact]
    public void A_step_already_learnt_is_passed_over_without_running()
    {
        using var f = new ScreensFixture();
        f.Record.m_ListStar = [3];
        GameController.StartGameMission = 1;
        f.Gc.CheckTut();
        Assert.Equal(1, Script(f).CurrentStep);
        Assert.Null(Slot(Booster.BOMB));
    }

    private static TutorialDescription Custom(ScreensFixture f, params TutorialAction[] actions)
    {
        var script = new TutorialDescription
        {
            TutorialSteps =
            [
                new TutorialStep
                {
                    MissionStart = false,
                    MissionActive = GameController.m_CurrentMission,
                    TutorialActions = actions,
                    ResetCondition = new TutorialCondition { OnScreen = true, Screen = Popups.POPUP_MAINMENU },
                },
            ],
        };
        f.Engine.Preferences.SetInt(TutorialDescription.StepKey, 0);
        f.Gc.TutotialDescription = script;
        return script;
    }

    [Fact]
    public void A_block_without_a_target_leaves_the_pause_button_above_it_and_turning_it_off_goes_on()
    {
        using var f = HudTests.InMission();
        f.Gc.GameSystemState = GameSystemState.StartMission;
        var script = Custom(f,
            new TutorialAction { TutorialType = TutorialType.TurnOnBlockUI },
            new TutorialAction { TutorialType = TutorialType.TurnOffBlockUI },
            new TutorialAction { TutorialType = TutorialType.ClickButton, Button = UIButtonEnum.Victory_Next });
        script.StartAction(f.Gc);
        Assert.Equal(2, script.Current!.CurrentAction);
        Assert.False(UITutorialManager.Instance!.IsBlocking);

        var blocking = Custom(f, new TutorialAction { TutorialType = TutorialType.TurnOnBlockUI }, new TutorialAction { TutorialType = TutorialType.ClickButton, Button = UIButtonEnum.Victory_Next });
        blocking.StartAction(f.Gc);
        Assert.True(UITutorialManager.Instance.IsBlocking);
        var pause = f.Gc.btnPause!;
        Assert.True(pause.GetComponent<Canvas>()!.OverrideSorting);
        f.Tap(pause.GetComponent<Button>()!);
        Assert.True(f.Shown(Popups.POPUP_PAUSE));
    }

    [Fact]
    public void A_waiting_step_restarts_from_its_first_action_when_its_reset_condition_holds()
    {
        using var f = HudTests.InMission();
        var script = Custom(f,
            new TutorialAction { TutorialType = TutorialType.UnSelectAllEquipBooster },
            new TutorialAction { TutorialType = TutorialType.ClickButton, Button = UIButtonEnum.MainMenu_Play });
        script.CheckTut();
        Assert.Equal(1, script.Current!.CurrentAction);
        f.Ui.ShowPopup(Popups.POPUP_MAINMENU, false);
        f.Host.Step(3);
        Assert.Equal(1, script.Current.CurrentAction);
        Assert.NotNull(UITutorialManager.Instance!.CurrentTarget);
        f.Tap(UITutorialManager.Instance.CurrentTarget!.GetComponent<Button>()!);
        f.Host.Step(2);
        Assert.Equal(1, script.CurrentStep);
    }

    [Fact]
    public void A_first_run_played_through_the_pointer_wins_mission_1_with_the_tutorial_then_plays_on_through_the_menus_and_wins_mission_2()
    {
        using var f = new ScreensFixture(firstPlay: false);
        var pilot = f.Engine.CreateObject("AutoPilot").AddComponent<AutoPilot>();
        int coins = f.Record.m_Coin;
        var trail = new List<string>();
        // The tutorial's pointing is a developer's line, not one on the player's console at every victory.
        var console = new List<string>();
        f.Engine.Log.Logged += e =>
        {
            if (!e.Debug) console.Add(e.Message);
        };
        bool Step()
        {
            f.Host.Step();
            string state = $"{f.Ui.CurrentPopup} m{GameController.m_CurrentMission} w{GameController.m_CurrentWave} rev{f.Gc.m_Revival} ts{f.Engine.Time.TimeScale} tut{UITutorialManager.Instance?.CurrentTarget?.Name} step{Script(f).CurrentStep}/{Script(f).Current?.CurrentAction}";
            if (trail.Count == 0 || !trail[^1].EndsWith(state, StringComparison.Ordinal)) trail.Add(f.Engine.Time.FrameCount + ": " + state);
            return true;
        }
        DataUser Saved() => DataUser.LoadFromJson(File.ReadAllText(Path.Combine(f.Engine.Options.DataDirectory!, DataUser.FileName)))!;

        // Mission 1 won, and back on the main menu with the tutorial done.
        bool won = false;
        for (int i = 0; i < 60 * 240 && !(won && f.Ui.CurrentPopup == Popups.POPUP_MAINMENU && UITutorialManager.Instance?.CurrentTarget is null); i++)
        {
            Step();
            won |= f.Gc.MissionWon;
        }
        Assert.True(won && f.Ui.CurrentPopup == Popups.POPUP_MAINMENU, string.Join("\n", trail));
        // The tapped pointing leads the script on a frame or two later.
        for (int i = 0; i < 10; i++) Step();
        Assert.True(2 == Script(f).CurrentStep, string.Join("\n", trail));
        Assert.DoesNotContain(console, m => m.Contains("Victory_Menu", StringComparison.Ordinal));
        var afterFirst = Saved();
        Assert.True(afterFirst.m_Coin > coins, $"coins {afterFirst.m_Coin}, before {coins}");
        Assert.Equal(2, afterFirst.LastestMissionPlayable(DifficultyMode.NORMAL));
        Assert.True(f.Engine.Preferences.HasKey(LoadingController.FirstPlayKey));

        // It plays on: through the menus into mission 2, where it steers, and wins it.
        var moved = new HashSet<float>();
        for (int i = 0; i < 60 * 400 && Saved().LastestMissionPlayable(DifficultyMode.NORMAL) < 3; i++)
        {
            for (int k = 0; k < 30; k++)
            {
                Step();
                if (GameController.m_CurrentMission == 2 && f.Gc.m_Player is { m_IsReady: true } plane) moved.Add(plane.Transform.Position.X);
            }
        }
        Assert.True(Saved().LastestMissionPlayable(DifficultyMode.NORMAL) == 3, string.Join("\n", trail));
        Assert.True(moved.Count > 10, $"the aircraft stood in mission 2 ({moved.Count} places)\n{string.Join("\n", trail)}");
    }
}
