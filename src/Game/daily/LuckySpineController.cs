using System.Collections;
using System.Globalization;
using Swarmbreaker.Engine;
using Swarmbreaker.Game.Foundation;
using Swarmbreaker.Game.Mission;
using Swarmbreaker.Game.Screens;
using Swarmbreaker.Sdk.Ads;
using Swarmbreaker.Sdk.Analytics;
using Swarmbreaker.Sdk.Services;

namespace Swarmbreaker.Game.Daily;

/// <summary>
/// The lucky wheel: a spin draws a slice by weight and grants it at once, then the wheel turns along its curve
/// and stops on that slice. One free spin on the first showing of each local day; more for gems, coins or a video.
/// </summary>
public sealed class LuckySpineController : Component
{
    public const string DateKey = "DateDailySpinGift";
    public const int GemPrice = 20;
    public const int SpinsForGems = 10;
    public const int CoinPrice = 10000;
    public const int SpinsForCoins = 5;

    public Label? m_LableCoin;
    public Label? m_LableDiamond;
    public Label? m_LableEnery;
    public Label? m_LableTotalSpin;
    public Transform? m_SpinRewardContainer;
    private List<UISpinReward>? _uiSpinRewards;
    public SceneObject? m_Dialog_NotEnoughGold;
    public SceneObject? m_Dialog_NotEnoughGem;
    public SceneObject? m_Dialog_NotEnoughSpin;
    public LuckySpinData m_Data = LuckySpinData.Default();

    /// <summary>Progress of the turn over its normalised time.</summary>
    public Func<float, float> SpinCurve = t => Easing.Evaluate(Ease.OutQuart, t);

    public SceneObject? m_RewardPanel;
    public Image? m_RewardPanelImage;
    public string? m_SpriteSpin;
    public Label? m_RewardPanelText;
    public float RotateAdjustment = 0.67f;
    public float m_DeltaEuler;
    public float SpinTime = 5f;
    public float SpinRound = 3f;
    public string[] SupportSprites = [];
    public string[] AirCraftSprites = [];
    public string? GoldRewardSprite;
    public string? GemRewardSprite;
    public string? FreezerRewardSprite;
    public string? ExtraLifeRewardSprite;
    public string? NormalBoxRewardSprite;
    public string? RareBoxRewardSprite;
    public string? SpecialAirCraftPieceSprite;
    private bool _busy;
    private int _lastRewardIndex;
    private LuckySpinReward? drawn;
    private int drawnIndex = -1;

    /// <summary>A turn is under way.</summary>
    public bool Busy => _busy;

    /// <summary>The slice the last spin drew, -1 before any.</summary>
    public int DrawnIndex => drawnIndex;

    public List<UISpinReward> m_UISpinRewards =>
        _uiSpinRewards ??= m_SpinRewardContainer?.Object.GetComponentsInChildren<UISpinReward>(includeInactive: true) ?? new List<UISpinReward>();

    protected override void Awake()
    {
        if (LuckySpinData.Problem(m_Data) is { } problem)
        {
            Engine.Log.Error($"{LuckySpinData.AssetPath}: {problem} Using the built-in wheel.");
            m_Data = LuckySpinData.Default();
        }
        m_DeltaEuler = 360f / m_Data.Rewards.Count;
        RefreshSpin();
        Arrange();
    }

    protected override void OnEnable()
    {
        if (!CheckDailySpin(Engine) && GameController.instance?.m_DataUser is { } record)
        {
            // The day's mark goes out with the spin, in the record's save.
            Engine.Preferences.SetString(DateKey, DateText.Write(Engine.WallClock.Now.Date));
            StockMath.Add(ref record.m_TotalSpin, 1);
            record.Save();
        }
        SetLable();
        _busy = false;
    }

    /// <summary>Today's free spin was taken: the stored date is today or later. False with no (readable) date stored.</summary>
    public static bool CheckDailySpin(GameEngine engine)
    {
        var prefs = engine.Preferences;
        if (!prefs.HasKey(DateKey)) return false;
        var text = prefs.GetString(DateKey);
        if (!DateText.TryRead(text, out var taken))
        {
            engine.Log.Warning($"Preference '{DateKey}': '{text}' is no date; today's free spin counts as not taken.");
            return false;
        }
        return StoredTimes.Date(prefs, DateKey, taken, engine.WallClock.Now).Date >= engine.WallClock.Now.Date;
    }

    public void SetLable()
    {
        if (GameController.instance?.m_DataUser is not { } record) return;
        CurrencyLabels.Show(record, m_LableCoin, m_LableDiamond, m_LableEnery);
        if (m_LableTotalSpin is not null) m_LableTotalSpin.Text = record.m_TotalSpin.ToString(CultureInfo.InvariantCulture);
    }

    public void Spin()
    {
        if (_busy || GameController.instance?.m_DataUser is not { } record) return;
        AudioPlay.audioPlay?.AudioClickButton();
        if (record.m_TotalSpin <= 0)
        {
            m_Dialog_NotEnoughSpin?.SetActive(true);
            return;
        }
        // The draw, the grant, the spent spin and the day's count are saved together before the wheel moves.
        float from = m_SpinRewardContainer?.LocalRotation ?? 0f;
        _busy = true;
        int index = DrawAndGrant(record);
        record.m_TotalSpin -= 1;
        StockMath.Add(ref record.m_TotalSpinDaily, 1);
        StockMath.Add(ref record.m_TotalSpinMade, 1);
        record.Save();
        SetLable();
        float stop = StopAngle(index);
        float add = SpinRound * 360f + stop - from;
        _lastRewardIndex = CalculateReward();
        StartRoutine(Turn(from, add, index));
    }

    public void BuySpinWithDiamond() => Buy(GemPrice, SpinsForGems, gems: true);

    public void BuySpinWithGold() => Buy(CoinPrice, SpinsForCoins, gems: false);

    public void WatchAds()
    {
        AudioPlay.audioPlay?.AudioClickButton();
        m_Dialog_NotEnoughSpin?.SetActive(false);
        GameController.AdsReward = AdsReward.SPIN;
        Kernel.Resolve<AdsManager>()?.ShowVideoAds(OnVideoFinishedHanlder, new KelvoLogVideoRewarded());
    }

    public void OnVideoFinishedHanlder()
    {
        if (GameController.AdsReward != AdsReward.SPIN || IsDestroyed || !Object.ActiveInHierarchy) return;
        if (GameController.instance?.m_DataUser is not { } record) return;
        StockMath.Add(ref record.m_TotalSpin, 1);
        record.Save();
        ShowRewardPanel(m_SpriteSpin, 1);
    }

    public void CloseRewardPanel()
    {
        AudioPlay.audioPlay?.AudioClickButton();
        m_RewardPanel?.SetActive(false);
        m_Dialog_NotEnoughGold?.SetActive(false);
        m_Dialog_NotEnoughGem?.SetActive(false);
        m_Dialog_NotEnoughSpin?.SetActive(false);
        SetLable();
    }

    public void ButtonOK()
    {
        AudioPlay.audioPlay?.AudioClickButton();
        UIManager.instance?.ShowPopup(Popups.POPUP_MAINMENU, false);
    }

    /// <summary>Gives slice widget i the i-th reward in wheel order.</summary>
    public void RefreshSpin()
    {
        var sorted = Sorted();
        var slices = m_UISpinRewards;
        if (slices.Count != sorted.Count) Engine.Log.Warning($"Lucky wheel: {slices.Count} slice widgets for {sorted.Count} rewards.");
        for (int i = 0; i < slices.Count && i < sorted.Count; i++) slices[i].SetInput(sorted[i]);
    }

    /// <summary>Turns slice i to −i slices about the wheel, so the slices follow one another in order.</summary>
    public void Arrange()
    {
        _uiSpinRewards = null;
        var slices = m_UISpinRewards;
        if (slices.Count == 0) return;
        float step = 360f / slices.Count;
        for (int i = 0; i < slices.Count; i++) slices[i].Transform.LocalRotation = -i * step;
    }

    /// <summary>The slice under the pointer at the wheel's current angle.</summary>
    public int CalculateReward() => SliceAt(m_SpinRewardContainer?.LocalRotation ?? 0f, m_Data.Rewards.Count);

    /// <summary>The slice under the pointer when the wheel stands at an angle, with that many slices.</summary>
    public static int SliceAt(float angle, int slices)
    {
        if (slices <= 0) return 0;
        float z = angle % 360f;
        if (z < 0f) z += 360f;
        float delta = 360f / slices;
        return (int)((z + delta / 2f) / delta) % slices;
    }

    /// <summary>
    /// An angle inside slice <paramref name="index"/>, the adjustment included: the draw keeps a tenth of the
    /// slice clear of each edge, so the pointer never rests on a neighbour.
    /// </summary>
    public float StopAngle(int index)
    {
        float half = m_DeltaEuler / 2f;
        float offset = Engine.Random.Range(-half, half) + RotateAdjustment;
        float s = index * m_DeltaEuler + Math.Clamp(offset, -half * 0.9f, half * 0.9f);
        return s < 0f ? s + 360f : s;
    }

    // OrderBy is stable: equal orders keep their asset order.
    private List<LuckySpinReward> Sorted() => m_Data.Rewards.OrderBy(r => r.Order).ToList();

    internal int DrawAndGrant(DataUser record)
    {
        var sorted = Sorted();
        var weights = new List<int>(sorted.Count);
        foreach (var r in sorted) weights.Add(r.Weight);
        var reward = PraskExtensions.GetByWeight(sorted, weights) ?? sorted[0];
        int index = sorted.IndexOf(reward);
        drawn = reward;
        drawnIndex = index;
        var slices = m_UISpinRewards;
        string? picture = index < slices.Count ? slices[index].GetSprite() : null;
        int amount = reward.Amount;
        switch (reward.Type)
        {
            case RewardType.SupportFragment:
                {
                    // The shield drone sp7 is not on the wheel.
                    int k = Engine.Random.Range(0, 6);
                    record.ClaimReward(new DrovicReward { Type = RewardType.SupportFragment, Amount = amount, Level = k + 1 }, false);
                    picture = k < SupportSprites.Length ? SupportSprites[k] : picture;
                    break;
                }
            case RewardType.AirCraftFragment:
                {
                    int k = Engine.Random.Range(0, 3);
                    record.ClaimReward(new DrovicReward { Type = RewardType.AirCraftFragment, Amount = amount, Level = k + 1 }, false);
                    picture = k < AirCraftSprites.Length ? AirCraftSprites[k] : picture;
                    break;
                }
            case RewardType.Gold:
            case RewardType.Gem:
            case RewardType.NormalBox:
            case RewardType.RareBox:
            case RewardType.FreezeBooster:
            case RewardType.ExtraLife:
            case RewardType.SpecialAirCraftFragment:
                record.ClaimReward(reward, false);
                picture = PanelPicture(reward.Type);
                break;
            // ClaimReward knows more types (spins, other boosters), but the wheel grants only its own.
            default: Engine.Log.Warning($"Lucky wheel: a {reward.Type} slice grants nothing."); break;
        }
        if (m_RewardPanelImage is not null) m_RewardPanelImage.SpriteName = picture;
        return index;
    }

    private string? PanelPicture(RewardType type) => type switch
    {
        RewardType.Gold => GoldRewardSprite,
        RewardType.Gem => GemRewardSprite,
        RewardType.NormalBox => NormalBoxRewardSprite,
        RewardType.RareBox => RareBoxRewardSprite,
        RewardType.FreezeBooster => FreezerRewardSprite,
        RewardType.ExtraLife => ExtraLifeRewardSprite,
        RewardType.SpecialAirCraftFragment => SpecialAirCraftPieceSprite,
        _ => null,
    };

    private IEnumerator Turn(float from, float add, int index)
    {
        float t = 0f;
        var slices = m_UISpinRewards;
        while (t < SpinTime)
        {
            t += Time.DeltaTime;
            float c = Math.Clamp(SpinCurve(Math.Clamp(t / SpinTime, 0f, 1f)), 0f, 1f);
            if (m_SpinRewardContainer is not null) m_SpinRewardContainer.LocalRotation = add * c + from;
            int b = CalculateReward();
            for (int i = 0; i < slices.Count; i++) slices[i].Select(i == b);
            if (b != _lastRewardIndex)
            {
                _lastRewardIndex = b;
                AudioPlay.audioPlay?.AudioLuckyWheelNeedleSound();
            }
            yield return null;
        }
        // The wheel's angle stays within one turn, so the next spin's travel is measured from a small angle.
        if (m_SpinRewardContainer is not null) m_SpinRewardContainer.LocalRotation = ((add + from) % 360f + 360f) % 360f;
        for (int i = 0; i < slices.Count; i++) slices[i].Select(i == index);
        if (m_RewardPanelText is not null) m_RewardPanelText.Text = (drawn?.Amount ?? 0).ToString(CultureInfo.InvariantCulture);
        m_RewardPanel?.SetActive(true);
        AudioPlay.audioPlay?.AudioGetReward2();
        _busy = false;
    }

    private void Buy(int price, int spins, bool gems)
    {
        AudioPlay.audioPlay?.AudioClickButton();
        if (GameController.instance?.m_DataUser is not { } record) return;
        if ((gems ? record.m_Diamond : record.m_Coin) < price)
        {
            (gems ? m_Dialog_NotEnoughGem : m_Dialog_NotEnoughGold)?.SetActive(true);
            return;
        }
        if (!(gems ? record.SpendGemUncounted(price) : record.SpendGold(price))) return;
        StockMath.Add(ref record.m_TotalSpin, spins);
        record.Save();
        ShowRewardPanel(m_SpriteSpin, spins);
    }

    private void ShowRewardPanel(string? picture, int amount)
    {
        if (m_RewardPanelImage is not null) m_RewardPanelImage.SpriteName = picture;
        if (m_RewardPanelText is not null) m_RewardPanelText.Text = amount.ToString(CultureInfo.InvariantCulture);
        m_RewardPanel?.SetActive(true);
        AudioPlay.audioPlay?.AudioGetReward2();
        SetLable();
    }
}
