using Swarmbreaker.Engine;

namespace Swarmbreaker.Game.Foundation;

/// <summary>
/// A class-wide value of <typeparamref name="TOwner"/> kept once per running game, so each engine starts from the
/// type's default and never sees another engine's.
/// </summary>
public sealed class EngineValue<TOwner, TValue>
{
    public TValue? Value;

    /// <summary>The value of the engine running on this thread.</summary>
    public static EngineValue<TOwner, TValue> Current => EngineState<EngineValue<TOwner, TValue>>.Current;
}
