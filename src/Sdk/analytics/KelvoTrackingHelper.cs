using Swarmbreaker.Engine;
using Swarmbreaker.Sdk.Services;

namespace Swarmbreaker.Sdk.Analytics;

/// <summary>The event-object queue's flush, the ad network names, and the attribution package's cross-promotion calls.</summary>
public static class KelvoTrackingHelper
{
    /// <summary>Adapter-name fragments to the network name sent, matched in this order as parts of the adapter's last name piece.</summary>
    public static readonly IReadOnlyList<KeyValuePair<string, string>> mediationDict =
    [
        new("googleadmanager", "googleadmanager"), new("admob", "admob"), new("applovin", "applovinmax"), new("max", "applovinmax"),
        new("fyber", "fyber"), new("appodeal", "appodeal"), new("inmobi", "inmobi"), new("vungle", "vungle"),
        new("admost", "admost"), new("topon", "topon"), new("tradplus", "tradplus"), new("chartboost", "chartboost"),
        new("facebook", "facebook"), new("meta", "facebook"), new("mintegral", "mintegral"), new("mtg", "mintegral"),
        new("ironsource", "ironsource"), new("adcolony", "adcolony"), new("pangle", "pangle"), new("bytedance", "bytedance"),
        new("bidmachine", "bidmachine"), new("liftoff", "liftoff"), new("mytarget", "mytarget"), new("smaato", "smaato"),
        new("tapjoy", "tapjoy"), new("verve", "verve"), new("yahoo", "yahoo"), new("yandex", "yandex"), new("google", "admob"),
    ];

    /// <summary>How many event objects are waiting for analytics.</summary>
    public static int QueuedCount => AnalyticsState.Current?.NotReadyQueues.Count ?? 0;

    /// <summary>Posts every waiting event object in order, each with its mirror choice, once analytics is ready.</summary>
    public static void TryToPostQueues()
    {
        if (AnalyticsState.Current is not { FirebaseReady: true } s) return;
        foreach (var queued in s.NotReadyQueues.DrainAll()) queued.Log.Post(queued.LogAf || queued.Log.PostAf);
        if (s.NotReadyQueues.Dropped > 0)
        {
            SdkLog.Warning($"{s.NotReadyQueues.Dropped} analytics event(s) were dropped while analytics was not ready.");
        }
    }

    /// <summary>The network name of an adapter: the first fragment found in its last dotted piece, else the platform's own.</summary>
    public static string GetNetworkName(string? fullNetworkName, AdsPlatform platform)
    {
        if (!string.IsNullOrEmpty(fullNetworkName))
        {
            var last = fullNetworkName.Split('.')[^1].ToLowerInvariant();
            var found = FindNetworkName(last);
            if (found is not null) return found;
        }
        return GetDefault(platform);
    }

    public static string? FindNetworkName(string splitLower)
    {
        foreach (var pair in mediationDict)
        {
            if (splitLower.Contains(pair.Key, StringComparison.Ordinal)) return pair.Value;
        }
        return null;
    }

    public static void CrossAppPromotionClick(string appId, string campaign, Dictionary<string, string?> parameters, Component behaviour)
    {
        SdkStandIns.For(behaviour.Engine).Attribution.AttributeAndOpenStore(appId, campaign, parameters);
        SdkLog.Info(behaviour.Engine, "AppsFlyer.attributeAndOpenStore(appId,campaign,parameters,go)");
    }

    public static void CrossAppPromotionImpression(string promotedAppID, string campaign, Dictionary<string, string?> parameters) =>
        SdkStandIns.Current.Attribution.RecordCrossPromoteImpression(promotedAppID, campaign, parameters);

    private static string GetDefault(AdsPlatform platform) => platform switch
    {
        AdsPlatform.ironsource => "ironsource",
        AdsPlatform.googleadmob => "admob",
        AdsPlatform.applovinmax => "applovinmax",
        _ => throw new ArgumentOutOfRangeException(nameof(platform), platform, "Not an ads platform."),
    };
}
