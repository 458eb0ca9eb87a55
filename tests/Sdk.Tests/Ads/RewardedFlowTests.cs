/*
 * Follows a rewarded video from request to reward, early close, failed show, missing fill and
 * reload. The host and the reward counter are fields, but xUnit makes a new instance of the class
 * for each test, so nothing carries over. Tests that need a loaded video go through Start, while
 * those without fill set the network up first and start the host themselves. After that, frames
 * are stepped and the service's flags, the network's calls and the journal are compared.
 */
using Swarmbreaker.Sdk.Ads;
using Swarmbreaker.Sdk.Analytics;
using Swarmbreaker.Sdk.Services;

namespace Swarmbreaker.Sdk.Tests.Ads;

public sealed class RewardedFlowTests : IDisposable
{
    private readonly AdsHost h = new();
    private int rewards;

    public void Dispose() => h.Dispose();

    /// <summary>
    /// Waits for analytics as well as for loaded ads. Events posted before analytics is ready are
    /// held in a queue, so a test that read the journal too soon would miss them.
    /// </summary>
    private void Start()
    {
        h.StartLoaded();
        Assert.True(h.StepUntil(() => KelvoAnalyticTracker.FirebaseReady, 600));
    }

    /// <summary>
    /// The counter rises only when the service runs the action, so it is a direct count of the
    /// rewards granted.
    /// </summary>
    private void Request() => h.Ads.ShowVideoAds(() => rewards++, new KelvoLogVideoRewarded { placement = "victory" });

    [Fact]
    public void A_video_watched_to_its_end_grants_once_and_its_action_is_spent()
    {
        Start();
        Request();
        Assert.True(AdsManager.VideoOpened);
        h.Step(2);
        // A video that is on screen does not count as ready for another request.
        Assert.False(h.Ads.IsVideoAdsReady());
        // The reward has been earned by this time, about ten seconds in. The next test closes the
        // video after 4 s and must get nothing.
        h.StepSeconds(10.1);
        Assert.Equal(1, rewards);
        Assert.True(h.Network.CloseAd());
        h.Step(2);

        // A stray second report finds nothing to run.
        h.Ads.onVideoRewarded.Raise();
        Assert.Equal(1, rewards);
        Assert.Single(h.Analytics(), e => e == "video_rewarded");
        Assert.Single(h.Attribution(), e => e == "video_rewarded");
        Assert.Equal(1, h.Lines("A reward was reported with no video request"));

        h.StepSeconds(3);
        Assert.False(AdsManager.VideoOpened);
        // The test asks for no load here: the service has to fetch the next video by itself after
        // the close.
        Assert.True(h.StepUntil(h.Ads.IsVideoAdsReady, 120));
    }

    [Fact]
    public void Closing_a_video_before_its_end_grants_nothing()
    {
        Start();
        Request();
        h.StepSeconds(4);
        Assert.True(h.Network.CloseAd());
        // Ten more seconds pass so that a reward arriving late, after the close, would still be
        // caught.
        h.StepSeconds(10);

        Assert.Equal(0, rewards);
        Assert.DoesNotContain("video_rewarded", h.Analytics());
        Assert.False(AdsManager.VideoOpened);
    }

    [Fact]
    public void With_no_fill_a_request_shows_nothing_and_never_runs_its_action()
    {
        h.Network.Settings.rewarded.fill = false;
        h.Start();
        // No rewarded video will ever load here, so a ready interstitial serves as the sign that
        // the network is up.
        Assert.True(h.StepUntil(() => h.Adapter.IsInterstitialReady(), 600));
        Request();
        h.StepSeconds(12);

        Assert.Equal(0, rewards);
        Assert.False(AdsManager.VideoOpened);
        Assert.Null(h.Network.Showing);
        Assert.DoesNotContain("show_video", h.Analytics());
    }

    [Fact]
    public void A_video_that_fails_to_show_is_neither_open_nor_ready_and_the_next_loads_by_the_retry_rule()
    {
        Start();
        // Set after Start, so a video is loaded and ready and the failure strikes only when it is
        // shown.
        h.Network.Settings.rewarded.showFails = true;
        int loadsBefore = h.Network.Calls.Count(c => c.Method == "Load" && c.Arguments[0] == "Rewarded");
        Request();
        h.Step(3);

        Assert.False(AdsManager.VideoOpened);
        Assert.False(h.Ads.IsVideoAdsReady());
        Assert.False(h.Ads.isVideoReady);
        Assert.Equal(1, h.Lines("HandleOnRewardAdFailedToShow retryDelay-8"));
        // The announced delay is 8 s. At 7.5 s there must be no new load yet; one second later, at
        // about 8.5 s, there must be exactly one.
        h.StepSeconds(7.5);
        Assert.Equal(loadsBefore, h.Network.Calls.Count(c => c.Method == "Load" && c.Arguments[0] == "Rewarded"));
        h.StepSeconds(1);
        Assert.Equal(loadsBefore + 1, h.Network.Calls.Count(c => c.Method == "Load" && c.Arguments[0] == "Rewarded"));
        Assert.Equal(0, rewards);

        // Interstitials are not refused by a video that never opened.
        Assert.NotNull(h.Ads.IsInterstitialAdsValid(0, false));
    }

    [Fact]
    public void A_second_request_while_a_video_plays_does_not_take_over_its_reward()
    {
        Start();
        int first = 0;
        // Each request counts into its own variable, so an action that replaced the first one
        // would show up in the wrong counter.
        h.Ads.ShowVideoAds(() => first++, new KelvoLogVideoRewarded { placement = "a" });
        h.Ads.ShowVideoAds(() => rewards++, new KelvoLogVideoRewarded { placement = "b" });
        h.StepSeconds(10.2);

        // The second request finds no ready video (the first is on screen): it does nothing, and the reward stays the first's.
        Assert.Equal(1, first);
        Assert.Equal(0, rewards);
        Assert.Equal(1, h.CallsOf("FullScreenAd.Show"));
    }

    [Fact]
    public void A_failed_rewarded_load_is_asked_again_after_its_retry_delay()
    {
        h.Network.Settings.rewarded.fill = false;
        h.Start();
        int Loads() => h.Network.Calls.Count(c => c.Method == "Load" && c.Arguments[0] == "Rewarded");
        Assert.True(h.StepUntil(() => Loads() == 1, 600));
        h.Step(2);
        // One failed load moves the attempt counter from 0 to 1, for which the delay is still 8 s.
        Assert.Equal(1, h.Adapter.RewardedRetryAttempt);

        // 7.8 s falls short of the 8 s delay, and 0.4 s more makes 8.2 s. Fill is switched on in
        // between, so the second load is the one that succeeds.
        h.StepSeconds(7.8);
        Assert.Equal(1, Loads());
        h.Network.Settings.rewarded.fill = true;
        h.StepSeconds(0.4);
        Assert.Equal(2, Loads());
        Assert.True(h.StepUntil(h.Ads.IsVideoAdsReady, 60));
        Assert.True(h.Ads.isVideoReady);
    }
}
