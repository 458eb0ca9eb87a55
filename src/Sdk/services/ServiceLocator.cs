using Swarmbreaker.Engine;

namespace Swarmbreaker.Sdk.Services;

/// <summary>A plain table of objects by type for the running game, beside the kernel's services.</summary>
public static class ServiceLocator
{
    private static Dictionary<Type, object?> Services =>
        GameEngine.Current is { } e ? e.Local<Table>().Services : throw new InvalidOperationException("No game engine is running on this thread.");

    /// <summary>Stores the object under T, replacing an earlier one.</summary>
    public static void Register<T>(object? serviceInstance) => Services[typeof(T)] = serviceInstance;

    /// <summary>The object under T; none (logged) when nothing is stored under T or it is not a T.</summary>
    public static T? Resolve<T>() where T : class
    {
        if (Services.TryGetValue(typeof(T), out var o))
        {
            if (o is null or T) return (T?)o;
            SdkLog.Error($"ServiceLocator: the object under {typeof(T).Name} is a {o.GetType().Name}.");
            return null;
        }
        SdkLog.Error($"ServiceLocator: nothing is registered under {typeof(T).Name}.");
        return null;
    }

    public static void Reset() => Services.Clear();

    private sealed class Table
    {
        public readonly Dictionary<Type, object?> Services = new();
    }
}
