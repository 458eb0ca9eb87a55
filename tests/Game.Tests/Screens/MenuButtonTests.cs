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
        GameController.m_CurrentMission = 2;
        f.Ui.ShowPopup(Popups.POPUP_MISSIONINFO, false);
        MissionInfo.Instance!.StartPlay();
        f.Host.Step(30);
        var host = f.Ui;
        UIButton.Perform(host, Buttons.BUTTON_PAUSE);
        Assert.Equal(0f, f.Engine.Time.TimeScale);
        UIButton.Perform(host, Buttons.BUTTON_RESUM);
        Assert.Equal(1f, f.Engine.Time.TimeScale);
        Assert.Equal([Popups.POPUP_INGAME], f.ShownPanels());

        UIButton.Perform(host, Buttons.BUTTON_PAUSE);
        UIButton.Perform(host, Buttons.BUTTON_EXITLEVEL);
        Assert.Equal([Popups.POPUP_QUITLEVEL], f.ShownPanels());
        UIButton.Perform(host, Buttons.BUTTON_NOQUITLEVEL);
        // Staying closes the card: the pause overlay opens over the HUD, the mission still stands.
        Assert.Equal([Popups.POPUP_INGAME, Popups.POPUP_PAUSE], f.ShownPanels());
        Assert.Equal(0f, f.Engine.Time.TimeScale);
        UIButton.Perform(host, Buttons.BUTTON_EXITLEVEL);
        UIButton.Perform(host, Buttons.BUTTON_YESQUITLEVEL);
        Assert.Equal(1f, f.Engine.Time.TimeScale);
        Assert.Equal(Popups.POPUP_MAINMENU, f.Ui.CurrentPopup);
        Assert.Equal(Popups.POPUP_MAINMENU, f.Gc.CurrentPopup);
    }

    [Fact]
    public void Retry_after_a_win_and_the_next_mission_show_the_right_briefing_and_nothing_past_the_last()
    {
        using var f = new ScreensFixture();
        var host = f.Ui;
        GameController.m_CurrentMission = 6;
        UIButton.Perform(host, Buttons.BUTTON_RETRYWIN);
        Assert.Equal("Mission: 5", MissionInfo.Instance!.m_LabelMission!.Text);
        f.Ui.ShowPopup(Popups.POPUP_VICTORY, false);
        GameController.m_CurrentMission = 6;
        UIButton.Perform(host, Buttons.BUTTON_NEXTLEVEL);
        Assert.Equal("Mission: 6", MissionInfo.Instance.m_LabelMission.Text);

        GameController.m_CurrentMission = 51;
        UIButton.Perform(host, Buttons.BUTTON_NEXTLEVEL);
        Assert.Equal(Popups.POPUP_WORLDMAP, f.Ui.CurrentPopup);
    }

    [Fact]
    public void The_money_buttons_open_the_store_on_its_money_tab()
    {
        using var f = new ScreensFixture();
        UIButton.Perform(f.Ui, Buttons.BUTTON_PLUSENERY);
        Assert.Equal((TabShopIAP.MONEY, TypeMoney.ENERY), (ShopIAP.m_Tab, ShopIAP.m_TypeMoney));
        Assert.Equal([Popups.POPUP_SHOPIAP], f.ShownPanels());
        UIButton.Perform(f.Ui, Buttons.BUTTON_BACKSHOP);
        Assert.Equal([Popups.POPUP_MAINMENU], f.ShownPanels());
    }

    [Fact]
    public void The_play_button_opens_the_map_a_moment_after_its_press()
    {
        using var f = new ScreensFixture();
        var play = f.Engine.Find("UIManager/MainMenu/Centre/Play")!.GetComponent<UIButtonSkeleton>()!;
        play.OnClick();
        f.Seconds(0.2);
        Assert.Equal(Popups.POPUP_MAINMENU, f.Ui.CurrentPopup);
        f.Seconds(0.2);
        Assert.Equal(Popups.POPUP_WORLDMAP, f.Ui.CurrentPopup);
    }

    [Fact]
    public void Tap_to_play_on_a_first_run_starts_a_mission()
    {
        using var f = new ScreensFixture(firstPlay: false, lead: false);
        f.Engine.FindFirst<LoadingController>(includeInactive: true)!.AutoOpen = false;
        f.Host.Step(ScreensFixture.LoadingFrames + 1);
        Assert.Equal(Popups.POPUP_LOADING, f.Ui.CurrentPopup);
        UIButton.Perform(f.Ui, Buttons.BUTTON_TAPTOPLAY);
        Assert.Equal(Popups.POPUP_INGAME, f.Ui.CurrentPopup);
        Assert.NotNull(f.Gc.m_Player);
    }

    [Theory]
    [InlineData(0f, 5f)]
    [InlineData(0.5f, 3f)]
    [InlineData(1f, 1f)]
    [InlineData(2f, 1f)]
    public void The_fly_in_scale_runs_from_five_to_one(float time, float scale) => Assert.Equal(scale, UITym.ScaleAt(time), 4);
}
