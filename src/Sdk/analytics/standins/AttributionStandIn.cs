using System.Globalization;
using Swarmbreaker.Sdk.Services;

namespace Swarmbreaker.Sdk.Analytics;

/// <summary>
/// The local attribution package: start-up with a developer key and app id, events, ad revenue, cross promotion
/// and the install's conversion data, which it delivers to its listener a while after start (scripted). Events and
/// revenue go to the <see cref="AnalyticsJournal"/>.
/// </summary>
public sealed class AttributionStandIn : StandInBase
{
    /// <summary>What an organic install reports: no campaign, first launch.</summary>
    public const string OrganicConversionData =
        """{"af_status":"Organic","af_message":"organic install","is_first_launch":true,"install_time":"2026-01-01 12:00:00.000"}""";

    private readonly AnalyticsJournal journal;
    private readonly StandInScheduler scheduler;

    internal AttributionStandIn(AnalyticsJournal journal, StandInScheduler scheduler)
    {
        this.journal = journal;
        this.scheduler = scheduler;
    }

    public string? CustomerUserId { get; private set; }

    public bool IsDebug { get; private set; }

    /// <summary>The developer key the package was started with (kept for tests; never logged).</summary>
    public string? DevKey { get; private set; }

    public string? AppId { get; private set; }

    public bool Started { get; private set; }

    public bool AdRevenueStarted { get; private set; }

    public IConversionDataListener? Listener { get; private set; }

    /// <summary>The conversion data delivered after start; null delivers none.</summary>
    public string? ConversionData { get; set; } = OrganicConversionData;

    /// <summary>When and how the conversion data comes: success delivers it, failure reports an error.</summary>
    public StandInScript Conversion { get; } = new(1.5);

    /// <summary>The events sent, in order.</summary>
    public List<JournalEntry> Events => journal.Of(AnalyticsJournal.AttributionSink);

    public void SetCustomerUserId(string id)
    {
        Record("setCustomerUserId");
        CustomerUserId = id;
    }

    public void SetIsDebug(bool debug)
    {
        Record("setIsDebug", debug ? "true" : "false");
        IsDebug = debug;
    }

    public void InitSDK(string devKey, string appId, IConversionDataListener? listener)
    {
        Record("initSDK");
        if (devKey.Length == 0) UIDebugLog.Log("attribution: no developer key is configured", LogType.Service);
        DevKey = devKey;
        AppId = appId;
        Listener = listener;
    }

    public void StartSDK()
    {
        Record("startSDK");
        if (Started) return;
        Started = true;
        var script = Conversion;
        if (script.Outcome == StandInOutcome.Never || Listener is null) return;
        if (script.Outcome == StandInOutcome.Succeed)
        {
            if (ConversionData is { } data) scheduler.After(script.DelaySeconds, () => Listener?.onConversionDataSuccess(data));
        }
        else
        {
            scheduler.After(script.DelaySeconds, () => Listener?.onConversionDataFail("conversion data unavailable"));
        }
    }

    public void StartAdRevenue()
    {
        Record("startAdRevenue");
        AdRevenueStarted = true;
    }

    public void SendEvent(string name, IReadOnlyDictionary<string, string?> values)
    {
        Record("sendEvent", name);
        journal.Append(AnalyticsJournal.AttributionSink, name, ToList(values));
    }

    public void LogAdRevenue(string monetizationNetwork, MediationNetwork mediationNetwork, double revenue, string? currency,
        IReadOnlyDictionary<string, string?> extra)
    {
        Record("logAdRevenue", monetizationNetwork, mediationNetwork.ToString());
        var list = new List<KeyValuePair<string, object?>>
        {
            new("monetization_network", monetizationNetwork),
            new("mediation_network", mediationNetwork.ToString()),
            new("revenue", revenue),
            new("currency", currency),
        };
        list.AddRange(ToList(extra));
        journal.Append(AnalyticsJournal.AdRevenueSink, "ad_revenue", list);
    }

    public void AttributeAndOpenStore(string appId, string campaign, IReadOnlyDictionary<string, string?> parameters)
    {
        Record("attributeAndOpenStore", appId, campaign, parameters.Count.ToString(CultureInfo.InvariantCulture));
    }

    public void RecordCrossPromoteImpression(string appId, string campaign, IReadOnlyDictionary<string, string?> parameters)
    {
        Record("recordCrossPromoteImpression", appId, campaign, parameters.Count.ToString(CultureInfo.InvariantCulture));
    }

    /// <summary>The package's own log call; private values in the data are hidden.</summary>
    public void AFLog(string method, string? data)
    {
        Record("AFLog", method);
        UIDebugLog.Log("attribution " + method + " " + PrivateValues.MaskJson(data), LogType.Service);
    }

    private static KeyValuePair<string, object?>[] ToList(IReadOnlyDictionary<string, string?> values)
    {
        var list = new KeyValuePair<string, object?>[values.Count];
        int i = 0;
        foreach (var pair in values) list[i++] = new(pair.Key, pair.Value);
        return list;
    }
}
