/*
 * Pins the record's thresholds by testing its rules at the value that satisfies them and one step
 * below. The achievement and badge tests start from NewRecord, then the Set helpers translate an
 * achievement, aircraft or drone into the field that decides it. Other stocks and levels are
 * chosen so that they cannot produce the expected answer, which makes a read of the wrong field
 * visible. The later tests watch the save file: whether it is written, left alone or not created.
 */
using Swarmbreaker.Game.Foundation;

namespace Swarmbreaker.Game.Tests.Record;

/// <summary>The record's rule tables at their thresholds and one short, and the saves that go with them.</summary>
public sealed class RecordThresholdTests
{
    private const int Plenty = 1_000_000;

    /// <summary>
    /// The number is the counter value that first satisfies the rule, and it can differ from the
    /// one in the name: Complete5Mission needs m_MissionPassed at 6, and the 5-star rows need
    /// aircraft level 40.
    /// </summary>
    public static TheoryData<Achievement, int> Achievements => new()
    {
        { Achievement.Complete5Mission, 6 },
        { Achievement.Defeat500EnemiesByRadorivov, 500 },
        { Achievement.Complete10Mission, 11 },
        { Achievement.Defeat1000EnemiesByRadorivov, 1000 },
        { Achievement.Defeat500EnemiesByVuvadiDevt, 500 },
        { Achievement.Defeat1000EnemiesByVuvadiDevt, 1000 },
        { Achievement.Spin30Times, 30 },
        { Achievement.Defeat500EnemiesByRurezUvivode, 500 },
        { Achievement.Defeat1000EnemiesByRurezUvivode, 1000 },
        { Achievement.Complete20Mission, 21 },
        { Achievement.Collect3Plane, 3 },
        { Achievement.Defeat500EnemiesByVuzozazido, 500 },
        { Achievement.Defeat1000EnemiesByVuzozazido, 1000 },
        { Achievement.Complete40Mission, 41 },
        { Achievement.Collect7Support, 7 },
        { Achievement.ClearAllEnemies40Mission, 40 },
        { Achievement.UpgradeRadorivovTo5Star, 40 },
        { Achievement.UpgradeVuvadiDevTo5Star, 40 },
        { Achievement.UpgradeRurezUvivodeTo5Star, 40 },
        { Achievement.UpgradeVuzozazidoTo5Star, 40 },
    };

    [Theory]
    [MemberData(nameof(Achievements))]
    public void An_achievement_is_reached_at_its_threshold_and_not_one_short(Achievement achievement, int threshold)
    {
        var shortOf = NewRecord();
        SetCounter(shortOf, achievement, threshold - 1);
        shortOf.CheckAchivement();
        Assert.DoesNotContain(achievement, shortOf.m_ListAchivementCurrent);

        var reached = NewRecord();
        SetCounter(reached, achievement, threshold);
        reached.CheckAchivement();
        // Lower thresholds of the same counter are claimed already, so this is the only new one.
        Assert.Equal([achievement], reached.m_ListAchivementCurrent);
    }

    /// <summary>
    /// Yields 4 aircraft × 5 levels × 2 = 40 rows. Level 7 represents the levels paid in coins, and
    /// 10 to 40 are the star levels paid in modules.
    /// </summary>
    public static TheoryData<int, int, bool> AircraftBadges()
    {
        var data = new TheoryData<int, int, bool>();
        foreach (int plane in new[] { 1, 2, 3, 4 })
        {
            foreach (int level in new[] { 7, 10, 20, 30, 40 })
            {
                data.Add(plane, level, true);
                data.Add(plane, level, false);
            }
        }
        return data;
    }

    [Theory]
    [MemberData(nameof(AircraftBadges))]
    public void The_aircraft_badge_needs_exactly_the_price_in_coins_or_at_star_levels_in_its_own_modules(int plane, int level, bool affordable)
    {
        // Four aircraft, so aircraft 4 is the record's last entry.
        var record = NewRecord();
        record.m_ListDataPlane[plane - 1].m_Level = level;
        // The price comes from DataUser itself, so the test checks the comparison and the choice
        // of stock, not the price table. If the price were 50, the two rows would hold 50 and 49.
        int price = DataUser.GetPlaneUpgradePrice(plane, level) - (affordable ? 0 : 1);
        // Filled before the aircraft's own stock is lowered, so an unaffordable row would turn
        // true if another aircraft's modules were read.
        record.m_ModuleAircraft1 = record.m_ModuleAircraft2 = record.m_ModuleAircraft3 = record.m_ModuleAircraft4 = Plenty;
        if (level % 10 == 0)
        {
            record.m_Coin = Plenty;
            SetAircraftModules(record, plane, price);
        }
        else
        {
            // Modules stay plentiful here, so a row one coin short passes only if this level is
            // decided by coins.
            record.m_Coin = price;
        }

        Assert.Equal(affordable, record.PlaneUpgradable(plane));
        Assert.Equal(affordable, record.HaveUpgradeNotify(plane, SupportWeapon.NONE));
    }

    /// <summary>
    /// Yields 7 drones × 5 levels × 2 = 70 rows. The loop needs sp1 to sp7 to be consecutive enum
    /// values in that order.
    /// </summary>
    public static TheoryData<SupportWeapon, int, bool> DroneBadges()
    {
        var data = new TheoryData<SupportWeapon, int, bool>();
        for (var drone = SupportWeapon.sp1; drone <= SupportWeapon.sp7; drone++)
        {
            foreach (int level in new[] { 7, 10, 20, 30, 40 })
            {
                data.Add(drone, level, true);
                data.Add(drone, level, false);
            }
        }
        return data;
    }

    [Theory]
    [MemberData(nameof(DroneBadges))]
    public void The_drone_badge_needs_exactly_the_price_in_coins_or_at_star_levels_in_its_own_modules(SupportWeapon drone, int level, bool affordable)
    {
        // The other drones stay at level 1, cheap in coins, so reading another drone's level or stock shows.
        var record = NewRecord();
        SetDroneLevel(record, drone, level);
        int price = DataUser.GetSupportUpgradePrice((int)drone, level) - (affordable ? 0 : 1);
        // Fills the seven stocks first, because the star-level branch then overwrites this drone's
        // own. In the reverse order the shortage of one module would be lost.
        for (var other = SupportWeapon.sp1; other <= SupportWeapon.sp7; other++) SetDroneModules(record, other, Plenty);
        if (level % 10 == 0)
        {
            record.m_Coin = Plenty;
            SetDroneModules(record, drone, price);
        }
        else
        {
            record.m_Coin = price;
        }
        // The aircraft side is out of reach: level 10 without modules.
        record.m_ListDataPlane[0].m_Level = 10;
        record.m_ModuleAircraft1 = 0;

        Assert.Equal(affordable, record.SupportUpgradable(drone));
        Assert.Equal(affordable, record.HaveUpgradeNotify(1, drone));
    }

    [Fact]
    public void A_drone_at_the_top_level_has_no_badge_whatever_the_stock()
    {
        var record = NewRecord();
        record.m_Coin = Plenty;
        for (var drone = SupportWeapon.sp1; drone <= SupportWeapon.sp7; drone++)
        {
            SetDroneModules(record, drone, Plenty);
            // Coins and modules are ample, so only the level of 50 can cause the refusal.
            SetDroneLevel(record, drone, 50);
        }
        for (var drone = SupportWeapon.sp1; drone <= SupportWeapon.sp7; drone++) Assert.False(record.SupportUpgradable(drone), drone.ToString());
    }

    [Theory]
    [InlineData(true, false, true)]
    [InlineData(false, true, true)]
    [InlineData(false, false, false)]
    public void The_upgrade_notice_shows_when_either_side_alone_can_be_upgraded(bool aircraft, bool drone, bool expected)
    {
        var record = NewRecord();
        record.m_Coin = 0;
        // Level 10 and 20 cost modules only, so each side is decided by its own stock.
        record.m_ListDataPlane[1].m_Level = 10;
        // Five modules are enough for aircraft 2 at level 10 and four are not. For sp4, whose
        // level is m_LevelMissile, ten are enough at level 20 and nine are not.
        record.m_ModuleAircraft2 = aircraft ? 5 : 4;
        record.m_LevelMissile = 20;
        record.m_ModuleSupport4 = drone ? 10 : 9;

        Assert.Equal(expected, record.HaveUpgradeNotify(2, SupportWeapon.sp4));
    }

    [Fact]
    public void A_lower_endless_wave_after_a_higher_one_keeps_the_best_of_today_and_of_ever()
    {
        // Starts with a best of 12 and nothing passed today. Wave 8 raises only today's count, 5
        // changes neither, 14 raises both and 13 leaves them at 14.
        var record = new DataUser { m_BestEndlessWave = 12 };
        record.SetEndlessWavePass(8);
        Assert.Equal((8, 12), (record.m_TodayEndlessWavePassed, record.m_BestEndlessWave));
        record.SetEndlessWavePass(5);
        Assert.Equal((8, 12), (record.m_TodayEndlessWavePassed, record.m_BestEndlessWave));
        record.SetEndlessWavePass(14);
        record.SetEndlessWavePass(13);
        Assert.Equal((14, 14), (record.m_TodayEndlessWavePassed, record.m_BestEndlessWave));
    }

    [Fact]
    public void Endless_rewards_with_nothing_to_grant_write_nothing()
    {
        using var folder = new TempFolder();
        using var host = TestHosts.Create(folder.Path);
        var record = DataUser.Load(host.Engine, 4);
        var config = new EndlessMissionConfig();
        for (int p = 0; p < 7; p++) config.RandomRewards.Add(new EndlessWaveReward { Rewards = [new DrovicReward { Type = RewardType.Gold, Amount = 10 }] });
        // Runs before the claimed count is set, since a day change inside GetEndlessRewards would
        // start that count over. Wave 4 has earned 4 / 5 = 0 rewards. Wave 25 has earned five, but
        // the pack holds just one and it is already claimed.
        record.CheckLastDay();
        record.m_TodayRewardClaimed = 1;
        // The missing file is the probe: a save would create it again.
        File.Delete(record.FilePath!);

        Assert.Empty(record.GetEndlessRewards(4, config));
        Assert.Empty(record.GetEndlessRewards(25, config));
        Assert.False(File.Exists(record.FilePath));
    }

    [Fact]
    public void A_claim_with_saving_writes_the_file_and_one_without_does_not()
    {
        using var folder = new TempFolder();
        using var host = TestHosts.Create(folder.Path);
        var record = DataUser.Load(host.Engine, 4);
        string path = record.FilePath!;

        // The gems are added in memory only, so the file still says 0. The next claim saves the
        // whole record, which is why the 3 gems arrive along with the 40 coins.
        record.ClaimReward(new DrovicReward { Type = RewardType.Gem, Amount = 3 }, save: false);
        Assert.Equal(0, DataUser.LoadFromJson(File.ReadAllText(path)).m_Diamond);
        record.ClaimReward(new DrovicReward { Type = RewardType.Gold, Amount = 40 }, save: true);
        var saved = DataUser.LoadFromJson(File.ReadAllText(path));
        Assert.Equal((40, 3), (saved.m_Coin, saved.m_Diamond));
    }

    [Fact]
    public void A_record_loaded_by_an_engine_without_a_data_folder_stays_in_memory()
    {
        // A save without a folder could end up in the working directory under the bare file name.
        // Noting whether such a file existed beforehand keeps a leftover from failing the test.
        string stray = Path.Combine(Directory.GetCurrentDirectory(), DataUser.FileName);
        bool strayBefore = File.Exists(stray);
        using var host = TestHosts.Create(dataDirectory: null);
        var record = DataUser.Load(host.Engine, 2);
        Assert.True(record.IsNewRecord);
        Assert.Null(record.FilePath);

        record.m_Coin = 70;
        record.Save();
        record.ClaimReward(new DrovicReward { Type = RewardType.Gem, Amount = 1 }, save: true);
        record.CheckAchivement();

        Assert.Equal((70, 1, 2), (record.m_Coin, record.m_Diamond, record.m_ListDataPlane.Count));
        Assert.Equal(strayBefore, File.Exists(stray));
        Assert.Equal(0, host.Log.Count);
    }

    /// <summary>
    /// Zeroes the mission and aircraft counters of a new player with four aircraft, so that an
    /// achievement is reached only through what the test sets.
    /// </summary>
    private static DataUser NewRecord()
    {
        var record = DataUser.NewPlayer(4);
        record.m_MissionPassed = 0;
        record.m_TotalPlane = 0;
        return record;
    }

    /// <summary>
    /// Sets the field that decides the achievement and marks lower achievements of the same counter
    /// as claimed. CheckAchivement would otherwise list those too, and the exact comparison in the
    /// test would fail. An achievement without a case leaves the record unchanged.
    /// </summary>
    private static void SetCounter(DataUser record, Achievement achievement, int value)
    {
        switch (achievement)
        {
            case Achievement.Complete5Mission or Achievement.Complete10Mission or Achievement.Complete20Mission or Achievement.Complete40Mission:
                // Missions passed reach every lower mission threshold too; those are claimed already.
                record.m_MissionPassed = value;
                foreach (var lower in new[] { (Achievement.Complete5Mission, 6), (Achievement.Complete10Mission, 11), (Achievement.Complete20Mission, 21) })
                {
                    // For Complete20Mission at 21, the entries 6 and 11 lie below and are claimed,
                    // while its own is skipped. For Complete10Mission at 10, only 6 is claimed.
                    if (lower.Item1 != achievement && lower.Item2 < value) record.m_ListAchievementPassed.Add(lower.Item1);
                }
                break;
            case Achievement.Defeat500EnemiesByRadorivov or Achievement.Defeat1000EnemiesByRadorivov:
                record.m_TotalEnemyDeadByRadorivov = value;
                ClaimLowerKills(record, achievement, Achievement.Defeat500EnemiesByRadorivov, value);
                break;
            case Achievement.Defeat500EnemiesByVuvadiDevt or Achievement.Defeat1000EnemiesByVuvadiDevt:
                record.m_TotalEnemyDeadByVuvadiDevt = value;
                ClaimLowerKills(record, achievement, Achievement.Defeat500EnemiesByVuvadiDevt, value);
                break;
            case Achievement.Defeat500EnemiesByRurezUvivode or Achievement.Defeat1000EnemiesByRurezUvivode:
                record.m_TotalEnemyDeadByRurezUvivode = value;
                ClaimLowerKills(record, achievement, Achievement.Defeat500EnemiesByRurezUvivode, value);
                break;
            case Achievement.Defeat500EnemiesByVuzozazido or Achievement.Defeat1000EnemiesByVuzozazido:
                record.m_TotalEnemyDeadByVuzozazido = value;
                ClaimLowerKills(record, achievement, Achievement.Defeat500EnemiesByVuzozazido, value);
                break;
            case Achievement.Spin30Times: record.m_TotalSpinMade = value; break;
            case Achievement.Collect3Plane: record.m_TotalPlane = value; break;
            case Achievement.Collect7Support: record.m_TotalSupportUnlock = value; break;
            case Achievement.ClearAllEnemies40Mission: record.m_TotalMissionPerfect = value; break;
            case Achievement.UpgradeRadorivovTo5Star: record.m_ListDataPlane[0].m_Level = value; break;
            case Achievement.UpgradeVuvadiDevTo5Star: record.m_ListDataPlane[1].m_Level = value; break;
            // The position in the aircraft list counts here: Vuzozazido is the third entry and
            // RurezUvivode the fourth, the reverse of their order in the Achievements rows.
            case Achievement.UpgradeVuzozazidoTo5Star: record.m_ListDataPlane[2].m_Level = value; break;
            case Achievement.UpgradeRurezUvivodeTo5Star: record.m_ListDataPlane[3].m_Level = value; break;
        }
    }

    /// <summary>
    /// Does nothing for the 500 achievement itself. For the 1000 one, both tested values, 999 and
    /// 1000, have passed 500, so the lower one is marked as claimed.
    /// </summary>
    private static void ClaimLowerKills(DataUser record, Achievement achievement, Achievement fiveHundred, int value)
    {
        if (achievement != fiveHundred && value >= 500) record.m_ListAchievementPassed.Add(fiveHundred);
    }

    /// <summary>
    /// Replaces the stock rather than adding to it, which lets the badge test fill the stocks first
    /// and lower one afterwards. A number outside 1 to 4 changes nothing.
    /// </summary>
    private static void SetAircraftModules(DataUser record, int plane, int modules)
    {
        switch (plane)
        {
            case 1: record.m_ModuleAircraft1 = modules; break;
            case 2: record.m_ModuleAircraft2 = modules; break;
            case 3: record.m_ModuleAircraft3 = modules; break;
            case 4: record.m_ModuleAircraft4 = modules; break;
        }
    }

    /// <summary>
    /// Holds the pairing of drones and level fields, since the field names do not carry the sp
    /// number. A wrong pair would raise a different drone from the one the test asks about.
    /// </summary>
    private static void SetDroneLevel(DataUser record, SupportWeapon drone, int level)
    {
        switch (drone)
        {
            case SupportWeapon.sp1: record.m_LevelCanonWeapon = level; break;
            case SupportWeapon.sp2: record.m_LevelDoubleCanon = level; break;
            case SupportWeapon.sp3: record.m_LevelBomberShooter = level; break;
            case SupportWeapon.sp4: record.m_LevelMissile = level; break;
            case SupportWeapon.sp5: record.m_LevelDoubleMissile = level; break;
            case SupportWeapon.sp6: record.m_LevelDefence = level; break;
            case SupportWeapon.sp7: record.m_LevelShield = level; break;
        }
    }

    /// <summary>
    /// Must agree with SetDroneLevel on which drone is meant, or a price would be compared with
    /// another drone's stock.
    /// </summary>
    private static void SetDroneModules(DataUser record, SupportWeapon drone, int modules)
    {
        switch (drone)
        {
            case SupportWeapon.sp1: record.m_ModuleSupport1 = modules; break;
            case SupportWeapon.sp2: record.m_ModuleSupport2 = modules; break;
            case SupportWeapon.sp3: record.m_ModuleSupport3 = modules; break;
            case SupportWeapon.sp4: record.m_ModuleSupport4 = modules; break;
            case SupportWeapon.sp5: record.m_ModuleSupport5 = modules; break;
            case SupportWeapon.sp6: record.m_ModuleSupport6 = modules; break;
            case SupportWeapon.sp7: record.m_ModuleSupport7 = modules; break;
        }
    }
}
