using System.Numerics;
using Swarmbreaker.Engine;
using Swarmbreaker.Game.Foundation;
using Swarmbreaker.Game.Screens;

namespace Swarmbreaker.Game.Shop;

/// <summary>
/// The main menu's offer packs: up to two buttons chosen by weekday and by the packs taken, each with its own
/// detail and opened-pack panels and amounts. The defeat screen reads its starter-pack amounts.
/// </summary>
public sealed class ShopIAPMainMenu : OfferPackHolder
{
    public static ShopIAPMainMenu? instance => InstanceSlot<ShopIAPMainMenu>.Live;

    public SceneObject? m_PanelMainMenu;
    public RectTransform? m_RTPos1, m_RTPos2;

    /// <summary>Pack buttons by <see cref="OfferPack"/>.</summary>
    public readonly RectTransform?[] m_RTPacks = new RectTransform?[9];

    private Action? countdown;

    public override void Register()
    {
        base.Register();
        InstanceSlot<ShopIAPMainMenu>.Claim(this);
    }

    protected override void Awake()
    {
        base.Awake();
        InstanceSlot<ShopIAPMainMenu>.Claim(this);
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        SetButtonPack();
    }

    protected override void OnDisable() => CancelInvoke();

    public void SetButtonPack()
    {
        var places = MainMenuOffers.For(Engine.WallClock.Now.DayOfWeek, Prefs.HasKey);
        foreach (var rt in m_RTPacks) rt?.Object.SetActive(false);
        Place(places.First, m_RTPos1);
        if (places.Second is { } second) Place(second, m_RTPos2);
        CancelInvoke();
        if (places.Countdown) Invoke(countdown ??= TimeBoxPack, 1f);
    }

    private void Place(OfferPack p, RectTransform? at)
    {
        if (m_RTPacks[(int)p] is not { } rt) return;
        rt.Object.SetActive(true);
        if (at is not null) rt.AnchoredPosition = at.AnchoredPosition;
    }

    public void TimeBoxPack()
    {
        if (!Object.ActiveInHierarchy) return;
        WriteCountdown();
        CancelInvoke();
        Invoke(countdown ??= TimeBoxPack, 1f);
    }

    public void OnPack(OfferPack p) => OpenPack(p, m_PanelMainMenu);

    public void OnClosePack(OfferPack p)
    {
        AudioPlay.audioPlay?.AudioClickButton();
        m_PanelMainMenu?.SetActive(true);
        m_PanelPacks[(int)p]?.SetActive(false);
    }

    protected override void AfterGemPurchase() => MainMenu.instance?.SetLabel();

    /// <summary>A claim: back to the menu; the small and big box open-box claims open the store on its boxes.</summary>
    public void OnClaimPack(OfferPack p, bool openBox)
    {
        AudioPlay.audioPlay?.AudioClickButton();
        if (openBox) ShopIAP.m_Tab = TabShopIAP.BOX;
        m_PanelMainMenu?.SetActive(true);
        MainMenu.instance?.SetLabel();
        m_PanelOpenPacks[(int)p]?.SetActive(false);
        if (openBox && p is OfferPack.SmallBoxPack or OfferPack.BigBoxPack) UIManager.instance?.ShowPopup(Popups.POPUP_SHOPIAP, false);
        else SetButtonPack();
    }

    /// <summary>Developer reset of the one-time offers; not reachable from the game's buttons.</summary>
    internal void DeleteKeyOffer()
    {
        Prefs.DeleteKey(SmallBoxPackKey);
        Prefs.DeleteKey(SpecialBoxKey);
        Prefs.DeleteKey(SuperSupplyPackKey);
        Prefs.DeleteKey(SupplyPackKey);
    }
}
