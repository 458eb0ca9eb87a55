using System.Collections;
using Swarmbreaker.Engine;
using Swarmbreaker.Sdk.Analytics;
using Swarmbreaker.Sdk.Services;
using LogType = Swarmbreaker.Sdk.Services.LogType;

namespace Swarmbreaker.Sdk.Ads;

/// <summary>
/// The adapter that serves all five formats through the local ad network and asks for consent through the one
/// consent flow. Start-up: consent first, then the network, then the first load of every format. Every network
/// callback is handed to the main thread before it touches the adapter, the service's flags or the analytics.
/// </summary>
public partial class AdsInstanceAdmob : AdsInstance
{
    public const string CacheConsentKey = "cache_consent_admob";
    public const string TestDeviceIdKey = "test_device_id";

    public const string TestBannerId = "ca-app-pub-0000000000000000/1000000001";
    public const string TestInterstitialId = "ca-app-pub-0000000000000000/1000000002";
    public const string TestVideoId = "ca-app-pub-0000000000000000/1000000003";
    public const string TestOpenId = "ca-app-pub-0000000000000000/1000000004";
    public const string TestNativeBannerId = TestBannerId;

    public string androidAppId = "";
    public string iosAppId = "";

    /// <summary>Write the detailed lines.</summary>
    public bool logFail = true;

    /// <summary>Run the consent flow at set-up.</summary>
    public bool loadGDPR = true;

    public string[] testDeviceIds = ["7C0D4F1A9B3E5D2C8A6F0E4B1D9C3A57"];

    public string bannerId = "ca-app-pub-7301946058112233/2290117301";
    public string interstitialId = "ca-app-pub-7301946058112233/2290117302";
    public string videoId = "ca-app-pub-7301946058112233/2290117303";
    public string openId = "ca-app-pub-7301946058112233/2290117304";
    public string nativeBannerId = "ca-app-pub-7301946058112233/2290117305";

    public readonly PlayerPrefRemoteBool useOpenAdsAsInterstitial = new(RemoteConfigKey.use_open_ads_as_interstitial, false);
    public readonly PlayerPrefRemoteBool forceDisableTestAds = new(RemoteConfigKey.force_disable_test_ads, false);

    public string? bannerAdapter, interstitialAdapter, rewardedAdapter, openAdsAdapter, nativeBannerAdapter;

    /// <summary>A consent form was shown in this run.</summary>
    public bool consentFlag;

    public IReadOnlyDictionary<string, AdapterState>? status;

    private double _lastTimeFocus;

    public string AndroidAppId => androidAppId;

    public string IosAppId => iosAppId;

    private AdStandIns StandIns => AdStandIns.For(Engine);

    private MobileAdsStandIn Network => StandIns.Network;

    private double Now => Time.UnscaledSecondsAsDouble;

    public override void SetupAction(int index, IntAction onInitialized, BooleanAction onVideoAdsLoaded, BaseAction onVideoAdsRewarded,
        BooleanAction bannerShowed, bool bannerShow)
    {
        SdkLog.Info(Engine, "prask " + StandIns.Consent.ConsentStatus);
        if (RemoteConfigHelper.GetValueBoolean(RemoteConfigKey.gdpr_reset))
        {
            SdkLog.Error(Engine, "Reset GDPR");
            StandIns.Consent.Reset();
            Engine.Preferences.SetInt(CacheConsentKey, 0);
        }
        base.SetupAction(index, onInitialized, onVideoAdsLoaded, onVideoAdsRewarded, bannerShowed, bannerShow);
        if (!loadGDPR || RemoteConfigHelper.GetValueBoolean(RemoteConfigKey.gdpr_ignore)) SettleConsent();
        else LoadGDPR();
        StartRoutine(WaitFor(3f));
    }

    public override bool IsRemoteActive() => RemoteConfigHelper.GetValueString(RemoteConfigKey.mediation_platform) == "admob";

    public override bool IsInitialized() => Initialized;

    public override void ShowId()
    {
        UIDebugLog.Log("AdmobId :BannerId:" + GetLast(BannerId, 6), LogType.Ads);
        UIDebugLog.Log("AdmobId :InterstitialId:" + GetLast(InterstitialId, 6), LogType.Ads);
        UIDebugLog.Log("AdmobId :VideoId:" + GetLast(VideoId, 6), LogType.Ads);
        UIDebugLog.Log("AdmobId :OpenId:" + GetLast(OpenId, 6), LogType.Ads);
        UIDebugLog.Log("AdmobId :NativeBannerId:" + GetLast(NativeBannerId, 6), LogType.Ads);
        if (status is null) return;
        foreach (var pair in status) UIDebugLog.Log($"admob Adapter={pair.Key} InitializationState={pair.Value}", LogType.Ads);
    }

    public override void ShowDebugger()
    {
        Network.OpenAdInspector(error => OnMain(() =>
        {
            if (error is not null) UIDebugLog.Log("OpenAdInspector :" + error.Message, LogType.Ads);
        }));
        UIDebugLog.Log(nameof(AdsInstanceAdmob) + " ShowDebugger", LogType.Ads);
    }

    public override void FillTestAdsId()
    {
        ForgetIdSettings();
        bannerId = TestBannerId;
        interstitialId = TestInterstitialId;
        videoId = TestVideoId;
        openId = TestOpenId;
        nativeBannerId = TestNativeBannerId;
    }

    /// <summary>Drops every ad and loads all formats again; the retry counters stay.</summary>
    public override void RequestNewAds()
    {
        UIDebugLog.Log("RequestNewAds", LogType.Ads);
        DropBanner();
        _bannerState = AdsState.NotStart;
        showBanner = true;
        DropNativeBanner();
        _nativeBannerState = AdsState.NotStart;
        DropInterstitial();
        _intersState = AdsState.NotStart;
        DropAppOpen();
        _openAdsState = AdsState.NotStart;
        DropRewarded();
        _rewardedState = AdsState.NotStart;
        VideoLoaded.Raise(false);
        RequestBannerAfter(1f);
        RequestNativeBannerAfter(1f);
        RequestInterstitialAfter(2f);
        RequestAppOpenAfter(3f);
        RequestRewardedAfter(4f);
        Analytics?.LogEvent("RequestNewAds");
    }

    protected override void OnApplicationFocus(bool hasFocus)
    {
        if (!hasFocus) return;
        double now = Now;
        if (now - _lastTimeFocus > 1800 && Initialized && Network.IsInitialized)
        {
            RequestBannerAfter(1f);
            RequestNativeBannerAfter(1f);
            RequestInterstitialAfter(5f);
            RequestRewardedAfter(12f);
        }
        _lastTimeFocus = now;
    }

    private void SettleConsent()
    {
        ConsentReady = true;
        Initialized = true;
        CheckInitialized();
    }

    private IEnumerator WaitFor(float timeWaitMax)
    {
        float t = timeWaitMax;
        while (t > 0f && !FireBaseController.DependencyStatusAvailable)
        {
            yield return null;
            t -= Time.DeltaTime;
        }
        while (!ConsentReady) yield return null;
        SdkLog.Info(Engine, "prask wait to consent ready : pass");
        SetupAdmob(FireBaseController.DependencyStatusAvailable);
    }

    private void SetupAdmob(bool logFireBaseInitFinish)
    {
        SdkLog.Info(Engine, "prask SetupAdmob");
#if DEBUG
        Network.SetRequestConfiguration(TestDeviceHashes());
#endif
        Network.Initialize(map => OnMain(() => InitComplete(map)));
        if (Kernel.IsReady() && logFireBaseInitFinish) Analytics?.LogEvent("admob_sdk_init_start", "flow_seq", "1");
    }

    private void InitComplete(IReadOnlyDictionary<string, AdapterState> map)
    {
        SdkLog.Info(Engine, "prask SetupAdmob HandleInitCompleteAction");
        if (Kernel.IsReady()) Analytics?.LogEvent("admob_sdk_init_complete", "flow_seq", "2");
        else Kernel.KernelLoaded.Action.Add(() => Kernel.ResolveQuiet<FireBaseController>()?.LogEvent("admob_sdk_init_complete", "flow_seq", "2"));
        status = map;
        ShowId();
        UIDebugLog.Log("admob : _initialized", LogType.Ads);
        RequestBannerAfter(0.5f);
        RequestNativeBannerAfter(1f);
        RequestInterstitialAfter(1f);
        RequestAppOpenAfter(1f);
        RequestRewardedAfter(1f);
    }

    /// <summary>Test devices the builds register: a simulator, the scene's list and this device's stored id.</summary>
    internal List<string> TestDeviceHashes()
    {
        var list = new List<string> { "SIMULATOR" };
        list.AddRange(testDeviceIds);
        var stored = Engine.Preferences.GetString(TestDeviceIdKey);
        if (stored.Length > 0) list.Add(stored);
        return list;
    }

    private static FireBaseController? Analytics => Kernel.ResolveQuiet<FireBaseController>();

    /// <summary>Hands a network callback's work to the main thread; it runs in a coming frame.</summary>
    private void OnMain(Action action) => StandIns.Executor.Post(() =>
    {
        if (!IsDestroyed) action();
    });
}
