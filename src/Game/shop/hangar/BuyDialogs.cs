using System.Globalization;
using Swarmbreaker.Engine;
using Swarmbreaker.Game.Foundation;
using Swarmbreaker.Game.Screens;
using Swarmbreaker.Game.Shop;

namespace Swarmbreaker.Game.Shop;

/// <summary>The texts and prices the hangar's unlock dialogs show.</summary>
public static class UnlockTexts
{
    public const string NotEnoughGoldPlane = "You don't have enough gold.";
    public const string NotEnoughGoldSupport = "You don't have enough gold";

    /// <summary>The offer to unlock before the mission that unlocks: one blank on each side of the name and the price.</summary>
    public static string Offer(string name, int mission, int gems) =>
        string.Create(CultureInfo.InvariantCulture, $"{name} will be unlocked at level {mission}. Do you want to unlock {name} by {gems} gems now?");

    internal static void OpenStore(TypeMoney money)
    {
        ShopIAP.m_Tab = TabShopIAP.MONEY;
        ShopIAP.m_TypeMoney = money;
        UIManager.instance?.ShowPopup(Popups.POPUP_SHOPIAP, false);
    }

    internal static void Click() => AudioPlay.audioPlay?.AudioClickButton();
}

/// <summary>The aircraft's not-enough-gems dialog; how it was left decides where the 30-day gem pack's close leads.</summary>
public sealed class UI_DialogBuyPlaneByDiamond : Component
{
    public static UI_DialogBuyPlaneByDiamond? instance => InstanceSlot<UI_DialogBuyPlaneByDiamond>.Live;

    public bool cancel;

    protected override void Awake() => InstanceSlot<UI_DialogBuyPlaneByDiamond>.Claim(this);

    public void OnClose()
    {
        UnlockTexts.Click();
        Leave(cancelled: true);
    }

    public void OnShopIAP()
    {
        UnlockTexts.Click();
        ShopIAP.m_Tab = TabShopIAP.MONEY;
        ShopIAP.m_TypeMoney = TypeMoney.DIAMOND;
        if (!Leave(cancelled: false)) UIManager.instance?.ShowPopup(Popups.POPUP_SHOPIAP, false);
    }

    // Aircraft 2 and 3 are offered the hangar's 30-day gem pack on the way out.
    private bool Leave(bool cancelled)
    {
        cancel = cancelled;
        Object.SetActive(false);
        if (Shop.instance is not { m_CurrentPlaneChoose: 2 or 3 } shop) return false;
        shop.OnDailyGemPack();
        return true;
    }
}

public sealed class UI_DialogBuySupportByDiamond : Component
{
    public void OnClose()
    {
        UnlockTexts.Click();
        Object.SetActive(false);
    }

    public void OnShopIAP()
    {
        UnlockTexts.Click();
        UnlockTexts.OpenStore(TypeMoney.DIAMOND);
        Object.SetActive(false);
    }
}
