/*
 * Checks how AtomicFile replaces a file through a temporary, keeps one backup, and recovers when
 * the main copy is missing, corrupt or unreadable. The tests lay out main, ".bak" and ".tmp" files
 * in a temporary folder, call the write or read, and then compare the returned text, the folder's
 * file names and the log. A corrupt copy is renamed aside, while one that cannot be read stays
 * where it is.
 */
namespace Swarmbreaker.Engine.Tests.Storage;

public sealed class AtomicFileTests : IDisposable
{
    /// <summary>
    /// A fixed time makes the suffix of copies set aside predictable: corrupt-20260304-050607.
    /// </summary>
    private static readonly DateTime Now = new(2026, 3, 4, 5, 6, 7);
    private readonly TempFolder temp = new();
    private readonly Logger log = new(console: null);

    public void Dispose() => temp.Dispose();

    /// <summary>
    /// Stands for the caller's validator: a text it rejects counts as corrupt, even though it was
    /// read without trouble.
    /// </summary>
    private static bool IsGood(string text) => text.StartsWith("good", StringComparison.Ordinal);

    [Fact]
    public void Writing_keeps_the_previous_file_as_the_one_backup_and_leaves_no_temporary()
    {
        var path = temp.File("Data.json");
        AtomicFile.WriteAllText(path, "one");
        AtomicFile.WriteAllText(path, "two");
        // Three writes show that the backup moves along: "two" replaces "one", which is then gone.
        AtomicFile.WriteAllText(path, "three");

        Assert.Equal("three", File.ReadAllText(path));
        Assert.Equal("two", File.ReadAllText(path + ".bak"));
        Assert.Equal(["Data.json", "Data.json.bak"], temp.Names());
    }

    [Fact]
    public void Writing_creates_missing_folders()
    {
        var path = temp.File(Path.Combine("a", "b", "Data.json"));
        AtomicFile.WriteAllText(path, "x");
        Assert.Equal("x", File.ReadAllText(path));
    }

    [Fact]
    public void Written_files_and_the_folders_made_for_them_are_open_to_their_owner_only()
    {
        // Unix file modes are not supported on Windows, so there the test passes without checking
        // anything.
        if (OperatingSystem.IsWindows()) return;
        var path = temp.File(Path.Combine("new", "deeper", "prefs.json"));
        AtomicFile.WriteAllText(path, "first");
        // A file from before (made 0644 by an older build) and a leftover temporary are tightened on the next save.
        File.SetUnixFileMode(path, File.GetUnixFileMode(path) | UnixFileMode.GroupRead | UnixFileMode.OtherRead);
        File.WriteAllText(path + ".tmp", "left over");
        // A rename keeps the mode of the file being moved, so a leftover temporary that others can
        // read could pass its mode on to the saved file.
        File.SetUnixFileMode(path + ".tmp", UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.OtherRead);
        AtomicFile.WriteAllText(path, "second");

        Assert.Equal(AtomicFile.OwnerOnlyFile, File.GetUnixFileMode(path));
        Assert.Equal(AtomicFile.OwnerOnlyFolder, File.GetUnixFileMode(temp.File(Path.Combine("new", "deeper"))));
        Assert.Equal("second", File.ReadAllText(path));
    }

    [Fact]
    public void A_crash_before_the_rename_leaves_the_old_file_in_use()
    {
        var path = temp.File("Data.json");
        AtomicFile.WriteAllText(path, "good old");
        // The state after a crash during a save: a partial temporary beside an intact main file.
        // Reading ignores it and logs nothing.
        File.WriteAllText(path + ".tmp", "half writ");

        Assert.Equal("good old", AtomicFile.ReadWithRecovery(path, IsGood, log, Now));
        Assert.Equal(0, log.Count);
    }

    /// <summary>
    /// A good backup is returned but not promoted: in the second case the corrupt main is renamed,
    /// the backup keeps its name, and no main file exists until something writes one. When both are
    /// bad, both are set aside and the result is null.
    /// </summary>
    [Theory]
    // main file, backup (null: absent), expected text, files left afterwards
    [InlineData("good main", "good bak", "good main", "Data.json|Data.json.bak")]
    [InlineData("garbage", "good bak", "good bak", "Data.json.bak|Data.json.corrupt-20260304-050607")]
    [InlineData("garbage", "garbage too", null, "Data.json.bak.corrupt-20260304-050607|Data.json.corrupt-20260304-050607")]
    [InlineData(null, "good bak", "good bak", "Data.json.bak")]
    [InlineData(null, null, null, "")]
    public void Reading_falls_back_to_the_backup_and_keeps_bad_copies_aside(
        string? main, string? backup, string? expected, string filesAfter)
    {
        var path = temp.File("Data.json");
        if (main is not null) File.WriteAllText(path, main);
        if (backup is not null) File.WriteAllText(path + ".bak", backup);

        Assert.Equal(expected, AtomicFile.ReadWithRecovery(path, IsGood, log, Now));
        // Removing empty entries turns the "" of the last case into an empty list instead of a
        // list with one empty name.
        Assert.Equal(filesAfter.Split('|', StringSplitOptions.RemoveEmptyEntries), temp.Names());
        foreach (var name in temp.Names())
        {
            // Every copy set aside is named in a warning, with the bad contents untouched.
            if (name.Contains(".corrupt-", StringComparison.Ordinal)) Assert.True(log.Contains(temp.File(name), LogType.Warning));
        }
    }

    [Fact]
    public void Bytes_that_are_not_text_and_a_validator_that_throws_both_count_as_corrupt()
    {
        var path = temp.File("Data.json");
        File.WriteAllBytes(path, [0xC3, 0x28, 0xFF, 0xFE]);
        File.WriteAllText(path + ".bak", "good bak");
        Assert.Equal("good bak", AtomicFile.ReadWithRecovery(path, IsGood, log, Now));

        // The first read moved the bad main file aside, so the path is free again. The backup
        // still holds "good bak", but a validator that throws rejects it as well, hence null.
        File.WriteAllText(path, "anything");
        Assert.Null(AtomicFile.ReadWithRecovery(path, _ => throw new FormatException("bad number"), log, Now));
        Assert.True(log.Contains("bad number", LogType.Warning));
    }

    [Fact]
    public void Copies_set_aside_in_the_same_second_get_distinct_names()
    {
        var path = temp.File("Data.json");
        // Each read renames the garbage away, so the next round writes a fresh main file. With the
        // time fixed, the names would collide without the added -1 and -2.
        for (int i = 0; i < 3; i++)
        {
            File.WriteAllText(path, "garbage " + i);
            AtomicFile.ReadWithRecovery(path, IsGood, log, Now);
        }

        Assert.Equal(
            ["Data.json.corrupt-20260304-050607", "Data.json.corrupt-20260304-050607-1", "Data.json.corrupt-20260304-050607-2"],
            temp.Names());
        // The newest copy has the highest number, which shows that earlier copies are not
        // overwritten.
        Assert.Equal("garbage 2", File.ReadAllText(temp.File("Data.json.corrupt-20260304-050607-2")));
    }

    [Fact]
    public void A_copy_that_cannot_be_read_stays_in_place_and_the_result_says_so()
    {
        var path = temp.File("Data.json");
        File.WriteAllText(path, "good main");
        File.WriteAllText(path + ".bak", "good bak");
        // Fails for the main file alone, so the backup can still be read through the same
        // delegate.
        string Denied(string p) => p == path ? throw new IOException("Input/output error") : File.ReadAllText(p);

        var read = AtomicFile.Read(path, IsGood, log, Denied);

        Assert.Equal(("good bak", path + ".bak", "Input/output error"), (read.Text, read.SourcePath, read.UnreadableReason));
        Assert.True(read.IsUnreadable);
        // A read error says nothing about the contents, which may be good, so neither file is
        // renamed. The problem is logged as an error, where corruption gives a warning.
        Assert.Equal(["Data.json", "Data.json.bak"], temp.Names());
        Assert.True(log.Contains(path, LogType.Error));
    }
}
