using Swarmbreaker.Engine;
using Swarmbreaker.Game.Foundation;

namespace Swarmbreaker.Game.Mission;

/// <summary>The game's scenes for a host: the game scene, opened by default.</summary>
public sealed class GameBootstrap : IGameBootstrap
{
    /// <summary>A screen to show over the main menu once loading has led on (the host's developer aid for pictures).</summary>
    public Popups? StartPopup { get; init; }

    /// <summary>The game plays by itself through the pointer (a developer aid for window tests and pictures).</summary>
    public bool AutoPilot { get; init; }

    // The loading screen comes first, so the window shows it while the game scene is built.
    public string? DefaultScene => GameScene.LoadingName;

    public void Register(GameEngine engine)
    {
        engine.Scenes.Register(GameScene.LoadingName, _ => GameScene.BuildLoading(engine));
        engine.Scenes.Register(GameScene.Name, _ =>
        {
            GameServices.EnsureStarted(engine);
            GameScene.Build(engine, StartPopup);
            if (AutoPilot) engine.CreateObject("AutoPilot").AddComponent<Swarmbreaker.Game.Screens.AutoPilot>();
        });
    }
}
