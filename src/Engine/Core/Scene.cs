namespace Swarmbreaker.Engine;

/// <summary>A loaded scene: the root objects its builder made (and any created while it was active).</summary>
public sealed class Scene
{
    internal Scene(GameEngine engine, string name)
    {
        Engine = engine;
        Name = name;
    }

    internal readonly List<SceneObject> roots = new();

    public string Name { get; }

    public IReadOnlyList<SceneObject> RootObjects => roots;

    public GameEngine Engine { get; }

    public bool IsLoaded { get; internal set; } = true;

    /// <summary>The window this scene asked for; null for the host's own (the game's portrait window).</summary>
    public SceneWindow? Window { get; private set; }

    /// <summary>
    /// Asks for a window of its own while this scene is shown (the editors' landscape window): the screen takes the
    /// size at once, and the next scene loaded in its place gets the size from before back.
    /// </summary>
    public void UseWindow(SceneWindow window)
    {
        Window = window;
        Engine.Rendering.EnterSceneWindow(window);
    }

    /// <summary>Creates a root object in this scene.</summary>
    public SceneObject CreateObject(string name, bool active = true) => new(Engine, name, this, active);

    public override string ToString() => Name;
}
