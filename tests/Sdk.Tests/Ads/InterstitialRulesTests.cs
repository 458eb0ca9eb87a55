/*
 * Tests the gate an interstitial request passes through: the refusals and their order, the level
 * rule, the time gap, the loading cover, and the events sent. The first class starts a host with a
 * scripted adapter in its constructor and waits until nothing but the rule under test can refuse.
 * Its tests then call Ask and compare the returned value, the adapter's show count, the log lines
 * and the after-action. The second class builds its own host to check gaps that depend on the
 * player's level.
 */
using Swarmbreaker.Sdk.Ads;
using Swarmbreaker.Sdk.Analytics;
using Swarmbreaker.Sdk.Services;

namespace Swarmbreaker.Sdk.Tests.Ads;

public sealed class InterstitialRulesTests : IDisposable
{
    private readonly AdsHost h = new();
    private ScriptedAdapter adapter = null!;

    public InterstitialRulesTests()
    {
        // Both defaults must be listed before Start, which copies them into the kernel. They give
        // the numbers used below: interstitials from level 5, and 30 seconds between two of them.
        h.Defaults.Add(new RemoteConfigDefaultByKey(RemoteConfigKey.start_level_show_interstitial, 5));
        h.Defaults.Add(new RemoteConfigDefaultByKey(RemoteConfigKey.interstitial_time_gap, 30));
        h.Start(o => adapter = o.AddComponent<ScriptedAdapter>());
        Assert.True(h.StepUntil(() => h.Ads.TrueInitialized && h.Ads.ValidTimePlayShowAds && Kernel.IsReady() && KelvoAnalyticTracker.FirebaseReady, 600));
    }

    public void Dispose() => h.Dispose();

    /// <summary>
    /// The default level of 10 is above the start level, so a plain Ask is not refused by the level
    /// rule.
    /// </summary>
    private bool Ask(int level = 10, bool conditionLevel = true, Action? after = null) =>
        h.Ads.ShowInterstitial(new KelvoLogShowInterstitial { placement = "test", level = level, mode = "classic" }, false, conditionLevel, after, 0);

    /// <summary>
    /// The combined rows prove the order: each also sets a flag that is checked later, and only the
    /// earlier one may be named. With open, video and leaving all set, the message is about the
    /// open ad.
    /// </summary>
    public static TheoryData<string, int, string> Refusals => new()
    {
        { "no_ads", 10, "Couldn't start inters Ads : NoAds=true" },
        { "banner+video", 10, "Couldn't start inters Ads :'BannerOpened:True" },
        { "open+video+leaving", 10, "Couldn't start inters Ads :'OpenAdsOrInterstitialOpened:True" },
        { "video+leaving", 10, "Couldn't start inters Ads :'VideoOpened:True" },
        { "leaving", 10, "Couldn't start inters Ads :'AppLeaving:True" },
        { "", 3, "Couldn't start inters Ads : Level condition not valid level=3 < 5(condition)" },
    };

    [Theory]
    [MemberData(nameof(Refusals))]
    public void The_gate_refuses_in_order_with_its_message_and_still_runs_the_action(string state, int level, string message)
    {
        if (state.Contains("no_ads")) h.Ads.EnableNoAds();
        // All four flags are written for every row, so none keeps a value from an earlier test.
        AdsManager.BannerOpened = state.Contains("banner");
        AdsManager.OpenAdsOrInterstitialOpened = state.Contains("open");
        AdsManager.VideoOpened = state.Contains("video");
        AdsManager.AppLeaving = state.Contains("leaving");
        int after = 0;

        Assert.False(Ask(level, after: () => after++));

        Assert.Equal(1, h.Lines(message));
        Assert.Equal(1, after);
        Assert.Equal(0, adapter.Shows);
    }

    [Fact]
    public void The_level_rule_applies_only_when_asked_for_and_the_start_level_itself_passes()
    {
        Assert.True(Ask(level: 3, conditionLevel: false));
        Assert.Equal(1, adapter.Shows);
        // Waits out the 30-second gap, so that the level alone decides the next request.
        h.StepSeconds(30);
        // Level 5 equals the start level and passes, so the rule refuses only levels below it.
        Assert.True(Ask(level: 5));
        Assert.Equal(2, adapter.Shows);
    }

    [Fact]
    public void After_an_interstitial_without_a_cover_the_action_runs_at_once_and_only_once()
    {
        int after = 0;
        Assert.True(Ask(after: () => after++));
        Assert.Equal(1, adapter.Shows);
        Assert.Equal(1, after);
        // Leaves time for a late second call, which would raise the count to 2.
        h.StepSeconds(5);
        Assert.Equal(1, after);
    }

    [Fact]
    public void The_gap_counts_on_real_time_and_a_difference_equal_to_it_passes()
    {
        Assert.True(Ask());
        // With game time stopped, the gap can only pass on real time. The ask at 29 seconds is
        // refused and does not restart the gap, so one more second is enough.
        h.Engine.Time.TimeScale = 0f;
        h.StepSeconds(29);
        Assert.False(Ask());
        Assert.Equal(1, h.Lines("Couldn't start inters Ads : Time gap invalid 29"));
        h.StepSeconds(1);
        Assert.True(Ask());
        Assert.Equal(2, adapter.Shows);
    }

    [Fact]
    public void With_a_cover_the_request_is_true_at_once_and_the_ad_then_the_action_follow_under_the_cover()
    {
        var cover = h.Engine.CreateObject("Loading");
        // A LoadingTransition in the scene is what makes the request take the covered route.
        cover.AddComponent<LoadingTransition>();
        h.Step();
        int after = 0;
        bool coveredAtAction = false;

        Assert.True(Ask(after: () =>
        {
            after++;
            // Recorded inside the action, because the cover is already gone when the test ends.
            coveredAtAction = cover.ActiveSelf;
        }));
        // Fade-in 0.3 s, then the cover holds 1 s before the ad.
        h.StepSeconds(1.2);
        // The ad is due at 0.3 + 1 = 1.3 seconds, so it is checked at 1.2 and again at 1.4. The
        // action follows near 1.8 and is checked at 2.0, and by 2.4 the cover must be inactive.
        Assert.Equal(0, adapter.Shows);
        h.StepSeconds(0.2);
        Assert.Equal(1, adapter.Shows);
        Assert.Equal(0, after);
        // 0.5 s after the ad the action runs, still covered, then the cover fades out.
        h.StepSeconds(0.6);
        Assert.Equal(1, after);
        Assert.True(coveredAtAction);
        h.StepSeconds(0.4);
        Assert.False(cover.ActiveSelf);
        Assert.Equal(1, after);
    }

    [Fact]
    public void A_request_during_the_first_time_countdown_is_refused_and_its_action_runs()
    {
        // The constructor waited for this flag to become true; setting it back puts the service in
        // the countdown without playing one through.
        h.Ads.ValidTimePlayShowAds = false;
        int after = 0;
        Assert.False(Ask(after: () => after++));
        Assert.Equal(1, after);
        Assert.Equal(0, adapter.Shows);
    }

    [Fact]
    public void An_adapter_that_cannot_show_is_not_reported_as_shown_nor_counted()
    {
        adapter.ShowSucceeds = false;
        Assert.False(Ask());
        // The last-show time stays at -999, so a failed show does not start the gap for the next
        // request.
        Assert.Equal(-999, AdsManager.LastTimeShowInters);
        Assert.DoesNotContain("show_interstitial", h.Analytics());
    }

    [Fact]
    public void The_no_fill_event_goes_out_at_most_once_a_minute()
    {
        adapter.InterstitialReady = false;
        // Brings the clock to 30 seconds. The three requests then fall at about 30, 61 and 71: the
        // first is logged but sends no event, the second sends it, and the third comes only 10
        // seconds later and is held back.
        h.StepSeconds(30 - h.Engine.Time.UnscaledSeconds);
        Ask();
        Assert.Equal(1, h.Lines("Couldn't start inters Ads : No ads ready, total source =1"));
        Assert.DoesNotContain("show_interstitial_fail_no_ads", h.Analytics());
        h.StepSeconds(31);
        Ask();
        h.StepSeconds(10);
        Ask();
        // Leaves a few frames for a wrongly sent second event to arrive before counting.
        h.Step(5);
        Assert.Single(h.Analytics(), e => e == "show_interstitial_fail_no_ads");
        Assert.Single(h.Attribution(), e => e == "show_interstitial_fail_no_ads");
    }

    [Fact]
    public void The_simple_form_sends_its_show_events_once_and_none_when_refused()
    {
        // The refused request comes first on the same host, so an event it sent would also spoil
        // the single counts checked after the accepted one.
        AdsManager.AppLeaving = true;
        Assert.False(h.Ads.ShowInterstitial("menu", false, 1, null));
        h.Step(2);
        Assert.DoesNotContain("show_interstitial", h.Analytics());
        Assert.DoesNotContain("af_ad_view", h.Attribution());

        AdsManager.AppLeaving = false;
        Assert.True(h.Ads.ShowInterstitial("menu", false, 1, [new LogParameter("extra", "x")]));
        h.Step(2);
        // Assert.Single returns the one match, so its parameters can be read: the placement and
        // the caller's extra one must both be on the event.
        var shown = Assert.Single(h.Sdk.Journal.Of(AnalyticsJournal.AnalyticsSink), e => e.Name == "show_interstitial");
        Assert.Equal("menu", shown["placement"]);
        Assert.Equal("x", shown["extra"]);
        Assert.Single(h.Attribution(), e => e == "af_ad_view");
        Assert.Single(h.Attribution(), e => e == "show_interstitial");
    }
}

/// <summary>
/// Checks that the gap is picked by level from a remote list, using the entry with the highest key
/// not above the level. Level 3 takes key 0 and waits 21 seconds; level 12 takes key 10 and waits
/// 6.
/// </summary>
public sealed class InterstitialGapByLevelTests
{
    [Theory]
    [InlineData(3, 20, 21)]
    [InlineData(12, 5, 6)]
    public void The_gap_for_the_players_level_comes_from_the_by_level_value(int level, double refusedAt, double shownAt)
    {
        using var h = new AdsHost();
        // The plain gap of 40 is longer than either level's gap, so a show at 21 or 6 seconds
        // proves that the list decided.
        h.Defaults.Add(new RemoteConfigDefaultByKey(RemoteConfigKey.interstitial_time_gap, 40));
        h.Remote["by_level_condition_interstitial_time_gap"] = """{"data":[{"key":0,"value":21},{"key":10,"value":6}]}""";
        ScriptedAdapter adapter = null!;
        h.Start(o =>
        {
            o.GetComponent<RemoteConfigController>()!.defaultRemoteDatabase = new DefaultRemoteDatabase
            {
                listIntCollectionKeys = [RemoteConfigKey.by_level_condition_interstitial_time_gap],
            };
            adapter = o.AddComponent<ScriptedAdapter>();
        });
        // The list arrives with the fetch, so asking before the remote values are ready would test
        // the plain gap instead.
        Assert.True(h.StepUntil(() => h.Ads.ValidTimePlayShowAds && h.Ads.TrueInitialized && FireBaseController.FireBaseRemoteReady, 600));
        bool Ask() => h.Ads.ShowInterstitial(new KelvoLogShowInterstitial { placement = "test", level = level, mode = "classic" }, false, false, null, 0);

        Assert.True(Ask());
        h.StepSeconds(refusedAt);
        Assert.False(Ask());
        // The message names the plain remote gap even when the level's gap decided.
        Assert.Equal(1, h.Lines("interstitial_time_gap=40)"));
        // Only the difference is stepped, 1 second in both rows, which puts the last request at
        // shownAt seconds after the first show.
        h.StepSeconds(shownAt - refusedAt);
        Assert.True(Ask());
        Assert.Equal(2, adapter.Shows);
    }
}
