/*
 * Numbers drops independently of Booster: BOMB is 1 here but 3 there, so a cast between them picks
 * the wrong one.
 */
namespace Swarmbreaker.Game.Foundation;

/// <summary>Kinds of dropped item.</summary>
public enum Item
{
    GOLD_BAG = 0,
    BOMB = 1,
    INCREASEDAMAGE = 2,
    SHIELD = 3,
    OVERBULLET = 4,
    PLANE = 5,
    SUPPORT = 6,
    FREEZE = 7,
    IMMOBILITY = 8,
    EXTRA_LIFE = 9,
    COIN = 10,
}
