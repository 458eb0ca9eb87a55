using System.Text.Json;

namespace Swarmbreaker.Engine;

/// <summary>
/// The named sorting layers, back to front. Read from <c>Resources/SortingLayers.json</c>
/// (<c>{ "layers": ["Background", "Default", ...] }</c>); a missing or broken file keeps the built-in list.
/// </summary>
public sealed class SortingLayers
{
    /// <summary>The layers the game draws, back to front; used when the data file is absent.</summary>
    public static readonly string[] Defaults = ["Background", "Default", "Enemy", "Pickup", "Bullet", "Player", "EnemyBullet", "Effect", "UI"];

    /// <summary>The draw list's sort key holds this many layers.</summary>
    public const int MaxLayers = 32;

    private readonly string[] names;
    private readonly Dictionary<string, int> ids;
    private readonly HashSet<string> reported = new(StringComparer.Ordinal);
    private readonly Logger? log;

    public SortingLayers(IReadOnlyList<string> names, Logger? log = null)
    {
        this.log = log;
        var list = new List<string>(names.Count + 1);
        ids = new Dictionary<string, int>(StringComparer.Ordinal);
        bool hasDefault = false;
        foreach (var n in names) hasDefault |= n == "Default";
        int room = hasDefault ? MaxLayers : MaxLayers - 1;
        foreach (var n in names)
        {
            if (string.IsNullOrWhiteSpace(n) || ids.ContainsKey(n)) continue;
            if (list.Count == room)
            {
                log?.Warning($"Sorting layer '{n}' and later ones dropped: at most {MaxLayers} layers.");
                break;
            }
            ids[n] = list.Count;
            list.Add(n);
        }
        if (!ids.ContainsKey("Default"))
        {
            ids["Default"] = list.Count;
            list.Add("Default");
        }
        this.names = list.ToArray();
        DefaultId = ids["Default"];
    }

    /// <summary>Number of layers; ids run from 0 (drawn first) to Count - 1.</summary>
    public int Count => names.Length;

    /// <summary>The id of "Default", where unknown names fall back to.</summary>
    public int DefaultId { get; }

    public string NameOf(int id) => (uint)id < (uint)names.Length ? names[id] : "Default";

    public bool TryGetId(string name, out int id) => ids.TryGetValue(name, out id);

    /// <summary>The id of a layer by name; an unknown name logs once and answers the default layer.</summary>
    public int IdOf(string? name)
    {
        if (name is null) return DefaultId;
        if (ids.TryGetValue(name, out int id)) return id;
        lock (reported)
        {
            if (reported.Add(name)) log?.Warning($"Unknown sorting layer '{name}'; drawing on 'Default'.");
        }
        return DefaultId;
    }

    /// <summary>Loads the layer list from a JSON file, falling back to <see cref="Defaults"/> with a logged reason.</summary>
    public static SortingLayers Load(string? path, Logger? log)
    {
        if (path is null || !File.Exists(path)) return new SortingLayers(Defaults, log);
        try
        {
            var text = log is null ? File.ReadAllText(path) : Resources.ReadDataFile(path, $"'{Path.GetFileName(path)}'", log);
            if (text is null) return new SortingLayers(Defaults, log);
            using var doc = JsonDocument.Parse(text, new JsonDocumentOptions { AllowTrailingCommas = true, CommentHandling = JsonCommentHandling.Skip });
            JsonElement layers = default;
            bool found = false;
            if (doc.RootElement.ValueKind == JsonValueKind.Object)
            {
                foreach (var p in doc.RootElement.EnumerateObject())
                {
                    if (string.Equals(p.Name, "layers", StringComparison.OrdinalIgnoreCase)) { layers = p.Value; found = true; }
                    else log?.Warning($"{Path.GetFileName(path)}: unknown member '{p.Name}' skipped.");
                }
            }
            if (!found || layers.ValueKind != JsonValueKind.Array)
            {
                log?.Error($"{Path.GetFileName(path)}: member 'layers' must be an array of names; using the built-in layers.");
                return new SortingLayers(Defaults, log);
            }
            var list = new List<string>();
            foreach (var e in layers.EnumerateArray())
            {
                if (e.ValueKind == JsonValueKind.String) list.Add(e.GetString()!);
                else log?.Warning($"{Path.GetFileName(path)}: 'layers' holds a {e.ValueKind}, not a name; skipped.");
            }
            return new SortingLayers(list, log);
        }
        catch (Exception e) when (e is JsonException or IOException or UnauthorizedAccessException)
        {
            log?.Error($"{Path.GetFileName(path)}: cannot be read ({e.Message}); using the built-in layers.");
            return new SortingLayers(Defaults, log);
        }
    }
}
