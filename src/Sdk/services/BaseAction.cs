using Swarmbreaker.Engine;

namespace Swarmbreaker.Sdk.Services;

/// <summary>
/// An SDK event as one object: listeners add a handler to <see cref="Action"/>, the owner raises it, and
/// <see cref="Destroy"/> drops every handler (the holder stays usable). Handlers may remove themselves, or the
/// holder may be destroyed, while it is being raised.
/// </summary>
public class BaseAction
{
    public GameEvent Action { get; } = new();

    public bool HasListeners => Action.Count > 0;

    public void Raise() => Action.Raise();

    public virtual void Destroy() => Action.Clear();
}
