using System.Text.Json;

namespace Swarmbreaker.Engine;

/// <summary>
/// Saves the data folder's files together, so that a grant in one file and its once-only mark in another reach the
/// disk as one: what a frame or a player action asks to save is written once at its end, the preferences with it.
/// When more than one file changes, their new contents are first written whole to <see cref="JournalFileName"/>;
/// once that file is in place the save counts as done, and a run that finds it (the last one was cut short)
/// finishes writing the files from it before anything is read. A crash at any step thus leaves either every file
/// as it was or every file as it is now.
/// </summary>
public sealed class SaveCoordinator
{
    public const string JournalFileName = "saving.json";

    private readonly List<IStoredDocument> pending = new();

    // Documents whose write failed: tried again with the next save, not at every frame's end.
    private readonly List<IStoredDocument> retry = new();
    private readonly HashSet<string> failing = new(StringComparer.Ordinal);
    private readonly Logger log;
    private PreferenceStore? preferences;
    private int actions;
    private bool inFrame;
    private bool journalLeft;

    internal SaveCoordinator(string? dataDirectory, FileLayer files, Logger log)
    {
        this.log = log;
        Files = files;
        if (dataDirectory is null) return;
        JournalPath = Path.Combine(Path.GetFullPath(dataDirectory), JournalFileName);
        if (File.Exists(JournalPath)) Recover(JournalPath);
    }

    /// <summary>The file operations every save goes through.</summary>
    public FileLayer Files { get; }

    /// <summary>The joint save's file; null without a data folder.</summary>
    public string? JournalPath { get; }

    /// <summary>Saves wait: a frame or a player action is under way.</summary>
    public bool Holding => inFrame || actions > 0;

    /// <summary>Asks for the document to be written: at once between frames, else at the end of the frame or action.</summary>
    public void Save(IStoredDocument document)
    {
        if (!pending.Contains(document)) pending.Add(document);
        if (!Holding) Flush();
    }

    /// <summary>
    /// Opens a player action: every save asked for until the returned scope ends (nested ones included) is written
    /// once, together, when it ends, even across frames.
    /// </summary>
    public ActionScope BeginAction()
    {
        actions++;
        return new ActionScope(this);
    }

    /// <summary>Writes what is waiting now, preferences included when they changed.</summary>
    public void Flush() => Flush(preferencesDue: true);

    internal void Attach(PreferenceStore store) => preferences = store;

    internal void BeginFrame() => inFrame = true;

    internal void EndFrame(double realSeconds)
    {
        inFrame = false;
        // An action still open keeps the frame's save requests for its own end.
        bool due = preferences?.TakeDue(realSeconds, keepRequests: actions > 0) ?? false;
        if (actions > 0) return;
        Flush(due);
    }

    private void EndAction()
    {
        if (actions == 0) return;
        actions--;
        if (!Holding) Flush();
    }

    private void Flush(bool preferencesDue)
    {
        // Most frames have nothing to write: leave before making the list.
        if (pending.Count == 0 && !(preferencesDue && preferences is { NeedsWrite: true })) return;
        foreach (var d in retry)
        {
            if (!pending.Contains(d)) pending.Add(d);
        }
        retry.Clear();
        var entries = new List<(IStoredDocument? Document, string Path, string Text)>(pending.Count + 1);
        foreach (var d in pending)
        {
            if (d.WritePath is { } path) entries.Add((d, path, d.Serialize()));
        }
        pending.Clear();
        var prefs = preferences;
        if (prefs is not null && prefs.NeedsWrite && (preferencesDue || entries.Count > 0))
        {
            entries.Add((null, prefs.FilePath!, prefs.Snapshot()));
        }
        if (entries.Count == 0) return;

        if (entries.Count == 1 && !journalLeft)
        {
            WriteOne(entries[0]);
            return;
        }
        if (JournalPath is null || !AllBeside(entries, JournalPath))
        {
            foreach (var e in entries) WriteOne(e);
            return;
        }
        try
        {
            AtomicFile.WriteAllText(Files, JournalPath, JournalText(entries), keepBackup: false);
            Succeeded(JournalPath);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Nothing of this save reached the disk: it is tried again, whole, with the next one.
            Failed(JournalPath, "the save", e);
            foreach (var entry in entries) Keep(entry);
            return;
        }
        journalLeft = true;
        bool allWritten = true;
        foreach (var e in entries) allWritten &= WriteOne(e);
        if (!allWritten) return;
        try
        {
            Files.Delete(JournalPath);
            journalLeft = false;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Harmless: the next run writes the same contents again from it.
            Failed(JournalPath, "the finished save", e);
        }
    }

    private bool WriteOne((IStoredDocument? Document, string Path, string Text) entry)
    {
        try
        {
            AtomicFile.WriteAllText(Files, entry.Path, entry.Text);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Failed(entry.Path, "", e);
            Keep(entry);
            return false;
        }
        Succeeded(entry.Path);
        if (entry.Document is null) preferences?.Written();
        return true;
    }

    // A failed file stays due: the record waits in the list, the preferences stay changed.
    private void Keep((IStoredDocument? Document, string Path, string Text) entry)
    {
        if (entry.Document is { } d && !retry.Contains(d)) retry.Add(d);
        if (entry.Document is null) preferences?.WriteFailed();
    }

    private void Failed(string path, string what, Exception e)
    {
        // One line per run of failures of a file; the next save tries again.
        if (failing.Add(path)) log.Error($"Could not save {(what.Length > 0 ? what + " " : "")}{path}: {e.Message}");
    }

    private void Succeeded(string path)
    {
        if (failing.Remove(path)) log.Info($"{path} saved again.");
    }

    private static bool AllBeside(List<(IStoredDocument? Document, string Path, string Text)> entries, string journal)
    {
        var folder = Path.GetDirectoryName(journal);
        foreach (var e in entries)
        {
            if (!string.Equals(Path.GetDirectoryName(Path.GetFullPath(e.Path)), folder, StringComparison.Ordinal)) return false;
        }
        return true;
    }

    private static string JournalText(List<(IStoredDocument? Document, string Path, string Text)> entries)
    {
        var buffer = new MemoryStream();
        using (var writer = new Utf8JsonWriter(buffer))
        {
            writer.WriteStartObject();
            foreach (var e in entries) writer.WriteString(Path.GetFileName(e.Path), e.Text);
            writer.WriteEndObject();
        }
        return System.Text.Encoding.UTF8.GetString(buffer.GetBuffer(), 0, (int)buffer.Length);
    }

    // The last run's save was cut short after its journal was complete: its files are written from it now.
    private void Recover(string journal)
    {
        var folder = Path.GetDirectoryName(journal)!;
        var files = new List<(string Name, string Text)>();
        try
        {
            using var doc = JsonDocument.Parse(AtomicFile.ReadStrict(journal));
            if (doc.RootElement.ValueKind != JsonValueKind.Object) throw new JsonException("no JSON object");
            foreach (var member in doc.RootElement.EnumerateObject())
            {
                var name = member.Name;
                if (member.Value.ValueKind != JsonValueKind.String || name.Length == 0 || name != Path.GetFileName(name) || name is "." or "..")
                {
                    throw new JsonException($"member '{name}' is no file of the data folder");
                }
                files.Add((name, member.Value.GetString()!));
            }
        }
        catch (Exception e) when (e is JsonException or System.Text.DecoderFallbackException or IOException or UnauthorizedAccessException)
        {
            // The journal is renamed into place only once whole, so the files beside it are the last whole save.
            log.Warning($"{journal} is not a finished save ({e.Message}); the files beside it are read as they are.");
            try
            {
                Files.Move(journal, AtomicFile.AsideName(journal, SystemWallClock.Instance.Now));
            }
            catch (Exception m) when (m is IOException or UnauthorizedAccessException)
            {
                log.Error($"{journal} could not be moved aside: {m.Message}");
            }
            return;
        }
        try
        {
            foreach (var (name, text) in files) AtomicFile.WriteAllText(Files, Path.Combine(folder, name), text);
            Files.Delete(journal);
            log.Info($"Finished the save the last run left cut short: {string.Join(", ", files.ConvertAll(f => f.Name))}.");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Error($"Could not finish the save the last run left in {journal}: {e.Message}; it is tried again at the next start.");
            journalLeft = true;
        }
    }

    /// <summary>The end of a player action's saves.</summary>
    public readonly struct ActionScope : IDisposable
    {
        private readonly SaveCoordinator? owner;

        internal ActionScope(SaveCoordinator owner) => this.owner = owner;

        public void Dispose() => owner?.EndAction();
    }
}
