using System.Globalization;
using System.Text;

namespace Swarmbreaker.Engine;

/// <summary>
/// Whole-file writes that never leave a half-written file behind, and reads that set a bad file aside instead of
/// losing it.
/// </summary>
public static class AtomicFile
{
    /// <summary>
    /// Writes <c>path.tmp</c>, flushes it to disk, keeps the current file as <c>path.bak</c>, then renames the
    /// temporary file over <paramref name="path"/>. A crash at any point leaves the old file or the new one whole.
    /// </summary>
    public static void WriteAllText(string path, string contents)
    {
        var full = Path.GetFullPath(path);
        var dir = Path.GetDirectoryName(full);
        if (!string.IsNullOrEmpty(dir)) Directory.CreateDirectory(dir);
        var tmp = full + ".tmp";
        using (var stream = new FileStream(tmp, FileMode.Create, FileAccess.Write, FileShare.None))
        {
            var bytes = new UTF8Encoding(encoderShouldEmitUTF8Identifier: false).GetBytes(contents);
            stream.Write(bytes, 0, bytes.Length);
            stream.Flush(flushToDisk: true);
        }
        // Copy rather than move, so the live file is never missing.
        if (File.Exists(full)) File.Copy(full, full + ".bak", overwrite: true);
        File.Move(tmp, full, overwrite: true);
    }

    /// <summary>
    /// Reads <paramref name="path"/>; a file that cannot be read or that <paramref name="isValid"/> refuses is moved
    /// aside under a dated name and logged, then <c>path.bak</c> is tried the same way. Null: nothing usable (start
    /// empty).
    /// </summary>
    public static string? ReadWithRecovery(string path, Func<string, bool> isValid, Logger log)
    {
        var full = Path.GetFullPath(path);
        var text = TryRead(full, isValid, log);
        if (text is not null) return text;
        var bak = full + ".bak";
        text = TryRead(bak, isValid, log);
        if (text is not null) log.Warning($"Loaded the backup '{bak}' in place of '{full}'.");
        return text;
    }

    private static string? TryRead(string file, Func<string, bool> isValid, Logger log)
    {
        if (!File.Exists(file)) return null;
        string? text = null;
        string? problem = null;
        try
        {
            text = File.ReadAllText(file);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            problem = e.Message;
        }
        if (text is not null)
        {
            bool ok;
            try
            {
                ok = isValid(text);
            }
            catch (Exception e)
            {
                ok = false;
                problem = e.Message;
            }
            if (ok) return text;
            problem ??= "its contents are not valid";
        }
        var aside = SetAside(file);
        log.Warning($"Could not read '{file}' ({problem}); kept it as '{aside}'.");
        return null;
    }

    private static string SetAside(string file)
    {
        var stamp = DateTime.Now.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture);
        var target = $"{file}.corrupt-{stamp}";
        for (int n = 1; File.Exists(target); n++) target = $"{file}.corrupt-{stamp}-{n.ToString(CultureInfo.InvariantCulture)}";
        try
        {
            File.Move(file, target);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return file + " (could not be moved: " + e.Message + ")";
        }
        return target;
    }
}
