using Swarmbreaker.Engine;

namespace Swarmbreaker.Game.Foundation;

/// <summary>
/// The store of flight paths ("PathData", a path's id is its index) and bug definitions ("BugData", by id), read
/// once per running game (each engine has its own store) and written back by the editor tools.
/// </summary>
public static class DrovicData
{
    public const string PathAsset = "PathData";
    public const string BugAsset = "BugData";

    private static readonly Logger QuietLog = new(console: null);

    public static List<DrovicPath> Paths => Current.Paths;

    public static Dictionary<int, BugInfo> BugInfos => Current.BugInfos;

    /// <summary>The definitions as read, in file order.</summary>
    public static List<BugInfo> BugList => Current.BugList;

    public static bool IsLoaded => Current is { PathLoaded: true, BugLoaded: true };

    internal static Logger Log => Current.Owner?.Log ?? GameEngine.Current?.Log ?? QuietLog;

    private static Store Current => EngineState<Store>.Current;

    public static void Load() => Load(Ambient());

    /// <summary>Reads the paths, then the definitions, each only once per engine.</summary>
    public static void Load(GameEngine engine)
    {
        LoadPath(engine);
        LoadBug(engine);
    }

    public static void LoadPath(GameEngine engine)
    {
        var store = EngineState<Store>.For(engine);
        if (store.PathLoaded) return;
        store.Owner = engine;
        var text = engine.Resources.LoadText(PathAsset);
        var paths = string.IsNullOrWhiteSpace(text) ? null : GameJson.TryReadArray<DrovicPath>(text, PathAsset, engine.Log);
        store.Paths = paths ?? new List<DrovicPath>();
        foreach (var path in store.Paths) path.AirLine ??= new();
        store.PathLoaded = true;
    }

    public static void LoadBug(GameEngine engine)
    {
        var store = EngineState<Store>.For(engine);
        if (store.BugLoaded) return;
        store.Owner = engine;
        var text = engine.Resources.LoadText(BugAsset);
        var list = (string.IsNullOrWhiteSpace(text) ? null : GameJson.TryReadArray<BugInfo>(text, BugAsset, engine.Log)) ?? new List<BugInfo>();
        var byId = new Dictionary<int, BugInfo>(list.Count);
        foreach (var bug in list)
        {
            if (!string.IsNullOrEmpty(bug.Behaviour) && !BugInfo.BehaviourTypes.ContainsKey(bug.Behaviour))
            {
                // Only the table's names mean an enemy kind; anything else would fail wherever the kind is asked for.
                engine.Log.Error($"{BugAsset}: bug {bug.Id} has behaviour '{bug.Behaviour}', which is no bug name; it is refused and the bug has none.");
                bug.Behaviour = "";
            }
            // Placements name definitions by id: a second definition under the same id is left out.
            if (!byId.TryAdd(bug.Id, bug)) engine.Log.Error($"{BugAsset}: bug id {bug.Id} is defined twice; keeping the first.");
        }
        store.BugList = list;
        store.BugInfos = byId;
        store.BugLoaded = true;
    }

    /// <summary>Forgets what was read, so the next load reads the assets again (tests, the editor's reload).</summary>
    public static void Unload()
    {
        var store = Current;
        store.Paths = new();
        store.BugInfos = new();
        store.BugList = new();
        store.PathLoaded = false;
        store.BugLoaded = false;
        store.Owner = null;
    }

    public static bool SavePath() => Resources().WriteText(PathAsset + ".json", GameJson.Write(Paths));

    public static bool SaveBug() => Resources().WriteText(BugAsset + ".json", GameJson.Write(new List<BugInfo>(BugInfos.Values)));

    public static int AddPath(DrovicPath path, bool save)
    {
        Paths.Add(path);
        if (save) SavePath();
        return Paths.Count - 1;
    }

    public static int AddPath(List<MyVector2> points, bool save) => AddPath(new DrovicPath { AirLine = points }, save);

    /// <summary>Replaces the path at an index with the points, or appends them for a negative (or past-the-end) index.</summary>
    public static int UpdatePath(int index, List<MyVector2> points, bool save)
    {
        var path = new DrovicPath { AirLine = points };
        if (index >= Paths.Count)
        {
            Log.Warning($"{PathAsset}: path {index} does not exist ({Paths.Count} paths); appended as a new path.");
            index = -1;
        }
        if (index < 0)
        {
            Paths.Add(path);
            index = Paths.Count - 1;
        }
        else
        {
            Paths[index] = path;
        }
        if (save) SavePath();
        return index;
    }

    public static bool EditPath(int index, DrovicPath path)
    {
        if (index < 0 || index >= Paths.Count)
        {
            Log.Error($"{PathAsset}: cannot edit path {index}; there are {Paths.Count} paths.");
            return false;
        }
        Paths[index] = path;
        return SavePath();
    }

    public static bool AddBug(BugInfo bug, bool save)
    {
        if (BugInfos.ContainsKey(bug.Id))
        {
            Log.Error("Already contains" + bug.Id);
            return false;
        }
        BugInfos.Add(bug.Id, bug);
        BugList.Add(bug);
        if (save) SaveBug();
        return true;
    }

    public static bool EditBug(int id, BugInfo bug)
    {
        if (BugInfos.TryGetValue(id, out var old)) BugList.Remove(old);
        BugInfos[id] = bug;
        BugList.Add(bug);
        return SaveBug();
    }

    private static GameEngine Ambient() => GameEngine.Current ?? throw new InvalidOperationException("No engine is running.");

    private static Engine.Resources Resources() => (GameEngine.Current ?? Current.Owner ?? throw new InvalidOperationException("No engine is running.")).Resources;

    private sealed class Store
    {
        public GameEngine? Owner;
        public bool PathLoaded;
        public bool BugLoaded;
        public List<DrovicPath> Paths = new();
        public Dictionary<int, BugInfo> BugInfos = new();
        public List<BugInfo> BugList = new();
    }
}
