using System.Globalization;
using Swarmbreaker.Engine;
using Swarmbreaker.Game.Foundation;
using Swarmbreaker.Game.Mission;

namespace Swarmbreaker.Game.Screens;

/// <summary>
/// The revival screen: the game stands still while five seconds of real time count down, and the aircraft can come
/// back for free once per installation, then for gems, or after a rewarded video. Running out or closing ends the
/// mission through its game over, once.
/// </summary>
public sealed partial class UIRevival : ScreenSingleton
{
    public const string FreeKey = "Free";
    public const int Seconds = 5;

    public static UIRevival? instance => InstanceSlot<UIRevival>.Live;

    public Label? m_LableTime;
    public Label? m_LablePrice;
    public SceneObject? m_ButtonFree;
    public Button? m_ButtonRevivalUseDiamond;
    public Button? m_ButtonWatchAds;
    public SceneObject? m_ButtonClose;
    public int m_Price;
    public int missionRevivalFree;
    public Routine? countDown;
    public int time;

    /// <summary>How long each second of the countdown shows, in real time.</summary>
    public const float SecondSeconds = 51 * 0.02f;

    // The screen's outcome is settled (a revival, or the game over asked for); nothing more may follow from it.
    private bool settled;
    private bool waitingForShop;
    private bool waitingForVideo;

    public override void Register()
    {
        base.Register();
        InstanceSlot<UIRevival>.Claim(this);
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        settled = false;
        waitingForShop = false;
        waitingForVideo = false;
        time = Seconds;
        HidePackPanels();
        StartCountDown();
        bool free = !Engine.Preferences.HasKey(FreeKey);
        m_ButtonFree?.SetActive(free);
        m_ButtonRevivalUseDiamond?.Object.SetActive(!free);
        if (!free) SetPrice();
        Engine.Time.TimeScale = 0f;
        if (m_ButtonWatchAds is not null) m_ButtonWatchAds.Interactable = UIManager.instance?.RewardedVideo.IsReady ?? false;
        // Own flags: while this panel is being switched on, its children may not count as active in the scene yet.
        bool anyWay = (m_ButtonFree?.ActiveSelf ?? false)
            || (m_ButtonRevivalUseDiamond is { Interactable: true } gem && gem.Object.ActiveSelf)
            || (m_ButtonWatchAds?.Interactable ?? false);
        m_ButtonClose?.SetActive(!anyWay);
        RandomOffer();
        SetPackGem();
    }

    protected override void Update()
    {
        // The gem shop was left by any of its ways out: the countdown goes on from the seconds left.
        if (waitingForShop && !(UI_DialogController.Instance?.AnyOpen ?? false) && !PackPanelShown) OnCloseShopIap();
    }

    private void SetPrice()
    {
        var gc = GameController.instance;
        int revivals = gc?.m_Revival ?? 0;
        if (revivals >= 1 && missionRevivalFree != GameController.m_CurrentMission) m_Price = 5;
        else
        {
            m_Price = 1;
            if (revivals >= 1) missionRevivalFree = 0;
        }
        if (m_LablePrice is not null) m_LablePrice.Text = m_Price.ToString(CultureInfo.InvariantCulture);
        if (m_ButtonRevivalUseDiamond is not null) m_ButtonRevivalUseDiamond.Interactable = gc is not null && gc.m_DataUser.m_Diamond >= m_Price;
    }

    private void StartCountDown()
    {
        StopCountDown();
        countDown = StartRoutine(SetTime());
    }

    private void StopCountDown()
    {
        if (countDown is not null) StopRoutine(countDown);
        countDown = null;
    }

    private IEnumerator<object?> SetTime()
    {
        int i = 0;
        while (true)
        {
            if (m_LableTime is not null) m_LableTime.Text = time.ToString(CultureInfo.InvariantCulture);
            // Fifty-one steps of 0.02 s, measured on the real clock rather than counted, so frames do not stretch them.
            float start = Engine.Time.UnscaledSeconds;
            while (Engine.Time.UnscaledSeconds - start < SecondSeconds) yield return null;
            time -= 1;
            i += 1;
            if (time < 1 || i >= 6) break;
        }
        countDown = null;
        GameOver();
    }

    public void OnRevivalFree()
    {
        if (settled) return;
        var gc = GameController.instance;
        if (gc is null) return;
        Engine.Time.TimeScale = 1f;
        AudioPlay.audioPlay?.AudioClickButton();
        // The free revival's mark goes out with the revival's count, in the record's save.
        Engine.Preferences.SetInt(FreeKey, 1);
        Revive(gc);
        missionRevivalFree = GameController.m_CurrentMission;
    }

    public void OnRevivalUseDiamond()
    {
        if (settled) return;
        AudioPlay.audioPlay?.AudioClickButton();
        var gc = GameController.instance;
        if (gc is null) return;
        var record = gc.m_DataUser;
        if (record.m_Diamond < m_Price)
        {
            StopCountDown();
            waitingForShop = true;
            UI_DialogController.Instance?.ShowDialog(DialogEnum.ShopGem);
            return;
        }
        Engine.Time.TimeScale = 1f;
        record.m_Diamond -= m_Price;
        StockMath.Add(ref record.m_TotalDiamondUseDaily, m_Price);
        gc.OnGemChagend.Raise();
        Revive(gc);
    }

    /// <summary>
    /// The video revival: the countdown waits while the video shows; the revival is counted and the screen closes
    /// only when the video rewards. Closed early, or not shown at all, the countdown goes on.
    /// </summary>
    public void OnWatchAdsRevival()
    {
        if (settled || waitingForVideo) return;
        AudioPlay.audioPlay?.AudioClickButton();
        if (GameController.instance is null || UIManager.instance is not { } ui) return;
        var video = ui.RewardedVideo;
        if (!video.IsReady)
        {
            Engine.Log.Info("UIRevival: no rewarded video is ready; the countdown goes on.");
            return;
        }
        StopCountDown();
        GameController.AdsReward = AdsReward.REVIVE;
        waitingForVideo = true;
        video.Show(OnVideoRewarded);
        StartRoutine(WaitForVideo(video));
    }

    private void OnVideoRewarded()
    {
        waitingForVideo = false;
        if (settled || GameController.instance is not { } gc) return;
        Engine.Time.TimeScale = 1f;
        GameController.AdsReward = AdsReward.REVIVE;
        Count(gc);
        Settle();
        gc.VideoRewardCompleted();
    }

    private IEnumerator<object?> WaitForVideo(IRewardedVideo video)
    {
        yield return null;
        while (waitingForVideo && video.IsShowing) yield return null;
        if (!waitingForVideo || settled) yield break;
        waitingForVideo = false;
        Engine.Log.Info("UIRevival: the video ended without its reward; the countdown goes on.");
        StartCountDown();
    }

    public void OnClose()
    {
        AudioPlay.audioPlay?.AudioClickButton();
        GameOver();
    }

    public void OnCloseShopIap()
    {
        AudioPlay.audioPlay?.AudioClickButton();
        waitingForShop = false;
        UI_DialogController.Instance?.CloseAllDialogs();
        if (!settled) StartCountDown();
    }

    private void GameOver()
    {
        if (settled) return;
        Engine.Time.TimeScale = 1f;
        Settle();
        GameController.instance?.ShowGameOver(false);
    }

    private void Revive(GameController gc)
    {
        Count(gc);
        Settle();
        gc.SpawnPlane();
    }

    private static void Count(GameController gc)
    {
        gc.m_Revival += 1;
        gc.m_DataUser.m_TotalRevive += 1;
        gc.m_DataUser.Save();
    }

    private void Settle()
    {
        settled = true;
        waitingForShop = false;
        StopCountDown();
        Object.SetActive(false);
    }
}
