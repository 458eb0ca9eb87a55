using Swarmbreaker.Engine;

namespace Swarmbreaker.Game.Foundation;

/// <summary>
/// Where a class-wide instance field keeps its value: one slot per running game, so a second engine (a test's,
/// on another thread) neither sees nor replaces this one's instance.
/// </summary>
public sealed class InstanceSlot<T> where T : Component
{
    public T? Value;

    /// <summary>The slot of the engine running on this thread.</summary>
    public static InstanceSlot<T> Current => EngineState<InstanceSlot<T>>.Current;

    public static InstanceSlot<T> Of(GameEngine engine) => engine.Local<InstanceSlot<T>>();

    /// <summary>The current engine's instance while it lives: null when none was set or it was destroyed.</summary>
    public static T? Live => Current.Value is { IsDestroyed: false } v && v.Engine == GameEngine.Current ? v : null;
}
