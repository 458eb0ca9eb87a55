/*
 * Stands in for an ad network's adapter in tests of the ad service: public fields are either
 * switches that the overrides read or counters that they raise. Set-up runs from SetupAction
 * through Report to the base class's CheckInitialized; with ReportAtSetup off, the test calls
 * Report when it wants the adapter to become ready. Loading a video does nothing and no override
 * reports a reward, so a test raises the service's reward event by hand.
 */
using Swarmbreaker.Sdk.Ads;

namespace Swarmbreaker.Sdk.Tests.Ads;

/// <summary>An adapter whose answers the test sets: it reports ready with consent at set-up unless told not to.</summary>
public sealed class ScriptedAdapter : AdsInstance
{
    public bool ReportAtSetup = true;
    public bool InterstitialReady = true;
    public bool ShowSucceeds = true;
    public bool Remote;
    public bool VideoReady;
    public int Shows;
    public int VideoShows;
    public int ConsentRetries;
    public int NewAdsRequests;
    public bool Serves = true;

    public override bool ServesAds => Serves;

    public override void SetupAction(int index, Sdk.Services.IntAction onInitialized, Sdk.Services.BooleanAction onVideoAdsLoaded,
        Sdk.Services.BaseAction onVideoAdsRewarded, Sdk.Services.BooleanAction bannerShowed, bool bannerShow)
    {
        // The base call comes first, because it receives the index and the callbacks that a report
        // depends on.
        base.SetupAction(index, onInitialized, onVideoAdsLoaded, onVideoAdsRewarded, bannerShowed, bannerShow);
        if (ReportAtSetup) Report();
    }

    public void Report()
    {
        // Both flags are set before CheckInitialized runs, so it meets an adapter that is finished
        // with set-up and consent alike.
        Initialized = true;
        ConsentReady = true;
        CheckInitialized();
    }

    /// <summary>Reports set-up done while its consent is still open, as a faulty adapter could.</summary>
    public void ReportWithoutConsent()
    {
        Initialized = true;
        ConsentReady = false;
        // Raised directly and not through CheckInitialized, so no check made there can hold the
        // report back.
        InitializedEvent.Raise(Index);
    }

    public override void LoadGDPR() => ConsentRetries++;

    public override bool ShowInterstitial(bool isOnFocus)
    {
        // A refused show returns before counting, so Shows holds successful shows only.
        // InterstitialReady is not consulted: a test can make an ad ready and still have its show
        // fail.
        if (!ShowSucceeds) return false;
        Shows++;
        return true;
    }

    public override bool IsInterstitialReady() => InterstitialReady;
    public override bool IsRemoteActive() => Remote;
    public override bool ShowVideoAds()
    {
        // VideoReady stays true after a show, so a second call would succeed and count again
        // unless the test clears it.
        if (!VideoReady) return false;
        VideoShows++;
        return true;
    }

    public override void LoadVideoAds() { }
    public override bool IsVideoAdsReady() => VideoReady;
    public override void CheckShowBanner() { }
    public override bool BannerIsShowing() => false;
    public override bool IntersIsShowing() => false;
    public override bool VideoIsShowing() => false;
    public override void DestroyBanner() { }
    public override bool IsInitialized() => Initialized;
    public override void HideBanner() { }
    public override void ShowBanner() { }
    public override void HideNativeBanner() { }
    public override void ShowNativeBanner() { }
    public override bool IsNativeReady() => false;
    public override void RequestNewAds() => NewAdsRequests++;
    public override void ShowDebugger() { }
}
