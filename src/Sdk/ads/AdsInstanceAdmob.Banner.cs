/*
 * Runs the normal and the native banner, each with its own view, state and retry counter.
 * CheckShowBanner starts the requests; a request passes the shared checks in BannerAllowed,
 * creates a view, attaches its handlers and loads it. A failed load or a closed page drops the
 * view and schedules a new request. In both state fields Loaded means loaded and visible, while
 * Hidden means loaded but not visible, and the show and hide methods act on a view only in the
 * matching state. The inherited isNative records which banner holds the place.
 */
using System.Collections;
using Swarmbreaker.Engine;
using Swarmbreaker.Sdk.Analytics;
using Swarmbreaker.Sdk.Services;
using LogType = Swarmbreaker.Sdk.Services.LogType;

namespace Swarmbreaker.Sdk.Ads;

public partial class AdsInstanceAdmob
{
    private StandInBannerView? _bannerView, _nativeBannerView;
    private AdsState _bannerState, _nativeBannerState;
    private AdSize? _adaptiveSize;
    private string? _lastBanner;
    private int _retryBannerAttempt, _retryNativeBannerAttempt;

    public AdsState BannerState => _bannerState;

    public AdsState NativeBannerState => _nativeBannerState;

    public int BannerRetryAttempt => _retryBannerAttempt;

    public override void CheckShowBanner()
    {
        // Requesting, Loaded and Hidden are left alone, so repeated calls neither start a second
        // load nor replace a view that already has an ad.
        if (_bannerState is AdsState.NotStart or AdsState.Failed or AdsState.Closed) RequestBanner();
        if (_nativeBannerState is AdsState.NotStart or AdsState.Failed or AdsState.Closed) RequestNativeBanner();
    }

    public override void HideBanner()
    {
        // Raised in every state, even when there is no visible banner to hide.
        OnBannerShow.Raise(false);
        if (_bannerState != AdsState.Loaded) return;
        _bannerView?.Hide();
        _bannerState = AdsState.Hidden;
    }

    public override void ShowBanner()
    {
        // A banner that is still loading or has failed can't be shown: listeners hear false and
        // the state stays as it is.
        if (_bannerState != AdsState.Hidden)
        {
            OnBannerShow.Raise(false);
            return;
        }
        // The two banners share the bottom of the screen: never both at once.
        if (_nativeBannerState == AdsState.Loaded) HideNativeBanner();
        isNative = false;
        OnBannerShow.Raise(true);
        _bannerView?.Show();
        _bannerState = AdsState.Loaded;
    }

    public override bool BannerIsShowing()
    {
        UIDebugLog.Log(_bannerState.ToString(), LogType.Ads);
        return _bannerState == AdsState.Loaded;
    }

    public override void DestroyBanner()
    {
        // NotStart is one of the states from which CheckShowBanner requests a banner again.
        _bannerState = AdsState.NotStart;
        OnBannerShow.Raise(false);
        DropBanner();
    }

    public override void HideNativeBanner()
    {
        if (_nativeBannerState != AdsState.Loaded) return;
        _nativeBannerView?.Hide();
        _nativeBannerState = AdsState.Hidden;
    }

    public override void ShowNativeBanner()
    {
        if (_nativeBannerState != AdsState.Hidden) return;
        // HideBanner also raises OnBannerShow with false, and nothing here raises it with true, so
        // the event doesn't announce the native banner.
        if (_bannerState == AdsState.Loaded) HideBanner();
        _nativeBannerView?.Show();
        _nativeBannerState = AdsState.Loaded;
    }

    /// <summary>
    /// Hidden counts as ready because a native banner loads into that state; SwitchNativeBanner
    /// needs true here before it hides the normal banner.
    /// </summary>
    public override bool IsNativeReady() => _nativeBannerState is AdsState.Loaded or AdsState.Hidden;

    private void RequestBannerAfter(float seconds) => StartRoutine(IeRequestBanner(seconds));

    private void RequestNativeBannerAfter(float seconds) => StartRoutine(IeRequestNativeBanner(seconds));

    private IEnumerator IeRequestBanner(float seconds)
    {
        UIDebugLog.Log("IeRequestBanner", LogType.Ads);
        yield return new WaitForSeconds(seconds);
        RequestBanner();
    }

    private IEnumerator IeRequestNativeBanner(float seconds)
    {
        UIDebugLog.Log("IeRequestNativeBanner", LogType.Ads);
        yield return new WaitForSeconds(seconds);
        RequestNativeBanner();
    }

    private void RequestBanner()
    {
        var id = BannerId;
        // An empty id ends in Failed with no retry scheduled; a later CheckShowBanner may try
        // again.
        if (id.Length == 0)
        {
            _bannerState = AdsState.Failed;
            UIDebugLog.Log("RequestBanner Fail BannerId null", LogType.Ads);
            return;
        }
        if (!BannerAllowed("AdsInstanceAdmob: RequestBanner failed no Internet", "Banner not show NoAds", "Banner not show NotShowBanner", BannerLoadFailed)) return;
        if (!showBanner)
        {
            _bannerState = AdsState.NotStart;
            return;
        }
        // Prevents overlapping requests: after a failure a retry is waiting, and if
        // CheckShowBanner starts a load before it fires, the retry finds Requesting and stops
        // here.
        if (_bannerState == AdsState.Requesting || !Initialized) return;
        LogDetail("AdsInstanceAdmob: RequestBanner" + GetLast(id, 6));
        DropBanner();
        _adaptiveSize = AdSize.GetCurrentOrientationAnchoredAdaptiveBannerAdSizeWithWidth(AdSize.FullWidth);
        var view = Network.CreateBannerView(id, _adaptiveSize);
        _bannerView = view;
        // Loaded while the native banner stands in its place: it stays hidden.
        if (isNative) view.Hide();
        // This handler and the next two compare their own view with the field, so late events from
        // a view already dropped or replaced don't change the current banner's state.
        view.OnBannerAdLoaded += () => OnMain(() => { if (_bannerView == view) BannerLoaded(view); });
        view.OnBannerAdLoadFailed += error => OnMain(() => { if (_bannerView == view) BannerLoadFailed(error); });
        view.OnAdFullScreenContentOpened += () => OnMain(() => { if (_bannerView == view) BannerOpenedPage(); });
        view.OnAdFullScreenContentClosed += () => OnMain(() => BannerClosedPage(view));
        view.OnAdClicked += () => OnMain(() => PostClick(AdTypeLog.banner, "banner"));
        view.OnAdPaid += value => OnMain(() => HandleAdPaidEvent(value, AdTypeLog.banner, bannerAdapter, view.GetResponseInfo(), AdTypeLog.banner));
        // The load starts only after the handlers are attached, so that none of its events is
        // missed.
        view.LoadAd();
        _bannerState = AdsState.Requesting;
        SendRequested(AdTypeLog.banner);
    }

    private void RequestNativeBanner()
    {
        var id = NativeBannerId;
        if (id.Length == 0)
        {
            _nativeBannerState = AdsState.NotStart;
            UIDebugLog.Log("RequestNativeBanner Fail NativeBannerId null", LogType.Ads);
            return;
        }
        // Tested before BannerAllowed, so that a switched-off native banner doesn't enter the
        // retry loop that a missing connection or consent starts.
        if (!LoadNative) return;
        if (!BannerAllowed("AdsInstanceAdmob: RequestNativeBanner failed no Internet", "Banner not show NoAds", "NativeBanner not showNotShowBanner", NativeBannerLoadFailed)) return;
        if (!showBanner)
        {
            _nativeBannerState = AdsState.NotStart;
            return;
        }
        if (_nativeBannerState == AdsState.Requesting || !Initialized) return;
        LogDetail("AdsInstanceAdmob: RequestNativeBanner" + GetLast(id, 6));
        DropNativeBanner();
        var view = Network.CreateBannerView(id, AdSize.MediumRectangle);
        _nativeBannerView = view;
        // It loads hidden: only a switch puts it in the banner's place.
        view.Hide();
        view.OnBannerAdLoaded += () => OnMain(() => { if (_nativeBannerView == view) NativeBannerLoaded(view); });
        view.OnBannerAdLoadFailed += error => OnMain(() => { if (_nativeBannerView == view) NativeBannerLoadFailed(error); });
        view.OnAdFullScreenContentOpened += () => OnMain(() => LogDetail("HandleNativeBannerAdOpened event received"));
        view.OnAdFullScreenContentClosed += () => OnMain(() => NativeClosedPage(view));
        view.OnAdClicked += () => OnMain(() => PostClick(AdTypeLog.native, "banner"));
        view.OnAdPaid += value => OnMain(() => HandleAdPaidEvent(value, AdTypeLog.native_banner, nativeBannerAdapter, view.GetResponseInfo(), AdTypeLog.native_banner));
        view.LoadAd();
        _nativeBannerState = AdsState.Requesting;
        SendRequested(AdTypeLog.native_banner);
    }

    /// <summary>The refusals both banner requests share; false when the request stops here.</summary>
    private bool BannerAllowed(string noInternet, string noAds, string notShow, Action<AdError?> fail)
    {
        // A missing connection or consent can pass, so both cases call fail with null, which sets
        // the state to Failed, drops the view and schedules a retry.
        if (!Kernel.IsInternetConnection())
        {
            LogDetail(noInternet, LogType.Service);
            fail(null);
            return false;
        }
        if (!ConsentReady)
        {
            LogDetail("AdsInstanceAdmob: Consent is not set", LogType.Service);
            fail(null);
            return false;
        }
        // NoAds and NotShowBanner return without calling fail: the state stays and no retry is
        // scheduled.
        if (AdsManager.NoAds)
        {
            UIDebugLog.Log(noAds, LogType.Ads);
            return false;
        }
        if (AdsManager.NotShowBanner)
        {
            UIDebugLog.Log(notShow, LogType.Ads);
            return false;
        }
        return true;
    }

    private void BannerLoaded(StandInBannerView view)
    {
        var id = BannerId;
        // Logs the id only when it differs from the last one logged, so reloads of the same unit
        // don't repeat the line.
        if (!string.Equals(id, _lastBanner, StringComparison.Ordinal))
        {
            _lastBanner = id;
            UIDebugLog.Log("HandleBannerAdLoaded=" + GetLast(id, 6), LogType.Ads);
        }
        // While the native banner is visible the new banner is kept back as Hidden, the state from
        // which ShowBanner can bring it up after a switch.
        if (isNative && _nativeBannerState == AdsState.Loaded)
        {
            view.Hide();
            _bannerState = AdsState.Hidden;
        }
        else
        {
            _bannerState = AdsState.Loaded;
            OnBannerShow.Raise(true);
        }
        // The state is already settled here; without response info only the height, the adapter
        // name and the loaded event are skipped.
        if (view.GetResponseInfo() is not { } info) return;
        AdsManager.BannerHeight = view.GetHeightInPixels();
        bannerAdapter = info.MediationAdapterClassName;
        try
        {
            SendLoaded(AdTypeLog.banner, info);
        }
        catch (Exception e)
        {
            // An exception from the loaded event is only logged, so the banner stays in use.
            Analytics?.LogCrashException(e);
        }
    }

    /// <summary>
    /// A null error comes from BannerAllowed and means that nothing was sent to the network, so no
    /// load-failed event goes out. The retry is scheduled either way.
    /// </summary>
    private void BannerLoadFailed(AdError? error)
    {
        _bannerState = AdsState.Failed;
        StartRoutine(After(0.1, false, () => OnBannerShow.Raise(false)));
        int delay = NextRetryDelay(ref _retryBannerAttempt, BannerRetryCap);
        DropBanner();
        RequestBannerAfter(delay);
        LogDetail("HandleBannerAdFailedToLoad (" + GetLast(BannerId, 6) + ")  event received with message: " + (error?.Message ?? "adError=null"));
        LogDetail("Reload Banner in " + delay + " seconds");
        if (error is not null) SendLoadFailed(AdTypeLog.banner, error);
    }

    private void BannerOpenedPage()
    {
        AdsManager.BannerOpened = true;
        StartRoutine(After(0.1, false, () => OnBannerShow.Raise(false)));
        LogDetail("HandleBannerAdOpened event received");
    }

    private void BannerClosedPage(StandInBannerView view)
    {
        // Read before DestroyBanner destroys the view. Counted from the close, the new request
        // follows after 0.5 s, while BannerOpened stays true until 5 s.
        var info = view.GetResponseInfo();
        SendAdEvent("admob_ad_close", 12, AdTypeLog.banner, ResponseId(info), Source(info));
        DestroyBanner();
        RequestBannerAfter(0.5f);
        StartRoutine(After(0.1, false, () => OnBannerShow.Raise(false)));
        LogDetail("HandleBannerAdClosed event received");
        StartRoutine(After(5, true, () => AdsManager.BannerOpened = false));
    }

    private void NativeBannerLoaded(StandInBannerView view)
    {
        // Set to Hidden first, because that is the only state ShowNativeBanner accepts below.
        _nativeBannerState = AdsState.Hidden;
        UIDebugLog.Log("on NativeBanner Load:" + GetLast(NativeBannerId, 6), LogType.Service);
        nativeBannerAdapter = view.GetResponseInfo()?.MediationAdapterClassName;
        // Standing in the banner's place already (a reload after a switch): show it there.
        if (isNative) ShowNativeBanner();
        try
        {
            SendLoaded(AdTypeLog.native_banner, view.GetResponseInfo());
        }
        catch (Exception e)
        {
            SdkLog.Error(Engine, "Native banner load event failed: " + e);
            // Unlike BannerLoaded, this passes the exception on after logging it; the state and
            // the display have been set by then.
            throw;
        }
    }

    private void NativeBannerLoadFailed(AdError? error)
    {
        _nativeBannerState = AdsState.Failed;
        int delay = NextRetryDelay(ref _retryNativeBannerAttempt, BannerRetryCap);
        DropNativeBanner();
        RequestNativeBannerAfter(delay);
        LogDetail("HandleNativeBannerAdFailedToLoad (" + GetLast(NativeBannerId, 6) + ")  event received with message: " + (error?.Message ?? "adError=null"));
        LogDetail("Reload NativeBanner in " + delay + " seconds");
        if (error is not null) SendLoadFailed(AdTypeLog.native_banner, error);
    }

    private void NativeClosedPage(StandInBannerView view)
    {
        var info = view.GetResponseInfo();
        SendAdEvent("admob_ad_close", 12, AdTypeLog.native_banner, ResponseId(info), Source(info));
        // NotStart lets the new request through. isNative isn't changed, so if the native banner
        // held the place, NativeBannerLoaded shows the reloaded one there again.
        _nativeBannerState = AdsState.NotStart;
        OnBannerShow.Raise(false);
        DropNativeBanner();
        RequestNativeBannerAfter(0.5f);
        LogDetail("HandleNativeBannerAdClosed event received");
    }

    /// <summary>
    /// Leaves the state to the caller, which must set it, or _bannerState would go on describing a
    /// view that is gone.
    /// </summary>
    private void DropBanner()
    {
        _bannerView?.Destroy();
        _bannerView = null;
    }

    private void DropNativeBanner()
    {
        _nativeBannerView?.Destroy();
        _nativeBannerView = null;
    }
}
