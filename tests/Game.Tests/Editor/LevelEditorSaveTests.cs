/*
 * Follows edits from the level editor into the saved level files and on into a played game. The
 * first class drives the fixture's editor through its model, screen methods and pointer input,
 * then reads the file back to see what was written and when. The second edits a copy of the
 * shipped assets in one host, disposes it, and starts the game in another host on the same folder.
 * Together they separate what the editor holds in memory from what is on disk.
 */
using System.Numerics;
using Swarmbreaker.Engine;
using Swarmbreaker.Game.Editor;
using Swarmbreaker.Game.Foundation;
using Swarmbreaker.Game.Mission;
using Swarmbreaker.Game.Tests.Mission;

namespace Swarmbreaker.Game.Tests.Editor;

public sealed class LevelEditorSaveTests : IDisposable
{
    private readonly LevelEditorFixture editor = new();

    public void Dispose() => editor.Dispose();

    /// <summary>
    /// Parses the file afresh at each call, so it shows what was written and not what the editor
    /// holds.
    /// </summary>
    private InfoLevel Stored(int level) => InfoLevel.LoadFromJson(editor.ResourceText($"LevelInfo/{level}.json"));

    [Fact]
    public void A_new_level_keeps_its_waves_while_the_cursor_visits_others_and_joins_the_table_once_written()
    {
        var model = editor.Model;
        // The folder has levels 1 and 2, so 3 is a new level with no file until SaveWave writes
        // one.
        model.LevelId = 3;
        model.SaveWave(new InfoWave { m_targetWave = TargetWave.Boss });
        Assert.Single(Stored(3).m_InfoWaves);
        // The list ends one past the last written level: with 3 on disk it offers 4 as the next
        // new one.
        Assert.Equal(["1", "2", "3", "4"], editor.Screen.DropdownLevel!.Options.Select(o => o.Text));

        model.LevelId = 1;
        model.LevelId = 3;
        Assert.Equal(TargetWave.Boss, Assert.Single(model.Waves).m_targetWave);

        // An unsaved new level also keeps what it holds while the cursor is away.
        model.LevelId = 4;
        model.CurrentInfoWave = new InfoWave { m_IncreaseStatic = 7 };
        model.LevelId = 2;
        model.LevelId = 4;
        Assert.Equal(4, model.CurrentInfoLevel.m_ID);
        Assert.False(File.Exists(Path.Combine(editor.Assets.Path, "Resources", "LevelInfo", "4.json")));
    }

    /// <summary>
    /// Level 1 has one wave with three placements, so wave 2 is a new, empty one past the end.
    /// Deleting it removes nothing and goes back to wave 1, whereas saving it appends a second
    /// wave. Deleting wave 1 leaves no waves, yet the cursor stays at 1. Saving wave 1 after adding
    /// a placement shows 3 + 1 = 4.
    /// </summary>
    [Theory]
    // wave shown, operation, wave number after, waves left, placements of the shown wave
    [InlineData(1, "delete", 1, 0, 0)]
    [InlineData(2, "delete", 1, 1, 3)]
    [InlineData(2, "save", 2, 2, 0)]
    [InlineData(1, "save", 1, 1, 4)]
    public void Saving_and_deleting_waves_moves_the_cursor_and_writes_the_level(int wave, string operation, int waveAfter, int wavesLeft, int shownPlacements)
    {
        var model = editor.Model;
        model.LevelId = 1;
        model.WaveId = wave;
        if (operation == "delete") editor.Screen.DeleteWave();
        else
        {
            if (wave == 1) editor.Placements.GetABug().SetData(new BugInWave { BugId = 7 });
            Assert.True(editor.Screen.SaveWave());
        }
        Assert.Equal(waveAfter, model.WaveId);
        Assert.Equal(wavesLeft, Stored(1).m_InfoWaves.Count);
        Assert.Equal(shownPlacements, editor.Placements.ListBug.Count);
    }

    [Fact]
    public void A_pasted_wave_is_a_copy_and_is_written_only_when_saved()
    {
        var model = editor.Model;
        model.LevelId = 1;
        editor.Screen.CopyWave();
        model.LevelId = 2;
        // Level 2 has one wave, so the paste lands in a new second wave.
        model.WaveId = 2;
        editor.Screen.PasteWave();
        Assert.Equal(3, editor.Placements.ListBug.Count);
        Assert.Single(Stored(2).m_InfoWaves);
        // Changing the pasted placement must leave the copied one in level 1 at its delay of 0; a
        // shared object would show 9 in both.
        model.CurrentInfoWave.m_BugsInWave[0].TimeDelay = 9f;
        Assert.Equal(0f, editor.Model.Levels![1].m_InfoWaves[0].m_BugsInWave[0].TimeDelay);

        Assert.True(editor.Screen.SaveWave());
        var pasted = Stored(2).m_InfoWaves[1];
        Assert.Equal(3, pasted.m_BugsInWave.Count);
        Assert.Equal(150, pasted.m_IncreaseStatic);
        Assert.Equal(2, pasted.m_AppearWarings.Count);
    }

    [Fact]
    public void Warning_markers_are_placed_with_shift_dragged_past_half_a_unit_and_saved_rounded()
    {
        editor.Model.LevelId = 1;
        editor.Hold(Key.LeftShift);
        // With shift down, a press on an empty spot adds a marker, which is saved as (-1.23, -2.5)
        // after rounding.
        editor.Press(new Vector2(-1.2345f, -2.5f));
        editor.Release(new Vector2(-1.2345f, -2.5f));
        // Grabs the marker at (-2, 5) slightly off centre, at 5.1. The move to 5.4 is 0.3 from the
        // press and too short to count as a drag. The move to 5.7 is 0.6 away and does, and the
        // marker keeps its 0.1 offset from the pointer: 5.7 - 0.1 = 5.6.
        editor.Press(new Vector2(-2f, 5.1f));
        editor.Move(new Vector2(-2f, 5.4f));
        // Let only queues the key, so shift goes up in the frame of the next move. The drag goes
        // on without it.
        editor.Let(Key.LeftShift);
        editor.Move(new Vector2(-2f, 5.7f));
        editor.Release(new Vector2(-2f, 5.7f));
        Assert.True(editor.Screen.SaveWave());

        var warnings = Stored(1).m_InfoWaves[0].m_AppearWarings;
        Assert.Equal(["(-2, 5.6)", "(2, 5)", "(-1.23, -2.5)"], warnings.Select(w => w.AppearingPosition!.ToString()));
        Assert.Equal([true, false, false], warnings.Select(w => w.AnchorY));
    }

    [Fact]
    public void Level_figures_are_saved_only_when_every_field_reads()
    {
        editor.Model.LevelId = 1;
        var s = editor.Screen;
        s.InputGold!.Text = "250";
        // An empty field is valid and reads as an empty list.
        s.InputShield!.Text = "";
        s.InputIncreaseDM!.Text = "5,10";
        s.InputOverBullet!.Text = "";
        s.InputBomb!.Text = "12";
        Assert.True(s.SaveLevelStats());
        var level = Stored(1);
        Assert.Equal(250, level.m_Gold);
        Assert.Equal([12], level.m_Bomb!);
        Assert.Equal([5, 10], level.m_IncreaseDamage!);
        Assert.Empty(level.m_Shield!);

        s.InputGold.Text = "300";
        // The gap between the commas cannot be read as a number. The valid gold of 300 is then
        // refused too, and its field goes back to the stored 250.
        s.InputBomb.Text = "1,,2";
        Assert.False(s.SaveLevelStats());
        Assert.Equal(250, Stored(1).m_Gold);
        Assert.Equal("250", s.InputGold.Text);
    }

    [Fact]
    public void Totals_sum_in_64_bits_with_the_same_strength_rule_for_level_and_wave()
    {
        var wave = new InfoWave { m_targetWave = TargetWave.Meteorite, m_IncreaseStatic = 20000 };
        // Already 20000 * 300000 is 6,000,000,000, beyond a 32-bit integer, so the product needs
        // long from the first step.
        long one = 20000L * 300000L * 201L;
        Assert.Equal(one, DrovicLevelEditor.WaveHealth(wave));
        var level = new InfoLevel();
        level.m_InfoWaves.Add(wave);
        level.m_InfoWaves.Add(wave);
        Assert.Equal(2 * one, DrovicLevelEditor.LevelTotals(level).Health);
        // Both wave figures fit a factor of 1 + m_IncreaseStatic / 100 in whole numbers: 20000
        // gives 201 and 150 gives 2. Here 10 + 20 + 30 = 60 hit points become 120.
        Assert.Equal(120, DrovicLevelEditor.WaveHealth(editor.Model.Levels![1].m_InfoWaves[0]));
    }
}

/// <summary>
/// Works on a copy of the shipped assets, because the editor saves into the folder it was opened
/// on.
/// </summary>
public sealed class EditedLevelPlayTests : IDisposable
{
    private readonly TempFolder assets = new();
    private readonly TempFolder data = new();

    public EditedLevelPlayTests() => Copy(TestHosts.ShippedAssets, assets.Path);

    public void Dispose()
    {
        assets.Dispose();
        data.Dispose();
    }

    private static void Copy(string from, string to)
    {
        // The folders are made first, since File.Copy does not create them.
        foreach (var dir in Directory.GetDirectories(from, "*", SearchOption.AllDirectories)) Directory.CreateDirectory(dir.Replace(from, to));
        foreach (var file in Directory.GetFiles(from, "*", SearchOption.AllDirectories)) File.Copy(file, file.Replace(from, to), overwrite: true);
    }

    [Fact]
    public void A_wave_edited_and_saved_in_the_editor_is_played_by_the_next_run()
    {
        // The block disposes the editor's host before the game's host is created on the same
        // folder.
        using (var host = TestHosts.Create(assetsDirectory: assets.Path))
        {
            new EditorBootstrap().Register(host.Engine);
            host.Engine.Scenes.LoadNow(LevelEditorScene.Name);
            host.Step(2);
            var screen = DrovicLevelEditor.Instance!;
            screen.LevelInfoController.LevelId = 1;
            screen.LevelInfoController.WaveId = 1;
            screen.BugController!.DeleteAllBug();
            var placed = screen.BugController.GetABug();
            // The BugInWave below has no SpawnPosition; the saved position comes from where the
            // object stands.
            placed.Transform.Position = new Vector2(1.5f, 4.25f);
            placed.SetData(new BugInWave { BugId = 100 });
            Assert.True(screen.SaveWave());
        }

        using var game = TestHosts.Create(dataDirectory: data.Path, assetsDirectory: assets.Path);
        new GameBootstrap().Register(game.Engine);
        game.Engine.Scenes.LoadNow(GameScene.Name);
        game.Engine.FindFirst<Swarmbreaker.Game.Screens.LoadingController>(includeInactive: true)!.AutoOpen = false;
        game.Step(2);
        var gc = GameController.instance!;
        gc.PlayMode = PlayMode.CAMPAIGN;
        // Mission and wave are static, so they are set before StartPlay and do not depend on an
        // earlier test.
        GameController.m_CurrentMission = 1;
        GameController.m_CurrentWave = 1;
        gc.StartPlay();
        KeepAircraftAlive.On(Assert.IsAssignableFrom<PlaneController>(gc.m_Player));
        // Caps the wait at 1200 frames, so a game that spawns nothing fails at the next assertion
        // instead of looping for ever.
        int frames = 0;
        while (gc.WaveController!.TotalEnemySpawnInMission == 0 && frames++ < 60 * 20) game.Step();

        Assert.Equal(1, gc.WaveController.TotalEnemySpawnInMission);
        var enemy = Assert.Single(gc.WaveController.Enemies);
        game.StepSeconds(15);
        // After 15 seconds the enemy has either settled within 0.6 of its placement or been shot
        // down, which counts as played too.
        Assert.True(Vector2.Distance(new Vector2(1.5f, 4.25f), ((Component)enemy).Object.Transform.Position) < 0.6f || gc.WaveController.TotalEnemyDieInMission == 1);
    }
}
