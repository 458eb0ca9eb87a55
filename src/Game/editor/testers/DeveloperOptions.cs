using Swarmbreaker.Engine;

namespace Swarmbreaker.Game.Editor;

/// <summary>Whether the host runs with its developer option; the cheats of the testers act only then.</summary>
public static class DeveloperOptions
{
    /// <summary>The option of the engine running on this thread; each running game has its own.</summary>
    public static bool Enabled
    {
        get => EngineState<Option>.Current.Enabled;
        set => EngineState<Option>.Current.Enabled = value;
    }

    public static void Set(GameEngine engine, bool enabled) => EngineState<Option>.For(engine).Enabled = enabled;

    private sealed class Option
    {
        public bool Enabled;
    }
}
