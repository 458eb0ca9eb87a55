using Swarmbreaker.Engine;
using Swarmbreaker.Sdk.Analytics;
using Swarmbreaker.Sdk.Services;

namespace Swarmbreaker.Sdk.Tests.Services;

public sealed class StoredSettingsTests : IDisposable
{
    private readonly TempFolder folder = new();
    /// <summary>
    /// Not readonly: the restart test disposes this host and puts a second one on the same folder.
    /// </summary>
    private SdkHost sdk;

    public StoredSettingsTests() => sdk = new SdkHost(folder.FullPath);

    /// <summary>
    /// The host goes first because it works in the folder that is deleted next.
    /// </summary>
    public void Dispose()
    {
        sdk.Dispose();
        folder.Dispose();
    }

    /// <summary>
    /// Looks the store up through the current host on every use, so it stays right after the host
    /// has been replaced.
    /// </summary>
    private PreferenceStore Prefs => sdk.Engine.Preferences;

    /// <summary>Fetches the given server values through a remote controller of its own (no kernel needed).</summary>
    private void Fetch(params (string Key, string Value)[] server)
    {
        foreach (var (key, value) in server) sdk.StandIns.RemoteConfig.Server[key] = value;
        var remote = sdk.Engine.CreateObject("Remote").AddComponent<RemoteConfigController>();
        remote.SetDefaults(null);
        remote.FetchDataAsync(true);
        // The fetch advances only while the host is stepped. Failing here at the limit keeps a
        // test from going on to check values that were never fetched.
        Assert.True(sdk.StepUntil(() => SharedRemoteConfigController.FetchStatus == ConfigFetchStatus.Fetched, 120));
    }

    [Fact]
    public void An_int_setting_calls_its_handler_only_for_a_change()
    {
        var setting = new PlayerPrefInt("Music");
        var changes = new List<int>();
        setting.OnChanged = changes.Add;

        // An unset setting already reads as 0, so this is no change. Next, 3 is reported once,
        // true changes nothing because 3 already counts as true, and the first false writes 0:
        // hence [3, 0].
        setting.Value = 0;
        setting.Value = 3;
        setting.Value = 3;
        setting.BoolValue = true;
        setting.BoolValue = false;
        setting.BoolValue = false;

        Assert.Equal([3, 0], changes);
        Assert.False(setting.BoolValue);
    }

    [Fact]
    public void A_long_setting_caches_its_value_and_a_bad_stored_text_reads_as_0_without_throwing()
    {
        var setting = new PlayerPrefLong("Coins64");
        int calls = 0;
        setting.OnChanged = _ => calls++;
        // Five billion is beyond the 32-bit range, and the store holds it as text.
        setting.Value = 5_000_000_000;
        setting.Value = 5_000_000_000;
        Assert.Equal(1, calls);
        Assert.Equal("5000000000", Prefs.GetString("Coins64"));

        Prefs.SetString("Coins64", "12 coins");
        // A second instance has to parse the stored text, while the first may still answer from
        // its cached 5000000000. The failed read must also leave the text as it was instead of
        // overwriting it with 0.
        var bad = new PlayerPrefLong("Coins64");
        Assert.Equal(0, bad.Value);
        Assert.True(sdk.Log.Contains("Coins64", Engine.LogType.Error));
        Assert.Equal("12 coins", Prefs.GetString("Coins64"));
    }

    [Fact]
    public void A_text_setting_stores_its_default_only_when_the_key_is_empty()
    {
        Prefs.SetString("game_setting", """{"speed":2}""");
        var kept = new PlayerPrefString("game_setting", "");
        Assert.True(kept.Exist);
        Assert.Equal("""{"speed":2}""", kept.Value);

        var fresh = new PlayerPrefString("nickname", "pilot");
        Assert.Equal("pilot", fresh.Value);
        fresh.Clear();
        Assert.False(fresh.Exist);
    }

    [Fact]
    public void Remote_settings_take_the_fetched_value_into_the_store_and_keep_it_after_a_restart()
    {
        var gap = new PlayerPrefRemoteInt(RemoteConfigKey.interstitial_time_gap, 30);
        var banner = new PlayerPrefRemoteBool(RemoteConfigKey.show_banner_enable, true);
        var link = new PlayerPrefRemoteString(RemoteConfigKey.policy_url, "https://example.org/privacy");
        var levels = new PlayerPrefRemoteArrayInt(RemoteConfigKey.game_play_level_log, [1, 2]);
        Assert.Equal(30, gap.Value);
        Assert.Equal([1, 2], levels.Value);
        // Reading a default must not write it, or it would later pass for a stored value.
        Assert.False(Prefs.HasKey("interstitial_time_gap"));

        Fetch(("interstitial_time_gap", "45"), ("show_banner_enable", "0"), ("policy_url", "https://example.org/p2"),
            ("game_play_level_log", "3, 10,25"));
        // These settings were created before the fetch, so the values must be picked up on
        // reading, not on construction.
        Assert.Equal(45, gap.Value);
        Assert.False(banner.Value);
        Assert.Equal("https://example.org/p2", link.Value);
        Assert.Equal([3, 10, 25], levels.Value);

        sdk.Dispose();
        sdk = new SdkHost(folder.FullPath);
        // With no fetch started in the new host, 45 can come only from the store; a lost value
        // would show as the default 30.
        Assert.Equal(ConfigFetchStatus.NotStarted, SharedRemoteConfigController.FetchStatus);
        Assert.Equal(45, new PlayerPrefRemoteInt(RemoteConfigKey.interstitial_time_gap, 30).Value);
        Assert.Equal([3, 10, 25], new PlayerPrefRemoteArrayInt(RemoteConfigKey.game_play_level_log, [1, 2]).Value);
    }

    /// <summary>
    /// 1.0004 is only 0.0004 away from the stored 1.0 and is dropped, 1.5 is 0.5 away and is
    /// stored, and a text that is no number leaves 1.0 in place.
    /// </summary>
    [Theory]
    [InlineData("1.0004", 1.0f)]
    [InlineData("1.5", 1.5f)]
    [InlineData("lots", 1.0f)]
    public void A_remote_float_is_stored_only_when_it_differs_by_more_than_a_thousandth(string served, float expected)
    {
        Prefs.SetFloat("reward_scale", 1.0f);
        Fetch(("reward_scale", served));
        Assert.Equal(expected, new PlayerPrefRemoteFloat("reward_scale", 0f).Value);
        Assert.Equal(expected, Prefs.GetFloat("reward_scale"));
    }

    [Fact]
    public void Bad_remote_texts_are_reported_and_never_stored()
    {
        Prefs.SetInt("interstitial_time_gap", 40);
        // 4294967296 is 2 to the power of 32, which would wrap to 0 if cut to 32 bits. In the list
        // one bad item rejects the whole text, so the result is the default [1] and not [3].
        Fetch(("interstitial_time_gap", "4294967296"), ("game_play_level_log", "3,x"));
        Assert.Equal(40, new PlayerPrefRemoteInt(RemoteConfigKey.interstitial_time_gap, 30).Value);
        Assert.Equal([1], new PlayerPrefRemoteArrayInt(RemoteConfigKey.game_play_level_log, [1]).Value);
        Assert.True(sdk.Log.Contains("interstitial_time_gap does not fit in 32 bits", Engine.LogType.Error));
        Assert.True(sdk.Log.Contains("game_play_level_log", Engine.LogType.Error));
        Assert.False(Prefs.HasKey("game_play_level_log"));
    }

    [Fact]
    public void While_fetching_remote_settings_return_the_stored_value_untouched()
    {
        Prefs.SetInt("interstitial_time_gap", 40);
        sdk.StandIns.RemoteConfig.Server["interstitial_time_gap"] = "45";
        // Keeps the fetch pending for good, which is why this test cannot use the Fetch helper:
        // that one waits for Fetched.
        sdk.StandIns.RemoteConfig.Fetch.Outcome = StandInOutcome.Never;
        var remote = sdk.Engine.CreateObject("Remote").AddComponent<RemoteConfigController>();
        remote.FetchDataAsync(true);
        sdk.Step(120);
        Assert.Equal(ConfigFetchStatus.Fetching, SharedRemoteConfigController.FetchStatus);
        Assert.Equal(40, new PlayerPrefRemoteInt(RemoteConfigKey.interstitial_time_gap, 30).Value);
    }

    [Fact]
    public void Text_helpers_read_and_write_the_list_forms()
    {
        // Called by class name because array.ToString() would bind to the method every object has,
        // not to the extension.
        Assert.Equal("3,10,25", PraskSerializationExtensions.ToString(new[] { 3, 10, 25 }));
        Assert.Equal("", PraskSerializationExtensions.ToString(Array.Empty<int>()));
        Assert.Equal([3, 10, 25], PraskSerializationExtensions.ListIntFromString("3, 10 ,25"));
        Assert.Equal([0.5f, 2f], PraskSerializationExtensions.ListFloatFromString("0.5,2"));
        Assert.Equal(new Dictionary<int, int> { [1] = 5, [2] = 8 }, PraskSerializationExtensions.DictIntFromString("1:5,2:8"));
        Assert.Throws<FormatException>(() => PraskSerializationExtensions.DictIntFromString("1:5,1:8"));
        Assert.Throws<FormatException>(() => PraskSerializationExtensions.ListIntFromString("1,two"));
        Assert.Equal("abcd", PraskSerializationExtensions.RemoveWhiteSpace(" a b\r\nc\u00A0d\t"));
    }
}
