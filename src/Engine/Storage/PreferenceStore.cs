using System.Text;
using System.Text.Json;

namespace Swarmbreaker.Engine;

/// <summary>
/// Small typed settings (int, float, text) by key, kept in <c>prefs.json</c> in the data folder. Changes are held in
/// memory and written at most about once a second, and on <see cref="Save"/>; with no data folder nothing is written.
/// </summary>
public sealed class PreferenceStore
{
    public const string FileName = "prefs.json";

    private const double MinSecondsBetweenWrites = 1.0;

    private readonly Dictionary<string, PreferenceValue> values = new(StringComparer.Ordinal);
    private readonly Logger log;
    private double lastSeenSeconds;
    private double lastWriteSeconds = double.NegativeInfinity;
    private bool failing;

    public PreferenceStore(string? dataDirectory, Logger log)
    {
        this.log = log;
        FilePath = dataDirectory is null ? null : Path.Combine(Path.GetFullPath(dataDirectory), FileName);
        if (FilePath is not null) Load(FilePath);
    }

    /// <summary>The file the store is written to; null keeps everything in memory.</summary>
    public string? FilePath { get; }

    /// <summary>True when a change has not reached the file yet.</summary>
    public bool IsDirty { get; private set; }

    public int GetInt(string key, int defaultValue = 0) =>
        values.TryGetValue(key, out var v) && v.Kind == PreferenceKind.Int ? v.Int : defaultValue;

    public float GetFloat(string key, float defaultValue = 0f) =>
        values.TryGetValue(key, out var v) && v.Kind == PreferenceKind.Float ? v.Float : defaultValue;

    public string GetString(string key, string defaultValue = "") =>
        values.TryGetValue(key, out var v) && v.Kind == PreferenceKind.String ? v.String! : defaultValue;

    public void SetInt(string key, int value) => Set(key, PreferenceValue.Of(value));

    public void SetFloat(string key, float value) => Set(key, PreferenceValue.Of(value));

    public void SetString(string key, string value)
    {
        ArgumentNullException.ThrowIfNull(value);
        Set(key, PreferenceValue.Of(value));
    }

    public bool HasKey(string key) => values.ContainsKey(key);

    public void DeleteKey(string key)
    {
        if (values.Remove(key)) IsDirty = true;
    }

    public void DeleteAll()
    {
        if (values.Count == 0) return;
        values.Clear();
        IsDirty = true;
    }

    /// <summary>Writes pending changes now. A failed write is logged and retried later; it never throws.</summary>
    public void Save()
    {
        if (!IsDirty || FilePath is null) return;
        lastWriteSeconds = lastSeenSeconds;
        try
        {
            AtomicFile.WriteAllText(FilePath, PreferenceFormat.Write(values));
            IsDirty = false;
            if (failing) log.Info($"Preferences saved to {FilePath} again.");
            failing = false;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // One line per run of failures: the retry comes every second.
            if (!failing) log.Error($"Could not save preferences to {FilePath}: {e.Message}");
            failing = true;
        }
    }

    /// <summary>Called after every frame with the real seconds since start.</summary>
    internal void SaveIfDirty(double realSeconds)
    {
        lastSeenSeconds = realSeconds;
        if (IsDirty && realSeconds - lastWriteSeconds >= MinSecondsBetweenWrites) Save();
    }

    private void Set(string key, PreferenceValue value)
    {
        ArgumentNullException.ThrowIfNull(key);
        if (values.TryGetValue(key, out var old) && old.SameAs(value)) return;
        values[key] = value;
        IsDirty = true;
    }

    private void Load(string path)
    {
        Dictionary<string, PreferenceValue>? parsed = null;
        List<string>? problems = null;
        var text = AtomicFile.ReadWithRecovery(path, t => PreferenceFormat.TryRead(t, out parsed, out problems), log);
        if (text is null || parsed is null) return;
        foreach (var pair in parsed) values[pair.Key] = pair.Value;
        if (problems is not null)
        {
            foreach (var p in problems) log.Warning($"{path}: {p}");
        }
        // Loaded from the backup: write the main file again at the first chance.
        if (!File.Exists(path)) IsDirty = true;
    }
}
