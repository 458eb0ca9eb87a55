using System.Globalization;
using System.Numerics;
using Swarmbreaker.Engine;
using Swarmbreaker.Game.Foundation;
using Swarmbreaker.Game.Mission;

namespace Swarmbreaker.Game.Screens;

/// <summary>
/// The victory screen: judges the three star conditions, records the stars, grants the new stars' rewards and the
/// mission's coins, advances the mission, and offers a video that triples the coins.
/// </summary>
public sealed class UIVictory : ScreenSingleton
{
    public const string RateKey = "Rate";

    public static UIVictory? instance => InstanceSlot<UIVictory>.Live;

    public UIReward_Generic[] UIRewards = [];
    public SceneObject[] Stars = [];
    public Button? m_ButtonNext;
    public Label[] m_LableTargets = [];
    public Image[] m_ImageTargets = [];
    public string? m_SpriteTargetLight;
    public string? m_SpriteTargetDark;
    public SceneObject? m_PanelRewardx3Coin;
    public Label? m_LableRewardx3Coin;
    public Button? m_ButtonX3Coin;
    public SceneObject? m_EffectButtonX3Coin;
    public SceneObject? m_PanelRate;
    public int _target;

    // The tripling of this showing is done; a late second reward must not triple again.
    private bool tripled;

    /// <summary>The rewards granted at this showing, in slot order.</summary>
    public List<DrovicReward> Granted { get; } = new();

    public override void Register()
    {
        base.Register();
        InstanceSlot<UIVictory>.Claim(this);
    }

    protected override void Start()
    {
        if (GameController.m_CurrentMission == 2) MarkFirstPlay(Engine);
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        var gc = GameController.instance;
        if (gc is null) return;
        var audio = AudioPlay.audioPlay;
        audio?.AudioStopInGame();
        audio?.AudioWin();
        gc.StopSpawnEnemies();
        ObjectPoolerManager.Instance?.OffAllObject();

        SetTarget();
        // Stars, every reward and the mission's record: one save, so a kill keeps all of them or none.
        using var action = gc.m_DataUser.Action();
        SetStar(GameController.m_CurrentMission);
        if (gc.IsLastMission())
        {
            if (m_ButtonNext is not null) m_ButtonNext.Interactable = false;
        }
        else
        {
            if (m_ButtonNext is not null) m_ButtonNext.Interactable = true;
            GameController.m_CurrentMission += 1;
        }
        gc.SaveDataUser();
        m_PanelRate?.SetActive(!Engine.Preferences.HasKey(RateKey) && GameController.m_CurrentMission == 11);

        // Every victory offers its own tripling, whatever an earlier one did with the button.
        tripled = false;
        m_PanelRewardx3Coin?.SetActive(false);
        if (m_ButtonX3Coin is { } x3)
        {
            x3.Object.SetActive(true);
            x3.Interactable = true;
        }
        m_EffectButtonX3Coin?.SetActive(true);
    }

    /// <summary>Lights a star per condition met, in any combination.</summary>
    public void SetTarget()
    {
        foreach (var star in Stars) star.SetActive(false);
        _target = 0;
        var gc = GameController.instance;
        var d = gc?.CampaignModeConfig.GetModeLevelData(GameController.m_CurrentMission, Engine.Log);
        if (gc is null || d is null)
        {
            for (int i = 0; i < m_LableTargets.Length; i++) m_LableTargets[i].Text = "";
            return;
        }
        var conditions = d.StarConditions;
        for (int i = 0; i < conditions.Length; i++)
        {
            var c = conditions[i];
            if (i < m_LableTargets.Length) m_LableTargets[i].Text = c.Description();
            bool met = c.Finish(gc, Engine.Log);
            if (i < m_ImageTargets.Length) m_ImageTargets[i].SpriteName = met ? m_SpriteTargetLight : m_SpriteTargetDark;
            if (met) _target += 1;
        }
        for (int i = 0; i < _target && i < Stars.Length; i++) Stars[i].SetActive(true);
    }

    /// <summary>Records the stars of the mode and grants the rewards of the stars above the old best, with the mission's coins.</summary>
    public void SetStar(int mission)
    {
        var gc = GameController.instance!;
        var record = gc.m_DataUser;
        var mode = gc.CurrentDifficultyMode;
        var d = gc.CampaignModeConfig.GetModeLevelData(mission, Engine.Log);
        int last = record.SetStar(mission, _target, mode);
        var list = d is null || last < 0 ? new List<DrovicReward>() : d.GetRewards(mode).GetListRewardAtStar(last, _target);
        list.Add(new DrovicReward { Type = RewardType.Gold, Amount = gc.m_Coin });
        record.m_TotalCoinCollectDaily += gc.m_Coin;
        SetReward(list);
    }

    /// <summary>Shows each reward in a slot and grants it to the record at once.</summary>
    public void SetReward(List<DrovicReward> list)
    {
        foreach (var slot in UIRewards)
        {
            slot.Object.SetActive(false);
            slot.GO_Claimed?.SetActive(false);
        }
        Granted.Clear();
        var record = GameController.instance!.m_DataUser;
        for (int i = 0; i < list.Count; i++)
        {
            var reward = list[i].ConvertRandom();
            Granted.Add(reward);
            if (i < UIRewards.Length)
            {
                UIRewards[i].Object.SetActive(true);
                UIRewards[i].SetInput(reward);
            }
            else
            {
                Engine.Log.Warning($"UIVictory: no slot to show reward {i + 1} ({reward}); it is granted all the same.");
            }
            record.ClaimReward(reward, false);
        }
        record.Save();
    }

    public void OnX3Coin()
    {
        AudioPlay.audioPlay?.AudioClickButton();
        if (tripled) return;
        GameController.AdsReward = AdsReward.X3COIN;
        var gc = GameController.instance;
        if (gc is null || UIManager.instance is not { } ui) return;
        RewardedVideoOffer.Play(ui.RewardedVideo, gc.VideoRewardCompleted, Engine.Log, "UIVictory: no rewarded video is ready; the tripling stays on offer.");
    }

    /// <summary>The video's reward: every coin reward shown is tripled, the panel pulses from the old total to the new.</summary>
    public void OnRewardX3Coin()
    {
        if (tripled || !Object.ActiveInHierarchy) return;
        var gc = GameController.instance;
        if (gc is null) return;
        tripled = true;
        var record = gc.m_DataUser;
        m_PanelRewardx3Coin?.SetActive(true);
        CoinRewardSlots.Multiply(UIRewards, 3, record, out int before, out int after);
        record.Save();
        if (m_LableRewardx3Coin is { } label) CoinRewardSlots.PulseTotal(label, before, after);
        if (m_ButtonX3Coin is { } x3)
        {
            x3.Interactable = false;
            x3.Object.SetActive(false);
        }
        m_EffectButtonX3Coin?.SetActive(false);
    }

    public void OnClosePanelReward()
    {
        AudioPlay.audioPlay?.AudioClickButton();
        m_PanelRewardx3Coin?.SetActive(false);
    }

    public void OnCloseRate()
    {
        AudioPlay.audioPlay?.AudioClickButton();
        m_PanelRate?.SetActive(false);
    }

    public void OnRateStar() => OnCloseRate();

    public void OnRateStars()
    {
        AudioPlay.audioPlay?.AudioClickButton();
        Engine.Preferences.SetInt(RateKey, 0);
        Engine.Preferences.Save();
        Engine.Platform.OpenUrl(StorePage);
    }

    /// <summary>The game's store page, opened by the rate panel.</summary>
    public const string StorePage = "https://swarmbreaker.example/store";

    /// <summary>Later starts of the game open the main menu.</summary>
    internal static void MarkFirstPlay(GameEngine engine)
    {
        engine.Preferences.SetInt(LoadingController.FirstPlayKey, 0);
        engine.Preferences.Save();
    }
}
