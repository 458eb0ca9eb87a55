/*
 * Sells aircraft and drone modules in a chosen quantity for coins or gems. OnBuyPiece stores the
 * module and currency and opens the quantity panel, the held plus and minus buttons step the
 * quantity, and OnBuyModuleMore pays, grants, saves and shows the reward. SetQuantity keeps
 * quantity, total price and labels in step, so quantity changes must go through it. A failed
 * payment leaves its mark in requestOffer, which decides whether leaving the not-enough panel
 * leads to an offer or follows the plain route.
 */
using Swarmbreaker.Engine;
using Swarmbreaker.Game.Foundation;

namespace Swarmbreaker.Game.Shop;

public sealed partial class ShopIAP
{
    /// <summary>Unit prices of the modules sold here, aircraft 1 to 3 then drones 1 to 6: coins and gems.</summary>
    public int[] m_PricePieceByCoin = [500, 800, 1200, 300, 400, 500, 600, 700, 800];
    public int[] m_PricePieceByDiamond = [5, 8, 12, 3, 4, 5, 6, 7, 8];

    public SceneObject? m_PanelModuelMore, m_PanelRewardPiece;
    public Image? m_ImgModuleMore, m_ImgMoneyModuleMore, m_ImageRewardPiece;
    public Label? m_LablePriceModuleMore, m_LableSllModuleMore, m_LableSllPieceReward;
    public TypeMoney m_TypeMoneyModuleMore = TypeMoney.COIN;
    public TypeModule m_TypeModuleMore;
    public int sllModule = 1, priceModuleMore;

    /// <summary>The plus or minus button is held: the quantity keeps moving every 0.1 s.</summary>
    public bool downPlus, downMinus;

    private Action? plusRepeat, minusRepeat;

    /// <summary>
    /// Index into the two price tables, or -1 for a module without a price. Aircraft use their enum
    /// value and drones one less, so the nine prices line up when the first drone has value 4: 4 -
    /// 1 = 3, which is 300 coins.
    /// </summary>
    private static int Slot(TypeModule m) => m switch
    {
        <= TypeModule.AIRCRAFT3 => (int)m,
        >= TypeModule.SUPPORT1 and <= TypeModule.SUPPORT6 => (int)m - 1,
        _ => -1,
    };

    /// <summary>
    /// Gives 0 for a module without a slot, and the coin price for any currency other than gems, so
    /// callers have to turn both cases away first.
    /// </summary>
    public int UnitPrice(TypeModule m, TypeMoney money) =>
        Slot(m) is var s and >= 0 ? money == TypeMoney.DIAMOND ? m_PricePieceByDiamond[s] : m_PricePieceByCoin[s] : 0;

    /// <summary>A module's buy button: opens the quantity panel at one.</summary>
    public void OnBuyPiece(TypeModule m, TypeMoney money)
    {
        AudioPlay.audioPlay?.AudioClickButton();
        if (Slot(m) < 0 || money == TypeMoney.ENERY) return;
        m_PanelModuelMore?.SetActive(true);
        if (m_ImgModuleMore is not null) m_ImgModuleMore.SpriteName = ShopRewards.Sprite(Card(m));
        if (m_ImgMoneyModuleMore is not null) m_ImgMoneyModuleMore.SpriteName = money == TypeMoney.DIAMOND ? "ui/icon_gem" : "ui/icon_coin";
        m_TypeMoneyModuleMore = money;
        m_TypeModuleMore = m;
        // Comes last because the total is worked out from the module and currency stored just
        // above.
        SetQuantity(1);
    }

    /// <summary>
    /// The cast holds only while both enums give a module the same number; renumbering one means
    /// renumbering the other.
    /// </summary>
    private static RewardOfBox Card(TypeModule m) => (RewardOfBox)(int)m;

    private void SetQuantity(int n)
    {
        sllModule = Math.Clamp(n, 1, 999);
        // Three aircraft-2 modules for coins make 3 * 800 = 2400. With the listed prices the
        // largest total is 999 * 1200 = 1,198,800, well inside an int.
        priceModuleMore = sllModule * UnitPrice(m_TypeModuleMore, m_TypeMoneyModuleMore);
        LabelText.SetText(m_LableSllModuleMore, sllModule);
        LabelText.SetText(m_LablePriceModuleMore, priceModuleMore);
    }

    public void OnDownPlus()
    {
        // Set before the first step, since OnPlusModuleMore does nothing while the flag is false.
        downPlus = true;
        OnPlusModuleMore();
    }

    /// <summary>
    /// Nothing is cancelled here: a repeat that comes due while the flag is false returns without
    /// scheduling another.
    /// </summary>
    public void OnUpPlus() => downPlus = false;

    public void OnDownMinus()
    {
        downMinus = true;
        OnMinusModuleMore();
    }

    public void OnUpMinus() => downMinus = false;

    public void OnPlusModuleMore()
    {
        // At 998 one more step is allowed, to 999; the repeat after that ends here.
        if (sllModule > 998 || !downPlus) return;
        SetQuantity(sllModule + 1);
        Invoke(plusRepeat ??= OnPlusModuleMore, 0.1f);
    }

    public void OnMinusModuleMore()
    {
        if (sllModule <= 1 || !downMinus) return;
        SetQuantity(sllModule - 1);
        Invoke(minusRepeat ??= OnMinusModuleMore, 0.1f);
    }

    public void OnBuyModuleMore()
    {
        if (Record is not { } r || m_TypeMoneyModuleMore == TypeMoney.ENERY) return;
        bool gems = m_TypeMoneyModuleMore == TypeMoney.DIAMOND;
        m_PanelModuelMore?.SetActive(false);
        if (!(gems ? r.SpendGem(priceModuleMore) : r.SpendGold(priceModuleMore)))
        {
            // Written on each failed payment, so an earlier shortage can't steer this one.
            requestOffer = m_TypeModuleMore == TypeModule.AIRCRAFT1;
            (gems ? m_PanelNotEnoughDiamond : m_PanelNotEnoughCoin)?.SetActive(true);
            return;
        }
        ShopRewards.Add(r, Card(m_TypeModuleMore), sllModule);
        r.Save();
        SetLabel();
        m_PanelRewardPiece?.SetActive(true);
        if (m_ImageRewardPiece is not null) m_ImageRewardPiece.SpriteName = ShopRewards.Sprite(Card(m_TypeModuleMore));
        LabelText.SetText(m_LableSllPieceReward, sllModule);
        AudioPlay.audioPlay?.AudioGetReward();
    }

    public void OnClosePanelModuleMore()
    {
        AudioPlay.audioPlay?.AudioClickButton();
        m_PanelModuelMore?.SetActive(false);
    }

    public void OnClosePanleRewardPiece()
    {
        AudioPlay.audioPlay?.AudioClickButton();
        m_PanelRewardPiece?.SetActive(false);
    }

    /// <summary>Closes a not-enough panel; a shortage of aircraft-1 modules' price leads to an offer instead.</summary>
    public void OnClosePanelNotEnough(bool gems)
    {
        AudioPlay.audioPlay?.AudioClickButton();
        (gems ? m_PanelNotEnoughDiamond : m_PanelNotEnoughCoin)?.SetActive(false);
        if (!requestOffer) return;
        // Keeps OnClosePack from going on to the money tab: the player closed the shortage panel
        // and did not ask for the shop. OnShopMoney sets it to false for the opposite case.
        cancelBuyMoney = true;
        ShowShortageOffer();
    }

    public void OnShopMoney(bool gems)
    {
        AudioPlay.audioPlay?.AudioClickButton();
        // A gem shortage can arise from a box's information panel, which would otherwise stay open
        // over the money tab.
        foreach (var p in m_PanelInfoBox) p?.SetActive(false);
        (gems ? m_PanelNotEnoughDiamond : m_PanelNotEnoughCoin)?.SetActive(false);
        if (gems) m_PanelPacks[(int)OfferPack.SpecialBox]?.SetActive(false);
        if (requestOffer)
        {
            cancelBuyMoney = false;
            ShowShortageOffer();
            return;
        }
        m_Tab = TabShopIAP.MONEY;
        m_TypeMoney = gems ? TypeMoney.DIAMOND : TypeMoney.COIN;
        ShowTab();
    }

    /// <summary>
    /// Offers the starter pack until its key exists, then the super supply pack. The key's presence
    /// counts, not its value.
    /// </summary>
    private void ShowShortageOffer()
    {
        if (Prefs.HasKey(StarterPackKey)) OnSuperSupplyPack();
        else OnStarterPack();
    }
}
