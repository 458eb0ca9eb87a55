using Swarmbreaker.Engine;

namespace Swarmbreaker.Game.Foundation;

/// <summary>
/// Where a class-wide instance field keeps its value: one slot per running game, so a second engine (a test's,
/// on another thread) neither sees nor replaces this one's instance. A class declares its instance as
/// <c>public static T? instance =&gt; InstanceSlot&lt;T&gt;.Live;</c> and claims the slot when it is made; a destroyed
/// instance reads as none, so nothing needs clearing.
/// </summary>
public sealed class InstanceSlot<T> where T : Component
{
    public T? Value;

    /// <summary>The slot of the engine running on this thread.</summary>
    public static InstanceSlot<T> Current => EngineState<InstanceSlot<T>>.Current;

    public static InstanceSlot<T> Of(GameEngine engine) => engine.Local<InstanceSlot<T>>();

    /// <summary>The current engine's instance while it lives: null when none was set, it was destroyed or no engine runs.</summary>
    public static T? Live =>
        GameEngine.Current is { } e && Of(e).Value is { IsDestroyed: false } v && v.Engine == e ? v : null;

    /// <summary>Makes <paramref name="me"/> its engine's instance, in place of an earlier one.</summary>
    public static void Claim(T me) => Of(me.Engine).Value = me;

    /// <summary>Makes <paramref name="me"/> its engine's instance unless a live one is there: the first one made stays.</summary>
    public static void ClaimFirst(T me)
    {
        var slot = Of(me.Engine);
        if (slot.Value is not { IsDestroyed: false }) slot.Value = me;
    }
}
