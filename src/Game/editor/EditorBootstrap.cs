using Swarmbreaker.Engine;
using Swarmbreaker.Game.Editor.Level;

namespace Swarmbreaker.Game.Editor;

/// <summary>The editor scenes for a host; they are opened by name and never by default.</summary>
public sealed class EditorBootstrap : IGameBootstrap
{
    public string? DefaultScene => null;

    public void Register(GameEngine engine)
    {
        engine.Scenes.Register(LevelEditorScene.Name, _ => LevelEditorScene.Build(engine));
    }
}
