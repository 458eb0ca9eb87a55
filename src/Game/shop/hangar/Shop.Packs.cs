using Swarmbreaker.Game.Foundation;
using Swarmbreaker.Game.Screens;

namespace Swarmbreaker.Game.Shop;

public sealed partial class Shop
{
    public void OnDailyGemPack() => OpenHangarPack(OfferPack.DailyGemPack);

    public void OnStarterPack() => OpenHangarPack(OfferPack.StarterPack);

    public void OnSuperSupplyPack() => OpenHangarPack(OfferPack.SuperSupplyPack);

    // The missing-money dialogs may open an offer over any screen; the offer panels live in the hangar.
    private void OpenHangarPack(OfferPack p)
    {
        if (UIManager.instance is { } ui && !Object.ActiveInHierarchy) ui.ShowPopup(Popups.POPUP_SHOP, false);
        OpenPack(p, m_PanelShop);
    }

    public void OnBuyDailyGemPack() => BuyPack(OfferPack.DailyGemPack);

    public void OnBuyStarterPack() => BuyPack(OfferPack.StarterPack);

    public void OnBuySuperSupplyPack() => BuyPack(OfferPack.SuperSupplyPack);

    /// <summary>
    /// Closes an offer: back to the hangar when the dialog that led to it was cancelled, else on to the store. The
    /// 30-day gem pack comes from the aircraft's missing-gems dialog, the other two from the missing coins or modules.
    /// </summary>
    public void OnClosePack(OfferPack p)
    {
        AudioPlay.audioPlay?.AudioClickButton();
        m_PanelPacks[(int)p]?.SetActive(false);
        bool cancelled = p == OfferPack.DailyGemPack ? UI_DialogBuyPlaneByDiamond.instance?.cancel == true : UIDialogController.cancel;
        if (cancelled) m_PanelShop?.SetActive(true);
        else UIManager.instance?.ShowPopup(Popups.POPUP_SHOPIAP, false);
    }

    public void OnCloseDailyGemPack() => OnClosePack(OfferPack.DailyGemPack);

    public void OnCloseStarterPack() => OnClosePack(OfferPack.StarterPack);

    public void OnCloseSuperSupplyPack() => OnClosePack(OfferPack.SuperSupplyPack);

    /// <summary>An opened-pack panel's claim: the pack was granted when paid; back to the hangar, or to the store's boxes.</summary>
    public void OnClaimPack(OfferPack p, bool openBox)
    {
        AudioPlay.audioPlay?.AudioClickButton();
        if (openBox) ShopIAP.m_Tab = TabShopIAP.BOX;
        m_PanelShop?.SetActive(true);
        m_PanelOpenPacks[(int)p]?.SetActive(false);
        SetLabel();
        if (p == OfferPack.StarterPack) ShowInfoPlane(m_CurrentPlaneChoose);
        if (openBox) UIManager.instance?.ShowPopup(Popups.POPUP_SHOPIAP, false);
    }

    public void OnClaimDailyGemPack() => OnClaimPack(OfferPack.DailyGemPack, false);

    public void OnClaimStarterPack() => OnClaimPack(OfferPack.StarterPack, false);

    public void OnClaimSuperSupplyPackOpenBox() => OnClaimPack(OfferPack.SuperSupplyPack, true);

    public void OnClaimSuperSupplyPackNotOpenBox() => OnClaimPack(OfferPack.SuperSupplyPack, false);
}
