using Swarmbreaker.Engine;
using Swarmbreaker.Game.Foundation;
using Swarmbreaker.Game.Screens;

namespace Swarmbreaker.Game.Shop;

/// <summary>
/// The hangar's dialog when an aircraft or a drone cannot be bought with coins: before its unlock level it offers
/// the gem price instead; after it, it tells of the missing gold and leads to the store's coins.
/// </summary>
public sealed class UI_DialogBuyByCoin : Component
{
    public Label? m_LableContent, m_LableTitle;
    public SceneObject? m_ButtonDiamond, m_ButtonStore;

    /// <summary>The drone dialog (else the aircraft one).</summary>
    public bool m_ForSupport;

    /// <summary>Whether the dialog offers the gem purchase (the viewed item is still locked by level).</summary>
    public bool Locked { get; private set; }

    private static Shop? Hangar => Shop.instance;

    protected override void OnEnable()
    {
        if (Hangar is not { } shop || GameController.instance?.m_DataUser is not { } r) return;
        string text;
        if (m_ForSupport)
        {
            var d = shop.m_SupportChoosing;
            int unlock = shop.SupportUnlock(d);
            Locked = d != SupportWeapon.sp1 && r.m_MissionPassed < unlock;
            string name = d is >= SupportWeapon.sp1 and <= SupportWeapon.sp8 ? ShopCatalog.SupportNames[(int)d - 1] : "";
            text = Locked
                ? UnlockTexts.Offer(name, unlock, shop.SupportPrices(d).Gem)
                : "You don't have enough gold";
        }
        else
        {
            int plane = shop.m_CurrentPlaneChoose;
            int unlock = plane == 2 ? shop.m_MissionUnlockHeavyPlane : shop.m_MissionUnlockForcePlane;
            Locked = plane is 2 or 3 && r.m_MissionPassed < unlock;
            int gem = plane == 2 ? shop.m_PriceHeavyPlaneByDiamond : shop.m_PriceForcePlaneByDiamond;
            text = Locked
                ? UnlockTexts.Offer(plane == 2 ? "Revadi Duva" : "Vuzozazido", unlock, gem)
                : "You don't have enough gold.";
        }
        if (m_LableContent is not null) m_LableContent.Text = text;
        if (m_LableTitle is not null) m_LableTitle.Text = Locked ? "LOCKED" : "NOT ENOUGH GOLD";
        m_ButtonDiamond?.SetActive(Locked);
        m_ButtonStore?.SetActive(!Locked);
    }

    /// <summary>
    /// Unlocks the viewed item early with gems: a purchase like the hangar's own, counted and shown on the success
    /// panel; short gems open the gem dialog.
    /// </summary>
    public void OnBuyByDiamond()
    {
        AudioPlay.audioPlay?.AudioClickButton();
        Object.SetActive(false);
        if (Hangar is not { } shop) return;
        if (m_ForSupport) shop.BuySupport(byGems: true);
        else shop.BuyPlane(byGems: true);
    }

    /// <summary>The store on its money tab, at the coins.</summary>
    public void OnStore()
    {
        AudioPlay.audioPlay?.AudioClickButton();
        ShopIAP.m_Tab = TabShopIAP.MONEY;
        ShopIAP.m_TypeMoney = TypeMoney.COIN;
        UIManager.instance?.ShowPopup(Popups.POPUP_SHOPIAP, false);
        Object.SetActive(false);
    }

    public void OnClose()
    {
        AudioPlay.audioPlay?.AudioClickButton();
        Object.SetActive(false);
    }
}
