using System.Text;
using System.Text.Json;

namespace Swarmbreaker.Engine;

/// <summary>
/// Small typed settings (int, float, text) by key, kept in <c>prefs.json</c> in the data folder. Changes are held in
/// memory; <see cref="Save"/> during a frame is carried out once at the frame's end, however often it is called, and
/// changes nobody saved reach the file within half a minute, on focus loss, pause and quit. With no data folder
/// nothing is written; a file that exists but cannot be read is never written over.
/// </summary>
public sealed class PreferenceStore
{
    public const string FileName = "prefs.json";

    /// <summary>The longest text value stored; a preference is a setting, not a place for documents.</summary>
    public const int MaxStringLength = 64 * 1024;

    // Unsaved changes (a countdown ticking every second) must not turn into a disk flush every second.
    private const double SecondsBeforeUnsavedChangesAreWritten = 30.0;

    private readonly Dictionary<string, PreferenceValue> values = new(StringComparer.Ordinal);
    private readonly Logger log;
    private double lastSeenSeconds;
    private double lastWriteSeconds = double.NegativeInfinity;
    private bool failing;
    private bool inFrame;
    private bool saveRequested;
    private string? unreadable;
    private HashSet<string>? refusedKeys;
    private HashSet<string>? reportedKeys;
    private readonly SaveCoordinator? saves;

    public PreferenceStore(string? dataDirectory, Logger log)
        : this(dataDirectory, log, readText: null)
    {
    }

    /// <summary>A store whose file is read through <paramref name="readText"/> (tests simulate unreadable files).</summary>
    internal PreferenceStore(string? dataDirectory, Logger log, Func<string, string>? readText, SaveCoordinator? saves = null)
    {
        this.log = log;
        this.saves = saves;
        saves?.Attach(this);
        FilePath = dataDirectory is null ? null : Path.Combine(Path.GetFullPath(dataDirectory), FileName);
        if (FilePath is not null) Load(FilePath, readText);
    }

    /// <summary>The file the store is written to; null keeps everything in memory.</summary>
    public string? FilePath { get; }

    /// <summary>Writes of the file so far in this run.</summary>
    internal int Writes { get; private set; }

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

    /// <summary>Stores a text; one longer than <see cref="MaxStringLength"/> is refused (logged once per key).</summary>
    public void SetString(string key, string value)
    {
        ArgumentNullException.ThrowIfNull(value);
        if (value.Length > MaxStringLength)
        {
            if ((refusedKeys ??= new(StringComparer.Ordinal)).Add(key))
            {
                log.Warning($"Preference '{key}': a text of {value.Length} characters is over the limit of {MaxStringLength}; not stored.");
            }
            return;
        }
        Set(key, PreferenceValue.Of(value));
    }

    public bool HasKey(string key) => values.ContainsKey(key);

    /// <summary>
    /// Names a stored value that makes no sense with its key, once per key and run: a value read every frame must
    /// not fill the log.
    /// </summary>
    public void ReportOnce(string key, string problem)
    {
        if ((reportedKeys ??= new(StringComparer.Ordinal)).Add(key)) log.Warning($"Preference '{key}': {problem}");
    }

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

    /// <summary>
    /// Writes pending changes: at once between frames, at the end of the frame during one (so a frame writes at
    /// most once). A failed write is logged and retried later; it never throws.
    /// </summary>
    public void Save()
    {
        if (inFrame || saves is { Holding: true })
        {
            saveRequested = true;
            return;
        }
        Write();
    }

    /// <summary>Called by the engine before each frame's work.</summary>
    internal void BeginFrame() => inFrame = true;

    /// <summary>
    /// Called after every frame with the real seconds since start: carries out the frame's save requests, and
    /// writes changes nobody saved once they are half a minute old.
    /// </summary>
    internal void SaveIfDirty(double realSeconds)
    {
        if (TakeDue(realSeconds, keepRequests: false)) Write();
    }

    /// <summary>Ends the frame: whether its save requests or the age of unsaved changes call for a write now.</summary>
    internal bool TakeDue(double realSeconds, bool keepRequests)
    {
        inFrame = false;
        lastSeenSeconds = realSeconds;
        bool requested = saveRequested;
        saveRequested &= keepRequests;
        return IsDirty && (requested || realSeconds - lastWriteSeconds >= SecondsBeforeUnsavedChangesAreWritten);
    }

    /// <summary>Changed, and there is a file this run may write.</summary>
    internal bool NeedsWrite => IsDirty && FilePath is not null && unreadable is null;

    /// <summary>The file's contents as they are now; the write is counted from here.</summary>
    internal string Snapshot()
    {
        lastWriteSeconds = lastSeenSeconds;
        Writes++;
        return Contents();
    }

    /// <summary>The file's contents for the values held now (what a save would write).</summary>
    public string Contents() => PreferenceFormat.Write(values);

    internal void Written() => IsDirty = false;

    // The failure is logged by whoever wrote; the changes stay due for the next save.
    internal void WriteFailed() => IsDirty = true;

    private void Write()
    {
        if (!NeedsWrite) return;
        if (saves is not null)
        {
            saves.Flush();
            return;
        }
        var text = Snapshot();
        try
        {
            AtomicFile.WriteAllText(FilePath!, text);
            IsDirty = false;
            if (failing) log.Info($"Preferences saved to {FilePath} again.");
            failing = false;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // One line per run of failures: the retry comes with the next save.
            if (!failing) log.Error($"Could not save preferences to {FilePath}: {e.Message}");
            failing = true;
        }
    }

    private void Set(string key, PreferenceValue value)
    {
        ArgumentNullException.ThrowIfNull(key);
        if (values.TryGetValue(key, out var old) && old.SameAs(value)) return;
        values[key] = value;
        IsDirty = true;
    }

    private void Load(string path, Func<string, string>? readText)
    {
        Dictionary<string, PreferenceValue>? parsed = null;
        List<string>? problems = null;
        var stored = AtomicFile.Read(path, t => PreferenceFormat.TryRead(t, out parsed, out problems), log, readText);
        if (stored.IsUnreadable)
        {
            unreadable = stored.UnreadableReason;
            log.Error($"{path}: preferences cannot be read ({unreadable}); this run keeps them in memory and does not write over the file.");
        }
        if (stored.Text is null || parsed is null) return;
        foreach (var pair in parsed)
        {
            if (pair.Value.Kind == PreferenceKind.String && pair.Value.String!.Length > MaxStringLength)
            {
                log.Warning($"{path}: '{pair.Key}' holds a text of {pair.Value.String.Length} characters, over the limit of {MaxStringLength}; dropped.");
                IsDirty = true;
                continue;
            }
            values[pair.Key] = pair.Value;
        }
        if (problems is not null)
        {
            foreach (var p in problems) log.Warning($"{path}: {p}");
        }
        // Loaded from the backup: write the main file again at the first chance.
        if (!File.Exists(path)) IsDirty = true;
    }
}
