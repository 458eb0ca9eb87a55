/*
 * Drives the hangar's upgrade and coin purchase calls and compares what they take from the
 * player's record with the prices and texts expected. A case first sets levels, stocks or progress
 * in the record, then opens the hangar through ShopFlowTests, acts on the shop and reads the
 * record or the dialog back. Upgrades are paid in coins at some levels and in modules at others,
 * so the cases carry a flag that says which of the two calls should succeed.
 */
using Swarmbreaker.Game.Foundation;
using Swarmbreaker.Game.Mission;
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
    // What the hangar takes for the next upgrade from a level: coins, or at a star level modules; nothing at the last.
    [Theory]
    [InlineData(1, 1, 100, false)]
    [InlineData(1, 9, 500, false)]
    [InlineData(1, 10, 5, true)]
    [InlineData(1, 11, 600, false)]
    [InlineData(1, 40, 20, true)]
    [InlineData(1, 41, 2100, false)]
    [InlineData(1, 45, 2300, false)]
    [InlineData(1, 49, 2500, false)]
    [InlineData(1, 50, null, false)]
    [InlineData(2, 11, 1200, false)]
    [InlineData(3, 11, 2300, false)]
    [InlineData(4, 9, 2800, false)]
    [InlineData(4, 20, 10, true)]
    [InlineData(4, 50, null, false)]
    public void Aircraft_upgrade_prices_and_module_needs_over_the_levels(int plane, int level, int? price, bool modules)
    {
        // In the cases a null price marks the last level, 50, where neither call may take
        // anything.
        using var f = new ScreensFixture(now: ShopFlowTests.Monday);
        var r = f.Record;
        // Aircraft the record does not own yet are added once, without a duplicate entry.
        if (!r.m_ListMyAircraft.Contains(plane)) r.m_ListMyAircraft.Add(plane);
        // Aircraft are numbered from 1 and the data list from 0, hence the minus one.
        r.m_ListDataPlane[plane - 1].m_Level = level;
        // Both stocks are far above any price in the table, so a refusal can come from the level
        // alone and not from a shortage.
        const int Plenty = 100_000;
        r.m_Coin = Plenty;
        SetModules(r, plane, Plenty);
        var shop = ShopFlowTests.Hangar(f);
        // The upgrade calls take no aircraft number, so the one to upgrade has to be shown first.
        shop.ShowInfoPlane(plane);
        (int Coins, int Modules, int Level) Taken() => (Plenty - r.m_Coin, Plenty - r.GetAircraftModules(plane), r.m_ListDataPlane[plane - 1].m_Level - level);
        // The upgrade the level does not allow takes nothing; then the one it allows takes the price.
        if (modules) shop.OnUseCoinUpgradePlane(); else shop.OnUsePieceUpgradePlane();
        Assert.Equal((0, 0, 0), Taken());
        if (modules) shop.OnUsePieceUpgradePlane(); else shop.OnUseCoinUpgradePlane();
        // Level 9 of aircraft 1 gives (500, 0, 1), level 10 gives (0, 5, 1), and level 50 gives
        // (0, 0, 0).
        Assert.Equal(price is not { } p ? (0, 0, 0) : modules ? (0, p, 1) : (p, 0, 1), Taken());
        // This collection is static and outlives the scene, so it is emptied before another test
        // runs.
        PlaneController.OnPlaneAppearCompleted.Clear();
    }

    /// <summary>
    /// Module stocks are separate fields of the record, one per aircraft, so the number has to be
    /// mapped to a field by hand.
    /// </summary>
    private static void SetModules(DataUser r, int plane, int n)
    {
        switch (plane)
        {
            case 1: r.m_ModuleAircraft1 = n; break;
            case 2: r.m_ModuleAircraft2 = n; break;
            case 3: r.m_ModuleAircraft3 = n; break;
            // Numbers other than 1 to 3 end up here; the cases use 4.
            default: r.m_ModuleAircraft4 = n; break;
        }
    }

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
        // At level 50 there is no price and need becomes 0, so the level test below, not the
        // stock, must rule the upgrade out.
        int need = ShopCatalog.PlaneUpgradePrice(1, level) ?? 0;
        var shop = ShopFlowTests.Hangar(f);
        // The two sides of the limit: one short, then exactly enough. Level 10 needs 5 modules, so
        // 4 and 5 are tried.
        foreach (int stock in new[] { need - 1, need })
        {
            // The other currency is set to 0, so it cannot light the badge or pay for the upgrade.
            r.m_Coin = modules ? 0 : stock;
            r.m_ModuleAircraft1 = modules ? stock : 0;
            // Read before the purchase, which changes both the level and the stock that the badge
            // depends on.
            bool badge = r.HaveUpgradeNotify(1, SupportWeapon.NONE);
            if (modules) shop.OnUsePieceUpgradePlane(); else shop.OnUseCoinUpgradePlane();
            bool upgraded = r.m_ListDataPlane[0].m_Level == level + 1;
            Assert.Equal(badge, upgraded);
            Assert.Equal(level < 50 && stock >= need, upgraded);
            // A refused upgrade must leave the stock untouched.
            if (!upgraded) Assert.Equal(stock, modules ? r.m_ModuleAircraft1 : r.m_Coin);
            // Puts the level back, so that the second stock is tried against the same price.
            r.m_ListDataPlane[0].m_Level = level;
        }
        shop.ShowInfoPlane(1);
        // Below level 50 the last pass spent its whole stock, so both stocks are under the price
        // and the marker must be off. Level 50 needs its own answer, because a need of 0 would
        // count as met.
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
            // The purchase call takes no drone, so the choice is set on the shop beforehand.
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
        // Both shortage texts begin with "You", while the unlock texts begin with the item's name,
        // so the expected button follows from the text.
        bool locked = !text.StartsWith("You", StringComparison.Ordinal);
        // The two buttons exclude each other: gems while the item is locked, the store when gold
        // is short.
        Assert.Equal((locked, !locked), (ui.m_ButtonDiamond!.ActiveSelf, ui.m_ButtonStore!.ActiveSelf));
    }
    // Unlocked by level with the coins there, or an item these dialogs do not sell: the dialog is left as it was.
    [Theory]
    [InlineData(false, 2, 10)]
    [InlineData(false, 4, 0)]
    [InlineData(true, 4, 7)]
    [InlineData(true, 7, 0)]
    public void The_coin_purchase_dialog_changes_nothing_when_neither_the_level_nor_the_gold_stops_the_purchase(bool drone, int item, int passed)
    {
        using var f = new ScreensFixture(now: ShopFlowTests.Monday);
        f.Record.m_MissionPassed = passed;
        // Enough gold that a shortage cannot be what changes the dialog.
        f.Record.m_Coin = 1_000_000;
        var shop = ShopFlowTests.Hangar(f, drone ? TabShop.TABSUPPORT : TabShop.TABPLANES);
        if (drone) shop.m_SupportChoosing = (SupportWeapon)item;
        else shop.m_CurrentPlaneChoose = item;
        var dialog = (drone ? shop.m_DialogBuySupportByCoin : shop.m_DialogBuyPlaneByCoin)!;
        var ui = dialog.GetComponent<UI_DialogBuyByCoin>()!;
        // The text and the two buttons are given a mix the dialog does not produce itself, since
        // it shows one button at a time; any rewrite would therefore be noticed.
        ui.m_LableContent!.Text = "as it was";
        ui.m_ButtonDiamond!.SetActive(true);
        ui.m_ButtonStore!.SetActive(true);
        // Showing the dialog is the step under test, so the marks above have to be in place before
        // it.
        dialog.SetActive(true);
        Assert.Equal("as it was", ui.m_LableContent.Text);
        Assert.True(ui.m_ButtonDiamond.ActiveSelf && ui.m_ButtonStore.ActiveSelf);
    }
}
