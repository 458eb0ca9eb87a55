/*
 * Drives the hangar shop, the store and the main menu through a ScreensFixture, calling the
 * handlers behind their buttons and checking labels, panels, the player record and the
 * preferences. A test usually prepares the record or preferences, opens a screen through Hangar or
 * Store, acts, and then compares the record in memory with the copy Saved reads back from disk.
 * Time comes from the fixture's clock, which tests move by hand before stepping the host so that
 * timers notice. Tabs, the money type and the cancel flag are static, so they carry over from one
 * screen to the next.
 */
using Swarmbreaker.Engine;
using Swarmbreaker.Game.Foundation;
using Swarmbreaker.Game.Mission;
using Swarmbreaker.Game.Shop;
using Swarmbreaker.Game.Tests.Mission;
using Swarmbreaker.Game.Tests.Screens;
using Swarmbreaker.Sdk.Services;

namespace Swarmbreaker.Game.Tests.Shops;

public sealed class ShopFlowTests : MissionTest
{
    // A Monday.
    internal static readonly DateTime Monday = new(2026, 12, 28, 10, 0, 0);

    /// <summary>
    /// Parses the record file anew on each call, so an assert on the result proves that the change
    /// was written and not merely made in memory. Take a fresh copy after each action, since an
    /// earlier one does not follow later saves.
    /// </summary>
    private static DataUser Saved(ScreensFixture f) => DataUser.LoadFromJson(File.ReadAllText(f.Record.FilePath!));

    internal static Shop.Shop Hangar(ScreensFixture f, TabShop tab = TabShop.TABPLANES)
    {
        // The tab is static and has to be set before the popup is shown, because the screen opens
        // on whatever tab it holds. The two host steps let the popup come up before the instance
        // is handed to the test.
        Shop.Shop.m_Tab = tab;
        f.Ui.ShowPopup(Popups.POPUP_SHOP, false);
        f.Host.Step(2);
        return Shop.Shop.instance!;
    }

    private static ShopIAP Store(ScreensFixture f, TabShopIAP tab = TabShopIAP.OFFER)
    {
        // Same order as in Hangar: the static tab first, then the popup, then two steps. Calling
        // this again within a test reshows the store, which several tests use to check that
        // nothing is granted or lost by reopening.
        ShopIAP.m_Tab = tab;
        f.Ui.ShowPopup(Popups.POPUP_SHOPIAP, false);
        f.Host.Step(2);
        return ShopIAP.shopIAP!;
    }

    /// <summary>
    /// Two refusals with plenty of coins, so that lack of money cannot be the reason. Level 10 is a
    /// star level, where an upgrade asks for modules instead of coins, and sp3 is not in the
    /// player's list of drones.
    /// </summary>
    [Fact]
    public void A_coin_upgrade_at_a_star_level_or_of_a_drone_not_owned_takes_no_coins()
    {
        using var f = new ScreensFixture(now: Monday);
        var r = f.Record;
        r.m_Coin = 100000;
        r.m_ListDataPlane[0].m_Level = 10;
        var shop = Hangar(f);
        shop.OnUseCoinUpgradePlane();
        Assert.Equal((100000, 10), (r.m_Coin, r.m_ListDataPlane[0].m_Level));

        shop.OnTapSupport();
        shop.ShowInfoSupport(SupportWeapon.sp3);
        shop.OnUseCoinToUpgradeSupport();
        // The drone's level must still be 1 and the coins at the full 100000, so neither refused
        // upgrade may charge anything.
        Assert.Equal((100000, 1), (r.m_Coin, r.m_LevelBomberShooter));
    }

    /// <summary>
    /// Follows one player through buying and selecting an aircraft, then buying, upgrading and
    /// putting away a drone. The file is reread after the steps because each of them has to save
    /// its own result.
    /// </summary>
    [Fact]
    public void Buying_and_upgrading_saves_the_counters_and_the_drone_choice()
    {
        using var f = new ScreensFixture(now: Monday);
        var r = f.Record;
        r.m_Coin = 50000;
        // Kept as a starting value because the record may already count aircraft; the test asks
        // for one more, not for a fixed total.
        int bought = r.m_TotalPlane;
        var shop = Hangar(f);
        shop.ShowInfoPlane(2);
        shop.OnBuyPlaneByCoin();
        Assert.Equal(50000 - shop.m_PriceHeavyPlaneByCoin, r.m_Coin);
        Assert.True(shop.m_PanelBuySuccess!.ActiveSelf);
        var saved = Saved(f);
        Assert.Contains(2, saved.m_ListMyAircraft);
        Assert.Equal(bought + 1, saved.m_TotalPlane);

        shop.OnSelectPlane();
        // Selection lives in two places, the static GameController value used by the game and the
        // saved record, and both must agree on aircraft 2.
        Assert.Equal((2, 2), (GameController.m_CurrentPlane, Saved(f).m_CurrentPlane));

        shop.OnTapSupport();
        Assert.Equal(SupportWeapon.sp1, shop.m_SupportChoosing);
        shop.OnBuySupportByCoin();
        // Buying a drone with coins also equips it, which is why the button then reads "UnSelect".
        // Unlocking one early with gems does not equip it, as another test here checks.
        Assert.Equal(SupportWeapon.sp1, GameController.CurrentSupport);
        Assert.Equal("UnSelect", shop.m_LableSelectOrUnSelectSupport!.Text);
        saved = Saved(f);
        Assert.Equal((SupportWeapon.sp1, r.m_TotalSupportUnlock), (saved.m_Support, saved.m_TotalSupportUnlock));
        Assert.Contains(SupportWeapon.sp1, saved.m_ListMySupportWeapon);

        int coins = r.m_Coin;
        shop.OnUseCoinToUpgradeSupport();
        // The first upgrade of sp1 costs 20 coins, the price ShopCatalog gives for level 1. The
        // saved level becomes 2 and the daily upgrade counter 1.
        Assert.Equal((coins - 20, 2, 1), (r.m_Coin, Saved(f).m_LevelCanonWeapon, Saved(f).m_TotalUpgradeSupportDaily));
        // The power shown is already that of level 2, 40 against 20 at level 1, followed by what
        // the next level would add.
        Assert.Equal("Power: 40 + 20", shop.m_LableDamageSupport!.Text);

        shop.OnUnSelectSupport();
        Assert.Equal((SupportWeapon.NONE, SupportWeapon.NONE), (GameController.CurrentSupport, Saved(f).m_Support));
    }

    /// <summary>
    /// Shows two aircraft in turn, one at a star level and one between stars, so that a label left
    /// over from the first would be caught on the second.
    /// </summary>
    [Fact]
    public void The_module_label_belongs_to_the_item_shown()
    {
        using var f = new ScreensFixture(now: Monday);
        var r = f.Record;
        r.m_ModuleAircraft1 = 3;
        r.m_ModuleAircraft2 = 7;
        r.m_ListMyAircraft.Add(2);
        // The list is zero-based while aircraft are numbered from 1, so index 0 is aircraft 1.
        // Level 20 is a star level in the band that needs 10 modules, hence "3/10" below.
        r.m_ListDataPlane[0].m_Level = 20;
        r.m_ListDataPlane[1].m_Level = 45;
        var shop = Hangar(f);
        shop.ShowInfoPlane(1);
        Assert.Equal("3/10", shop.m_LablePiecePlane!.Text);
        shop.ShowInfoPlane(2);
        // Level 45 is no star level, so only the stock of 7 is shown, with no need beside it. The
        // coin button is offered instead, at 45 * 100 + 100 = 4600 coins.
        Assert.Equal("7", shop.m_LablePiecePlane.Text);
        Assert.True(shop.m_ButtonUpgradePlaneByCoin!.Object.ActiveSelf);
        Assert.Equal(((45 * 100) + 100).ToString(), shop.m_LablePriceUpgradePlaneByCoin!.Text);
    }

    [Fact]
    public void Two_booster_purchases_take_the_price_twice_and_count_the_gems()
    {
        using var f = new ScreensFixture(now: Monday);
        var r = f.Record;
        r.m_Diamond = 100;
        r.m_Freeze = r.m_Bomb = 0;
        var shop = Hangar(f, TabShop.TABITEM);
        shop.OnBuyFreezeByDiamond();
        shop.OnBuyFreezeByDiamond();
        // Both purchases must show in three places: gems down by twice the price, two boosters in
        // stock, and the same amount added to the daily gem counter.
        Assert.Equal((100 - 2 * shop.m_PriceFreezeByDiamond, 2, 2 * shop.m_PriceFreezeByDiamond), (r.m_Diamond, r.m_Freeze, r.m_TotalDiamondUseDaily));
        Assert.Equal(r.m_Diamond.ToString(), shop.m_LabelDiamond!.Text);
        // With no coins the bomb purchase has to stop at the dialog and leave the stock at 0, the
        // value set at the start.
        r.m_Coin = 0;
        shop.OnBuyBombByCoin();
        Assert.True(shop.m_DialogNotEnoughCoin!.ActiveSelf);
        Assert.Equal(0, r.m_Bomb);
    }

    /// <summary>
    /// Both unsuccessful answers must end alike: same gems, no taken key and no opened-pack panel,
    /// so the offer can still be bought.
    /// </summary>
    [Theory]
    [InlineData(PurchaseAnswer.Decline)]
    [InlineData(PurchaseAnswer.Cancel)]
    public void A_declined_or_cancelled_pack_purchase_grants_nothing(PurchaseAnswer answer)
    {
        using var f = new ScreensFixture(now: Monday);
        var store = Store(f);
        int gems = f.Record.m_Diamond;
        store.OnStarterPack();
        store.BuyPack(OfferPack.StarterPack);
        // BuyPack only starts the purchase; the result arrives when the test answers it. Answer
        // returns true here because a purchase was waiting.
        Assert.True(PurchaseStandIn.For(f.Engine).Answer(answer));
        Assert.Equal(gems, f.Record.m_Diamond);
        Assert.False(f.Engine.Preferences.HasKey(OfferPackHolder.StarterPackKey));
        Assert.False(store.m_PanelOpenPacks[(int)OfferPack.StarterPack]!.ActiveSelf);
    }

    [Fact]
    public void An_approved_pack_is_granted_once_and_saved_before_its_claim()
    {
        using var f = new ScreensFixture(now: Monday);
        var store = Store(f);
        var r = f.Record;
        store.OnSupplyPack();
        // The opened offer has already drawn its two boosters, which must differ. They are copied
        // to an array so the later asserts use the boosters that were on show at the time of
        // purchase.
        var drawn = store.m_ListBoosterReward.ToArray();
        Assert.NotEqual(drawn[0], drawn[1]);
        int coins = r.m_Coin;
        // Stocks are noted per drawn booster in the same order, so each can be compared with its
        // own value plus one after the grant.
        var before = drawn.Select(b => r.GetBooster(b)).ToArray();
        store.BuyPack(OfferPack.SupplyPack);
        Assert.True(PurchaseStandIn.For(f.Engine).Answer(PurchaseAnswer.Approve));
        // Read before the claim on purpose: once the payment is approved, the goods and the taken
        // key have to be stored even if the player never presses claim.
        var saved = Saved(f);
        Assert.Equal(coins + store.m_AmountCoinSupplyPack, saved.m_Coin);
        Assert.Equal(before.Select(n => n + 1), drawn.Select(b => saved.GetBooster(b)));
        Assert.True(f.Engine.Preferences.HasKey(OfferPackHolder.SupplyPackKey));
        Assert.True(BasePurchaser.PurchasedUser);
        store.OnClaimSupplyPack();
        // The claim only closes the panel as far as goods go, so the coins stay at the amount
        // already granted.
        Assert.Equal(coins + store.m_AmountCoinSupplyPack, r.m_Coin);
        // False means that no purchase is waiting any more, so a second approval has nothing to
        // grant.
        Assert.False(PurchaseStandIn.For(f.Engine).Answer(PurchaseAnswer.Approve));
    }

    /// <summary>
    /// The pack is stored as a start date, and extending moves that date. Bought on day 0 and again
    /// on day 10, the start becomes day 30, so the days left from the first pack are not lost.
    /// GrantPack is called directly, which skips the payment.
    /// </summary>
    [Fact]
    public void A_second_thirty_day_gem_pack_extends_the_running_one()
    {
        using var f = new ScreensFixture(now: Monday);
        var store = Store(f);
        store.OnDailyGemPack();
        store.GrantPack(OfferPack.DailyGemPack);
        Assert.Equal(DateText.Write(Monday.Date), f.Record.m_DayStartDailyGemPack);
        f.Clock.Now = Monday.AddDays(10);
        store.GrantPack(OfferPack.DailyGemPack);
        Assert.Equal(DateText.Write(Monday.Date.AddDays(30)), f.Record.m_DayStartDailyGemPack);
        // The date is held both in the record and in the preferences, and the two must stay equal.
        Assert.Equal(f.Record.m_DayStartDailyGemPack, f.Engine.Preferences.GetString(OfferPackHolder.DailyGemFor30DaysKey));
        // With the running flag off there is nothing to extend, so the next grant starts from
        // today, day 10, and ignores the stored day 30.
        f.Record.m_DailyGemFor30days = false;
        store.GrantPack(OfferPack.DailyGemPack);
        Assert.Equal(DateText.Write(Monday.Date.AddDays(10)), f.Record.m_DayStartDailyGemPack);
    }

    [Fact]
    public void The_special_box_for_gems_counts_the_gems_and_grants_in_one_save()
    {
        using var f = new ScreensFixture(now: Monday);
        var store = Store(f);
        // Exactly the price, the smallest amount that succeeds, so the gems must end at 0 and the
        // daily counter at the price.
        f.Record.m_Diamond = store.m_PriceSpecialBox;
        store.OnSpecialBox();
        store.OnBuySpecialBox();
        // Payment, counter and epic boxes are read from a single copy, so a save holding the
        // payment without the boxes would fail here.
        var saved = Saved(f);
        Assert.Equal((0, store.m_PriceSpecialBox, store.m_AmountEpicBoxSpecialBox), (saved.m_Diamond, saved.m_TotalDiamondUseDaily, saved.m_EpicBox));
        store.OnClaimSpecialBoxOpenbox();
        // This claim variant moves the store to the box tab, where the boxes just received can be
        // opened.
        Assert.Equal(TabShopIAP.BOX, ShopIAP.m_Tab);
    }

    /// <summary>
    /// A box is granted when it is opened, not when it is claimed. The test leaves the store with
    /// the panel unclaimed, comes back and lets the panel run to its end, and the stock must not
    /// move.
    /// </summary>
    [Fact]
    public void A_store_reshown_with_a_box_unclaimed_grants_nothing_twice()
    {
        using var f = new ScreensFixture(now: Monday);
        var r = f.Record;
        r.m_NormalBox = 1;
        var store = Store(f, TabShopIAP.BOX);
        store.OnOpenBox(BoxKind.Normal);
        var saved = Saved(f);
        Assert.Equal(0, saved.m_NormalBox);
        Assert.Equal(1000, saved.m_Coin - 0);
        Assert.False(store.m_ButtonOpenBox[0]!.Object.ActiveSelf);
        // Taken after the opening, so these totals already contain the box's contents; any second
        // grant would raise them.
        int coins = r.m_Coin, modules = r.m_ModuleAircraft1 + r.m_ModuleAircraft2 + r.m_ModuleAircraft3;

        f.Ui.ShowPopup(Popups.POPUP_MAINMENU, false);
        f.Host.Step(2);
        Store(f, TabShopIAP.BOX);
        // Switches the panel on by hand to put the store in the state of a box that is shown again
        // before its claim. The steps that follow last 2 + 28.7 + 1 = 31.7 seconds, after which
        // the claim button must be visible.
        store.m_PanelOpenBox[0]!.Object.SetActive(true);
        f.Host.StepSeconds(2 + 2.05 * 14 + 1);
        Assert.Equal((coins, modules), (r.m_Coin, r.m_ModuleAircraft1 + r.m_ModuleAircraft2 + r.m_ModuleAircraft3));
        Assert.True(store.m_PanelOpenBox[0]!.m_ButtonClaim!.ActiveSelf);
        store.m_PanelOpenBox[0]!.OnClaim();
        // A second claim in a row, as from a double press, may not count the opening twice.
        store.m_PanelOpenBox[0]!.OnClaim();
        Assert.Equal(1, Saved(f).m_TotalOpenNormalbox);
    }

    [Fact]
    public void A_box_bought_with_gems_is_paid_and_granted_in_one_save()
    {
        using var f = new ScreensFixture(now: Monday);
        var store = Store(f, TabShopIAP.BOX);
        f.Record.m_Diamond = store.m_PriceLegendaryBoxByDiamond;
        // All five boosters start from 0, so their sum in the saved record is exactly what the
        // legendary box added, which is 10.
        f.Record.m_Freeze = f.Record.m_IncreasePower = f.Record.m_Extralife = f.Record.m_Protection = f.Record.m_Bomb = 0;
        store.OnBuyBox(BoxKind.Legendary);
        var saved = Saved(f);
        Assert.Equal((0, store.m_PriceLegendaryBoxByDiamond, 50000), (saved.m_Diamond, saved.m_TotalDiamondUseDaily, saved.m_Coin));
        Assert.Equal(10, saved.m_Freeze + saved.m_IncreasePower + saved.m_Extralife + saved.m_Protection + saved.m_Bomb);
        // The first purchase used up all gems, so repeating it has to end in the notice.
        store.OnBuyBox(BoxKind.Legendary);
        Assert.True(store.m_PanelNotEnoughDiamond!.ActiveSelf);
    }

    /// <summary>
    /// Follows the free boxes from the first advertisement through the waiting time to the second
    /// box. The preferences hold the number of the last opened box and the date when the next one
    /// is ready, and the labels are derived from those two.
    /// </summary>
    [Fact]
    public void Free_boxes_over_the_clock()
    {
        // A Sunday has no gem sale, so the store's badge is the free boxes' alone.
        var sunday = Monday.AddDays(-1);
        using var f = new ScreensFixture(now: sunday);
        var store = Store(f, TabShopIAP.BOX);
        var timer = store.ControllTimeFreeBox!;
        // Evaluated on each call, so it always gives the labels as they are at that moment.
        string States() => string.Join(' ', timer.m_LableFreeBox.Select(l => l!.Text));
        Assert.Equal("Watch ad Waiting Waiting", States());
        Assert.True(store.HaveNotify());

        store.OnFreeBox(1);
        store.OnWatchAdsFreeBox();
        // Starting the advertisement must not count as opening the box; the key appears only once
        // the video is reported as completed.
        Assert.False(f.Engine.Preferences.HasKey(ControllTimeFreeBox.FreeBoxKey));
        GameController.AdsReward = AdsReward.FREEBOX;
        f.Gc.VideoRewardCompleted();
        Assert.True(store.m_PanelOpenFreeBox!.Object.ActiveSelf);
        Assert.Equal(1, f.Engine.Preferences.GetInt(ControllTimeFreeBox.FreeBoxKey));
        Assert.Equal(DateText.Write(sunday.AddMinutes(timer.m_TimeWait)), f.Engine.Preferences.GetString(ControllTimeFreeBox.dateFreeBox));
        // The wait is counted from the clock: 4 hours right after the opening, and 02:30:00 once
        // the clock stands 90 minutes later.
        Assert.Equal("Done 04:00:00 Waiting", States());
        f.Clock.Now = sunday.AddMinutes(90);
        // Setting the clock alone changes no label. The host has to run for a little over a second
        // so that the countdown refreshes.
        f.Host.StepSeconds(1.2);
        Assert.Equal("Done 02:30:00 Waiting", States());
        Assert.False(timer.m_ButtonFreeBox[1]!.Interactable);
        Assert.False(store.HaveNotify());

        // A completion while no box is ready grants nothing.
        int coins = f.Record.m_Coin, total = f.Record.m_ModuleAircraft1 + f.Record.m_ModuleAircraft2 + f.Record.m_ModuleAircraft3;
        f.Gc.VideoRewardCompleted();
        Assert.Equal(total, f.Record.m_ModuleAircraft1 + f.Record.m_ModuleAircraft2 + f.Record.m_ModuleAircraft3);
        Assert.Equal(coins, f.Record.m_Coin);

        // One second past the stored date, so the second box has just become ready while the third
        // still waits for it.
        f.Clock.Now = sunday.AddMinutes(timer.m_TimeWait).AddSeconds(1);
        f.Host.StepSeconds(1.2);
        Assert.Equal("Done Watch ad Waiting", States());
        // Reopening the store lays the boxes out again from the keys alone.
        f.Ui.ShowPopup(Popups.POPUP_MAINMENU, false);
        Store(f, TabShopIAP.BOX);
        f.Host.StepSeconds(1.2);
        Assert.Equal("Done Watch ad Waiting", States());
        Assert.True(timer.m_ButtonFreeBox[1]!.Interactable);
        Assert.True(store.HaveNotify());
    }

    /// <summary>
    /// Covers text that is no date at all and a day-first date whose 30 cannot be a month. Neither
    /// may lock the player out.
    /// </summary>
    [Theory]
    [InlineData("garbage")]
    [InlineData("30/12/2026 10:00:00")]
    public void An_unreadable_free_box_date_makes_the_box_available(string stored)
    {
        // The preferences are filled while the fixture is built, before the store reads them. With
        // 3 stored, all three boxes have been opened, so the round starts again at the first while
        // the third still reads "Done".
        using var f = new ScreensFixture(now: Monday, prefs: p =>
        {
            p.SetInt(ControllTimeFreeBox.FreeBoxKey, 3);
            p.SetString(ControllTimeFreeBox.dateFreeBox, stored);
        });
        var store = Store(f, TabShopIAP.BOX);
        Assert.Equal("Watch ad Waiting Done", string.Join(' ', store.ControllTimeFreeBox!.m_LableFreeBox.Select(l => l!.Text)));
    }

    [Theory]
    [InlineData(DayOfWeek.Sunday, false, 0)]
    [InlineData(DayOfWeek.Wednesday, false, 3)]
    [InlineData(DayOfWeek.Wednesday, true, 0)]
    [InlineData(DayOfWeek.Saturday, false, 6)]
    public void Gem_pack_sales_by_weekday_and_taken_key(DayOfWeek day, bool taken, int onSale)
    {
        // Turns a weekday into days after Monday. Sunday is 0 in DayOfWeek, so it gives (0 - 1 +
        // 7) % 7 = 6, and Wednesday gives 2; the added 7 keeps the result from going negative.
        var now = Monday.AddDays(((int)day - 1 + 7) % 7);
        using var f = new ScreensFixture(now: now, prefs: p => { if (taken) p.SetInt(GemPackSale.SaleKey(GemPackSale.SaleDay(day)), 1); });
        var store = Store(f, TabShopIAP.MONEY);
        var sale = store.ControllPackGem!;
        // Packs are numbered 1 to 6 and their buttons indexed from 0. Each pack shows either its
        // sale or its regular button, and an onSale of 0 matches no pack, so six regular buttons
        // remain.
        for (int n = 1; n <= 6; n++)
        {
            Assert.Equal(n == onSale, sale.m_GOButtonSalePackDiamond[n - 1]!.ActiveSelf);
            Assert.Equal(n != onSale, sale.m_GOButtonPackDiamond[n - 1]!.ActiveSelf);
        }
        Assert.Equal(onSale > 0, sale.SetNotify());
    }

    /// <summary>
    /// Starts two seconds before midnight on a Saturday, the day of pack 6, so that the date
    /// changes while the store stays open.
    /// </summary>
    [Fact]
    public void The_sale_follows_midnight_while_the_store_is_open_and_a_taken_sale_is_gone()
    {
        var saturday = new DateTime(2027, 1, 2, 23, 59, 58);
        using var f = new ScreensFixture(now: saturday);
        var store = Store(f, TabShopIAP.MONEY);
        var sale = store.ControllPackGem!;
        Assert.True(sale.m_GOButtonSalePackDiamond[5]!.ActiveSelf);
        // Now Sunday, 00:00:01, a day without a sale. Only the host steps, with no call to the
        // sale code, so the store has to notice the change itself.
        f.Clock.Now = saturday.AddSeconds(3);
        f.Host.StepSeconds(1.5);
        Assert.False(sale.m_GOButtonSalePackDiamond[5]!.ActiveSelf);
        Assert.False(sale.SetNotify());

        // Two days after the Saturday is a Monday, the day of pack 1. UpdateSale applies the new
        // day at once, without waiting for a tick.
        f.Clock.Now = saturday.AddDays(2);
        sale.UpdateSale();
        int gems = f.Record.m_Diamond;
        store.SetPanelRewardDiamondSale(1);
        Assert.Equal(gems + store.m_AmountDiamondPackDiamond[0], f.Record.m_Diamond);
        Assert.False(sale.m_GOButtonSalePackDiamond[0]!.ActiveSelf);
        // Pack 7 lies outside the range 1 to 6 and must grant nothing, so the gems stay at the
        // amount after the sale.
        store.SetPanelRewardDiamond(7);
        Assert.Equal(gems + store.m_AmountDiamondPackDiamond[0], f.Record.m_Diamond);
    }

    [Fact]
    public void The_starter_claim_adds_one_module_per_drone_and_its_row_goes()
    {
        using var f = new ScreensFixture(now: Monday);
        var store = Store(f);
        var r = f.Record;
        Assert.True(store.m_RTPacks[(int)OfferPack.StarterPack]!.Object.ActiveSelf);
        store.OnStarterPack();
        Assert.Contains("1 module each", store.m_LableOpenPacks[(int)OfferPack.StarterPack]!.Text);
        store.GrantPack(OfferPack.StarterPack);
        store.OnClaimStarterPack();
        // Drone 5 is left out: its modules stay at 0 while the other five listed drones get one
        // each. The values are read after both the grant and the claim, so a double grant would
        // show as 2.
        Assert.Equal((store.m_AmountPieceFirstPlaneStarterPack, 1, 1, 1, 1, 0, 1),
            (r.m_ModuleAircraft1, r.m_ModuleSupport1, r.m_ModuleSupport2, r.m_ModuleSupport3, r.m_ModuleSupport4, r.m_ModuleSupport5, r.m_ModuleSupport6));
        Assert.False(store.m_RTPacks[(int)OfferPack.StarterPack]!.Object.ActiveSelf);
        // With the starter row gone, the daily gem pack moves up to become the first row.
        Assert.Equal(-61f, store.m_RTPacks[(int)OfferPack.DailyGemPack]!.AnchoredPosition.Y);
    }

    [Fact]
    public void Module_quantities_stay_between_1_and_999_and_the_total_follows()
    {
        using var f = new ScreensFixture(now: Monday);
        var store = Store(f, TabShopIAP.MODULE);
        f.Record.m_Diamond = 1000;
        store.OnBuyPiece(TypeModule.SUPPORT5, TypeMoney.DIAMOND);
        // Holding minus at the lowest quantity for half a second must leave it at 1.
        store.OnDownMinus();
        f.Host.StepSeconds(0.5);
        store.OnUpMinus();
        Assert.Equal(1, store.sllModule);
        // Each press counts as it goes down, without any time passing, so two short presses take
        // the quantity from 1 to 3. The half second after the release proves that the repeat has
        // stopped.
        store.OnDownPlus();
        store.OnUpPlus();
        store.OnDownPlus();
        store.OnUpPlus();
        f.Host.StepSeconds(0.5);
        int unit = store.UnitPrice(TypeModule.SUPPORT5, TypeMoney.DIAMOND);
        Assert.Equal(3 * unit, store.priceModuleMore);
        store.OnBuyModuleMore();
        Assert.Equal((1000 - 3 * unit, 3 * unit, 3), (f.Record.m_Diamond, f.Record.m_TotalDiamondUseDaily, f.Record.m_ModuleSupport5));
        // Opening the dialog again starts over at 1. The range below allows for the repeat falling
        // on slightly different frames during the hold.
        store.OnBuyPiece(TypeModule.SUPPORT5, TypeMoney.DIAMOND);
        store.OnDownPlus();
        f.Host.StepSeconds(1.05);
        Assert.InRange(store.sllModule, 10, 12);
        // Long enough to run into the upper limit, where the total must equal 999 times the unit
        // price.
        f.Host.StepSeconds(120);
        Assert.Equal((999, 999 * unit), (store.sllModule, store.priceModuleMore));
        store.OnUpPlus();
    }

    /// <summary>
    /// Leaving the store depends on the screen before it. The same OnBack leads to the menu in the
    /// first half and to the hangar in the second, and it also puts the static money type back to
    /// gems.
    /// </summary>
    [Fact]
    public void The_store_goes_back_to_the_hangar_it_came_from_and_to_the_menu_otherwise()
    {
        using var f = new ScreensFixture(now: Monday);
        var store = Store(f, TabShopIAP.MONEY);
        ShopIAP.m_TypeMoney = TypeMoney.COIN;
        store.OnBack();
        f.Host.Step(2);
        Assert.Equal([Popups.POPUP_MAINMENU], f.ShownPanels());
        Assert.Equal(TypeMoney.DIAMOND, ShopIAP.m_TypeMoney);

        Hangar(f);
        Store(f);
        store.OnBack();
        f.Host.Step(2);
        Assert.Equal([Popups.POPUP_SHOP], f.ShownPanels());
    }

    /// <summary>
    /// Each key press may close one layer only, so the asserts after it check both what went away
    /// and what is still open underneath.
    /// </summary>
    [Fact]
    public void Escape_closes_the_top_pack_panel_of_the_menu_the_store_and_the_hangar_before_leaving_the_screen()
    {
        using var f = new ScreensFixture(now: Monday);
        var menu = ShopIAPMainMenu.instance!;
        menu.OnPack(OfferPack.StarterPack);
        f.Press(Key.Escape);
        Assert.False(menu.m_PanelPacks[(int)OfferPack.StarterPack]!.ActiveSelf);
        Assert.True(menu.m_PanelMainMenu!.ActiveSelf);
        Assert.Equal(Popups.POPUP_MAINMENU, f.Ui.CurrentPopup);

        // A notice over a detail panel closes first, then the detail, then the store itself.
        var store = Store(f);
        f.Record.m_Diamond = 0;
        store.OnSpecialBox();
        store.OnBuySpecialBox();
        Assert.True(store.m_PanelNotEnoughDiamond!.ActiveSelf);
        f.Press(Key.Escape);
        Assert.False(store.m_PanelNotEnoughDiamond.ActiveSelf);
        Assert.True(store.m_PanelPacks[(int)OfferPack.SpecialBox]!.ActiveSelf);
        f.Press(Key.Escape);
        Assert.False(store.m_PanelPacks[(int)OfferPack.SpecialBox]!.ActiveSelf);
        Assert.True(store.m_PanelBuy!.ActiveSelf);
        Assert.True(f.Shown(Popups.POPUP_SHOPIAP));

        // A paid pack's panel backs out as its plain claim: the grant stays, the list returns.
        f.Record.m_Diamond = store.m_PriceSpecialBox;
        store.OnSpecialBox();
        store.OnBuySpecialBox();
        // Taken after the payment, so it includes the granted boxes; backing out must neither
        // remove them nor add more.
        int epic = f.Record.m_EpicBox;
        f.Press(Key.Escape);
        Assert.False(store.m_PanelOpenPacks[(int)OfferPack.SpecialBox]!.ActiveSelf);
        Assert.True(store.m_PanelBuy.ActiveSelf);
        Assert.Equal(epic, f.Record.m_EpicBox);
        f.Press(Key.Escape);
        Assert.False(f.Shown(Popups.POPUP_SHOPIAP));

        var shop = Hangar(f);
        // Marks the visit as coming from a cancelled dialog, which makes the closed offer return
        // to the hangar. The flag is static, so it is set back at the end.
        UIDialogController.cancel = true;
        shop.OnStarterPack();
        f.Press(Key.Escape);
        Assert.False(shop.m_PanelPacks[(int)OfferPack.StarterPack]!.ActiveSelf);
        Assert.True(shop.m_PanelShop!.ActiveSelf);
        Assert.Equal([Popups.POPUP_SHOP], f.ShownPanels());
        UIDialogController.cancel = false;
    }

    // Each offer's close reads the dialog that led to it: the 30-day gem pack the aircraft's missing-gems dialog,
    // the starter and super supply packs the missing coins or modules dialogs. The other flag is set the other way.
    [Theory]
    [InlineData(OfferPack.StarterPack, true, Popups.POPUP_SHOP)]
    [InlineData(OfferPack.StarterPack, false, Popups.POPUP_SHOPIAP)]
    [InlineData(OfferPack.SuperSupplyPack, true, Popups.POPUP_SHOP)]
    [InlineData(OfferPack.DailyGemPack, true, Popups.POPUP_SHOP)]
    [InlineData(OfferPack.DailyGemPack, false, Popups.POPUP_SHOPIAP)]
    public void A_hangar_offer_closes_back_to_the_hangar_after_its_own_dialog_was_cancelled_and_on_to_the_store_otherwise(OfferPack pack, bool cancelled, Popups then)
    {
        using var f = new ScreensFixture(now: Monday);
        var shop = Hangar(f);
        shop.ShowInfoPlane(2);
        var gemDialog = UI_DialogBuyPlaneByDiamond.instance!;
        // The gem pack is reached through the dialog's own buttons, which set its flag and open
        // the offer; the starter and super supply packs get their flag set directly.
        if (pack == OfferPack.DailyGemPack)
        {
            shop.m_DialogBuyPlaneByDiamond!.SetActive(true);
            if (cancelled) gemDialog.OnClose(); else gemDialog.OnShopIAP();
            // The unrelated flag is given the opposite value, so a close that reads the wrong one
            // ends on the wrong screen and fails.
            UIDialogController.cancel = !cancelled;
        }
        else
        {
            gemDialog.cancel = !cancelled;
            UIDialogController.cancel = cancelled;
            if (pack == OfferPack.StarterPack) shop.OnStarterPack(); else shop.OnSuperSupplyPack();
        }
        f.Host.Step(2);
        Assert.False(shop.m_PanelShop!.ActiveSelf);
        Assert.True(shop.m_PanelPacks[(int)pack]!.ActiveSelf);
        shop.OnClosePack(pack);
        f.Host.Step(2);
        Assert.Equal([then], f.ShownPanels());
        Assert.False(shop.m_PanelPacks[(int)pack]!.ActiveSelf);
        // Back in the hangar, its main panel has to be visible again, since it was hidden while
        // the offer was open.
        if (cancelled) Assert.True(shop.m_PanelShop.ActiveSelf);
    }

    /// <summary>
    /// Raises the click of a button found by name under the dialog's card, so the test covers the
    /// handler wired to it as well as the handler's effect. A wrong name fails with a null
    /// reference.
    /// </summary>
    private static void Press(SceneObject dialog, string button) => dialog.FindChild("Card/" + button)!.GetComponent<Button>()!.OnClick.Raise();

    [Fact]
    public void The_missing_gold_dialog_leads_to_an_offer_once_a_day_then_to_the_coin_store()
    {
        using var f = new ScreensFixture(now: Monday);
        var shop = Hangar(f);
        var dialog = shop.m_DialogNotEnoughCoin!;

        shop.OnUseCoinUpgradePlane();
        Assert.True(dialog.ActiveSelf);
        // The first cancel of the day leads to the starter offer instead of simply closing.
        Press(dialog, "Cancel");
        Assert.False(dialog.ActiveSelf);
        Assert.True(shop.m_PanelPacks[(int)OfferPack.StarterPack]!.ActiveInHierarchy);
        shop.OnClosePack(OfferPack.StarterPack);
        Assert.True(shop.m_PanelShop!.ActiveSelf);

        shop.OnUseCoinUpgradePlane();
        // The day's offer has been used up, so the store button now goes straight to the coin
        // page.
        Press(dialog, "Store");
        f.Host.Step(2);
        Assert.Equal([Popups.POPUP_SHOPIAP], f.ShownPanels());
        Assert.Equal((TabShopIAP.MONEY, TypeMoney.COIN), (ShopIAP.m_Tab, ShopIAP.m_TypeMoney));
    }

    [Fact]
    public void The_missing_modules_and_gems_dialogs_open_the_store_where_they_can_be_had()
    {
        using var f = new ScreensFixture(now: Monday);
        // Index 1 is aircraft 2. Level 10 is a star level, so its upgrade needs modules, and the
        // player has too few.
        f.Record.m_ListDataPlane[1].m_Level = 10;
        f.Record.m_ListMyAircraft.Add(2);
        var shop = Hangar(f);
        shop.ShowInfoPlane(2);
        shop.OnUsePieceUpgradePlane();
        Press(shop.m_DialogNotEnoughPiece!, "Store");
        f.Host.Step(2);
        Assert.Equal([Popups.POPUP_SHOPIAP], f.ShownPanels());
        Assert.Equal(TabShopIAP.MODULE, ShopIAP.m_Tab);

        shop = Hangar(f, TabShop.TABITEM);
        shop.OnBuyFreezeByDiamond();
        Press(shop.m_DialogNotEnoughDiamond!, "Store");
        f.Host.Step(2);
        Assert.Equal([Popups.POPUP_SHOPIAP], f.ShownPanels());
        Assert.Equal((TabShopIAP.MONEY, TypeMoney.DIAMOND), (ShopIAP.m_Tab, ShopIAP.m_TypeMoney));
    }

    [Fact]
    public void Unlocking_early_with_gems_is_paid_once_counted_and_shown_and_short_gems_open_the_gem_dialog()
    {
        using var f = new ScreensFixture(now: Monday);
        var r = f.Record;
        // So few missions passed keep the aircraft locked, which makes OnBuyPlaneByCoin open a
        // dialog offering the early unlock for gems.
        r.m_MissionPassed = 1;
        r.m_Diamond = 299;
        var shop = Hangar(f);
        shop.ShowInfoPlane(2);
        shop.OnBuyPlaneByCoin();
        var ui = shop.m_DialogBuyPlaneByCoin!.GetComponent<UI_DialogBuyByCoin>()!;
        ui.OnBuyByDiamond();
        Assert.True(shop.m_DialogBuyPlaneByDiamond!.ActiveSelf);
        Assert.DoesNotContain(2, r.m_ListMyAircraft);
        Assert.Equal(299, r.m_Diamond);

        // Aircraft 2 and 3 both unlocked early: with the first aircraft that makes the three the achievement asks for.
        shop.m_DialogBuyPlaneByDiamond.SetActive(false);
        r.m_Diamond = 900;
        int planes = r.m_TotalPlane, spent = r.m_TotalDiamondUseDaily;
        // The prices of the two add up to exactly 900, so the gems reach 0 only if each aircraft
        // is charged once. The same dialog component serves both rounds.
        foreach (int plane in new[] { 2, 3 })
        {
            shop.ShowInfoPlane(plane);
            shop.OnBuyPlaneByCoin();
            ui.OnBuyByDiamond();
            Assert.False(shop.m_DialogBuyPlaneByCoin.ActiveSelf);
            Assert.True(shop.m_PanelBuySuccess!.ActiveSelf);
            Assert.Equal(ShopCatalog.PlaneNames[plane - 1], shop.m_LableName!.Text);
            shop.OnCloseBuySuccess();
        }
        Assert.Equal((0, spent + 900, planes + 2), (r.m_Diamond, r.m_TotalDiamondUseDaily, r.m_TotalPlane));
        var saved = Saved(f);
        Assert.Equal([1, 2, 3], saved.m_ListMyAircraft.Order());
        Assert.Equal("0", shop.m_LabelDiamond!.Text);
        // The check is run explicitly, and the achievement is then looked up in the file, so it
        // must have been saved too.
        r.CheckAchivement();
        Assert.Contains(Achievement.Collect3Plane, Saved(f).m_ListAchivementCurrent);

        // The seventh drone, unlocked early with gems, completes the drone collection.
        r.m_TotalSupportUnlock = 6;
        r.m_Diamond = 50;
        shop = Hangar(f, TabShop.TABSUPPORT);
        shop.m_SupportChoosing = SupportWeapon.sp2;
        shop.ShowInfoSupport(SupportWeapon.sp2);
        shop.OnBuySupportByCoin();
        var drone = shop.m_DialogBuySupportByCoin!.GetComponent<UI_DialogBuyByCoin>()!;
        Assert.True(drone.Locked);
        drone.OnBuyByDiamond();
        Assert.True(shop.m_PanelBuySuccess!.ActiveSelf);
        Assert.Equal(("Cannon", 0, 7), (shop.m_LableName!.Text, r.m_Diamond, r.m_TotalSupportUnlock));
        Assert.Equal(SupportWeapon.NONE, GameController.CurrentSupport);
        r.CheckAchivement();
        Assert.Contains(Achievement.Collect7Support, Saved(f).m_ListAchivementCurrent);
    }

    [Fact]
    public void The_purchase_panel_pictures_the_aircraft_or_drone_just_bought()
    {
        using var f = new ScreensFixture(now: Monday);
        f.Record.m_Coin = 100000;
        // Enough missions for both items to be unlocked, so the coin purchases go through without
        // the early unlock dialog.
        f.Record.m_MissionPassed = 30;
        var shop = Hangar(f);
        shop.ShowInfoPlane(3);
        shop.OnBuyPlaneByCoin();
        Assert.True(shop.m_PanelBuySuccess!.ActiveSelf);
        Assert.Equal(("aircraft/plane3", "Vuzozazido"), (shop.m_ImageBuySuccess!.SpriteName, shop.m_LableName!.Text));

        shop = Hangar(f, TabShop.TABSUPPORT);
        shop.m_SupportChoosing = SupportWeapon.sp2;
        shop.ShowInfoSupport(SupportWeapon.sp2);
        shop.OnBuySupportByCoin();
        // The same panel showed an aircraft before, so both picture and name have to be replaced
        // for the drone.
        Assert.Equal(("drones/sp2", "Cannon"), (shop.m_ImageBuySuccess!.SpriteName, shop.m_LableName!.Text));
    }
}
