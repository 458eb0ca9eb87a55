/*
 * Reduces the different shapes of event call to one name and one AnalyticsParameter array for
 * Send, which logs at once, queues until the dependency check has answered, or drops with an error
 * line. User properties go through SendUserProperty, which makes the same choice and shares the
 * queue, so events and properties keep their order. Crash reports skip that queue and go straight
 * to the package, and ad revenue is handed to KelvoAnalyticTracker.
 */
using System.Runtime.CompilerServices;

namespace Swarmbreaker.Sdk.Analytics;

public partial class FireBaseController
{
    /// <summary>
    /// blankInLine only sets whether a space precedes the game time in the error line of a dropped
    /// send; the event is the same either way.
    /// </summary>
    public void LogEvent(string eventName) => Send(eventName, [], blankInLine: true);

    public void LogEvent(EventNameEnum eventName) => Send(eventName.ToString(), [], blankInLine: true);

    public void LogEvent(EventNameEnum eventName, LogParameter[]? parameters) => LogEvent(eventName.ToString(), parameters);

    // A collection expression picks the array form.
    [OverloadResolutionPriority(1)]
    public void LogEvent(string eventName, LogParameter[]? parameters) => Send(eventName, ToPackage(parameters), blankInLine: false);

    public void LogEvent(string eventName, List<LogParameter>? parameters) => Send(eventName, ToPackage(parameters), blankInLine: false);

    public void LogEvent(string eventName, string paramName, string? paramValue) =>
        Send(eventName, [AnalyticsParameter.OfText(paramName, paramValue)], blankInLine: true);

    public void LogEvent(string eventName, string paramName, int paramValue) =>
        Send(eventName, [AnalyticsParameter.OfInteger(paramName, paramValue)], blankInLine: false);

    public void LogEvent(string eventName, string paramName, float paramValue) =>
        Send(eventName, [AnalyticsParameter.OfDouble(paramName, paramValue)], blankInLine: false);

    public void LogEvent(string eventName, LogParameter logParameter) =>
        Send(eventName, [logParameter.Param], blankInLine: false);

    /// <summary>
    /// The array is cloned because a queued send holds it until the dependency check answers; a
    /// caller refilling its own array meanwhile would otherwise change the waiting event.
    /// </summary>
    public void LogEvent(string eventName, AnalyticsParameter[] parameters) =>
        Send(eventName, (AnalyticsParameter[])parameters.Clone(), blankInLine: false);

    public void LogEvent(string eventName, AnalyticsParameter parameter) => Send(eventName, [parameter], blankInLine: false);

    public void SetUserProperty(string property, string? value) => SendUserProperty(property, value);

    public void SetScreenView(string screenName, string screenClass) =>
        Send("screen_view", [AnalyticsParameter.OfText("screen_name", screenName), AnalyticsParameter.OfText("screen_class", screenClass)], false);

    /// <summary>Stores the level and the mode given, then sets the user property "level".</summary>
    public void SetUserLevel(int level, string mode)
    {
        // Stored before sending, so UserPropertyLevel and UserPropertyMode return the new values
        // even if the send is queued or dropped.
        var prefs = Engine.Preferences;
        prefs.SetInt(UserPropertyLevelKey, level);
        prefs.SetString(UserPropertyModeKey, mode ?? "");
        // Only the level leaves as a user property; the mode stays in the preferences.
        SendUserProperty(UserPropertyName.level.ToString(), level.ToString(System.Globalization.CultureInfo.InvariantCulture));
    }

    public void EventEarnVirtualCurrency(string currency, int amount, string placement) =>
        Send("earn_virtual_currency",
        [
            AnalyticsParameter.OfInteger("value", amount),
            AnalyticsParameter.OfText("virtual_currency_name", currency),
            AnalyticsParameter.OfText("placement", placement),
        ], false);

    /// <summary>
    /// The amount goes out as given: spending 50 reports a value of 50, and the event name alone
    /// tells it from earning.
    /// </summary>
    public void EventSpendVirtualCurrency(string itemName, int amount, string currency, string placement) =>
        Send("spend_virtual_currency",
        [
            AnalyticsParameter.OfText("item_name", itemName),
            AnalyticsParameter.OfInteger("value", amount),
            AnalyticsParameter.OfText("virtual_currency_name", currency),
            AnalyticsParameter.OfText("placement", placement),
        ], false);

    public void EventLevelUp(string character, int level) =>
        Send("level_up", [AnalyticsParameter.OfText("character", character), AnalyticsParameter.OfInteger("level", level)], false);

    /// <summary>An ad revenue report with the placement picked from the ad type and this service's installation id.</summary>
    public void LogFirebaseRevenue(AdsPlatform platform, string adNetwork, double revenue, string precision, string adType, string currencyCode)
    {
        var s = State;
        // The match is case-sensitive: "app_open" takes the interstitial's current name, while
        // "Banner" or an unlisted type gets an empty placement.
        var placement = adType switch
        {
            "banner" => "banner",
            "interstitial" or "app_open" => s.InterstitialLogName,
            "rewarded" => s.RewardedLogName,
            _ => "",
        };
        // FirebaseInstanceId is still null if the installation request has not completed.
        KelvoAnalyticTracker.LogFirebaseRevenue(platform, adNetwork, revenue, precision, adType, FirebaseInstanceId, placement, currencyCode);
    }

    public void LogCrash(string mess) => Package.CrashLogLine(mess);

    public void LogCrashException(Exception exception) => Package.CrashRecordException(exception);

    /// <summary>The ad adapter's event parameters, rewritten by the tracking hook when one is set.</summary>
    public IEnumerable<LogParameter> GetAdmobParameter(int step, IEnumerable<LogParameter> parameters, AdTypeLog adType) =>
        customTrackingScript is { } hook ? hook.GetAdmobLog(step, parameters, adType) : parameters;

    /// <summary>
    /// Null gives an empty array, so the event goes out without parameters. The new array also
    /// keeps a queued event unaffected when the caller later adds to or clears its list.
    /// </summary>
    private static AnalyticsParameter[] ToPackage(IReadOnlyList<LogParameter>? parameters)
    {
        if (parameters is null) return [];
        var result = new AnalyticsParameter[parameters.Count];
        for (int i = 0; i < result.Length; i++) result[i] = parameters[i].Param;
        return result;
    }
}
