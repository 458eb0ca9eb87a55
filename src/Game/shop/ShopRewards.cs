/*
 * Maps the shop's cards to the player's record. Card turns a Booster into its card, Add raises the
 * record field behind a card, Modules reads a module count back, and Sprite picks the picture. A
 * box grant passes through Add once per card, and the opening panel then asks Sprite and Modules
 * what to show. Nothing here saves the record, so the caller has to.
 */
using Swarmbreaker.Game.Foundation;

namespace Swarmbreaker.Game.Shop;

/// <summary>
/// The record's counters behind every card, booster and module the shop grants, and their pictures. Every grant
/// saturates at the 32-bit bounds instead of wrapping.
/// </summary>
public static class ShopRewards
{
    /// <summary>
    /// PROTECTION has no arm of its own: it takes the default, as would a Booster value added
    /// later, so a new booster needs its own arm here and in Sprite.
    /// </summary>
    public static RewardOfBox Card(Booster b) => b switch
    {
        Booster.INCREASEPOWER => RewardOfBox.BOOSTER_INCREASE,
        Booster.EXTRALIFE => RewardOfBox.BOOSTER_EXTRALIFE,
        Booster.FREEZE => RewardOfBox.BOOSTER_FREEZE,
        Booster.BOMB => RewardOfBox.BOOSTER_BOMB,
        _ => RewardOfBox.BOOSTER_PROTECTIONWAVE,
    };

    /// <summary>Adds a card's amount to the record's counter behind it.</summary>
    public static void Add(DataUser r, RewardOfBox card, int n)
    {
        // Each arm passes its field by ref, so the record itself changes. A card without an arm
        // falls through and grants nothing, with no error, so a new RewardOfBox value needs an arm
        // here.
        switch (card)
        {
            case RewardOfBox.MANH_AIRCRAFT1: StockMath.Add(ref r.m_ModuleAircraft1, n); break;
            case RewardOfBox.MANH_AIRCRAFT2: StockMath.Add(ref r.m_ModuleAircraft2, n); break;
            case RewardOfBox.MANH_AIRCRAFT3: StockMath.Add(ref r.m_ModuleAircraft3, n); break;
            case RewardOfBox.MANH_AIRCRAFT4: StockMath.Add(ref r.m_ModuleAircraft4, n); break;
            case RewardOfBox.MANH_SUPPORT1: StockMath.Add(ref r.m_ModuleSupport1, n); break;
            case RewardOfBox.MANH_SUPPORT2: StockMath.Add(ref r.m_ModuleSupport2, n); break;
            case RewardOfBox.MANH_SUPPORT3: StockMath.Add(ref r.m_ModuleSupport3, n); break;
            case RewardOfBox.MANH_SUPPORT4: StockMath.Add(ref r.m_ModuleSupport4, n); break;
            case RewardOfBox.MANH_SUPPORT5: StockMath.Add(ref r.m_ModuleSupport5, n); break;
            case RewardOfBox.MANH_SUPPORT6: StockMath.Add(ref r.m_ModuleSupport6, n); break;
            case RewardOfBox.MANH_SUPPORT7: StockMath.Add(ref r.m_ModuleSupport7, n); break;
            case RewardOfBox.BOOSTER_FREEZE: StockMath.Add(ref r.m_Freeze, n); break;
            case RewardOfBox.BOOSTER_INCREASE: StockMath.Add(ref r.m_IncreasePower, n); break;
            case RewardOfBox.BOOSTER_EXTRALIFE: StockMath.Add(ref r.m_Extralife, n); break;
            case RewardOfBox.BOOSTER_PROTECTIONWAVE: StockMath.Add(ref r.m_Protection, n); break;
            case RewardOfBox.BOOSTER_BOMB: StockMath.Add(ref r.m_Bomb, n); break;
            case RewardOfBox.COIN: StockMath.Add(ref r.m_Coin, n); break;
        }
    }

    /// <summary>The module count behind a module card; 0 for other cards.</summary>
    public static int Modules(DataUser r, RewardOfBox card) => card switch
    {
        >= RewardOfBox.MANH_AIRCRAFT1 and <= RewardOfBox.MANH_AIRCRAFT4 => r.GetAircraftModules((int)card + 1),
        >= RewardOfBox.MANH_SUPPORT1 and <= RewardOfBox.MANH_SUPPORT7 => r.GetSupportModules((SupportWeapon)(card - RewardOfBox.MANH_SUPPORT1 + 1)),
        _ => 0,
    };

    /// <summary>
    /// The number in the name comes from the card's place in its run: MANH_AIRCRAFT2 (1) gives
    /// "aircraft/plane2", and MANH_SUPPORT3 (6) gives 6 - 4 + 1, so "drones/sp3". COIN and unlisted
    /// values get the coin icon.
    /// </summary>
    public static string Sprite(RewardOfBox card) => card switch
    {
        >= RewardOfBox.MANH_AIRCRAFT1 and <= RewardOfBox.MANH_AIRCRAFT4 => "aircraft/plane" + ((int)card + 1),
        >= RewardOfBox.MANH_SUPPORT1 and <= RewardOfBox.MANH_SUPPORT7 => "drones/sp" + (card - RewardOfBox.MANH_SUPPORT1 + 1),
        RewardOfBox.BOOSTER_FREEZE => BoosterSprites.Of(Booster.FREEZE),
        RewardOfBox.BOOSTER_INCREASE => BoosterSprites.Of(Booster.INCREASEPOWER),
        RewardOfBox.BOOSTER_EXTRALIFE => BoosterSprites.Of(Booster.EXTRALIFE),
        RewardOfBox.BOOSTER_PROTECTIONWAVE => BoosterSprites.Of(Booster.PROTECTION),
        RewardOfBox.BOOSTER_BOMB => BoosterSprites.Of(Booster.BOMB),
        _ => "ui/icon_coin",
    };
}
