using Swarmbreaker.Engine;
using Swarmbreaker.Game.Foundation;
using Swarmbreaker.Game.Screens;
using Swarmbreaker.Game.Shop;
using Swarmbreaker.Game.Tests.Mission;
using Swarmbreaker.Game.Tests.Shops;
using Swarmbreaker.Tests;

namespace Swarmbreaker.Game.Tests.Screens;

/// <summary>The menus while their countdowns run: a new second shown is written into the labels it already has.</summary>
public sealed class TickingScreensTests : MissionTest
{
    // A Monday: the main menu's gem sale and the store's box pack count down; the second free box is due in four hours.
    [Theory]
    [InlineData(Popups.POPUP_MAINMENU, TabShopIAP.OFFER)]
    [InlineData(Popups.POPUP_SHOPIAP, TabShopIAP.OFFER)]
    [InlineData(Popups.POPUP_SHOPIAP, TabShopIAP.BOX)]
    [InlineData(Popups.POPUP_DAILYMISSION, TabShopIAP.OFFER)]
    public void A_new_second_on_a_screen_allocates_nothing(Popups popup, TabShopIAP tab)
    {
        var now = ShopFlowTests.Monday;
        using var f = new ScreensFixture(now: now, prefs: p =>
        {
            p.SetInt(ControllTimeFreeBox.FreeBoxKey, 1);
            p.SetString(ControllTimeFreeBox.dateFreeBox, DateText.Write(now.AddHours(4)));
        });
        ShopIAP.m_Tab = tab;
        f.Ui.ShowPopup(popup, false);
        f.Host.Step(2);
        Assert.True(f.Shown(popup));

        void Second()
        {
            f.Clock.Now += TimeSpan.FromSeconds(1);
            f.Host.Step(60);
            f.Engine.Rendering.BuildDrawList();
        }
        for (int i = 0; i < 3; i++) Second();
        Allocations.AssertNone(() =>
        {
            for (int i = 0; i < 3; i++) Second();
        });
    }
}
