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
    public void The_shipped_script_loads_cleanly_and_every_button_it_points_at_is_marked_once()
    {
        using var f = new ScreensFixture();
        var script = Script(f);
        Assert.False(f.Engine.Log.Contains(TutorialDescription.AssetPath + ":"));
        Assert.Equal(["FirstMissionBoosters", "FirstVictoryToMenu", "FirstUpgrade", "FirstPlay", ScreensScene.FirstBriefingStep], script.TutorialSteps.Select(s => s.Key));
        var marks = f.Ui.Object.GetComponentsInChildren<UITutorialButton>(includeInactive: true);
        var slots = f.Ui.Object.GetComponentsInChildren<UI_BoosterEquip>(includeInactive: true);
        foreach (var step in script.TutorialSteps)
        {
            Assert.NotEmpty(step.TutorialActions);
            foreach (var a in step.TutorialActions)
            {
                // A target no button carries would hold its step for good.
                if (a.TutorialType == TutorialType.ClickButton) Assert.Single(marks, m => m.ButtonEnum == a.Button);
                if (a.TutorialType == TutorialType.EquipBooster) Assert.Single(slots, s => s.Booster == a.Booster);
                Assert.NotEqual(TutorialType.TurnOffBlockUI, a.TutorialType);
            }
        }
        // The five ids of the hangar, the briefing and the main menu's upgrade, each on its own button.
        foreach (var id in Enum.GetValues<UIButtonEnum>().Where(i => i != UIButtonEnum.UNDEFINED)) Assert.Single(marks, m => m.ButtonEnum == id);
    }

    [Fact]
    public void The_how_to_play_overlay_opens_over_the_menu_and_its_button_closes_it()
    {
        using var f = new ScreensFixture();
        f.Ui.ShowPopup(Popups.POPUP_TUTORIAL, false);
        f.Host.Step(30);
        Assert.True(f.Shown(Popups.POPUP_TUTORIAL));
        Assert.True(f.Shown(Popups.POPUP_MAINMENU));
        var ok = f.Ui.m_ListPopup.Single(p => p.m_PopupName == Popups.POPUP_TUTORIAL).Object.FindChild("Card/Ok")!.GetComponent<Button>()!;
        f.Tap(ok);
        Assert.False(f.Shown(Popups.POPUP_TUTORIAL));
        Assert.Equal(Popups.POPUP_MAINMENU, f.Ui.CurrentPopup);
    }

    [Fact]
    public void After_the_first_victory_the_script_leads_through_the_first_upgrade_and_the_first_briefing_into_mission_2()
    {
        using var f = new ScreensFixture();
        var r = f.Record;
        r.m_ListStar = [3];
        r.m_MissionPassed = 2;
        r.m_Coin = 1000;
        r.m_IncreasePower = 0;
        r.m_Enery = 10;
        GameController.m_CurrentMission = 2;
        // Mission 1 won and its victory left for the main menu (the first-run flight covers those two steps).
        f.Engine.Preferences.SetInt(TutorialDescription.StepKey, 2);
        var manager = UITutorialManager.Instance!;
        UIButtonEnum? Pointed() => manager.CurrentTarget?.GetComponent<UITutorialButton>()?.ButtonEnum;
        void TapPointed()
        {
            f.Tap(manager.CurrentTarget!.GetComponent<Button>()!);
            f.Host.Step(30);
        }

        f.Gc.CheckTut();
        f.Host.Step(30);
        Assert.Equal(Popups.POPUP_MAINMENU, f.Ui.CurrentPopup);
        Assert.Equal(UIButtonEnum.MainMenu_Upgrade, Pointed());
        TapPointed();
        Assert.True(f.Shown(Popups.POPUP_SHOP));
        Assert.Equal(UIButtonEnum.Shop_UpgradePlane, Pointed());
        TapPointed();
        Assert.Equal(2, r.m_ListDataPlane[0].m_Level);
        Assert.Equal(UIButtonEnum.Shop_Back, Pointed());
        TapPointed();
        Assert.True(f.Shown(Popups.POPUP_MAINMENU));
        Assert.False(f.Shown(Popups.POPUP_SHOP));
        Assert.Equal(UIButtonEnum.MainMenu_Play, Pointed());
        TapPointed();
        Assert.Null(manager.CurrentTarget);

        // The map's node opens the briefing: the walkthrough comes up over it and the power booster is stocked and pointed at.
        f.Ui.ShowPopup(Popups.POPUP_MISSIONINFO, false);
        f.Host.Step(30);
        var walkthrough = f.Engine.FindFirst<UITutorialMissionInfo>(includeInactive: true)!;
        Assert.True(walkthrough.Object.ActiveInHierarchy);
        Assert.Equal(1, r.m_IncreasePower);
        var power = MissionInfo.Instance!.UIBoosters.Single(s => s.Booster == Booster.INCREASEPOWER);
        Assert.Same(power.Object, manager.CurrentTarget);
        TapPointed();
        Assert.True(power.IsSelected);
        Assert.Equal(UIButtonEnum.MissionInfo_Start, Pointed());
        f.Host.Step(60);
        Assert.True(power.IsSelected);

        // The walkthrough's pages, then its start: the mission begins and the script is done.
        for (int page = 0; page < 4; page++)
        {
            var ok = new[] { walkthrough.m_ButtonOkStart, walkthrough.m_ButtonOkMode, walkthrough.m_ButtonOkPlaneAndSupport, walkthrough.m_ButtonOkItem }[page]!;
            Assert.True(f.Host.StepUntil(() => ok.Object.ActiveInHierarchy, 60 * 15));
            f.Tap(ok);
        }
        Assert.True(f.Host.StepUntil(() => walkthrough.m_Hand!.ActiveInHierarchy, 60 * 15));
        TapPointed();
        Assert.Equal(Popups.POPUP_INGAME, f.Ui.CurrentPopup);
        Assert.False(walkthrough.Object.ActiveSelf);
        Assert.Equal(Script(f).TutorialSteps.Length, Script(f).CurrentStep);
        Assert.Null(manager.CurrentTarget);
        PlaneController.OnPlaneAppearCompleted.Clear();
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
    [InlineData(99, 5)]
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
    public void A_first_run_played_through_the_pointer_wins_mission_1_with_the_tutorial_and_saves_its_coins()
    {
        using var f = new ScreensFixture(firstPlay: false);
        var pilot = f.Engine.CreateObject("AutoPilot").AddComponent<AutoPilot>();
        int coins = f.Record.m_Coin;
        int frames = 0;
        var trail = new List<string>();
        for (; frames < 60 * 240 && !pilot.Done; frames++)
        {
            f.Host.Step();
            string state = $"{f.Ui.CurrentPopup} w{GameController.m_CurrentWave} rev{f.Gc.m_Revival} ts{f.Engine.Time.TimeScale} tut{UITutorialManager.Instance?.CurrentTarget?.Name} step{Script(f).CurrentStep}/{Script(f).Current?.CurrentAction}";
            if (trail.Count == 0 || !trail[^1].EndsWith(state, StringComparison.Ordinal)) trail.Add(frames + ": " + state);
        }
        Assert.True(pilot.Done, string.Join("\n", trail));
        Assert.True(pilot.Done, $"not done after {frames} frames: wave {GameController.m_CurrentWave}, screen {f.Ui.CurrentPopup}");
        f.Host.Step(10);
        Assert.Equal(Popups.POPUP_MAINMENU, f.Ui.CurrentPopup);
        // The menus' part of the script takes over: the first upgrade, pointed at on the main menu.
        Assert.True(2 == Script(f).CurrentStep, string.Join("\n", trail));
        Assert.Equal(UIButtonEnum.MainMenu_Upgrade, UITutorialManager.Instance!.CurrentTarget?.GetComponent<UITutorialButton>()?.ButtonEnum);
        var saved = DataUser.LoadFromJson(File.ReadAllText(Path.Combine(f.Engine.Options.DataDirectory!, DataUser.FileName)))!;
        Assert.True(saved.m_Coin > coins, $"coins {saved.m_Coin}, before {coins}");
        Assert.Equal(2, saved.LastestMissionPlayable(DifficultyMode.NORMAL));
        Assert.True(f.Engine.Preferences.HasKey(LoadingController.FirstPlayKey));
    }
}
