/*
 * Tests the tutorial script, the manager that points at buttons and blocks the rest, and their way
 * through real screens. A TutorialDescription holds steps made of actions: those that need no
 * player finish at once, the others wait for a tap, and the index of the current step is kept in
 * the preferences under StepKey. Some tests run the shipped script, others put a one-step script
 * of their own in its place through Custom. Taps go through the pointer at the target's place on
 * screen, so a covered button fails the test. The last test lets AutoPilot play from the first
 * start into mission 3.
 */
using Swarmbreaker.Engine;
using Swarmbreaker.Game.Foundation;
using Swarmbreaker.Game.Mission;
using Swarmbreaker.Game.Screens;
using Swarmbreaker.Game.Tests.Mission;

namespace Swarmbreaker.Game.Tests.Screens;

public sealed class TutorialTests : MissionTest
{
    private static TutorialDescription Script(ScreensFixture f) => (TutorialDescription)f.Gc.TutotialDescription!;

    /// <summary>
    /// Gives null when no active slot holds the booster; slots that are switched off are passed
    /// over, so null means that it is not offered.
    /// </summary>
    private static UI_Booster? Slot(Booster booster) =>
        UI_InGame.Instance!.UI_BoosterController!.Boosters.FirstOrDefault(s => s.Object.ActiveSelf && s.GetBooster() == booster);

    [Fact]
    public void The_shipped_script_loads_cleanly_and_every_button_it_points_at_is_marked_once()
    {
        using var f = new ScreensFixture();
        var script = Script(f);
        // A log message with the asset's path and a colon counts as a complaint about the script's
        // content.
        Assert.False(f.Engine.Log.Contains(TutorialDescription.AssetPath + ":"));
        // The order matters as much as the names: the stored step is an index into this list, so 2
        // means FirstUpgrade and 5 means that the script is done.
        Assert.Equal(["FirstMissionBoosters", "FirstVictoryToMenu", "FirstUpgrade", "FirstPlay", MapScreens.FirstBriefingStep], script.TutorialSteps.Select(s => s.Key));
        // Most panels are switched off at this point, so inactive objects have to be searched too.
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
                // The shipped steps do without this action; its behaviour is tested with a custom
                // script further down.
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
        // The tap lands at the button's screen position, so it also proves that the overlay takes
        // input above the menu.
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
        // Coins for the upgrade that the script asks for. The booster stock starts at 0 so that
        // the gift in the briefing can be seen.
        r.m_Coin = 1000;
        r.m_IncreasePower = 0;
        r.m_Enery = 10;
        GameController.m_CurrentMission = 2;
        // Mission 1 won and its victory left for the main menu (the first-run flight covers those two steps).
        f.Engine.Preferences.SetInt(TutorialDescription.StepKey, 2);
        var manager = UITutorialManager.Instance!;
        // Null when nothing is pointed at, and also when the target carries no UITutorialButton.
        UIButtonEnum? Pointed() => manager.CurrentTarget?.GetComponent<UITutorialButton>()?.ButtonEnum;
        void TapPointed()
        {
            // The target is read at the moment of the tap. The 30 frames after it, half a second,
            // let the script move on to its next target before the test looks again.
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
        // Level 2 shows that the tap went through to the shop and bought the upgrade, not just
        // moved the script on.
        Assert.Equal(2, r.m_ListDataPlane[0].m_Level);
        Assert.Equal(UIButtonEnum.Shop_Back, Pointed());
        TapPointed();
        Assert.True(f.Shown(Popups.POPUP_MAINMENU));
        Assert.False(f.Shown(Popups.POPUP_SHOP));
        Assert.Equal(UIButtonEnum.MainMenu_Play, Pointed());
        TapPointed();
        // The play button was the step's last target; the script then waits for the briefing and
        // points at nothing.
        Assert.Null(manager.CurrentTarget);

        // The map's node opens the briefing: the walkthrough comes up over it and the power booster is stocked and pointed at.
        f.Ui.ShowPopup(Popups.POPUP_MISSIONINFO, false);
        f.Host.Step(30);
        var walkthrough = f.Engine.FindFirst<UITutorialMissionInfo>(includeInactive: true)!;
        Assert.True(walkthrough.Object.ActiveInHierarchy);
        // The stock was set to 0 above, so this one booster comes from the script. Without it the
        // slot it points at would have nothing to equip.
        Assert.Equal(1, r.m_IncreasePower);
        var power = MissionInfo.Instance!.UIBoosters.Single(s => s.Booster == Booster.INCREASEPOWER);
        Assert.Same(power.Object, manager.CurrentTarget);
        TapPointed();
        Assert.True(power.IsSelected);
        Assert.Equal(UIButtonEnum.MissionInfo_Start, Pointed());
        // Another second must not undo the selection while the script waits for the start button.
        f.Host.Step(60);
        Assert.True(power.IsSelected);

        // The walkthrough's pages, then its start: the mission begins and the script is done.
        for (int page = 0; page < 4; page++)
        {
            // The buttons stand in the order of the pages. Each is waited for because a page's
            // button comes up with a delay, for at most 900 frames or 15 s.
            var ok = new[] { walkthrough.m_ButtonOkStart, walkthrough.m_ButtonOkMode, walkthrough.m_ButtonOkPlaneAndSupport, walkthrough.m_ButtonOkItem }[page]!;
            Assert.True(f.Host.StepUntil(() => ok.Object.ActiveInHierarchy, 60 * 15));
            f.Tap(ok);
        }
        // After the fourth page the walkthrough shows its own hand, and the script's target is
        // still the start button that TapPointed now taps.
        Assert.True(f.Host.StepUntil(() => walkthrough.m_Hand!.ActiveInHierarchy, 60 * 15));
        TapPointed();
        Assert.Equal(Popups.POPUP_INGAME, f.Ui.CurrentPopup);
        Assert.False(walkthrough.Object.ActiveSelf);
        // A step index equal to the number of steps means that the script has run to its end.
        Assert.Equal(Script(f).TutorialSteps.Length, Script(f).CurrentStep);
        Assert.Null(manager.CurrentTarget);
        // The list is static and outlives the scene, so callbacks left in it would reach the tests
        // that follow.
        PlaneController.OnPlaneAppearCompleted.Clear();
    }

    [Fact]
    public void The_first_mission_offers_free_boosters_and_freezes_at_the_wave_time_until_the_pointed_slot_is_tapped()
    {
        // Without the first-play key the scene leads straight into the first mission instead of
        // the main menu.
        using var f = new ScreensFixture(firstPlay: false);
        var power = Slot(Booster.INCREASEPOWER)!;
        Assert.NotNull(Slot(Booster.BOMB));
        Assert.True(power.FreeCost);
        // The slot is offered but can't be tapped until the script points at it.
        Assert.False(power.Button!.Interactable);
        int stock = f.Record.m_IncreasePower;

        // Steps until the script stops game time, for at most 1200 frames or 20 s. If it never
        // does, the next assertion fails.
        for (int i = 0; i < 60 * 20 && f.Engine.Time.TimeScale > 0f; i++) f.Host.Step();
        Assert.Equal(0f, f.Engine.Time.TimeScale);
        Assert.Equal(1, GameController.m_CurrentWave);
        Assert.True(f.Gc.WaveController!.WaveTimeCount >= 3);
        Assert.Same(power.Object, UITutorialManager.Instance!.CurrentTarget);
        Assert.True(power.Button.Interactable);
        // Three more seconds show that the freeze waits for the tap and does not run out by
        // itself.
        f.Seconds(3);
        Assert.Equal(0f, f.Engine.Time.TimeScale);

        f.Tap(power.Button);
        f.Host.Step(2);
        Assert.Equal(1f, f.Engine.Time.TimeScale);
        // The slot was free, so using the booster leaves the stock as it was.
        Assert.Equal(stock, f.Record.m_IncreasePower);
        Assert.Null(UITutorialManager.Instance.CurrentTarget);
        // The tap moved the script on to action 3 of the same step; the step index stays at 0
        // until the whole step is done.
        Assert.Equal(3, Script(f).Current!.CurrentAction);
        Assert.Equal(0, Script(f).CurrentStep);
    }

    /// <summary>
    /// -3 is raised to 0, and 99 is lowered to 5, the index just past the five steps, which leaves
    /// the script finished. A value inside the range stays as it is.
    /// </summary>
    [Theory]
    [InlineData(-3, 0)]
    [InlineData(99, 5)]
    [InlineData(1, 1)]
    public void A_stored_step_outside_the_script_is_clamped(int stored, int used)
    {
        using var f = new ScreensFixture(prefs: p => p.SetInt(TutorialDescription.StepKey, stored));
        Assert.Equal(used, Script(f).CurrentStep);
        // The clamped value is also written back. The default of -100 matches no expected value,
        // so a missing key can't pass for a stored one.
        Assert.Equal(used, f.Engine.Preferences.GetInt(TutorialDescription.StepKey, -100));
    }

    [Fact]
    public void A_step_already_learnt_is_passed_over_without_running()
    {
        using var f = new ScreensFixture();
        f.Record.m_ListStar = [3];
        GameController.StartGameMission = 1;
        f.Gc.CheckTut();
        // CheckTut moves past step 0 because its mission already has a result in m_ListStar.
        Assert.Equal(1, Script(f).CurrentStep);
        // The first step would have offered the bomb; its absence shows that the step's actions
        // did not run.
        Assert.Null(Slot(Booster.BOMB));
    }

    /// <summary>
    /// Replaces the fixture's script with a single step for the mission current at the time of the
    /// call, so the mission must be set before. The stored index goes back to 0, and the step
    /// resets when the main menu is on screen.
    /// </summary>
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
        // Blocking and unblocking finish at once, so one StartAction runs through actions 0 and 1
        // and stops at 2, which waits for a click.
        Assert.Equal(2, script.Current!.CurrentAction);
        Assert.False(UITutorialManager.Instance!.IsBlocking);

        // The same script without the unblocking action: the step waits for a button of the
        // victory screen, which is not open, so the block stays up with nothing to point at.
        var blocking = Custom(f, new TutorialAction { TutorialType = TutorialType.TurnOnBlockUI }, new TutorialAction { TutorialType = TutorialType.ClickButton, Button = UIButtonEnum.Victory_Next });
        blocking.StartAction(f.Gc);
        Assert.True(UITutorialManager.Instance.IsBlocking);
        var pause = f.Gc.btnPause!;
        // The pause button's canvas sorts on its own and so stays above the block. The tap that
        // follows proves that it also gets the input.
        Assert.True(pause.GetComponent<Canvas>()!.OverrideSorting);
        f.Tap(pause.GetComponent<Button>()!);
        Assert.True(f.Shown(Popups.POPUP_PAUSE));
    }

    // The hand points beside the caption and stays on screen above the banner; a result screen stays undimmed.
    [Theory]
    [InlineData(Popups.POPUP_VICTORY, UIButtonEnum.Victory_Menu, false)]
    [InlineData(Popups.POPUP_VICTORY, UIButtonEnum.Victory_Next, false)]
    [InlineData(Popups.POPUP_MAINMENU, UIButtonEnum.MainMenu_Play, true)]
    [InlineData(Popups.POPUP_INGAME, UIButtonEnum.UNDEFINED, true)]
    public void The_pointing_hand_leaves_the_caption_readable_and_only_a_result_screen_stays_undimmed(Popups screen, UIButtonEnum target, bool dims)
    {
        using var f = HudTests.InMission();
        f.Ui.ShowPopup(screen, true);
        // Positions are measured below, so the screen gets two seconds to come to rest first.
        f.Seconds(2);
        var tutorial = UITutorialManager.Instance!;
        // UNDEFINED selects the case without a button id: a bomb is put in stock, its slot is
        // enabled, and the slot's own component is handed over as the target.
        if (target == UIButtonEnum.UNDEFINED)
        {
            f.Record.m_Bomb = 1;
            var slot = UI_InGame.Instance!.UI_BoosterController!.EnableBooster(Booster.BOMB)!;
            f.Host.Step();
            tutorial.TargetButton(slot.GetComponent<UITutorialButton>());
        }
        else tutorial.TargetButton(target);
        f.Host.Step(2);
        var button = tutorial.CurrentTarget!;
        Assert.True(tutorial.IsBlocking);
        // Blocking and dimming are separate: the mask is there in all four cases, and its image is
        // transparent over the victory screen.
        Assert.Equal(dims, tutorial.Mask!.GetComponent<Image>()!.Color.A > 0f);

        var ui = f.Engine.Ui;
        var hand = ui.ScreenRect(tutorial.Hand!);
        var buttonRect = ui.ScreenRect(button.GetComponent<RectTransform>()!);
        // The hand has to touch its button, while the loop below keeps it off the letters; both
        // limits together pin down its place.
        Assert.True(hand.Overlaps(buttonRect), $"the hand {hand} does not reach the button {buttonRect}");
        foreach (var caption in button.GetComponentsInChildren<Label>())
        {
            if (caption.Text.Length == 0) continue;
            // A caption box from 100 to 300 has its centre at 200 and a size of 200, so the part
            // that must stay free runs from 150 to 250, and likewise in height.
            var text = ui.ScreenRect(caption.GetComponent<RectTransform>()!);
            // The caption's own box is wider than its letters; the letters' middle half must stay uncovered.
            var letters = new Rect(text.Center - text.Size * 0.25f, text.Size * 0.5f);
            Assert.False(hand.Overlaps(letters), $"the hand {hand} covers the caption \"{caption.Text}\" {letters}");
        }
        var size = f.Engine.Rendering.ScreenSize;
        Assert.True(hand.XMin >= 0f && hand.XMax <= size.X && hand.YMin >= 0f, $"the hand {hand} leaves the screen");
        // Y grows downwards, so the hand's largest Y must not pass the banner's top edge; half a
        // pixel is allowed for rounding.
        Assert.True(hand.YMax <= BannerInsetTests.BannerTop(f) + 0.5f, $"the hand {hand} reaches into the banner");
    }

    [Fact]
    public void A_waiting_step_restarts_from_its_first_action_when_its_reset_condition_holds()
    {
        using var f = HudTests.InMission();
        var script = Custom(f,
            new TutorialAction { TutorialType = TutorialType.UnSelectAllEquipBooster },
            new TutorialAction { TutorialType = TutorialType.ClickButton, Button = UIButtonEnum.MainMenu_Play });
        script.CheckTut();
        // The first action finishes at once, so the step waits at index 1 for a play button that
        // is not on screen yet.
        Assert.Equal(1, script.Current!.CurrentAction);
        f.Ui.ShowPopup(Popups.POPUP_MAINMENU, false);
        f.Host.Step(3);
        // The index reads 1 again because the restarted step ran through its first action once
        // more. The target is what shows the restart: the play button can now be found.
        Assert.Equal(1, script.Current.CurrentAction);
        Assert.NotNull(UITutorialManager.Instance!.CurrentTarget);
        f.Tap(UITutorialManager.Instance.CurrentTarget!.GetComponent<Button>()!);
        f.Host.Step(2);
        // The custom script has one step, so index 1 means that it is finished.
        Assert.Equal(1, script.CurrentStep);
    }

    [Fact]
    public void A_first_run_played_through_the_pointer_wins_mission_1_with_the_tutorial_then_plays_on_through_the_menus_and_wins_mission_2_and_goes_on_past_an_ad()
    {
        using var f = new ScreensFixture(firstPlay: false);
        // AutoPilot plays in place of the test: the loops below just step the host and watch the
        // state.
        var pilot = f.Engine.CreateObject("AutoPilot").AddComponent<AutoPilot>();
        int coins = f.Record.m_Coin;
        // A history of the state for the failure messages, since a run this long can't be
        // understood from its last frame.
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
            // An entry is the frame number followed by the state, so comparing the ends leaves the
            // number out and adds a line just when the state has changed.
            if (trail.Count == 0 || !trail[^1].EndsWith(state, StringComparison.Ordinal)) trail.Add(f.Engine.Time.FrameCount + ": " + state);
            return true;
        }
        // Reads the file the game wrote, so progress counts here once it has been saved.
        DataUser Saved() => DataUser.LoadFromJson(File.ReadAllText(Path.Combine(f.Engine.Options.DataDirectory!, DataUser.FileName)))!;

        // Mission 1 won, and back on the main menu.
        bool won = false;
        // At most 14400 frames, 240 s. It needs both the victory and the main menu, since the menu
        // alone could be on screen without a win.
        for (int i = 0; i < 60 * 240 && !(won && f.Ui.CurrentPopup == Popups.POPUP_MAINMENU); i++)
        {
            Step();
            // Latched, because MissionWon need not still be set when the main menu comes up.
            won |= f.Gc.MissionWon;
        }
        Assert.True(won && f.Ui.CurrentPopup == Popups.POPUP_MAINMENU, string.Join("\n", trail));
        // The menus' part of the script takes over: the first upgrade, pointed at on the main menu.
        for (int i = 0; i < 10; i++) Step();
        // Steps 0 and 1, the first boosters and the way from the victory to the menu, are done by
        // now.
        Assert.True(2 == Script(f).CurrentStep, string.Join("\n", trail));
        Assert.Equal(UIButtonEnum.MainMenu_Upgrade, UITutorialManager.Instance!.CurrentTarget?.GetComponent<UITutorialButton>()?.ButtonEnum);
        Assert.DoesNotContain(console, m => m.Contains("Victory_Menu", StringComparison.Ordinal));
        var afterFirst = Saved();
        Assert.True(afterFirst.m_Coin > coins, $"coins {afterFirst.m_Coin}, before {coins}");
        Assert.Equal(2, afterFirst.LastestMissionPlayable(DifficultyMode.NORMAL));
        Assert.True(f.Engine.Preferences.HasKey(LoadingController.FirstPlayKey));

        // It plays on: through the menus into mission 2, where it steers, and wins it.
        var moved = new HashSet<float>();
        for (int i = 0; i < 60 * 400 && Saved().LastestMissionPlayable(DifficultyMode.NORMAL) < 3; i++)
        {
            // Steps 30 frames between two looks at the save file, so it is not read and parsed on
            // every frame.
            for (int k = 0; k < 30; k++)
            {
                Step();
                // Collects the different horizontal positions of the aircraft while it can be
                // steered; more than ten show that it was really flown.
                if (GameController.m_CurrentMission == 2 && f.Gc.m_Player is { m_IsReady: true } plane) moved.Add(plane.Transform.Position.X);
            }
        }
        Assert.True(Saved().LastestMissionPlayable(DifficultyMode.NORMAL) == 3, string.Join("\n", trail));
        Assert.True(moved.Count > 10, $"the aircraft stood in mission 2 ({moved.Count} places)\n{string.Join("\n", trail)}");

        // On into mission 3, past the full-screen ad that now comes between missions: closed once it may be.
        bool adShown = false;
        var network = Swarmbreaker.Sdk.Ads.AdStandIns.For(f.Engine).Network;
        // The ad covers the game without changing the mission or the popup, so it has to be asked
        // for separately.
        bool InMission3() => GameController.m_CurrentMission == 3 && f.Ui.CurrentPopup == Popups.POPUP_INGAME && network.Showing is null;
        for (int i = 0; i < 60 * 120 && !(adShown && InMission3()); i++)
        {
            Step();
            // Latched, because the ad has to be gone again by the time mission 3 counts as
            // reached.
            adShown |= network.Showing is not null;
        }
        Assert.True(adShown, string.Join("\n", trail));
        Assert.True(InMission3(), string.Join("\n", trail));
    }
}
