/*
 * Picks the main menu's two offers from the weekday and a key lookup alone. It keeps no state, so
 * ShopIAPMainMenu simply asks again after a claim, and a pack whose key has since been written
 * gives way to the next choice.
 */
using Swarmbreaker.Game.Foundation;

namespace Swarmbreaker.Game.Shop;

/// <summary>The main menu's two offer places by weekday and by the one-time packs taken.</summary>
public static class MainMenuOffers
{
    public readonly record struct Places(OfferPack First, OfferPack? Second, bool Countdown);

    public static Places For(DayOfWeek day, Func<string, bool> taken)
    {
        bool starterShown = !taken(OfferPackHolder.StarterPackKey);
        var first = starterShown ? OfferPack.StarterPack : OfferPack.DailyGemPack;
        // Null once the daily gem pack has moved up to the first place, so it can't fill both.
        OfferPack? gemIfStarter = starterShown ? OfferPack.DailyGemPack : null;
        // Monday's arms are tried in order: with the starter and supply packs taken but not the
        // small box, the result is daily gems, small box, countdown on.
        return day switch
        {
            DayOfWeek.Monday when !taken(OfferPackHolder.SupplyPackKey) => new(first, OfferPack.SupplyPack, false),
            DayOfWeek.Monday when !taken(OfferPackHolder.SmallBoxPackKey) => new(first, OfferPack.SmallBoxPack, true),
            DayOfWeek.Monday => new(first, gemIfStarter, false),
            DayOfWeek.Tuesday => new(first, taken(OfferPackHolder.SpecialBoxKey) ? OfferPack.BigBoxPack : OfferPack.SpecialBox, true),
            DayOfWeek.Wednesday => new(first, taken(OfferPackHolder.SuperSupplyPackKey) ? OfferPack.PremiumBoxPack : OfferPack.SuperSupplyPack, true),
            DayOfWeek.Friday => new(first, OfferPack.PowerPack, true),
            _ => new(first, gemIfStarter, false),
        };
    }
}
