namespace Swarmbreaker.Game.Shop;

/// <summary>
/// What the screens ask of the store before it is built: the tab and money it opens on, and whether its badge
/// shows. With no sale buttons and no free box yet, nothing in it calls for the player's attention.
/// </summary>
public static class ShopIAP
{
    public static TabShopIAP m_Tab = TabShopIAP.OFFER;

    public static TypeMoney m_TypeMoney = TypeMoney.DIAMOND;

    /// <summary>True when a gem-pack sale button or the free-box badge is showing; the store has neither yet.</summary>
    public static bool HaveNotify() => false;
}
