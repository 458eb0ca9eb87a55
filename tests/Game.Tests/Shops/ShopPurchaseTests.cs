/*
 * Drives the hangar and the money store through their own handlers and checks what a purchase did
 * to the player's record. A test builds a ScreensFixture, overwrites prices and balances on the
 * open screen, calls the buy or upgrade handler, and then compares the live record with the JSON
 * file behind it. Setup has to be saved before the file is captured, or a refused purchase would
 * be compared with stale text. One test carries an upgrade on into a mission, and the last reads
 * levels and prices for items outside the record's list.
 */
using Swarmbreaker.Engine;
using Swarmbreaker.Game.Foundation;
using Swarmbreaker.Game.Mission;
using Swarmbreaker.Game.Screens;
using Swarmbreaker.Game.Shop;
using Swarmbreaker.Game.Tests.Mission;
using Swarmbreaker.Game.Tests.Screens;
using Swarmbreaker.Sdk.Services;

namespace Swarmbreaker.Game.Tests.Shops;

/// <summary>What the shop's purchases take and grant, read back from the saved record; prices are set here, not read from the shop.</summary>
public sealed class ShopPurchaseTests : MissionTest
{
    /// <summary>
    /// Parses the file afresh instead of returning f.Record, so a purchase that changed memory but
    /// was not saved fails the assertion. The record must have a file path and must have been
    /// written already, because ReadAllText throws on a missing file.
    /// </summary>
    private static DataUser Saved(ScreensFixture f) => DataUser.LoadFromJson(File.ReadAllText(f.Record.FilePath!));

    /// <summary>
    /// Raw text, so comparing two captures catches a change in any stored field and not just the
    /// ones a test names.
    /// </summary>
    private static string SavedText(ScreensFixture f) => File.ReadAllText(f.Record.FilePath!);

    // Aircraft 4 and the shield drone are bought with their own modules only.
    [Theory]
    [InlineData(false, 17)]
    [InlineData(false, 16)]
    [InlineData(true, 17)]
    [InlineData(true, 16)]
    public void A_module_bought_item_is_owned_at_exactly_its_price_and_one_module_short_changes_nothing(bool drone, int modules)
    {
        // Matches the theory's rows: 17 modules pay exactly and leave 0, while 16 are one short.
        const int price = 17;
        using var f = new ScreensFixture(now: ShopFlowTests.Monday);
        var r = f.Record;
        var shop = ShopFlowTests.Hangar(f, drone ? TabShop.TABSUPPORT : TabShop.TABPLANES);
        shop.m_AmountPieceToBuyLazerPlane = shop.m_AmountPieceToBuyShield = price;
        // Both module stocks get the same count so that the one not being spent serves as a
        // control. Buying the drone with 17 must leave m_ModuleSupport7 at 0 and m_ModuleAircraft4
        // still at 17.
        r.m_ModuleAircraft4 = r.m_ModuleSupport7 = modules;
        // Saved before the capture below, so that the captured text already holds the modules set
        // above.
        r.Save();
        string before = SavedText(f);
        int planes = r.m_TotalPlane, drones = r.m_TotalSupportUnlock;
        if (drone)
        {
            // The buy handlers take no item, so the choice has to be in the shop's state before
            // they run. For the drone the test sets that choice itself as well as showing its
            // info; for the aircraft, showing the info is enough.
            shop.m_SupportChoosing = SupportWeapon.sp7;
            shop.ShowInfoSupport(SupportWeapon.sp7);
            Assert.True(shop.m_ButtonBuySupportByPiece!.Object.ActiveSelf);
            shop.OnBuySupportShieldByPiece();
        }
        else
        {
            shop.ShowInfoPlane(4);
            Assert.True(shop.m_ButtonBuyPlaneByPiece!.Object.ActiveSelf);
            shop.OnBuyPlaneByPiece();
        }

        if (modules < price)
        {
            // A refusal is checked in the file and in the live record, since either could change
            // without the other.
            Assert.Equal(before, SavedText(f));
            Assert.Equal((modules, modules), (r.m_ModuleAircraft4, r.m_ModuleSupport7));
            Assert.DoesNotContain(4, r.m_ListMyAircraft);
            Assert.DoesNotContain(SupportWeapon.sp7, r.m_ListMySupportWeapon);
            Assert.False(shop.m_PanelBuySuccess!.ActiveSelf);
            // The two refusals look different: the drone's own purchase dialog is up, while the
            // aircraft gets a separate dialog that names it and suggests opening a box.
            if (drone) Assert.True(shop.m_DialogBuySupportByPiece!.ActiveSelf);
            else
            {
                Assert.True(shop.m_DialogNotEnoughPiece!.ActiveSelf);
                Assert.Equal("You don't have enough module. Open box to get Rurez Uvivode's module?", shop.TxtNotEnoughPiece!.Text);
            }
            return;
        }
        var saved = Saved(f);
        Assert.True(shop.m_PanelBuySuccess!.ActiveSelf);
        if (drone)
        {
            Assert.Contains(SupportWeapon.sp7, saved.m_ListMySupportWeapon);
            // In order: the modules spent, the control stock left alone, and the unlock counter
            // raised by one from the value read before the purchase.
            Assert.Equal((0, price, drones + 1), (saved.m_ModuleSupport7, saved.m_ModuleAircraft4, saved.m_TotalSupportUnlock));
            Assert.Equal(("Vidavodura", "You've got a new Support!"), (shop.m_LableName!.Text, shop.m_LableContentBuySuccess!.Text));
        }
        else
        {
            Assert.Contains(4, saved.m_ListMyAircraft);
            Assert.Equal((0, price, planes + 1), (saved.m_ModuleAircraft4, saved.m_ModuleSupport7, saved.m_TotalPlane));
            Assert.Equal(("Rurez Uvivode", "You've got a new Aircraft!"), (shop.m_LableName!.Text, shop.m_LableContentBuySuccess!.Text));
        }
    }

    // The money tab's packs: coins and energy paid with gems, and gems paid through the purchase service.
    [Theory]
    [InlineData("coins", 1)]
    [InlineData("coins", 2)]
    [InlineData("coins", 3)]
    [InlineData("energy", 2)]
    [InlineData("energy", 3)]
    [InlineData("energy", 4)]
    [InlineData("gems", 2)]
    [InlineData("gems on sale", 5)]
    public void A_money_pack_grants_its_stock_and_takes_its_price_in_gems(string pack, int n)
    {
        const int price = 37, amount = 1234;
        using var f = new ScreensFixture(now: ShopFlowTests.Monday);
        // The tab is static, so it can be chosen before the popup exists. The store instance is
        // fetched only after the popup has opened and two steps have run.
        ShopIAP.m_Tab = TabShopIAP.MONEY;
        f.Ui.ShowPopup(Popups.POPUP_SHOPIAP, false);
        f.Host.Step(2);
        var store = ShopIAP.shopIAP!;
        var r = f.Record;
        Func<DataUser, int> stock;
        Action buy;
        bool gems = pack.StartsWith("gems", StringComparison.Ordinal);
        switch (pack)
        {
            // The three coin packs share one price and amount, so the expected numbers are the
            // same whichever pack n selects.
            case "coins":
                (store.m_PricePackCoin1, store.m_PricePackCoin2, store.m_PricePackCoin3) = (price, price, price);
                (store.m_AmountCoinPackCoin1, store.m_AmountCoinPackCoin2, store.m_AmountCoinPackCoin3) = (amount, amount, amount);
                stock = d => d.m_Coin;
                buy = () => store.OnBuyCoinPack(n);
                break;
            case "energy":
                (store.m_PricePackEnery2, store.m_PricePackEnery3, store.m_PricePackEnery4) = (price, price, price);
                (store.m_AmountEneryPackEnery2, store.m_AmountEneryPackEnery3, store.m_AmountEneryPackEnery4) = (amount, amount, amount);
                stock = d => d.m_Enery;
                buy = () => store.OnBuyEneryPack(n);
                break;
            default:
                // Packs are numbered from 1 but the array starts at 0: pack 2 is element 1 and
                // pack 5 is element 4.
                store.m_AmountDiamondPackDiamond[n - 1] = amount;
                stock = d => d.m_Diamond;
                // BuyGemPack alone does not complete the sale. The purchase service has to approve
                // it, and Answer must return true, before the record is read.
                buy = () =>
                {
                    store.BuyGemPack(n, sale: pack == "gems on sale");
                    Assert.True(PurchaseStandIn.For(f.Engine).Answer(PurchaseAnswer.Approve));
                };
                break;
        }
        // A gem-paid pack starts with exactly its price, so 37 - 37 leaves 0. A gem pack starts at
        // 5, so the result must be 5 + 1234 = 1239, which shows that the amount is added and does
        // not replace the balance.
        r.m_Diamond = gems ? 5 : price;
        // Starting from 0 makes the saved daily total this purchase alone: 37 when gems were
        // spent, 0 when gems were bought.
        r.m_TotalDiamondUseDaily = 0;
        // Read after the balance is set, because for gem packs the stock is m_Diamond itself.
        int had = stock(r);

        buy();
        var saved = Saved(f);
        Assert.Equal(had + amount, stock(saved));
        if (gems)
        {
            Assert.Equal(amount.ToString(), store.m_LableRewardDiamond!.Text);
            Assert.Equal(0, saved.m_TotalDiamondUseDaily);
            return;
        }
        Assert.Equal((0, price), (saved.m_Diamond, saved.m_TotalDiamondUseDaily));
        Assert.Equal("0", store.m_LableDiamond!.Text);
        if (pack == "coins") Assert.True(store.m_PanelRewardCoin!.ActiveSelf);

        // One gem short: nothing is taken or granted, and the gem panel opens.
        r.m_Diamond = price - 1;
        // Puts the balance of 36 into the file first, so the unchanged text proves that the second
        // call to the same buy action wrote nothing different.
        r.Save();
        string before = SavedText(f);
        buy();
        Assert.Equal(before, SavedText(f));
        Assert.Equal((price - 1, had + amount), (r.m_Diamond, stock(r)));
        Assert.True(store.m_PanelNotEnoughDiamond!.ActiveSelf);
    }

    // Upgrading the aircraft in play, by coins and at a star level by modules: the next mission flies at the new level.
    [Theory]
    [InlineData(4)]
    [InlineData(10)]
    public void The_next_mission_flies_the_aircraft_at_the_level_it_was_upgraded_to(int level)
    {
        using var f = new ScreensFixture(now: ShopFlowTests.Monday);
        var r = f.Record;
        // The list starts at 0 while aircraft are numbered from 1, so element 0 is aircraft 1, the
        // one shown and upgraded below.
        r.m_ListDataPlane[0].m_Level = level;
        r.m_Coin = 100000;
        r.m_ModuleAircraft1 = 100;
        r.m_Enery = 50;
        var shop = ShopFlowTests.Hangar(f);
        shop.ShowInfoPlane(1);
        // Level 4 goes to 5 by coins and level 10 to 11 by modules. Both stocks are filled above,
        // so the level alone decides the route.
        if (ShopCatalog.IsStarLevel(level)) shop.OnUsePieceUpgradePlane(); else shop.OnUseCoinUpgradePlane();
        Assert.Equal(level + 1, Saved(f).m_ListDataPlane[0].m_Level);

        GameController.m_CurrentMission = 2;
        f.Ui.ShowPopup(Popups.POPUP_MISSIONINFO, false);
        f.Host.Step();
        MissionInfo.Instance!.StartPlay();
        Assert.Equal(Popups.POPUP_INGAME, f.Ui.CurrentPopup);
        // The player's aircraft arrives some steps after the mission starts, so the test waits for
        // one with health left and gives up at the limit of 600.
        Assert.True(f.Host.StepUntil(() => f.Gc.m_Player is { m_Hp: > 0 }, 600), "the aircraft never came in");
        var plane = f.Gc.m_Player!;
        var info = f.Gc.m_ListPlaneInfo[0];
        Assert.Equal(level + 1, plane.m_CurrentLevel);
        // Expected health and damage come from the aircraft's own info at the new level, so
        // rebalancing the numbers does not break this test.
        Assert.Equal(info.GetHp(level + 1, f.Engine.Log), plane.m_HpStart);
        Assert.Equal(info.GetDamage(level + 1, f.Engine.Log), f.Gc.GetCurrentPlaneDamage());

        // The mission's own save keeps the upgrade.
        f.Gc.SaveDataUser();
        Assert.Equal(level + 1, Saved(f).m_ListDataPlane[0].m_Level);
    }

    // Items the record has no entry for read as level 1 or not for sale, with a warning, rather than a wrong index.
    [Theory]
    [InlineData("aircraft 0 level", 1)]
    [InlineData("aircraft 5 level", 1)]
    [InlineData("drone sp8 level", 1)]
    [InlineData("aircraft 5 star upgrade", int.MaxValue)]
    [InlineData("drone sp8 coin upgrade", int.MaxValue)]
    [InlineData("drone sp8 star upgrade", int.MaxValue)]
    [InlineData("drone sp8 purchase", int.MaxValue)]
    public void An_item_the_record_does_not_hold_reads_as_level_one_or_not_for_sale_with_a_warning(string what, int expected)
    {
        using var f = new ScreensFixture(now: ShopFlowTests.Monday);
        var r = f.Record;
        var log = f.Engine.Log;
        // Drops whatever the fixture logged while starting, so the warning found below was raised
        // by the case under test.
        log.Clear();
        // Level lookups fall back to 1 and prices to int.MaxValue. The last arm serves the sp8
        // purchase row, which reads its price through an open hangar.
        int value = what switch
        {
            "aircraft 0 level" => r.GetPlaneLevel(0),
            "aircraft 5 level" => r.GetPlaneLevel(5),
            "drone sp8 level" => r.GetSupportLevel(SupportWeapon.sp8),
            "aircraft 5 star upgrade" => DataUser.GetPlaneUpgradePrice(5, 10, log),
            "drone sp8 coin upgrade" => DataUser.GetSupportUpgradePrice(8, 5, log),
            "drone sp8 star upgrade" => DataUser.GetSupportUpgradePrice(8, 10, log),
            _ => ShopFlowTests.Hangar(f, TabShop.TABSUPPORT).SupportPrices(SupportWeapon.sp8).Coin,
        };
        Assert.Equal(expected, value);
        Assert.Contains(log.Snapshot(), e => e.Type == Swarmbreaker.Engine.LogType.Warning);
        // The list holds aircraft 1 to 4, so 0 and 5 lie just outside it. A lookup must not add an
        // entry to answer the question.
        Assert.Equal(4, r.m_ListDataPlane.Count);
    }
}
