/*
 * Guards the level files against damage by the editor's save. Each test writes or copies JSON into
 * a temporary folder, calls Open to start the editor on it, saves through the screen or the model,
 * and compares the files with what they should hold. The cases run from plain saves, where bytes
 * or whole JSON trees must match, to unreadable files, backups and a write that fails. For the
 * failures the tests also check the status text and the table of levels in memory.
 */
using System.Text.Json.Nodes;
using Swarmbreaker.Engine;
using Swarmbreaker.Game.Editor;
using Swarmbreaker.Game.Foundation;

namespace Swarmbreaker.Game.Tests.Editor;

/// <summary>Saving from the editor changes only what was edited, and never writes over a level file it could not read.</summary>
public sealed class LevelFileKeepingTests : IDisposable
{
    private readonly TempFolder assets = new();
    private HeadlessHost? host;

    public void Dispose()
    {
        host?.Dispose();
        assets.Dispose();
    }

    private string LevelFile(int level) => Path.Combine(assets.Path, "Resources", "LevelInfo", level + ".json");

    /// <summary>
    /// Closes any earlier host, then starts the editor on the folder as it is now. Level files must
    /// be in place before the call, since the editor loads its levels while opening.
    /// </summary>
    private DrovicLevelEditor Open()
    {
        host?.Dispose();
        host = TestHosts.Create(assetsDirectory: assets.Path);
        new EditorBootstrap().Register(host.Engine);
        host.Engine.Scenes.LoadNow(LevelEditorScene.Name);
        host.Step(2);
        return DrovicLevelEditor.Instance!;
    }

    private void CopyShipped()
    {
        var from = Path.Combine(TestHosts.ShippedAssets, "Resources");
        foreach (var file in Directory.GetFiles(from, "*.json", SearchOption.AllDirectories))
        {
            var to = Path.Combine(assets.Path, "Resources", Path.GetRelativePath(from, file));
            Directory.CreateDirectory(Path.GetDirectoryName(to)!);
            // Without an overwrite flag File.Copy throws if the target exists, so the copy expects
            // a folder with no such files yet.
            File.Copy(file, to);
        }
    }

    [Fact]
    public void Every_shipped_level_saved_unedited_is_byte_identical_and_a_nudge_changes_only_that_position()
    {
        CopyShipped();
        var screen = Open();
        var model = screen.LevelInfoController;
        var numbers = model.Levels!.Keys.Order().ToList();
        // Without this the loop below could pass by checking nothing.
        Assert.NotEmpty(numbers);
        foreach (var n in numbers)
        {
            var original = File.ReadAllBytes(LevelFile(n));
            model.LevelId = n;
            Assert.True(screen.SaveWave(), $"level {n}");
            Assert.True(original.AsSpan().SequenceEqual(File.ReadAllBytes(LevelFile(n))), $"level {n} changed on a save without edits");

            // Picks the last wave with a placement to nudge. The index is -1 when no wave has any,
            // and the level then gets just the byte check above.
            int wave = model.Waves.FindLastIndex(w => w.m_BugsInWave.Count > 0);
            if (wave < 0) continue;
            // WaveId counts from 1 and the list from 0, so index 0 is wave 1.
            model.WaveId = wave + 1;
            var expected = JsonNode.Parse(original)!;
            var bug = expected["m_InfoWaves"]![wave]!["m_BugsInWave"]![0]!.AsObject();
            // Read before the nudge, because the key press moves this placement. A missing
            // position counts as 0.
            var x = (float)(model.CurrentInfoWave.m_BugsInWave[0].SpawnPosition?.x ?? 0);
            // Selects the first placement, so that the arrow key has something to move.
            screen.BugController!.OnWaveBugInListSelectedHandler(0);
            host!.Engine.Input.QueueKeyDown(Key.Right);
            host.Step();
            host.Engine.Input.QueueKeyUp(Key.Right);
            host.Step();
            Assert.True(screen.SaveWave());

            // A placement may have no SpawnPosition in the file; the nudge then has to add one.
            if (bug["SpawnPosition"] is not JsonObject position) bug["SpawnPosition"] = position = new JsonObject();
            // Repeats the editor's sum in float before rounding to two decimals, so the digits
            // agree: an x of 1 becomes 1.54.
            position["x"] = Math.Round((double)(x + 0.54f), 2, MidpointRounding.ToEven);
            var saved = JsonNode.Parse(File.ReadAllText(LevelFile(n)))!;
            // Compares whole trees, so a value lost, added or altered anywhere else in the level
            // fails too.
            Assert.True(JsonNode.DeepEquals(expected, saved), $"level {n}: the save changed more than the nudged position");
        }
    }

    [Fact]
    public void A_new_wave_is_written_without_its_null_zero_and_false_members()
    {
        assets.WriteResource("LevelInfo/1.json", "{\n  \"m_ID\": 1,\n  \"m_InfoWaves\": []\n}");
        var screen = Open();
        // The x of 0 should vanish from the saved position and leave just y. The other members in
        // the expected text were not set here; they are written because their defaults are lists
        // or non-zero values.
        screen.LevelInfoController.SaveWave(new InfoWave { m_IncreaseStatic = 4, m_BugsInWave = { new BugInWave { BugId = 9, SpawnPosition = new MyVector2(0, 7) } } });
        var saved = JsonNode.Parse(File.ReadAllText(LevelFile(1)))!;
        // As the shipped waves: nulls, zeros and false left out, lists and other values kept.
        var expected = JsonNode.Parse("""
            {"m_ID": 1, "m_InfoWaves": [{"m_IncreaseStatic": 4, "m_DifficultyReset": 1, "m_DifficultyIncrement": 0.1,
              "m_Actions": [], "m_EnemyInWaves": [], "m_BugsInWave": [{"BugId": 9, "SpawnPosition": {"y": 7}}], "m_AppearWarings": []}]}
            """);
        Assert.True(JsonNode.DeepEquals(expected, saved), saved.ToJsonString());
    }

    private const string Good = """{"m_ID": 2, "m_Gold": 20, "m_InfoWaves": [{"m_IncreaseStatic": 1}]}""";

    [Fact]
    public void An_unreadable_level_without_a_backup_is_never_written_over_and_the_screen_says_so()
    {
        assets.WriteResource("LevelInfo/1.json", """{"m_ID": 1, "m_InfoWaves": [{}]}""");
        // Cut off in the middle of the wave list, so it does not parse. Level 1 is readable and
        // lets the editor open normally.
        assets.WriteResource("LevelInfo/2.json", "{\"m_ID\": 2, \"m_InfoWaves\": [");
        var screen = Open();
        var model = screen.LevelInfoController;
        Assert.Equal("LevelInfo/2.json", model.UnreadableLevels[2]);
        Assert.Contains("LevelInfo/2.json", screen.Status!.Text);

        model.LevelId = 2;
        // Both ways of saving must refuse, and the broken text must stay on disk exactly as it
        // was.
        Assert.False(screen.SaveWave());
        Assert.False(screen.SaveLevelStats());
        Assert.Equal("{\"m_ID\": 2, \"m_InfoWaves\": [", File.ReadAllText(LevelFile(2)));
        Assert.Contains("NOT saved", screen.Status.Text);
        // The refused save must not put level 2 into the table either, or it would look like a
        // level that was read.
        Assert.False(model.Levels!.ContainsKey(2));
    }

    [Fact]
    public void An_unreadable_level_is_read_from_its_backup_and_its_first_save_keeps_both_files()
    {
        assets.WriteResource("LevelInfo/1.json", """{"m_ID": 1, "m_InfoWaves": [{}]}""");
        assets.WriteResource("LevelInfo/2.json", "garbage");
        assets.WriteResource("LevelInfo/2.json.bak", Good);
        var screen = Open();
        var model = screen.LevelInfoController;
        Assert.Equal(20, model.Levels![2].m_Gold);
        // A level recovered from its backup does not count as unreadable, which is why the save
        // below is allowed.
        Assert.Empty(model.UnreadableLevels);

        model.LevelId = 2;
        Assert.True(screen.SaveWave());
        var folder = Path.GetDirectoryName(LevelFile(2))!;
        Assert.Equal(20, InfoLevel.LoadFromJson(File.ReadAllText(LevelFile(2))).m_Gold);
        // After the save three files remain: the level from the recovered data, the backup
        // unchanged to the letter, and the broken text under a "corrupt-" name. Copying the broken
        // file over the backup would have lost the last good version.
        Assert.Equal(Good, File.ReadAllText(LevelFile(2) + ".bak"));
        Assert.Equal("garbage", File.ReadAllText(Assert.Single(Directory.GetFiles(folder, "2.json.corrupt-*"))));
    }

    [Fact]
    public void A_failed_write_is_reported_on_screen_and_the_new_level_does_not_join_the_table()
    {
        assets.WriteResource("LevelInfo/1.json", """{"m_ID": 1, "m_InfoWaves": [{}]}""");
        // A folder where the write's temporary file would go makes the write fail, whoever runs the test.
        Directory.CreateDirectory(LevelFile(2) + ".tmp");
        var screen = Open();
        var model = screen.LevelInfoController;
        // Level 2 has no file here, so it is a new level. It may join the table only after its
        // write has succeeded.
        model.LevelId = 2;
        Assert.False(screen.SaveWave());
        Assert.Contains("NOT saved", screen.Status!.Text);
        Assert.False(model.Levels!.ContainsKey(2));
        Assert.False(File.Exists(LevelFile(2)));
    }
}
