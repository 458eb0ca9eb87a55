using System.Collections;
using System.Globalization;
using Swarmbreaker.Engine;
using Swarmbreaker.Sdk.Analytics;

namespace Swarmbreaker.Sdk.Services;

/// <summary>
/// The one object the SDK starts from. When created it registers the databases, takes every service on its object
/// and below into a table by type, and starts waiting. On its first frame it classes the device by memory; a second
/// of real time later it calls each service's <see cref="BaseService.Register"/>, the analytics service last. Once
/// every service is registered and initialised, or after 30 s of real time, it raises <see cref="KernelLoaded"/>
/// once. A service that is ready only after the time-out still makes the kernel ready then.
/// Add this component after the services it should find.
/// </summary>
public partial class Kernel : Component
{
    private const double PeriodSeconds = 5.0;
    private const int LogFromPeriod = 3;
    private const int TimeOutPeriod = 6;
    private const long StatisticsEveryFrames = 18000;

    /// <summary>The analytics service; found among the services when not set.</summary>
    public FireBaseController? fireBase;

    /// <summary>The local databases, registered by their own type.</summary>
    public object[] databases = [];

    /// <summary>The databases remote configuration may replace.</summary>
    public BaseRemoteDatabaseScript[] remoteDatabases = [];

    /// <summary>The object carrying the game's <see cref="ILogParameterValueRetriever"/>; may be none.</summary>
    public SceneObject? parameterValueRetriever;

    private float _deltaTime;
    private PlayerPrefInt? _logSystemState;
    private bool duplicate;
    private bool registered;
    private bool loadedRaised;

    private KernelState State => KernelState.For(Engine);

    /// <summary>The kernel-loaded event of the running game; raised once, its listeners cleared right after.</summary>
    public static BaseAction KernelLoaded => Require().KernelLoaded;

    /// <summary>The device class, set on the kernel's first frame.</summary>
    public static DeviceSegment segment => KernelState.Current?.Segment ?? DeviceSegment.low_end;

    /// <summary>The device memory in whole thousands of megabytes, set on the kernel's first frame.</summary>
    public static int ram => KernelState.Current?.Ram ?? 0;

    /// <summary>Every service is registered and initialised.</summary>
    public static bool IsReady() => KernelState.Current?.Ready ?? false;

    /// <summary>Gives the level and mode put into ad events; the default retriever until the kernel loads the game's.</summary>
    public static ILogParameterValueRetriever ParameterValueRetriever
    {
        get
        {
            var s = Require();
            return s.ParameterValueRetriever ??= new DummyLogParameterValueRetriever();
        }
        set => Require().ParameterValueRetriever = value;
    }

    protected override void Awake()
    {
        var s = State;
        if (s.HasLiveKernel && s.Kernel != this)
        {
            duplicate = true;
            SdkLog.Error(Engine, $"A second Kernel on '{Object.Name}' destroys itself; the first one stays.");
            Object.Destroy();
            return;
        }
        s.Kernel = this;
        if (Object.Parent is null) Object.KeepAcrossLoads();
        s.Ready = false;
        _logSystemState = new PlayerPrefInt("logSystemState");

        foreach (var hook in Object.GetComponents<OnServiceLoadingScript>()) hook.Register();
        RegisterDatabase();
        RegisterRemoteDatabase();
        var onInitialized = RemoteConfigState.For(Engine).OnInitialized;
        if (!FireBaseController.FireBaseRemoteReady) onInitialized.Action.Add(_ => RegisterRemoteDatabase());
        onInitialized.Action.Add(OnFireBaseInitialized);
        RegisterServices();
        LoadParameterValueRetriever();
        StartRoutine(ReadinessWait());
    }

    protected override void Start()
    {
        if (duplicate) return;
        var s = State;
        s.Ram = Engine.Platform.DeviceMemoryMB / 1000;
        s.Segment = s.Ram <= 2 ? DeviceSegment.low_end
            : s.Ram <= 4 ? DeviceSegment.mid_range_low
            : s.Ram <= 6 ? DeviceSegment.mid_range_high
            : DeviceSegment.high_end;
        StartRoutine(Registration());
    }

    protected override void Update()
    {
        if (duplicate) return;
        _deltaTime += (Time.UnscaledDeltaTime - _deltaTime) * 0.1f;
        if (Time.FrameCount % StatisticsEveryFrames != 0 || !State.Ready || _deltaTime <= 0f) return;
        int fps = (int)(1f / _deltaTime) / 3 * 3;
        ResolveQuiet<FireBaseController>()?.LogEvent("statistics", "fps_value", fps.ToString(CultureInfo.InvariantCulture));
    }

    protected override void OnDestroy()
    {
        var s = State;
        if (s.Kernel == this) s.Kernel = null;
    }

    /// <summary>Picks the game's parameter retriever from <see cref="parameterValueRetriever"/>, or the default one.</summary>
    protected virtual void LoadParameterValueRetriever()
    {
        var found = parameterValueRetriever?.GetComponent<ILogParameterValueRetriever>();
        if (found is not null)
        {
            State.ParameterValueRetriever = found;
            return;
        }
        State.ParameterValueRetriever = new DummyLogParameterValueRetriever();
        SdkLog.Info(Engine, "current game doesn't have CustomParameterRetriver'");
    }

    /// <summary>Raises the kernel-loaded event once, clears its listeners, then runs the game's loaded hooks.</summary>
    protected virtual void OnKernelLoaded()
    {
        if (loadedRaised) return;
        loadedRaised = true;
        var loaded = State.KernelLoaded;
        if (loaded.HasListeners) loaded.Raise();
        loaded.Destroy();
        foreach (var hook in Object.GetComponents<OnServiceLoadedScript>()) hook.Register();
    }

    private void RegisterDatabase()
    {
        var dict = State.Dict;
        dict.Clear();
        foreach (var db in databases)
        {
            if (db is null) continue;
            if (!dict.TryAdd(db.GetType(), db)) SdkLog.Error(Engine, $"Two databases of type {db.GetType().Name}; the first one is used.");
        }
    }

    private void RegisterRemoteDatabase()
    {
        if (IsDestroyed) return;
        var s = State;
        s.RemoteDict.Clear();
        foreach (var r in remoteDatabases)
        {
            if (r is null) continue;
            var type = r.GetDatabaseType();
            if (!s.Dict.TryGetValue(type, out var origin))
            {
                SdkLog.Error(Engine, $"Remote database of {type.Name} has no local database of that type; it is left out.");
                continue;
            }
            r.Register(origin);
            r.LoadRemote();
            s.RemoteDict[type] = r;
        }
    }

    private void RegisterServices()
    {
        var s = State;
        foreach (var service in Object.GetComponentsInChildren<BaseService>())
        {
            var type = service.GetThisType();
            SdkLog.Info(Engine, type.FullName ?? type.Name);
            if (s.Services.Exists(p => p.Key == type))
            {
                SdkLog.Error(Engine, $"Two services of type {type.Name}; the first one is used.");
                continue;
            }
            s.Services.Add(new(type, service));
            service.ForceInit();
        }
        fireBase ??= ResolveQuiet<FireBaseController>();
    }

    private IEnumerator Registration()
    {
        yield return new WaitForSecondsRealtime(1f);
        // The analytics service goes last: its start-up sends events the others may wait on.
        foreach (var pair in State.Services.ToArray())
        {
            if (pair.Value is not FireBaseController && !pair.Value.IsDestroyed) pair.Value.CheckRegister();
        }
        foreach (var pair in State.Services.ToArray())
        {
            if (pair.Value is FireBaseController && !pair.Value.IsDestroyed) pair.Value.CheckRegister();
        }
        if (fireBase is { IsDestroyed: false }) fireBase.CheckRegister();
        registered = true;
    }

    private IEnumerator ReadinessWait()
    {
        var s = State;
        s.Ready = false;
        double t = 0;
        int count = 0;
        bool timedOut = false;
        yield return null;
        while (true)
        {
            s.Ready = registered && CheckReady(false, false);
            if (!timedOut)
            {
                // Real time: a frozen game must not hold the time-out back.
                t += Time.UnscaledDeltaTime;
                if (t > PeriodSeconds)
                {
                    t = 0;
                    count++;
                    if (count >= LogFromPeriod) CheckReady(true, false);
                    if (count == TimeOutPeriod)
                    {
                        CheckReady(true, true);
                        SdkLog.Error(Engine, "time out CheckService ready");
                        timedOut = true;
                        OnKernelLoaded();
                    }
                }
            }
            if (s.Ready)
            {
                OnKernelLoaded();
                yield break;
            }
            yield return null;
        }
    }

    /// <summary>True when every service is initialised; otherwise reports the first one that is not, as asked.</summary>
    private bool CheckReady(bool log, bool logFirebase)
    {
        foreach (var pair in State.Services)
        {
            if (pair.Value.Initialized) continue;
            var type = pair.Key;
            if (log) UIDebugLog.Log((type.FullName ?? type.Name) + " is not ready " + type.Name, LogType.Service);
            if (logFirebase) ResolveQuiet<FireBaseController>()?.LogEvent("service_not_ready", new LogParameter("name", type.Name));
            return false;
        }
        return true;
    }

    private void OnFireBaseInitialized(bool finish)
    {
        if (!finish || IsDestroyed || _logSystemState is null || _logSystemState.Value != 0) return;
        _logSystemState.Value = 1;
        var analytics = ResolveQuiet<FireBaseController>();
        analytics?.SetUserProperty("system_memory", State.Ram.ToString(CultureInfo.InvariantCulture));
        analytics?.SetUserProperty("device_segment", State.Segment.ToString());
    }

    private static KernelState Require() =>
        KernelState.Current ?? throw new InvalidOperationException("No game engine is running on this thread.");
}
