/*
 * Loads, shows and replaces the interstitial in a loop that keeps itself going.
 * RequestInterstitial checks id, connection and consent, then asks the network; the answer ends in
 * InterstitialLoaded or InterstitialLoadFailed, and both lead to a later request, by way of the
 * close or failed-to-show handler or the retry delay. The ad, its state, the retry counter and the
 * request number are shared by these steps and change on the main thread. An empty id ends the
 * loop until something else requests again.
 */
using Swarmbreaker.Sdk.Analytics;
using Swarmbreaker.Sdk.Services;

namespace Swarmbreaker.Sdk.Ads;

public partial class AdsInstanceAdmob
{
    private StandInFullScreenAd? _interstitial;
    private AdsState _intersState;
    private int retryIntersAttempt;
    /// <summary>
    /// Number of the newest request; an answer carrying a lower number is stale.
    /// </summary>
    private int intersRequest;

    public AdsState InterstitialState => _intersState;

    public int InterstitialRetryAttempt => retryIntersAttempt;

    public override bool IsInterstitialReady() =>
        (useOpenAdsAsInterstitial.Value && _appOpenAds is { } open && open.CanShowAd()) || (_interstitial is { } ad && ad.CanShowAd());

    /// <summary>An interstitial, or the app-open ad standing in for one, is on screen (or handed to show).</summary>
    public override bool IntersIsShowing() => _intersState == AdsState.Showing || _openAdsState == AdsState.Showing;

    public override bool ShowInterstitial(bool isOnFocus)
    {
        bool useOpen = useOpenAdsAsInterstitial.Value;
        UIDebugLog.Log("useOpenAdsAsInterstitial.Value " + useOpen, LogType.Ads);
        // The app-open ad is tried only on a focus change with the setting on; when ShowAppOpen
        // returns false, the interstitial gets its turn.
        if (isOnFocus && useOpen && ShowAppOpen()) return true;
        if (_interstitial is not { } ad || !ad.CanShowAd()) return false;
        ad.Show();
        // Set at once, because the opened event reaches the main thread only in a coming frame and
        // IntersIsShowing must already be true in between.
        _intersState = AdsState.Showing;
        return true;
    }

    private void RequestInterstitialAfter(float seconds) => StartRoutine(After(seconds, true, RequestInterstitial));

    private void RequestInterstitial()
    {
        LogDetail("AdsInstanceAdmob: Request Interstitial", LogType.Service);
        var id = InterstitialId;
        // No retry is started here, unlike the two checks below: waiting would not supply an id.
        if (id.Length == 0)
        {
            _intersState = AdsState.Failed;
            UIDebugLog.Log("RequestInterstitial Fail InterstitialId=null", LogType.Ads);
            return;
        }
        if (!Kernel.IsInternetConnection())
        {
            LogDetail("AdsInstanceAdmob: RequestInterstitial failed no Internet", LogType.Service);
            _intersState = AdsState.Failed;
            InterstitialLoadFailed(null);
            return;
        }
        if (!ConsentReady)
        {
            LogDetail("AdsInstanceAdmob: Consent is not set", LogType.Service);
            InterstitialLoadFailed(null);
            return;
        }
        LogDetail("AdsInstanceAdmob: RequestInterstitial" + GetLast(id, 6));
        _intersState = AdsState.Requesting;
        // The previous ad is destroyed before the new load, so no interstitial is ready until the
        // answer arrives.
        DropInterstitial();
        // Nothing here cancels a waiting timer, so requests can overlap. If request 5 starts
        // before 4 is answered, the answer to 4 finds intersRequest at 5 and its ad is destroyed.
        int request = ++intersRequest;
        Network.LoadInterstitial(id, (ad, error) => OnMain(() =>
        {
            // An answer to a request that a later one replaced is dropped.
            if (request != intersRequest)
            {
                ad?.Destroy();
                return;
            }
            if (ad is null || error is not null) InterstitialLoadFailed(error ?? new AdError(AdError.InternalError, "No ad."));
            else InterstitialLoaded(ad);
        }));
        SendRequested(AdTypeLog.interstitial);
    }

    private void InterstitialLoaded(StandInFullScreenAd ad)
    {
        _interstitial = ad;
        UIDebugLog.Log("HandleOnInterstitialAdLoaded:" + GetLast(InterstitialId, 6) + " event received", LogType.Ads);
        // One, not zero: the next failure raises it to 2, and the waits then run 8, 8, 16, 32
        // seconds.
        retryIntersAttempt = 1;
        _intersState = AdsState.Loaded;
        var info = ad.GetResponseInfo();
        interstitialAdapter = info.MediationAdapterClassName;
        // An exception from reporting must not leave this method, or the handlers below would not
        // be attached and closing the ad would load no successor.
        try
        {
            SendLoaded(AdTypeLog.interstitial, info);
        }
        catch (Exception e)
        {
            Analytics?.LogCrashException(e);
        }
        ad.OnAdFullScreenContentOpened += () => OnMain(() =>
        {
            _intersState = AdsState.Showing;
            AdsManager.OpenAdsOrInterstitialOpened = true;
            LogDetail("HandleOnInterstitialAdOpening event received");
        });
        ad.OnAdFullScreenContentClosed += () => OnMain(() =>
        {
            new KelvoLogLastScreenView().Post();
            SendClosed(AdTypeLog.interstitial, info);
            _intersState = AdsState.Closed;
            LogDetail("HandleOnInterstitialAdClosed event received");
            // A later request may already have put another ad in the field; that one must survive
            // this ad's closing.
            if (_interstitial == ad) DropInterstitial();
            RequestInterstitialAfter(0.5f);
            // The flag stays up for three more real seconds after closing, so code that reads it
            // still sees the ad as open for that time.
            StartRoutine(After(3, true, () => AdsManager.OpenAdsOrInterstitialOpened = false));
        });
        ad.OnAdFullScreenContentFailed += error => OnMain(() =>
        {
            SendOpenFailed(AdTypeLog.interstitial, info, error);
            if (_interstitial == ad) DropInterstitial();
            _intersState = AdsState.Closed;
            new KelvoLogLastScreenView().Post();
            // A failed show reloads after the same half second as a close and leaves the retry
            // counter alone.
            RequestInterstitialAfter(0.5f);
            LogDetail("HandleOnInterstitialAdFailedToShow event received with message: " + (logFail ? error.Message : ""));
        });
        ad.OnAdClicked += () => OnMain(() => PostClick(AdTypeLog.interstitial, KelvoAnalyticTracker.InterstitialLogName));
        ad.OnAdPaid += value => OnMain(() => HandleAdPaidEvent(value, AdTypeLog.interstitial, interstitialAdapter, info, AdTypeLog.interstitial));
    }

    /// <summary>
    /// A null error means the network was not asked, for lack of connection or consent: the counter
    /// and the delay still grow, but no load-fail event is sent.
    /// </summary>
    private void InterstitialLoadFailed(AdError? error)
    {
        if (error is not null) SendLoadFailed(AdTypeLog.interstitial, error);
        int delay = NextRetryDelay(ref retryIntersAttempt, FullScreenRetryCap);
        DropInterstitial();
        RequestInterstitialAfter(delay);
        if (error is null) return;
        LogDetail($"HandleOnInterstitialAdFailedToLoad ({GetLast(InterstitialId, 6)}) event received with message: {error}");
        LogDetail("Reload Interstitial in " + delay + " seconds");
    }

    /// <summary>
    /// Leaves state and request number untouched; callers set the state themselves.
    /// </summary>
    private void DropInterstitial()
    {
        _interstitial?.Destroy();
        _interstitial = null;
    }
}
