using System.Globalization;
using System.Text;

namespace Swarmbreaker.Engine;

/// <summary>
/// Writes a file so that a crash at any moment leaves either the old or the new contents, keeping one
/// <c>.bak</c>; reads it back, setting a bad copy aside instead of losing it.
/// </summary>
public static class AtomicFile
{
    // Strict decoding: a file of binary garbage counts as unreadable instead of decoding to replacement characters.
    private static readonly UTF8Encoding Utf8 = new(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true);

    /// <summary>
    /// Writes <paramref name="contents"/> to <c>path.tmp</c>, flushes it to the disk, keeps the current file as
    /// <c>path.bak</c> and renames the temporary file over <paramref name="path"/>. Creates the folder when needed. The
    /// file and the folder it is in, when made here, are open to their owner only (0600 and 0700 on Unix).
    /// </summary>
    public static void WriteAllText(string path, string contents)
    {
        ArgumentNullException.ThrowIfNull(contents);
        var full = Path.GetFullPath(path);
        var folder = Path.GetDirectoryName(full);
        if (!string.IsNullOrEmpty(folder)) CreateOwnerOnlyFolder(folder);

        var temporary = full + ".tmp";
        using (var stream = new FileStream(temporary, FileMode.Create, FileAccess.Write, FileShare.None))
        {
            // Saves hold the player's ids: readable by the owner only, also when a leftover .tmp is reused. A file
            // system without modes refuses the change; the save matters more.
            if (!OperatingSystem.IsWindows())
            {
                try
                {
                    File.SetUnixFileMode(stream.SafeFileHandle, OwnerOnlyFile);
                }
                catch (Exception e) when (e is IOException or UnauthorizedAccessException)
                {
                }
            }
            stream.Write(Utf8.GetBytes(contents));
            stream.Flush(flushToDisk: true);
        }

        if (File.Exists(full))
        {
            // Links or copies the old file to the backup, then renames: the path never goes missing.
            File.Replace(temporary, full, full + ".bak", ignoreMetadataErrors: true);
        }
        else
        {
            File.Move(temporary, full);
        }
    }

    /// <summary>Read and write for the owner only: the mode of every file written here.</summary>
    public const UnixFileMode OwnerOnlyFile = UnixFileMode.UserRead | UnixFileMode.UserWrite;

    /// <summary>The mode of a folder made for saves.</summary>
    public const UnixFileMode OwnerOnlyFolder = UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute;

    /// <summary>
    /// Creates the folder open to its owner only; missing parents get the usual mode (they may be shared, like
    /// ~/.local/share) and an existing folder keeps its own.
    /// </summary>
    public static void CreateOwnerOnlyFolder(string folder)
    {
        if (OperatingSystem.IsWindows()) Directory.CreateDirectory(folder);
        else Directory.CreateDirectory(folder, OwnerOnlyFolder);
    }

    /// <summary>
    /// Reads <paramref name="path"/>, or its <c>.bak</c> when the file is missing or its contents are rejected by
    /// <paramref name="isValid"/>. A rejected copy is moved aside as <c>path.corrupt-yyyyMMdd-HHmmss</c> and
    /// logged. Null when neither copy is usable: the caller starts empty.
    /// </summary>
    public static string? ReadWithRecovery(string path, Func<string, bool> isValid, Logger log) =>
        Read(path, isValid, log, DateTime.Now, null).Text;

    internal static string? ReadWithRecovery(string path, Func<string, bool> isValid, Logger log, DateTime now) =>
        Read(path, isValid, log, now, null).Text;

    /// <summary>
    /// Like <see cref="ReadWithRecovery(string, Func{string, bool}, Logger)"/>, and tells a copy whose contents are
    /// bad (moved aside) from one that cannot be read at all (permission denied, an I/O error): that one stays in
    /// place, and the result says so, so the caller does not write over a good file it merely could not open.
    /// <paramref name="readText"/> replaces the file reading (strict UTF-8 by default).
    /// </summary>
    public static StoredText Read(string path, Func<string, bool> isValid, Logger log, Func<string, string>? readText = null) =>
        Read(path, isValid, log, DateTime.Now, readText);

    internal static StoredText Read(string path, Func<string, bool> isValid, Logger log, DateTime now, Func<string, string>? readText)
    {
        readText ??= ReadStrict;
        var full = Path.GetFullPath(path);
        var backup = full + ".bak";
        bool mainExists = File.Exists(full);
        string? unreadable = null;
        if (mainExists)
        {
            var text = TryRead(full, isValid, log, now, readText, out unreadable);
            if (text is not null) return new StoredText(text, full, null);
        }
        if (!File.Exists(backup)) return new StoredText(null, null, unreadable);

        var restored = TryRead(backup, isValid, log, now, readText, out var backupUnreadable);
        if (restored is not null)
        {
            log.Warning(mainExists
                ? $"Loaded the backup {backup} instead of {full}."
                : $"{full} is missing; loaded its backup {backup}.");
        }
        return new StoredText(restored, restored is null ? null : backup, unreadable ?? backupUnreadable);
    }

    /// <summary>Copies <paramref name="path"/> to a dated name beside it (the untouched original of a repaired file).</summary>
    public static string KeepCopyAside(string source, string path, string tag, DateTime now)
    {
        var aside = AsideName(Path.GetFullPath(path), now, tag);
        File.Copy(source, aside);
        return aside;
    }

    /// <summary>The dated name a rejected copy is moved to, unique among the files already there.</summary>
    internal static string AsideName(string path, DateTime now, string tag = "corrupt")
    {
        var stem = path + "." + tag + "-" + now.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture);
        var name = stem;
        for (int n = 1; File.Exists(name) || Directory.Exists(name); n++)
        {
            name = stem + "-" + n.ToString(CultureInfo.InvariantCulture);
        }
        return name;
    }

    private static string ReadStrict(string path) => File.ReadAllText(path, Utf8);

    private static string? TryRead(string path, Func<string, bool> isValid, Logger log, DateTime now, Func<string, string> readText, out string? unreadable)
    {
        unreadable = null;
        string reason;
        try
        {
            var text = readText(path);
            if (Accepts(isValid, text, out reason)) return text;
        }
        catch (DecoderFallbackException)
        {
            reason = "not UTF-8 text";
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Nothing is known about the contents: the file may be whole, so it stays where it is.
            unreadable = e.Message;
            log.Error($"{path} cannot be read ({e.Message}); it is left as it is.");
            return null;
        }

        var aside = AsideName(path, now);
        try
        {
            File.Move(path, aside);
            log.Warning($"{path} could not be used ({reason}); kept it as {aside}.");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Error($"{path} could not be used ({reason}) and could not be moved aside: {e.Message}");
        }
        return null;
    }

    private static bool Accepts(Func<string, bool> isValid, string text, out string reason)
    {
        try
        {
            reason = "its contents are not valid";
            return isValid(text);
        }
        catch (Exception e)
        {
            reason = e.Message;
            return false;
        }
    }
}
