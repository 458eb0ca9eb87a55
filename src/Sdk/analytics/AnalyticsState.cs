using Swarmbreaker.Engine;
using Swarmbreaker.Sdk.Services;

namespace Swarmbreaker.Sdk.Analytics;

/// <summary>The run-wide analytics state: readiness flags, the two waiting queues and the current ad placements.</summary>
internal sealed class AnalyticsState
{
    /// <summary>How many sends each queue holds while analytics is not ready.</summary>
    public const int QueueCapacity = 256;

    public DependencyStatus DependencyStatus = DependencyStatus.UnavailableOther;
    public bool DependencyChecked;
    public bool DependencyStatusAvailable;
    public bool FireBaseRemoteReady;
    public bool FirebaseReady;
    public bool AppLoadingSent;
    public string? RewardedLogName;
    public string? InterstitialLogName;

    /// <summary>Direct sends (events, user properties) made before the dependency check answered.</summary>
    public readonly BoundedQueue<PendingSend> DirectQueue = new(QueueCapacity);

    /// <summary>Event objects posted before analytics was ready.</summary>
    public readonly BoundedQueue<QueuedLog> NotReadyQueues = new(QueueCapacity);

    public static AnalyticsState For(GameEngine engine) => engine.Local(static _ => new AnalyticsState());

    public static AnalyticsState? Current => GameEngine.Current is { } e ? For(e) : null;

    public readonly record struct PendingSend(bool IsUserProperty, string Name, AnalyticsParameter[] Parameters, string? Value);

    public readonly record struct QueuedLog(BaseKelvoAnalyticLog Log, bool LogAf);
}
