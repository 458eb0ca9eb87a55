using Swarmbreaker.Sdk.Analytics;
using Swarmbreaker.Sdk.Services;

namespace Swarmbreaker.Sdk.Ads;

public partial class AdsManager
{
    /// <summary>
    /// Shows the first ready adapter's rewarded video. <paramref name="rewardedAction"/> runs once, on the main thread,
    /// when the network reports that the player earned the reward; never when no video shows or the player leaves
    /// it before its end. A request while no video is ready does nothing.
    /// </summary>
    public void ShowVideoAds(Action? rewardedAction, KelvoLogVideoRewarded log)
    {
        KelvoAnalyticTracker.RewardedLogName = log.placement;
        TimeStartVideo = Now;
        foreach (var adapter in _readyAdsInstances)
        {
            if (!adapter.IsVideoAdsReady()) continue;
            // Set before the show: the reward can only come in a later frame, but never before its action is known.
            _rewardedAction = rewardedAction;
            _videoLog = log;
            if (!adapter.ShowVideoAds())
            {
                _rewardedAction = null;
                _videoLog = null;
                UIDebugLog.Log("ShowVideoAds: the video could not be shown", LogType.Ads);
                return;
            }
            Flags.VideoOpened = true;
            Flags.LastTimeShowInters = Now;
            Kernel.LogStartVideo(KelvoAnalyticTracker.RewardedLogName);
            new KelvoLogScreenView { screen_name = "RewardedAds", saveLastScreen = false }.Post();
            return;
        }
    }

    public void ShowVideoAds(Action? rewardedAction, string placementName, LogParameter[]? logs) =>
        ShowVideoAds(rewardedAction, KelvoLogCreator.CreateDefaultLogRewarded(placementName, "", "", logs));

    /// <summary>The reward of the latest shown video: its action and event, each used once.</summary>
    private void OnVideoFinishHandler()
    {
        var action = _rewardedAction;
        var log = _videoLog;
        _rewardedAction = null;
        _videoLog = null;
        if (action is null && log is null)
        {
            UIDebugLog.Log("A reward was reported with no video request waiting for it; nothing is granted.", LogType.Ads);
            return;
        }
        action?.Invoke();
        log?.Post();
        isVideoReady = IsVideoAdsReady();
        Kernel.LogAppFlyer(EventNameEnumForAf.video_rewarded);
        Kernel.LogAppFlyer(EventNameEnumForAf.af_ad_view, [new LogParameter(ParameterEnum.af_adrev_ad_type, EventNameEnumForAf.video_rewarded.ToString())]);
    }
}
