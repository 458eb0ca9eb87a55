using System.Numerics;
using System.Text.Json;

namespace Swarmbreaker.Engine;

/// <summary>
/// Every sprite the game can draw, by name. Built from the SVG files under <c>assets/sprites</c> (their width and
/// height give the size; an optional <c>NAME.sprite.json</c> beside a file sets <c>pivot</c>, <c>border</c>,
/// <c>pixelsPerUnit</c> and <c>detail</c>). The same catalog serves headless runs and the window; the host rasterises
/// what it lists. A name with no file gets the placeholder and is logged once.
/// </summary>
public sealed class SpriteCatalog
{
    private readonly Dictionary<string, Sprite> byName = new(StringComparer.Ordinal);
    private readonly List<Sprite> all = new();
    private readonly HashSet<string> reported = new(StringComparer.Ordinal);
    private readonly Logger? log;

    /// <summary>An empty catalog: every name is missing (and reported).</summary>
    public SpriteCatalog(Logger? log = null)
    {
        this.log = log;
        Missing = new Sprite(0, "(missing)", 100, 100, Sprite.DefaultPixelsPerUnit, new Vector2(0.5f), Vector4.Zero, null, isMissing: true);
        all.Add(Missing);
    }

    /// <summary>The placeholder, id 0: one world unit square, drawn as a magenta and black checker.</summary>
    public Sprite Missing { get; }

    /// <summary>Every sprite, by id (index 0 is the placeholder).</summary>
    public IReadOnlyList<Sprite> All => all;

    /// <summary>Scans a sprites folder; a null or absent folder gives an empty catalog.</summary>
    public static SpriteCatalog Load(string? spritesDirectory, Logger? log)
    {
        var catalog = new SpriteCatalog(log);
        if (spritesDirectory is null || !Directory.Exists(spritesDirectory)) return catalog;
        var files = Directory.GetFiles(spritesDirectory, "*.svg", SearchOption.AllDirectories);
        Array.Sort(files, StringComparer.Ordinal);
        foreach (var file in files)
        {
            var name = Path.GetRelativePath(spritesDirectory, file).Replace('\\', '/');
            name = name[..^4];
            if (!SvgSize.TryRead(file, out float w, out float h, out var problem))
            {
                log?.Error($"Sprite '{name}' ({Path.GetFileName(file)}) cannot be read: {problem}; it draws as the placeholder.");
                continue;
            }
            var meta = ReadSidecar(Path.ChangeExtension(file, ".sprite.json"), log);
            catalog.Add(name, w, h, meta.Ppu, meta.Pivot, meta.Border, file, meta.Detail);
        }
        return catalog;
    }

    /// <summary>Adds a sprite made in code or by a host; a name already present keeps its first entry.</summary>
    public Sprite Add(string name, float pixelWidth, float pixelHeight, float pixelsPerUnit = Sprite.DefaultPixelsPerUnit,
        Vector2? pivot = null, Vector4 border = default, string? sourcePath = null, float detail = 1f)
    {
        if (byName.TryGetValue(name, out var existing)) return existing;
        var sprite = new Sprite(all.Count, name, pixelWidth, pixelHeight, pixelsPerUnit > 0 ? pixelsPerUnit : Sprite.DefaultPixelsPerUnit,
            pivot ?? new Vector2(0.5f), border, sourcePath, isMissing: false, detail is > 0f and <= 1f ? detail : 1f);
        all.Add(sprite);
        byName[name] = sprite;
        return sprite;
    }

    public bool TryGet(string name, out Sprite sprite) => byName.TryGetValue(name, out sprite!);

    public bool Contains(string name) => byName.ContainsKey(name);

    /// <summary>The sprite with this name, or the placeholder (the name is logged the first time it is asked for).</summary>
    public Sprite Get(string? name)
    {
        if (name is not null && byName.TryGetValue(name, out var s)) return s;
        name ??= "(null)";
        lock (reported)
        {
            if (reported.Add(name)) log?.Warning($"Missing sprite '{name}': drawing the placeholder.");
        }
        return Missing;
    }

    private static (float Ppu, Vector2 Pivot, Vector4 Border, float Detail) ReadSidecar(string path, Logger? log)
    {
        float ppu = Sprite.DefaultPixelsPerUnit;
        var pivot = new Vector2(0.5f);
        var border = Vector4.Zero;
        float detail = 1f;
        if (!File.Exists(path)) return (ppu, pivot, border, detail);
        var file = Path.GetFileName(path);
        try
        {
            using var doc = JsonDocument.Parse(File.ReadAllText(path), new JsonDocumentOptions { AllowTrailingCommas = true, CommentHandling = JsonCommentHandling.Skip });
            foreach (var p in doc.RootElement.EnumerateObject())
            {
                switch (p.Name)
                {
                    case "pixelsPerUnit" when p.Value.ValueKind == JsonValueKind.Number && p.Value.GetSingle() > 0:
                        ppu = p.Value.GetSingle();
                        break;
                    case "pivot" when Numbers(p.Value, 2, out var v):
                        pivot = new Vector2(v[0], v[1]);
                        break;
                    case "border" when Numbers(p.Value, 4, out var b):
                        border = new Vector4(b[0], b[1], b[2], b[3]);
                        break;
                    case "detail" when p.Value.ValueKind == JsonValueKind.Number && p.Value.GetSingle() is > 0f and <= 1f:
                        detail = p.Value.GetSingle();
                        break;
                    case "pixelsPerUnit" or "pivot" or "border" or "detail":
                        log?.Warning($"{file}: member '{p.Name}' has a bad value; the default is kept.");
                        break;
                    default:
                        log?.Warning($"{file}: unknown member '{p.Name}' skipped.");
                        break;
                }
            }
        }
        catch (Exception e) when (e is JsonException or IOException or UnauthorizedAccessException or InvalidOperationException)
        {
            log?.Error($"{file}: cannot be read ({e.Message}); the sprite keeps its defaults.");
        }
        return (ppu, pivot, border, detail);

        static bool Numbers(JsonElement e, int count, out float[] values)
        {
            values = new float[count];
            if (e.ValueKind != JsonValueKind.Array || e.GetArrayLength() != count) return false;
            int i = 0;
            foreach (var x in e.EnumerateArray())
            {
                if (x.ValueKind != JsonValueKind.Number) return false;
                values[i++] = x.GetSingle();
            }
            return true;
        }
    }
}
