using System.Collections;
using System.Globalization;
using Swarmbreaker.Engine;
using Swarmbreaker.Sdk.Services;
using SdkLogType = Swarmbreaker.Sdk.Services.LogType;

namespace Swarmbreaker.Sdk.Analytics;

/// <summary>
/// The analytics service: starts the analytics package (dependency check, installation id, remote configuration)
/// and is the one door for the game's events and user properties. What is sent before the dependency check has
/// answered waits in a bounded queue and goes out, in order, as soon as it answers "available"; after a failed check
/// sends are dropped with a line.
/// </summary>
public partial class FireBaseController : BaseService
{
    public const string UserPropertyLevelKey = "user_property_level";
    public const string UserPropertyModeKey = "user_property_mode";
    public const string FirstOpenKey = "my_first_open";

    private const string NotReady = "Firebase Not ready to log event";

    /// <summary>A hook that may rewrite the ad events' parameters; may be none.</summary>
    public CustomGetTrackingScript? customTrackingScript;

    public bool logCtr = true;

    /// <summary>The remote-configuration controller this service fills and starts.</summary>
    public RemoteConfigController? remoteConfigController;

    private AnalyticsState State => AnalyticsState.For(Engine);

    private AnalyticsStandIn Package => SdkStandIns.For(Engine).Analytics;

    /// <summary>The installation id, once the installations service returned it.</summary>
    public string? FirebaseInstanceId { get; set; }

    /// <summary>The remote-configuration controller's ready event.</summary>
    public BooleanAction? RemoteConfigReady => remoteConfigController?.Ready;

    /// <summary>The stand-in package this service drives.</summary>
    public AnalyticsStandIn App => Package;

    public static DependencyStatus dependencyStatus => AnalyticsState.Current?.DependencyStatus ?? DependencyStatus.UnavailableOther;

    /// <summary>The dependency check said "available": sends go out.</summary>
    public static bool DependencyStatusAvailable => AnalyticsState.Current?.DependencyStatusAvailable ?? false;

    /// <summary>Remote configuration fetched and activated.</summary>
    public static bool FireBaseRemoteReady
    {
        get => AnalyticsState.Current?.FireBaseRemoteReady ?? false;
        set
        {
            if (AnalyticsState.Current is { } s) s.FireBaseRemoteReady = value;
        }
    }

    /// <summary>The player's level as last stored (0 when none).</summary>
    public static int UserPropertyLevel
    {
        get => GameEngine.Current?.Preferences.GetInt(UserPropertyLevelKey) ?? 0;
        set => GameEngine.Current?.Preferences.SetInt(UserPropertyLevelKey, value);
    }

    /// <summary>The player's mode as last stored (empty when none).</summary>
    public static string UserPropertyMode
    {
        get => GameEngine.Current?.Preferences.GetString(UserPropertyModeKey) ?? "";
        set => GameEngine.Current?.Preferences.SetString(UserPropertyModeKey, value ?? "");
    }

    /// <summary>Remote-configuration defaults handed over besides the controller's own list; none in the base.</summary>
    protected virtual IDictionary<string, object?>? defaultConfig => null;

    public override void Register()
    {
        Initialized = true;
        Package.CheckAndFixDependencies(DependenciesChecked);
        if (remoteConfigController is { } remote)
        {
            remote.Ready.Action.Add(OnRemoteReady);
        }
        else
        {
            SdkLog.Error(Engine, "FireBaseController has no remote-configuration controller; remote values stay at their defaults.");
        }
    }

    /// <summary>Called a frame after the remote configuration first becomes ready; empty in the base.</summary>
    protected virtual void OnRemoteFetched()
    {
    }

    protected virtual void InitializeFirebase()
    {
        Package.SetAnalyticsCollectionEnabled(true);
        LogAppLoadingOnce();
        var prefs = Engine.Preferences;
        if (prefs.GetInt(FirstOpenKey) == 0)
        {
            LogEvent(FireBaseDefaultEvent.my_first_open.ToString());
            prefs.SetInt(FirstOpenKey, 1);
        }
        if (remoteConfigController is { } remote)
        {
            remote.SetDefaults(defaultConfig);
            remote.FetchDataAsync(true);
        }
        Package.GetInstallationId(task =>
        {
            if (IsDestroyed || !LogTaskCompletion(task, "GetIdAsync")) return;
            FirebaseInstanceId = task.Result;
            SdkLog.Info(Engine, "Installations " + PrivateValues.Tail(task.Result));
        });
    }

    /// <summary>"app_loading" goes out once per run, from whichever start-up step comes first.</summary>
    internal void LogAppLoadingOnce()
    {
        var s = State;
        if (s.AppLoadingSent) return;
        s.AppLoadingSent = true;
        LogEvent(EventNameEnum.app_loading);
    }

    private void DependenciesChecked(DependencyStatus status)
    {
        if (IsDestroyed) return;
        var s = State;
        s.DependencyStatus = status;
        s.DependencyChecked = true;
        SdkLog.Info(Engine, "CheckAndFixDependenciesAsync " + status);
        if (status == DependencyStatus.Available)
        {
            s.DependencyStatusAvailable = true;
            FlushDirectQueue();
            InitializeFirebase();
        }
        else
        {
            s.DependencyStatusAvailable = false;
            SdkLog.Error(Engine, "Could not resolve all Fire base dependencies: " + status);
            var dropped = s.DirectQueue.DrainAll();
            if (dropped.Length > 0) SdkLog.Error(Engine, $"Analytics is unavailable: {dropped.Length} queued analytics send(s) dropped.");
        }
        StartRoutine(FlushEventObjectsLater());
    }

    private IEnumerator FlushEventObjectsLater()
    {
        yield return new WaitForSeconds(5f);
        KelvoTrackingHelper.TryToPostQueues();
    }

    private void OnRemoteReady(bool _)
    {
        UIDebugLog.Log("FireBaseController initialized", SdkLogType.Service);
        StartRoutine(RemoteFetchedNextFrame());
        remoteConfigController?.Ready.Destroy();
    }

    private IEnumerator RemoteFetchedNextFrame()
    {
        yield return null;
        OnRemoteFetched();
    }

    private void FlushDirectQueue()
    {
        foreach (var send in State.DirectQueue.DrainAll())
        {
            if (send.IsUserProperty) Package.SetUserProperty(send.Name, send.Value);
            else Package.LogEvent(send.Name, send.Parameters);
        }
    }

    /// <summary>Reports how an installations request ended; true when it completed.</summary>
    private bool LogTaskCompletion(StandInTask<string> task, string operation)
    {
        switch (task.Status)
        {
            case StandInTaskStatus.Canceled:
                SdkLog.Info(Engine, operation + " canceled.");
                return false;
            case StandInTaskStatus.Faulted:
                SdkLog.Info(Engine, operation + " encounted an error.");
                var inner = task.Error is AggregateException agg ? agg.InnerExceptions : (IReadOnlyList<Exception>)(task.Error is null ? [] : [task.Error]);
                foreach (var e in inner) SdkLog.Info(Engine, e.ToString());
                return false;
            case StandInTaskStatus.Completed:
                SdkLog.Info(Engine, operation + " completed");
                return true;
            default:
                return false;
        }
    }

    /// <summary>Sends now when analytics is available, queues while the dependency check has not answered, drops with a line after it failed.</summary>
    private void Send(string name, AnalyticsParameter[] parameters, bool blankInLine)
    {
        var s = State;
        if (s.DependencyStatusAvailable)
        {
            Package.LogEvent(name, parameters);
            return;
        }
        if (!s.DependencyChecked)
        {
            Queue(s, new AnalyticsState.PendingSend(false, name, parameters, null));
            return;
        }
        SdkLog.Error(Engine, NotReady + (blankInLine ? " " : "") + GameSeconds());
    }

    private void SendUserProperty(string property, string? value)
    {
        var s = State;
        if (s.DependencyStatusAvailable)
        {
            Package.SetUserProperty(property, value);
            return;
        }
        if (!s.DependencyChecked)
        {
            Queue(s, new AnalyticsState.PendingSend(true, property, [], value));
            return;
        }
        SdkLog.Error(Engine, NotReady + GameSeconds());
    }

    private void Queue(AnalyticsState s, AnalyticsState.PendingSend send)
    {
        if (s.DirectQueue.Enqueue(send, out var dropped))
        {
            SdkLog.Warning(Engine, $"Analytics queue is full ({s.DirectQueue.Capacity}): dropped the oldest, '{dropped.Name}' "
                + $"({s.DirectQueue.Dropped.ToString(CultureInfo.InvariantCulture)} dropped so far).");
        }
    }

    private string GameSeconds() => Time.Seconds.ToString(CultureInfo.InvariantCulture);
}
