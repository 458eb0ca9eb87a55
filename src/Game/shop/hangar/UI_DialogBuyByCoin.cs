using Swarmbreaker.Engine;
using Swarmbreaker.Game.Foundation;
using Swarmbreaker.Game.Mission;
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
            // Only the six drones sold for coins or gems have texts; any other leaves the dialog as it was.
            if (d is < SupportWeapon.sp1 or > SupportWeapon.sp6) return;
            int unlock = shop.SupportUnlock(d);
            var (coin, gem) = shop.SupportPrices(d);
            Locked = d != SupportWeapon.sp1 && r.m_MissionPassed < unlock;
            if (Locked) text = UnlockTexts.Offer(ShopCatalog.SupportNames[(int)d - 1], unlock, gem);
            else if (r.m_Coin < coin) text = UnlockTexts.NotEnoughGoldSupport;
            else return;
        }
        else
        {
            int plane = shop.m_CurrentPlaneChoose;
            if (plane is not (2 or 3)) return;
            int unlock = plane == 2 ? shop.m_MissionUnlockHeavyPlane : shop.m_MissionUnlockForcePlane;
            int gem = plane == 2 ? shop.m_PriceHeavyPlaneByDiamond : shop.m_PriceForcePlaneByDiamond;
            int coin = plane == 2 ? shop.m_PriceHeavyPlaneByCoin : shop.m_PriceForcePlaneByCoin;
            Locked = r.m_MissionPassed < unlock;
            if (Locked) text = UnlockTexts.Offer(plane == 2 ? "Revadi Duva" : "Vuzozazido", unlock, gem);
            else if (r.m_Coin < coin) text = UnlockTexts.NotEnoughGoldPlane;
            // Unlock level passed and the coins suffice: the dialog stays as it was.
            else return;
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
