/*
 * Numbers its names separately from EventNameEnum: video_rewarded is 1 here but 4 there.
 */
namespace Swarmbreaker.Sdk.Analytics;

/// <summary>Attribution event names.</summary>
public enum EventNameEnumForAf
{
    af_ad_view = 0,
    video_rewarded = 1,
    show_interstitial = 2,
    show_video = 3,
}
