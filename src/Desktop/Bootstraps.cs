using Swarmbreaker.Engine;
using Swarmbreaker.Game.Mission;
using Swarmbreaker.Sdk.Ads;
using Swarmbreaker.Sdk.Services;

namespace Swarmbreaker.Desktop;

/// <summary>
/// The scene sets the host opens, in order; the last one's default scene is opened when <c>--scene</c> names none.
/// The game adds its own bootstrap here.
/// </summary>
internal static class Bootstraps
{
    public static IReadOnlyList<IGameBootstrap> All(HostOptions? options = null) =>
        [new AdsDemoScenes(), new DemoScenes(), new UiTestScene(), new DebugConsoleScene(), new Game.Editor.EditorBootstrap(options?.Developer ?? false), new GameBootstrap { StartPopup = options?.Popup, AutoPilot = options?.AutoPilot ?? false }];

    /// <summary>Every scene name the bootstraps register, sorted; read from a throwaway engine that keeps nothing.</summary>
    public static IReadOnlyList<string> SceneNames(IReadOnlyList<IGameBootstrap> bootstraps)
    {
        using var engine = new GameEngine(new EngineOptions { Logger = new Logger(console: null) });
        foreach (var b in bootstraps) b.Register(engine);
        var names = engine.Scenes.RegisteredNames.ToList();
        names.Sort(StringComparer.Ordinal);
        return names;
    }
}
