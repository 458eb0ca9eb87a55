using System.Globalization;
using Swarmbreaker.Engine;
using Swarmbreaker.Game.Foundation;
using Swarmbreaker.Game.Mission;

namespace Swarmbreaker.Game.Screens;

/// <summary>
/// The gem shop the revival opens when gems run short: six gem packs (today's one on sale), and one offer pack drawn
/// at random. Every pack is sold through the store's purchase path (<see cref="m_Offers"/>, which the shop builds);
/// only an approved purchase grants it.
/// </summary>
public sealed partial class UIRevival
{
    public SceneObject? m_GOStarterPack, m_GODailyGemPack, m_GoSupplyPack, m_GoSuperSupplyPack;

    /// <summary>Gem packs 1 to 6 in their normal and sale forms, and the sale forms' countdowns (index pack − 1).</summary>
    public readonly SceneObject?[] m_ButPackGem = new SceneObject?[6], m_ButPackGemSale = new SceneObject?[6];
    public readonly Label?[] m_LableTimePackGemSale = new Label?[6];

    public int[] m_AmountDiamondPackDiamond = [60, 330, 700, 1500, 4000, 8500];
    public float[] m_PricePackDiamond = [0.99f, 4.99f, 9.99f, 19.99f, 49.99f, 99.99f];

    public SceneObject? m_PanelRewardDiamond;
    public Label? m_LableRewardDiamond;

    /// <summary>The four offer packs' panels and drawn boosters, and the gem packs' sale, as the store sells them.</summary>
    public IRevivalOffers? m_Offers;

    private Routine? saleCountDown;
    private readonly CountdownText saleTime = new();

    private static readonly OfferPack[] Packs = [OfferPack.StarterPack, OfferPack.DailyGemPack, OfferPack.SupplyPack, OfferPack.SuperSupplyPack];

    public Booster m_Booster => m_Offers?.m_Booster ?? Booster.INCREASEPOWER;

    public List<Booster> m_ListBoosterReward => m_Offers?.m_ListBoosterReward ?? [];

    // A pack's panel stands in for the gem shop dialog while it shows: the countdown must not resume under it.
    private bool PackPanelShown
    {
        get
        {
            if (m_PanelRewardDiamond is { ActiveInHierarchy: true }) return true;
            if (m_Offers is null) return false;
            foreach (var p in Packs)
                if (m_Offers.m_PanelPacks[(int)p] is { ActiveSelf: true } || m_Offers.m_PanelOpenPacks[(int)p] is { ActiveSelf: true }) return true;
            return false;
        }
    }

    private void HidePackPanels()
    {
        if (m_Offers is null) return;
        foreach (var p in Packs)
        {
            m_Offers.m_PanelPacks[(int)p]?.SetActive(false);
            m_Offers.m_PanelOpenPacks[(int)p]?.SetActive(false);
        }
    }

    /// <summary>Shows one offer pack's button: starter 24 in 99, each other 25 in 99.</summary>
    public void RandomOffer()
    {
        int r = Engine.Random.Range(1, 100);
        m_GOStarterPack?.SetActive(r < 25);
        m_GODailyGemPack?.SetActive(r is >= 25 and < 50);
        m_GoSupplyPack?.SetActive(r is >= 50 and < 75);
        m_GoSuperSupplyPack?.SetActive(r >= 75);
    }

    /// <summary>The offer pack whose button is shown.</summary>
    public OfferPack? OfferShown =>
        m_GOStarterPack is { ActiveSelf: true } ? OfferPack.StarterPack
        : m_GODailyGemPack is { ActiveSelf: true } ? OfferPack.DailyGemPack
        : m_GoSupplyPack is { ActiveSelf: true } ? OfferPack.SupplyPack
        : m_GoSuperSupplyPack is { ActiveSelf: true } ? OfferPack.SuperSupplyPack
        : null;

    /// <summary>Lays the gem packs out for today: Monday to Saturday that day's pack on sale until taken.</summary>
    public void SetPackGem()
    {
        int sale = GemPackSale.PackOnSale(Engine.WallClock.Now, Engine.Preferences);
        for (int n = 1; n <= 6; n++)
        {
            m_ButPackGemSale[n - 1]?.SetActive(n == sale);
            m_ButPackGem[n - 1]?.SetActive(n != sale);
        }
        if (saleCountDown is not null) StopRoutine(saleCountDown);
        saleCountDown = sale > 0 && m_LableTimePackGemSale[sale - 1] is { } label ? StartRoutine(SetTimeCountPackSale(label)) : null;
    }

    /// <summary>The sale's time left until the local midnight, "hh:mm:ss"; at midnight itself "24:00:00".</summary>
    public static string UntilMidnight(DateTime now) => CountdownText.UntilMidnight(now, wholeDayAs24: true);

    private IEnumerator<object?> SetTimeCountPackSale(Label label)
    {
        while (Object.ActiveInHierarchy)
        {
            var now = Engine.WallClock.Now;
            var left = now.Date.AddDays(1) - now;
            saleTime.Show(label, (int)left.TotalHours, left.Minutes, left.Seconds);
            float start = Engine.Time.UnscaledSeconds;
            while (Engine.Time.UnscaledSeconds - start < 1f) yield return null;
        }
        saleCountDown = null;
    }

    /// <summary>A gem pack's button: asks the purchase service; an approval grants it.</summary>
    public void OnBuyPackGem(int pack, bool sale)
    {
        AudioPlay.audioPlay?.AudioClickButton();
        if (pack is < 1 or > 6) return;
        m_Offers?.SellGemPack(pack, sale, m_PricePackDiamond[pack - 1], m_AmountDiamondPackDiamond[pack - 1],
            sale ? () => SetPanelRewardDiamondSale(pack) : () => SetPanelRewardDiamond(pack));
    }

    /// <summary>Grants gem pack 1 to 6 and shows the gems; called by an approved purchase.</summary>
    public void SetPanelRewardDiamond(int pack)
    {
        if (pack is < 1 or > 6 || GameController.instance is not { } gc) return;
        int amount = m_AmountDiamondPackDiamond[pack - 1];
        m_PanelRewardDiamond?.SetActive(true);
        if (m_LableRewardDiamond is not null) m_LableRewardDiamond.Text = amount.ToString(CultureInfo.InvariantCulture);
        StockMath.Add(ref gc.m_DataUser.m_Diamond, amount);
        gc.m_DataUser.Save();
        gc.OnGemChagend.Raise();
    }

    public void SetPanelRewardDiamondSale(int pack)
    {
        if (pack is < 1 or > 6) return;
        // The sale marker and the gems go out in one save.
        using (GameController.instance?.m_DataUser.Action() ?? default)
        {
            Engine.Preferences.SetInt(GemPackSale.SaleKey(pack), 1);
            SetPanelRewardDiamond(pack);
        }
        SetPackGem();
    }

    public void OnClosePanleRewardDiamond()
    {
        AudioPlay.audioPlay?.AudioClickButton();
        m_PanelRewardDiamond?.SetActive(false);
    }

    public void OnStarterPack() => OpenOffer(OfferPack.StarterPack);
    public void OnDailyGemPack() => OpenOffer(OfferPack.DailyGemPack);
    public void OnSupplyPack() => OpenOffer(OfferPack.SupplyPack);
    public void OnSuperSupplyPack() => OpenOffer(OfferPack.SuperSupplyPack);

    public void OnCloseStarterPack() => CloseOffer(OfferPack.StarterPack);
    public void OnCloseDailyGemPack() => CloseOffer(OfferPack.DailyGemPack);
    public void OnCloseSupplyPack() => CloseOffer(OfferPack.SupplyPack);
    public void OnCloseSuperSupplyPack() => CloseOffer(OfferPack.SuperSupplyPack);

    /// <summary>The offer panel's buy button: the purchase service is asked; its approval grants and opens the pack.</summary>
    public void OnBuyOffer(OfferPack p) => m_Offers?.BuyPack(p);

    // The claims only close the opened pack: its contents were granted and saved with the approved purchase.
    public void OnClaimStarterPack() => ClaimOffer(OfferPack.StarterPack);
    public void OnClaimDailyGemPack() => ClaimOffer(OfferPack.DailyGemPack);
    public void OnClaimSupplyPack() => ClaimOffer(OfferPack.SupplyPack);

    public void OnClaimSuperSupplyPackOpenBox()
    {
        ShopTabs.Current.Store = TabShopIAP.BOX;
        ClaimOffer(OfferPack.SuperSupplyPack);
    }

    public void OnClaimSuperSupplyPackNotOpenBox() => ClaimOffer(OfferPack.SuperSupplyPack);

    private void OpenOffer(OfferPack p)
    {
        if (m_Offers is null) return;
        UI_DialogController.Instance?.CloseAllDialogs();
        // The holder plays the click, shows the panel and draws its boosters.
        m_Offers.Open(p);
    }

    private void CloseOffer(OfferPack p)
    {
        AudioPlay.audioPlay?.AudioClickButton();
        UI_DialogController.Instance?.ShowDialog(DialogEnum.ShopGem);
        m_Offers?.m_PanelPacks[(int)p]?.SetActive(false);
    }

    private void ClaimOffer(OfferPack p)
    {
        AudioPlay.audioPlay?.AudioClickButton();
        UI_DialogController.Instance?.ShowDialog(DialogEnum.ShopGem);
        m_Offers?.m_PanelOpenPacks[(int)p]?.SetActive(false);
    }
}
