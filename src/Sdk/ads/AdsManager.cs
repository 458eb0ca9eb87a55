using System.Collections;
using Swarmbreaker.Engine;
using Swarmbreaker.Sdk.Analytics;
using Swarmbreaker.Sdk.Services;
using LogType = Swarmbreaker.Sdk.Services.LogType;

namespace Swarmbreaker.Sdk.Ads;

/// <summary>
/// The ads service: a kernel service on the kernel's object that owns the ad-network adapters beside it. It picks
/// the active adapters, hands them its event holders, tracks which have reported ready with consent, keeps the
/// run-wide flags that tell an ad is open and the no-ads switch, and fans banner and test operations out to the
/// ready adapters. Every time gap it measures is on one clock: real seconds since start-up.
/// </summary>
public partial class AdsManager : BaseService, IAdsServiceHooks
{
    public const string NoAdsKey = "NoAds";
    public const string PlayTimesOrLevelKey = "PlayTimesOrLevel";
    public const string CountDownKey = "count_down_to_first_time_show_ads";

    /// <summary><see cref="Initialized"/> also waits for every active adapter's consent.</summary>
    public bool waitConsentForm = true;

    /// <summary>Apply the start-level rule to the interstitial asked for when the game regains focus.</summary>
    public bool inFocusIntersLevelCondition = true;

    /// <summary>Seconds of play before the first interstitial may show (when nothing is stored).</summary>
    public int countDownFirstTime = 60;

    public readonly BaseAction onReady = new();
    public readonly BaseAction onVideoRewarded = new();
    public readonly BooleanAction onVideoLoaded = new();
    public readonly BooleanAction onBannerShow = new();
    public readonly BooleanAction onInterstitialShow = new();
    private readonly IntAction _onAnAdsInstanceInitialized = new();

    public bool isVideoReady;
    public int testSwitch;

    private bool _initilized;
    private Action? _rewardedAction;
    private KelvoLogVideoRewarded? _videoLog;
    private AdsInstance[] _adsInstances = [];
    private readonly Dictionary<Type, AdsInstance> _screenContainer = new();
    private readonly List<AdsInstance> _readyAdsInstances = new();
    private PlayerPrefRemoteString? mediation_platform;
    private double _lastTimeFailed;
    private double _applicationOutTime;
    private double? _lastOutFocusTime;
    private bool started;

    public AdsManager() => forceInitialized = true;

    private AdsRunState Flags => AdsRunState.For(Engine);

    /// <summary>Real seconds since start-up: the one clock of every ads time gap.</summary>
    private double Now => Time.UnscaledSecondsAsDouble;

    public bool ConsentReady { get; set; }

    public bool TrueInitialized { get; set; }

    public bool ValidTimePlayShowAds { get; set; }

    public double TimeStartVideo { get; set; }

    public double TimeStartInters { get; set; }

    /// <summary>The active adapters in choice order; an adapter's index is its position here.</summary>
    public IReadOnlyList<AdsInstance> ActiveAdapters => _adsInstances;

    /// <summary>The adapters that reported ready, each once, in arrival order.</summary>
    public IReadOnlyList<AdsInstance> ReadyAdapters => _readyAdsInstances;

    /// <summary>Ready for the kernel: started, every active adapter reported and, while <see cref="waitConsentForm"/> is set, all with consent.</summary>
    public override bool Initialized
    {
        get => _initilized && (!waitConsentForm || ConsentReady || (started && _adsInstances.Length == 0));
        set => _initilized = value;
    }

    public static bool NoAds
    {
        get => GameEngine.Current?.Preferences.GetInt(NoAdsKey) == 1;
        private set => GameEngine.Current?.Preferences.SetInt(NoAdsKey, value ? 1 : 0);
    }

    public static int PlayTimesOrLevel
    {
        get => GameEngine.Current?.Preferences.GetInt(PlayTimesOrLevelKey) ?? 0;
        set => GameEngine.Current?.Preferences.SetInt(PlayTimesOrLevelKey, value);
    }

    public static bool AppLeaving
    {
        get => AdsRunState.Current?.AppLeaving ?? false;
        set => SetFlag(static (s, v) => s.AppLeaving = v, value);
    }

    public static bool VideoOpened
    {
        get => AdsRunState.Current?.VideoOpened ?? false;
        set => SetFlag(static (s, v) => s.VideoOpened = v, value);
    }

    public static bool OpenAdsOrInterstitialOpened
    {
        get => AdsRunState.Current?.OpenAdsOrInterstitialOpened ?? false;
        set => SetFlag(static (s, v) => s.OpenAdsOrInterstitialOpened = v, value);
    }

    public static bool BannerOpened
    {
        get => AdsRunState.Current?.BannerOpened ?? false;
        set => SetFlag(static (s, v) => s.BannerOpened = v, value);
    }

    public static bool NotShowBanner => AdsRunState.Current?.NotShowBanner ?? false;

    public static float BannerHeight
    {
        get => AdsRunState.Current?.BannerHeight ?? 0f;
        set
        {
            if (AdsRunState.Current is { } s) s.BannerHeight = value;
        }
    }

    /// <summary>Called with true when an interstitial asked for on a return to the game is not shown; may be none.</summary>
    public static Action<bool>? OnInterstitialAdsNotShow
    {
        get => AdsRunState.Current?.OnInterstitialAdsNotShow;
        set
        {
            if (AdsRunState.Current is { } s) s.OnInterstitialAdsNotShow = value;
        }
    }

    /// <summary>Real seconds since start-up when the last full-screen ad showed.</summary>
    public static double LastTimeShowInters => AdsRunState.Current?.LastTimeShowInters ?? -999;

    bool IAdsServiceHooks.AppLeaving
    {
        get => Flags.AppLeaving;
        set => Flags.AppLeaving = value;
    }

    public static bool IsAdsOpened() => VideoOpened || OpenAdsOrInterstitialOpened || BannerOpened;

    /// <summary>The interstitial gap counts from now (a consent form was closed).</summary>
    public static void FakeLastTimeShowBanner()
    {
        if (GameEngine.Current is { } e) AdsRunState.For(e).LastTimeShowInters = e.Time.UnscaledSecondsAsDouble;
    }

    public static void AskAtt()
    {
    }

    public virtual bool IsNoAds() => NoAds;

    public virtual bool CustomValid() => true;

    public virtual bool OnFocusValid() => true;

    public void EnableNoAds()
    {
        NoAds = true;
        CheckNoAds();
    }

    public void DisableNoAds()
    {
        NoAds = false;
        ClearAds();
    }

    public void CheckNoAds()
    {
        foreach (var a in _readyAdsInstances)
        {
            a.showBanner = !IsNoAds();
            a.DestroyBanner();
        }
    }

    /// <summary>Every ready adapter drops its ads and loads them again.</summary>
    public void ClearAds()
    {
        foreach (var a in _readyAdsInstances) a.RequestNewAds();
    }

    public void AddOnVideoLoaded(Action<bool> handler) => onVideoLoaded.Action.Add(handler);

    public T? Resolve<T>() where T : AdsInstance => _screenContainer.TryGetValue(typeof(T), out var a) ? (T)a : null;

    public bool IsVideoAdsReady() => Any(static a => a.IsVideoAdsReady());

    public bool IsBannerShowing() => Any(static a => a.BannerIsShowing());

    public bool IsVideoShowing() => Any(static a => a.VideoIsShowing());

    public bool IsIntersShowing() => Any(static a => a.IntersIsShowing());

    public void EnableTestAdsThenClearAds()
    {
        foreach (var a in _readyAdsInstances) a.EnableTestAds();
        ClearAds();
    }

    public void ShowAdsIds()
    {
        foreach (var a in _readyAdsInstances) a.ShowId();
    }

    public void ShowDebugInspector()
    {
        if (_readyAdsInstances.Count > 0) _readyAdsInstances[0].ShowDebugger();
    }

    void IAdsServiceHooks.StartEnableBanner() => StartEnableBanner();

    protected override void Start()
    {
        _onAnAdsInstanceInitialized.Action.Add(CheckInitialized);
        onVideoLoaded.Action.Add(OnVideoLoadedChangedHandler);
        onVideoRewarded.Action.Add(OnVideoFinishHandler);
        _screenContainer.Clear();
        _adsInstances = ChooseAdapters();
        started = true;
        if (_adsInstances.Length == 0) UIDebugLog.Log("No ad adapter is active: no ads will show.", LogType.Service);
        StartRoutine(SetupAdapters());
        Initialized = true;
    }

    protected override void OnDestroy()
    {
        _onAnAdsInstanceInitialized.Action.Remove(CheckInitialized);
        onVideoLoaded.Action.Remove(OnVideoLoadedChangedHandler);
        onVideoRewarded.Action.Remove(OnVideoFinishHandler);
    }

    private IEnumerator SetupAdapters()
    {
        // Game time: the adapters start half a second of play after the service.
        yield return new WaitForSeconds(0.5f);
        for (int i = 0; i < _adsInstances.Length; i++)
        {
            var a = _adsInstances[i];
            _screenContainer[a.GetType()] = a;
            a.SetupAction(i, _onAnAdsInstanceInitialized, onVideoLoaded, onVideoRewarded, onBannerShow, !IsNoAds());
        }
    }

    private void CheckInitialized(int index)
    {
        if (index < 0 || index >= _adsInstances.Length) return;
        var adapter = _adsInstances[index];
        // Each adapter counts once: one reporting twice must not stand in for another that has not.
        if (_readyAdsInstances.Contains(adapter)) return;
        _readyAdsInstances.Add(adapter);
        bool all = true;
        foreach (var a in _readyAdsInstances) all &= a.ConsentReady;
        ConsentReady = all && _readyAdsInstances.Count == _adsInstances.Length;
        if (_readyAdsInstances.Count != _adsInstances.Length) return;
        if (onReady.HasListeners) onReady.Raise();
        TrueInitialized = true;
        onReady.Destroy();
    }

    private void OnVideoLoadedChangedHandler(bool ready) => isVideoReady = IsVideoAdsReady();

    private bool Any(Func<AdsInstance, bool> test)
    {
        foreach (var a in _readyAdsInstances)
        {
            if (test(a)) return true;
        }
        return false;
    }

    private static void SetFlag(Action<AdsRunState, bool> set, bool value)
    {
        if (AdsRunState.Current is { } s) set(s, value);
    }
}
