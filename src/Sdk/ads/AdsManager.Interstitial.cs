using System.Collections;
using System.Globalization;
using Swarmbreaker.Engine;
using Swarmbreaker.Sdk.Analytics;
using Swarmbreaker.Sdk.Services;
using LogType = Swarmbreaker.Sdk.Services.LogType;

namespace Swarmbreaker.Sdk.Ads;

public partial class AdsManager
{
    private const double NoFillEventGap = 60;

    /// <summary>
    /// Shows an interstitial when the rules allow one, inside the loading transition when there is one. True when an
    /// interstitial is being shown; with the transition that is from the call on, the ad itself following the fade-in
    /// and the hold. Whenever none shows, <paramref name="actionAfterAds"/> still runs at once, so a screen waiting
    /// for it never waits forever; when one shows it runs after the ad, under cover.
    /// </summary>
    public bool ShowInterstitial(KelvoLogShowInterstitial log, bool isOnFocus, bool conditionLevel, Action? actionAfterAds, int loadingIndex)
    {
        if (!ValidTimePlayShowAds)
        {
            UIDebugLog.Log("Couldn't start inters Ads : first-time countdown not over", LogType.Ads);
            // Refused like any other refusal: a caller that goes on in its action would otherwise wait for ever.
            RunRefusedAction(actionAfterAds);
            return false;
        }
        TimeStartInters = Now;
        KelvoAnalyticTracker.InterstitialLogName = log.placement;
        var adapter = IsInterstitialAdsValid(log.level, conditionLevel);
        if (adapter is null)
        {
            RunRefusedAction(actionAfterAds);
            return false;
        }
        CheckLoadLoadingTransition();
        if (LoadingTransition.Instance is { IsDestroyed: false } transition)
        {
            transition.SetFollowUp(actionAfterAds);
            StartRoutine(IeShowInterInTransition(log, adapter, transition, actionAfterAds, isOnFocus, loadingIndex));
            return true;
        }
        // The adapter's own answer: an ad that failed to show is not reported as shown (the focus rule then
        // raises its not-shown event).
        bool shown = ShowInters(log, isOnFocus, adapter);
        actionAfterAds?.Invoke();
        return shown;
    }

    /// <summary>
    /// The simple form: an interstitial for a placement and level in the "classic" mode, without the level rule. Its
    /// show events are those of the full form, sent once when the ad shows and not at all when it is refused.
    /// </summary>
    public bool ShowInterstitial(string placementName, bool isOnFocus, int level, LogParameter[]? logs)
    {
        var log = new KelvoLogShowInterstitial { placement = placementName, level = level, mode = "classic" };
        if (logs is { Length: > 0 }) log.SetExtraParameter(logs);
        return ShowInterstitial(log, isOnFocus, false, null, 0);
    }

    public bool IsInterstitialAdsReady() => GetInterstitialAds() is not null;

    /// <summary>The gate: the adapter to show from, or none with the reason in the ads log.</summary>
    public AdsInstance? IsInterstitialAdsValid(int level, bool conditionLevel)
    {
        if (!CustomValid()) return null;
        if (IsNoAds())
        {
            UIDebugLog.Log("Couldn't start inters Ads : NoAds=true", LogType.Ads);
            return null;
        }
        var flags = Flags;
        string? flag = flags.BannerOpened ? nameof(BannerOpened)
            : flags.OpenAdsOrInterstitialOpened ? nameof(OpenAdsOrInterstitialOpened)
            : flags.VideoOpened ? nameof(VideoOpened)
            : flags.AppLeaving ? nameof(AppLeaving)
            : null;
        if (flag is not null)
        {
            UIDebugLog.Log($"Couldn't start inters Ads :'{flag}:{true}", LogType.Ads);
            return null;
        }
        if (conditionLevel)
        {
            long start = RemoteConfigHelper.GetValueInt(RemoteConfigKey.start_level_show_interstitial);
            if (level < start)
            {
                UIDebugLog.Log(string.Create(CultureInfo.InvariantCulture,
                    $"Couldn't start inters Ads : Level condition not valid level={level} < {start}(condition)"), LogType.Ads);
                return null;
            }
        }
        if (!CheckConditionTimeGap(level))
        {
            float elapsed = (float)(Now - flags.LastTimeShowInters);
            long gap = RemoteConfigHelper.GetValueInt(RemoteConfigKey.interstitial_time_gap);
            UIDebugLog.Log(string.Create(CultureInfo.InvariantCulture,
                $"Couldn't start inters Ads : Time gap invalid {elapsed} < interstitial_time_gap={gap})"), LogType.Ads);
            return null;
        }
        var adapter = GetInterstitialAds();
        if (adapter is not null) return adapter;
        UIDebugLog.Log(string.Create(CultureInfo.InvariantCulture, $"Couldn't start inters Ads : No ads ready, total source ={_adsInstances.Length}"), LogType.Ads);
        double now = Now;
        if (Kernel.IsInternetConnection() && _adsInstances.Length > 0
            && now - _lastTimeFailed > NoFillEventGap && now - flags.LastTimeShowInters > NoFillEventGap)
        {
            new CustomKelvoLog("show_interstitial_fail_no_ads", []).Post(true);
            _lastTimeFailed = now;
        }
        return null;
    }

    private bool CheckConditionTimeGap(int level)
    {
        int plain = (int)RemoteConfigHelper.GetValueInt(RemoteConfigKey.interstitial_time_gap);
        var remote = Kernel.ResolveQuiet<FireBaseController>()?.remoteConfigController;
        int gap = remote?.GetValueByLevel(RemoteConfigKey.by_level_condition_interstitial_time_gap, level, plain) ?? plain;
        // Frame times are sums of 1/60 s: a difference equal to the gap, up to rounding, passes.
        return Now - Flags.LastTimeShowInters >= gap - 1e-6;
    }

    private AdsInstance? GetInterstitialAds()
    {
        if (_readyAdsInstances.Count == 0) SdkLog.Error(Engine, "Kelvo no AdsIntance initialized");
        foreach (var a in _readyAdsInstances)
        {
            if (!a.IsInterstitialReady()) continue;
            SdkLog.Info(Engine, "ads ready:" + a);
            return a;
        }
        return null;
    }

    private void CheckLoadLoadingTransition()
    {
        if (LoadingTransition.Instance is { IsDestroyed: false }) return;
        Engine.FindFirst<LoadingTransition>(includeInactive: true)?.CheckRegister();
    }

    private IEnumerator IeShowInterInTransition(KelvoLogShowInterstitial log, AdsInstance adapter, LoadingTransition transition,
        Action? nextGame, bool isOnFocus, int loadingIndex)
    {
        yield return transition.LoadingIn(loadingIndex);
        if (ShowInters(log, isOnFocus, adapter))
        {
            // The cover stays until the ad has closed: in the window the game goes on behind it.
            yield return new WaitWhile(adapter.IntersIsShowing);
        }
        yield return transition.LoadingOut(nextGame);
    }

    /// <summary>Shows the adapter's interstitial and, only when it really showed, counts and logs it.</summary>
    private bool ShowInters(KelvoLogShowInterstitial log, bool isOnFocus, AdsInstance adapter)
    {
        if (!adapter.ShowInterstitial(isOnFocus))
        {
            UIDebugLog.Log("ShowInterstitial: the ad could not be shown", LogType.Ads);
            return false;
        }
        Flags.LastTimeShowInters = Now;
        new KelvoLogScreenView { screen_name = "IntersAds", saveLastScreen = false }.Post();
        onInterstitialShow.Raise(true);
        log.Post();
        Kernel.LogAppFlyer(EventNameEnumForAf.af_ad_view, [new LogParameter(ParameterEnum.af_adrev_ad_type, EventNameEnumForAf.show_interstitial.ToString())]);
        Kernel.LogAppFlyer(EventNameEnumForAf.show_interstitial);
        UIDebugLog.Log("ShowInterstitial invoked", LogType.Ads);
        return true;
    }

    private static void RunRefusedAction(Action? action)
    {
        if (action is null) return;
        UIDebugLog.Log("no ads, invoke action", LogType.Service);
        action();
    }
}
