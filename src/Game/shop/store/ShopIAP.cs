using System.Globalization;
using System.Numerics;
using Swarmbreaker.Engine;
using Swarmbreaker.Game.Foundation;
using Swarmbreaker.Game.Mission;

namespace Swarmbreaker.Game.Shop;

/// <summary>
/// The store (<see cref="Popups.POPUP_SHOPIAP"/>): offer packs, loot boxes, modules, coins and energy. Other screens
/// open it at a tab by setting <see cref="m_Tab"/> (and <see cref="m_TypeMoney"/>) first, or the same
/// <see cref="ShopTabs"/> from below the shop.
/// </summary>
public sealed partial class ShopIAP : OfferPackHolder
{
    public static ShopIAP? shopIAP => InstanceSlot<ShopIAP>.Live;

    public static TabShopIAP m_Tab { get => ShopTabs.Current.Store; set => ShopTabs.Current.Store = value; }

    public static TypeMoney m_TypeMoney { get => ShopTabs.Current.StoreMoney; set => ShopTabs.Current.StoreMoney = value; }

    public ControllPackGem? ControllPackGem;
    public ControllTimeFreeBox? ControllTimeFreeBox;

    /// <summary>Showings since the game started; read by the multi-offer day rule.</summary>
    public int ShowedTimes;

    public RectTransform? m_RectTransformContentMoney, m_RTContentPack;
    public Image? m_ImageTabOffer, m_ImageTabBox, m_ImageTabModule, m_ImageTabMoney;
    public SceneObject? m_ContentOffer, m_ContentBox, m_ContentModule, m_ContentMoney;
    public string m_SpriteTabOn = UiFactory.GoButton, m_SpriteTabOff = UiFactory.NeutralButton;
    public Label? m_LableDiamond, m_LableEnery, m_LableGold;
    public SceneObject? m_PanelBuy;

    /// <summary>Offer rows by <see cref="OfferPack"/>.</summary>
    public readonly RectTransform?[] m_RTPacks = new RectTransform?[9];

    public bool requestOffer, cancelBuyMoney;

    protected override void OnDisable() => CancelInvoke();

    public override void Register()
    {
        base.Register();
        InstanceSlot<ShopIAP>.Claim(this);
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        ShowedTimes++;
        ShowTab();
        SetLabel();
        SetValue();
        SortPack();
    }

    public void OnTabOffer() { m_Tab = TabShopIAP.OFFER; ShowTab(); }
    public void OnTabBox() { m_Tab = TabShopIAP.BOX; ShowTab(); }
    public void OnTabModule() { m_Tab = TabShopIAP.MODULE; ShowTab(); }
    public void OnTabMoney() { m_Tab = TabShopIAP.MONEY; ShowTab(); }

    public void ShowTab()
    {
        m_PanelBuy?.SetActive(true);
        foreach (var p in new[] { OfferPack.StarterPack, OfferPack.DailyGemPack, OfferPack.PremiumBoxPack, OfferPack.SmallBoxPack, OfferPack.BigBoxPack, OfferPack.PowerPack })
            m_PanelPacks[(int)p]?.SetActive(false);
        if (m_Tab is < TabShopIAP.OFFER or > TabShopIAP.MONEY) return;
        if (m_Tab == TabShopIAP.BOX) ControllTimeFreeBox?.SetFreeBox();
        Tab(m_ImageTabOffer, m_ContentOffer, TabShopIAP.OFFER);
        Tab(m_ImageTabBox, m_ContentBox, TabShopIAP.BOX);
        Tab(m_ImageTabModule, m_ContentModule, TabShopIAP.MODULE);
        Tab(m_ImageTabMoney, m_ContentMoney, TabShopIAP.MONEY);
        if (m_Tab == TabShopIAP.BOX) LayoutBoxes();
        if (m_Tab == TabShopIAP.MONEY && m_RectTransformContentMoney is { } money)
        {
            float? y = m_TypeMoney switch { TypeMoney.DIAMOND => 0f, TypeMoney.ENERY => 970f, TypeMoney.COIN => 820f, _ => null };
            if (y is { } v) money.AnchoredPosition = new Vector2(0f, v);
        }
    }

    private void Tab(Image? image, SceneObject? content, TabShopIAP tab)
    {
        if (image is not null) image.SpriteName = m_Tab == tab ? m_SpriteTabOn : m_SpriteTabOff;
        content?.SetActive(m_Tab == tab);
    }

    public void SetLabel()
    {
        if (Record is not { } r) return;
        LabelText.SetText(m_LableDiamond, r.m_Diamond);
        LabelText.SetText(m_LableEnery, r.m_Enery);
        LabelText.SetText(m_LableGold, r.m_Coin);
    }

    public void OnBack()
    {
        AudioPlay.audioPlay?.AudioClickButton();
        m_TypeMoney = TypeMoney.DIAMOND;
        var previous = GameController.instance?.m_PopupPrevious ?? Popups.POPUP_MAINMENU;
        // Before any menu screen was left (the controller's start value), or from itself, back means the main menu.
        if (previous is Popups.POPUP_SHOPIAP or Popups.POPUP_INGAME) previous = Popups.POPUP_MAINMENU;
        Screens.UIManager.instance?.ShowPopup(previous, false);
    }

    /// <summary>Whether the main menu's store button needs its badge: a gem pack on sale or a free box ready.</summary>
    public bool HaveNotify()
    {
        ControllPackGem?.UpdateSale();
        ControllTimeFreeBox?.SetFreeBox();
        if (ControllPackGem?.SetNotify() == true) return true;
        return ControllTimeFreeBox?.HaveNotify() ?? false;
    }

    /// <summary>Half a gem pack's price for its sale label: the single-precision half, rounded to cents, ties to even.</summary>
    public static string SalePriceText(float price) =>
        Math.Round((double)(price / 2f), 2, MidpointRounding.ToEven).ToString(CultureInfo.CurrentCulture) + "$";

    // Developer resets: reachable from tests and tools only, never from the game's buttons.
    internal void DeleteKeySmallBoxPack() => Prefs.DeleteKey(SmallBoxPackKey);

    internal void DeleteKeyStarterPack() => Prefs.DeleteKey(StarterPackKey);

    internal void DeleteKeyPackGem()
    {
        for (int n = 1; n <= 6; n++) Prefs.DeleteKey(GemPackSale.SaleKey(n));
    }

    internal void ResetMoney()
    {
        if (Record is not { } r) return;
        r.m_Coin = 0;
        r.m_Diamond = 0;
        r.Save();
    }
}
