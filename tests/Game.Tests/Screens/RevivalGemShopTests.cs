/*
 * Tests the gem shop that opens over the revival screen when the player can't pay: its packs, the
 * weekday sale, the offer panels and the way back to the countdown. InGemShop brings the scene
 * into that state and hands the fixture to the test, which must dispose it. A purchase has two
 * halves: OnBuyPackGem or OnBuyOffer starts it and Answer settles it, so the tests look at the
 * record on both sides of the answer. Saved reads the record back from disk to prove that a grant
 * was stored.
 */
using Swarmbreaker.Engine;
using Swarmbreaker.Game.Foundation;
using Swarmbreaker.Game.Screens;
using Swarmbreaker.Game.Shop;
using Swarmbreaker.Game.Tests.Mission;
using Swarmbreaker.Sdk.Services;

namespace Swarmbreaker.Game.Tests.Screens;

public sealed class RevivalGemShopTests : MissionTest
{
    /// <summary>
    /// The weekday selects the sale and the time of day sets its countdown, so both parts of these
    /// values matter to the expectations below.
    /// </summary>
    private static readonly DateTime Sunday = new(2026, 12, 27, 21, 30, 15), Tuesday = new(2026, 12, 29, 10, 0, 0);

    // Short of gems for the revival: the gem shop is open over the stopped countdown.
    private static (ScreensFixture F, UIRevival R) InGemShop(DateTime now, Action<PreferenceStore>? prefs = null)
    {
        var f = HudTests.InMission(now: now);
        f.Ui.RewardedVideo = new ScriptedRewardedVideo { IsReady = false };
        // With the free revival marked as used, no video ready and no gems, paying can't succeed
        // and OnRevivalUseDiamond leads to the shop.
        f.Engine.Preferences.SetInt(UIRevival.FreeKey, 1);
        // Runs after the scene has started but before the revival screen opens, which is early
        // enough for a sale marked as taken to be seen.
        prefs?.Invoke(f.Engine.Preferences);
        f.Record.m_Diamond = 0;
        f.Ui.ShowPopup(Popups.POPUP_REVIVAL, true);
        var r = UIRevival.instance!;
        r.OnRevivalUseDiamond();
        f.Host.Step();
        return (f, r);
    }

    private static DataUser Saved(ScreensFixture f) => DataUser.LoadFromJson(File.ReadAllText(f.Record.FilePath!));

    /// <summary>
    /// The array counts from 0 and the packs from 1: pack 2 is element 1.
    /// </summary>
    private static bool[] SaleForms(UIRevival r) => r.m_ButPackGemSale.Select(o => o!.ActiveSelf).ToArray();

    [Fact]
    public void The_gem_dialog_over_the_revival_shows_the_packs_with_one_offer_and_elsewhere_stays_plain()
    {
        var (f, r) = InGemShop(Tuesday);
        using var _ = f;
        var dialog = f.Dialogs.Object.FindChild("ShopGem")!;
        Assert.True(dialog.ActiveSelf);
        Assert.True(dialog.FindChild("Packs")!.ActiveSelf);
        Assert.False(dialog.FindChild("Card")!.ActiveSelf);
        Assert.NotNull(r.OfferShown);
        // Which of the four offers comes up is left open; the test demands exactly one.
        Assert.Equal(1, new[] { r.m_GOStarterPack, r.m_GODailyGemPack, r.m_GoSupplyPack, r.m_GoSuperSupplyPack }.Count(o => o!.ActiveSelf));

        r.OnClose();
        f.Seconds(3);
        // The same dialog object serves both places, so opening it away from the revival must
        // switch the packs off and the card back on.
        f.Dialogs.ShowDialog(DialogEnum.ShopGem);
        Assert.False(dialog.FindChild("Packs")!.ActiveSelf);
        Assert.True(dialog.FindChild("Card")!.ActiveSelf);
    }

    /// <summary>
    /// Sunday has no sale, Tuesday puts pack 2 (index 1) on sale, and four days later, on Saturday,
    /// it is pack 6 (index 5). A stored packDiamond2Sale key ends Tuesday's sale.
    /// </summary>
    public static TheoryData<DateTime, string?, bool[]> SaleDays => new()
    {
        { Sunday, null, [false, false, false, false, false, false] },
        { Tuesday, null, [false, true, false, false, false, false] },
        { Tuesday, "packDiamond2Sale", [false, false, false, false, false, false] },
        { Tuesday.AddDays(4), null, [false, false, false, false, false, true] },
    };

    [Theory]
    [MemberData(nameof(SaleDays))]
    public void One_gem_pack_is_on_sale_on_each_weekday_until_taken(DateTime now, string? taken, bool[] sale)
    {
        var (f, r) = InGemShop(now, p => { if (taken is not null) p.SetInt(taken, 1); });
        using var _ = f;
        Assert.Equal(sale, SaleForms(r));
        // The normal form of a pack is the exact opposite of its sale form, so a pack is never
        // shown twice or not at all.
        Assert.Equal(sale.Select(s => !s), r.m_ButPackGem.Select(o => o!.ActiveSelf));
    }

    [Fact]
    public void The_sale_countdown_shows_the_time_to_midnight()
    {
        Assert.Equal("02:29:45", UIRevival.UntilMidnight(Sunday));
        // At midnight itself a whole day is left, shown as 24:00:00 and not as 00:00:00.
        Assert.Equal("24:00:00", UIRevival.UntilMidnight(Tuesday.Date));
        var (f, r) = InGemShop(Tuesday);
        using var _ = f;
        // Tuesday's clock stands at 10:00, which leaves 14 hours; index 1 is the label of pack 2,
        // the one on sale that day.
        Assert.Equal("14:00:00", r.m_LableTimePackGemSale[1]!.Text);
    }

    [Theory]
    [InlineData(PurchaseAnswer.Decline)]
    [InlineData(PurchaseAnswer.Cancel)]
    public void A_gem_pack_grants_nothing_until_its_purchase_is_approved(PurchaseAnswer answer)
    {
        var (f, r) = InGemShop(Tuesday);
        using var _ = f;
        r.OnBuyPackGem(2, sale: true);
        Assert.Equal(0, f.Record.m_Diamond);
        Assert.False(r.m_PanelRewardDiamond!.ActiveSelf);
        // Answer returns true because a purchase was waiting. Declined or cancelled, it must leave
        // the gems, the sale key and the sale form as they were.
        Assert.True(PurchaseStandIn.For(f.Engine).Answer(answer));
        Assert.Equal(0, f.Record.m_Diamond);
        Assert.False(f.Engine.Preferences.HasKey("packDiamond2Sale"));
        Assert.True(SaleForms(r)[1]);
    }

    [Fact]
    public void An_approved_sale_pack_grants_once_saves_and_gives_way_to_the_normal_form()
    {
        var (f, r) = InGemShop(Tuesday);
        using var _ = f;
        r.OnBuyPackGem(2, sale: true);
        Assert.True(PurchaseStandIn.For(f.Engine).Answer(PurchaseAnswer.Approve));
        Assert.Equal(330, f.Record.m_Diamond);
        Assert.Equal(330, Saved(f).m_Diamond);
        Assert.Equal("330", r.m_LableRewardDiamond!.Text);
        Assert.True(r.m_PanelRewardDiamond!.ActiveInHierarchy);
        Assert.True(f.Engine.Preferences.HasKey("packDiamond2Sale"));
        Assert.DoesNotContain(true, SaleForms(r));
        // The first answer used up the pending purchase, so a second one returns false and the
        // gems stay at 330.
        Assert.False(PurchaseStandIn.For(f.Engine).Answer(PurchaseAnswer.Approve));
        Assert.Equal(330, f.Record.m_Diamond);
        r.OnClosePanleRewardDiamond();
        Assert.False(r.m_PanelRewardDiamond.ActiveSelf);
    }

    [Fact]
    public void An_offer_pack_holds_the_countdown_grants_on_approval_with_an_invariant_date_and_claims_back_to_the_shop()
    {
        var (f, r) = InGemShop(Tuesday);
        using var _ = f;
        f.Seconds(1.5);
        string left = r.m_LableTime!.Text;
        r.OnDailyGemPack();
        var panel = r.m_Offers!.m_PanelPacks[(int)OfferPack.DailyGemPack]!;
        Assert.True(panel.ActiveSelf);
        Assert.False(f.Dialogs.AnyOpen);
        // Six seconds are longer than the whole five-second countdown. An unchanged label and an
        // open screen therefore show that the countdown is held while the offer panel is up.
        f.Seconds(6);
        Assert.True(r.Object.ActiveSelf);
        Assert.Equal(left, r.m_LableTime.Text);

        var booster = r.m_Booster;
        int stock = f.Record.GetBooster(booster);
        r.OnBuyOffer(OfferPack.DailyGemPack);
        Assert.Equal(0, f.Record.m_Diamond);
        Assert.True(PurchaseStandIn.For(f.Engine).Answer(PurchaseAnswer.Approve));
        var saved = Saved(f);
        // The expected amount is read from the offer's own data, so a changed amount there doesn't
        // break the test.
        Assert.Equal(((RevivalOffers)r.m_Offers).m_AmountDiamondDailyGemPack, saved.m_Diamond);
        Assert.Equal(stock + 1, saved.GetBooster(booster));
        Assert.True(saved.m_DailyGemFor30days);
        Assert.Equal(DateText.Write(Tuesday.Date), saved.m_DayStartDailyGemPack);
        // The record and the preferences hold the start day separately and must carry the same
        // text.
        Assert.Equal(saved.m_DayStartDailyGemPack, f.Engine.Preferences.GetString(OfferPackHolder.DailyGemFor30DaysKey));
        Assert.True(f.Engine.Preferences.HasKey(OfferPackHolder.DailyGemPackKey));
        Assert.True(r.m_Offers.m_PanelOpenPacks[(int)OfferPack.DailyGemPack]!.ActiveSelf);

        r.OnClaimDailyGemPack();
        // The gems came with the approval; claiming adds none and leads back to the shop.
        Assert.Equal(saved.m_Diamond, f.Record.m_Diamond);
        Assert.True(f.Dialogs.AnyOpen);
        f.Dialogs.CloseAllDialogs();
        f.Host.Step();
        // With the dialogs closed the countdown runs on, and six seconds outlast whatever was left
        // of it. The screen closes without a revival.
        f.Seconds(6);
        Assert.False(r.Object.ActiveSelf);
        Assert.Equal(0, f.Gc.m_Revival);
    }

    [Fact]
    public void Closing_an_offer_panel_goes_back_to_the_gem_shop()
    {
        var (f, r) = InGemShop(Tuesday);
        using var _ = f;
        r.OnSupplyPack();
        // The supply pack's first two booster rewards must differ from each other.
        Assert.NotEqual(r.m_ListBoosterReward[0], r.m_ListBoosterReward[1]);
        r.OnCloseSupplyPack();
        Assert.False(r.m_Offers!.m_PanelPacks[(int)OfferPack.SupplyPack]!.ActiveSelf);
        Assert.True(f.Dialogs.Object.FindChild("ShopGem")!.ActiveSelf);
    }
}
