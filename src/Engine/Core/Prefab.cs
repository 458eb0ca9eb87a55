using System.Numerics;

namespace Swarmbreaker.Engine;

/// <summary>
/// A named template: code that builds a fresh object (with its children and components) each time it is
/// instantiated. Pools, effects and spawners create their copies through it.
/// </summary>
public sealed class Prefab
{
    private readonly Action<SceneObject> build;

    /// <param name="name">The name each copy gets.</param>
    /// <param name="build">Fills a new, still inactive root object; the copy is switched on afterwards if <see cref="ActiveOnCreate"/>.</param>
    public Prefab(string name, Action<SceneObject> build)
    {
        Name = name;
        this.build = build;
    }

    public string Name { get; }

    /// <summary>Whether copies start switched on (templates of pooled objects usually start off).</summary>
    public bool ActiveOnCreate { get; init; } = true;

    /// <summary>Builds a copy at a position, under an optional parent (keeping local values).</summary>
    public SceneObject Instantiate(GameEngine engine, Transform? parent = null, Vector2 position = default, float rotation = 0f)
    {
        var o = engine.CreateObject(Name, active: false);
        if (parent is not null) o.Transform.SetParent(parent, worldPositionStays: false);
        o.Transform.SetLocalPositionAndRotation(position, rotation);
        build(o);
        if (ActiveOnCreate) o.SetActive(true);
        return o;
    }

    public SceneObject Instantiate(Transform? parent = null, Vector2 position = default, float rotation = 0f) =>
        Instantiate(GameEngine.Current ?? throw new InvalidOperationException("No engine is running on this thread."), parent, position, rotation);

    public override string ToString() => Name;
}
