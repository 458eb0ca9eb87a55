/*
 * Runs the rewarded video from request to reward and on to the next request. RequestRewarded
 * loads, RewardedLoaded stores the ad and attaches its handlers, and ShowVideoAds shows it.
 * Closing, a failed show and a failed load each start the timer for another request. The service
 * follows along through VideoLoaded, raised true on load and false once the video opens or fails
 * to show, and through VideoRewarded, raised when the reward callback runs.
 */
using Swarmbreaker.Sdk.Analytics;
using Swarmbreaker.Sdk.Services;

namespace Swarmbreaker.Sdk.Ads;

public partial class AdsInstanceAdmob
{
    private StandInFullScreenAd? _rewardedAd;
    private AdsState _rewardedState;
    private int _retryRewardAttempt;
    private int rewardedRequest;

    public AdsState RewardedState => _rewardedState;

    public int RewardedRetryAttempt => _retryRewardAttempt;

    /// <summary>
    /// The state is needed besides the ad, because a closed ad stays in the field until the next
    /// request drops it.
    /// </summary>
    public override bool IsVideoAdsReady() => _rewardedAd is not null && _rewardedState == AdsState.Loaded;

    public override bool VideoIsShowing() => _rewardedState == AdsState.Showing;

    /// <summary>
    /// Does nothing when called: loads are started by the timers of RequestRewardedAfter.
    /// </summary>
    public override void LoadVideoAds()
    {
    }

    public override bool ShowVideoAds()
    {
        if (_rewardedAd is not { } ad || !ad.CanShowAd()) return false;
        // The reward hangs on this callback, not on the closed event, so closing the video without
        // earning grants nothing. Only the analytics event depends on the kernel being ready; the
        // reward is raised either way.
        ad.Show(() => OnMain(() =>
        {
            if (Kernel.IsReady()) SendAdEvent("admob_reward_earn", 13, AdTypeLog.rewarded_video, Source(ad.GetResponseInfo()), ResponseId(ad.GetResponseInfo()));
            LogDetail("HandleUserEarnedReward");
            VideoRewarded.Raise();
        }));
        _rewardedState = AdsState.Showing;
        return true;
    }

    private void RequestRewardedAfter(float seconds) => StartRoutine(After(seconds, true, RequestRewarded));

    private void RequestRewarded()
    {
        var id = VideoId;
        // An empty id stops here without a retry; a missing connection or consent goes through
        // RewardedLoadFailed and is tried again.
        if (id.Length == 0)
        {
            _rewardedState = AdsState.Failed;
            UIDebugLog.Log("RequestRewardedAd Fail VideoId null", LogType.Ads);
            return;
        }
        if (!Kernel.IsInternetConnection())
        {
            _rewardedState = AdsState.Failed;
            RewardedLoadFailed(null);
            LogDetail("AdsInstanceAdmob: RequestRewardedAd failed no Internet", LogType.Service);
            return;
        }
        if (!ConsentReady)
        {
            LogDetail("AdsInstanceAdmob: Consent is not set", LogType.Service);
            RewardedLoadFailed(null);
            return;
        }
        LogDetail("AdsInstanceAdmob: CreateAndLoadRewardedAd");
        _rewardedState = AdsState.Requesting;
        // Also frees the ad that was watched last, which the closed handler leaves in place.
        DropRewarded();
        // Each load takes the next number, and the callback compares its own with the newest, so a
        // late answer cannot replace the ad of a newer request.
        int request = ++rewardedRequest;
        Network.LoadRewarded(id, (ad, error) => OnMain(() =>
        {
            if (request != rewardedRequest)
            {
                ad?.Destroy();
                return;
            }
            if (ad is null || error is not null) RewardedLoadFailed(error ?? new AdError(AdError.InternalError, "No ad."));
            else RewardedLoaded(ad);
        }));
        // Sent before the answer is handled, since OnMain puts that off to a coming frame; request
        // events therefore precede their load results.
        SendRequested(AdTypeLog.rewarded_video);
    }

    private void RewardedLoaded(StandInFullScreenAd ad)
    {
        _rewardedAd = ad;
        _retryRewardAttempt = 1;
        _rewardedState = AdsState.Loaded;
        var info = ad.GetResponseInfo();
        rewardedAdapter = info.MediationAdapterClassName;
        LogDetail("HandleRewardedAdLoaded" + GetLast(VideoId, 6) + " - Rewarded video loaded:" + ad.CanShowAd());
        // Raised after ad and state are set, so a listener that asks IsVideoAdsReady gets true.
        VideoLoaded.Raise(true);
        SendLoaded(AdTypeLog.rewarded_video, info);
        ad.OnAdFullScreenContentOpened += () => OnMain(() =>
        {
            LogDetail("HandleRewardedAdsOpened", LogType.Service);
            _rewardedState = AdsState.Showing;
            VideoLoaded.Raise(false);
        });
        ad.OnAdFullScreenContentClosed += () => OnMain(() =>
        {
            new KelvoLogLastScreenView().Post();
            LogDetail("HandleRewardedAdClosed", LogType.Service);
            if (Kernel.IsReady()) SendClosed(AdTypeLog.rewarded_video, info);
            _rewardedState = AdsState.Closed;
            // A normal close reloads after half a second and does not touch the retry counter.
            RequestRewardedAfter(0.5f);
            // VideoOpened falls three real seconds after the close, whereas a failed show clears
            // it at once.
            StartRoutine(After(3, true, () => AdsManager.VideoOpened = false));
        });
        ad.OnAdFullScreenContentFailed += error => OnMain(() =>
        {
            SendOpenFailed(AdTypeLog.rewarded_video, info, error);
            // Not shown: the video is neither open nor ready any more, and the next one loads by the retry rule.
            AdsManager.VideoOpened = false;
            _rewardedState = AdsState.Closed;
            VideoLoaded.Raise(false);
            // The counter is 1 after a load, so a first failed show raises it to 2 and waits 8
            // seconds.
            int delay = NextRetryDelay(ref _retryRewardAttempt, RewardedRetryCap);
            // Drops only this ad; a newer one in the field is kept.
            if (_rewardedAd == ad) DropRewarded();
            RequestRewardedAfter(delay);
            LogDetail("HandleOnRewardAdFailedToShow retryDelay-" + delay);
        });
        ad.OnAdClicked += () => OnMain(() => PostClick(AdTypeLog.rewarded_video, KelvoAnalyticTracker.RewardedLogName));
        ad.OnAdPaid += value => OnMain(() => HandleAdPaidEvent(value, AdTypeLog.rewarded_video, rewardedAdapter, info, AdTypeLog.rewarded_video));
    }

    /// <summary>
    /// Null stands for a request that did not reach the network: it is retried with a growing delay
    /// but not reported as a load failure. The retry timer starts before the reporting, so it does
    /// not depend on it.
    /// </summary>
    private void RewardedLoadFailed(AdError? error)
    {
        int delay = NextRetryDelay(ref _retryRewardAttempt, RewardedRetryCap);
        DropRewarded();
        RequestRewardedAfter(delay);
        LogDetail("HandleOnRewardAdFailedToLoad (" + GetLast(VideoId, 6) + ")  event received with message: " + (error?.Message ?? "adError=null"));
        LogDetail("Reload Rewarded in " + delay + " seconds");
        if (error is not null) SendLoadFailed(AdTypeLog.rewarded_video, error);
    }

    private void DropRewarded()
    {
        _rewardedAd?.Destroy();
        _rewardedAd = null;
    }
}
