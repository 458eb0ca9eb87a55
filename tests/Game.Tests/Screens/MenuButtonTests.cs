/*
 * Presses menu buttons and checks which panels are shown, which screen counts as current and
 * whether the game's clock runs. Most tests build a ScreensFixture, put the record and the static
 * mission state in place, open a screen with ShowPopup, and then act through UIButton.Perform or a
 * component's own OnClick. Results are read back from the UI manager, the game controller and
 * static fields such as ShopIAP.m_Tab. The fly-in test needs no screens, so it builds a single
 * image on a bare host.
 */
using Swarmbreaker.Game.Foundation;
using Swarmbreaker.Game.Mission;
using Swarmbreaker.Game.Screens;
using Swarmbreaker.Game.Shop;
using Swarmbreaker.Game.Tests.Mission;

namespace Swarmbreaker.Game.Tests.Screens;

public sealed class MenuButtonTests : MissionTest
{
    [Fact]
    public void Pause_resume_quit_and_the_quit_question()
    {
        using var f = new ScreensFixture();
        f.Record.m_Enery = 10;
        // The mission number is static and does not belong to the fixture, so it is set here
        // before the briefing opens and StartPlay is called on it.
        GameController.m_CurrentMission = 2;
        f.Ui.ShowPopup(Popups.POPUP_MISSIONINFO, false);
        MissionInfo.Instance!.StartPlay();
        f.Host.Step(30);
        var host = f.Ui;
        UIButton.Perform(host, Buttons.BUTTON_PAUSE);
        // Pausing is observed through the time scale: 0 stops the game's clock, and resuming must
        // bring it back to exactly 1.
        Assert.Equal(0f, f.Engine.Time.TimeScale);
        UIButton.Perform(host, Buttons.BUTTON_RESUM);
        Assert.Equal(1f, f.Engine.Time.TimeScale);
        Assert.Equal([Popups.POPUP_INGAME], f.ShownPanels());

        UIButton.Perform(host, Buttons.BUTTON_PAUSE);
        UIButton.Perform(host, Buttons.BUTTON_EXITLEVEL);
        // The quit question stands alone: the HUD and the pause overlay are both hidden while it
        // is asked.
        Assert.Equal([Popups.POPUP_QUITLEVEL], f.ShownPanels());
        UIButton.Perform(host, Buttons.BUTTON_NOQUITLEVEL);
        // Staying closes the card: the pause overlay opens over the HUD, the mission still stands.
        Assert.Equal([Popups.POPUP_INGAME, Popups.POPUP_PAUSE], f.ShownPanels());
        // Declining to quit is not a resume. The clock must still stand at 0, or the mission would
        // run on behind the pause overlay.
        Assert.Equal(0f, f.Engine.Time.TimeScale);
        UIButton.Perform(host, Buttons.BUTTON_EXITLEVEL);
        UIButton.Perform(host, Buttons.BUTTON_YESQUITLEVEL);
        // The clock was stopped by the pause, so quitting has to start it again; otherwise the
        // main menu would open with time frozen.
        Assert.Equal(1f, f.Engine.Time.TimeScale);
        Assert.Equal(Popups.POPUP_MAINMENU, f.Ui.CurrentPopup);
        // The UI manager and the game controller each keep a current screen, and the two must
        // agree after the change.
        Assert.Equal(Popups.POPUP_MAINMENU, f.Gc.CurrentPopup);
    }

    [Fact]
    public void Quitting_an_endless_mission_ends_it_on_the_endless_game_over_at_once()
    {
        using var f = new ScreensFixture();
        f.Record.m_Enery = 10;
        f.Ui.ShowPopup(Popups.POPUP_SURVIVAL, false);
        f.Host.Step();
        // Single throws unless exactly one registered popup carries this name, so a missing or
        // doubled entry fails here and not at a later assertion.
        f.Ui.m_ListPopup.Single(p => p.m_PopupName == Popups.POPUP_SURVIVAL).GetComponent<UIPopupController_EndlessMode>()!.StartPlay();
        f.Host.Step(30);
        Assert.Equal(PlayMode.ENDLESS, f.Gc.PlayMode);
        UIButton.Perform(f.Ui, Buttons.BUTTON_PAUSE);
        UIButton.Perform(f.Ui, Buttons.BUTTON_EXITLEVEL);
        UIButton.Perform(f.Ui, Buttons.BUTTON_YESQUITLEVEL);
        // No two-second wait and no main menu: the run's results come at once, with the game running again.
        Assert.True(f.Shown(Popups.POPUP_ENDLESS_GAMEOVER));
        Assert.False(f.Shown(Popups.POPUP_PAUSE));
        Assert.NotEqual(Popups.POPUP_MAINMENU, f.Ui.CurrentPopup);
        Assert.Equal(1f, f.Engine.Time.TimeScale);
    }

    [Fact]
    public void The_select_button_flies_the_aircraft_viewed_in_the_hangar()
    {
        using var f = new ScreensFixture();
        // Aircraft 2 joins the owned list before the hangar opens, so the selection is made on an
        // aircraft the player has.
        f.Record.m_ListMyAircraft.Add(2);
        UIButton.Perform(f.Ui, Buttons.BUTTON_UPGRADEPLANE);
        Shop.Shop.instance!.ShowInfoPlane(2);
        UIButton.Perform(f.Ui, Buttons.BUTTON_SELECTPLANE);
        // The choice lives in two places, the static used by the running game and the player's
        // record. Comparing them as a pair catches one being updated without the other.
        Assert.Equal((2, 2), (GameController.m_CurrentPlane, f.Record.m_CurrentPlane));
        Assert.Equal(2, Shop.Shop.instance.m_PlaneChoosing);
    }

    [Fact]
    public void A_show_screen_button_with_tab_1_opens_the_store_on_its_boxes()
    {
        using var f = new ScreensFixture();
        var holder = f.Engine.CreateObject("StoreButton");
        // The callback sets the target screen and the tab on the new component, and OnClick is
        // then called directly on it.
        var button = holder.AddComponent<UI_ShowPopupButton>(b =>
        {
            b.Popup = Popups.POPUP_SHOPIAP;
            b.Tab = 1;
        });
        button.OnClick();
        Assert.True(f.Shown(Popups.POPUP_SHOPIAP));
        var store = ShopIAP.shopIAP!;
        // The tab is a static value while the contents belong to the store on screen, so the test
        // checks both the chosen tab and which content is really active.
        Assert.Equal(TabShopIAP.BOX, ShopIAP.m_Tab);
        Assert.True(store.m_ContentBox!.ActiveSelf);
        Assert.False(store.m_ContentOffer!.ActiveSelf);
    }

    [Fact]
    public void Retry_after_a_win_and_the_next_mission_show_the_right_briefing_and_nothing_past_the_last()
    {
        using var f = new ScreensFixture();
        var host = f.Ui;
        // The number here is already one ahead of the mission to repeat: with 6 stored, retrying
        // after a win must brief mission 5, while the next-level button below uses 6 as it stands.
        GameController.m_CurrentMission = 6;
        UIButton.Perform(host, Buttons.BUTTON_RETRYWIN);
        Assert.Equal("Mission: 5", MissionInfo.Instance!.m_LabelMission!.Text);
        f.Ui.ShowPopup(Popups.POPUP_VICTORY, false);
        // Set again so that the second half does not depend on what the retry left in the static.
        GameController.m_CurrentMission = 6;
        UIButton.Perform(host, Buttons.BUTTON_NEXTLEVEL);
        Assert.Equal("Mission: 6", MissionInfo.Instance.m_LabelMission.Text);

        // At 51 there is no further mission to brief, so the next-level button must lead to the
        // world map.
        GameController.m_CurrentMission = 51;
        UIButton.Perform(host, Buttons.BUTTON_NEXTLEVEL);
        Assert.Equal(Popups.POPUP_WORLDMAP, f.Ui.CurrentPopup);
    }

    [Fact]
    public void The_money_buttons_open_the_store_on_its_money_tab()
    {
        using var f = new ScreensFixture();
        UIButton.Perform(f.Ui, Buttons.BUTTON_PLUSENERY);
        // The energy button has to set two things: the money tab and, within it, energy as the
        // kind of money.
        Assert.Equal((TabShopIAP.MONEY, TypeMoney.ENERY), (ShopIAP.m_Tab, ShopIAP.m_TypeMoney));
        Assert.Equal([Popups.POPUP_SHOPIAP], f.ShownPanels());
        UIButton.Perform(f.Ui, Buttons.BUTTON_BACKSHOP);
        Assert.Equal([Popups.POPUP_MAINMENU], f.ShownPanels());
    }

    [Fact]
    public void The_play_button_opens_the_map_a_moment_after_its_press()
    {
        using var f = new ScreensFixture();
        // The press goes through the button's own component, found by its path in the scene,
        // because the short wait before the screen changes is what this test measures.
        var play = f.Engine.Find("UIManager/MainMenu/Centre/Play")!.GetComponent<UIButtonSkeleton>()!;
        play.OnClick();
        f.Seconds(0.2);
        Assert.Equal(Popups.POPUP_MAINMENU, f.Ui.CurrentPopup);
        // The two waits bracket the delay: nothing has changed 0.2 seconds after the press, and
        // the map is current by 0.4 seconds.
        f.Seconds(0.2);
        Assert.Equal(Popups.POPUP_WORLDMAP, f.Ui.CurrentPopup);
    }

    [Fact]
    public void Tap_to_play_on_a_first_run_starts_a_mission()
    {
        using var f = new ScreensFixture(firstPlay: false, lead: false);
        // With AutoOpen off the loading screen is still current one step after its loading frames,
        // so it is the tap that starts the mission.
        f.Engine.FindFirst<LoadingController>(includeInactive: true)!.AutoOpen = false;
        f.Host.Step(ScreensFixture.LoadingFrames + 1);
        Assert.Equal(Popups.POPUP_LOADING, f.Ui.CurrentPopup);
        UIButton.Perform(f.Ui, Buttons.BUTTON_TAPTOPLAY);
        Assert.Equal(Popups.POPUP_INGAME, f.Ui.CurrentPopup);
        Assert.NotNull(f.Gc.m_Player);
    }

    [Fact]
    public void The_fly_in_scale_runs_from_five_to_one()
    {
        using var host = TestHosts.Create();
        var canvas = Swarmbreaker.Engine.UiFactory.Canvas(host.Engine, "Canvas");
        var image = Swarmbreaker.Engine.UiFactory.Image(canvas.Object, "Picture", Swarmbreaker.Engine.Color.White);
        var home = new System.Numerics.Vector2(200f, 300f);
        // A position away from the centre makes the return visible: the picture must end here
        // after having started at zero.
        image.RectTransform.AnchoredPosition = home;
        // Hidden before the component is added, so that the effect begins at the later
        // SetActive(true), when the clock already stands still.
        image.Object.SetActive(false);
        image.Object.AddComponent<UITym>(t => t.m_Image = image);
        float Scale() => image.Transform.LocalScale.X;

        // Shown while the game's time stands still: five times its size at the centre, unseen, and it stays so.
        host.Engine.Time.TimeScale = 0f;
        image.Object.SetActive(true);
        host.Step(30);
        Assert.Equal(5f, Scale());
        // IsFinite rejects both infinity and NaN, which a division by a zero time step could leave
        // in the scale.
        Assert.True(float.IsFinite(image.Transform.LocalScale.Y));
        Assert.Equal(0f, image.Color.A);
        Assert.Equal(System.Numerics.Vector2.Zero, image.Transform.Position);

        host.Engine.Time.TimeScale = 1f;
        host.StepSeconds(0.5);
        // Halfway from 5 to 1 is 5 - 4 × 0.5 = 3, and the alpha is halfway from 0 to 1. The ranges
        // leave room for the step size.
        Assert.InRange(Scale(), 2.9f, 3.1f);
        Assert.InRange(image.Color.A, 0.45f, 0.55f);
        host.StepSeconds(0.6);
        // By now 1.1 seconds have run. The same straight line carried on would give 0.6, so an
        // exact 1 shows that the scale stops at its end value.
        Assert.Equal(1f, Scale());
        Assert.Equal(home, image.RectTransform.AnchoredPosition);
        Assert.Equal(Swarmbreaker.Engine.Color.White, image.Color);
    }
}
