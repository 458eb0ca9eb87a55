/*
 * Numbers the box cards; keep the aircraft and support runs gapless and in order, since other code
 * computes plane and drone numbers from these values.
 */
namespace Swarmbreaker.Game.Shop;

/// <summary>A card dealt by a loot box.</summary>
public enum RewardOfBox
{
    MANH_AIRCRAFT1 = 0,
    MANH_AIRCRAFT2 = 1,
    MANH_AIRCRAFT3 = 2,
    MANH_AIRCRAFT4 = 3,
    MANH_SUPPORT1 = 4,
    MANH_SUPPORT2 = 5,
    MANH_SUPPORT3 = 6,
    MANH_SUPPORT4 = 7,
    MANH_SUPPORT5 = 8,
    MANH_SUPPORT6 = 9,
    MANH_SUPPORT7 = 10,
    BOOSTER_FREEZE = 11,
    BOOSTER_INCREASE = 12,
    BOOSTER_EXTRALIFE = 13,
    BOOSTER_PROTECTIONWAVE = 14,
    BOOSTER_BOMB = 15,
    COIN = 16,
}
