using Swarmbreaker.Engine;
using Swarmbreaker.Sdk.Services;

namespace Swarmbreaker.Sdk.Analytics;

/// <summary>
/// An SDK event as an object: a name and a parameter list. <see cref="Post"/> sends it with the connection type
/// straight to the analytics package, and can mirror it to attribution; while analytics is not ready it waits in a
/// bounded queue, with its mirror choice, and goes out when analytics becomes ready.
/// </summary>
public abstract class BaseKelvoAnalyticLog
{
    private const string QueuedLine = "Firebase not ready : KelvoAnalyticTracker.FirebaseReady, pust to queued";

    private LogParameter[]? _extra;

    /// <summary>Mirror this object to attribution when it is posted from the queue.</summary>
    public bool PostAf { get; set; }

    public abstract string EventName { get; }

    /// <summary>The event's parameters, built anew on each call.</summary>
    public abstract List<LogParameter> GetParameters();

    /// <summary>Whether the connection type is added on the way out.</summary>
    internal virtual bool AddsConnectionType => true;

    public BaseKelvoAnalyticLog SetExtraParameter(LogParameter[]? extra)
    {
        _extra = extra;
        return this;
    }

    /// <summary>The device reaches the internet through carrier data or a local network.</summary>
    public static bool IsInternetConnection() =>
        GameEngine.Current is { } e && SdkStandIns.For(e).Reachability != NetworkReachability.NotReachable;

    public virtual void Post(bool logAf = false)
    {
        var engine = GameEngine.Current ?? throw new InvalidOperationException("Analytics events need a running game engine on this thread.");
        var state = AnalyticsState.For(engine);
        if (!state.FirebaseReady)
        {
            SdkLog.Info(engine, QueuedLine);
            if (state.NotReadyQueues.Enqueue(new AnalyticsState.QueuedLog(this, logAf), out var dropped))
            {
                SdkLog.Warning(engine, $"Analytics event queue is full ({state.NotReadyQueues.Capacity}): dropped the oldest, '{dropped.Log.EventName}' "
                    + $"({state.NotReadyQueues.Dropped} dropped so far).");
            }
            return;
        }
        // A copy: the caller's own list (a custom event hands out its list) never grows.
        var list = new List<LogParameter>(GetParameters());
        if (AddsConnectionType) list.Add(new LogParameter("network_connect_type", ConnectionType(engine).ToString()));
        if (_extra is not null) list.AddRange(_extra);
        var package = new AnalyticsParameter[list.Count];
        for (int i = 0; i < package.Length; i++) package[i] = list[i].Param;
        SdkStandIns.For(engine).Analytics.LogEvent(EventName, package);
        if (logAf) LogAf(list);
    }

    /// <summary>Sends the attribution event of the same name with every parameter's value as text; a repeated key keeps its first value.</summary>
    protected virtual void LogAf(List<LogParameter> list)
    {
        var map = new Dictionary<string, string?>(StringComparer.Ordinal);
        foreach (var p in list) map.TryAdd(p.stringKey, p.TextValue);
        if (Kernel.ResolveQuiet<AppFlyerController>() is { } attribution) attribution.SendEvent(EventName, map);
        else SdkLog.Warning($"No attribution service: the mirror of {EventName} is not sent.");
    }

    private static network_connect_type ConnectionType(GameEngine engine) => SdkStandIns.For(engine).Reachability switch
    {
        NetworkReachability.NotReachable => network_connect_type.none,
        NetworkReachability.ViaCarrierDataNetwork => network_connect_type.mobile,
        NetworkReachability.ViaLocalAreaNetwork => network_connect_type.wifi,
        _ => network_connect_type.other,
    };
}
