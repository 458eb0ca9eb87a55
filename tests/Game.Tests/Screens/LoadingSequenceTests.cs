/*
 * Checks the loading screen: how long it lasts, what it shows at its end and where it leads. A
 * first run goes straight into mission 1, while a stored FirstPlay key leads to the main menu.
 * Most tests run the whole game with lead: false, so that the fixture stops at loading and the
 * test steps the frames itself; the timing test runs the loading routine alone on a bare host.
 */
using Swarmbreaker.Engine;
using Swarmbreaker.Game.Foundation;
using Swarmbreaker.Game.Mission;
using Swarmbreaker.Game.Screens;
using Swarmbreaker.Game.Tests.Mission;

namespace Swarmbreaker.Game.Tests.Screens;

public sealed class LoadingSequenceTests : MissionTest
{
    [Fact]
    public void A_first_run_shows_loading_for_two_seconds_then_plays_mission_one_without_the_menus_or_energy()
    {
        using var f = new ScreensFixture(firstPlay: false, lead: false);
        // Stops one frame short of the end, where loading must still be the one panel shown and no
        // player may exist yet.
        f.Host.Step(ScreensFixture.LoadingFrames - 1);
        Assert.Equal([Popups.POPUP_LOADING], f.ShownPanels());
        Assert.Null(f.Gc.m_Player);
        // Taken before the mission starts, to show that this first start is free.
        int energy = f.Record.m_Enery;

        f.Host.Step(2);
        Assert.Equal(Popups.POPUP_INGAME, f.Ui.CurrentPopup);
        Assert.Equal([Popups.POPUP_INGAME], f.ShownPanels());
        Assert.Equal(1, GameController.m_CurrentMission);
        Assert.NotNull(f.Gc.m_InfoLevel);
        Assert.NotNull(f.Gc.m_Player);
        Assert.Equal(energy, f.Record.m_Enery);
    }

    /// <summary>
    /// Only the presence of the key counts. A stored 0 leads to the menu just as 1 and 7 do.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(7)]
    public void With_FirstPlay_stored_with_any_value_loading_leads_to_the_main_menu(int value)
    {
        using var f = new ScreensFixture(firstPlay: false, prefs: p => p.SetInt(LoadingController.FirstPlayKey, value), lead: false);
        f.Host.Step(ScreensFixture.LoadingFrames - 1);
        Assert.Equal(Popups.POPUP_LOADING, f.Ui.CurrentPopup);
        f.Host.Step(2);
        Assert.Equal(Popups.POPUP_MAINMENU, f.Ui.CurrentPopup);
        Assert.Equal([Popups.POPUP_MAINMENU], f.ShownPanels());
        Assert.Null(f.Gc.m_Player);
    }

    [Fact]
    public void Loading_shows_the_title_and_tap_to_play_only_at_its_end()
    {
        using var f = new ScreensFixture(lead: false);
        var loading = f.Engine.FindFirst<LoadingController>(includeInactive: true)!;
        f.Host.Step(60);
        Assert.False(loading.m_NameGame!.ActiveSelf);
        Assert.False(loading.m_ButtonTapToPlay!.Interactable);
        // Together with the 60 frames already run this makes LoadingFrames + 1, just past the end
        // of the sequence.
        f.Host.Step(ScreensFixture.LoadingFrames + 1 - 60);
        Assert.True(loading.m_NameGame.ActiveSelf);
        Assert.True(loading.m_ButtonTapToPlay.Interactable);
    }

    /// <summary>Starts the sequence from a start, as the popup manager does, with every frame <paramref name="step"/> seconds long.</summary>
    private sealed class StartsLoading : Component
    {
        public LoadingController? Loading;

        protected override void Start() => StartRoutine(Loading!.Loading());
    }

    [Theory]
    // Four half-second frames reach the two seconds: the fourth frame's step is waited out, the fifth leads on.
    [InlineData(0.5f, 4)]
    // One 2.5 s hitch: it is waited out, the next frame leads on.
    [InlineData(2.5f, 1)]
    // Frames a little short of two seconds together: the one that passes them is waited out too.
    [InlineData(0.3f, 7)]
    public void The_sequence_ends_on_the_frame_after_the_steps_reach_two_seconds(float step, int framesToReach)
    {
        using var host = TestHosts.Create();
        var o = host.Engine.CreateObject("Loading");
        // AutoOpen is off so that the routine runs from StartsLoading alone and does not go on to
        // open a popup on this bare host.
        var loading = o.AddComponent<LoadingController>(l => l.AutoOpen = false);
        o.AddComponent<StartsLoading>(s => s.Loading = loading);
        // A host step advances FixedStep seconds times the time scale, so this scale makes one
        // frame last exactly step seconds. At 0.3 s, six frames give 1.8 and the seventh passes
        // two seconds with 2.1.
        host.Engine.Time.TimeScale = (float)(step / Engine.Time.FixedStep);
        host.Step(framesToReach);
        Assert.False(loading.Finished);
        host.Step();
        Assert.True(loading.Finished);
    }

    [Theory]
    [InlineData(Popups.POPUP_SHOP, true)]
    [InlineData(Popups.POPUP_PAUSE, false)]
    [InlineData(Popups.POPUP_MISSIONINFO, false)]
    public void The_popup_aid_shows_its_screen_over_the_main_menu_even_on_a_first_run(Popups popup, bool firstPlay)
    {
        using var f = new ScreensFixture(firstPlay: firstPlay, startPopup: popup);
        Assert.True(f.Shown(popup));
        Assert.Null(f.Gc.m_Player);
        // A main popup takes the menu's place as the current one. Any other lies over the main
        // menu, which stays current.
        Assert.Equal(f.Ui.IsMain(popup) ? popup : Popups.POPUP_MAINMENU, f.Ui.CurrentPopup);
    }

    [Fact]
    public void The_popup_aid_opens_the_world_map_on_its_campaign_tab()
    {
        using var f = new ScreensFixture(startPopup: Popups.POPUP_WORLDMAP);
        Assert.Equal(Popups.POPUP_WORLDMAP, f.Ui.CurrentPopup);
        // The popup being open is not enough: the tab it starts on is checked too.
        Assert.Equal(UIControllButton.CampaignTab, WorldMap.instance!.UIControllButton!.DefaultMode);
    }
}
