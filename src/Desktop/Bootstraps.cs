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
        [new AdsDemoScenes(), new DemoScenes(), new UiTestScene(), new DebugConsoleScene(), new GameBootstrap { StartPopup = options?.Popup, AutoPilot = options?.AutoPilot ?? false }];
}
