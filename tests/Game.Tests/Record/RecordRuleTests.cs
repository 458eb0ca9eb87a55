/*
 * Checks the rules DataUser applies to a record in memory: stars and unlocks, spending, boosters,
 * rewards, upgrade prices and badges, achievements and the daily reset. Tests use a bare DataUser
 * for zero stocks and empty lists, or NewPlayer(4) where aircraft entries must exist; the
 * achievement test goes through Load because it reads the saved file. Tests that read the log
 * create a host first, though the record is not handed it, so the host has to exist before the
 * call that logs. Reward and booster calls pass save: false and stay in memory.
 */
using Swarmbreaker.Engine;
using Swarmbreaker.Game.Foundation;

namespace Swarmbreaker.Game.Tests.Record;

public sealed class RecordRuleTests
{
    [Fact]
    public void A_mission_past_the_star_list_is_appended_as_its_next_element()
    {
        var record = new DataUser { m_ListStar = [3] };

        // The list's length stays the number of missions won, whatever mission number came in.
        Assert.Equal(0, record.SetStar(3, 2, DifficultyMode.NORMAL));
        Assert.Equal([3, 2], record.m_ListStar);
        // Mission 3 came in with one entry stored, so its 2 stars landed at index 1, which is
        // mission 2, and mission 3 still reads 0.
        Assert.Equal(2, record.GetStar(2, DifficultyMode.NORMAL));
        Assert.Equal(0, record.GetStar(3, DifficultyMode.NORMAL));

        // Improving keeps the better result and reports the old one; a worse result changes nothing.
        Assert.Equal(2, record.SetStar(2, 3, DifficultyMode.NORMAL));
        Assert.Equal(3, record.SetStar(2, 1, DifficultyMode.NORMAL));
        Assert.Equal([3, 3], record.m_ListStar);
    }

    /// <summary>
    /// Missions count from 1, so 0 and -3 have no place in the list, and mode 7 has no list.
    /// SetStar answers -1 to keep a refusal apart from 0, which means there was no earlier result.
    /// </summary>
    [Theory]
    [InlineData(0, 2, DifficultyMode.NORMAL)]
    [InlineData(-3, 2, DifficultyMode.NORMAL)]
    [InlineData(1, 2, (DifficultyMode)7)]
    public void A_star_for_no_mission_or_no_mode_is_refused(int mission, int star, DifficultyMode mode)
    {
        var record = new DataUser();
        Assert.Equal(-1, record.SetStar(mission, star, mode));
        Assert.Empty(record.m_ListStar);
        Assert.Equal(0, record.GetStar(mission, mode));
    }

    [Fact]
    public void Winning_a_mode_for_the_first_time_raises_the_unlock_notices()
    {
        var record = new DataUser();
        record.SetStar(1, 3, DifficultyMode.NORMAL);
        Assert.True(record.NewHardModeUnlock);

        // Clearing the notice by hand lets the next win show that a mission already in the list
        // does not raise it again.
        record.NewHardModeUnlock = false;
        record.SetStar(1, 1, DifficultyMode.NORMAL);
        Assert.False(record.NewHardModeUnlock);

        record.SetStar(1, 2, DifficultyMode.HARD);
        Assert.True(record.NewNightmareModeUnlock);
    }

    /// <summary>
    /// The numbers are how many missions are won in normal and in hard mode. Hard mode offers its
    /// next mission only up to the normal count: 5 and 3 give 4, but 5 and 5 stay at 5. No normal
    /// wins give 0, and more hard than normal wins give -1. Normal mode has no lower mode, so 7
    /// gives 8.
    /// </summary>
    [Theory]
    [InlineData(5, 3, DifficultyMode.HARD, 4)]
    [InlineData(5, 5, DifficultyMode.HARD, 5)]
    [InlineData(0, 0, DifficultyMode.HARD, 0)]
    [InlineData(2, 4, DifficultyMode.HARD, -1)]
    [InlineData(7, 0, DifficultyMode.NORMAL, 8)]
    public void The_latest_playable_mission_follows_the_lower_mode(int normal, int hard, DifficultyMode mode, int expected)
    {
        var record = new DataUser { m_ListStar = Enumerable.Repeat(1, normal).ToList(), m_ListStar2 = Enumerable.Repeat(1, hard).ToList() };
        Assert.Equal(expected, record.LastestMissionPlayable(mode));
    }

    [Fact]
    public void Spending_never_takes_a_stock_below_zero()
    {
        using var host = TestHosts.Create();
        var record = new DataUser { m_Coin = 100, m_Diamond = 10 };

        Assert.False(record.SpendGold(101));
        Assert.False(record.SpendGem(11));
        // A negative amount has to be refused because subtracting it would add gems.
        Assert.False(record.SpendGem(-5));
        // Refused spending must also leave the daily gem total at 0; the accepted 10 gems below do
        // count towards it.
        Assert.Equal((100, 10, 0), (record.m_Coin, record.m_Diamond, record.m_TotalDiamondUseDaily));
        Assert.True(host.Log.Contains("Refused to spend 101 coins"));

        // Spending the exact stock is allowed, so the limit is zero left over, not one.
        Assert.True(record.SpendGold(100));
        Assert.True(record.SpendGem(10));
        Assert.Equal((0, 0, 10), (record.m_Coin, record.m_Diamond, record.m_TotalDiamondUseDaily));
    }

    [Fact]
    public void Boosters_are_never_used_below_zero_and_other_values_are_logged()
    {
        using var host = TestHosts.Create();
        var record = new DataUser { m_Bomb = 1 };

        Assert.True(record.UseBooster(Booster.BOMB, save: false));
        Assert.False(record.UseBooster(Booster.BOMB, save: false));
        Assert.Equal(0, record.m_Bomb);

        // An unknown booster reads as -1, which cannot be mistaken for an empty stock of 0.
        Assert.Equal(-1, record.GetBooster((Booster)9));
        Assert.True(host.Log.Contains("9 does not have correlative property", LogType.Error));
    }

    /// <summary>
    /// Each row holds the reward type, its level and a reader for the stock that must grow. The
    /// level picks the stock for support and aircraft fragments, so support level 5 goes to
    /// m_ModuleSupport5; the special aircraft fragment goes to m_ModuleAircraft4 with level 0.
    /// </summary>
    public static TheoryData<RewardType, int, Func<DataUser, int>> Claims => new()
    {
        { RewardType.Gold, 0, u => u.m_Coin },
        { RewardType.Gem, 0, u => u.m_Diamond },
        { RewardType.NormalBox, 0, u => u.m_NormalBox },
        { RewardType.RareBox, 0, u => u.m_RareBox },
        { RewardType.FreezeBooster, 0, u => u.m_Freeze },
        { RewardType.ExtraLife, 0, u => u.m_Extralife },
        { RewardType.SupportFragment, 5, u => u.m_ModuleSupport5 },
        { RewardType.SupportFragment, 7, u => u.m_ModuleSupport7 },
        { RewardType.AirCraftFragment, 3, u => u.m_ModuleAircraft3 },
        { RewardType.SpecialAirCraftFragment, 0, u => u.m_ModuleAircraft4 },
        { RewardType.Spin, 0, u => u.m_TotalSpin },
        { RewardType.ProtectWave, 0, u => u.m_Protection },
        { RewardType.Bomb, 0, u => u.m_Bomb },
        { RewardType.IncreasePower, 0, u => u.m_IncreasePower },
    };

    [Theory]
    [MemberData(nameof(Claims))]
    public void A_reward_adds_to_the_stock_its_type_names(RewardType type, int level, Func<DataUser, int> stock)
    {
        var record = new DataUser();
        record.ClaimReward(new DrovicReward { Type = type, Amount = 4, Level = level }, save: false);
        Assert.Equal(4, stock(record));
        // Only that stock changed.
        Assert.Equal(2, record.ToJson().Split(": 4").Length);
    }

    [Theory]
    [MemberData(nameof(Claims))]
    public void A_reward_stops_at_the_largest_stock_instead_of_wrapping(RewardType type, int level, Func<DataUser, int> stock)
    {
        var record = new DataUser();
        // The first claim leaves room for one more. The second would wrap to -4 in plain int
        // arithmetic, so the sum has to stop at 2147483647.
        var reward = new DrovicReward { Type = type, Amount = int.MaxValue - 1, Level = level };
        record.ClaimReward(reward, save: false);
        record.ClaimReward(reward, save: false);
        Assert.Equal(int.MaxValue, stock(record));
    }

    /// <summary>
    /// Support level 8 lies past the last support stock, aircraft 0 lies before the first aircraft,
    /// and RandomBooster has no stock of its own.
    /// </summary>
    [Theory]
    [InlineData(RewardType.SupportFragment, 8)]
    [InlineData(RewardType.AirCraftFragment, 0)]
    [InlineData(RewardType.RandomBooster, 0)]
    public void A_reward_without_a_stock_adds_nothing_and_is_logged(RewardType type, int level)
    {
        using var host = TestHosts.Create();
        var record = new DataUser();
        var before = record.ToJson();
        record.ClaimReward(new DrovicReward { Type = type, Amount = 4, Level = level }, save: false);
        Assert.Equal(before, record.ToJson());
        Assert.NotEqual(0, host.Log.Count);
    }

    /// <summary>
    /// Aircraft 3 costs 1500 at level 7 but 10 at level 20, because a star level is paid in
    /// modules; the badge test below needs 10 modules at that level too. Aircraft 9 is not in the
    /// table and gets int.MaxValue instead of an exception.
    /// </summary>
    [Theory]
    [InlineData(3, 7, 1500)]
    [InlineData(3, 20, 10)]
    [InlineData(1, 1, 100)]
    [InlineData(4, 11, 3400)]
    [InlineData(9, 11, int.MaxValue)]
    public void Aircraft_upgrade_prices(int plane, int level, int price) =>
        Assert.Equal(price, DataUser.GetPlaneUpgradePrice(plane, level));

    /// <summary>
    /// Price depends on both drone and level: at level 12, support 4 costs 480 and support 5 costs
    /// 600. At level 30 it drops to 15, as the aircraft price drops at level 20.
    /// </summary>
    [Theory]
    [InlineData(4, 12, 480)]
    [InlineData(5, 12, 600)]
    [InlineData(7, 3, 240)]
    [InlineData(6, 30, 15)]
    public void Support_upgrade_prices(int support, int level, int price) =>
        Assert.Equal(price, DataUser.GetSupportUpgradePrice(support, level));

    [Theory]
    [InlineData(SupportWeapon.sp5)]
    [InlineData(SupportWeapon.sp6)]
    [InlineData(SupportWeapon.sp7)]
    public void The_support_badge_reads_the_drone_own_level(SupportWeapon support)
    {
        var record = DataUser.NewPlayer(4);
        // The three levels start at 10 and only the tested one drops to 3, so a badge that read
        // another drone's level would work from a different price. One coin short and the exact
        // price then test both sides of the limit.
        record.m_LevelDoubleMissile = record.m_LevelDefence = record.m_LevelShield = 10;
        SetLevel(record, support, 3);
        int price = DataUser.GetSupportUpgradePrice((int)support, 3);

        record.m_Coin = price - 1;
        Assert.False(record.SupportUpgradable(support));
        record.m_Coin = price;
        Assert.True(record.SupportUpgradable(support));
        Assert.True(record.HaveUpgradeNotify(1, support));
    }

    [Fact]
    public void Upgrade_badges_need_modules_at_star_levels_and_end_at_the_top_level()
    {
        using var host = TestHosts.Create();
        var record = DataUser.NewPlayer(4);
        // Aircraft 2 sits at index 1. Level 20 is paid in modules, so a million coins alone must
        // not light the badge, while 10 modules do.
        record.m_ListDataPlane[1].m_Level = 20;
        record.m_Coin = 1_000_000;
        Assert.False(record.PlaneUpgradable(2));
        record.m_ModuleAircraft2 = 10;
        Assert.True(record.PlaneUpgradable(2));

        record.m_ListDataPlane[1].m_Level = 50;
        record.m_ModuleAircraft2 = 1000;
        Assert.False(record.PlaneUpgradable(2));
        // An aircraft number past the four entries, or no support weapon at all, gives no badge
        // instead of an exception.
        Assert.False(record.PlaneUpgradable(5));
        Assert.False(record.SupportUpgradable(SupportWeapon.NONE));
    }

    [Theory]
    [InlineData(0, 1)]
    [InlineData(-4, 1)]
    [InlineData(51, 50)]
    [InlineData(33, 33)]
    public void A_stored_aircraft_level_is_clamped_to_the_table(int stored, int used)
    {
        using var host = TestHosts.Create();
        var record = DataUser.NewPlayer(4);
        record.m_ListDataPlane[0].m_Level = stored;
        Assert.Equal(used, record.GetPlaneLevel(1));
        // The warning is required when the level was changed and forbidden when it was not, so 33
        // must leave no such line.
        Assert.Equal(stored != used, host.Log.Contains($"level {stored}"));
    }

    [Fact]
    public void Achievements_are_reached_once_and_saved()
    {
        using var folder = new TempFolder();
        using var host = TestHosts.Create(folder.Path);
        var record = DataUser.Load(host.Engine, 4);
        // Six missions pass the five-mission goal, and level 40 on index 3, aircraft 4, reaches
        // the five-star one. The repeated check must add neither again.
        record.m_MissionPassed = 6;
        record.m_ListDataPlane[3].m_Level = 40;

        record.CheckAchivement();
        record.CheckAchivement();

        Assert.Equal([Achievement.Complete5Mission, Achievement.UpgradeRurezUvivodeTo5Star], record.m_ListAchivementCurrent);
        // The test does not call Save, so CheckAchivement must have written the file. The two
        // achievements are stored as the numbers 0 and 18.
        Assert.Contains("\"m_ListAchivementCurrent\": [\n    0,\n    18", File.ReadAllText(record.FilePath!).ReplaceLineEndings("\n"));
    }

    [Fact]
    public void Clearing_the_daily_missions_leaves_the_gem_pack_alone()
    {
        // In the filled record counters are non-zero, flags are true and lists hold entries, so a
        // member that was not cleared shows up.
        var record = RecordFileTests.FilledRecord();
        record.ClearDailyMission();

        Assert.Empty(record.m_ListDailyMission);
        Assert.Equal((0, 0, false, false), (record.m_TotalDiamondUseDaily, record.m_TotalDefeatBossByVuzozazidoDaily, record.m_WatchAdsDaily, record.m_Pickup2OverBulletIn1MissionDaily));
        Assert.True(record.m_DailyGemFor30days);
        // This counter keeps its value although its name ends in Daily, so the name alone does not
        // tell what ClearDailyMission resets.
        Assert.NotEqual(0, record.m_TotalMissionCompleteDaily);
    }

    /// <summary>
    /// Other support weapons fall through without a change, so a new row in the badge test needs
    /// its own case here.
    /// </summary>
    private static void SetLevel(DataUser record, SupportWeapon support, int level)
    {
        switch (support)
        {
            case SupportWeapon.sp5: record.m_LevelDoubleMissile = level; break;
            case SupportWeapon.sp6: record.m_LevelDefence = level; break;
            case SupportWeapon.sp7: record.m_LevelShield = level; break;
        }
    }
}
