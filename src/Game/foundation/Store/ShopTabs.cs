using Swarmbreaker.Engine;

namespace Swarmbreaker.Game.Foundation;

/// <summary>
/// The tabs the hangar shop and the store open on, one set per running game: any screen sets them before showing
/// the popup; the shop reads them as <c>Shop.m_Tab</c>, <c>ShopIAP.m_Tab</c> and <c>ShopIAP.m_TypeMoney</c>.
/// </summary>
public sealed class ShopTabs
{
    public TabShop Hangar;
    public TabShopIAP Store;

    /// <summary>Where the store's money tab scrolls to.</summary>
    public TypeMoney StoreMoney;

    /// <summary>The tabs of the engine running on this thread.</summary>
    public static ShopTabs Current => EngineState<ShopTabs>.Current;
}
