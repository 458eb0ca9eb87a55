using Swarmbreaker.Engine;
using Swarmbreaker.Sdk.Analytics;
using Swarmbreaker.Sdk.Services;

namespace Swarmbreaker.Sdk.Tests.Services;

public sealed class RemoteConfigTests : IDisposable
{
    /// <summary>
    /// Two thresholds: 30 from level 0 and 20 from level 10.
    /// </summary>
    private const string ByLevelGap = """{"data":[{"key":0,"value":30},{"key":10,"value":20}]}""";

    private readonly TempFolder folder = new();
    /// <summary>
    /// Not readonly, because Restart replaces it; remote then points into the new host as well.
    /// </summary>
    private SdkHost sdk;
    private RemoteConfigController remote = null!;

    public RemoteConfigTests() => sdk = new SdkHost(folder.FullPath);

    public void Dispose()
    {
        // The host goes first, since it works in the folder that is deleted next.
        sdk.Dispose();
        folder.Dispose();
    }

    /// <summary>
    /// Sets the server script before the kernel exists, and the defaults before any frame is
    /// stepped, so both are in place when the services start. Call it once per host.
    /// </summary>
    private void Start(Action<SdkStandIns>? script = null, DefaultRemoteDatabase? database = null)
    {
        script?.Invoke(sdk.StandIns);
        var kernel = sdk.CreateKernel();
        remote = kernel.Object.GetComponent<RemoteConfigController>()!;
        remote.defaultRemoteDatabase = database;
        remote.defaultConfigs.Add(new RemoteConfigDefaultByKey(RemoteConfigKey.interstitial_time_gap, 30));
        remote.defaultConfigs.Add(new RemoteConfigDefaultByKey(RemoteConfigKey.show_banner_enable, true));
        remote.defaultConfigs2.Add(new RemoteConfigDefaultByString("reward_scale", 1.5f));
    }

    /// <summary>
    /// Failure counts as an end too, so a test that needs a successful fetch must check the status
    /// itself. With an outcome of Never this fails after 600 steps.
    /// </summary>
    private void StepUntilFetchEnds() =>
        Assert.True(sdk.StepUntil(() => SharedRemoteConfigController.FetchStatus is ConfigFetchStatus.Fetched or ConfigFetchStatus.FetchedFail, 600));

    /// <summary>
    /// Disposes the old host before the new one opens the same folder. Server values of the old
    /// host are gone, so what the new one reads early on comes from the stored copies or the
    /// defaults.
    /// </summary>
    private void Restart(Action<SdkStandIns>? script = null)
    {
        sdk.Dispose();
        sdk = new SdkHost(folder.FullPath);
        Start(script);
    }

    [Fact]
    public void A_failed_first_fetch_reads_the_defaults_and_sends_the_launch_events_once()
    {
        Start(s => s.RemoteConfig.Fetch.Outcome = StandInOutcome.Fail);
        bool initialized = false;
        SharedRemoteConfigController.OnInitialized.Action.Add(_ => initialized = true);
        Assert.True(sdk.StepUntil(() => SharedRemoteConfigController.FetchStatus == ConfigFetchStatus.Fetching, 200));
        StepUntilFetchEnds();
        // One more second gives a repeated launch event the chance to show up before the counts
        // are checked.
        sdk.Step(60);

        Assert.Equal(ConfigFetchStatus.FetchedFail, SharedRemoteConfigController.FetchStatus);
        Assert.Equal(30, RemoteConfigHelper.GetValueInt(RemoteConfigKey.interstitial_time_gap));
        Assert.True(RemoteConfigHelper.GetValueBoolean(RemoteConfigKey.show_banner_enable));
        // A failed fetch does not raise OnInitialized, yet the launch events below are still sent.
        Assert.False(initialized);
        Assert.False(KelvoAnalyticTracker.FirebaseReady);
        Assert.Single(sdk.AnalyticsEvents(), e => e == "app_loading");
        Assert.Single(sdk.AttributionEvents(), e => e == "LaunchApp");
    }

    [Fact]
    public void Fetched_values_are_read_and_stored_so_the_next_start_reads_them_before_its_own_fetch()
    {
        Start(s =>
        {
            s.RemoteConfig.Server["interstitial_time_gap"] = "45";
            s.RemoteConfig.Server["show_banner_enable"] = "false";
        });
        StepUntilFetchEnds();

        Assert.Equal(ConfigFetchStatus.Fetched, SharedRemoteConfigController.FetchStatus);
        Assert.Equal(45, RemoteConfigHelper.GetValueInt(RemoteConfigKey.interstitial_time_gap));
        Assert.Equal(45, sdk.Engine.Preferences.GetInt("remote_value_interstitial_time_gap"));
        // Booleans are stored as integers. The fallback of 7 tells a stored false, 0, from a
        // missing key.
        Assert.Equal(0, sdk.Engine.Preferences.GetInt("remote_value_show_banner_enable", 7));
        // The server does not serve reward_scale, so the default of 1.5 stands beside the fetched
        // values.
        Assert.Equal(1.5, RemoteConfigHelper.GetValueDouble("reward_scale"), 6);

        // With a fetch that does not end, 45 and false can come just from the preferences of the
        // first run; the defaults are 30 and true.
        Restart(s => s.RemoteConfig.Fetch.Outcome = StandInOutcome.Never);
        sdk.Step(200);
        Assert.Equal(ConfigFetchStatus.Fetching, SharedRemoteConfigController.FetchStatus);
        Assert.Equal(45, RemoteConfigHelper.GetValueInt(RemoteConfigKey.interstitial_time_gap));
        Assert.False(RemoteConfigHelper.GetValueBoolean(RemoteConfigKey.show_banner_enable));
    }

    [Fact]
    public void The_remote_file_in_the_data_folder_is_the_server()
    {
        // The host already exists at this point, so the file is read later than the host's
        // construction but in time for the fetch.
        File.WriteAllText(folder.File(RemoteConfigStandIn.FileName), """{ "interstitial_time_gap": 50, "reward_scale": 2.25 }""");
        Start();
        StepUntilFetchEnds();
        Assert.Equal(50, RemoteConfigHelper.GetValueInt(RemoteConfigKey.interstitial_time_gap));
        Assert.Equal(2.25, RemoteConfigHelper.GetValueDouble("reward_scale"));
    }

    [Fact]
    public void Stored_copies_and_collections_wait_for_the_activation()
    {
        var database = new DefaultRemoteDatabase { listIntCollectionKeys = [RemoteConfigKey.by_level_condition_interstitial_time_gap] };
        Start(s =>
        {
            s.RemoteConfig.Server["interstitial_time_gap"] = "45";
            s.RemoteConfig.Server["by_level_condition_interstitial_time_gap"] = ByLevelGap;
            s.RemoteConfig.Activation.DelaySeconds = 2;
        }, database);
        // Waits for the call to ActivateAsync, so that the two seconds of delay are measured from
        // there.
        Assert.True(sdk.StepUntil(() => sdk.StandIns.RemoteConfig.CountOf("ActivateAsync") == 1, 200));

        // At 1.9 of the 2 seconds the data is fetched but not active: no status, no stored copy
        // and no collection may show it. The further 0.2 seconds carry it past the delay.
        sdk.StepSeconds(1.9);
        Assert.NotEqual(ConfigFetchStatus.Fetched, SharedRemoteConfigController.FetchStatus);
        Assert.False(sdk.Engine.Preferences.HasKey("remote_value_interstitial_time_gap"));
        Assert.Null(remote.GetIntCollectionByKey(RemoteConfigKey.by_level_condition_interstitial_time_gap));

        sdk.StepSeconds(0.2);
        Assert.Equal(45, sdk.Engine.Preferences.GetInt("remote_value_interstitial_time_gap"));
        Assert.Equal(20, remote.GetValueByLevel(RemoteConfigKey.by_level_condition_interstitial_time_gap, 12, -1));
    }

    [Fact]
    public void A_throttled_fetch_is_not_a_fetch()
    {
        Start(s => s.RemoteConfig.Fetch.Outcome = StandInOutcome.Throttle);
        StepUntilFetchEnds();
        Assert.Equal(ConfigFetchStatus.FetchedFail, SharedRemoteConfigController.FetchStatus);
        // Throttling ends as a failure, so the remote side must not count as ready.
        Assert.False(FireBaseController.FireBaseRemoteReady);
        Assert.True(sdk.Log.Contains("Fetch throttled until "));
    }

    /// <summary>
    /// The highest threshold not above the level wins: 9 still gives 30, 10 gives 20, and 50 stays
    /// at 20 because no later threshold exists. Level -1 lies below the first one and gets the
    /// caller's fallback.
    /// </summary>
    [Theory]
    [InlineData(0, 30)]
    [InlineData(9, 30)]
    [InlineData(10, 20)]
    [InlineData(50, 20)]
    [InlineData(-1, -1)]
    public void By_level_values_take_the_last_threshold_reached(int level, int expected)
    {
        var database = new DefaultRemoteDatabase { listIntCollectionKeys = [RemoteConfigKey.by_level_condition_interstitial_time_gap] };
        Start(s => s.RemoteConfig.Server["by_level_condition_interstitial_time_gap"] = ByLevelGap, database);
        StepUntilFetchEnds();
        Assert.Equal(expected, remote.GetValueByLevel(RemoteConfigKey.by_level_condition_interstitial_time_gap, level, -1));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_by_level_text_that_does_not_parse_is_reported_and_the_others_still_load(bool showRaw)
    {
        // The broken key stands first in its list, so the keys after it load just if the parse
        // error is caught for each key.
        var database = new DefaultRemoteDatabase
        {
            listIntCollectionKeys = [RemoteConfigKey.by_level_condition_admob_banner_id, RemoteConfigKey.by_level_condition_interstitial_time_gap],
            listStringCollectionKeys = [RemoteConfigKey.by_level_condition_admob_open_id],
        };
        Start(s =>
        {
            s.RemoteConfig.Server["by_level_condition_admob_banner_id"] = "{not json ca-app-secret";
            s.RemoteConfig.Server["by_level_condition_interstitial_time_gap"] = ByLevelGap;
            s.RemoteConfig.Server["by_level_condition_admob_open_id"] = """{"data":[{"key":5,"value":"unit-b"}]}""";
        }, database);
        // Decides whether the error line may quote the served text; the key is named in either
        // case.
        UIDebugLog.ShowRawValues = showRaw;
        StepUntilFetchEnds();

        Assert.True(sdk.Log.Contains("by_level_condition_admob_banner_id:", Engine.LogType.Error));
        Assert.Equal(showRaw, sdk.Log.Contains("ca-app-secret"));
        // A text that does not parse is also reported as one crash exception, besides the log
        // line.
        Assert.Single(sdk.StandIns.Analytics.CrashExceptions);
        Assert.Equal(20, remote.GetValueByLevel(RemoteConfigKey.by_level_condition_interstitial_time_gap, 10, -1));
        // Level 3 is below the single threshold of 5, so the fallback comes back; level 5 reaches
        // it.
        Assert.Equal("none", remote.GetValueByLevel(RemoteConfigKey.by_level_condition_admob_open_id, 3, "none"));
        Assert.Equal("unit-b", remote.GetValueByLevel(RemoteConfigKey.by_level_condition_admob_open_id, 5, "none"));
    }

    /// <summary>
    /// The second value is 2 to the power 40: a valid whole number, but too large for an int, so it
    /// gets a message of its own instead of being cut.
    /// </summary>
    [Theory]
    [InlineData("abc", "is not a whole number")]
    [InlineData("1099511627776", "does not fit in 32 bits")]
    public void A_fetched_integer_that_is_bad_or_too_big_is_reported_by_key_and_not_stored(string served, string line)
    {
        Start(s => s.RemoteConfig.Server["interstitial_time_gap"] = served);
        StepUntilFetchEnds();

        Assert.True(sdk.Log.Contains("interstitial_time_gap"));
        Assert.True(sdk.Log.Contains(line, Engine.LogType.Error));
        Assert.False(sdk.Engine.Preferences.HasKey("remote_value_interstitial_time_gap"));
        var setting = new PlayerPrefRemoteInt(RemoteConfigKey.interstitial_time_gap, 30);
        Assert.Equal(30, setting.Value);
        // Reading the setting returns its own default of 30 without writing it, so neither the
        // prefixed nor the bare key exists afterwards.
        Assert.False(sdk.Engine.Preferences.HasKey("interstitial_time_gap"));
    }

    [Fact]
    public void Going_to_the_background_refetches_at_most_once_per_300_real_seconds_and_launch_events_stay_once()
    {
        Start(s => s.RemoteConfig.Server["interstitial_time_gap"] = "45");
        int initializations = 0;
        SharedRemoteConfigController.OnInitialized.Action.Add(_ => initializations++);
        StepUntilFetchEnds();
        var fetches = () => sdk.StandIns.RemoteConfig.CountOf("FetchAsync");

        // This pause comes straight after the first fetch, and the next one 100 seconds later;
        // both fall inside the 300 seconds and start nothing.
        sdk.Engine.SetPause(true);
        sdk.StepSeconds(100);
        sdk.Engine.SetPause(true);
        Assert.Equal(1, fetches());

        // 100 + 201 makes 301 seconds since the first fetch, so the next pause may fetch again.
        sdk.StepSeconds(201);
        sdk.StandIns.RemoteConfig.Server["interstitial_time_gap"] = "60";
        sdk.Engine.SetPause(true);
        Assert.Equal(2, fetches());
        // The 49 seconds let the second fetch finish and store 60, and they restart the interval:
        // a pause this soon after it is ignored.
        sdk.StepSeconds(49);
        sdk.Engine.SetPause(true);
        Assert.Equal(2, fetches());

        Assert.Equal(60, sdk.Engine.Preferences.GetInt("remote_value_interstitial_time_gap"));
        // The second success does not raise OnInitialized again, so its listeners can do their
        // one-time setup there.
        Assert.Equal(1, initializations);
        Assert.Single(sdk.AnalyticsEvents(), e => e == "app_loading");
        Assert.Single(sdk.AttributionEvents(), e => e == "LaunchApp");
    }

    [Fact]
    public void A_duplicate_default_key_is_reported_and_the_first_entry_stays()
    {
        Start(s => s.RemoteConfig.Fetch.Outcome = StandInOutcome.Never);
        // Start has already added this key with 30, so this is its second entry.
        remote.defaultConfigs.Add(new RemoteConfigDefaultByKey(RemoteConfigKey.interstitial_time_gap, 99));
        // Two seconds take the kernel past registration, where the defaults are handed over; the
        // fetch that does not end keeps server values out.
        sdk.Step(120);
        Assert.True(sdk.Log.Contains("duplicate key interstitial_time_gap", Engine.LogType.Error));
        Assert.Equal("30", sdk.StandIns.RemoteConfig.GetValue("interstitial_time_gap").StringValue);
    }
}
