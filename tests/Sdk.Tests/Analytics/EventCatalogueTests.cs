/*
 * Checks the event name, parameter order and value types that analytics event objects produce when
 * posted. A test builds an event, PostAndRead posts it and takes the newest entry of the journal's
 * analytics sink, and the assertions compare that entry with literal values. Further tests cover
 * what a post leaves behind for later events: preferences, user properties, and the stored level,
 * mode and screen. Each test case gets its own SdkHost, because xUnit creates a new instance of
 * the class for every case.
 */
using Swarmbreaker.Engine;
using Swarmbreaker.Sdk.Analytics;
using Swarmbreaker.Sdk.Services;

namespace Swarmbreaker.Sdk.Tests.Analytics;

public sealed class EventCatalogueTests : IDisposable
{
    private readonly SdkHost sdk = new();

    /// <summary>
    /// Field initializers run before this body, so the host already exists when the flag goes up.
    /// The flag is static and belongs to no single host, which is why it is set for each test
    /// instance rather than once.
    /// </summary>
    public EventCatalogueTests() => KelvoAnalyticTracker.FirebaseReady = true;

    public void Dispose() => sdk.Dispose();

    /// <summary>
    /// Reads straight after Post without stepping the engine, so it relies on the entry reaching
    /// the journal synchronously. Narrowing to the analytics sink keeps user property entries from
    /// the same post out of the way. The index from the end throws if nothing was recorded.
    /// </summary>
    private JournalEntry PostAndRead(BaseKelvoAnalyticLog log)
    {
        log.Post();
        return sdk.Journal.Of(AnalyticsJournal.AnalyticsSink)[^1];
    }

    /// <summary>Each event object: its name and its parameters in order (before the connection type that every post adds).</summary>
    public static TheoryData<string, Func<BaseKelvoAnalyticLog>, string, object?[]> Events => new()
    {
        { "rewarded, no values", () => new KelvoLogVideoRewarded(), "video_rewarded", ["placement", null, "level", 0L] },
        { "rewarded, all values", () => new KelvoLogVideoRewarded { placement = "revive", level = 3, mode = "hard", item_type = "gem", item_id = "g1" },
            "video_rewarded", ["placement", "revive", "level", 3L, "mode", "hard", "item_type", "gem", "item_id", "g1"] },
        { "interstitial, no values", () => new KelvoLogShowInterstitial(), "show_interstitial", ["placement", null] },
        { "interstitial, level set", () => new KelvoLogShowInterstitial { placement = "retry", level = 1000, mode = "classic" },
            "show_interstitial", ["placement", "retry", "level", 1000L, "mode", "classic"] },
        { "level end, lost", () => new KelvoLogLevelEnd { level = "3", success = false, lose_cause = "boss", play_time = 61 },
            "level_end", ["level", "3", "use_booster_count", 0L, "play_time", 61L, "move_count", 0L, "success", "false", "is_first_play", "false", "lose_cause", "boss"] },
        { "level end, won with score", () => new KelvoLogLevelEnd { level = "3", mode = "hard", success = true, is_first_play = true, score = 900 },
            "level_end", ["level", "3", "mode", "hard", "use_booster_count", 0L, "play_time", 0L, "move_count", 0L, "score", 900L, "success", "true", "is_first_play", "true"] },
        { "level up, no character", () => new KelvoLogLevelUp { level = "5", character = "" }, "level_up", ["level", "5"] },
        { "booster", () => new KelvoLogUseBooster { name = "Bomb", level = "4" }, "use_booster", ["name", "Bomb", "level", "4"] },
        { "score", () => new KelvoLogPostScore { score = 12, level = "2", mode = "endless" }, "post_score", ["score", 12L, "level", "2", "mode", "endless"] },
        { "spent time is a float", () => new KelvoLogSpentTime { placement = "menu", time_msec = 1500 }, "app_spent_time", ["placement", "menu", "time_msec", 1500d] },
        { "tutorial", () => new KelvoLogTutorialComplete { placement = "t1" }, "tutorial_complete", ["placement", "t1"] },
        { "earn", () => new KelvoLogEarnVirtualCurrency { virtual_currency_name = "gem", value = 2.5, placement = "shop", item_type = "pack", item_id = "p" },
            "earn_virtual_currency", ["virtual_currency_name", "gem", "value", 2.5d, "placement", "shop", "item_type", "pack", "item_id", "p"] },
        { "spend", () => new KelvoLogSpendVirtualCurrency { virtual_currency_name = "coin", value = 100 },
            "spend_virtual_currency", ["virtual_currency_name", "coin", "value", 100d, "placement", null, "item_type", null, "item_id", null] },
        { "paid click", () => new KelvoPaidAdClick { ad_format = AdTypeLog.rewarded_video, ad_placement = "revive" },
            "paid_ad_click", ["ad_format", "rewarded_video", "ad_placement", "revive", "fb_instance_id", null] },
        { "rating", () => new KelvoLogShowRate { open_by = KelvoLogShowRate.ShowRateOpenBy.auto, action = KelvoLogShowRate.ShowRateAction.star_5 },
            "show_rate", ["open_by", "auto", "action", "5_star"] },
        { "cross promotion", () => new KelvoLogCrossPromotion(), "cross_pro", [] },
        { "custom with typed values", () => new CustomKelvoLog("confirm_consent", [new("granted", true), new("count", 2), new("ratio", 0.25f)]),
            "confirm_consent", ["granted", "True", "count", 2L, "ratio", 0.25d] },
    };

    /// <summary>
    /// The data holds factories instead of ready objects, so each event is constructed inside the
    /// test, after the host exists and the ready flag is set.
    /// </summary>
    [Theory]
    [MemberData(nameof(Events))]
    public void Event_objects_send_their_parameters_by_the_catalogue(string because, Func<BaseKelvoAnalyticLog> make, string name, object?[] expected)
    {
        var sent = PostAndRead(make());
        Assert.Equal(name, sent.Name);
        // Flattens the parameters into key, value, key, value, the same shape as the expected
        // arrays, so one comparison covers names, values and order. An event with no parameters of
        // its own, such as cross_pro, gives an empty list.
        var pairs = new List<object?>();
        foreach (var p in sent.Parameters.SkipLast(1))
        {
            pairs.Add(p.Key);
            pairs.Add(p.Value);
        }
        // Values are compared as boxed objects, so the type counts as well as the number: 3L does
        // not equal 3. The expected arrays therefore use long for whole numbers and double for
        // fractions, as with the custom event, where the int 2 arrives as 2L and 0.25f as 0.25d.
        // The case label is put in front of the message to tell which row failed.
        Assert.True(expected.SequenceEqual(pairs), because + ": " + string.Join(", ", pairs));
        // Justifies the SkipLast above: if another parameter came last, the loop would have
        // dropped it unseen, and this check catches that.
        Assert.Equal("network_connect_type", sent.Parameters[^1].Key);
    }

    /// <summary>
    /// The level is matched as text, not as a number: "10" carries the values but "010" does not.
    /// Level "11" fails on the level and "10" in "hard" fails on the mode, so both conditions must
    /// hold.
    /// </summary>
    [Theory]
    [InlineData("10", "classic", true)]
    [InlineData("4", "classic", true)]
    [InlineData("11", "classic", false)]
    [InlineData("010", "classic", false)]
    [InlineData("10", "hard", false)]
    public void Lifetime_values_ride_on_the_first_start_of_the_listed_levels_in_classic_only(string level, string mode, bool carried)
    {
        // 0.25 has an exact binary form, so the stored float widens to exactly 0.25d and can be
        // compared below without a tolerance.
        sdk.Engine.Preferences.SetFloat(KelvoAnalyticTracker.LifetimeAdValueKey, 0.25f);
        var first = PostAndRead(new KelvoLogLevelStart { level = level, mode = mode });
        // Posts the same level and mode again to show that the values are sent once: the first
        // post has left its mark in the preferences by then.
        var second = PostAndRead(new KelvoLogLevelStart { level = level, mode = mode });

        Assert.Equal(carried, first.Has("kv_ltv_iaa") && first.Has("kv_ltv_iap"));
        if (carried) Assert.Equal(0.25d, first["kv_ltv_iaa"]);
        Assert.False(second.Has("kv_ltv_iaa"));
        // The mark is kept per level text. After level "10" in classic, log_iaa_iap_level_10 reads
        // 1; for a start that carried nothing it still reads 0, so that start has not used up the
        // level's one chance.
        Assert.Equal(carried ? 1 : 0, sdk.Engine.Preferences.GetInt("log_iaa_iap_level_" + level));
    }

    /// <summary>
    /// Follows the level from the event's text through to the whole number that later ad events
    /// carry, and then shows that unreadable text leaves the stored number alone.
    /// </summary>
    [Fact]
    public void A_level_start_stores_the_level_and_the_mode_for_the_ad_events()
    {
        PostAndRead(new KelvoLogLevelStart { level = "7", mode = "hard" });
        Assert.Equal(7, Kernel.ParameterValueRetriever.Level);
        Assert.Equal("hard", Kernel.ParameterValueRetriever.Mode);
        // The creator is given only a placement, so the level and mode in its result must come
        // from what the level start stored.
        var interstitial = KelvoLogCreator.CreateDefaultLogInterstitial(ParameterValue.ad_break);
        Assert.Equal((7, "hard", "ad_break"), (interstitial.level, interstitial.mode, interstitial.placement));
        Assert.Equal("7", sdk.StandIns.Analytics.UserProperties["level"]);

        // Text that does not parse must not reset the level: the property stays at 7 from the
        // earlier post, an error is logged, and the event is still posted without throwing.
        PostAndRead(new KelvoLogLevelStart { level = "seven" });
        Assert.Equal(7, FireBaseController.UserPropertyLevel);
        Assert.True(sdk.Log.Contains("'seven' is not a whole number", Engine.LogType.Error));
    }

    [Fact]
    public void Screen_views_remember_the_last_screen_unless_told_not_to()
    {
        PostAndRead(new KelvoLogScreenView { screen_name = "WorldMap", screen_class = "UIWorldMap" });
        // This view is posted like any other, but with saveLastScreen off it must not replace
        // WorldMap as the remembered screen.
        PostAndRead(new KelvoLogScreenView { screen_name = "IntersAds", saveLastScreen = false });
        // Takes no screen of its own; its name and class come from the last remembered view, here
        // the one posted two steps earlier.
        var back = PostAndRead(new KelvoLogLastScreenView());
        Assert.Equal("WorldMap", back["screen_name"]);
        Assert.Equal("UIWorldMap", back["screen_class"]);
        Assert.Equal("WorldMap", sdk.StandIns.Analytics.UserProperties["last_screen"]);
    }
}
