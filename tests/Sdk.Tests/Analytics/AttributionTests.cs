using System.Text.Json;
using System.Text.RegularExpressions;
using Swarmbreaker.Sdk.Analytics;
using Swarmbreaker.Sdk.Services;

namespace Swarmbreaker.Sdk.Tests.Analytics;

public sealed class AttributionTests : IDisposable
{
    private const string AdvertisingId = "38400000-8cf0-11bd-b23e-10b96e40000d";

    private readonly TempFolder folder = new();
    private SdkHost sdk;

    public AttributionTests() => sdk = new SdkHost(folder.FullPath);

    /// <summary>
    /// The host goes first, because it works in the folder that is removed after it.
    /// </summary>
    public void Dispose()
    {
        sdk.Dispose();
        folder.Dispose();
    }

    /// <summary>
    /// The conversion data is set before the kernel exists. The configure step runs once the
    /// controller has been created but before any frame, so account keys are in place when it
    /// starts work.
    /// </summary>
    private void Start(string? conversionData, Action<AppFlyerController>? configure = null)
    {
        sdk.StandIns.Attribution.ConversionData = conversionData;
        sdk.CreateKernel();
        if (configure is not null) configure(sdk.Engine.FindFirst<AppFlyerController>()!);
    }

    private List<JournalEntry> ConversionEvents() =>
        sdk.Journal.Of(AnalyticsJournal.AnalyticsSink).Where(e => e.Name == AppFlyerController.ConversionEvent).ToList();

    [Fact]
    public void The_customer_user_id_is_made_once_per_install_and_shared_once_analytics_is_ready()
    {
        Start(null);
        sdk.StepSeconds(8);
        var id = sdk.StandIns.Attribution.CustomerUserId!;
        Assert.Matches(new Regex("^[0-9]{13}-[A-Za-z0-9]{24}$"), id);
        Assert.Equal(id, sdk.StandIns.Analytics.UserId);
        Assert.Equal(id, sdk.StandIns.Analytics.CrashUserId);

        // A second host on the same folder plays the next launch of the same install, which must
        // find the stored id.
        sdk.Dispose();
        sdk = new SdkHost(folder.FullPath);
        Start(null);
        sdk.StepSeconds(1.1);
        Assert.Equal(id, sdk.StandIns.Attribution.CustomerUserId);
        // Two calls give different ids, so the match above can only come from storage and not from
        // a generator that repeats itself.
        Assert.NotEqual(AppFlyerController.Util._AutoId(), AppFlyerController.Util._AutoId());
    }

    [Fact]
    public void Conversion_data_is_sent_by_key_priority_keeps_25_and_leaves_out_long_values()
    {
        // 32 entries go in. The null and the value of 101 characters are left out, which leaves
        // 30, and the limit of 25 then cuts five more.
        var data = new Dictionary<string, object?>();
        for (int i = 0; i < 20; i++) data["custom_" + i] = "c" + i;
        data["clickid"] = "k";
        data["af_sub1"] = "s1";
        data["media_source"] = "ads";
        data["http_referrer"] = "r";
        data["af_r"] = "x";
        data["click_time"] = "2026-01-01";
        data["long_kept"] = new string('a', 100);
        data["long_left_out"] = new string('b', 101);
        data["none"] = null;
        data["is_first_launch"] = true;
        data["af_status"] = "Non-organic";
        data["af_sub2"] = "s2";
        Start(JsonSerializer.Serialize(data));
        sdk.StepSeconds(8);

        var sent = ConversionEvents().Single();
        var keys = sent.Parameters.Select(p => p.Key).ToList();
        Assert.Equal(25, keys.Count);
        // The known keys lead in a fixed order, whatever their place in the data: clickid was
        // added before the other seven but comes seventh. The remaining keys follow in the order
        // they arrived.
        Assert.Equal(["media_source", "click_time", "af_status", "af_sub1", "af_r", "af_sub2", "clickid", "http_referrer"], keys.Take(8));
        Assert.Equal(["custom_0", "custom_1"], keys.Skip(8).Take(2));
        Assert.DoesNotContain("long_left_out", keys);
        Assert.DoesNotContain("none", keys);
        Assert.True(AppFlyerController.ConversionLogged);
    }

    [Fact]
    public void Conversion_data_is_marked_sent_only_after_it_was_sent_and_reaches_analytics_once()
    {
        // The slow fetch holds analytics back for 20 s. After 4 s and 10 s nothing may be sent or
        // marked; 15 s later, at 29 s, exactly one event has gone out although the data was
        // delivered twice.
        sdk.StandIns.RemoteConfig.Fetch.DelaySeconds = 20;
        Start("""{"af_status":"Organic"}""");
        var attribution = sdk.Engine.FindFirst<AppFlyerController>()!;
        sdk.StepSeconds(4);
        attribution.onConversionDataSuccess("""{"af_status":"Organic","second":"delivery"}""");
        sdk.StepSeconds(10);
        Assert.False(AppFlyerController.ConversionLogged);
        Assert.Empty(ConversionEvents());

        sdk.StepSeconds(15);
        Assert.Single(ConversionEvents());
        Assert.True(AppFlyerController.ConversionLogged);

        // The next launch delivers data again, but the stored mark has to keep it from being sent
        // a second time.
        sdk.Dispose();
        sdk = new SdkHost(folder.FullPath);
        Start("""{"af_status":"Organic"}""");
        sdk.StepSeconds(8);
        Assert.Empty(ConversionEvents());
    }

    [Fact]
    public void Data_that_is_not_a_json_object_is_not_marked_so_a_later_delivery_still_counts()
    {
        // An array is valid JSON but has no keys to send. Marking it as sent would make the proper
        // delivery below count for nothing.
        Start("[1,2,3]");
        sdk.StepSeconds(8);
        Assert.Empty(ConversionEvents());
        Assert.False(AppFlyerController.ConversionLogged);

        sdk.Engine.FindFirst<AppFlyerController>()!.onConversionDataSuccess("""{"af_status":"Organic"}""");
        sdk.StepSeconds(4);
        Assert.Single(ConversionEvents());
    }

    [Fact]
    public void Private_ids_and_account_keys_never_reach_the_log()
    {
        // With two dollar signs only doubled braces are filled in, so the single ones stay part of
        // the JSON.
        Start($$"""{"af_status":"Organic","advertising_id":"{{AdvertisingId}}"}""", a =>
        {
            // The spaces at the ends and the tab inside must all be stripped, as the joined key
            // below shows. The log is searched for the part after the tab, which would betray the
            // raw and the stripped key alike.
            a.devKey = " ABCDEFGHIJ\tKLMNOPQRSTUV ";
            a.appID_GP = "com.example.swarm";
        });
        sdk.StepSeconds(8);

        // Analytics receives the advertising id in full; only the log has to hide it.
        Assert.Equal(AdvertisingId, ConversionEvents().Single()["advertising_id"]);
        Assert.Equal("ABCDEFGHIJKLMNOPQRSTUV", sdk.StandIns.Attribution.DevKey);
        Assert.Equal("com.example.swarm", sdk.StandIns.Attribution.AppId);
        foreach (var line in sdk.Log.Snapshot())
        {
            Assert.DoesNotContain(AdvertisingId, line.Message);
            Assert.DoesNotContain("KLMNOPQRSTUV", line.Message);
            Assert.DoesNotContain("com.example.swarm", line.Message);
        }
        // The marker proves that the log did write about the id, so the searches above did not
        // pass merely because nothing was logged.
        Assert.True(sdk.Log.Contains("advertising_id=<hidden>"));
    }
}
