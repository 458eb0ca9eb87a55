/*
 * Checks that EditorConverters turns old-format enemies, placements and levels into current
 * definitions. The constructor writes a one-bug, one-path store into a temporary folder, opens a
 * headless host on it and loads DrovicData. Each test then adds old JSON files, runs a converter
 * and checks the static DrovicData store, the files on disk and the host's log. The failure cases
 * matter as much as the successes: when one input cannot be converted, the files checked here must
 * stay as they were.
 */
using Swarmbreaker.Engine;
using Swarmbreaker.Game.Content;
using Swarmbreaker.Game.Editor;
using Swarmbreaker.Game.Foundation;

namespace Swarmbreaker.Game.Tests.Editor;

public sealed class ConverterTests : IDisposable
{
    private readonly TempFolder assets = new();
    private readonly HeadlessHost host;
    private readonly EnemyDictionary dictionary;

    /// <summary>
    /// Both JSON files have to exist before DrovicData.Load runs. DrovicData is static, so loading
    /// it here gives each test the same starting store: bug 1 on path 0.
    /// </summary>
    public ConverterTests()
    {
        assets.WriteResource("PathData.json", """[{"AirLine": [{"x": 0, "y": 9}, {"x": 3, "y": 5}]}]""");
        assets.WriteResource("BugData.json", """[{"Id": 1, "Hp": 5, "PathId": 0}]""");
        host = TestHosts.Create(assetsDirectory: assets.Path);
        DrovicData.Load(host.Engine);
        dictionary = EnemyDictionary.Load(new Resources(TestHosts.ShippedAssets, host.Log), host.Log);
    }

    public void Dispose()
    {
        // The host goes before the folder it was opened on.
        host.Dispose();
        assets.Dispose();
    }

    /// <summary>
    /// Builds one old enemy whose path is (1, 2) to (3, 5). The bullet is written in quotes;
    /// callers strip them with Replace, so "2" reaches the converter as the number 2.
    /// </summary>
    private static string Enemy(int id, int type, string bullet, string sprite) =>
        $$"""{"m_Id": {{id}}, "m_HP": 40, "m_Speed": 1.5, "m_typeEnemy": {{type}}, "m_TypeBulletEnemy": "{{bullet}}", "m_Sprite": "{{sprite}}", "m_Airline": [{"x": 1, "y": 2}, {"x": 3, "y": 5}]}""";

    [Fact]
    public void Old_enemies_become_definitions_with_their_own_paths()
    {
        assets.WriteResource("EnemyInfo/12.json", Enemy(12, 2, "2", "red_bug").Replace("\"2\"", "2"));
        assets.WriteResource("EnemyInfo/13.json", Enemy(13, 0, "0", "no_such_picture").Replace("\"0\"", "0"));
        Assert.True(EditorConverters.ConvertPath(host.Engine.Resources, dictionary, host.Log));

        var red = DrovicData.BugInfos[12];
        // Type 2 comes out as Bug 3, bullet 2 as "MISSILE" and the red_bug picture as a body
        // number. Hit points and speed carry over unchanged.
        Assert.Equal((3, "MISSILE", (int)EnemyType.RED_BUG, 40, 1.5f), (red.Bug, red.Weapon, red.Body, red.Hp, red.Speed));
        Assert.Equal(["(1, 2)", "(3, 5)"], red.AirLine().Select(p => p.ToString()));
        // An unknown picture does not stop the conversion: the enemy is stored with Body 0 and the
        // name is logged as an error.
        Assert.Equal(0, DrovicData.BugInfos[13].Body);
        Assert.True(host.Log.Contains("no_such_picture", LogType.Error));
        // The converted enemies replace the old store instead of joining it, so bug 1 is gone.
        Assert.False(DrovicData.BugInfos.ContainsKey(1));
        Assert.Contains("\"Id\": 13", File.ReadAllText(Path.Combine(assets.Path, "Resources", "BugData.json")));
    }

    [Fact]
    public void A_broken_old_enemy_leaves_the_store_and_its_files_as_they_were()
    {
        assets.WriteResource("EnemyInfo/12.json", Enemy(12, 2, "2", "red_bug").Replace("\"2\"", "2"));
        // Enemy 12 is valid, so this shows that one unparsable file holds back the good ones as
        // well.
        assets.WriteResource("EnemyInfo/14.json", "{ broken");
        string before = File.ReadAllText(Path.Combine(assets.Path, "Resources", "BugData.json"));
        Assert.False(EditorConverters.ConvertPath(host.Engine.Resources, dictionary, host.Log));
        Assert.Equal([1], DrovicData.BugInfos.Keys);
        Assert.Single(DrovicData.Paths);
        Assert.Equal(before, File.ReadAllText(Path.Combine(assets.Path, "Resources", "BugData.json")));
        Assert.True(host.Log.Contains("EnemyInfo/14.json", LogType.Error));
    }

    /// <summary>
    /// Path 0 ends at (3, 5) and the offset is (1, 2), so the plain case gives (3 - 1, 5 - 2) = (2,
    /// 3). A flip negates the path's end before the offset is taken off: flipX gives -3 - 1 = -4
    /// and flipY gives -5 - 2 = -7.
    /// </summary>
    [Theory]
    [InlineData(false, false, 2.0, 3.0)]
    [InlineData(true, false, -4.0, 3.0)]
    [InlineData(false, true, 2.0, -7.0)]
    public void An_old_placement_spawns_where_its_path_ends_less_its_offset(bool flipX, bool flipY, double x, double y)
    {
        var placement = EditorConverters.Placement(new EnemyInWave { id = 1, flipX = flipX, flipY = flipY, offset = new MyVector2(1, 2), timeDelay = 0.5 }, host.Log)!;
        Assert.Equal((x, y, 0.5f), (placement.SpawnPosition!.x, placement.SpawnPosition.y, placement.TimeDelay));
    }

    [Fact]
    public void Old_levels_are_written_only_when_all_convert()
    {
        const string old = """{"m_ID": 1, "m_InfoWaves": [{"m_targetWave": 2, "m_EnemyInWaves": [{"id": 1, "offset": {"x": 1, "y": 2}}]}]}""";
        assets.WriteResource("LevelInfo/1.json", old);
        // Level 2 names enemy 99, which the store lacks. Level 1 would convert by itself, but its
        // file must still hold the old text after the failed run.
        assets.WriteResource("LevelInfo/2.json", old.Replace("\"m_ID\": 1", "\"m_ID\": 2").Replace("\"id\": 1", "\"id\": 99"));
        assets.WriteResource("LevelInfo2/1.json", """{"m_ID": 1, "m_InfoWaves": [{"m_EndlessGroup": 6}]}""");
        assets.WriteResource("LevelInfo2/2.json", """{"m_ID": 2, "m_InfoWaves": [{"m_EndlessGroup": 1}]}""");
        Assert.False(EditorConverters.ConvertLevel(host.Engine.Resources, host.Log));
        Assert.Equal(old, File.ReadAllText(Path.Combine(assets.Path, "Resources", "LevelInfo", "1.json")));
        Assert.True(host.Log.Contains("names enemy 99", LogType.Error));

        assets.WriteResource("LevelInfo/2.json", old.Replace("\"m_ID\": 1", "\"m_ID\": 2"));
        Assert.True(EditorConverters.ConvertLevel(host.Engine.Resources, host.Log));
        var level = InfoLevel.LoadFromJson(File.ReadAllText(Path.Combine(assets.Path, "Resources", "LevelInfo", "1.json")));
        var wave = level.m_InfoWaves[0];
        Assert.Equal((6, 1), (wave.m_EndlessGroup, wave.m_BugsInWave.Count));
        Assert.Equal("(2, 3)", wave.m_BugsInWave[0].SpawnPosition!.ToString());
    }
}
