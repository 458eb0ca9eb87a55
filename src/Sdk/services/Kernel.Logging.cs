/*
 * Sends game events to the analytics and attribution services, looking each one up at call time,
 * so an event is dropped when its service is not registered. The ad helpers add the placement and,
 * for interstitials, the level and mode. Attribution parameters pass through ToTextTable to become
 * text.
 */
using System.Globalization;
using Swarmbreaker.Engine;
using Swarmbreaker.Sdk.Analytics;

namespace Swarmbreaker.Sdk.Services;

public partial class Kernel
{
    public static void LogFirebase(EventNameEnum e) => Resolve<FireBaseController>()?.LogEvent(e);

    public static void LogFirebase(EventNameEnum e, LogParameter[]? logs) => Resolve<FireBaseController>()?.LogEvent(e, logs);

    public static void LogAppFlyer(EventNameEnumForAf e) => Resolve<AppFlyerController>()?.SendEvent(e.ToString());

    /// <summary>The attribution event with each parameter's value as text; a repeated key keeps its first value.</summary>
    public static void LogAppFlyer(EventNameEnumForAf e, LogParameter[]? logs) =>
        Resolve<AppFlyerController>()?.SendEvent(e.ToString(), ToTextTable(logs));

    public static void LogInterstitial(string? placementName) => LogInterstitial(placementName, null);

    public static void LogInterstitial(string? placementName, LogParameter[]? logs)
    {
        // Reading this throws when no engine runs on the thread, whereas the service lookups just
        // return null.
        var retriever = ParameterValueRetriever;
        // The caller's parameters come first, so in the attribution table a caller's own
        // placement, level or mode wins over the one added here.
        var list = new List<LogParameter>(logs ?? [])
        {
            new(ParameterEnum.placement, placementName),
            new(ParameterEnum.level, retriever.Level),
            new(ParameterEnum.mode, retriever.Mode),
        };
        LogFirebase(EventNameEnum.show_interstitial, list.ToArray());
        // Added after the analytics event has taken its array, so only the attribution event
        // carries the ad type.
        list.Add(new LogParameter(ParameterEnum.af_adrev_ad_type, EventNameEnumForAf.show_interstitial.ToString()));
        LogAppFlyer(EventNameEnumForAf.af_ad_view, list.ToArray());
        LogAppFlyer(EventNameEnumForAf.show_interstitial);
    }

    public static void LogStartVideo(string? placementName)
    {
        LogFirebase(EventNameEnum.show_video, [new LogParameter(ParameterEnum.placement, placementName)]);
        LogAppFlyer(EventNameEnumForAf.show_video,
            [new LogParameter(ParameterEnum.placement, placementName), new LogParameter(ParameterEnum.af_adrev_ad_type, "video")]);
    }

    public static void LogShowVideo(string? placementName) =>
        LogFirebase(EventNameEnum.show_video, [new LogParameter(ParameterEnum.placement, placementName)]);

    public static void LogStartTutorial(int tutIndex)
    {
        // A negative index stands for the tutorial as a whole: -1 gives "start_tutorial", while 2
        // gives "start_tutorial_2".
        var name = tutIndex < 0 ? "start_tutorial" : "start_tutorial_" + tutIndex.ToString(CultureInfo.InvariantCulture);
        Resolve<FireBaseController>()?.LogEvent(name);
        Resolve<AppFlyerController>()?.SendEvent(name);
    }

    public static void LogFinishTutorial(int tutIndex)
    {
        var name = tutIndex < 0 ? "finish_tutorial" : "finish_tutorial_" + tutIndex.ToString(CultureInfo.InvariantCulture);
        Resolve<FireBaseController>()?.LogEvent(name);
        Resolve<AppFlyerController>()?.SendEvent(name);
        // Numbered steps end here; only finishing the whole tutorial lets the banner start.
        if (tutIndex >= 0) return;
        // The quiet lookup keeps a game without an ads service from logging a missing-service
        // error.
        ResolveQuiet<IAdsServiceHooks>()?.StartEnableBanner();
        SdkLog.Info("LogFinishTutorial");
    }

    /// <summary>The device reaches the internet through carrier data or a local network.</summary>
    public static bool IsInternetConnection() => BaseKelvoAnalyticLog.IsInternetConnection();

    private static Dictionary<string, string?> ToTextTable(LogParameter[]? logs)
    {
        var table = new Dictionary<string, string?>(StringComparer.Ordinal);
        // Null parameters give an empty table, so the event is still sent.
        if (logs is null) return table;
        foreach (var p in logs) table.TryAdd(p.stringKey, p.TextValue);
        return table;
    }
}
