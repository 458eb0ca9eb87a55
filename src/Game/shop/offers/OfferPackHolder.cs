using System.Globalization;
using Swarmbreaker.Engine;
using Swarmbreaker.Game.Foundation;
using Swarmbreaker.Game.Mission;
using Swarmbreaker.Sdk.Services;

namespace Swarmbreaker.Game.Shop;

/// <summary>
/// An object that sells the offer packs (the store and the main menu): each grants the amounts set on itself. A pack
/// is granted when its purchase is approved, in one save with its one-time key, so quitting before the claim
/// button loses nothing; the opened-pack panel then only shows what was granted.
/// </summary>
public abstract class OfferPackHolder : ScreenSingleton
{
    public const string StarterPackKey = "StarterPack", SmallBoxPackKey = "SmallBoxPack", SuperSupplyPackKey = "SuperSupplyPack",
        SupplyPackKey = "SupplyPack", SpecialBoxKey = "SpecialBox", DailyGemPackKey = "DailyGemPack", DailyGemFor30DaysKey = "DailyGemFor30Days";

    // Prices.
    public float m_PriceStaterPack = 0.99f, m_PriceDailyGemPack = 4.99f, m_PricePremiumPack = 19.99f, m_PriceSmallBoxPack = 2.99f,
        m_PriceBigBoxPack = 9.99f, m_PricePowerPack = 4.99f, m_PriceSuperSupplyPack = 6.99f, m_PriceSupplyPack = 1.99f;
    public int m_PriceSpecialBox = 500;

    // Contents.
    public int m_AmountDiamondStarterPack = 100, m_AmountCoinStarterPack = 5000, m_AmountPieceFirstPlaneStarterPack = 5;
    public int m_AmountDiamondDailyGemPack = 300;
    public int m_AmountEpicBoxPremiumBoxPack = 2, m_AmountRareBoxPremiumBoxPack = 3, m_AmountLegendaryBoxPremiumBoxPack = 1;
    public int m_AmountDiamondSmallBoxPack = 50, m_AmountRareBoxSmallBoxPack = 2;
    public int m_AmountNormalBoxBigBoxPack = 5, m_AmountEpicBoxBigBoxPack = 1, m_AmountRareBoxBigBoxPack = 3;
    public int m_AmountDiamondPowerPack = 100, m_AmountFreezePowerPack = 5, m_AmountIncreasePowerPowerPack = 5, m_AmountExtraliftPowerPack = 5,
        m_AmountProtectionWavePowerPack = 5, m_AmountBombPowerPack = 5;
    public int m_AmountGemSuperSupplyPack = 200, m_AmountCoinSuperSupplyPack = 20000, m_AmountNormalBoxSuperSupplyPack = 3,
        m_AmountBombSuperSupplyPack = 3, m_AmountFreezeSuperSupplyPack = 3, m_AmountProtectionSuperSupplyPack = 3;
    public int m_AmountCoinSupplyPack = 3000, m_AmountGemSupplyPack = 30, m_AmountLuckySpinSupplyPack = 2;
    public int m_AmountEpicBoxSpecialBox = 1, m_AmountRareBoxSpecialBox = 2, m_AmountLuckySpinSpecialBox = 3, m_AmountNormalBoxSpecialBox = 3;

    /// <summary>The booster drawn by the last detail panel filled (the supply pack's second).</summary>
    public Booster m_Booster;

    /// <summary>The supply pack's two drawn boosters.</summary>
    public readonly List<Booster> m_ListBoosterReward = new();

    /// <summary>Detail and opened-pack panels, by <see cref="OfferPack"/>.</summary>
    public readonly SceneObject?[] m_PanelPacks = new SceneObject?[9], m_PanelOpenPacks = new SceneObject?[9];

    public SceneObject? m_PanelNotEnoughDiamond;

    /// <summary>Booster pictures of the detail and opened panels, by <see cref="OfferPack"/>; the supply pack's second in its own.</summary>
    public readonly Image?[] m_ImageBoosterPacks = new Image?[9];
    public Image? m_ImageBooster2SupplyPack;

    /// <summary>The day's box-pack countdown, by <see cref="OfferPack"/>: on the pack's row or button, and on its detail panel.</summary>
    public readonly Label?[] m_LableTimePacks = new Label?[9], m_LableTimePackDetails = new Label?[9];

    /// <summary>The price on each detail panel's buy button, by <see cref="OfferPack"/>.</summary>
    public readonly Label?[] m_LablePricePackDetails = new Label?[9];

    /// <summary>The contents text of each opened-pack panel, by <see cref="OfferPack"/>.</summary>
    public readonly Label?[] m_LableOpenPacks = new Label?[9];

    private readonly ShopPackItem?[] items = new ShopPackItem?[9];

    protected DataUser? Record => GameController.instance?.m_DataUser;

    protected PreferenceStore Prefs => Engine.Preferences;

    public float Price(OfferPack p) => p switch
    {
        OfferPack.StarterPack => m_PriceStaterPack,
        OfferPack.DailyGemPack => m_PriceDailyGemPack,
        OfferPack.PremiumBoxPack => m_PricePremiumPack,
        OfferPack.SmallBoxPack => m_PriceSmallBoxPack,
        OfferPack.BigBoxPack => m_PriceBigBoxPack,
        OfferPack.PowerPack => m_PricePowerPack,
        OfferPack.SuperSupplyPack => m_PriceSuperSupplyPack,
        OfferPack.SupplyPack => m_PriceSupplyPack,
        _ => m_PriceSpecialBox,
    };

    /// <summary>A real-money price as shown: the number and "$".</summary>
    public static string PriceText(float price) => price.ToString(CultureInfo.CurrentCulture) + "$";

    public static string PackTitle(OfferPack p) => p switch
    {
        OfferPack.StarterPack => "Starter Pack",
        OfferPack.DailyGemPack => "30-Day Gem Pack",
        OfferPack.PremiumBoxPack => "Premium Box Pack",
        OfferPack.SmallBoxPack => "Small Box Pack",
        OfferPack.BigBoxPack => "Big Box Pack",
        OfferPack.PowerPack => "Power Pack",
        OfferPack.SuperSupplyPack => "Super Supply Pack",
        OfferPack.SupplyPack => "Supply Pack",
        _ => "Special Box",
    };

    /// <summary>The box pack whose countdown to midnight runs on a weekday: Monday small box, Tuesday big box, Wednesday premium, Friday power.</summary>
    public static OfferPack? CountdownPack(DayOfWeek day) => day switch
    {
        DayOfWeek.Monday => OfferPack.SmallBoxPack,
        DayOfWeek.Tuesday => OfferPack.BigBoxPack,
        DayOfWeek.Wednesday => OfferPack.PremiumBoxPack,
        DayOfWeek.Friday => OfferPack.PowerPack,
        _ => null,
    };

    /// <summary>One countdown tick's text: the time left to midnight into the day's pack's row label and detail label.</summary>
    private readonly CountdownText packCountdown = new();

    protected void WriteCountdown()
    {
        var now = Engine.WallClock.Now;
        if (CountdownPack(now.DayOfWeek) is not { } p) return;
        var left = now.Date.AddDays(1) - now;
        packCountdown.Show(m_LableTimePacks[(int)p], left);
        packCountdown.Show(m_LableTimePackDetails[(int)p], left);
    }

    /// <summary>Opens a pack's detail panel over <paramref name="main"/> and draws its bonus booster.</summary>
    protected void OpenPack(OfferPack p, SceneObject? main)
    {
        AudioPlay.audioPlay?.AudioClickButton();
        main?.SetActive(false);
        m_PanelPacks[(int)p]?.SetActive(true);
        DrawBoosters(p);
        if (m_LablePricePackDetails[(int)p] is { } price)
            price.Text = p == OfferPack.SpecialBox ? m_PriceSpecialBox.ToString(CultureInfo.InvariantCulture) : PriceText(Price(p));
        if (m_LableOpenPacks[(int)p] is { } l) l.Text = ContentsText(p);
    }

    /// <summary>Fills a detail panel's drawn booster: one for five packs, two different ones for the supply pack.</summary>
    public void DrawBoosters(OfferPack p)
    {
        var random = Engine.Random;
        switch (p)
        {
            case OfferPack.StarterPack or OfferPack.DailyGemPack or OfferPack.PremiumBoxPack or OfferPack.SmallBoxPack or OfferPack.BigBoxPack:
                m_Booster = (Booster)random.Range(0, 5);
                if (m_ImageBoosterPacks[(int)p] is { } img) img.SpriteName = BoosterSprites.Of(m_Booster);
                break;
            case OfferPack.SupplyPack:
                var candidates = new List<Booster> { Booster.INCREASEPOWER, Booster.EXTRALIFE, Booster.FREEZE, Booster.BOMB, Booster.PROTECTION };
                m_ListBoosterReward.Clear();
                var first = (Booster)random.Range(0, 5);
                m_ListBoosterReward.Add(first);
                candidates.Remove(first);
                m_Booster = candidates[random.Range(0, 4)];
                m_ListBoosterReward.Add(m_Booster);
                if (m_ImageBoosterPacks[(int)p] is { } a) a.SpriteName = BoosterSprites.Of(first);
                if (m_ImageBooster2SupplyPack is { } b) b.SpriteName = BoosterSprites.Of(m_Booster);
                break;
        }
    }

    /// <summary>Asks the purchase service for a real-money pack; only an approval grants it, once.</summary>
    public void BuyPack(OfferPack p)
    {
        AudioPlay.audioPlay?.AudioClickButton();
        if (Kernel.Resolve<BasePurchaser>() is not { } purchaser)
        {
            Engine.Log.Warning($"No purchase service: {PackTitle(p)} is not sold.");
            return;
        }
        var item = items[(int)p] ??= Object.AddComponent<ShopPackItem>(i =>
        {
            i.key = 100 + (int)p;
            i.title = PackTitle(p);
            i.storeId = "pack." + p.ToString().ToLowerInvariant();
        });
        item.price = Price(p);
        item.localizedPriceString = PriceText(item.price);
        item.Grant = () => OnPackPaid(p);
        purchaser.Buy(item);
    }

    /// <summary>The payment of a pack went through: grant it and show its opened-pack panel.</summary>
    protected virtual void OnPackPaid(OfferPack p)
    {
        GrantPack(p);
        AudioPlay.audioPlay?.AudioGetReward2();
        m_PanelPacks[(int)p]?.SetActive(false);
        m_PanelOpenPacks[(int)p]?.SetActive(true);
        AfterGrant();
    }

    /// <summary>The store's own daily gem pack leaves no key; the hangar's and the main menu's do.</summary>
    protected virtual bool WritesDailyGemKey => true;

    protected virtual void AfterGrant()
    {
    }

    /// <summary>Pays the special box with gems: counted as gems spent, granted in the same save.</summary>
    public void OnBuySpecialBox()
    {
        AudioPlay.audioPlay?.AudioClickButton();
        if (Record is not { } r) return;
        if (r.m_Diamond < m_PriceSpecialBox)
        {
            OnNotEnoughGems();
            m_PanelNotEnoughDiamond?.SetActive(true);
            return;
        }
        r.SpendGem(m_PriceSpecialBox);
        m_PanelPacks[(int)OfferPack.SpecialBox]?.SetActive(false);
        m_PanelOpenPacks[(int)OfferPack.SpecialBox]?.SetActive(true);
        GrantPack(OfferPack.SpecialBox);
        AfterGemPurchase();
    }

    protected virtual void OnNotEnoughGems()
    {
    }

    /// <summary>Refreshes the counters a gem purchase changed.</summary>
    protected virtual void AfterGemPurchase() => AfterGrant();

    /// <summary>Adds a pack's contents, writes its one-time key and saves, together.</summary>
    public void GrantPack(OfferPack p)
    {
        if (Record is not { } r) return;
        switch (p)
        {
            case OfferPack.StarterPack:
                StockMath.Add(ref r.m_Diamond, m_AmountDiamondStarterPack);
                StockMath.Add(ref r.m_Coin, m_AmountCoinStarterPack);
                r.AddBooster(m_Booster, 1);
                StockMath.Add(ref r.m_ModuleAircraft1, m_AmountPieceFirstPlaneStarterPack);
                StockMath.Add(ref r.m_ModuleSupport1, 1);
                StockMath.Add(ref r.m_ModuleSupport2, 1);
                StockMath.Add(ref r.m_ModuleSupport3, 1);
                StockMath.Add(ref r.m_ModuleSupport4, 1);
                StockMath.Add(ref r.m_ModuleSupport6, 1);
                Prefs.SetInt(StarterPackKey, 0);
                break;
            case OfferPack.DailyGemPack:
                StockMath.Add(ref r.m_Diamond, m_AmountDiamondDailyGemPack);
                r.AddBooster(m_Booster, 1);
                StartDailyGem(r);
                if (WritesDailyGemKey) Prefs.SetInt(DailyGemPackKey, 0);
                break;
            case OfferPack.PremiumBoxPack:
                StockMath.Add(ref r.m_EpicBox, m_AmountEpicBoxPremiumBoxPack);
                StockMath.Add(ref r.m_RareBox, m_AmountRareBoxPremiumBoxPack);
                StockMath.Add(ref r.m_LegendaryBox, m_AmountLegendaryBoxPremiumBoxPack);
                r.AddBooster(m_Booster, 1);
                break;
            case OfferPack.SmallBoxPack:
                StockMath.Add(ref r.m_Diamond, m_AmountDiamondSmallBoxPack);
                StockMath.Add(ref r.m_RareBox, m_AmountRareBoxSmallBoxPack);
                r.AddBooster(m_Booster, 1);
                Prefs.SetInt(SmallBoxPackKey, 0);
                break;
            case OfferPack.BigBoxPack:
                StockMath.Add(ref r.m_NormalBox, m_AmountNormalBoxBigBoxPack);
                StockMath.Add(ref r.m_EpicBox, m_AmountEpicBoxBigBoxPack);
                StockMath.Add(ref r.m_RareBox, m_AmountRareBoxBigBoxPack);
                r.AddBooster(m_Booster, 1);
                break;
            case OfferPack.PowerPack:
                StockMath.Add(ref r.m_Diamond, m_AmountDiamondPowerPack);
                StockMath.Add(ref r.m_Freeze, m_AmountFreezePowerPack);
                StockMath.Add(ref r.m_IncreasePower, m_AmountIncreasePowerPowerPack);
                StockMath.Add(ref r.m_Extralife, m_AmountExtraliftPowerPack);
                StockMath.Add(ref r.m_Protection, m_AmountProtectionWavePowerPack);
                StockMath.Add(ref r.m_Bomb, m_AmountBombPowerPack);
                break;
            case OfferPack.SuperSupplyPack:
                StockMath.Add(ref r.m_Coin, m_AmountCoinSuperSupplyPack);
                StockMath.Add(ref r.m_Diamond, m_AmountGemSuperSupplyPack);
                StockMath.Add(ref r.m_NormalBox, m_AmountNormalBoxSuperSupplyPack);
                StockMath.Add(ref r.m_Bomb, m_AmountBombSuperSupplyPack);
                StockMath.Add(ref r.m_Freeze, m_AmountFreezeSuperSupplyPack);
                StockMath.Add(ref r.m_Protection, m_AmountProtectionSuperSupplyPack);
                Prefs.SetInt(SuperSupplyPackKey, 0);
                break;
            case OfferPack.SupplyPack:
                StockMath.Add(ref r.m_Coin, m_AmountCoinSupplyPack);
                StockMath.Add(ref r.m_Diamond, m_AmountGemSupplyPack);
                StockMath.Add(ref r.m_TotalSpin, m_AmountLuckySpinSupplyPack);
                foreach (var b in m_ListBoosterReward) r.AddBooster(b, 1);
                Prefs.SetInt(SupplyPackKey, 0);
                break;
            case OfferPack.SpecialBox:
                StockMath.Add(ref r.m_EpicBox, m_AmountEpicBoxSpecialBox);
                StockMath.Add(ref r.m_RareBox, m_AmountRareBoxSpecialBox);
                StockMath.Add(ref r.m_TotalSpin, m_AmountLuckySpinSpecialBox);
                StockMath.Add(ref r.m_NormalBox, m_AmountNormalBoxSpecialBox);
                Prefs.SetInt(SpecialBoxKey, 0);
                break;
        }
        // The pack's once-only key goes out with the goods, in the record's save.
        r.Save();
    }

    /// <summary>
    /// Starts the 30-day gem payout today, or, while one still runs, adds 30 days to it so no paid day is lost.
    /// </summary>
    private void StartDailyGem(DataUser r)
    {
        var today = Engine.WallClock.Now.Date;
        var start = today;
        if (r.m_DailyGemFor30days && DateText.TryRead(r.m_DayStartDailyGemPack, out var running) && running.Date.AddDays(30) >= today)
            start = running.Date.AddDays(30);
        r.m_DailyGemFor30days = true;
        r.m_DayStartDailyGemPack = DateText.Write(start);
        Prefs.SetString(DailyGemFor30DaysKey, r.m_DayStartDailyGemPack);
    }

    /// <summary>What a pack grants, as its panels show it: the same amounts the grant adds.</summary>
    public string ContentsText(OfferPack p)
    {
        string b = BoosterName(m_Booster);
        return p switch
        {
            OfferPack.StarterPack => $"{m_AmountDiamondStarterPack} gems\n{m_AmountCoinStarterPack} coins\n{m_AmountPieceFirstPlaneStarterPack} Radorivov modules\n1 module each: Duzodi, Cannon, Scatter, Missile, Rovadode\n1 {b}",
            OfferPack.DailyGemPack => $"{m_AmountDiamondDailyGemPack} gems now\nmore gems every day for 30 days\n1 {b}",
            OfferPack.PremiumBoxPack => $"{m_AmountEpicBoxPremiumBoxPack} epic boxes\n{m_AmountRareBoxPremiumBoxPack} rare boxes\n{m_AmountLegendaryBoxPremiumBoxPack} legendary box\n1 {b}",
            OfferPack.SmallBoxPack => $"{m_AmountDiamondSmallBoxPack} gems\n{m_AmountRareBoxSmallBoxPack} rare boxes\n1 {b}",
            OfferPack.BigBoxPack => $"{m_AmountNormalBoxBigBoxPack} normal boxes\n{m_AmountEpicBoxBigBoxPack} epic box\n{m_AmountRareBoxBigBoxPack} rare boxes\n1 {b}",
            OfferPack.PowerPack => $"{m_AmountDiamondPowerPack} gems\n{m_AmountFreezePowerPack} freeze, {m_AmountIncreasePowerPowerPack} increase power\n{m_AmountExtraliftPowerPack} extra life, {m_AmountProtectionWavePowerPack} protection, {m_AmountBombPowerPack} bomb",
            OfferPack.SuperSupplyPack => $"{m_AmountGemSuperSupplyPack} gems\n{m_AmountCoinSuperSupplyPack} coins\n{m_AmountNormalBoxSuperSupplyPack} normal boxes\n{m_AmountBombSuperSupplyPack} bomb, {m_AmountFreezeSuperSupplyPack} freeze, {m_AmountProtectionSuperSupplyPack} protection",
            OfferPack.SupplyPack => $"{m_AmountCoinSupplyPack} coins\n{m_AmountGemSupplyPack} gems\n{m_AmountLuckySpinSupplyPack} lucky spins\n1 {BoosterName(m_ListBoosterReward.Count > 0 ? m_ListBoosterReward[0] : m_Booster)}, 1 {b}",
            _ => $"{m_AmountEpicBoxSpecialBox} epic box\n{m_AmountRareBoxSpecialBox} rare boxes\n{m_AmountNormalBoxSpecialBox} normal boxes\n{m_AmountLuckySpinSpecialBox} lucky spins",
        };
    }

    public static string BoosterName(Booster b) => b switch
    {
        Booster.INCREASEPOWER => "increase power",
        Booster.EXTRALIFE => "extra life",
        Booster.FREEZE => "freeze",
        Booster.BOMB => "bomb",
        _ => "protection",
    };
}
