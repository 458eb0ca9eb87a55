using System.Globalization;
using System.Numerics;
using Swarmbreaker.Engine;
using Swarmbreaker.Game.Foundation;
using Swarmbreaker.Game.Mission;

namespace Swarmbreaker.Game.Screens;

/// <summary>
/// The endless game over: the wave reached, the day's pack rewards the run's waves reached (each once a day), the
/// coins of the gold bags picked up, and a video that doubles the coins.
/// </summary>
public sealed class UIPopupController_EndlessGameOver : Component
{
    public const int CoinsPerGoldBag = 50;
    public const string GoldBagCaption = "Gold\nbags";

    /// <summary>Set by the mission controller before it shows the screen; cleared after the video's reward.</summary>
    public static bool ShowOnce { get => EngineValue<UIPopupController_EndlessGameOver, bool>.Current.Value; set => EngineValue<UIPopupController_EndlessGameOver, bool>.Current.Value = value; }

    public static UIPopupController_EndlessGameOver? instance => InstanceSlot<UIPopupController_EndlessGameOver>.Live;

    public Label? TxtWave;
    public UIReward_Generic[] UIRewards = [];
    public SceneObject? PanelRewardX3;
    public Label? TxtCoinX3Reward;
    public SceneObject? GO_WatchAds;
    public SceneObject? ShowOnlyOnce;

    protected override void Awake()
    {
        InstanceSlot<UIPopupController_EndlessGameOver>.ClaimFirst(this);
        EndlessCaptions.Write(UIRewards);
    }

    protected override void OnEnable()
    {
        var gc = GameController.instance;
        if (gc is null) return;
        gc.OnEndlessGameOver();
        gc.WaveController?.StopSpawn();
        gc.m_SlowDown = 0f;
        GO_WatchAds?.SetActive(true);
        PanelRewardX3?.SetActive(false);
        ShowOnlyOnce?.SetActive(ShowOnce);
        int wave = GameController.m_CurrentWave;
        if (TxtWave is not null) TxtWave.Text = "Wave " + wave.ToString(CultureInfo.InvariantCulture);

        var record = gc.m_DataUser;
        record.CheckLastDay();
        int firstPackReward = record.m_TodayRewardClaimed;
        var list = new List<DrovicReward>(record.GetEndlessRewards(wave - 1, gc.EndlessMissionConfig));
        var captions = new List<string>(list.Count + 1);
        for (int i = 0; i < list.Count; i++) captions.Add(EndlessCaptions.ForPackReward(firstPackReward + i));
        foreach (var slot in UIRewards)
        {
            slot.Object.SetActive(false);
            slot.GO_Claimed?.SetActive(false);
        }
        // The gold bags' coins are granted however early the run ended: they were picked up and counted off the run.
        int bags = gc.CountGoldBag;
        if (wave > 1 || bags > 0)
        {
            list.Add(new DrovicReward { Type = RewardType.Gold, Amount = CoinsPerGoldBag * bags });
            captions.Add(GoldBagCaption);
        }
        for (int i = 0; i < list.Count; i++)
        {
            var c = list[i].ConvertRandom();
            if (i < UIRewards.Length)
            {
                var slot = UIRewards[i];
                slot.Object.SetActive(true);
                slot.SetInput(c);
                slot.SetText(captions[i]);
            }
            else
            {
                Engine.Log.Warning($"UIPopupController_EndlessGameOver: no slot to show reward {i + 1} ({c}); it is granted all the same.");
            }
            record.ClaimReward(c, false);
        }
        gc.AddCoin(-CoinsPerGoldBag * bags);
        record.Save();
    }

    protected override void OnDisable()
    {
        ObjectPoolerManager.Instance?.OffAllObject();
        GameController.instance?.WaveController?.StopSpawn();
    }

    public void ShowVideoAds()
    {
        AudioPlay.audioPlay?.AudioClickButton();
        GameController.AdsReward = AdsReward.ENDLESS_X3_COIN;
        if (UIManager.instance is not { } ui) return;
        RewardedVideoOffer.Play(ui.RewardedVideo, OnVideoFinishedHanlder, Engine.Log, "UIPopupController_EndlessGameOver: no rewarded video is ready; the doubling stays on offer.");
    }

    /// <summary>The video's reward: the coins double, and only a real doubling shows its panel.</summary>
    public void OnVideoFinishedHanlder()
    {
        if (!MultipleCoinReward(2)) return;
        PanelRewardX3?.SetActive(true);
        GO_WatchAds?.SetActive(false);
        ShowOnce = false;
    }

    /// <summary>Multiplies every coin reward shown; false when nothing was multiplied (another video's reward, or the screen left).</summary>
    public bool MultipleCoinReward(int mutilple)
    {
        if (GameController.AdsReward != AdsReward.ENDLESS_X3_COIN || !Object.ActiveInHierarchy || GameController.instance is not { } gc) return false;
        if (GO_WatchAds is { ActiveSelf: false }) return false;
        var record = gc.m_DataUser;
        if (CoinRewardSlots.Multiply(UIRewards, mutilple, record, out int before, out int after) == 0) return false;
        record.Save();
        if (TxtCoinX3Reward is { } label) CoinRewardSlots.PulseTotal(label, before, after);
        GO_WatchAds?.SetActive(false);
        return true;
    }

    public void OnClosePanelReward()
    {
        AudioPlay.audioPlay?.AudioClickButton();
        PanelRewardX3?.SetActive(false);
    }
}
