using System.Collections;
using Swarmbreaker.Engine;
using Swarmbreaker.Sdk.Analytics;
using Swarmbreaker.Sdk.Services;
using LogType = Swarmbreaker.Sdk.Services.LogType;

namespace Swarmbreaker.Sdk.Ads;

public partial class AdsManager
{
    private const double ConsentRetryAfter = 30;
    private const double TooSoon = 3;
    private const double OutTimeTooLong = 1800;

    private Routine? appLeavingClear;
    private Routine? bannerOpenedClear;

    public void CheckShowBanner()
    {
        SdkLog.Info(Engine, "Kelvo :CheckShowBanner :NoAds=" + IsNoAds());
        if (IsNoAds()) return;
        foreach (var a in _readyAdsInstances) a.CheckShowBanner();
    }

    public void StartEnableBanner()
    {
        Flags.NotShowBanner = false;
        CheckShowBanner();
    }

    public void DestroyBanner()
    {
        foreach (var a in _readyAdsInstances) a.DestroyBanner();
    }

    public void SwitchBanner(bool toNative)
    {
        if (_readyAdsInstances.Count > 0) _readyAdsInstances[0].SwitchNativeBanner(toNative);
    }

    public void HideNative()
    {
        foreach (var a in _readyAdsInstances) a.HideNativeBanner();
    }

    /// <summary>Begins the first-time countdown: the seconds of play before any interstitial, kept across runs.</summary>
    public override void Register()
    {
        if (ReadCountDown() <= 0)
        {
            ValidTimePlayShowAds = true;
            return;
        }
        StartRoutine(CountDown());
    }

    protected override void OnApplicationFocus(bool hasFocus) => OnFocusChanged(hasFocus);

    protected override void OnApplicationPause(bool paused) => OnPauseChanged(paused);

    protected virtual void OnFocusChanged(bool hasFocus)
    {
        UIDebugLog.Log("OnApplicationFocus " + hasFocus, LogType.Service);
        double now = Now;
        if (now > ConsentRetryAfter)
        {
            // The active adapters: one whose consent is not settled never became ready, so the ready list lacks it.
            foreach (var a in _adsInstances)
            {
                if (!a.ConsentReady) a.LoadGDPR();
            }
        }
        if (!hasFocus)
        {
            _lastOutFocusTime = now;
            return;
        }
        // Every return frees the flags of the last one, whatever becomes of this return's interstitial.
        var flags = Flags;
        if (flags.AppLeaving)
        {
            StopRoutine(appLeavingClear);
            appLeavingClear = StartRoutine(ClearAfter(10f, static s => s.AppLeaving = false));
        }
        if (flags.BannerOpened)
        {
            StopRoutine(bannerOpenedClear);
            bannerOpenedClear = StartRoutine(ClearAfter(3f, static s => s.BannerOpened = false));
        }
        if (!Initialized) return;
        if (FireBaseController.FireBaseRemoteReady && _lastOutFocusTime is double outAt)
        {
            long away = (long)(now - outAt);
            // No value at all (none fetched, no default) means never: a missing setting would read 0 and drop every
            // ad, a loaded video included, on every return. A value given, 0 included, is followed as it is.
            if (RemoteConfigHelper.HasValue(RemoteConfigKey.seconds_to_dispose_ads)
                && RemoteConfigHelper.GetValueInt(RemoteConfigKey.seconds_to_dispose_ads) < away)
            {
                ClearAds();
                UIDebugLog.Log("Show inters fail :Dispose all ads", LogType.Ads);
                return;
            }
        }
        if (!Kernel.IsReady())
        {
            UIDebugLog.Log("Show inters fail : Kernel not ready", LogType.Ads);
            return;
        }
        if (now < TooSoon)
        {
            UIDebugLog.Log("Show inters fail : Time too soon < 3s", LogType.Ads);
            return;
        }
        if (!OnFocusValid())
        {
            UIDebugLog.Log("Show inters fail : OnFocusValid false", LogType.Ads);
            return;
        }
        if (now - _applicationOutTime > OutTimeTooLong)
        {
            UIDebugLog.Log("Show inters fail : _applicationOutTime too long", LogType.Ads);
            _applicationOutTime = now;
            return;
        }
        StartRoutine(DelayedAction(0.1f, ShowIntersOnFocus));
    }

    private void OnPauseChanged(bool paused)
    {
        UIDebugLog.Log("OnApplicationPause " + paused, LogType.Service);
        _applicationOutTime = Now;
    }

    private void ShowIntersOnFocus()
    {
        var log = KelvoLogCreator.CreateDefaultLogInterstitial("on_focus");
        if (!ShowInterstitial(log, true, inFocusIntersLevelCondition, null, 0)) OnInterstitialAdsNotShow?.Invoke(true);
    }

    private int ReadCountDown() => Engine.Preferences.GetInt(CountDownKey, countDownFirstTime);

    private IEnumerator CountDown()
    {
        int count = ReadCountDown();
        // Seconds of play: the countdown stands still while the game is paused.
        var second = new WaitForSeconds(1f);
        while (count > 0)
        {
            yield return second;
            count--;
            Engine.Preferences.SetInt(CountDownKey, count);
        }
        ValidTimePlayShowAds = true;
    }

    private static IEnumerator DelayedAction(float seconds, Action action)
    {
        yield return new WaitForSecondsRealtime(seconds);
        action();
    }

    private IEnumerator ClearAfter(float seconds, Action<AdsRunState> clear)
    {
        // Real time: a paused game must not keep a flag set, and with it every interstitial refused.
        yield return new WaitForSecondsRealtime(seconds);
        clear(Flags);
    }
}
