using Swarmbreaker.Engine;
using Swarmbreaker.Game.Editor;

namespace Swarmbreaker.Game.Editor;

/// <summary>
/// The editor scenes for a host; they are opened by name and never by default. The developer hub, which also starts
/// test flights of any mission, exists only when the host runs with its developer option.
/// </summary>
public sealed class EditorBootstrap : IGameBootstrap
{
    public EditorBootstrap(bool developer = false)
    {
        Developer = developer;
    }

    public bool Developer { get; }

    public string? DefaultScene => null;

    public void Register(GameEngine engine)
    {
        DeveloperOptions.Set(engine, Developer);
        engine.Scenes.Register(LevelEditorScene.Name, _ => LevelEditorScene.Build(engine));
        engine.Scenes.Register(ToolsEnemyScene.Name, _ => ToolsEnemyScene.Build(engine));
        engine.Scenes.Register(ToolsPlayerScene.Name, _ => ToolsPlayerScene.Build(engine));
        if (!Developer) return;
        engine.Scenes.Register(GameMakerHub.Name, _ => GameMakerHub.Build(engine));
        // The game scene carries the developer menu with the testers.
        engine.Scenes.SceneLoaded += scene =>
        {
            if (scene.Name == Mission.GameScene.Name) DeveloperMenu.Build(engine);
        };
    }
}
