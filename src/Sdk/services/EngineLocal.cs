using System.Runtime.CompilerServices;
using Swarmbreaker.Engine;

namespace Swarmbreaker.Sdk.Services;

/// <summary>
/// State that lives once per running game. The SDK's run-wide tables (services, queues, fetch status) hang off the
/// engine rather than statics, so two engines in one process (tests) never see each other's state.
/// </summary>
internal sealed class EngineLocal<T> where T : class
{
    private readonly ConditionalWeakTable<GameEngine, T> table = new();
    private readonly ConditionalWeakTable<GameEngine, T>.CreateValueCallback create;

    public EngineLocal(Func<GameEngine, T> factory) => create = e => factory(e);

    public T For(GameEngine engine) => table.GetValue(engine, create);

    /// <summary>The state of the engine running on this thread; null when none runs.</summary>
    public T? Current => GameEngine.Current is { } e ? For(e) : null;
}
