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
            ['S'] = OfferPackHolder.StarterPackKey, ['U'] = OfferPackHolder.SupplyPackKey, ['B'] = OfferPackHolder.SmallBoxPackKey,
            ['X'] = OfferPackHolder.SpecialBoxKey, ['P'] = OfferPackHolder.SuperSupplyPackKey,
        };
        var set = taken.Select(c => keys[c]).ToHashSet();
        Assert.Equal(new MainMenuOffers.Places(first, second, countdown), MainMenuOffers.For(day, set.Contains));
    }

    [Fact]
    public void The_menu_shows_its_places_and_a_special_box_without_gems_takes_nothing()
    {
        var wednesday = new DateTime(2026, 12, 30, 12, 0, 0);
        using var f = new ScreensFixture(now: wednesday);
        var offers = ShopIAPMainMenu.instance!;
        offers.SetButtonPack();
        var shown = Enum.GetValues<OfferPack>().Where(p => offers.m_RTPacks[(int)p]!.Object.ActiveSelf).ToList();
        Assert.Equal([OfferPack.StarterPack, OfferPack.SuperSupplyPack], shown);
        Assert.Equal(offers.m_RTPos2!.AnchoredPosition, offers.m_RTPacks[(int)OfferPack.SuperSupplyPack]!.AnchoredPosition);

        f.Record.m_Diamond = offers.m_PriceSpecialBox - 1;
        offers.OnPack(OfferPack.SpecialBox);
        offers.OnBuySpecialBox();
        Assert.True(offers.m_PanelNotEnoughDiamond!.ActiveSelf);
        Assert.Equal(offers.m_PriceSpecialBox - 1, f.Record.m_Diamond);
        Assert.False(f.Engine.Preferences.HasKey(OfferPackHolder.SpecialBoxKey));
    }
    private static Swarmbreaker.Engine.Rect World(Swarmbreaker.Engine.RectTransform rt)
    {
        Span<System.Numerics.Vector2> c = stackalloc System.Numerics.Vector2[4];
        rt.GetWorldCorners(c);
        var min = System.Numerics.Vector2.Min(System.Numerics.Vector2.Min(c[0], c[1]), System.Numerics.Vector2.Min(c[2], c[3]));
        var max = System.Numerics.Vector2.Max(System.Numerics.Vector2.Max(c[0], c[1]), System.Numerics.Vector2.Max(c[2], c[3]));
        return new Swarmbreaker.Engine.Rect(min, max - min);
    }

    [Fact]
    public void The_offer_buttons_and_their_captions_keep_clear_of_the_menus_other_buttons()
    {
        var wednesday = new DateTime(2026, 12, 30, 12, 0, 0);
        using var f = new ScreensFixture(now: wednesday);
        var offers = ShopIAPMainMenu.instance!;
        offers.SetButtonPack();
        f.Host.Step(2);
        var menu = offers.m_PanelMainMenu!;
        var placed = new[] { OfferPack.StarterPack, OfferPack.SuperSupplyPack }.Select(p => offers.m_RTPacks[(int)p]!.Object).ToList();
        var others = menu.GetComponentsInChildren<Swarmbreaker.Engine.Button>()
            .Where(b => placed.All(o => !b.Object.Transform.IsChildOf(o.Transform)))
            .SelectMany(b => b.Object.GetComponentsInChildren<Swarmbreaker.Engine.RectTransform>())
            .ToList();
        Assert.NotEmpty(others);
        foreach (var offer in placed)
            foreach (var part in offer.GetComponentsInChildren<Swarmbreaker.Engine.RectTransform>())
                foreach (var other in others)
                    Assert.False(World(part).Overlaps(World(other)), $"{part.Object.Name} of {offer.Name} overlaps {other.Object.Name} of {other.Object.Transform.Parent?.Object.Name}");
    }
}
