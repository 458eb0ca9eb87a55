/*
 * Checks how the ad service divides its work between two adapters: a video request goes to the
 * first one able to show it, while readiness needs both. Start has to run first in each test,
 * because it creates the adapters and waits for analytics. The adapters never report a reward
 * themselves, so the tests raise onVideoRewarded after the request.
 */
using Swarmbreaker.Sdk.Ads;
using Swarmbreaker.Sdk.Analytics;
using Swarmbreaker.Sdk.Services;

namespace Swarmbreaker.Sdk.Tests.Ads;

/// <summary>The service over two scripted adapters that both answer the remote choice.</summary>
public sealed class TwoAdapterTests : IDisposable
{
    private readonly AdsHost h = new();
    private ScriptedAdapter first = null!, second = null!;

    public void Dispose() => h.Dispose();

    /// <summary>
    /// Both adapters answer yes to IsRemoteActive, and the last check makes sure the service kept
    /// both. With secondReports false the second one stays silent until the test calls its Report.
    /// </summary>
    private void Start(bool secondReports = true)
    {
        h.Defaults.Add(new RemoteConfigDefaultByKey(RemoteConfigKey.mediation_platform, "both"));
        h.Start(o =>
        {
            first = o.AddComponent<ScriptedAdapter>(a => a.Remote = true);
            second = o.AddComponent<ScriptedAdapter>(a =>
            {
                a.Remote = true;
                a.ReportAtSetup = secondReports;
            });
        });
        Assert.True(h.StepUntil(() => KelvoAnalyticTracker.FirebaseReady, 600));
        Assert.Equal(2, h.Ads.ActiveAdapters.Count);
    }

    [Fact]
    public void With_both_ready_one_request_shows_exactly_one_video_from_the_first()
    {
        Start();
        first.VideoReady = second.VideoReady = true;
        int rewards = 0;

        h.Ads.ShowVideoAds(() => rewards++, new KelvoLogVideoRewarded { placement = "revive" });
        h.Ads.onVideoRewarded.Raise();
        h.Step(2);

        // Either adapter could have shown a video, so (1, 0) proves that the service stopped at
        // the first success.
        Assert.Equal((1, 0), (first.VideoShows, second.VideoShows));
        Assert.Equal(1, rewards);
        Assert.Single(h.Analytics(), e => e == "show_video");
        Assert.Single(h.Analytics(), e => e == "video_rewarded");
    }

    [Fact]
    public void A_reward_without_an_action_still_posts_its_events()
    {
        Start();
        second.VideoReady = true;

        // The first adapter has no video, so the request moves on to the second. There is no
        // action to run, yet the reward event must still carry the placement given here.
        h.Ads.ShowVideoAds(null, new KelvoLogVideoRewarded { placement = "box" });
        h.Ads.onVideoRewarded.Raise();
        h.Step(2);

        Assert.Equal((0, 1), (first.VideoShows, second.VideoShows));
        var rewarded = Assert.Single(h.Sdk.Journal.Of(AnalyticsJournal.AnalyticsSink), e => e.Name == "video_rewarded");
        Assert.Equal("box", rewarded["placement"]);
        Assert.Single(h.Attribution(), e => e == "video_rewarded");
        Assert.Single(h.Attribution(), e => e == "af_ad_view");
    }

    [Fact]
    public void One_adapter_without_consent_keeps_the_service_waiting_until_it_reports()
    {
        Start(secondReports: false);

        // One adapter is ready and listed, but the three service-wide flags stay false until the
        // other has reported as well.
        Assert.Single(h.Ads.ReadyAdapters);
        Assert.False(h.Ads.ConsentReady);
        Assert.False(h.Ads.Initialized);
        Assert.False(h.Ads.TrueInitialized);

        second.Report();
        // No frame is stepped after Report, so the flags have to change within that call.
        Assert.True(h.Ads.ConsentReady);
        Assert.True(h.Ads.Initialized);
        Assert.True(h.Ads.TrueInitialized);
    }
}
