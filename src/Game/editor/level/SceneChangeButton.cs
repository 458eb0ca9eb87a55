using Swarmbreaker.Engine;

namespace Swarmbreaker.Game.Editor;

/// <summary>A button that replaces the current scene with another when clicked.</summary>
public sealed class SceneChangeButton : Component
{
    public string SceneName = "Start";

    protected override void Start() => GetComponent<Button>()?.OnClick.Add(() => Engine.Scenes.Load(SceneName));
}
