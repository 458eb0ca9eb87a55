/*
 * Opens the store on a chosen tab and compares the text of its labels with what the store charges,
 * grants or counts down. Store is the way in for these tests: it sets the static tab, shows the
 * popup and returns the live instance. Box tests read the advertised numbers from the labels and
 * add up the drawn cards by range with Drawn. Countdown tests move the fixture's clock by hand and
 * then step the host, since stepping alone leaves that clock where it is.
 */
using System.Globalization;
using Swarmbreaker.Engine;
using Swarmbreaker.Game.Foundation;
using Swarmbreaker.Game.Shop;
using Swarmbreaker.Game.Tests.Mission;
using Swarmbreaker.Game.Tests.Screens;

namespace Swarmbreaker.Game.Tests.Shops;

/// <summary>What the store's rows and panels show: box contents, the day's countdown, the prices.</summary>
public sealed class StoreLabelTests : MissionTest
{
    /// <summary>
    /// Sets the tab before showing the popup, then runs two steps before reading the static
    /// instance. Calling it again after a visit to the main menu reopens the store, which the price
    /// and countdown tests rely on.
    /// </summary>
    private static ShopIAP Store(ScreensFixture f, TabShopIAP tab)
    {
        ShopIAP.m_Tab = tab;
        f.Ui.ShowPopup(Popups.POPUP_SHOPIAP, false);
        f.Host.Step(2);
        return ShopIAP.shopIAP!;
    }

    /// <summary>
    /// Adds the amounts of cards whose kind lies between the two bounds, both included, so it
    /// depends on the declared order of RewardOfBox. Passing the same kind twice, as with COIN,
    /// counts that kind alone, and no matching card gives 0.
    /// </summary>
    private static int Drawn(IReadOnlyList<BoxCard> cards, RewardOfBox from, RewardOfBox to) =>
        cards.Where(c => c.Card >= from && c.Card <= to).Sum(c => c.Amount);

    [Theory]
    [InlineData(BoxKind.Normal)]
    [InlineData(BoxKind.Rare)]
    [InlineData(BoxKind.Epic)]
    [InlineData(BoxKind.Legendary)]
    public void An_empty_box_row_shows_what_the_box_holds_and_only_the_panels_buy_button_takes_gems(BoxKind kind)
    {
        using var f = new ScreensFixture(now: ShopFlowTests.Monday);
        var r = f.Record;
        // With no boxes in stock, a press on the row leads to the info panel with its buy button.
        r.m_NormalBox = r.m_RareBox = r.m_EpicBox = r.m_LegendaryBox = 0;
        r.m_Diamond = 1000;
        var store = Store(f, TabShopIAP.BOX);
        // Box kinds count from 1 and the store's arrays from 0. Rare gives 1, the same element the
        // rare box test below uses for its info panel.
        int i = (int)kind - 1;
        var row = store.m_ButtonBuyBox[i]!;
        Assert.True(row.Object.ActiveSelf);

        // The first press may only inform: the 1000 gems stay, the list gives way to the info
        // panel, and no box opens.
        row.OnClick.Raise();
        var info = store.m_PanelInfoBox[i]!;
        Assert.Equal(1000, r.m_Diamond);
        Assert.True(info.ActiveSelf);
        Assert.False(store.m_PanelBuy!.ActiveSelf);
        Assert.False(store.m_PanelOpenBox[i]!.Object.ActiveSelf);
        // Parsing as an invariant integer also demands that the label holds a plain number; other
        // text throws and fails the test.
        int Shown(Label?[] labels) => int.Parse(labels[i]!.Text, CultureInfo.InvariantCulture);
        Assert.Equal(store.BoxPrice(kind), Shown(store.m_LablePriceBox1));

        // Presses the button found in the panel's own tree instead of calling a handler, so the
        // wiring is tested too. The path is made of object names, and renaming one of them breaks
        // the lookup.
        info.FindChild("Card/Buy")!.GetComponent<Button>()!.OnClick.Raise();
        var opening = store.m_PanelOpenBox[i]!;
        // The price is taken from the label, so the gems charged must agree with the figure the
        // player was shown.
        Assert.Equal(1000 - Shown(store.m_LablePriceBox1), r.m_Diamond);
        Assert.True(opening.Object.ActiveSelf);
        // What the panel advertised is what the box grants.
        var cards = opening.Granted;
        Assert.Equal(Shown(store.m_LablePiecePlaneBox), Drawn(cards, RewardOfBox.MANH_AIRCRAFT1, RewardOfBox.MANH_AIRCRAFT3));
        // The drone modules may exceed the advertised number by one: a label of 4 would accept a
        // draw of 4 or 5. The aircraft modules, coins and boosters must match exactly.
        Assert.InRange(Drawn(cards, RewardOfBox.MANH_SUPPORT1, RewardOfBox.MANH_SUPPORT6), Shown(store.m_LablePieceSupportBox), Shown(store.m_LablePieceSupportBox) + 1);
        Assert.Equal(Shown(store.m_LableCoinBox), Drawn(cards, RewardOfBox.COIN, RewardOfBox.COIN));
        Assert.Equal(Shown(store.m_LableBoosterBox), Drawn(cards, RewardOfBox.BOOSTER_FREEZE, RewardOfBox.BOOSTER_BOMB));
        Assert.Equal((1, 1), (Shown(store.m_LablePieceLazerPlaneBox), Shown(store.m_LablePieceShieldWeaponBox)));

        // Claiming has to close the info panel as well as the opening, and bring the list back.
        opening.OnClaim();
        Assert.False(info.ActiveSelf);
        Assert.True(store.m_PanelBuy.ActiveSelf);
    }

    [Fact]
    public void The_free_box_panel_shows_what_a_free_box_grants()
    {
        using var f = new ScreensFixture(now: ShopFlowTests.Monday);
        var store = Store(f, TabShopIAP.BOX);
        store.OnFreeBox(1);
        Assert.True(store.m_PanelFreeBox!.ActiveSelf);
        int Shown(Label? l) => int.Parse(l!.Text, CultureInfo.InvariantCulture);
        // Draws a free box directly, without going through the store. The seed is fixed and
        // percentSpecial is 100, so the aircraft 4 and drone 7 modules can be compared with their
        // labels and not left to chance.
        var cards = BoxDraw.Draw(BoxKind.Free, new GameRandom(3), percentSpecial: 100);
        Assert.Equal(Shown(store.m_LablePiecePlaneFreeBox), Drawn(cards, RewardOfBox.MANH_AIRCRAFT1, RewardOfBox.MANH_AIRCRAFT3));
        Assert.Equal(Shown(store.m_LablePieceSupportFreeBox), Drawn(cards, RewardOfBox.MANH_SUPPORT1, RewardOfBox.MANH_SUPPORT6));
        Assert.Equal(Shown(store.m_LableBoosterFreeBox), Drawn(cards, RewardOfBox.BOOSTER_FREEZE, RewardOfBox.BOOSTER_BOMB));
        Assert.Equal(Shown(store.m_LablePieceLazerPlaneFreeBox), Drawn(cards, RewardOfBox.MANH_AIRCRAFT4, RewardOfBox.MANH_AIRCRAFT4));
        Assert.Equal(Shown(store.m_LablePieceShieldWeaponFreeBox), Drawn(cards, RewardOfBox.MANH_SUPPORT7, RewardOfBox.MANH_SUPPORT7));
    }

    [Fact]
    public void An_empty_box_rows_info_panel_closes_back_to_the_list_and_short_gems_lead_to_the_gem_row()
    {
        using var f = new ScreensFixture(now: ShopFlowTests.Monday);
        f.Record.m_RareBox = 0;
        // Fewer gems than the rare box costs, so the buy button must lead to the panel for missing
        // gems and leave the 10 untouched.
        f.Record.m_Diamond = 10;
        var store = Store(f, TabShopIAP.BOX);
        store.OnRareBox();
        var info = store.m_PanelInfoBox[1]!;
        info.FindChild("Card/Buy")!.GetComponent<Button>()!.OnClick.Raise();
        Assert.True(store.m_PanelNotEnoughDiamond!.ActiveSelf);
        Assert.Equal(10, f.Record.m_Diamond);
        store.m_PanelNotEnoughDiamond.FindChild("Card/Store")!.GetComponent<Button>()!.OnClick.Raise();
        Assert.False(info.ActiveSelf);
        // The way to the gems goes through static state: the store button changes both the tab and
        // the kind of money shown, and the list must be visible again.
        Assert.Equal((TabShopIAP.MONEY, TypeMoney.DIAMOND), (ShopIAP.m_Tab, ShopIAP.m_TypeMoney));
        Assert.True(store.m_PanelBuy!.ActiveSelf);

        // Opens the same panel a second time to check the other way out, the Escape key, which
        // must close the panel and not the list behind it.
        store.OnRareBox();
        f.Press(Key.Escape);
        Assert.False(info.ActiveSelf);
        Assert.True(store.m_PanelBuy.ActiveSelf);
    }

    // 23:59:30 on each weekday: the day's box pack shows the time to midnight on its row and on its detail panel.
    [Theory]
    [InlineData(DayOfWeek.Monday, OfferPack.SmallBoxPack)]
    [InlineData(DayOfWeek.Tuesday, OfferPack.BigBoxPack)]
    [InlineData(DayOfWeek.Wednesday, OfferPack.PremiumBoxPack)]
    [InlineData(DayOfWeek.Thursday, null)]
    [InlineData(DayOfWeek.Friday, OfferPack.PowerPack)]
    public void The_days_box_pack_counts_down_on_its_row_and_its_detail_panel(DayOfWeek day, OfferPack? pack)
    {
        // DayOfWeek starts at Sunday = 0, so adding 6 modulo 7 gives the days after Monday: Monday
        // (1 + 6) % 7 = 0, Friday (5 + 6) % 7 = 4. Taking Date first drops the base time of day,
        // leaving exactly 30 seconds to midnight.
        var now = ShopFlowTests.Monday.Date.AddDays(((int)day + 6) % 7).AddHours(23).AddMinutes(59).AddSeconds(30);
        using var f = new ScreensFixture(now: now);
        var store = Store(f, TabShopIAP.OFFER);
        // Thursday has no box pack, so no detail panel is opened.
        if (pack is { } shown) OpenPack(store, shown);
        // Long enough for a once-a-second update to run. The fixture's clock does not move with
        // it, which is why the labels still read 00:00:30.
        f.Host.StepSeconds(1.2);
        OfferPack[] dayPacks = [OfferPack.SmallBoxPack, OfferPack.BigBoxPack, OfferPack.PremiumBoxPack, OfferPack.PowerPack];
        foreach (var p in dayPacks)
        {
            // On Thursday pack is null and equals none of the four, so the labels of all four
            // packs must be empty.
            string expected = p == pack ? "00:00:30" : "";
            Assert.Equal(expected, store.m_LableTimePacks[(int)p]!.Text);
            Assert.Equal(expected, store.m_LableTimePackDetails[(int)p]!.Text);
        }

        // The main menu's own copy: on Friday the power pack's button and its detail panel.
        if (day != DayOfWeek.Friday) return;
        f.Ui.ShowPopup(Popups.POPUP_MAINMENU, false);
        f.Host.Step(2);
        var menu = ShopIAPMainMenu.instance!;
        menu.OnPack(OfferPack.PowerPack);
        f.Host.StepSeconds(1.2);
        Assert.Equal("00:00:30", menu.m_LableTimePacks[(int)OfferPack.PowerPack]!.Text);
        Assert.Equal("00:00:30", menu.m_LableTimePackDetails[(int)OfferPack.PowerPack]!.Text);
    }

    // Each second writes the new time into every label of the countdown; the labels rewrite their text in place.
    [Fact]
    public void Running_countdowns_show_each_new_second_on_every_label_they_write()
    {
        var start = ShopFlowTests.Monday.Date.AddHours(23).AddMinutes(59).AddSeconds(30);
        // The free box timer is stored before the screens start. It ends four hours after the
        // start, at 03:59:30 the next day.
        using var f = new ScreensFixture(now: start, prefs: p =>
        {
            p.SetInt(ControllTimeFreeBox.FreeBoxKey, 1);
            p.SetString(ControllTimeFreeBox.dateFreeBox, DateText.Write(start.AddHours(4)));
        });
        var store = Store(f, TabShopIAP.OFFER);
        OpenPack(store, OfferPack.SmallBoxPack);
        f.Host.StepSeconds(1.2);
        var row = store.m_LableTimePacks[(int)OfferPack.SmallBoxPack]!;
        var detail = store.m_LableTimePackDetails[(int)OfferPack.SmallBoxPack]!;
        foreach (var expected in new[] { "00:00:29", "00:00:28", "00:00:27" })
        {
            // The clock moves first and the host second, so the update that runs during the step
            // already sees the new time. In the other order the labels would lag a second behind.
            f.Clock.Now += TimeSpan.FromSeconds(1);
            f.Host.StepSeconds(1);
            Assert.Equal((expected, expected), (row.Text, detail.Text));
        }

        // The free box counting down, and the store's panel that mirrors it.
        f.Ui.ShowPopup(Popups.POPUP_MAINMENU, false);
        store = Store(f, TabShopIAP.BOX);
        store.OnFreeBox(2);
        var box = store.ControllTimeFreeBox!.m_LableFreeBox[1]!;
        var panel = store.ControllTimeFreeBox.m_LablePanelFreeBox!;
        // Three seconds have been added to the clock so far, so 04:00:00 has become 03:59:57. The
        // panel must show this as soon as it opens, with no step in between.
        Assert.Equal("03:59:57", panel.Text);
        foreach (var expected in new[] { "03:59:56", "03:59:55" })
        {
            f.Clock.Now += TimeSpan.FromSeconds(1);
            f.Host.StepSeconds(1);
            Assert.Equal((expected, expected), (box.Text, panel.Text));
        }
    }

    /// <summary>
    /// Accepts the four day packs only: the default arm opens the power pack, so another value
    /// would open the wrong panel. The closing assertion checks the panel at the index of the pack
    /// asked for.
    /// </summary>
    private static void OpenPack(ShopIAP store, OfferPack p)
    {
        switch (p)
        {
            case OfferPack.SmallBoxPack: store.OnSmallBoxPack(); break;
            case OfferPack.BigBoxPack: store.OnBigBoxPack(); break;
            case OfferPack.PremiumBoxPack: store.OnPremiumBoxPack(); break;
            default: store.OnPowerPack(); break;
        }
        Assert.True(store.m_PanelPacks[(int)p]!.ActiveSelf);
    }

    [Fact]
    public void Prices_and_amounts_changed_after_the_scene_was_built_show_at_the_next_opening()
    {
        var culture = CultureInfo.CurrentCulture;
        // Prices such as 1.49$ would be written with a comma under some cultures. The setting
        // outlives the method, so the finally block restores it even when an assertion fails.
        CultureInfo.CurrentCulture = CultureInfo.InvariantCulture;
        try
        {
            using var f = new ScreensFixture(now: ShopFlowTests.Monday);
            var store = Store(f, TabShopIAP.OFFER);
            store.m_PriceStaterPack = 1.49f;
            store.m_PriceSpecialBox = 444;
            store.m_PriceRareBoxByDiamond = 91;
            store.m_PricePieceByCoin[4] = 777;
            store.m_PricePieceByDiamond[8] = 17;
            store.m_PricePackDiamond[2] = 12.5f;
            store.m_AmountDiamondPackDiamond[2] = 999;
            store.m_PricePackCoin2 = 95;
            store.m_AmountCoinPackCoin2 = 12345;
            store.m_PricePackEnery3 = 33;
            store.m_AmountEneryPackEnery1 = 7;
            f.Record.m_RareBox = 0;
            // Leaving for the main menu and coming back is what makes the store write its labels
            // again. The first reference is used for the checks, so the same instance has to be
            // refreshed.
            f.Ui.ShowPopup(Popups.POPUP_MAINMENU, false);
            Store(f, TabShopIAP.OFFER);

            Assert.Equal("1.49$", store.m_LablePricePacks[(int)OfferPack.StarterPack]!.Text);
            Assert.Equal("444", store.m_LablePricePacks[(int)OfferPack.SpecialBox]!.Text);
            Assert.Equal("91", store.m_LablePriceBoxRow[1]!.Text);
            Assert.Equal(("777", "17"), (store.m_LablePricePieceByCoin[4]!.Text, store.m_LablePricePieceByDiamond[8]!.Text));
            // The sale label is derived, not set: half of 12.5 is 6.25.
            Assert.Equal(("12.5$", "6.25$", "999"), (store.m_LablePricePackDiamond[2]!.Text, store.m_LablePricePackDiamondSale[2]!.Text, store.m_LableDiamondPackDiamond[2]!.Text));
            // Label arrays start at 0 while the pack fields count from 1, so coin pack 2 is
            // element 1, and below energy pack 3 is element 2 and pack 1 element 0.
            Assert.Equal(("95", "12345"), (store.m_LablePricePackCoin[1]!.Text, store.m_LableCoinPackCoin[1]!.Text));
            Assert.Equal(("33", "7"), (store.m_LablePricePackEnery[2]!.Text, store.m_LableEneryPackEnery[0]!.Text));

            // A detail panel writes its price when it opens.
            store.OnStarterPack();
            Assert.Equal("1.49$", store.m_LablePricePackDetails[(int)OfferPack.StarterPack]!.Text);
            store.OnClosePack(OfferPack.StarterPack);
            store.OnSpecialBox();
            Assert.Equal("444", store.m_LablePricePackDetails[(int)OfferPack.SpecialBox]!.Text);
        }
        finally
        {
            CultureInfo.CurrentCulture = culture;
        }
    }
}
