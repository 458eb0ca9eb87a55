using Swarmbreaker.Engine;
using Swarmbreaker.Game.Foundation;
using Swarmbreaker.Game.Screens;
using Swarmbreaker.Game.Shop;

namespace Swarmbreaker.Game.Shop;

/// <summary>
/// The hangar shop's dialogs for missing gems, coins or modules: their buttons lead to the store or, on the first
/// such dialog of a day while the first aircraft is viewed, to an offer pack.
/// </summary>
public sealed class UIDialogController : Component
{
    public const string DayKey = "dayOfferUpdate";

    /// <summary>How the last such dialog was left: by its cancel (the offer packs' close then returns to the shop).</summary>
    public static bool cancel { get => EngineValue<UIDialogController, bool>.Current.Value; set => EngineValue<UIDialogController, bool>.Current.Value = value; }

    /// <summary>Whether this is the first opening of such a dialog today.</summary>
    public bool dayBigger;

    protected override void OnEnable()
    {
        var prefs = Engine.Preferences;
        var today = Engine.Platform.LocalNow.Date;
        if (prefs.HasKey(DayKey))
        {
            // Stored in the invariant culture; a text this game did not write counts as no date, never as a failure.
            var text = prefs.GetString(DayKey);
            if (DateText.TryRead(text, out var stored))
            {
                StoredTimes.Date(prefs, DayKey, stored, today);
                if (today <= stored.Date)
                {
                    dayBigger = false;
                    return;
                }
            }
            else
            {
                Engine.Log.Warning($"Preference '{DayKey}': '{text}' is no date; today is stored in its place.");
            }
        }
        dayBigger = true;
        prefs.SetString(DayKey, DateText.Write(today));
    }

    public void OnCancel()
    {
        AudioPlay.audioPlay?.AudioClickButton();
        cancel = true;
        if (ViewedPlane == 1 && dayBigger) Offer();
        Object.SetActive(false);
    }

    public void OnBuyDiamond()
    {
        AudioPlay.audioPlay?.AudioClickButton();
        OpenMoney(TypeMoney.DIAMOND);
        Object.SetActive(false);
    }

    public void OnBuyCoin()
    {
        AudioPlay.audioPlay?.AudioClickButton();
        cancel = false;
        ShopIAP.m_Tab = TabShopIAP.MONEY;
        ShopIAP.m_TypeMoney = TypeMoney.COIN;
        if (ViewedPlane == 1 && dayBigger) Shop.instance?.OnSuperSupplyPack();
        else UIManager.instance?.ShowPopup(Popups.POPUP_SHOPIAP, false);
        Object.SetActive(false);
    }

    public void OnBuyPiece()
    {
        AudioPlay.audioPlay?.AudioClickButton();
        ShopIAP.m_Tab = (Shop.instance?.m_SupportChoosing ?? SupportWeapon.NONE) == SupportWeapon.sp7 ? TabShopIAP.BOX : TabShopIAP.MODULE;
        UIManager.instance?.ShowPopup(Popups.POPUP_SHOPIAP, false);
        Object.SetActive(false);
    }

    public void OnBuyPiecePlane()
    {
        AudioPlay.audioPlay?.AudioClickButton();
        cancel = false;
        ShopIAP.m_Tab = ViewedPlane == 4 ? TabShopIAP.BOX : TabShopIAP.MODULE;
        if (ViewedPlane != 1 || !dayBigger) UIManager.instance?.ShowPopup(Popups.POPUP_SHOPIAP, false);
        else Offer();
        Object.SetActive(false);
    }

    private static int ViewedPlane => Shop.instance?.m_CurrentPlaneChoose ?? 1;

    private void Offer()
    {
        if (Engine.Preferences.HasKey("StarterPack")) Shop.instance?.OnSuperSupplyPack();
        else Shop.instance?.OnStarterPack();
    }

    private static void OpenMoney(TypeMoney money)
    {
        ShopIAP.m_Tab = TabShopIAP.MONEY;
        ShopIAP.m_TypeMoney = money;
        UIManager.instance?.ShowPopup(Popups.POPUP_SHOPIAP, false);
    }
}
