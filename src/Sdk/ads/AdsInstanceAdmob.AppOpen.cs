/*
 * Loads, shows and reloads the app-open ad, holding at most one at a time. RequestAppOpen checks
 * the id, the connection and consent, then starts a load that ends in AppOpenLoaded or
 * AppOpenLoadFailed. ShowAppOpen attaches the ad's events just before showing it, and a close or a
 * failed show drops the ad and requests the next one after half a second. Network callbacks go
 * through OnMain before they touch the shared state.
 */
using Swarmbreaker.Sdk.Analytics;
using Swarmbreaker.Sdk.Services;

namespace Swarmbreaker.Sdk.Ads;

public partial class AdsInstanceAdmob
{
    private StandInFullScreenAd? _appOpenAds;
    private AdsState _openAdsState;
    private int retryOpenAttempt;
    /// <summary>
    /// Number of the latest load. If load 1 is still pending when load 2 starts, the callback of
    /// load 1 finds 1 != 2 and destroys the ad it brought, so it can't replace the newer one.
    /// </summary>
    private int openRequest;

    public AdsState AppOpenState => _openAdsState;

    private void RequestAppOpenAfter(float seconds) => StartRoutine(After(seconds, true, RequestAppOpen));

    private void RequestAppOpen()
    {
        var id = OpenId;
        // Without an id no retry is scheduled, unlike the two refusals below, which go through
        // AppOpenLoadFailed and try again later.
        if (id.Length == 0)
        {
            _openAdsState = AdsState.Failed;
            UIDebugLog.Log("RequestOpenAds Fail OpenId null", LogType.Ads);
            return;
        }
        if (!Kernel.IsInternetConnection())
        {
            LogDetail("AdsInstanceAdmob: RequestOpenAds failed no Internet", LogType.Service);
            _openAdsState = AdsState.Failed;
            AppOpenLoadFailed(null);
            return;
        }
        if (!ConsentReady)
        {
            LogDetail("AdsInstanceAdmob: Consent is not set", LogType.Service);
            AppOpenLoadFailed(null);
            return;
        }
        LogDetail("AdsInstanceAdmob: RequestOpenAds");
        _openAdsState = AdsState.Requesting;
        DropAppOpen();
        int request = ++openRequest;
        Network.LoadAppOpen(id, (ad, error) => OnMain(() =>
        {
            if (request != openRequest)
            {
                ad?.Destroy();
                return;
            }
            // A missing error is replaced by a made-up one, because AppOpenLoadFailed sends no
            // failure event when it gets null.
            if (ad is null || error is not null) AppOpenLoadFailed(error ?? new AdError(AdError.InternalError, "No ad."));
            else AppOpenLoaded(ad);
        }));
        SendRequested(AdTypeLog.app_open);
    }

    private void AppOpenLoaded(StandInFullScreenAd ad)
    {
        _appOpenAds = ad;
        // Success sets the counter back to 1, so earlier failures don't count towards the next
        // retry delay.
        retryOpenAttempt = 1;
        _openAdsState = AdsState.Loaded;
        openAdsAdapter = ad.GetResponseInfo().MediationAdapterClassName;
        LogDetail("HandleOnOpenAdLoaded event received: " + GetLast(OpenId, 6));
    }

    private void AppOpenLoadFailed(AdError? error)
    {
        if (error is not null) SendLoadFailed(AdTypeLog.app_open, error);
        int delay = NextRetryDelay(ref retryOpenAttempt, FullScreenRetryCap);
        DropAppOpen();
        RequestAppOpenAfter(delay);
        LogDetail("HandleOnOpenAdFailedToLoad (" + GetLast(OpenId, 6) + ")  event received with message: " + (error?.Message ?? "adError=null"));
        LogDetail("Reload OpenAds in " + delay + " seconds");
    }

    /// <summary>Shows the app-open ad in the interstitial's place; true when it was handed to the network.</summary>
    private bool ShowAppOpen()
    {
        if (_appOpenAds is not { } ad || !ad.CanShowAd() || _openAdsState == AdsState.Showing) return false;
        var info = ad.GetResponseInfo();
        ad.OnAdFullScreenContentOpened += () => OnMain(() =>
        {
            AdsManager.OpenAdsOrInterstitialOpened = true;
            _openAdsState = AdsState.Showing;
            LogDetail("HandleOnOpenAdsOpened event received");
        });
        ad.OnAdFullScreenContentClosed += () => OnMain(() =>
        {
            SdkLog.Info(Engine, "Closed app open ad");
            _openAdsState = AdsState.Closed;
            LogDetail("HandleOnOpenAdsClosed event received");
            // Drops the field only if it still holds the ad that closed; a newer one stays.
            if (_appOpenAds == ad) DropAppOpen();
            RequestAppOpenAfter(0.5f);
            SdkLog.Info(Engine, "prask waitToOpenFalse");
            // The opened flag stays set for three seconds after the close, longer than the wait
            // before the next request.
            StartRoutine(After(3, true, () => AdsManager.OpenAdsOrInterstitialOpened = false));
        });
        ad.OnAdFullScreenContentFailed += _ => OnMain(() =>
        {
            if (_appOpenAds == ad) DropAppOpen();
            _openAdsState = AdsState.Closed;
            RequestAppOpenAfter(0.5f);
        });
        ad.OnAdClicked += () => OnMain(() => PostClick(AdTypeLog.app_open, KelvoAnalyticTracker.InterstitialLogName));
        ad.OnAdPaid += value => OnMain(() => HandleAdPaidEvent(value, AdTypeLog.app_open, openAdsAdapter, info, AdTypeLog.interstitial));
        SdkLog.Info(Engine, "show open ads");
        ad.Show();
        // Set here as well as in the opened handler, so that a second call made before that
        // handler runs is refused.
        _openAdsState = AdsState.Showing;
        return true;
    }

    private void DropAppOpen()
    {
        _appOpenAds?.Destroy();
        _appOpenAds = null;
    }
}
