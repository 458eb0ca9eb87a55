using Swarmbreaker.Game.Foundation;
using Swarmbreaker.Game.Shop;
using Swarmbreaker.Game.Tests.Mission;
using Swarmbreaker.Game.Tests.Screens;

namespace Swarmbreaker.Game.Tests.Shops;

/// <summary>
/// The hangar's upgrade badge and coin purchase dialog, one whole game scene per case: kept apart from the shop flows
/// so that both run side by side.
/// </summary>
public sealed class HangarPurchaseTests : MissionTest
{
    [Theory]
    [InlineData(9, false)]
    [InlineData(10, true)]
    [InlineData(40, true)]
    [InlineData(45, false)]
    [InlineData(50, false)]
    public void The_upgrade_badge_never_promises_an_upgrade_the_shop_refuses(int level, bool modules)
    {
        using var f = new ScreensFixture(now: ShopFlowTests.Monday);
        var r = f.Record;
        r.m_ListDataPlane[0].m_Level = level;
        int need = ShopCatalog.PlaneUpgradePrice(1, level) ?? 0;
        var shop = ShopFlowTests.Hangar(f);
        foreach (int stock in new[] { need - 1, need })
        {
            r.m_Coin = modules ? 0 : stock;
            r.m_ModuleAircraft1 = modules ? stock : 0;
            bool badge = r.HaveUpgradeNotify(1, SupportWeapon.NONE);
            if (modules) shop.OnUsePieceUpgradePlane(); else shop.OnUseCoinUpgradePlane();
            bool upgraded = r.m_ListDataPlane[0].m_Level == level + 1;
            Assert.Equal(badge, upgraded);
            Assert.Equal(level < 50 && stock >= need, upgraded);
            if (!upgraded) Assert.Equal(stock, modules ? r.m_ModuleAircraft1 : r.m_Coin);
            r.m_ListDataPlane[0].m_Level = level;
        }
        shop.ShowInfoPlane(1);
        Assert.Equal(level == 50 ? false : r.m_Coin >= need || r.m_ModuleAircraft1 >= need, shop.m_GameObjectNotificationUpgradeAircraft!.ActiveSelf);
    }

    [Theory]
    [InlineData(false, 2, 1, "Revadi Duva will be unlocked at level 10. Do you want to unlock Revadi Duva by 300 gems now?")]
    [InlineData(false, 3, 19, "Vuzozazido will be unlocked at level 20. Do you want to unlock Vuzozazido by 600 gems now?")]
    [InlineData(false, 2, 10, "You don't have enough gold.")]
    [InlineData(true, 2, 3, "Cannon will be unlocked at level 4. Do you want to unlock Cannon by 50 gems now?")]
    [InlineData(true, 6, 1, "Rovadode will be unlocked at level 16. Do you want to unlock Rovadode by 150 gems now?")]
    [InlineData(true, 1, 0, "You don't have enough gold")]
    [InlineData(true, 4, 7, "You don't have enough gold")]
    public void The_coin_purchase_dialog_offers_gems_before_the_unlock_level_and_the_store_after(bool drone, int item, int passed, string text)
    {
        using var f = new ScreensFixture(now: ShopFlowTests.Monday);
        f.Record.m_MissionPassed = passed;
        var shop = ShopFlowTests.Hangar(f, drone ? TabShop.TABSUPPORT : TabShop.TABPLANES);
        if (drone)
        {
            shop.m_SupportChoosing = (SupportWeapon)item;
            shop.ShowInfoSupport((SupportWeapon)item);
            shop.OnBuySupportByCoin();
        }
        else
        {
            shop.ShowInfoPlane(item);
            shop.OnBuyPlaneByCoin();
        }
        var dialog = (drone ? shop.m_DialogBuySupportByCoin : shop.m_DialogBuyPlaneByCoin)!;
        var ui = dialog.GetComponent<UI_DialogBuyByCoin>()!;
        Assert.True(dialog.ActiveSelf);
        Assert.Equal(text, ui.m_LableContent!.Text);
        bool locked = !text.StartsWith("You", StringComparison.Ordinal);
        Assert.Equal((locked, !locked), (ui.m_ButtonDiamond!.ActiveSelf, ui.m_ButtonStore!.ActiveSelf));
    }
}
