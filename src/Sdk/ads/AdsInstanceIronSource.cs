/*
 * Fills the adapter contract with inert answers: showing and readiness are false, and load, show,
 * hide and destroy calls have no effect. Remote config can still name this adapter as the active
 * platform, so ServesAds is what tells a caller that no ads come from it.
 */
using Swarmbreaker.Sdk.Services;

namespace Swarmbreaker.Sdk.Ads;

/// <summary>An adapter for a mediation network this game does not use: it serves nothing and never reports.</summary>
public sealed class AdsInstanceIronSource : AdsInstance
{
    /// <summary>The network's application key.</summary>
    public string sdkKey = "8b3e92d07";

    public override bool ServesAds => false;

    public override bool ShowVideoAds() => false;
    public override void LoadVideoAds() { }
    public override bool IsVideoAdsReady() => false;
    public override bool IsInterstitialReady() => false;
    public override bool ShowInterstitial(bool isOnFocus) => false;
    public override void CheckShowBanner() { }
    public override bool BannerIsShowing() => false;
    public override bool IntersIsShowing() => false;
    public override bool VideoIsShowing() => false;
    public override void DestroyBanner() { }
    /// <summary>
    /// True although nothing is set up, so a caller that waits for initialization is not held up.
    /// </summary>
    public override bool IsInitialized() => true;
    public override void HideBanner() { }
    public override void ShowBanner() { }
    public override void HideNativeBanner() { }
    public override void ShowNativeBanner() { }
    public override bool IsNativeReady() => false;
    /// <summary>
    /// Compares the remote value exactly, including case.
    /// </summary>
    public override bool IsRemoteActive() => RemoteConfigHelper.GetValueString(RemoteConfigKey.mediation_platform) == "iron_source";
    public override void RequestNewAds() { }
    public override void ShowDebugger() { }
}
