/*
 * Checks how the UI manager shows, hides, delays and closes screens, and what Escape does on each
 * of them. Overlays such as the pause leave the current screen unchanged, while main screens
 * replace it in both the manager and the game controller. The defeat and revival screens wait on
 * the game's clock, so tests step the host to just before or well past the moment they are due.
 * Tests that need a running mission start from InMission, and KillAircraft brings about the death
 * that leads to the end screens.
 */
using Swarmbreaker.Engine;
using Swarmbreaker.Game.Foundation;
using Swarmbreaker.Game.Mission;
using Swarmbreaker.Game.Screens;
using Swarmbreaker.Game.Tests.Mission;
using Swarmbreaker.Sdk.Services;

namespace Swarmbreaker.Game.Tests.Screens;

public sealed class PopupManagerTests : MissionTest
{
    /// <summary>
    /// Starts mission 2 through its briefing and returns with the HUD as the current screen. The
    /// caller owns the fixture and must dispose it.
    /// </summary>
    private static ScreensFixture InMission()
    {
        var f = new ScreensFixture();
        f.Record.m_Enery = 10;
        GameController.m_CurrentMission = 2;
        f.Ui.ShowPopup(Popups.POPUP_MISSIONINFO, false);
        MissionInfo.Instance!.StartPlay();
        f.Host.Step();
        return f;
    }

    [Fact]
    public void Pause_opens_over_the_hud_and_the_mission_stays_the_current_screen()
    {
        using var f = InMission();
        f.Ui.ShowPopup(Popups.POPUP_PAUSE, false);
        Assert.Equal([Popups.POPUP_INGAME, Popups.POPUP_PAUSE], f.ShownPanels());
        // An overlay is shown without becoming current, which is why going back only has to remove
        // it to uncover the HUD.
        Assert.Equal(Popups.POPUP_INGAME, f.Ui.CurrentPopup);
        Assert.Equal(Popups.POPUP_INGAME, f.Gc.CurrentPopup);
        f.Ui.BackToLastPopup(false);
        Assert.Equal([Popups.POPUP_INGAME], f.ShownPanels());
    }

    [Fact]
    public void A_shop_screen_hides_everything_and_back_returns_to_the_main_menu()
    {
        using var f = new ScreensFixture();
        f.Ui.ShowPopup(Popups.POPUP_SHOP, false);
        Assert.Equal([Popups.POPUP_SHOP], f.ShownPanels());
        // The shop hides the main menu's panel but the menu stays current, so going back has a
        // screen to return to.
        Assert.Equal(Popups.POPUP_MAINMENU, f.Ui.CurrentPopup);
        Assert.Equal(Popups.POPUP_MAINMENU, f.Gc.CurrentPopup);
        f.Ui.BackToLastPopup(true);
        Assert.Equal([Popups.POPUP_MAINMENU], f.ShownPanels());
    }

    [Fact]
    public void The_defeat_screen_waits_two_seconds_and_becomes_current_when_its_panel_shows()
    {
        using var f = InMission();
        f.Ui.ShowPopup(Popups.POPUP_DEFETED, false);
        // At 60 steps a second, two seconds are 120 steps: 119 fall just short, and the two more
        // below go just past.
        f.Host.Step(119);
        Assert.Equal(Popups.POPUP_INGAME, f.Ui.CurrentPopup);
        Assert.False(f.Shown(Popups.POPUP_DEFETED));
        f.Host.Step(2);
        Assert.Equal(Popups.POPUP_DEFETED, f.Ui.CurrentPopup);
        Assert.Equal([Popups.POPUP_DEFETED], f.ShownPanels());

        f.Ui.ShowPopup(Popups.POPUP_MAINMENU, false);
        // With true as the second argument the defeat screen skips its wait: it is current
        // straight after the call, with no step in between.
        f.Ui.ShowPopup(Popups.POPUP_DEFETED, true);
        Assert.Equal(Popups.POPUP_DEFETED, f.Ui.CurrentPopup);
    }

    [Fact]
    public void The_revival_opens_two_seconds_later_over_the_hud()
    {
        using var f = InMission();
        f.Ui.ShowPopup(Popups.POPUP_REVIVAL, false);
        f.Seconds(2.05);
        Assert.Equal([Popups.POPUP_INGAME, Popups.POPUP_REVIVAL], f.ShownPanels());
        Assert.Equal(Popups.POPUP_INGAME, f.Ui.CurrentPopup);
    }

    [Theory]
    [InlineData(Popups.POPUP_DEFETED)]
    [InlineData(Popups.POPUP_REVIVAL)]
    public void A_main_screen_shown_while_a_delayed_screen_waits_cancels_it(Popups delayed)
    {
        using var f = InMission();
        f.Ui.ShowPopup(delayed, false);
        f.Seconds(0.5);
        f.Ui.ShowPopup(Popups.POPUP_MAINMENU, false);
        // The waiting screen must be dropped by the call itself. The three seconds that follow
        // outlast its two-second wait and confirm that it does not turn up late.
        Assert.Equal(0, f.Ui.PendingDelayedScreens);
        f.Seconds(3);
        Assert.False(f.Shown(delayed));
        Assert.Equal(Popups.POPUP_MAINMENU, f.Ui.CurrentPopup);
    }

    /// <summary>Flies the aircraft in and takes its last hit point.</summary>
    internal static void KillAircraft(ScreensFixture f)
    {
        var plane = (PlaneController)f.Gc.m_Player!;
        // The fly-in gets at most 1200 steps, about 20 seconds. The assertion after the loop turns
        // an aircraft that is never ready into a failure, not an endless run.
        for (int i = 0; i < 1200 && !plane.m_IsReady; i++) f.Host.Step();
        Assert.True(plane.m_IsReady);
        // Shield and invulnerability are cleared first so that neither can absorb the single hit.
        plane.Shield = false;
        plane.IsInvunerable = false;
        plane.m_Hp = 1;
        plane.TakeDamage();
        Assert.True(plane.m_IsDead);
    }

    // With both revivals used the defeat is asked for 2 s after the death and then waits its own 2 s.
    [Theory]
    [InlineData(0, 0.5, false, Popups.POPUP_REVIVAL)]
    [InlineData(0, 1.5, true, Popups.POPUP_REVIVAL)]
    [InlineData(2, 2.5, false, Popups.POPUP_DEFETED)]
    [InlineData(2, 3.5, true, Popups.POPUP_DEFETED)]
    public void Pausing_right_after_a_death_and_resuming_still_brings_the_end_screen(int revivals, double pauseAfter, bool viaQuitCard, Popups expected)
    {
        using var f = InMission();
        f.Gc.m_Revival = revivals;
        KillAircraft(f);
        // The pause falls inside a wait in each row. With no revival used, 0.5 or 1.5 seconds of
        // the revival's two have passed. With two used, 2.5 and 3.5 seconds are 0.5 and 1.5 into
        // the defeat screen's own wait.
        f.Seconds(pauseAfter);
        UIButton.Perform(f.Ui, Buttons.BUTTON_PAUSE);
        // Three seconds is longer than what is left of any of the waits, so a wait that ran on
        // during the pause would show its screen and fail the check below.
        f.Seconds(3);
        if (viaQuitCard)
        {
            // The detour through the quit card hides the HUD and shows it again, and the waiting
            // screen has to survive that too.
            UIButton.Perform(f.Ui, Buttons.BUTTON_EXITLEVEL);
            f.Seconds(1);
            UIButton.Perform(f.Ui, Buttons.BUTTON_NOQUITLEVEL);
        }
        Assert.False(f.Shown(expected));
        UIButton.Perform(f.Ui, Buttons.BUTTON_RESUM);
        // At most 1.5 seconds of the wait remain after resuming, so five are ample.
        f.Seconds(5);
        Assert.True(f.Shown(expected), string.Join(", ", f.ShownPanels()));
    }

    [Fact]
    public void Showing_the_current_screen_again_keeps_its_panel_and_tells_the_mission_again()
    {
        using var f = new ScreensFixture();
        int shows = MainMenu.instance!.ShowedTimes;
        // The controller is given a different screen on purpose. Only then can the test see that
        // showing the current screen again still tells the controller, although the panel's show
        // count must not rise.
        f.Gc.CurrentPopup = Popups.POPUP_SHOP;
        f.Ui.ShowPopup(Popups.POPUP_MAINMENU, false);
        Assert.Equal(shows, MainMenu.instance.ShowedTimes);
        Assert.Equal(Popups.POPUP_MAINMENU, f.Gc.CurrentPopup);
    }

    [Fact]
    public void Stored_music_off_mutes_only_the_music_at_start()
    {
        // 1 is the stored value for off. It is written before the start, so the volumes checked
        // here come from reading the preference.
        using var f = new ScreensFixture(prefs: p => p.SetInt("Music", 1));
        Assert.Equal(0f, f.Engine.Audio.GetVolume(AudioCategory.Music));
        Assert.Equal(1f, f.Engine.Audio.GetVolume(AudioCategory.Effects));
    }

    [Fact]
    public void Escape_closes_the_top_dialog_then_steps_back_and_pauses_and_resumes_a_mission()
    {
        using var f = new ScreensFixture();
        f.Ui.ShowPopup(Popups.POPUP_WORLDMAP, false);
        f.Ui.ShowPopup(Popups.POPUP_SETTING, false);
        // Three layers are now stacked: a message over the settings over the world map. Each
        // Escape must take away just the top one.
        f.Dialogs.ShowMessage("hello", () => { });
        f.Press(Key.Escape);
        Assert.False(f.Dialogs.AnyOpen);
        Assert.True(f.Shown(Popups.POPUP_SETTING));
        f.Press(Key.Escape);
        Assert.Equal([Popups.POPUP_WORLDMAP], f.ShownPanels());
        f.Press(Key.Escape);
        Assert.Equal(Popups.POPUP_MAINMENU, f.Ui.CurrentPopup);

        f.Record.m_Enery = 10;
        GameController.m_CurrentMission = 2;
        f.Ui.ShowPopup(Popups.POPUP_MISSIONINFO, false);
        f.Press(Key.Escape);
        // Escape on the briefing steps back to the map, so the briefing has to be opened again
        // before the mission can start.
        Assert.Equal(Popups.POPUP_WORLDMAP, f.Ui.CurrentPopup);
        f.Ui.ShowPopup(Popups.POPUP_MISSIONINFO, false);
        MissionInfo.Instance!.StartPlay();
        f.Host.Step();
        f.Press(Key.Escape);
        Assert.True(f.Shown(Popups.POPUP_PAUSE));
        Assert.Equal(0f, f.Engine.Time.TimeScale);
        // The same key undoes the pause: it must both close the overlay and set the clock running
        // again.
        f.Press(Key.Escape);
        Assert.False(f.Shown(Popups.POPUP_PAUSE));
        Assert.Equal(1f, f.Engine.Time.TimeScale);
    }

    [Fact]
    public void Escape_closes_an_overlay_opened_over_a_timed_popup_before_the_popup_under_it()
    {
        using var f = new ScreensFixture();
        var menu = MainMenu.instance!;
        menu.ShowPopup(MainMenuPopupType.DailyGift);
        var gift = menu.CurrentPopup;
        Assert.NotNull(gift);
        // The daily gift is now open twice: as the main menu's own popup and as an overlay of the
        // UI manager above it. The first Escape may close only the overlay, so the menu must still
        // hold the same popup object afterwards.
        f.Ui.ShowPopup(Popups.POPUP_DAILYGIFT, false);

        f.Press(Key.Escape);
        Assert.False(f.Shown(Popups.POPUP_DAILYGIFT));
        Assert.Same(gift, menu.CurrentPopup);
        f.Press(Key.Escape);
        Assert.Null(menu.CurrentPopup);
        Assert.Equal(Popups.POPUP_MAINMENU, f.Ui.CurrentPopup);
    }

    [Fact]
    public void Escape_waits_while_a_purchase_question_covers_the_screens()
    {
        using var f = new ScreensFixture();
        f.Ui.ShowPopup(Popups.POPUP_SHOPIAP, false);
        var store = PurchaseStandIn.For(f.Engine);
        // The purchase stays open as a question until Answer is called, and its result is of no
        // interest here, so the callback does nothing.
        store.Purchase(new StoreProduct { storeId = "pack" }, "Pack", (_, _) => { });

        f.Press(Key.Escape);
        Assert.True(f.Shown(Popups.POPUP_SHOPIAP));
        // Once the question is answered, the next Escape reaches the store again and leads back to
        // the main menu.
        store.Answer(PurchaseAnswer.Decline);
        f.Press(Key.Escape);
        Assert.False(f.Shown(Popups.POPUP_SHOPIAP));
        Assert.True(f.Shown(Popups.POPUP_MAINMENU));
    }
}
