namespace Swarmbreaker.Game.Foundation;

/// <summary>The nine offer packs of the store and the main menu.</summary>
public enum OfferPack
{
    StarterPack = 0,
    DailyGemPack = 1,
    PremiumBoxPack = 2,
    SmallBoxPack = 3,
    BigBoxPack = 4,
    PowerPack = 5,
    SuperSupplyPack = 6,
    SupplyPack = 7,
    SpecialBox = 8,
}
