using System.Globalization;
using Swarmbreaker.Engine;
using Swarmbreaker.Sdk.Services;

namespace Swarmbreaker.Sdk.Analytics;

/// <summary>
/// The event-object layer's readiness flag, the current ad placements, the ad lifetime value, and the paid-impression
/// report (to analytics and to attribution's ad-revenue module).
/// </summary>
public static class KelvoAnalyticTracker
{
    public const string LifetimeAdValueKey = "kv_ltv_iaa";

    /// <summary>Analytics takes event objects; set when remote configuration is first fetched and active. Turning true posts the waiting ones.</summary>
    public static bool FirebaseReady
    {
        get => AnalyticsState.Current?.FirebaseReady ?? false;
        set
        {
            if (AnalyticsState.Current is not { } s || s.FirebaseReady == value) return;
            s.FirebaseReady = value;
            if (value) KelvoTrackingHelper.TryToPostQueues();
        }
    }

    public static string? RewardedLogName
    {
        get => AnalyticsState.Current?.RewardedLogName;
        set
        {
            if (AnalyticsState.Current is { } s) s.RewardedLogName = value;
        }
    }

    public static string? InterstitialLogName
    {
        get => AnalyticsState.Current?.InterstitialLogName;
        set
        {
            if (AnalyticsState.Current is { } s) s.InterstitialLogName = value;
        }
    }

    /// <summary>The ad lifetime value, stored; every change is kept (small revenues add up) and mirrored as a user property.</summary>
    public static float kv_ltv_iaa
    {
        get => LifetimeValue.Get(LifetimeAdValueKey);
        set => LifetimeValue.Set(LifetimeAdValueKey, value);
    }

    /// <summary>One paid ad impression: to analytics, to attribution, and added to the ad lifetime value.</summary>
    public static void LogRevenue(AdsPlatform platform, string? adapter, double revenue, string? precision, AdTypeLog adType,
        string? fb_instance_id, string? placement, string? currencyCode)
    {
        LogFirebaseRevenue(platform, adapter, revenue, precision, adType.ToString(), fb_instance_id, placement, currencyCode);
        LogAppsFlyerAdRevenue(platform, adapter, revenue, adType.ToString(), null, placement, currencyCode);
        kv_ltv_iaa += (float)revenue;
    }

    /// <summary>The analytics half: "paid_ad_impression" with its nine parameters, waiting in the event queue while analytics is not ready.</summary>
    public static void LogFirebaseRevenue(AdsPlatform platform, string? adapter, double revenue, string? precision, string? adType,
        string? fb_instance_id, string? placement, string? currencyCode)
    {
        new PaidAdImpressionLog(
        [
            AnalyticsParameter.OfDouble("valuemicros", revenue * 1_000_000d),
            AnalyticsParameter.OfDouble("value", (float)revenue),
            AnalyticsParameter.OfText("currency", currencyCode),
            AnalyticsParameter.OfText("precision", precision),
            AnalyticsParameter.OfText(ParameterEnum.ad_format.ToString(), adType),
            AnalyticsParameter.OfText(ParameterEnum.fb_instance_id.ToString(), fb_instance_id),
            AnalyticsParameter.OfText(ParameterEnum.ad_placement.ToString(), placement),
            AnalyticsParameter.OfText(ParameterEnum.ad_source.ToString(), KelvoTrackingHelper.GetNetworkName(adapter, platform)),
            AnalyticsParameter.OfText(ParameterEnum.ad_platform.ToString(), platform.ToString()),
        ]).Post();
    }

    /// <summary>The attribution half, sent whether or not analytics is ready.</summary>
    public static void LogAppsFlyerAdRevenue(AdsPlatform platform, string? adapter, double revenue, string? adType,
        string? firebase_instance_id, string? placement, string? currencyCode)
    {
        var extra = new Dictionary<string, string?>(StringComparer.Ordinal)
        {
            ["af_quantity"] = "1",
            ["ad_type"] = adType,
            ["ad_unit"] = adType,
            ["placement"] = placement,
            ["segment"] = placement,
        };
        SdkStandIns.Current.Attribution.LogAdRevenue(KelvoTrackingHelper.GetNetworkName(adapter, platform), GetNetworkType(platform),
            revenue, currencyCode, extra);
    }

    private static MediationNetwork GetNetworkType(AdsPlatform platform) => platform switch
    {
        AdsPlatform.applovinmax => MediationNetwork.ApplovinMax,
        AdsPlatform.googleadmob => MediationNetwork.GoogleAdMob,
        AdsPlatform.ironsource => MediationNetwork.IronSource,
        _ => throw new ArgumentOutOfRangeException(nameof(platform), platform, "Not an ads platform."),
    };
}
