/*
 * Checks which two offers the main menu shows for a weekday and a set of already taken packs,
 * first on the placement rule alone and then on the live menu. The theory hands MainMenuOffers.For
 * a day and a lookup of taken keys, with no scene involved. The fact builds a screens fixture at a
 * fixed noon, has the menu lay out its packs, and then tries a special box purchase that cannot be
 * paid.
 */
using Swarmbreaker.Game.Foundation;
using Swarmbreaker.Game.Shop;
using Swarmbreaker.Game.Tests.Mission;
using Swarmbreaker.Game.Tests.Screens;

namespace Swarmbreaker.Game.Tests.Shops;

public sealed class MainMenuOfferTests : MissionTest
{
    // Taken keys by initial: S starter, U supply, B small box, X special box, P super supply.
    [Theory]
    [InlineData(DayOfWeek.Monday, "", OfferPack.StarterPack, OfferPack.SupplyPack, false)]
    [InlineData(DayOfWeek.Monday, "U", OfferPack.StarterPack, OfferPack.SmallBoxPack, true)]
    [InlineData(DayOfWeek.Monday, "UB", OfferPack.StarterPack, OfferPack.DailyGemPack, false)]
    [InlineData(DayOfWeek.Monday, "SUB", OfferPack.DailyGemPack, null, false)]
    [InlineData(DayOfWeek.Tuesday, "X", OfferPack.StarterPack, OfferPack.BigBoxPack, true)]
    [InlineData(DayOfWeek.Wednesday, "", OfferPack.StarterPack, OfferPack.SuperSupplyPack, true)]
    [InlineData(DayOfWeek.Wednesday, "P", OfferPack.StarterPack, OfferPack.PremiumBoxPack, true)]
    [InlineData(DayOfWeek.Thursday, "S", OfferPack.DailyGemPack, null, false)]
    [InlineData(DayOfWeek.Friday, "S", OfferPack.DailyGemPack, OfferPack.PowerPack, true)]
    [InlineData(DayOfWeek.Sunday, "", OfferPack.StarterPack, OfferPack.DailyGemPack, false)]
    public void Main_menu_offer_places_by_weekday_and_taken_keys(DayOfWeek day, string taken, OfferPack first, OfferPack? second, bool countdown)
    {
        var keys = new Dictionary<char, string>
        {
            ['S'] = OfferPackHolder.StarterPackKey,
            ['U'] = OfferPackHolder.SupplyPackKey,
            ['B'] = OfferPackHolder.SmallBoxPackKey,
            ['X'] = OfferPackHolder.SpecialBoxKey,
            ['P'] = OfferPackHolder.SuperSupplyPackKey,
        };
        // An empty string gives an empty set, and a letter absent from the map throws. "UB" yields
        // the supply and small box keys, which on Monday leaves the daily gem pack in second
        // place.
        var set = taken.Select(c => keys[c]).ToHashSet();
        Assert.Equal(new MainMenuOffers.Places(first, second, countdown), MainMenuOffers.For(day, set.Contains));
    }

    [Fact]
    public void The_menu_shows_its_places_and_a_special_box_without_gems_takes_nothing()
    {
        // A Wednesday with nothing taken, so the pair expected below is that of the theory's first
        // Wednesday row.
        var wednesday = new DateTime(2026, 12, 30, 12, 0, 0);
        using var f = new ScreensFixture(now: wednesday);
        var offers = ShopIAPMainMenu.instance!;
        offers.SetButtonPack();
        var shown = Enum.GetValues<OfferPack>().Where(p => offers.m_RTPacks[(int)p]!.Object.ActiveSelf).ToList();
        Assert.Equal([OfferPack.StarterPack, OfferPack.SuperSupplyPack], shown);
        Assert.Equal(offers.m_RTPos2!.AnchoredPosition, offers.m_RTPacks[(int)OfferPack.SuperSupplyPack]!.AnchoredPosition);

        // One gem under the price is the closest failing amount; the refusal must open the notice,
        // leave the gems and write no taken key.
        f.Record.m_Diamond = offers.m_PriceSpecialBox - 1;
        offers.OnPack(OfferPack.SpecialBox);
        offers.OnBuySpecialBox();
        Assert.True(offers.m_PanelNotEnoughDiamond!.ActiveSelf);
        Assert.Equal(offers.m_PriceSpecialBox - 1, f.Record.m_Diamond);
        Assert.False(f.Engine.Preferences.HasKey(OfferPackHolder.SpecialBoxKey));
    }
}
