namespace Swarmbreaker.Engine;

/// <summary>
/// The game's data files under <c>assets/Resources/</c>, read at run time so an edit is seen by the next run, and
/// written by the editors through <see cref="WriteText"/>. Nothing is cached: every load reads the file.
/// </summary>
public sealed class Resources
{
    public const string ResourcesFolderName = "Resources";

    /// <summary>The file the assets folder is found beside when running from source.</summary>
    public const string RepositoryMarker = "Swarmbreaker.slnx";

    // Tried in this order for a path without extension.
    private static readonly string[] TextExtensions = [".json", ".txt"];

    private readonly Logger log;
    private readonly HashSet<string> reportedMissing = new(StringComparer.Ordinal);

    public Resources(string? assetsDirectory, Logger log)
    {
        this.log = log;
        if (assetsDirectory is null) return;
        AssetsDirectory = Path.TrimEndingDirectorySeparator(Path.GetFullPath(assetsDirectory));
        ResourcesDirectory = Path.Combine(AssetsDirectory, ResourcesFolderName);
    }

    /// <summary>The assets folder (holding <c>Resources/</c> and the sprites); null when none was found.</summary>
    public string? AssetsDirectory { get; }

    public string? ResourcesDirectory { get; }

    /// <summary>
    /// The text of an asset by its path under <c>Resources/</c> without extension ("LevelInfo/1"): the
    /// <c>.json</c> file, else the <c>.txt</c> file, else the exact name. Null when missing (logged once per path).
    /// </summary>
    public string? LoadText(string path)
    {
        if (!TryResolve(ResourcesDirectory, path, allowEmpty: false, "load", out var full)) return null;
        var file = FindExisting(full);
        if (file is null)
        {
            if (reportedMissing.Add(path))
            {
                log.Warning($"Resource '{path}' not found in {ResourcesDirectory} (tried .json, .txt and the exact name).");
            }
            return null;
        }
        return Read(file);
    }

    /// <summary>
    /// Every <c>.json</c> and <c>.txt</c> file directly in <paramref name="folder"/> (under <c>Resources/</c>; ""
    /// for its top), sorted by name (ordinal). Empty when the folder is missing (logged once per folder).
    /// </summary>
    public IReadOnlyList<TextAsset> LoadAllTexts(string folder) => LoadAllTexts(folder, null);

    /// <summary>
    /// As <see cref="LoadAllTexts(string)"/>; the paths (under <c>Resources/</c>) of the files that are there but
    /// cannot be read are added to <paramref name="unreadable"/>, so a caller can keep from writing over them.
    /// </summary>
    public IReadOnlyList<TextAsset> LoadAllTexts(string folder, ICollection<string>? unreadable)
    {
        if (!TryResolve(ResourcesDirectory, folder, allowEmpty: true, "load", out var full)) return [];
        if (!Directory.Exists(full))
        {
            if (reportedMissing.Add(folder + "/")) log.Warning($"Resource folder '{folder}' not found in {ResourcesDirectory}.");
            return [];
        }

        var prefix = Normalise(folder);
        var assets = new List<TextAsset>();
        foreach (var file in Directory.EnumerateFiles(full))
        {
            if (!IsTextFile(file)) continue;
            var text = Read(file);
            var fileName = Path.GetFileName(file);
            if (text is null)
            {
                unreadable?.Add(prefix.Length == 0 ? fileName : prefix + "/" + fileName);
                continue;
            }
            assets.Add(new TextAsset(
                Path.GetFileNameWithoutExtension(file),
                prefix.Length == 0 ? fileName : prefix + "/" + fileName,
                text));
        }
        assets.Sort(static (a, b) =>
        {
            int byName = string.CompareOrdinal(a.Name, b.Name);
            return byName != 0 ? byName : string.CompareOrdinal(a.Path, b.Path);
        });
        return assets;
    }

    /// <summary>The text of the file at exactly <paramref name="path"/> under <c>Resources/</c> (a backup); null, without a word, when there is none.</summary>
    public string? LoadExactText(string path)
    {
        if (!TryResolve(ResourcesDirectory, path, allowEmpty: false, "load", out var full) || !File.Exists(full)) return null;
        return Read(full);
    }

    /// <summary>
    /// Moves the file at <paramref name="path"/> under <c>Resources/</c> to a dated name beside it
    /// (<c>path.corrupt-yyyyMMdd-HHmmss</c>), so a write that follows cannot replace it. True when nothing is left
    /// at the path (moved, or there was no file).
    /// </summary>
    public bool SetAside(string path, DateTime now)
    {
        if (!TryResolve(ResourcesDirectory, path, allowEmpty: false, "move", out var full)) return false;
        if (!File.Exists(full)) return true;
        try
        {
            var aside = AtomicFile.AsideName(full, now);
            File.Move(full, aside);
            log.Warning($"Kept the unreadable {full} aside as {aside}.");
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Error($"Could not move {full} aside: {e.Message}");
            return false;
        }
    }

    /// <summary>
    /// Writes an asset atomically, creating its folders. A path without extension goes to the file
    /// <see cref="LoadText"/> would read, or a new <c>.json</c>. Refuses (and logs) a path that leaves <c>Resources/</c>.
    /// </summary>
    public bool WriteText(string path, string text)
    {
        ArgumentNullException.ThrowIfNull(text);
        if (!TryResolve(ResourcesDirectory, path, allowEmpty: false, "write", out var full)) return false;
        var target = FindExisting(full) ?? (Path.HasExtension(full) ? full : full + TextExtensions[0]);
        try
        {
            AtomicFile.WriteAllText(target, text);
            reportedMissing.Remove(path);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Error($"Could not write resource {target}: {e.Message}");
            return false;
        }
    }

    /// <summary>The full path of a file under the assets folder (sprites, fonts); null when there is no assets folder or the path leaves it.</summary>
    public string? ResolvePath(string relativeToAssets) =>
        TryResolve(AssetsDirectory, relativeToAssets, allowEmpty: false, "resolve", out var full) ? full : null;

    /// <summary>
    /// The <c>assets</c> folder beside the binary (a published build), else the <c>assets</c> folder of the
    /// repository the binary was built in (running from source); null when neither exists.
    /// </summary>
    public static string? FindAssetsDirectory() => FindAssetsDirectory(AppContext.BaseDirectory);

    internal static string? FindAssetsDirectory(string baseDirectory)
    {
        var beside = Path.Combine(baseDirectory, "assets");
        if (Directory.Exists(beside)) return Path.GetFullPath(beside);
        for (var dir = new DirectoryInfo(baseDirectory); dir is not null; dir = dir.Parent)
        {
            if (!File.Exists(Path.Combine(dir.FullName, RepositoryMarker))) continue;
            var assets = Path.Combine(dir.FullName, "assets");
            return Directory.Exists(assets) ? assets : null;
        }
        return null;
    }

    private bool TryResolve(string? root, string path, bool allowEmpty, string action, out string full)
    {
        ArgumentNullException.ThrowIfNull(path);
        full = "";
        if (root is null)
        {
            // Keyed apart from the asset paths, which never hold a NUL.
            if (reportedMissing.Add("\0" + path)) log.Warning($"Cannot {action} '{path}': no assets folder was found.");
            return false;
        }
        var relative = Normalise(path);
        if (Escapes(path, relative) || (!allowEmpty && relative.Length == 0))
        {
            log.Warning($"Refused to {action} '{path}': the path must stay inside {root}.");
            return false;
        }
        full = Path.GetFullPath(Path.Combine(root, relative));
        // Belt and braces for whatever the checks above missed (links are not followed).
        if (full != root && !full.StartsWith(root + Path.DirectorySeparatorChar, StringComparison.Ordinal))
        {
            log.Warning($"Refused to {action} '{path}': the path must stay inside {root}.");
            return false;
        }
        return true;
    }

    /// <summary>'/'-separated, without empty or "." segments.</summary>
    private static string Normalise(string path)
    {
        var parts = path.Replace('\\', '/').Split('/', StringSplitOptions.RemoveEmptyEntries);
        var kept = new List<string>(parts.Length);
        foreach (var p in parts)
        {
            if (p != ".") kept.Add(p);
        }
        return string.Join('/', kept);
    }

    private static bool Escapes(string original, string relative)
    {
        // Rooted on any system: "/x", "\x", "C:\x", "C:x", "\\server\x".
        if (original.Length > 0 && (original[0] == '/' || original[0] == '\\')) return true;
        if (original.Contains(':') || Path.IsPathRooted(original)) return true;
        foreach (var part in relative.Split('/'))
        {
            if (part == "..") return true;
        }
        return false;
    }

    private static string? FindExisting(string full)
    {
        foreach (var ext in TextExtensions)
        {
            if (File.Exists(full + ext)) return full + ext;
        }
        return File.Exists(full) ? full : null;
    }

    // The path under Resources/ where the file is there, as the data's own messages name it.
    private string Shown(string file) =>
        ResourcesDirectory is { } root && file.StartsWith(root + Path.DirectorySeparatorChar, StringComparison.Ordinal)
            ? "'" + file[(root.Length + 1)..].Replace('\\', '/') + "'"
            : file;

    // "byte 1234, line 56": where the first broken byte is.
    private static string Where(byte[] bytes, int index)
    {
        if (index < 0 || index > bytes.Length) return "a broken byte";
        int line = 1;
        for (int i = 0; i < index; i++) if (bytes[i] == (byte)'\n') line++;
        return $"byte {index}, line {line}";
    }

    private static bool IsTextFile(string file)
    {
        var ext = Path.GetExtension(file);
        foreach (var e in TextExtensions)
        {
            if (string.Equals(ext, e, StringComparison.OrdinalIgnoreCase)) return true;
        }
        return false;
    }

    /// <summary>No data file comes near this size; a larger one is refused unread.</summary>
    public const long MaxTextBytes = 8L * 1024 * 1024;

    // Strict: a broken byte is named as such instead of turning into a replacement character or a syntax error.
    private static readonly System.Text.UTF8Encoding StrictUtf8 = new(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true);

    private string? Read(string file) => ReadDataFile(file, Shown(file), log);

    /// <summary>
    /// The text of a data file, or null (logged in one line naming <paramref name="shown"/>) when it is larger than
    /// <see cref="MaxTextBytes"/>, is not valid UTF-8 or cannot be read. A leading byte-order mark is dropped.
    /// </summary>
    public static string? ReadDataFile(string file, string shown, Logger log)
    {
        try
        {
            var size = new FileInfo(file).Length;
            if (size > MaxTextBytes)
            {
                log.Error($"Resource {shown} is {size / (1024.0 * 1024.0):0.#} MB, more than the {MaxTextBytes / (1024 * 1024)} MB a data file may hold; it is not read.");
                return null;
            }
            var bytes = File.ReadAllBytes(file);
            try
            {
                var text = StrictUtf8.GetString(bytes);
                return text.Length > 0 && text[0] == '\uFEFF' ? text[1..] : text;
            }
            catch (System.Text.DecoderFallbackException e)
            {
                log.Error($"Resource {shown} is not valid UTF-8 ({Where(bytes, e.Index)}); it is not read.");
                return null;
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Error($"Could not read resource {file}: {e.Message}");
            return null;
        }
    }
}
