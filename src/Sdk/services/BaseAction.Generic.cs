using Swarmbreaker.Engine;

namespace Swarmbreaker.Sdk.Services;

/// <summary>An SDK event with one argument; see <see cref="BaseAction"/>.</summary>
public class BaseAction<T>
{
    public GameEvent<T> Action { get; } = new();

    public bool HasListeners => Action.Count > 0;

    public void Raise(T value) => Action.Raise(value);

    public virtual void Destroy() => Action.Clear();
}
