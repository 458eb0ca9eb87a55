/*
 * Checks what becomes of analytics sends made too early, in too great a number or after a failure.
 * There are two separate waits: event objects sent with Post are held until FirebaseReady, while
 * direct calls on FireBaseController are held until the dependency check passes. Some tests create
 * the kernel and step through a real start-up; others set FirebaseReady by hand. The journal
 * records what went out, in order and by sink.
 */
using Swarmbreaker.Engine;
using Swarmbreaker.Sdk.Analytics;
using Swarmbreaker.Sdk.Services;

namespace Swarmbreaker.Sdk.Tests.Analytics;

public sealed class AnalyticsQueueTests : IDisposable
{
    private readonly SdkHost sdk = new();

    public void Dispose() => sdk.Dispose();

    /// <summary>
    /// Resolved anew on each use, so it works only once CreateKernel has run.
    /// </summary>
    private FireBaseController Analytics => Kernel.Resolve<FireBaseController>()!;

    [Fact]
    public void Event_objects_posted_before_a_late_ready_are_all_sent_in_order_with_their_mirror()
    {
        // A fetch of 40 s keeps FirebaseReady false while the three events are posted, one at the
        // beginning and two after 20 s.
        sdk.StandIns.RemoteConfig.Fetch.DelaySeconds = 40;
        sdk.CreateKernel();
        new KelvoLogClickShop { action = "early" }.Post();
        sdk.StepSeconds(20);
        new CustomKelvoLog("mirrored", [new LogParameter("placement", "shop"), new LogParameter("level", 7)]).Post(logAf: true);
        new KelvoLogClickShop { action = "late" }.Post();
        Assert.Equal(3, KelvoTrackingHelper.QueuedCount);
        Assert.DoesNotContain("click_shop", sdk.AnalyticsEvents());

        Assert.True(sdk.StepUntil(() => KelvoAnalyticTracker.FirebaseReady, 60 * 30));
        var sent = sdk.Journal.Of(AnalyticsJournal.AnalyticsSink).Where(e => e.Name is "click_shop" or "mirrored").ToList();
        // The mirrored event has no action, so its name stands in for one and the order of all
        // three can be compared in a single list.
        Assert.Equal(["early", "mirrored", "late"], sent.Select(e => (string?)e["action"] ?? e.Name));
        var mirror = sdk.Journal.Of(AnalyticsJournal.AttributionSink).Single(e => e.Name == "mirrored");
        Assert.Equal("shop", mirror["placement"]);
        // The attribution mirror carries values as text: the number 7 arrives as "7".
        Assert.Equal("7", mirror["level"]);
        Assert.Equal(0, KelvoTrackingHelper.QueuedCount);

        new KelvoLogClickShop { action = "after" }.Post();
        // Once analytics is ready, Post sends within the call: no frame is stepped before the
        // journal is read.
        Assert.Equal("after", sdk.Journal.Last!["action"]);
    }

    [Fact]
    public void A_full_queue_drops_its_oldest_with_a_count()
    {
        // Three more than fit: a0, a1 and a2 are dropped, so the oldest event kept is a3 and the
        // newest is a(n-1).
        int n = AnalyticsState.QueueCapacity + 3;
        for (int i = 0; i < n; i++) new KelvoLogClickShop { action = "a" + i }.Post();
        Assert.Equal(AnalyticsState.QueueCapacity, KelvoTrackingHelper.QueuedCount);
        Assert.True(sdk.Log.Contains("3 dropped so far"));

        // Setting the flag empties the queue at once, without a kernel or a stepped frame.
        KelvoAnalyticTracker.FirebaseReady = true;
        var actions = sdk.Journal.Of(AnalyticsJournal.AnalyticsSink).Select(e => (string?)e["action"]).ToList();
        Assert.Equal(AnalyticsState.QueueCapacity, actions.Count);
        Assert.Equal("a3", actions[0]);
        Assert.Equal("a" + (n - 1), actions[^1]);
    }

    [Fact]
    public void Posting_never_changes_the_callers_parameter_list()
    {
        KelvoAnalyticTracker.FirebaseReady = true;
        var list = new List<LogParameter> { new("reason", "no_fill") };
        var log = new CustomKelvoLog("ad_no_fill", list);
        log.Post();
        // The same object is posted twice on purpose. If the network type were added to the
        // caller's list, that list would no longer hold a single entry, and the second send could
        // carry the type twice.
        log.Post();
        Assert.Single(list);
        var last = sdk.Journal.Last!;
        Assert.Equal(["reason", "network_connect_type"], last.Parameters.Select(p => p.Key));
        Assert.Equal("wifi", last["network_connect_type"]);
    }

    [Fact]
    public void Direct_sends_before_the_dependency_check_wait_and_go_out_first_when_it_passes()
    {
        sdk.CreateKernel();
        var analytics = Analytics;
        analytics.LogEvent("gameSceneLevel", [new LogParameter("level", 3)]);
        analytics.SetUserProperty("last_level_play", "3");
        analytics.LogEvent("booster", new LogParameter("booster_name", "Bomb"));
        Assert.Empty(sdk.Journal.Entries);

        Assert.True(sdk.StepUntil(() => FireBaseController.DependencyStatusAvailable, 200));
        var names = sdk.Journal.Entries.Select(e => e.Sink + ":" + e.Name).ToList();
        // The three waiting sends keep the order of their calls, with the user property in its
        // place between the events, and all go ahead of the two events sent by start-up itself.
        Assert.Equal(["analytics:gameSceneLevel", "analytics/user_property:last_level_play", "analytics:booster", "analytics:app_loading", "analytics:my_first_open"],
            names.Take(5));
        // The int 3 is recorded as a long, hence 3L; compared as an int, the boxed values would
        // not be equal.
        Assert.Equal(3L, sdk.Journal.Entries[0]["level"]);
    }

    [Fact]
    public void After_a_failed_dependency_check_every_send_is_dropped_with_a_line()
    {
        sdk.StandIns.Analytics.DependencyCheck.Outcome = StandInOutcome.Fail;
        sdk.CreateKernel();
        // Sent before the check has failed, so it waits in the queue and becomes the "1 queued" of
        // the later line.
        Analytics.LogEvent("queued_then_dropped");
        Assert.True(sdk.StepUntil(() => sdk.Log.Contains("Could not resolve all Fire base dependencies: UnavailableOther"), 200));
        Assert.True(sdk.Log.Contains("1 queued analytics send(s) dropped"));

        Analytics.LogEvent("one", new LogParameter("k", "v"));
        Analytics.SetUserProperty("p", "v");
        // Only the two sends made after the failure write this line, one each; the queued one was
        // reported by its own count.
        Assert.Equal(2, sdk.CountLines("Firebase Not ready to log event"));
        Assert.Empty(sdk.Journal.Entries);
    }

    [Fact]
    public void The_user_level_and_mode_are_stored_as_given()
    {
        sdk.CreateKernel();
        Analytics.SetUserLevel(12, "hard");
        Assert.Equal(12, FireBaseController.UserPropertyLevel);
        Assert.Equal("hard", FireBaseController.UserPropertyMode);
        FireBaseController.UserPropertyMode = "nightmare";
        // The value retriever reads the mode from the controller's static property, so a direct
        // assignment is enough to change what it returns.
        Assert.Equal("nightmare", new DummyLogParameterValueRetriever().Mode);

        Assert.True(sdk.StepUntil(() => FireBaseController.DependencyStatusAvailable, 200));
        // The level was set before the check had passed, so it has to wait and then reach
        // analytics as the text "12".
        Assert.Equal("12", sdk.StandIns.Analytics.UserProperties["level"]);
    }
}
