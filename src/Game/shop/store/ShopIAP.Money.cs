/*
 * Sells coins, energy and gems. Coin packs and energy packs 2 to 4 are paid in gems through
 * PayGems and granted at once, while energy pack 1 is granted when a rewarded video finishes. Gem
 * packs go through SellGemPack to the purchase service, and the gems are added in the callback
 * that its approval runs. Grants add to the player's record and save it, so a new pack should keep
 * the order of payment, grant, save.
 */
using Swarmbreaker.Engine;
using Swarmbreaker.Game.Foundation;
using Swarmbreaker.Game.Mission;
using Swarmbreaker.Sdk.Ads;
using Swarmbreaker.Sdk.Analytics;
using Swarmbreaker.Sdk.Services;

namespace Swarmbreaker.Game.Shop;

public sealed partial class ShopIAP
{
    public int m_PricePackCoin1 = 20, m_PricePackCoin2 = 90, m_PricePackCoin3 = 160;
    public int m_AmountCoinPackCoin1 = 2000, m_AmountCoinPackCoin2 = 10000, m_AmountCoinPackCoin3 = 20000;
    /// <summary>
    /// Energy pack 1 has no price here because it is earned with a video.
    /// </summary>
    public int m_PricePackEnery2 = 10, m_PricePackEnery3 = 25, m_PricePackEnery4 = 45;
    public int m_AmountEneryPackEnery1 = 5, m_AmountEneryPackEnery2 = 10, m_AmountEneryPackEnery3 = 30, m_AmountEneryPackEnery4 = 60;
    /// <summary>
    /// Indexed by pack number minus one, in step with the gem amounts below.
    /// </summary>
    public float[] m_PricePackDiamond = [0.99f, 4.99f, 9.99f, 19.99f, 49.99f, 99.99f];
    public int[] m_AmountDiamondPackDiamond = [60, 330, 700, 1500, 4000, 8500];

    public SceneObject? m_PanelRewardCoin, m_PanelWatchAdsRewardEnergy, m_PanelRewardDiamond;
    public Label? m_LableRewardCoin, m_LableRewardDiamond;

    /// <summary>
    /// Two items per pack, full price at the even index and sale at the odd one, filled by
    /// SellGemPack on first use.
    /// </summary>
    private readonly ShopPackItem?[] gemItems = new ShopPackItem?[12];

    public void OnBuyCoinPack(int n)
    {
        // The range check matters because the switches below would treat any other number as pack
        // 3.
        if (n is < 1 or > 3 || Record is not { } r) return;
        int price = n switch { 1 => m_PricePackCoin1, 2 => m_PricePackCoin2, _ => m_PricePackCoin3 };
        int amount = n switch { 1 => m_AmountCoinPackCoin1, 2 => m_AmountCoinPackCoin2, _ => m_AmountCoinPackCoin3 };
        if (!PayGems(r, price)) return;
        StockMath.Add(ref r.m_Coin, amount);
        r.Save();
        m_PanelRewardCoin?.SetActive(true);
        LabelText.SetText(m_LableRewardCoin, amount);
        SetLabel();
    }

    public void OnBuyEneryPack(int n)
    {
        // Pack 1 is turned away here, as it is not sold for gems.
        if (n is < 2 or > 4 || Record is not { } r) return;
        int price = n switch { 2 => m_PricePackEnery2, 3 => m_PricePackEnery3, _ => m_PricePackEnery4 };
        int amount = n switch { 2 => m_AmountEneryPackEnery2, 3 => m_AmountEneryPackEnery3, _ => m_AmountEneryPackEnery4 };
        if (!PayGems(r, price)) return;
        StockMath.Add(ref r.m_Enery, amount);
        r.Save();
        SetLabel();
    }

    /// <summary>
    /// Takes the gems, or shows the not-enough panel and returns false, in which case the caller
    /// must grant nothing. Clearing requestOffer makes closing that panel a plain close instead of
    /// a way to an offer.
    /// </summary>
    private bool PayGems(DataUser r, int price)
    {
        if (r.SpendGem(price)) return true;
        requestOffer = false;
        m_PanelNotEnoughDiamond?.SetActive(true);
        return false;
    }

    /// <summary>Energy pack 1: five energy for a rewarded video.</summary>
    public void OnBuyEneryPackEnery1()
    {
        AudioPlay.audioPlay?.AudioClickButton();
        // Set before the video is asked for, because OnVideoFinishedHanlder checks it when the
        // video ends.
        GameController.AdsReward = AdsReward.ENERGY;
        Kernel.Resolve<AdsManager>()?.ShowVideoAds(OnVideoFinishedHanlder, new KelvoLogVideoRewarded());
    }

    public void OnVideoFinishedHanlder()
    {
        // The energy is granted only if energy is still the reward being waited for and the store
        // is on screen.
        if (GameController.AdsReward != AdsReward.ENERGY || !Object.ActiveInHierarchy || Record is not { } r) return;
        StockMath.Add(ref r.m_Enery, 5);
        r.Save();
        m_PanelWatchAdsRewardEnergy?.SetActive(true);
        AudioPlay.audioPlay?.AudioGetReward2();
    }

    public void CloseRewardEnergyPanel()
    {
        m_PanelWatchAdsRewardEnergy?.SetActive(false);
        // The video's grant leaves the labels alone, so the new energy is shown from here.
        SetLabel();
    }

    /// <summary>Buys gem pack 1 to 6 through the purchase service, at full price or on today's sale.</summary>
    public void BuyGemPack(int pack, bool sale)
    {
        AudioPlay.audioPlay?.AudioClickButton();
        if (pack is < 1 or > 6) return;
        SellGemPack(this, gemItems, pack, sale, m_PricePackDiamond[pack - 1], m_AmountDiamondPackDiamond[pack - 1],
            sale ? () => SetPanelRewardDiamondSale(pack) : () => SetPanelRewardDiamond(pack));
    }

    /// <summary>
    /// The one way a gem pack is sold, for the store and the revival's gem shop alike: the purchase service is asked,
    /// and only its approval runs <paramref name="grant"/>. <paramref name="items"/> keeps the owner's twelve items.
    /// </summary>
    internal static void SellGemPack(Component owner, ShopPackItem?[] items, int pack, bool sale, float fullPrice, int amount, Action grant)
    {
        if (pack is < 1 or > 6) return;
        if (Kernel.Resolve<BasePurchaser>() is not { } purchaser)
        {
            owner.Engine.Log.Warning($"No purchase service: gem pack {pack} is not sold.");
            return;
        }
        // Pack 3 on sale gives (3 - 1) * 2 + 1 = 5, hence key 205 and store id gems.3.sale. The
        // highest slot is 11, so the array needs twelve places.
        int slot = (pack - 1) * 2 + (sale ? 1 : 0);
        // Key, title and store id are set once, when the item is created. Price, price text and
        // grant are set again at each sale, so later changes to them take effect while a changed
        // amount does not alter the title.
        var item = items[slot] ??= owner.Object.AddComponent<ShopPackItem>(i =>
        {
            i.key = 200 + slot;
            i.title = amount + " gems" + (sale ? " (sale)" : "");
            i.storeId = "gems." + pack + (sale ? ".sale" : "");
        });
        // Half price to the cent. The float lies slightly off the exact half, which settles the
        // rounding: 0.99 becomes 0.50, but 4.99 becomes 2.49.
        item.price = sale ? (float)Math.Round(fullPrice / 2f, 2, MidpointRounding.ToEven) : fullPrice;
        item.localizedPriceString = sale ? SalePriceText(fullPrice) : PriceText(item.price);
        // Must be in place before Buy, and replaces the callback left by the item's previous sale.
        item.Grant = grant;
        purchaser.Buy(item);
    }

    /// <summary>Grants gem pack 1 to 6 and shows how many gems came; any other pack grants nothing.</summary>
    public void SetPanelRewardDiamond(int pack)
    {
        m_PanelRewardDiamond?.SetActive(true);
        if (pack is >= 1 and <= 6 && Record is { } r)
        {
            int amount = m_AmountDiamondPackDiamond[pack - 1];
            LabelText.SetText(m_LableRewardDiamond, amount);
            StockMath.Add(ref r.m_Diamond, amount);
            r.Save();
        }
        SetLabel();
    }

    public void SetPanelRewardDiamondSale(int pack)
    {
        // The sale marker and the gems go out in one save.
        using var action = Record?.Action() ?? default;
        // Written before UpdateSale below, which works out the pack on sale from the preferences
        // again.
        if (pack is >= 1 and <= 6) Prefs.SetInt(GemPackSale.SaleKey(pack), 1);
        SetPanelRewardDiamond(pack);
        if (pack is >= 1 and <= 6) ControllPackGem?.UpdateSale();
    }

    public void OnClosePanleRewardDiamond()
    {
        AudioPlay.audioPlay?.AudioClickButton();
        m_PanelRewardDiamond?.SetActive(false);
    }

    public void OnClosePanelRewardCoin()
    {
        AudioPlay.audioPlay?.AudioClickButton();
        m_PanelRewardCoin?.SetActive(false);
    }
}
