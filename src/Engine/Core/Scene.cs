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

    /// <summary>Creates a root object in this scene.</summary>
    public SceneObject CreateObject(string name, bool active = true) => new(Engine, name, this, active);

    public override string ToString() => Name;
}
