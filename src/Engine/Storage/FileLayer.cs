namespace Swarmbreaker.Engine;

/// <summary>
/// The file operations the preference store, the player record and their joint saves change the disk with. Each
/// call is one step a crash can fall after; a test puts a layer that stops at a given step in its place.
/// </summary>
public class FileLayer
{
    /// <summary>The real disk.</summary>
    public static FileLayer Disk { get; } = new();

    /// <summary>Creates or empties the file, open to its owner only, writes the bytes and flushes them to the disk.</summary>
    public virtual void WriteFlushed(string path, byte[] bytes)
    {
        // Unbuffered: the bytes go down in one write, and no buffer is made for them.
        using var stream = new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.None, bufferSize: 0);
        // Saves hold the player's ids: readable by the owner only, also when a leftover file is reused. A file
        // system without modes refuses the change; the save matters more.
        if (!OperatingSystem.IsWindows())
        {
            try
            {
                File.SetUnixFileMode(stream.SafeFileHandle, AtomicFile.OwnerOnlyFile);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
            }
        }
        stream.Write(bytes);
        stream.Flush(flushToDisk: true);
    }

    /// <summary>Puts <paramref name="source"/> in the place of <paramref name="destination"/>, keeping the old file as <paramref name="backup"/>.</summary>
    public virtual void Replace(string source, string destination, string backup) =>
        File.Replace(source, destination, backup, ignoreMetadataErrors: true);

    /// <summary>Renames a file, over an existing one when there is one (one rename: the name never goes missing).</summary>
    public virtual void Move(string source, string destination) => File.Move(source, destination, overwrite: true);

    public virtual void Delete(string path) => File.Delete(path);
}
