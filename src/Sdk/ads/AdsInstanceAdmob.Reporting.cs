/*
 * Turns the life of an ad into analytics and holds the timing helpers the formats share. The small
 * Send methods fix an event's name, step number and parameters and pass them to SendAdEvent, which
 * needs the Firebase controller; clicks and revenue go out by their own routes. NextRetryDelay
 * works out a wait, and After carries it out as a coroutine before running the request.
 */
using System.Collections;
using Swarmbreaker.Engine;
using Swarmbreaker.Sdk.Analytics;
using Swarmbreaker.Sdk.Services;
using LogType = Swarmbreaker.Sdk.Services.LogType;

namespace Swarmbreaker.Sdk.Ads;

public partial class AdsInstanceAdmob
{
    /// <summary>
    /// These caps are exponents, not seconds: 8 allows waits up to 256 seconds, 7 up to 128.
    /// </summary>
    public const int FullScreenRetryCap = 8;
    public const int RewardedRetryCap = 7;
    public const int BannerRetryCap = 7;

    /// <summary>The wait before the next load after a failure: 2 to the power of the raised counter, kept within 3 and the cap.</summary>
    public static int NextRetryDelay(ref int counter, int cap)
    {
        // Raised before use and stored back to the caller: counters 0, 1 and 2 all give 8 seconds,
        // 3 gives 16. The counter itself runs past the cap; only the exponent is held.
        counter++;
        return 1 << Math.Clamp(counter, 3, cap);
    }

    private void SendAdEvent(string name, int step, AdTypeLog type, params LogParameter[] parameters)
    {
        // With no controller the event is dropped, not queued.
        if (Analytics is not { } fb) return;
        fb.LogEvent(name, new List<LogParameter>(fb.GetAdmobParameter(step, parameters, type)));
    }

    private static LogParameter Source(ResponseInfo? info) => new(ParameterEnum.ad_source, info?.MediationAdapterClassName);

    private static LogParameter ResponseId(ResponseInfo? info) => new("ad_response_id", info?.ResponseId);

    private static LogParameter ErrorCode(AdError error) => new("error_code", error.Code);

    private void SendRequested(AdTypeLog type) => SendAdEvent("admob_ad_request", 3, type);

    private void SendLoaded(AdTypeLog type, ResponseInfo? info) => SendAdEvent("admob_ad_load_success", 4, type, Source(info), ResponseId(info));

    private void SendLoadFailed(AdTypeLog type, AdError error) => SendAdEvent("admob_ad_load_fail", 5, type, ErrorCode(error));

    private void SendOpenFailed(AdTypeLog type, ResponseInfo? info, AdError error) =>
        SendAdEvent("admob_ad_open_fail", 11, type, Source(info), ResponseId(info), ErrorCode(error));

    private void SendClosed(AdTypeLog type, ResponseInfo? info) => SendAdEvent("admob_ad_close", 12, type, Source(info));

    /// <summary>
    /// Posted even without a Firebase controller; the instance id is then null.
    /// </summary>
    private void PostClick(AdTypeLog format, string? placement) =>
        new KelvoPaidAdClick { ad_format = format, ad_placement = placement, fb_instance_id = Analytics?.FirebaseInstanceId }.Post();

    /// <summary>One paid impression: the revenue report with the format's placement, then the open-success event.</summary>
    private void HandleAdPaidEvent(AdValue value, AdTypeLog adType, string? adapter, ResponseInfo? info, AdTypeLog eventType)
    {
        string? placement = adType switch
        {
            AdTypeLog.banner => "banner",
            AdTypeLog.interstitial or AdTypeLog.app_open => KelvoAnalyticTracker.InterstitialLogName,
            AdTypeLog.rewarded or AdTypeLog.rewarded_video => KelvoAnalyticTracker.RewardedLogName,
            _ => "",
        };
        if (logFail) UIDebugLog.Log(adType + " HandleAdPaidEvent event received ", LogType.Ads);
        // The amount arrives in millionths of the currency unit: 12500 becomes about 0.0125 here,
        // while the ad_value parameter below carries the undivided 12500.
        double revenue = (float)(value.Value / 1_000_000f);
        KelvoAnalyticTracker.LogRevenue(AdsPlatform.googleadmob, adapter, revenue, value.Precision.ToString(), adType,
            Analytics?.FirebaseInstanceId, placement, value.CurrencyCode);
        SendAdEvent("admob_ad_open_success", 10, eventType, Source(info), new LogParameter(ParameterEnum.ad_value, (float)value.Value), ResponseId(info));
    }

    private void LogDetail(string text, LogType type = LogType.Ads)
    {
        if (logFail) UIDebugLog.Log(text, type);
    }

    private static IEnumerator After(double seconds, bool realTime, Action request)
    {
        // Real time keeps a reload going when game time is slowed or stopped.
        if (realTime) yield return new WaitForSecondsRealtime((float)seconds);
        else yield return new WaitForSeconds((float)seconds);
        request();
    }
}
