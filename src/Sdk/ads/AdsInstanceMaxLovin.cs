/*
 * Meets the adapter contract without any ad behind it: readiness and showing queries answer false,
 * and the commands return without effect. Its answers are constants, so no call order matters and
 * nothing changes between calls.
 */
namespace Swarmbreaker.Sdk.Ads;

/// <summary>An adapter for a mediation network this game does not use: it serves nothing, never reports, and no remote value picks it.</summary>
public sealed class AdsInstanceMaxLovin : AdsInstance
{
    public string bannerId = "", bannerId_ios = "";
    public string interstitialId = "", interstitialId_ios = "";
    public string videoId = "", videoId_ios = "";
    public string openId = "", openId_ios = "";
    public string nativeBannerId = "", nativeBannerId_ios = "";

    /// <summary>
    /// Tells a caller not to expect ads here, which IsInitialized alone would not show.
    /// </summary>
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
    /// Reports ready from the start, as there is no set-up to wait for.
    /// </summary>
    public override bool IsInitialized() => true;
    public override void HideBanner() { }
    public override void ShowBanner() { }
    public override void HideNativeBanner() { }
    public override void ShowNativeBanner() { }
    public override bool IsNativeReady() => false;
    /// <summary>
    /// Fixed at false without reading mediation_platform, so no setting of that key makes this
    /// adapter active.
    /// </summary>
    public override bool IsRemoteActive() => false;
    public override void RequestNewAds() { }
    public override void ShowDebugger() { }
}
