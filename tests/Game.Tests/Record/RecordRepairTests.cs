/*
 * Checks what DataUser.Load makes of a file with one member of the wrong type or out of range, and
 * of a file it cannot open. Most tests start from the record built by Played: WriteWith swaps one
 * member's raw JSON and writes the file, Load runs through a host on the same folder, and the test
 * compares the loaded record, the log and the copies found by Originals. Played differs from a new
 * player's record, so a repair that reset more than the damaged member would show.
 */
using System.Text.Json.Nodes;
using Swarmbreaker.Engine;
using Swarmbreaker.Game.Foundation;

namespace Swarmbreaker.Game.Tests.Record;

/// <summary>A stored record with bad or impossible members, or one that cannot be opened.</summary>
public sealed class RecordRepairTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test case, so every row starts in its own
    /// empty folder. Dispose runs after the test method has returned, when its hosts are already
    /// closed.
    /// </summary>
    private readonly TempFolder folder = new();

    public void Dispose() => folder.Dispose();

    private string RecordPath => folder.File(DataUser.FileName);

    private static DataUser Played()
    {
        var record = DataUser.NewPlayer(4);
        record.m_Coin = 500;
        record.m_Diamond = 40;
        record.m_MissionPassed = 12;
        record.m_CurrentPlane = 2;
        record.m_Support = SupportWeapon.sp3;
        record.m_ListStar.AddRange([3, 2, 1]);
        // Index 1 is aircraft 2, since aircraft numbers start at 1. The entry exists only because
        // NewPlayer(4) filled the list.
        record.m_ListDataPlane[1].m_Level = 17;
        record.NewHardModeUnlock = true;
        return record;
    }

    /// <summary>The played record's file with one member's value replaced by raw JSON.</summary>
    private string WriteWith(string member, string rawValue)
    {
        // Editing the JSON tree, not the typed record, allows values the field could not hold,
        // such as text in m_Coin. A misspelled member name would add a key instead of replacing
        // one.
        var node = JsonNode.Parse(Played().ToJson())!.AsObject();
        node[member] = JsonNode.Parse(rawValue);
        var text = node.ToJsonString();
        File.WriteAllText(RecordPath, text);
        return text;
    }

    /// <summary>
    /// Copies kept by a repair carry ".original-", unlike the ".corrupt-" files of a record that
    /// could not be read at all.
    /// </summary>
    private string[] Originals() => Directory.GetFiles(folder.Path, DataUser.FileName + ".original-*");

    /// <summary>
    /// Each row holds the member, its raw JSON and the replacement as the log words it. 2147483648
    /// is one more than an int can hold, and 1.5 is a number but not a whole one.
    /// </summary>
    public static TheoryData<string, string, string> BadMembers => new()
    {
        { "m_Coin", "2147483648", "0" },
        { "m_Coin", "\"lots\"", "0" },
        { "m_Diamond", "1.5", "0" },
        { "m_ListStar", "\"abc\"", "an empty list" },
        { "m_ListDataPlane", "[1,2]", "an empty list" },
        { "NewHardModeUnlock", "3", "false" },
        { "m_Support", "{}", "NONE" },
    };

    [Theory]
    [MemberData(nameof(BadMembers))]
    public void One_bad_member_gets_its_default_and_every_other_member_is_kept(string member, string raw, string replacement)
    {
        WriteWith(member, raw);
        using var host = TestHosts.Create(folder.Path);

        var loaded = DataUser.Load(host.Engine, 4);

        Assert.False(loaded.IsNewRecord);
        var expected = Played();
        // The expected default comes from a bare DataUser, not from NewPlayer, so a damaged member
        // falls back to its field default.
        typeof(DataUser).GetField(member)!.SetValue(expected, typeof(DataUser).GetField(member)!.GetValue(new DataUser()));
        if (member == "m_ListDataPlane")
        {
            // The game refills missing aircraft entries; the record itself keeps the default.
            expected.m_ListDataPlane.Clear();
        }
        // Comparing the whole JSON checks the repaired member and all the untouched ones at once.
        Assert.Equal(expected.ToJson(), loaded.ToJson());
        var line = Assert.Single(host.Log.Snapshot(), e => e.Message.Contains(member, StringComparison.Ordinal) && e.Type == LogType.Warning);
        Assert.Contains(raw, line.Message);
        Assert.Contains("using " + replacement, line.Message);
    }

    [Fact]
    public void The_untouched_original_is_kept_aside_once_and_the_repaired_record_written()
    {
        var original = WriteWith("m_Coin", "\"lots\"");
        using (var host = TestHosts.Create(folder.Path)) DataUser.Load(host.Engine, 4);

        Assert.Equal(original, File.ReadAllText(Assert.Single(Originals())));
        // Save is not called, so Load alone must leave a readable file here, with the undamaged 40
        // diamonds still in it.
        Assert.Equal(40, DataUser.LoadFromJson(File.ReadAllText(RecordPath)).m_Diamond);

        using var again = TestHosts.Create(folder.Path);
        var reloaded = DataUser.Load(again.Engine, 4);
        // An empty log on the second load shows that the stored record needs no further repair,
        // and so no second copy is made.
        Assert.Equal(0, again.Log.Count);
        Assert.Single(Originals());
        Assert.Equal(12, reloaded.m_MissionPassed);
    }

    /// <summary>
    /// Each row holds the member, its raw JSON, a piece of the warning and the exact JSON expected
    /// afterwards. Plain numbers move to the nearer end of their range: mission 100000 becomes 50
    /// and -3 becomes 1. Lists whose position carries meaning keep their length, so stars [3, 7,
    /// -1] become [3, 3, 0] and a null aircraft entry becomes level 1. Lists of identifiers drop
    /// the bad entry, so [1, 9] becomes [1]. The trailing comma in a fragment stops 1 from matching
    /// 12.
    /// </summary>
    public static TheoryData<string, string, string, string> ImpossibleValues => new()
    {
        { "m_Coin", "-5", "0", "\"m_Coin\": 0," },
        { "m_Diamond", "-1", "0", "\"m_Diamond\": 0," },
        { "m_MissionPassed", "-3", "1", "\"m_MissionPassed\": 1," },
        { "m_MissionPassed", "100000", "50", "\"m_MissionPassed\": 50," },
        { "m_CurrentPlane", "0", "1", "\"m_CurrentPlane\": 1," },
        { "m_CurrentPlane", "-5", "1", "\"m_CurrentPlane\": 1," },
        { "m_Support", "999", "NONE", "\"m_Support\": 0," },
        { "m_LevelShield", "75", "50", "\"m_LevelShield\": 50," },
        { "m_DayGift", "31", "30", "\"m_DayGift\": 30," },
        { "m_ListStar", "[3, 7, -1]", "3", "\"m_ListStar\": [\n    3,\n    3,\n    0\n  ]" },
        { "m_ListMyAircraft", "[1, 9]", "left out", "\"m_ListMyAircraft\": [\n    1\n  ]" },
        { "m_ListAchievementPassed", "[6, 99]", "left out", "\"m_ListAchievementPassed\": [\n    6\n  ]" },
        // Aircraft 1 and 4 are the ends of the range: both stay.
        { "m_ListMyAircraft", "[0, 1, 4, 5]", "left out", "\"m_ListMyAircraft\": [\n    1,\n    4\n  ]" },
        { "m_LevelBomberShooter", "51", "50", "\"m_LevelBomberShooter\": 50," },
        { "m_LevelCanonWeapon", "-1", "0", "\"m_LevelCanonWeapon\": 0," },
        { "m_LevelDefence", "99", "50", "\"m_LevelDefence\": 50," },
        { "m_LevelDoubleCanon", "-7", "0", "\"m_LevelDoubleCanon\": 0," },
        { "m_LevelDoubleMissile", "51", "50", "\"m_LevelDoubleMissile\": 50," },
        { "m_LevelMissile", "1000", "50", "\"m_LevelMissile\": 50," },
        { "m_LevelShield", "-2", "0", "\"m_LevelShield\": 0," },
        { "m_TotalPlane", "5", "4", "\"m_TotalPlane\": 4," },
        { "m_TotalPlane", "-1", "0", "\"m_TotalPlane\": 0," },
        { "m_EndlessRewardPack", "7", "6", "\"m_EndlessRewardPack\": 6," },
        { "m_EndlessRewardPack", "-1", "0", "\"m_EndlessRewardPack\": 0," },
        { "m_ListStar2", "[4, 2, -1]", "3", "\"m_ListStar2\": [\n    3,\n    2,\n    0\n  ]" },
        { "m_ListStar3", "[-5, 9]", "0", "\"m_ListStar3\": [\n    0,\n    3\n  ]" },
        { "m_ListAchivementCurrent", "[99, 1]", "left out", "\"m_ListAchivementCurrent\": [\n    1\n  ]" },
        { "m_ListMySupportWeapon", "[3, 42]", "left out", "\"m_ListMySupportWeapon\": [\n    3\n  ]" },
        { "m_ListDailyMission", "[36, 2]", "left out", "\"m_ListDailyMission\": [\n    2\n  ]" },
        { "m_ListDailyMissionPassed", "[-1, 0]", "left out", "\"m_ListDailyMissionPassed\": [\n    0\n  ]" },
        { "m_ListDataPlane", "[{\"m_Level\": 0}, {\"m_Level\": 99}]", "using 50", "\"m_ListDataPlane\": [\n    {\n      \"m_Level\": 1\n    },\n    {\n      \"m_Level\": 50\n    }\n  ]" },
        { "m_ListDataPlane", "[null, {\"m_Level\": 3}]", "level 1", "\"m_ListDataPlane\": [\n    {\n      \"m_Level\": 1\n    },\n    {\n      \"m_Level\": 3\n    }\n  ]" },
    };

    [Theory]
    [MemberData(nameof(ImpossibleValues))]
    public void Impossible_values_are_brought_into_range_naming_member_value_and_replacement(string member, string raw, string replacement, string stored)
    {
        WriteWith(member, raw);
        using var host = TestHosts.Create(folder.Path);

        var loaded = DataUser.Load(host.Engine, 4);

        // The fragments use bare line feeds, so Windows line endings are normalised before the
        // search.
        Assert.Contains(stored, loaded.ToJson().Replace("\r\n", "\n", StringComparison.Ordinal));
        Assert.Contains(host.Log.Snapshot(), e => e.Type == LogType.Warning
            && e.Message.Contains(member, StringComparison.Ordinal)
            && e.Message.Contains(replacement, StringComparison.Ordinal));
        // The 500 coins come from Played and show that the repair left other members alone; the
        // m_Coin rows damage that very value.
        if (member != "m_Coin") Assert.Equal(500, loaded.m_Coin);
        Assert.Single(Originals());
    }

    [Fact]
    public void The_mission_cap_is_the_number_of_shipped_campaign_missions()
    {
        // Adding or removing a level file fails this test until CampaignMissions follows, and the
        // row that expects m_MissionPassed to be cut to 50 depends on the same cap.
        var levels = Directory.GetFiles(Path.Combine(TestHosts.ShippedAssets, "Resources", "LevelInfo"), "*.json");
        Assert.Equal(DataUser.CampaignMissions, levels.Length);
    }

    [Fact]
    public void A_record_that_cannot_be_opened_is_left_alone_and_the_run_plays_on_a_record_in_memory()
    {
        File.WriteAllText(RecordPath, Played().ToJson());
        var before = File.ReadAllBytes(RecordPath);
        using var host = TestHosts.Create(folder.Path);
        // Passed to Load in place of the normal file read, this raises the access error without
        // touching real file permissions.
        string Denied(string path) => throw new UnauthorizedAccessException($"Access to the path '{path}' is denied.");

        var record = DataUser.Load(host.Engine, 4, Denied);
        record.m_Coin = 9;
        // Save is called on purpose: the file's bytes must stay the same, and no temporary, backup
        // or kept-aside file may appear beside it.
        record.Save();

        Assert.Equal(before, File.ReadAllBytes(RecordPath));
        Assert.Equal([DataUser.FileName], Directory.GetFiles(folder.Path).Select(Path.GetFileName));
        Assert.Contains(host.Log.Snapshot(), e => e.Type == LogType.Error && e.Message.Contains(RecordPath, StringComparison.Ordinal)
            && e.Message.Contains("denied", StringComparison.Ordinal) && e.Message.Contains("does not save", StringComparison.Ordinal));
        // Played has aircraft 2 selected, so 1 shows that the run plays on a fresh record and not
        // on the stored one.
        Assert.Equal(1, record.m_CurrentPlane);
    }
}
