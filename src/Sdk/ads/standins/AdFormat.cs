namespace Swarmbreaker.Sdk.Ads;

/// <summary>The five kinds of ad the network serves.</summary>
public enum AdFormat
{
    Banner = 0,
    NativeBanner = 1,
    Interstitial = 2,
    Rewarded = 3,
    AppOpen = 4,
}
