using Swarmbreaker.Sdk.Ads;
using Swarmbreaker.Sdk.Analytics;
using Swarmbreaker.Sdk.Services;

namespace Swarmbreaker.Game.Screens;

/// <summary>The rewarded video of the ads service, found through the service kernel.</summary>
public sealed class AdsRewardedVideo : IRewardedVideo
{
    public bool IsReady => Kernel.Resolve<AdsManager>() is { } ads && ads.IsVideoAdsReady();

    public bool IsShowing => AdsManager.VideoOpened;

    public void Show(Action rewarded) => Kernel.Resolve<AdsManager>()?.ShowVideoAds(rewarded, new KelvoLogVideoRewarded());
}
