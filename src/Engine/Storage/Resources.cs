namespace Swarmbreaker.Engine;

/// <summary>Text assets under the assets folder's <c>Resources/</c>, read by path without extension.</summary>
public sealed class Resources
{
    private static readonly string[] Extensions = [".json", ".txt", ""];
    private readonly Logger log;
    private readonly HashSet<string> reportedMissing = new(StringComparer.Ordinal);

    public Resources(string? assetsDirectory, Logger log)
    {
        this.log = log;
        AssetsDirectory = assetsDirectory;
        ResourcesDirectory = assetsDirectory is null ? null : Path.Combine(assetsDirectory, "Resources");
    }

    public string? AssetsDirectory { get; }

    public string? ResourcesDirectory { get; }

    /// <summary>The text of "Folder/Name" (tries .json, .txt, then the exact name); null and one log line when missing.</summary>
    public string? LoadText(string path)
    {
        if (ResourcesDirectory is not null && IsSafe(path))
        {
            foreach (var ext in Extensions)
            {
                var file = Path.Combine(ResourcesDirectory, path + ext);
                if (File.Exists(file)) return File.ReadAllText(file);
            }
        }
        if (reportedMissing.Add(path)) log.Warning($"Resource '{path}' not found.");
        return null;
    }

    /// <summary>Every text file directly in a folder of Resources, sorted by name (ordinal).</summary>
    public IReadOnlyList<TextAsset> LoadAllTexts(string folder)
    {
        var result = new List<TextAsset>();
        if (ResourcesDirectory is null || !IsSafe(folder)) return result;
        var dir = Path.Combine(ResourcesDirectory, folder);
        if (!Directory.Exists(dir)) return result;
        foreach (var file in Directory.GetFiles(dir))
        {
            var ext = Path.GetExtension(file);
            if (ext is not (".json" or ".txt")) continue;
            var name = Path.GetFileNameWithoutExtension(file);
            result.Add(new TextAsset(name, folder.TrimEnd('/') + "/" + name, File.ReadAllText(file)));
        }
        result.Sort(static (a, b) => string.CompareOrdinal(a.Name, b.Name));
        return result;
    }

    /// <summary>A path relative to the assets folder, or null when there is none.</summary>
    public string? ResolvePath(string relativeToAssets) =>
        AssetsDirectory is null || !IsSafe(relativeToAssets) ? null : Path.Combine(AssetsDirectory, relativeToAssets);

    /// <summary>Writes a text under Resources atomically (".json" is added when the path has no extension).</summary>
    public bool WriteText(string path, string text)
    {
        if (ResourcesDirectory is null)
        {
            log.Error($"Cannot write '{path}': there is no assets folder.");
            return false;
        }
        if (!IsSafe(path))
        {
            log.Error($"Refused to write '{path}': it leaves the Resources folder.");
            return false;
        }
        var file = Path.Combine(ResourcesDirectory, Path.HasExtension(path) ? path : path + ".json");
        AtomicFile.WriteAllText(file, text);
        return true;
    }

    /// <summary>The <c>assets</c> folder beside the binary, else the one at the repository root.</summary>
    public static string? FindAssetsDirectory()
    {
        var beside = Path.Combine(AppContext.BaseDirectory, "assets");
        if (Directory.Exists(Path.Combine(beside, "Resources"))) return beside;
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        {
            if (File.Exists(Path.Combine(dir.FullName, "Swarmbreaker.slnx"))) return Path.Combine(dir.FullName, "assets");
        }
        return null;
    }

    private static bool IsSafe(string path) =>
        !Path.IsPathRooted(path) && !path.Split('/', '\\').Contains("..");
}
