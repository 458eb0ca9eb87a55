using System.Globalization;
using Swarmbreaker.Engine;
using Swarmbreaker.Game.Foundation;

namespace Swarmbreaker.Game.Content;

/// <summary>
/// Reads every campaign level ("LevelInfo", one text per mission named by its number), builds the endless level
/// from their waves, and keeps the editor's cursor on one level, one of its waves and one of that wave's actions.
/// A number one past the last designates a new item held here until it is saved.
/// </summary>
public sealed partial class LevelInfoController
{
    public const string Folder = "LevelInfo";

    private readonly GameEngine engine;
    private EndlessInfoLevel? _endlessLevelInfo;
    private int _levelId;
    private int _waveId;
    private int _actionId;

    public LevelInfoController()
        : this(GameEngine.Current ?? throw new InvalidOperationException("No engine is running."))
    {
    }

    public LevelInfoController(GameEngine engine)
    {
        this.engine = engine;
        OnLevelChanged.Add(OnLevelChangedHandler);
        OnWaveChanged.Add(OnWaveChangedHandler);
        OnActionChanged.Add(OnWaveActionChangedHandler);
    }

    public GameEvent<Dictionary<int, InfoLevel>> OnListLevelChanged { get; } = new();

    public GameEvent<int> OnLevelChanged { get; } = new();

    public GameEvent<int> OnWaveChanged { get; } = new();

    public GameEvent<List<InfoWave>> OnListWaveChanged { get; } = new();

    public GameEvent<int> OnActionChanged { get; } = new();

    public GameEvent<List<InfoAction>> OnListActionChanged { get; } = new();

    /// <summary>The campaign levels by mission number; null before the first load.</summary>
    public Dictionary<int, InfoLevel>? Levels { get; private set; }

    public InfoLevel TempLevel { get; private set; } = new();

    public InfoWave TempWave { get; private set; } = new();

    public InfoAction TempAction { get; private set; } = new();

    /// <summary>The last campaign mission: the largest level number (0 with no level), also across gaps.</summary>
    public int LastLevel
    {
        get
        {
            int last = 0;
            if (Levels is not null) foreach (var key in Levels.Keys) last = Math.Max(last, key);
            return last;
        }
    }

    /// <summary>
    /// The level files that could be read neither from themselves nor from their backup, by level number: they are
    /// never written over (the editor shows such a number as an empty level and refuses to save it).
    /// </summary>
    public Dictionary<int, string> UnreadableLevels { get; } = new();

    /// <summary>Raised with a sentence for the screen when a level is not written (unreadable file, failed write).</summary>
    public GameEvent<string> OnLevelNotSaved { get; } = new();

    /// <summary>
    /// Reads all levels and builds the endless level. A level file that cannot be read is read from its backup
    /// (<c>.bak</c>, kept by every write); with neither readable, or with a name that is not a level number, it is
    /// logged by name and skipped, and the rest still loads.
    /// </summary>
    public void Load()
    {
        var log = engine.Log;
        var levels = new Dictionary<int, InfoLevel>();
        Levels = levels;
        UnreadableLevels.Clear();
        var assets = new List<(int Key, TextAsset Asset, bool FromBackup)>();
        var unreadable = new List<string>();
        var texts = engine.Resources.LoadAllTexts(Folder, unreadable);
        foreach (var path in unreadable)
        {
            var name = Path.GetFileNameWithoutExtension(path);
            if (!int.TryParse(name, NumberStyles.None, CultureInfo.InvariantCulture, out var key) || key < 1) continue;
            if (engine.Resources.LoadExactText(path + ".bak") is { } backup) assets.Add((key, new TextAsset(name, path, backup), true));
            else UnreadableLevels[key] = path;
        }
        foreach (var asset in texts)
        {
            if (!int.TryParse(asset.Name, NumberStyles.None, CultureInfo.InvariantCulture, out var key) || key < 1)
            {
                log.Error($"{asset.Path}: the name is not a level number; skipped.");
                continue;
            }
            assets.Add((key, asset, false));
        }
        assets.Sort(static (a, b) => a.Key.CompareTo(b.Key));
        foreach (var (key, asset, read) in assets)
        {
            if (levels.ContainsKey(key))
            {
                log.Error($"{asset.Path}: level {key} is already read from another file; skipped.");
                continue;
            }
            var text = asset.Text;
            bool fromBackup = read;
            var level = GameJson.TryRead<InfoLevel>(text, fromBackup ? asset.Path + ".bak" : asset.Path, log);
            if (level is null && !fromBackup && engine.Resources.LoadExactText(asset.Path + ".bak") is { } backup)
            {
                level = GameJson.TryRead<InfoLevel>(backup, asset.Path + ".bak", log);
                text = backup;
                fromBackup = true;
            }
            if (level is null)
            {
                log.Error($"{asset.Path}: level {key} cannot be played; skipped, and the file is kept as it is.");
                UnreadableLevels[key] = asset.Path;
                continue;
            }
            if (fromBackup) log.Warning($"{asset.Path} cannot be read; level {key} is read from its backup {asset.Path}.bak.");
            level.Normalized();
            level.SourceText = text;
            level.RestoredFrom = fromBackup ? asset.Path : null;
            if (level.m_ID != key)
            {
                log.Warning($"{asset.Path}: m_ID {level.m_ID} differs from the file's number; it is level {key}.");
                level.m_ID = key;
            }
            level.SourceKey = key;
            levels.Add(key, level);
        }

        OnListLevelChanged.Raise(levels);
        LevelId = LastLevel;
        OnListWaveChanged.Raise(Waves);

        var waves = new List<InfoWave>();
        foreach (var level in levels.Values) waves.AddRange(level.m_InfoWaves);
        _endlessLevelInfo = new EndlessInfoLevel(waves, engine.Random, log);
    }

    /// <summary>The endless level of the last load.</summary>
    public EndlessInfoLevel EndLessLevel() => _endlessLevelInfo ??= new EndlessInfoLevel(new List<InfoWave>(), engine.Random, engine.Log);

    /// <summary>Does nothing: a reload is a new <see cref="Load"/>.</summary>
    public void ReloadData()
    {
    }
}
