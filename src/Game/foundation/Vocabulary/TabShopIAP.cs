/*
 * Fixes each store tab's number; an unset value means OFFER.
 */
namespace Swarmbreaker.Game.Foundation;

/// <summary>The store's tabs.</summary>
public enum TabShopIAP
{
    OFFER = 0,
    BOX = 1,
    MODULE = 2,
    MONEY = 3,
}
