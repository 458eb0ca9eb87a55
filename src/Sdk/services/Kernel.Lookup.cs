namespace Swarmbreaker.Sdk.Services;

public partial class Kernel
{
    /// <summary>The registered services in registration order, keyed by each one's <see cref="BaseService.GetThisType"/>.</summary>
    public static IReadOnlyList<KeyValuePair<Type, BaseService>> Services => Require().Services;

    /// <summary>The local databases by their own type.</summary>
    public static IReadOnlyDictionary<Type, object> Dict => Require().Dict;

    /// <summary>The remote-overridable databases by the type they replace.</summary>
    public static IReadOnlyDictionary<Type, BaseRemoteDatabaseScript> RemoteDict => Require().RemoteDict;

    /// <summary>
    /// The service registered under T, or else the first service that is a T (a subclass, or an implementation of an
    /// interface); none, logged once per type, when there is no such service.
    /// </summary>
    public static T? Resolve<T>() where T : class
    {
        var found = ResolveQuiet<T>();
        if (found is null && KernelState.Current is { } s && s.ReportedMissing.Add(typeof(T)))
        {
            SdkLog.Error($"Kernel: no service of type {typeof(T).Name} is registered.");
        }
        return found;
    }

    /// <summary>The service under the first key type that T is or derives from, when that service is a T.</summary>
    public static T? ResolveDirty<T>() where T : class
    {
        if (KernelState.Current is not { } s) return null;
        foreach (var pair in s.Services)
        {
            if (pair.Key.IsAssignableFrom(typeof(T))) return pair.Value as T;
        }
        return null;
    }

    /// <summary>The remote copy of the database T when one is loaded, else the local one, else none.</summary>
    public static T? GetDatabase<T>() where T : class
    {
        if (KernelState.Current is not { } s) return null;
        if (s.RemoteDict.TryGetValue(typeof(T), out var remote) && remote.GetDatabase() is T copy) return copy;
        return s.Dict.TryGetValue(typeof(T), out var local) ? local as T : null;
    }

    /// <summary><see cref="Resolve{T}"/> without the missing-service line, for the SDK's own optional lookups.</summary>
    internal static T? ResolveQuiet<T>() where T : class
    {
        if (KernelState.Current is not { } s) return null;
        foreach (var pair in s.Services)
        {
            if (pair.Key == typeof(T) && !pair.Value.IsDestroyed) return pair.Value as T;
        }
        foreach (var pair in s.Services)
        {
            if (pair.Value is T t && !pair.Value.IsDestroyed) return t;
        }
        return null;
    }
}
