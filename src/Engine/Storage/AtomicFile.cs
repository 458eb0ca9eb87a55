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
    /// <c>path.bak</c> and renames the temporary file over <paramref name="path"/>. Creates the folder when needed.
    /// </summary>
    public static void WriteAllText(string path, string contents)
    {
        ArgumentNullException.ThrowIfNull(contents);
        var full = Path.GetFullPath(path);
        var folder = Path.GetDirectoryName(full);
        if (!string.IsNullOrEmpty(folder)) Directory.CreateDirectory(folder);

        var temporary = full + ".tmp";
        using (var stream = new FileStream(temporary, FileMode.Create, FileAccess.Write, FileShare.None))
        {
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

    /// <summary>
    /// Reads <paramref name="path"/>, or its <c>.bak</c> when the file is missing, unreadable or rejected by
    /// <paramref name="isValid"/>. A rejected copy is moved aside as <c>path.corrupt-yyyyMMdd-HHmmss</c> and
    /// logged. Null when neither copy is usable: the caller starts empty.
    /// </summary>
    public static string? ReadWithRecovery(string path, Func<string, bool> isValid, Logger log) =>
        ReadWithRecovery(path, isValid, log, DateTime.Now);

    internal static string? ReadWithRecovery(string path, Func<string, bool> isValid, Logger log, DateTime now)
    {
        var full = Path.GetFullPath(path);
        var backup = full + ".bak";
        bool mainExists = File.Exists(full);
        if (mainExists)
        {
            var text = TryRead(full, isValid, log, now);
            if (text is not null) return text;
        }
        if (!File.Exists(backup)) return null;

        var restored = TryRead(backup, isValid, log, now);
        if (restored is not null)
        {
            log.Warning(mainExists
                ? $"Loaded the backup {backup} instead of {full}."
                : $"{full} is missing; loaded its backup {backup}.");
        }
        return restored;
    }

    /// <summary>The dated name a rejected copy is moved to, unique among the files already there.</summary>
    internal static string AsideName(string path, DateTime now)
    {
        var stem = path + ".corrupt-" + now.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture);
        var name = stem;
        for (int n = 1; File.Exists(name) || Directory.Exists(name); n++)
        {
            name = stem + "-" + n.ToString(CultureInfo.InvariantCulture);
        }
        return name;
    }

    private static string? TryRead(string path, Func<string, bool> isValid, Logger log, DateTime now)
    {
        string reason;
        try
        {
            var text = File.ReadAllText(path, Utf8);
            if (Accepts(isValid, text, out reason)) return text;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or DecoderFallbackException)
        {
            reason = e is DecoderFallbackException ? "not UTF-8 text" : e.Message;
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
