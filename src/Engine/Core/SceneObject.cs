namespace Swarmbreaker.Engine;

/// <summary>
/// An object of the scene: a name, tag and layer, a transform, components, and an active switch.
/// <see cref="ActiveSelf"/> is its own switch; <see cref="ActiveInHierarchy"/> also needs every ancestor on.
/// </summary>
public sealed class SceneObject
{
    internal readonly List<Component> components = new(4);
    // The components with trigger calls, in component order: a contact reaches them without visiting the others.
    internal Component[] triggerHooks = [];
    private bool activeSelf;
    private int layer;

    /// <summary>Creates a root object in the engine's active scene (the ambient engine when none is given).</summary>
    public SceneObject(string name = "SceneObject", bool active = true)
        : this(GameEngine.Current ?? throw new InvalidOperationException("No engine is running on this thread."), name, null, active)
    {
    }

    internal SceneObject(GameEngine engine, string name, Scene? scene, bool active)
    {
        Engine = engine;
        Name = name;
        Scene = scene ?? engine.Scenes.ActiveScene;
        activeSelf = active;
        ActiveInHierarchy = active;
        Transform = new Transform { Object = this };
        components.Add(Transform);
        engine.AddRoot(this);
    }

    public GameEngine Engine { get; }

    public string Name { get; set; }

    public string Tag { get; set; } = "Untagged";

    /// <summary>Physics layer, 0 to 31.</summary>
    public int Layer
    {
        get => layer;
        set
        {
            layer = Math.Clamp(value, 0, 31);
            // Colliders keep a copy for the physics step, which would otherwise visit every object for it.
            for (int i = 0; i < components.Count; i++)
            {
                if (components[i] is Collider c)
                {
                    c.layer = layer;
                    c.Mirror();
                }
            }
        }
    }

    public Transform Transform { get; }

    /// <summary>The scene the object belongs to (the kept scene after <see cref="KeepAcrossLoads"/>).</summary>
    public Scene Scene { get; internal set; }

    public bool ActiveSelf => activeSelf;

    public bool ActiveInHierarchy { get; internal set; }

    public bool IsDestroyed { get; internal set; }

    internal bool DestroyRequested { get; set; }

    public SceneObject? Parent => Transform.Parent?.Object;

    public IReadOnlyList<Component> Components => components;

    public bool CompareTag(string tag) => string.Equals(Tag, tag, StringComparison.Ordinal);

    /// <summary>Switches the object on or off; components below it get enable or disable calls as their hierarchy state changes.</summary>
    public void SetActive(bool value)
    {
        if (activeSelf == value || IsDestroyed) return;
        activeSelf = value;
        bool parentActive = Transform.Parent?.Object.ActiveInHierarchy ?? true;
        Engine.PropagateActive(this, parentActive && activeSelf);
    }

    /// <summary>Adds a component; <paramref name="configure"/> runs before its <c>Awake</c>, so fields set there are seen by it.</summary>
    public T AddComponent<T>(Action<T>? configure = null) where T : Component, new()
    {
        var c = new T();
        Engine.AttachComponent(this, c, configure is null ? null : () => configure(c));
        return c;
    }

    /// <summary>Adds a component made by the caller.</summary>
    public T AddComponent<T>(T component) where T : Component
    {
        Engine.AttachComponent(this, component, null);
        return component;
    }

    public T? GetComponent<T>() where T : class
    {
        var list = components;
        for (int i = 0; i < list.Count; i++)
        {
            if (list[i] is T t && !list[i].IsDestroyed) return t;
        }
        return null;
    }

    public bool TryGetComponent<T>(out T component) where T : class
    {
        var c = GetComponent<T>();
        component = c!;
        return c is not null;
    }

    /// <summary>Fills <paramref name="results"/> (cleared first) with this object's components of type T.</summary>
    public void GetComponents<T>(List<T> results) where T : class
    {
        results.Clear();
        foreach (var c in components)
        {
            if (c is T t && !c.IsDestroyed) results.Add(t);
        }
    }

    public List<T> GetComponents<T>() where T : class
    {
        var list = new List<T>();
        GetComponents(list);
        return list;
    }

    /// <summary>The first component of type T on this object or below it, depth first.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy) return null;
        var own = GetComponent<T>();
        if (own is not null) return own;
        foreach (var child in Transform.children)
        {
            var found = child.Object.GetComponentInChildren<T>(includeInactive);
            if (found is not null) return found;
        }
        return null;
    }

    /// <summary>Every component of type T on this object and below it, depth first.</summary>
    public List<T> GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var list = new List<T>();
        GetComponentsInChildren(list, includeInactive);
        return list;
    }

    public void GetComponentsInChildren<T>(List<T> results, bool includeInactive = false) where T : class
    {
        results.Clear();
        Collect(this, results, includeInactive);

        static void Collect(SceneObject o, List<T> results, bool includeInactive)
        {
            if (!includeInactive && !o.ActiveInHierarchy) return;
            foreach (var c in o.components)
            {
                if (c is T t && !c.IsDestroyed) results.Add(t);
            }
            foreach (var child in o.Transform.children) Collect(child.Object, results, includeInactive);
        }
    }

    /// <summary>The first component of type T on this object or one of its ancestors.</summary>
    public T? GetComponentInParent<T>() where T : class
    {
        for (var o = this; o is not null; o = o.Parent)
        {
            var c = o.GetComponent<T>();
            if (c is not null) return c;
        }
        return null;
    }

    /// <summary>A child or descendant by name or by a path of names separated by '/'; inactive ones included.</summary>
    public SceneObject? FindChild(string path) => Transform.Find(path)?.Object;

    /// <summary>Keeps this root object alive when a scene is loaded in single mode.</summary>
    public void KeepAcrossLoads() => Engine.Keep(this);

    /// <summary>Destroys the object and everything below it at the end of the frame.</summary>
    public void Destroy() => Engine.RequestDestroy(this);

    /// <summary>Destroys <paramref name="obj"/> at the end of the frame; null is ignored.</summary>
    public static void Destroy(SceneObject? obj) => obj?.Destroy();

    public override string ToString() => Name;
}
