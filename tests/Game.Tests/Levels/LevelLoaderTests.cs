/*
 * Checks how LevelInfoController reads level files, moves its level and wave cursor, and writes
 * edits back. A test first puts JSON files into a temporary assets folder, then calls Load, which
 * starts a host on that folder and reads it once; files written later would not be seen. Edits are
 * checked on the controller and, where saving matters, by reading the file again.
 */
using Swarmbreaker.Engine;
using Swarmbreaker.Game.Content;
using Swarmbreaker.Game.Foundation;

namespace Swarmbreaker.Game.Tests.Levels;

public sealed class LevelLoaderTests : IDisposable
{
    private readonly TempFolder assets = new();

    public void Dispose() => assets.Dispose();

    /// <summary>
    /// The waves are identical, with one bug each, so tests tell levels apart by their wave count.
    /// </summary>
    private static string Level(int id, int waves, int group = 1) =>
        "{\"m_ID\": " + id + ", \"m_InfoWaves\": [" + string.Join(",", Enumerable.Repeat("{\"m_targetWave\": 2, \"m_EndlessGroup\": " + group + ", \"m_BugsInWave\": [{\"BugId\": 1}]}", waves)) + "]}";

    /// <summary>
    /// The caller owns the returned host and must dispose it. The tests do so with a using
    /// declaration, so it is gone before Dispose removes the folder.
    /// </summary>
    private (HeadlessHost Host, LevelInfoController Levels) Load()
    {
        var host = TestHosts.Create(assetsDirectory: assets.Path);
        var levels = new LevelInfoController(host.Engine);
        levels.Load();
        return (host, levels);
    }

    [Fact]
    public void The_last_mission_is_the_largest_level_number_even_with_gaps()
    {
        assets.WriteResource("LevelInfo/1.json", Level(1, 2));
        assets.WriteResource("LevelInfo/2.json", Level(2, 1));
        assets.WriteResource("LevelInfo/5.json", Level(5, 3));
        var (host, levels) = Load();
        using var _ = host;

        Assert.Equal([1, 2, 5], levels.Levels!.Keys.Order());
        Assert.Equal(5, levels.LastLevel);
        // After loading, the cursor stands on the last level and its last wave. Both numbers start
        // at 1, so WaveId 3 is the third wave of level 5.
        Assert.Equal(5, levels.LevelId);
        Assert.Same(levels.Levels[5], levels.CurrentInfoLevel);
        Assert.Equal(3, levels.WaveId);
        // The endless level gathers waves from all levels: 2 + 1 + 3.
        Assert.Equal(6, levels.EndLessLevel().Waves.Count);
    }

    [Fact]
    public void Unreadable_levels_and_names_that_are_not_numbers_are_skipped_by_name_and_a_bad_member_keeps_its_default()
    {
        assets.WriteResource("LevelInfo/1.json", Level(1, 1));
        assets.WriteResource("LevelInfo/2.json", "{\"m_ID\": 2, \"m_InfoWaves\": [{\"m_targetWave\": \"boss\"}]}");
        assets.WriteResource("LevelInfo/3.json", "{ not json");
        assets.WriteResource("LevelInfo/extra.json", Level(9, 1));
        // The names 04 and 4 both mean level 4, so whichever is read second is refused and logged.
        assets.WriteResource("LevelInfo/04.json", Level(4, 1));
        assets.WriteResource("LevelInfo/4.json", Level(4, 1));
        var (host, levels) = Load();
        using var _ = host;

        Assert.Equal([1, 2, 4], levels.Levels!.Keys.Order());
        Assert.True(host.Log.Contains("LevelInfo/2.json: member '$.m_InfoWaves[0].m_targetWave': is a text, not a TargetWave number. The default is used.", LogType.Warning));
        Assert.Equal(default, levels.Levels[2].m_InfoWaves[0].m_targetWave);
        Assert.True(host.Log.Contains("LevelInfo/3.json:", LogType.Error));
        Assert.True(host.Log.Contains("LevelInfo/extra.json: the name is not a level number", LogType.Error));
        Assert.True(host.Log.Contains("level 4 is already read", LogType.Error));
        // Levels 1 and 4 give one wave each. The wave of level 2, left with its default target and
        // no group, is not kept.
        Assert.Equal(2, levels.EndLessLevel().Waves.Count);
    }

    /// <summary>
    /// The file name decides over the m_ID inside. Saving by m_ID would have overwritten 9.json, so
    /// the test checks that it still has its 2 waves, and that 7.json now carries the number 7.
    /// </summary>
    [Fact]
    public void A_level_is_saved_under_the_number_it_was_loaded_by()
    {
        assets.WriteResource("LevelInfo/7.json", Level(9, 1));
        assets.WriteResource("LevelInfo/9.json", Level(9, 2));
        var (host, levels) = Load();
        using var _ = host;

        levels.LevelId = 7;
        levels.SaveWave(new InfoWave { m_targetWave = TargetWave.Meteorite });

        var seven = InfoLevel.LoadFromJson(File.ReadAllText(Path.Combine(assets.Path, "Resources/LevelInfo/7.json")));
        var nine = InfoLevel.LoadFromJson(File.ReadAllText(Path.Combine(assets.Path, "Resources/LevelInfo/9.json")));
        Assert.Equal((7, TargetWave.Meteorite), (seven.m_ID, seven.m_InfoWaves[0].m_targetWave));
        Assert.Equal(2, nine.m_InfoWaves.Count);
        Assert.True(host.Log.Contains("m_ID 9 differs"));
    }

    [Fact]
    public void The_cursor_moves_to_a_new_level_or_wave_one_past_the_last()
    {
        assets.WriteResource("LevelInfo/1.json", Level(1, 2));
        assets.WriteResource("LevelInfo/2.json", Level(2, 1));
        var (host, levels) = Load();
        using var _ = host;
        var raised = new List<int>();
        levels.OnLevelChanged.Add(raised.Add);

        // Two levels exist, so 7 is cut back to 3, the place for a new level, which is held in
        // TempLevel.
        levels.LevelId = 7;
        Assert.Equal((3, 3), (levels.LevelId, levels.TempLevel.m_ID));
        levels.LevelId = 3;
        // The event carries the number after cutting back, and setting the level it already has
        // does not raise it again.
        Assert.Equal([3], raised);

        levels.LevelId = 1;
        levels.WaveId = 9;
        Assert.Equal(3, levels.WaveId);
        Assert.Same(levels.TempWave, levels.CurrentInfoWave);
        // The cursor is on the unsaved wave 3, so deleting just steps back to wave 2 and removes
        // no stored wave.
        levels.DeleteWave();
        Assert.Equal(2, levels.WaveId);
        Assert.Equal(2, levels.Waves.Count);
    }

    [Fact]
    public void Deleting_the_only_wave_leaves_a_new_wave_and_an_empty_level_file()
    {
        assets.WriteResource("LevelInfo/1.json", Level(1, 1));
        var (host, levels) = Load();
        using var _ = host;

        // The cursor cannot go below 1, so it lands on the new wave. The level file stays, with an
        // empty wave list.
        levels.DeleteWave();

        Assert.Equal(1, levels.WaveId);
        Assert.Empty(levels.Waves);
        Assert.Same(levels.TempWave, levels.CurrentInfoWave);
        Assert.Empty(InfoLevel.LoadFromJson(File.ReadAllText(Path.Combine(assets.Path, "Resources/LevelInfo/1.json"))).m_InfoWaves);
    }

    [Fact]
    public void Level_figures_are_read_from_the_editor_texts_and_bad_text_changes_nothing()
    {
        assets.WriteResource("LevelInfo/1.json", Level(1, 1));
        var (host, levels) = Load();
        using var _ = host;

        // The first three texts are gold, shield and damage counts, and the last is bombs. An
        // empty text gives an empty list, not an error.
        Assert.True(levels.SaveLevelStats("250", "", "5,10", "", "12"));
        var level = levels.CurrentInfoLevel;
        Assert.Equal(250, level.m_Gold);
        Assert.Equal([12], level.m_Bomb!);
        Assert.Equal([5, 10], level.m_IncreaseDamage!);
        Assert.Empty(level.m_Shield!);

        using (new CultureScope("de-DE"))
        {
            // The gold text 300 is valid, but the trailing comma in the shield text makes the
            // whole call fail, so gold stays at 250. The German culture, where a comma is the
            // decimal sign, must not make "3," acceptable.
            Assert.False(levels.SaveLevelStats("300", "3,", "", "", ""));
        }
        Assert.Equal(250, levels.CurrentInfoLevel.m_Gold);
        Assert.True(host.Log.Contains("shield kill counts '3,'"));
    }

    [Fact]
    public void Without_level_files_the_campaign_is_empty_and_endless_has_nothing_to_draw()
    {
        // Nothing was written, so loading has to cope with a folder without levels: LastLevel is 0
        // and an endless draw gives null.
        var (host, levels) = Load();
        using var _ = host;

        Assert.Empty(levels.Levels!);
        Assert.Equal(0, levels.LastLevel);
        Assert.Null(levels.EndLessLevel().GetWave(0));
        Assert.True(host.Log.Contains("No Wave Group 4"));
    }
}
