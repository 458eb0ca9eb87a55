using Swarmbreaker.Engine;

namespace Swarmbreaker.Game.Foundation;

/// <summary>
/// A class-wide value of <typeparamref name="TOwner"/> kept once per running game, so each engine starts from the
/// type's default and never sees another engine's. There is one value per owner and value type: a second value
/// of the same type on one owner needs a holder class of its own (see <see cref="EngineState{T}"/>).
/// </summary>
public sealed class EngineValue<TOwner, TValue>
{
    public TValue? Value;

    /// <summary>The value of the engine running on this thread.</summary>
    public static EngineValue<TOwner, TValue> Current => EngineState<EngineValue<TOwner, TValue>>.Current;
}
