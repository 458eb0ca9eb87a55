/*
 * Checks PreferenceStore, which keeps typed int, float and string values in memory and saves them
 * to a JSON file. Most tests change a store, save it, and open a second store on the same folder
 * to see what really reached the disk. Others write the file by hand to test damaged, oversized or
 * unreadable input. Tests with a HeadlessHost cover the engine's own flushing, where saves are
 * spaced out over time and forced on focus loss, pause and dispose. The Operations table at the
 * end runs short cases through one common check of the dirty flag and the file.
 */
using System.Globalization;

namespace Swarmbreaker.Engine.Tests.Storage;

public sealed class PreferenceStoreTests : IDisposable
{
    private readonly TempFolder temp = new();
    /// <summary>
    /// Shared by the stores that Open creates, so a count of log lines covers all of a test's loads
    /// and saves together.
    /// </summary>
    private readonly Logger log = new(console: null);

    public void Dispose() => temp.Dispose();

    private string PrefsPath => temp.File(PreferenceStore.FileName);

    /// <summary>
    /// Each call reads the file anew, as a restart of the program would.
    /// </summary>
    private PreferenceStore Open() => new(temp.FullPath, log);

    private static readonly int[] Ints = [0, -1, int.MinValue, int.MaxValue];

    /// <summary>
    /// Values that are easily lost in text: negative zero, the smallest and largest magnitudes, NaN
    /// and infinity. The literal 16777217 is 2^24 + 1, which a float cannot hold, so the value
    /// stored is 16777216.
    /// </summary>
    private static readonly float[] Floats =
        [0.1f, 1f / 3f, -0f, float.Epsilon, float.MaxValue, -float.MinValue, 16777217f, 1e-30f, float.NaN, float.PositiveInfinity];

    /// <summary>
    /// The last string looks like JSON but has to come back as plain text.
    /// </summary>
    private static readonly string[] Strings = ["", "ünïcødé ✈", "quote \" backslash \\ line\nbreak", "{\"not\": \"parsed\"}"];

    [Theory]
    [InlineData("en-US")]
    [InlineData("de-DE")]
    public void Values_round_trip_exactly_through_the_file_whatever_the_culture(string culture)
    {
        var saved = CultureInfo.CurrentCulture;
        // German writes 0.1 as "0,1", so number formatting that followed the current culture would
        // show up here. The finally block restores the culture so that it does not leak into other
        // tests.
        CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo(culture);
        try
        {
            var store = Open();
            for (int i = 0; i < Ints.Length; i++) store.SetInt("i" + i, Ints[i]);
            for (int i = 0; i < Floats.Length; i++) store.SetFloat("f" + i, Floats[i]);
            for (int i = 0; i < Strings.Length; i++) store.SetString("s" + i, Strings[i]);
            store.Save();

            var back = Open();
            // The fallback 7 is not among the test values, so a missing key cannot pass for a
            // stored one. The float loop relies on the same.
            for (int i = 0; i < Ints.Length; i++) Assert.Equal(Ints[i], back.GetInt("i" + i, 7));
            for (int i = 0; i < Floats.Length; i++)
            {
                // Comparing bits tells -0 from 0, which == treats as equal, and checks the exact
                // NaN pattern.
                Assert.Equal(BitConverter.SingleToInt32Bits(Floats[i]), BitConverter.SingleToInt32Bits(back.GetFloat("f" + i, 7f)));
            }
            for (int i = 0; i < Strings.Length; i++) Assert.Equal(Strings[i], back.GetString("s" + i, "default"));
            // Shows that the file uses a decimal point under both cultures, which a round trip
            // alone would not prove.
            Assert.Contains("0.1", File.ReadAllText(PrefsPath));
            Assert.Equal(0, log.Count);
        }
        finally
        {
            CultureInfo.CurrentCulture = saved;
        }
    }

    [Fact]
    public void A_file_written_elsewhere_reads_the_same_under_a_comma_decimal_culture()
    {
        // The store did not write this text, so the test covers parsing alone, including an
        // exponent: 2.5E-3 is 0.0025.
        File.WriteAllText(PrefsPath, """{ "ints": { "Music": 1 }, "floats": { "Volume": 0.75, "Big": 1234.5, "Tiny": 2.5E-3 } }""");
        var saved = CultureInfo.CurrentCulture;
        CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo("de-DE");
        try
        {
            var store = Open();
            Assert.Equal(1, store.GetInt("Music"));
            Assert.Equal(0.75f, store.GetFloat("Volume"));
            Assert.Equal(1234.5f, store.GetFloat("Big"));
            Assert.Equal(0.0025f, store.GetFloat("Tiny"));
        }
        finally
        {
            CultureInfo.CurrentCulture = saved;
        }
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Keys_are_typed_replaced_and_deleted(bool onDisk)
    {
        // On disk, each reopening goes through the file. In memory the same store carries on, so
        // both variants must behave alike at every step.
        PreferenceStore Reopen(PreferenceStore s) => onDisk ? Open() : s;
        // A null folder gives a store that keeps its values in memory and writes no file.
        var store = onDisk ? Open() : new PreferenceStore(null, log);

        store.SetInt("k", 3);
        store.SetFloat("gone", 1f);
        store.SetString("kept", "yes");
        store.DeleteKey("gone");
        store.Save();
        store = Reopen(store);
        Assert.Equal(3, store.GetInt("k"));
        // "k" holds an int, so reading it as a float or a string gives the fallback instead of a
        // converted value.
        Assert.Equal(9f, store.GetFloat("k", 9f));
        Assert.Equal("d", store.GetString("k", "d"));
        Assert.False(store.HasKey("gone"));

        // A key has one type at a time: setting a string removes the int, and the int read below
        // falls back to -5.
        store.SetString("k", "text");
        store.Save();
        store = Reopen(store);
        Assert.Equal(-5, store.GetInt("k", -5));
        Assert.Equal("text", store.GetString("k"));

        store.DeleteAll();
        store.Save();
        store = Reopen(store);
        Assert.False(store.HasKey("k"));
        Assert.False(store.HasKey("kept"));
        // Deleting everything leaves the file in place on disk, while the in-memory store has not
        // created one.
        Assert.Equal(onDisk, File.Exists(PrefsPath));
    }

    [Fact]
    public void A_corrupt_file_falls_back_to_the_backup_then_to_an_empty_store_keeping_bad_copies()
    {
        var store = Open();
        store.SetInt("a", 1);
        store.Save();
        store.SetInt("a", 2);
        // The second save moves a = 1 into the backup and leaves a = 2 in the main file. After the
        // damage below, 1 is therefore the value to expect.
        store.Save();

        File.WriteAllText(PrefsPath, "{\"ints\": {\"a\": 3");
        store = Open();
        Assert.Equal(1, store.GetInt("a"));
        Assert.True(log.Contains(PrefsPath, LogType.Warning));
        var aside = Directory.GetFiles(temp.FullPath, PreferenceStore.FileName + ".corrupt-*");
        Assert.Equal("{\"ints\": {\"a\": 3", File.ReadAllText(Assert.Single(aside)));

        // The recovered values go back into the main file at the next save.
        store.Save();
        Assert.Equal(1, Open().GetInt("a"));

        // An array is valid JSON but not the object the store needs, so it counts as corrupt. The
        // backup is spoiled as well, leaving nothing to recover.
        File.WriteAllText(PrefsPath, "[]");
        File.WriteAllText(PrefsPath + ".bak", "\0\0\0");
        store = Open();
        Assert.False(store.HasKey("a"));
        // One copy from the first damage, plus the main file and the backup from the second.
        Assert.Equal(3, Directory.GetFiles(temp.FullPath, "*.corrupt-*").Length);
    }

    [Fact]
    public void A_crash_between_the_write_and_the_rename_loses_nothing()
    {
        var store = Open();
        store.SetInt("a", 1);
        store.Save();
        // A partial temporary, as a crash during a save would leave it. Its 99 must not be loaded,
        // and it must not block the next save.
        File.WriteAllText(PrefsPath + ".tmp", "{\"ints\": {\"a\": 99, gar");

        store = Open();
        Assert.Equal(1, store.GetInt("a"));
        store.SetInt("a", 2);
        store.Save();
        Assert.Equal(2, Open().GetInt("a"));
    }

    [Fact]
    public void Bad_entries_are_skipped_and_named_while_the_rest_loads()
    {
        // Each bad entry breaks one rule: text for an int, 3000000000 above int.MaxValue
        // (2147483647), 1.5 not whole, 1e39 above the largest float (about 3.4e38), a number for a
        // string, and a section the store does not know.
        File.WriteAllText(PrefsPath, """
            {
              "ints": { "ok": 1, "word": "x", "big": 3000000000, "half": 1.5 },
              "floats": { "f": 0.5, "huge": 1e39 },
              "strings": { "s": 4 },
              "colours": {}
            }
            """);
        var store = Open();

        Assert.Equal(1, store.GetInt("ok"));
        Assert.Equal(0.5f, store.GetFloat("f"));
        foreach (var key in new[] { "word", "big", "half", "huge", "s" }) Assert.False(store.HasKey(key), key);
        // Warnings name an entry by section and key, so a player's file can be mended by hand.
        foreach (var member in new[] { "ints.word", "ints.big", "ints.half", "floats.huge", "strings.s", "colours" })
        {
            Assert.True(log.Contains(member, LogType.Warning), member);
        }
        Assert.True(log.Contains(PrefsPath, LogType.Warning));
        // Bad entries do not make the whole file corrupt, so it is not set aside.
        Assert.Empty(Directory.GetFiles(temp.FullPath, "*.corrupt-*"));
    }

    [Fact]
    public void Unsaved_changes_reach_the_file_within_half_a_minute_and_on_focus_loss_pause_and_dispose()
    {
        // Reads through a separate store with its own logger, so checking the disk touches neither
        // the tested store nor its log. The result -1 means that the key or the file is not there
        // yet.
        int OnDisk() => new PreferenceStore(temp.FullPath, new Logger(console: null)).GetInt("n", -1);
        // Declared without using because the test disposes the host itself, to check the flush
        // that this causes.
        var host = new HeadlessHost(new EngineOptions { DataDirectory = temp.FullPath, Logger = log });
        var prefs = host.Engine.Preferences;
        var ticker = host.Engine.CreateObject("ticker").AddComponent<ActionComponent>();

        prefs.SetInt("n", 1);
        // With no recent write to wait for, the first change is saved within a single frame.
        host.Step();
        Assert.Equal(1, OnDisk());

        // A value changing every frame, as a countdown does, is not flushed every second.
        int n = 1;
        ticker.OnUpdate = () => prefs.SetInt("n", ++n);
        // 29 seconds of constant changes stay inside the half minute after the first write, so the
        // file still holds 1.
        host.StepSeconds(29);
        Assert.Equal(1, OnDisk());
        // Stopping the ticker fixes n, so the value on disk can be compared with it. Two more
        // seconds bring the total to 31, past the limit.
        ticker.OnUpdate = null;
        host.StepSeconds(2);
        Assert.Equal(n, OnDisk());

        prefs.SetInt("n", 100);
        // No frame is stepped between the change and the check, so the focus change itself has to
        // write. The same goes for the pause and the dispose below.
        host.Engine.SetFocus(false);
        Assert.Equal(100, OnDisk());

        prefs.SetInt("n", 101);
        host.Engine.SetPause(true);
        Assert.Equal(101, OnDisk());

        prefs.SetInt("n", 102);
        host.Dispose();
        Assert.Equal(102, OnDisk());
    }

    [Fact]
    public void A_value_ticking_every_second_is_written_a_few_times_a_minute_not_sixty()
    {
        using var host = new HeadlessHost(new EngineOptions { DataDirectory = temp.FullPath, Logger = log });
        var prefs = host.Engine.Preferences;
        var ticker = host.Engine.CreateObject("countdown").AddComponent<ActionComponent>();
        ticker.OnUpdate = () =>
        {
            // At 60 frames a second this changes the value once a second, about 60 times over the
            // run.
            if (host.Engine.Time.FrameCount % 60 == 0) prefs.SetInt("CountDown", (int)host.Engine.Time.FrameCount);
        };

        host.StepSeconds(60);

        // A prompt first write and then one about every 30 seconds gives roughly two, and the
        // range leaves room for one more at the edges.
        Assert.InRange(prefs.Writes, 1, 3);
    }

    [Fact]
    public void Saves_asked_for_during_a_frame_are_one_write_at_its_end()
    {
        int OnDisk() => new PreferenceStore(temp.FullPath, new Logger(console: null)).GetInt("n", -1);
        using var host = new HeadlessHost(new EngineOptions { DataDirectory = temp.FullPath, Logger = log });
        var prefs = host.Engine.Preferences;
        var saver = host.Engine.CreateObject("saver").AddComponent<ActionComponent>();
        var seenDuringFrame = new List<(int OnDisk, bool Dirty)>();
        saver.OnUpdate = () =>
        {
            for (int i = 1; i <= 3; i++)
            {
                prefs.SetInt("n", i);
                // During a frame, Save only records the request. The file does not exist yet and
                // the store stays dirty, which the list below captures after each call.
                prefs.Save();
                seenDuringFrame.Add((OnDisk(), prefs.IsDirty));
            }
        };

        host.Step();

        Assert.Equal([(-1, true), (-1, true), (-1, true)], seenDuringFrame);
        // The single write happens after the updates, so it holds the last of the three values.
        Assert.Equal(3, OnDisk());
        Assert.False(prefs.IsDirty);
        Assert.Equal(1, prefs.Writes);
    }

    [Fact]
    public void A_text_over_the_size_limit_is_refused_once_with_a_log_line_and_dropped_when_found_on_disk()
    {
        var store = Open();
        store.SetString("big", "small");
        // One character over the limit. The refused set leaves the earlier "small" in place, and
        // the second attempt adds no further log line.
        var huge = new string('x', PreferenceStore.MaxStringLength + 1);
        store.SetString("big", huge);
        store.SetString("big", huge);
        Assert.Equal("small", store.GetString("big"));
        Assert.Equal(1, log.Count);
        Assert.True(log.Contains("'big'", LogType.Warning));

        // A string of exactly the maximum length is still accepted.
        store.SetString("edge", new string('y', PreferenceStore.MaxStringLength));
        Assert.Equal(PreferenceStore.MaxStringLength, store.GetString("edge").Length);

        // Written by hand because the store refuses to hold such a string and so could not save
        // it.
        File.WriteAllText(PrefsPath, "{ \"strings\": { \"big\": \"" + huge + "\", \"ok\": \"kept\" } }");
        var reopened = Open();
        Assert.False(reopened.HasKey("big"));
        Assert.Equal("kept", reopened.GetString("ok"));
        // Dropping the entry makes the memory differ from the file, so the store is dirty and the
        // next save will remove the entry from disk too.
        Assert.True(reopened.IsDirty);
    }

    [Fact]
    public void An_unreadable_file_is_left_in_place_and_never_written_over()
    {
        File.WriteAllText(PrefsPath, "{ \"ints\": { \"Music\": 1 } }");
        var before = File.ReadAllBytes(PrefsPath);
        // The delegate replaces the file read and fails for any path, while the real file stays
        // intact for the comparison below.
        var store = new PreferenceStore(temp.FullPath, log, _ => throw new UnauthorizedAccessException("Access to the path is denied."));

        Assert.False(store.HasKey("Music"));
        Assert.True(log.Contains("denied", LogType.Error));
        store.SetInt("Music", 0);
        // The store never saw the old values, so saving would replace them with just the new one.
        // The save leaves the file's bytes alone and creates no backup or temporary.
        store.Save();

        Assert.Equal(before, File.ReadAllBytes(PrefsPath));
        Assert.Equal(["prefs.json"], temp.Names());
        // The new value still works in memory for the rest of the session.
        Assert.Equal(0, store.GetInt("Music", 5));
    }

    /// <summary>
    /// One case: operations on a store over a folder, then whether the store is dirty and a check of the file after a
    /// save. Each works through the public operations and the file alone.
    /// </summary>
    private static readonly Dictionary<string, (Func<PreferenceStoreTests, PreferenceStore> Act, bool Dirty, Action<PreferenceStoreTests> File)> Operations = new()
    {
        ["an unchanged set leaves the store clean"] = (t =>
        {
            var s = t.Saved(("a", 1));
            s.SetInt("a", 1);
            return s;
        }, false, t => Assert.Equal(1, t.Open().GetInt("a"))),
        ["no second write after a save"] = (t =>
        {
            var s = t.Saved(("a", 1));
            // Replaces the file behind the store's back. The store is clean, so the common Save
            // must not write, and the marker survives only if it does not.
            File.WriteAllText(t.PrefsPath, "{ \"ints\": { \"marker\": 7 } }");
            return s;
        }, false, t => Assert.Equal(7, t.Open().GetInt("marker"))),
        ["a deleted key is saved"] = (t =>
        {
            var s = t.Saved(("a", 1), ("b", 2));
            s.DeleteKey("a");
            return s;
        }, true, t =>
        {
            var back = t.Open();
            Assert.False(back.HasKey("a"));
            Assert.Equal(2, back.GetInt("b"));
        }
        ),
        ["a load from the backup rewrites the main file"] = (t =>
        {
            var s = t.Saved(("a", 1));
            s.SetInt("a", 2);
            s.Save();
            // After two saves the backup holds a = 1. With the main file gone, opening loads the
            // backup and marks the store dirty, so the next save restores the main file.
            File.Delete(t.PrefsPath);
            return t.Open();
        }, true, t =>
        {
            Assert.True(File.Exists(t.PrefsPath));
            Assert.Equal(1, t.Open().GetInt("a"));
        }
        ),
        ["negative infinity round-trips"] = (t =>
        {
            var s = t.Open();
            s.SetFloat("f", float.NegativeInfinity);
            return s;
        }, true, t => Assert.Equal(float.NegativeInfinity, t.Open().GetFloat("f"))),
        ["keys inserted out of order are written sorted"] = (t =>
        {
            var s = t.Open();
            // Ordinal order puts capitals before small letters and a prefix before the longer
            // word: C, a, aa, b.
            foreach (var k in new[] { "b", "C", "a", "aa" }) s.SetInt(k, 1);
            return s;
        }, true, t =>
        {
            var text = File.ReadAllText(t.PrefsPath);
            // The quotes are part of the search, so "a" does not match inside "aa".
            var at = new[] { "\"C\"", "\"a\"", "\"aa\"", "\"b\"" }.Select(k => text.IndexOf(k, StringComparison.Ordinal)).ToArray();
            // A missing key gives -1, which could still pass the order check if it came first.
            Assert.All(at, i => Assert.True(i >= 0));
            Assert.Equal(at.Order(), at);
        }
        ),
        ["a failed save logs once and recovers"] = (t =>
        {
            var s = t.Open();
            s.SetInt("a", 1);
            // A folder where the temporary file goes makes every write fail.
            Directory.CreateDirectory(t.PrefsPath + ".tmp");
            s.Save();
            // The second failure must add no further error line, and the store stays dirty so that
            // the change is not lost.
            s.Save();
            Assert.True(s.IsDirty);
            Assert.Equal(1, t.log.Snapshot().Count(e => e.Type == LogType.Error && e.Message.Contains(t.PrefsPath, StringComparison.Ordinal)));
            // With the obstacle gone, the Save in the common check succeeds and logs that saving
            // works again.
            Directory.Delete(t.PrefsPath + ".tmp");
            return s;
        }, true, t =>
        {
            Assert.Equal(1, t.Open().GetInt("a"));
            Assert.True(t.log.Contains("saved to", LogType.Info));
        }
        ),
    };

    /// <summary>
    /// Hands xUnit the names alone, as plain strings it can list as separate cases. The test looks
    /// up the delegates by name.
    /// </summary>
    public static TheoryData<string> OperationNames => new(Operations.Keys);

    [Theory]
    [MemberData(nameof(OperationNames))]
    public void Operations_leave_the_dirty_flag_and_the_file_as_expected(string name)
    {
        var (act, dirty, file) = Operations[name];
        // The order matters: the dirty flag is read before the save that clears it, and the file
        // is checked after that save. Passing this instance gives each case its own temporary
        // folder and log.
        var store = act(this);
        Assert.Equal(dirty, store.IsDirty);
        store.Save();
        Assert.False(store.IsDirty);
        file(this);
    }

    /// <summary>
    /// Returns the store still open and clean, with the file holding just these entries, as the
    /// starting point for the cases above.
    /// </summary>
    private PreferenceStore Saved(params (string Key, int Value)[] entries)
    {
        var s = Open();
        foreach (var (k, v) in entries) s.SetInt(k, v);
        s.Save();
        return s;
    }
}
