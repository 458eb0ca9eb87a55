using Swarmbreaker.Engine;
using Swarmbreaker.Game.Foundation;

namespace Swarmbreaker.Game.Shop;

/// <summary>
/// What the screens ask of the hangar shop before it is built: the tab it opens on, the aircraft and drone being
/// viewed, and its offer panels. The shop's screen itself is a stand-in panel until then, so an offer opens the
/// store's stand-in.
/// </summary>
public static class Shop
{
    /// <summary>The tab the hangar shop shows when it opens.</summary>
    public static TabShop m_Tab = TabShop.TABPLANES;

    /// <summary>The aircraft kind being viewed, 1 to 4.</summary>
    public static int m_CurrentPlaneChoose = 1;

    /// <summary>The drone being viewed.</summary>
    public static SupportWeapon m_SupportChoosing = SupportWeapon.NONE;

    /// <summary>The last offer panel asked for.</summary>
    public static string? LastOffer { get; private set; }

    public static void OnStarterPack() => Offer("StarterPack");

    public static void OnSuperSupplyPack() => Offer("SuperSupplyPack");

    public static void OnDailyGemPack() => Offer("DailyGemPack");

    /// <summary>Puts the class-wide values back as at start.</summary>
    public static void Reset()
    {
        m_Tab = TabShop.TABPLANES;
        m_CurrentPlaneChoose = 1;
        m_SupportChoosing = SupportWeapon.NONE;
        LastOffer = null;
    }

    private static void Offer(string pack)
    {
        LastOffer = pack;
        GameEngine.Current?.Log.Info($"Offer '{pack}': the offer panels come with the hangar shop; the store opens instead.");
        Screens.UIManager.instance?.ShowPopup(Popups.POPUP_SHOPIAP, false);
    }
}
