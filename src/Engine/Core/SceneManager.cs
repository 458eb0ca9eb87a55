namespace Swarmbreaker.Engine;

/// <summary>Scenes are built by code: a builder registered under a name creates the scene's objects.</summary>
public sealed class SceneManager
{
    internal const string KeptSceneName = "KeptAcrossLoads";

    private readonly GameEngine engine;
    private readonly Dictionary<string, Action<Scene>> builders = new(StringComparer.Ordinal);
    private readonly List<Scene> loaded = new();
    private readonly List<(string Name, LoadSceneMode Mode)> pending = new();

    internal SceneManager(GameEngine engine)
    {
        this.engine = engine;
        KeptScene = new Scene(engine, KeptSceneName);
        ActiveScene = new Scene(engine, "Untitled");
        loaded.Add(ActiveScene);
    }

    /// <summary>The scene new root objects go to.</summary>
    public Scene ActiveScene { get; private set; }

    internal Scene KeptScene { get; }

    public IReadOnlyList<Scene> Loaded => loaded;

    public bool IsRegistered(string name) => builders.ContainsKey(name);

    /// <summary>The names scenes are registered under.</summary>
    public IReadOnlyCollection<string> RegisteredNames => builders.Keys;

    public void Register(string name, Action<Scene> builder) => builders[name] = builder;

    /// <summary>Asks for a scene load; it takes effect at the start of the next frame.</summary>
    public bool Load(string name, LoadSceneMode mode = LoadSceneMode.Single)
    {
        if (!builders.ContainsKey(name))
        {
            engine.Log.Error($"Scene '{name}' is not registered.");
            return false;
        }
        pending.Add((name, mode));
        return true;
    }

    /// <summary>Loads a scene at once (host start-up and tests).</summary>
    public Scene? LoadNow(string name, LoadSceneMode mode = LoadSceneMode.Single)
    {
        if (!builders.TryGetValue(name, out var builder))
        {
            engine.Log.Error($"Scene '{name}' is not registered.");
            return null;
        }
        if (mode == LoadSceneMode.Single)
        {
            foreach (var scene in loaded)
            {
                for (int i = scene.roots.Count - 1; i >= 0; i--) engine.DestroyNow(scene.roots[i]);
                scene.IsLoaded = false;
            }
            loaded.Clear();
            engine.Rendering.LeaveSceneWindow();
        }
        var s = new Scene(engine, name);
        loaded.Add(s);
        var previous = ActiveScene;
        ActiveScene = s;
        try
        {
            builder(s);
        }
        catch (Exception e)
        {
            engine.Log.Error($"Building scene '{name}' failed: {e}");
        }
        if (mode == LoadSceneMode.Additive) ActiveScene = previous.IsLoaded ? previous : s;
        SceneLoaded?.Invoke(s);
        return s;
    }

    /// <summary>Destroys the objects of a loaded scene.</summary>
    public void Unload(Scene scene)
    {
        if (!loaded.Remove(scene)) return;
        for (int i = scene.roots.Count - 1; i >= 0; i--) engine.DestroyNow(scene.roots[i]);
        scene.IsLoaded = false;
        if (ActiveScene == scene)
        {
            ActiveScene = loaded.Count > 0 ? loaded[^1] : new Scene(engine, "Untitled");
            if (loaded.Count == 0) loaded.Add(ActiveScene);
        }
    }

    /// <summary>Raised after a scene's builder ran.</summary>
    public event Action<Scene>? SceneLoaded;

    internal void ApplyPending()
    {
        if (pending.Count == 0) return;
        for (int i = 0; i < pending.Count; i++) LoadNow(pending[i].Name, pending[i].Mode);
        pending.Clear();
    }
}
