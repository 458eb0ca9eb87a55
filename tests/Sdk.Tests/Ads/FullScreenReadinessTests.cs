/*
 * Takes the network adapter through load, show, close and reload, running each test once per
 * full-screen format. Small helpers hide the differences between formats: Ready asks whether one
 * can be shown, Loads counts the requests made to the network, and Show opens it by the route that
 * format uses. Network answers are scripted through the settings, which the tests change before
 * the start and again between steps.
 */
using Swarmbreaker.Sdk.Ads;
using Swarmbreaker.Sdk.Analytics;

namespace Swarmbreaker.Sdk.Tests.Ads;

/// <summary>When the network adapter counts a full-screen ad as ready: loaded, not while or after it shows.</summary>
public sealed class FullScreenReadinessTests : IDisposable
{
    private readonly AdsHost h = new();

    public void Dispose() => h.Dispose();

    private AdFormatScript Script(AdFormat format) => h.Network.Settings.For(format);

    /// <summary>
    /// Rewarded and interstitial go through the service's own query, while app open is read from
    /// the adapter's state.
    /// </summary>
    private bool Ready(AdFormat format) => format switch
    {
        AdFormat.Rewarded => h.Ads.IsVideoAdsReady(),
        AdFormat.Interstitial => h.Ads.IsInterstitialAdsReady(),
        _ => h.Adapter.AppOpenState == AdsInstance.AdsState.Loaded,
    };

    private int Loads(AdFormat format) => h.Network.Calls.Count(c => c.Method == "Load" && c.Arguments[0] == format.ToString());

    private void StartWith(AdFormat format)
    {
        // Only the format under test fills, so "ready" can only mean that one.
        foreach (var f in new[] { AdFormat.Interstitial, AdFormat.Rewarded, AdFormat.AppOpen })
        {
            if (f != format) Script(f).fill = false;
        }
        // An app-open ad is shown here through the interstitial call, which depends on this remote
        // value. The wait below therefore includes the adapter's flag, not just a loaded ad.
        if (format == AdFormat.AppOpen) h.Remote["use_open_ads_as_interstitial"] = "true";
        h.Start();
        Assert.True(h.StepUntil(() => Ready(format) && h.Ads.TrueInitialized && KelvoAnalyticTracker.FirebaseReady
            && (format != AdFormat.AppOpen || h.Adapter.useOpenAdsAsInterstitial.Value), 60 * 20));
    }

    private void Show(AdFormat format)
    {
        // This call's result is not checked; the caller confirms the display through
        // Network.Showing instead.
        if (format == AdFormat.Rewarded) h.Ads.ShowVideoAds(null, new KelvoLogVideoRewarded { placement = "test" });
        else Assert.True(h.Ads.ShowInterstitial(KelvoLogCreator.CreateDefaultLogInterstitial("test"), format == AdFormat.AppOpen, false, null, 0));
    }

    [Theory]
    [InlineData(AdFormat.Rewarded)]
    [InlineData(AdFormat.Interstitial)]
    [InlineData(AdFormat.AppOpen)]
    public void A_shown_ad_is_not_ready_while_open_nor_once_closed_until_the_next_one_has_loaded(AdFormat format)
    {
        StartWith(format);
        Show(format);
        h.Step(2);
        Assert.Equal(format, h.Network.Showing?.Format);
        Assert.False(Ready(format));
        if (format == AdFormat.Rewarded) Assert.False(h.Ads.isVideoReady);

        // The host scripts rewarded ads at 10 seconds, so the wait is 10.2; the other formats wait
        // 6, longer than the 5 set for interstitials.
        h.StepSeconds(format == AdFormat.Rewarded ? h.Network.Settings.rewardedSeconds + 0.2 : 6);
        Assert.True(h.Network.CloseAd());
        h.Step();
        Assert.False(Ready(format));
        // The next one is asked for half a second after the close.
        Assert.True(h.StepUntil(() => Ready(format), 60));
        if (format == AdFormat.Rewarded) Assert.True(h.Ads.isVideoReady);
    }

    [Theory]
    [InlineData(AdFormat.Rewarded)]
    [InlineData(AdFormat.Interstitial)]
    [InlineData(AdFormat.AppOpen)]
    public void A_load_answered_with_neither_an_ad_nor_an_error_fails_and_is_asked_again(AdFormat format)
    {
        // Set before the start because the first load already has to get the empty answer.
        Script(format).emptyAnswer = true;
        h.Start();
        Assert.True(h.StepUntil(() => Loads(format) >= 1, 60 * 20));
        h.StepSeconds(1);
        Assert.False(Ready(format));
        // Still one request after a second: a failed load must not be repeated at once.
        Assert.Equal(1, Loads(format));

        Script(format).emptyAnswer = false;
        // The first retry waits 8 s.
        Assert.True(h.StepUntil(() => Loads(format) == 2, 60 * 9));
        Assert.True(h.StepUntil(() => Ready(format), 60));
    }
}
