/*
 * Gathers the kernel's service tables, readiness flag and device figures in one object, obtained
 * through a given engine instead of static fields.
 */
using Swarmbreaker.Engine;
using Swarmbreaker.Sdk.Analytics;

namespace Swarmbreaker.Sdk.Services;

/// <summary>The kernel's run-wide tables and flags.</summary>
internal sealed class KernelState
{
    public Kernel? Kernel;
    public readonly BaseAction KernelLoaded = new();
    public readonly List<KeyValuePair<Type, BaseService>> Services = new();
    public readonly Dictionary<Type, object> Dict = new();
    public readonly Dictionary<Type, BaseRemoteDatabaseScript> RemoteDict = new();
    public readonly HashSet<Type> ReportedMissing = new();
    public bool Ready;
    public ILogParameterValueRetriever? ParameterValueRetriever;
    public DeviceSegment Segment = DeviceSegment.low_end;
    public int Ram;

    /// <summary>
    /// False for null, and also once the component or its owning object is destroyed, because the
    /// reference itself can outlive them.
    /// </summary>
    public bool HasLiveKernel => Kernel is { IsDestroyed: false, Object.IsDestroyed: false };

    public static KernelState For(GameEngine engine) => engine.Local(static _ => new KernelState());

    /// <summary>
    /// Null while no engine is current, so callers must handle that case.
    /// </summary>
    public static KernelState? Current => GameEngine.Current is { } e ? For(e) : null;
}
