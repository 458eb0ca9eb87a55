/*
 * Tests what the missing-money dialog offers in place of the purchase: a pack on its first opening
 * of a day, the store on later ones, and the starter pack on a cancel. The day check runs when the
 * dialog's object is switched on and leaves its result in dayBigger, which OnBuyCoin then goes by.
 * The tests create the object switched off, add the component and activate it, so that they decide
 * when the check runs.
 */
using Swarmbreaker.Game.Foundation;
using Swarmbreaker.Game.Shop;
using Swarmbreaker.Game.Tests.Mission;

namespace Swarmbreaker.Game.Tests.Screens;

public sealed class ShopDialogTests : MissionTest
{
    /// <summary>
    /// ActiveInHierarchy demands that the shop around the panel is shown too, not just the panel's
    /// own switch.
    /// </summary>
    private static bool Offered(OfferPack pack) => Shop.Shop.instance!.m_PanelPacks[(int)pack]!.ActiveInHierarchy;

    [Fact]
    public void The_first_missing_money_dialog_of_a_day_offers_a_pack_and_later_ones_the_store()
    {
        using var f = new ScreensFixture();
        var o = f.Engine.CreateObject("NotEnoughCoin", active: false);
        var dialog = o.AddComponent<UIDialogController>();
        Shop.Shop.instance!.m_CurrentPlaneChoose = 1;

        o.SetActive(true);
        Assert.True(dialog.dayBigger);
        dialog.OnBuyCoin();
        Assert.True(Offered(OfferPack.SuperSupplyPack));
        Assert.False(o.ActiveSelf);

        f.Ui.ShowPopup(Popups.POPUP_MAINMENU, false);
        // Switched on again on the same day, so the stored day now matches and dayBigger turns
        // false.
        o.SetActive(true);
        Assert.False(dialog.dayBigger);
        dialog.OnBuyCoin();
        Assert.Equal((TabShopIAP.MONEY, TypeMoney.COIN), (ShopIAP.m_Tab, ShopIAP.m_TypeMoney));
        Assert.Equal([Popups.POPUP_SHOPIAP], f.ShownPanels());

        f.Clock.Advance(TimeSpan.FromDays(1));
        o.SetActive(true);
        Assert.True(dialog.dayBigger);
    }

    [Theory]
    [InlineData("30/12/2026 00:00:00")]
    [InlineData("not a date")]
    public void A_stored_day_in_another_format_is_replaced_without_failing(string stored)
    {
        using var f = new ScreensFixture(prefs: p => p.SetString(UIDialogController.DayKey, stored));
        var o = f.Engine.CreateObject("NotEnoughPiece", active: false);
        var dialog = o.AddComponent<UIDialogController>();
        o.SetActive(true);
        Assert.True(dialog.dayBigger);
        // The unreadable text counts as no earlier day and is overwritten with today's midnight in
        // the format the dialog reads.
        Assert.Equal("2026-03-07 00:00:00", f.Engine.Preferences.GetString(UIDialogController.DayKey));
        Assert.True(f.Host.Log.Contains("is no date"));
    }

    [Fact]
    public void The_cancel_offers_the_starter_pack_until_it_was_taken()
    {
        using var f = new ScreensFixture();
        var o = f.Engine.CreateObject("NotEnoughCoin", active: false);
        var dialog = o.AddComponent<UIDialogController>();
        o.SetActive(true);
        dialog.OnCancel();
        Assert.True(UIDialogController.cancel);
        Assert.True(Offered(OfferPack.StarterPack));
        // The presence of the key marks the pack as taken; its value of 0 makes no difference.
        f.Engine.Preferences.SetInt("StarterPack", 0);
        // Set by hand because the dialog is not switched on again, so no new day check runs.
        dialog.dayBigger = true;
        dialog.OnCancel();
        Assert.True(Offered(OfferPack.SuperSupplyPack));
    }
}
