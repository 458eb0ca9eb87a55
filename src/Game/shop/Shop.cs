namespace Swarmbreaker.Game.Shop;

/// <summary>
/// What the screens ask of the hangar shop before it is built: the tab it opens on. The shop's screen itself is a
/// stand-in panel until then.
/// </summary>
public static class Shop
{
    /// <summary>The tab the hangar shop shows when it opens.</summary>
    public static TabShop m_Tab = TabShop.TABPLANES;
}
