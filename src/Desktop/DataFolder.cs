using Swarmbreaker.Engine;

namespace Swarmbreaker.Desktop;

/// <summary>Makes sure the data folder can hold the saves before anything opens, so a bad path is one clear line.</summary>
public static class DataFolder
{
    /// <summary>Creates the folder when it is missing; null when it is usable, else the reason naming the path.</summary>
    public static string? Prepare(string path)
    {
        if (string.IsNullOrWhiteSpace(path)) return "the data folder path is empty; give --data-dir a folder.";
        string full;
        try
        {
            full = Path.GetFullPath(path);
        }
        catch (Exception e) when (e is ArgumentException or NotSupportedException or PathTooLongException)
        {
            return $"the data folder '{path}' is not a usable path: {e.Message}";
        }
        if (File.Exists(full)) return $"the data folder '{full}' is a file, not a folder.";
        for (var parent = Path.GetDirectoryName(full); parent is not null; parent = Path.GetDirectoryName(parent))
        {
            if (File.Exists(parent)) return $"the data folder '{full}' cannot be made: '{parent}' is a file.";
            if (Directory.Exists(parent)) break;
        }
        try
        {
            // The preferences hold the customer and installation ids: a new folder is its owner's alone.
            AtomicFile.CreateOwnerOnlyFolder(full);
            // A folder that exists but refuses files would only show up at the first save.
            var probe = Path.Combine(full, ".write-probe-" + Environment.ProcessId.ToString(System.Globalization.CultureInfo.InvariantCulture));
            using (new FileStream(probe, FileMode.Create, FileAccess.Write, FileShare.None, 1, FileOptions.DeleteOnClose)) { }
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            return $"the data folder '{full}' cannot be used: {e.Message}";
        }
    }
}
