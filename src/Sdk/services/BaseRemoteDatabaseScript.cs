using Swarmbreaker.Engine;

namespace Swarmbreaker.Sdk.Services;

/// <summary>A database that remote configuration may replace by a JSON text; the kernel registers it beside the local database of its type.</summary>
public abstract class BaseRemoteDatabaseScript : Component
{
    public abstract Type GetDatabaseType();

    /// <summary>The remotely overwritten copy, or none.</summary>
    public abstract object? GetDatabase();

    public abstract void Clear();

    public abstract void LoadRemote();

    public abstract void Register(object? origin);
}
