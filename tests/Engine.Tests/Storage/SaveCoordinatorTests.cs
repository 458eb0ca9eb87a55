/*
 * Checks that saves are grouped, survive being cut short and recover after disk errors, by running
 * a real GameEngine on a temporary folder. CountingLayer sits between the engine and the disk,
 * recording file operations in order and failing on demand, while Document stands for a record
 * saved beside the preferences. Tests either watch the steps of a save or prepare a journal on
 * disk before Start, because recovery happens while the engine is being built. Results are read
 * back from the files or through a new PreferenceStore, so values held only in memory can't pass.
 */
using System.Text.Json;

namespace Swarmbreaker.Engine.Tests.Storage;

public sealed class SaveCoordinatorTests : IDisposable
{
    private readonly TempFolder temp = new();
    private readonly Logger log = new(console: null);

    public void Dispose() => temp.Dispose();

    /// <summary>Counts the steps; throws while broken, as a full or read-only disk does.</summary>
    private sealed class CountingLayer : FileLayer
    {
        public List<string> Steps { get; } = new();

        public bool Broken { get; set; }

        public int Attempts { get; private set; }

        public override void WriteFlushed(string path, byte[] bytes) => Do("write " + Path.GetFileName(path), () => base.WriteFlushed(path, bytes));

        /// <summary>
        /// Steps are named by the destination and by file name only, so the expected lists don't
        /// depend on the temporary folder's path.
        /// </summary>
        public override void Replace(string source, string destination, string backup) => Do("replace " + Path.GetFileName(destination), () => base.Replace(source, destination, backup));

        public override void Move(string source, string destination) => Do("move " + Path.GetFileName(destination), () => base.Move(source, destination));

        public override void Delete(string path) => Do("delete " + Path.GetFileName(path), () => base.Delete(path));

        private void Do(string step, Action action)
        {
            // Attempts counts before the failure check and Steps after it, so a broken disk raises
            // Attempts alone. A step is recorded before its action runs, so it shows in the list
            // even if the real operation throws.
            Attempts++;
            if (Broken) throw new IOException("No space left on device");
            Steps.Add(step);
            action();
        }
    }

    private sealed class Document(string path) : IStoredDocument
    {
        /// <summary>
        /// Can change after Save was called; Serialize returns the text as it is when the
        /// coordinator asks for it.
        /// </summary>
        public string Text { get; set; } = "{}";

        public string? WritePath => path;

        public string Serialize() => Text;
    }

    private GameEngine Start(FileLayer? files = null) =>
        new(new EngineOptions { DataDirectory = temp.FullPath, Logger = log, Files = files, WallClock = new ManualWallClock(new DateTime(2026, 3, 7, 12, 0, 0)) });

    [Fact]
    public void A_save_of_a_frame_or_an_action_is_written_once_at_its_end_through_the_journal_when_two_files_change()
    {
        var files = new CountingLayer();
        using var engine = Start(files);
        var record = new Document(temp.File("Data.json"));
        // The record is saved twice with different text inside one action. Only the last text
        // reaches the disk, in a single write, when the using block ends.
        using (engine.Saves.BeginAction())
        {
            engine.Preferences.SetInt("Mark", 1);
            engine.Preferences.Save();
            engine.Saves.Save(record);
            record.Text = "{\"coins\": 5}";
            engine.Saves.Save(record);
            Assert.Empty(files.Steps);
        }
        // The complete journal is in place before either real file is touched, and it is deleted
        // only after both are done. A cut at any point between leaves a journal from which the
        // next start can finish. The files are new, so they are moved into place rather than
        // replaced.
        Assert.Equal(
            ["write saving.json.tmp", "move saving.json", "write Data.json.tmp", "move Data.json", "write prefs.json.tmp", "move prefs.json", "delete saving.json"],
            files.Steps);
        Assert.Equal("{\"coins\": 5}", File.ReadAllText(record.WritePath!));
        Assert.DoesNotContain(SaveCoordinator.JournalFileName, temp.Names());

        // One file alone needs no journal.
        files.Steps.Clear();
        record.Text = "{\"coins\": 6}";
        engine.Saves.Save(record);
        // Data.json exists from the first save, hence replace instead of move.
        Assert.Equal(["write Data.json.tmp", "replace Data.json"], files.Steps);
    }

    [Fact]
    public void An_action_open_across_frames_holds_every_save_until_it_ends()
    {
        var files = new CountingLayer();
        using var engine = Start(files);
        var record = new Document(temp.File("Data.json"));
        var action = engine.Saves.BeginAction();
        engine.Preferences.SetInt("Mark", 1);
        engine.Preferences.Save();
        engine.Saves.Save(record);
        // Frame ends normally write pending saves; two frames pass here to show that the open
        // action holds them back.
        engine.Step();
        engine.Step();
        Assert.Empty(files.Steps);

        action.Dispose();
        // Two new files make seven steps: write and move for the journal, the same for both files,
        // then the journal's deletion.
        Assert.Equal(7, files.Steps.Count);
        Assert.Equal(1, new PreferenceStore(temp.FullPath, new Logger(console: null)).GetInt("Mark"));
    }

    [Fact]
    public void A_journal_left_by_a_cut_save_is_finished_before_the_preferences_are_read()
    {
        File.WriteAllText(temp.File("Data.json"), "{\"coins\": 0}");
        File.WriteAllText(temp.File(PreferenceStore.FileName), "{\"ints\": {\"Mark\": 0}}");
        // The journal maps file names to their full new text. The files on disk hold the old
        // values, 0 coins and Mark 0, so the new ones can only come from the journal.
        var journal = JsonSerializer.Serialize(new Dictionary<string, string>
        {
            ["Data.json"] = "{\"coins\": 500}",
            [PreferenceStore.FileName] = "{\"ints\": {\"Mark\": 1}}",
        });
        File.WriteAllText(temp.File(SaveCoordinator.JournalFileName), journal);

        using var engine = Start();

        // Would be 0 if the preferences were loaded before the journal was applied.
        Assert.Equal(1, engine.Preferences.GetInt("Mark"));
        Assert.Equal("{\"coins\": 500}", File.ReadAllText(temp.File("Data.json")));
        Assert.DoesNotContain(SaveCoordinator.JournalFileName, temp.Names());
        Assert.True(log.Contains("Finished the save the last run left cut short", LogType.Info));
    }

    /// <summary>
    /// The rows are JSON cut off midway, a file name that steps out of the data folder, and valid
    /// JSON of the wrong shape, an array instead of an object.
    /// </summary>
    [Theory]
    [InlineData("{\"coins\": ")]
    [InlineData("{\"../Data.json\": \"{}\"}")]
    [InlineData("[\"Data.json\"]")]
    public void A_journal_that_is_no_finished_save_is_set_aside_and_the_files_are_read_as_they_are(string journal)
    {
        File.WriteAllText(temp.File(PreferenceStore.FileName), "{\"ints\": {\"Mark\": 0}}");
        File.WriteAllText(temp.File(SaveCoordinator.JournalFileName), journal);

        using var engine = Start();

        // The default of -1 tells a preference file that was read, giving 0, from one that was
        // lost.
        Assert.Equal(0, engine.Preferences.GetInt("Mark", -1));
        Assert.DoesNotContain(SaveCoordinator.JournalFileName, temp.Names());
        // The rejected journal is renamed, not deleted, so its content remains for inspection, and
        // the next start doesn't meet it again.
        Assert.Contains(temp.Names(), n => n.StartsWith(SaveCoordinator.JournalFileName + ".corrupt-", StringComparison.Ordinal));
        Assert.True(log.Contains("is not a finished save", LogType.Warning));
    }

    [Fact]
    public void A_failed_save_is_logged_once_and_the_next_save_writes_everything_it_held()
    {
        var files = new CountingLayer();
        using var engine = Start(files);
        var record = new Document(temp.File("Data.json"));
        files.Broken = true;
        for (int i = 0; i < 3; i++)
        {
            engine.Preferences.SetInt("Mark", i);
            engine.Saves.Save(record);
        }
        // Three saves failed in the loop, but only the first adds an error line.
        Assert.Single(log.Snapshot(), e => e.Type == LogType.Error);
        // A broken disk is not hammered at every frame's end: the next save tries again.
        int attempts = files.Attempts;
        for (int i = 0; i < 10; i++) engine.Step();
        Assert.Equal(attempts, files.Attempts);

        files.Broken = false;
        record.Text = "{\"coins\": 7}";
        // Only the preferences are saved here, yet the record must be written too, with the text
        // set just above: the failed saves left it pending and it is serialized anew.
        engine.Preferences.Save();

        Assert.Equal("{\"coins\": 7}", File.ReadAllText(record.WritePath!));
        // 2 is the last value set in the loop while the disk was broken.
        Assert.Equal(2, new PreferenceStore(temp.FullPath, new Logger(console: null)).GetInt("Mark"));
        Assert.True(log.Contains("saved again", LogType.Info));
    }
}
