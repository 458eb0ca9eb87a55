using System.Globalization;
using Swarmbreaker.Engine;
using Swarmbreaker.Game.Foundation;
using Swarmbreaker.Game.Shop;

namespace Swarmbreaker.Game.Screens;

/// <summary>The texts and prices the hangar's unlock dialogs show.</summary>
public static class UnlockTexts
{
    public const string NotEnoughGoldPlane = "You don't have enough gold.";
    public const string NotEnoughGoldSupport = "You don't have enough gold";

    /// <summary>The offer to unlock before the mission that unlocks: one blank on each side of the name and the price.</summary>
    public static string Offer(string name, int mission, int gems) =>
        string.Create(CultureInfo.InvariantCulture, $"{name} will be unlocked at level {mission}. Do you want to unlock {name} by {gems} gems now?");

    /// <summary>Aircraft 2 or 3: name, unlock mission, gem price and coin price; null for any other.</summary>
    public static (string Name, int Mission, int Gems, int Coins)? Plane(Shop.Shop shop, int plane) => plane switch
    {
        2 => ("Revadi Duva", shop.m_MissionUnlockHeavyPlane, shop.m_PriceHeavyPlaneByDiamond, shop.m_PriceHeavyPlaneByCoin),
        3 => ("Vuzozazido", shop.m_MissionUnlockForcePlane, shop.m_PriceForcePlaneByDiamond, shop.m_PriceForcePlaneByCoin),
        _ => null,
    };

    /// <summary>Drones sp1 to sp6: name (none for sp1, which has no unlock mission), unlock mission, gem and coin price.</summary>
    public static (string? Name, int Mission, int Gems, int Coins)? Support(Shop.Shop shop, SupportWeapon d) => d switch
    {
        SupportWeapon.sp1 => (null, 0, shop.m_PriceCanonByDiamond, shop.m_PriceCanonByCoin),
        SupportWeapon.sp2 => ("Cannon", shop.m_MissionUnlockDoubleCanon, shop.m_PriceDoubleCanonByDiamond, shop.m_PriceDoubleCanonByCoin),
        SupportWeapon.sp3 => ("Scatter", shop.m_MissionUnlockBomberShooter, shop.m_PriceBomberShooterByDiamond, shop.m_PriceBomberShooterByCoin),
        SupportWeapon.sp4 => ("Missile", shop.m_MissionUnlockMissile, shop.m_PriceMissileByDiamond, shop.m_PriceMissileByCoin),
        SupportWeapon.sp5 => ("Comet", shop.m_MissionUnlockDoubleMissile, shop.m_PriceDoubleMissileByDiamond, shop.m_PriceDoubleMissileByCoin),
        SupportWeapon.sp6 => ("Rovadode", shop.m_MissionUnlockDefence, shop.m_PriceDefenceByDiamond, shop.m_PriceDefenceByCoin),
        _ => null,
    };

    internal static void OpenStore(TypeMoney money)
    {
        ShopIAP.m_Tab = TabShopIAP.MONEY;
        ShopIAP.m_TypeMoney = money;
        UIManager.instance?.ShowPopup(Popups.POPUP_SHOPIAP, false);
    }

    internal static void Click() => AudioPlay.audioPlay?.AudioClickButton();
}

/// <summary>An unlock dialog: before the unlock mission it offers the unlock for gems, short of coins it leads to the store.</summary>
public abstract class UnlockDialog : Component
{
    public Label? m_LableContent;
    public Label? m_LablePricePlaneByDiamond;
    public SceneObject? m_ButtonShop;

    protected abstract SceneObject? GemButton { get; }

    protected void Lay(string? name, int mission, int gems, int coins, string notEnoughGold)
    {
        if (GameController.instance?.m_DataUser is not { } r) return;
        if (name is not null && r.m_MissionPassed < mission)
        {
            if (m_LableContent is not null) m_LableContent.Text = UnlockTexts.Offer(name, mission, gems);
            m_ButtonShop?.SetActive(false);
            GemButton?.SetActive(true);
            if (m_LablePricePlaneByDiamond is not null) m_LablePricePlaneByDiamond.Text = gems.ToString(CultureInfo.InvariantCulture);
        }
        else if (r.m_Coin < coins)
        {
            if (m_LableContent is not null) m_LableContent.Text = notEnoughGold;
            m_ButtonShop?.SetActive(true);
            GemButton?.SetActive(false);
        }
    }

    public void OnClose()
    {
        UnlockTexts.Click();
        Object.SetActive(false);
    }

    public void OnShopIAP()
    {
        UnlockTexts.Click();
        UnlockTexts.OpenStore(TypeMoney.COIN);
        Object.SetActive(false);
    }
}

public sealed class UI_DialogBuyPlaneByCoin : UnlockDialog
{
    public SceneObject? m_ButtonBuyPlaneByDiamond;
    /// <summary>The aircraft's not-enough-gems dialog, which the hangar opens when the gems fall short.</summary>
    public SceneObject? m_DialogBuyPlaneByDiamond;

    protected override SceneObject? GemButton => m_ButtonBuyPlaneByDiamond;

    protected override void OnEnable()
    {
        if (Shop.Shop.instance is not { } shop || UnlockTexts.Plane(shop, shop.m_CurrentPlaneChoose) is not { } p) return;
        Lay(p.Name, p.Mission, p.Gems, p.Coins, UnlockTexts.NotEnoughGoldPlane);
    }

    /// <summary>Unlocks the viewed aircraft for gems through the hangar's own purchase; short of gems its dialog opens.</summary>
    public void OnBuyPlaneByDiamond()
    {
        if (Shop.Shop.instance is { } shop && UnlockTexts.Plane(shop, shop.m_CurrentPlaneChoose) is not null)
        {
            // The hangar plays the click, spends, saves, refreshes and shows the aircraft, or opens the gem dialog.
            shop.OnBuyPlaneByDiamond();
        }
        else UnlockTexts.Click();
        Object.SetActive(false);
    }
}

public sealed class UI_DialogBuySupportByCoin : UnlockDialog
{
    public SceneObject? m_ButtonBuySupportByDiamond;
    /// <summary>The drone's not-enough-gems dialog, which the hangar opens when the gems fall short.</summary>
    public SceneObject? m_DialogBuySupportByDiamond;

    protected override SceneObject? GemButton => m_ButtonBuySupportByDiamond;

    protected override void OnEnable()
    {
        if (Shop.Shop.instance is not { } shop || UnlockTexts.Support(shop, shop.m_SupportChoosing) is not { } d) return;
        Lay(d.Name, d.Mission, d.Gems, d.Coins, UnlockTexts.NotEnoughGoldSupport);
    }

    public void OnBuySupportByDiamond()
    {
        if (Shop.Shop.instance is { } shop && UnlockTexts.Support(shop, shop.m_SupportChoosing) is not null)
        {
            shop.OnBuySupportByDiamond();
        }
        else UnlockTexts.Click();
        Object.SetActive(false);
    }
}

/// <summary>The aircraft's not-enough-gems dialog; how it was left decides where the 30-day gem pack's close leads.</summary>
public sealed class UI_DialogBuyPlaneByDiamond : Component
{
    private static UI_DialogBuyPlaneByDiamond? _instance;

    public static UI_DialogBuyPlaneByDiamond? instance => _instance is { IsDestroyed: false } d && d.Engine == GameEngine.Current ? d : null;

    public bool cancel;

    protected override void Awake() => _instance = this;

    protected override void OnDestroy()
    {
        if (_instance == this) _instance = null;
    }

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
        UIDialogController.cancel = cancelled;
        Object.SetActive(false);
        if (Shop.Shop.instance is not { m_CurrentPlaneChoose: 2 or 3 } shop) return false;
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
