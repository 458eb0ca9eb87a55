/*
 * These tests follow the lucky wheel from its data to the player's stock, and the day rules from
 * the clock to the files on disk. Wheel tests open the popup on a DailyFixture, step the host
 * through a whole turn, and compare the slice under the pointer, the reward panel and the change
 * in stock. Stock, Grown and Kind work together to find which single counter a spin raised. Day
 * tests run DateTimeController against a temporary folder, so that a second host can read what the
 * first one left.
 */
using System.Text.Json.Nodes;
using Swarmbreaker.Engine;
using Swarmbreaker.Game.Daily;
using Swarmbreaker.Game.Foundation;
using Swarmbreaker.Game.Tests.Mission;

namespace Swarmbreaker.Game.Tests.Daily;

/// <summary>What the player sees of the lucky wheel and what the day rules keep on disk.</summary>
public sealed class WheelAndDayRulesTests : MissionTest
{
    /// <summary>
    /// This makes 302 steps. It has to cover the whole turn, because the tests read the slice and
    /// the stock straight after stepping and expect the wheel to be idle.
    /// </summary>
    private const int TurnFrames = 5 * 60 + 2;

    private static LuckySpineController Wheel(DailyFixture f) => f.Show<LuckySpineController>(Popups.POPUP_LUCKYSPINE);

    /// <summary>
    /// The position of a reward in the data list need not be its slice. Sorting by Order gives a
    /// list whose index is the slice index used by DrawnIndex, CalculateReward and m_UISpinRewards.
    /// </summary>
    private static List<LuckySpinReward> InWheelOrder(LuckySpineController wheel) => wheel.m_Data.Rewards.OrderBy(r => r.Order).ToList();

    /// <summary>The record's stock of each kind a slice can grant, by name.</summary>
    private static Dictionary<string, int> Stock(DataUser r) => new()
    {
        ["coins"] = r.m_Coin,
        ["gems"] = r.m_Diamond,
        ["normal boxes"] = r.m_NormalBox,
        ["rare boxes"] = r.m_RareBox,
        ["freeze"] = r.m_Freeze,
        ["extra life"] = r.m_Extralife,
        ["sp1"] = r.m_ModuleSupport1,
        ["sp2"] = r.m_ModuleSupport2,
        ["sp3"] = r.m_ModuleSupport3,
        ["sp4"] = r.m_ModuleSupport4,
        ["sp5"] = r.m_ModuleSupport5,
        ["sp6"] = r.m_ModuleSupport6,
        ["sp7"] = r.m_ModuleSupport7,
        ["plane1"] = r.m_ModuleAircraft1,
        ["plane2"] = r.m_ModuleAircraft2,
        ["plane3"] = r.m_ModuleAircraft3,
        ["plane4"] = r.m_ModuleAircraft4,
    };

    /// <summary>
    /// A kind is listed whenever its count differs, so a loss would show up as well as a gain. Both
    /// dictionaries must come from Stock, since a key missing from the first one throws.
    /// </summary>
    private static List<string> Grown(Dictionary<string, int> before, Dictionary<string, int> after) =>
        after.Where(kv => kv.Value != before[kv.Key]).Select(kv => kv.Key).ToList();

    /// <summary>
    /// The result is a prefix, not always a full stock name. A support fragment may raise any of
    /// sp1 to sp7, so "sp" matches them all, while the special aircraft fragment must raise plane4.
    /// Types not listed fall through to "plane", so a new reward type needs its own case here.
    /// </summary>
    private static string Kind(RewardType type) => type switch
    {
        RewardType.Gold => "coins",
        RewardType.Gem => "gems",
        RewardType.NormalBox => "normal boxes",
        RewardType.RareBox => "rare boxes",
        RewardType.FreezeBooster => "freeze",
        RewardType.ExtraLife => "extra life",
        RewardType.SpecialAirCraftFragment => "plane4",
        RewardType.SupportFragment => "sp",
        _ => "plane",
    };

    [Fact]
    public void After_its_start_slice_i_shows_the_ith_reward_and_stands_i_slices_back()
    {
        using var f = new DailyFixture();
        var wheel = Wheel(f);
        var order = InWheelOrder(wheel);
        int n = order.Count;

        Assert.Equal(n, wheel.m_UISpinRewards.Count);
        for (int i = 0; i < n; i++)
        {
            Assert.Same(order[i], wheel.m_UISpinRewards[i].m_Input);
            // Slices are laid out in the negative direction. With eight slices, for example, slice
            // 3 stands at -3 * 360 / 8 = -135 degrees. The last argument compares to three
            // decimals.
            Assert.Equal(-i * 360f / n, wheel.m_UISpinRewards[i].Transform.LocalRotation, 3);
        }
    }

    /// <summary>
    /// Eight slices are 45 degrees wide and centred on their angle, so the border next to slice 0
    /// lies at 22.5: -20 is still slice 0 and -25 is already slice 7. Whole turns drop out: -450 is
    /// -90, two slices back from 0, which is slice 6, and 405 is 45, which is slice 1.
    /// </summary>
    [Theory]
    [InlineData(-45f, 7)]
    [InlineData(-20f, 0)]
    [InlineData(-25f, 7)]
    [InlineData(-450f, 6)]
    [InlineData(-1080f, 0)]
    [InlineData(405f, 1)]
    public void The_slice_under_the_pointer_at_any_angle_negative_ones_included(float angle, int slice) =>
        Assert.Equal(slice, LuckySpineController.SliceAt(angle, 8));

    [Fact]
    public void Two_spins_in_a_row_each_stop_on_the_slice_they_granted()
    {
        using var f = new DailyFixture();
        var wheel = Wheel(f);
        // Two spins in stock cover both rounds of the loop, so neither has to be bought.
        f.Record.m_TotalSpin = 2;
        var order = InWheelOrder(wheel);

        for (int spin = 0; spin < 2; spin++)
        {
            // The stock is read before Spin, so the comparison holds at whatever point of the turn
            // the reward is granted.
            var before = Stock(f.Record);
            wheel.Spin();
            f.Screens.Host.Step(TurnFrames);

            Assert.False(wheel.Busy);
            int under = wheel.CalculateReward();
            Assert.Equal(wheel.DrawnIndex, under);
            // Assert.Single both demands that exactly one counter changed and returns its name,
            // which the next line matches against the type of the slice under the pointer.
            var grown = Assert.Single(Grown(before, Stock(f.Record)));
            Assert.StartsWith(Kind(order[under].Type), grown);
            Assert.True(wheel.m_UISpinRewards[under].m_SelectGlow!.ActiveSelf);
            wheel.CloseRewardPanel();
            // A second spin starts from wherever the first left the wheel.
            if (spin == 0) f.Engine.Random.Reseed(99);
        }
    }

    public static TheoryData<RewardType, string, bool> Pictures => new()
    {
        // slice type, the panel's picture ("*" is the number of the drone or aircraft whose modules grew), bought spin
        { RewardType.Gold, "pickups/gold_bag", false },
        { RewardType.Gem, "ui/icon_gem", true },
        { RewardType.NormalBox, "ui/box_1", false },
        { RewardType.RareBox, "ui/box_2", true },
        { RewardType.FreezeBooster, "ui/booster_freeze", false },
        { RewardType.ExtraLife, "ui/booster_extra_life", true },
        { RewardType.SpecialAirCraftFragment, "aircraft/plane4", false },
        { RewardType.SupportFragment, "drones/sp*", false },
        { RewardType.SupportFragment, "drones/sp*", true },
        { RewardType.AirCraftFragment, "aircraft/plane*", true },
    };

    [Theory]
    [MemberData(nameof(Pictures))]
    public void The_reward_panel_shows_what_the_spin_granted(RewardType type, string picture, bool bought)
    {
        using var f = new DailyFixture();
        var wheel = Wheel(f);
        // Only slice 3 can be drawn, and it holds the type under test.
        var rewards = InWheelOrder(wheel).Select(r => new LuckySpinReward { Type = r.Type, Amount = r.Amount, Level = r.Level, Weight = 0, Order = r.Order }).ToList();
        rewards[3] = new LuckySpinReward { Type = type, Amount = 2, Level = 0, Weight = 1, Order = rewards[3].Order };
        wheel.m_Data = new LuckySpinData { Rewards = rewards };
        // The wheel has already been shown with its usual rewards, so it must be refreshed after
        // its data is replaced.
        wheel.RefreshSpin();
        if (bought)
        {
            f.Record.m_TotalSpin = 0;
            // The player has no spins and exactly the price of one, so the purchase has to work
            // when the gems just suffice.
            f.Record.m_Diamond = LuckySpineController.GemPrice;
            wheel.BuySpinWithDiamond();
            Assert.Equal("ui/icon_spin", wheel.m_RewardPanelImage!.SpriteName);
            // Buying opens the same panel with the spin icon. It is closed so that the asserts
            // after the spin see a panel opened by the spin itself.
            wheel.CloseRewardPanel();
        }
        // The snapshot comes after the purchase; taken earlier, the gems paid would count as a
        // second changed kind and break Assert.Single.
        var before = Stock(f.Record);

        wheel.Spin();
        f.Screens.Host.Step(TurnFrames);

        Assert.Equal(3, wheel.CalculateReward());
        Assert.True(wheel.m_RewardPanel!.ActiveSelf);
        var grown = Assert.Single(Grown(before, Stock(f.Record)));
        Assert.Equal(2, Stock(f.Record)[grown] - before[grown]);
        // The last character of the stock name replaces the star: if "sp3" grew, "drones/sp*"
        // becomes "drones/sp3". This works because the drone and aircraft numbers have one digit.
        // Pictures without a star stay as they are.
        string expected = picture.Replace("*", grown[^1..]);
        Assert.Equal(expected, wheel.m_RewardPanelImage!.SpriteName);
        Assert.Equal("2", wheel.m_RewardPanelText!.Text);
    }

    [Fact]
    public void The_days_free_spin_is_on_disk_in_the_record_and_the_preferences_after_the_first_showing()
    {
        using var f = new DailyFixture();
        // The count is read before the popup opens, because showing the wheel is what grants the
        // free spin.
        int spins = f.Record.m_TotalSpin;
        Wheel(f);

        Assert.Equal(spins + 1, f.Stored().m_TotalSpin);
        var prefs = JsonNode.Parse(File.ReadAllText(f.Engine.Preferences.FilePath!))!;
        string? stored = (string?)prefs["strings"]?[LuckySpineController.DateKey];
        Assert.NotNull(stored);
        Assert.True(DateText.TryRead(stored, out var day));
        // Only the calendar day is compared, so the time of day in the stored text does not
        // matter.
        Assert.Equal(f.Engine.WallClock.Now.Date, day.Date);
    }

    [Fact]
    public void An_ended_30_day_gem_pack_stays_ended_after_the_record_is_read_again()
    {
        using var folder = new TempFolder();
        // The first host lives in its own block and is disposed before the second one opens the
        // same folder, so the second can only know what was written to disk.
        using (var host = TestHosts.Create(dataDirectory: folder.Path))
        {
            var record = DataUser.Load(host.Engine, 1);
            record.m_DailyGemFor30days = true;
            record.m_DayStartDailyGemPack = DateText.Write(host.Engine.WallClock.Now.Date);
            // This is the last time the test itself saves the record. The ended state read back
            // further down must therefore have been saved by the code under test.
            record.Save();
            var days = new DateTimeController(host.Engine, () => record);
            Assert.True(days.DailyGem30DaysReceivable());
            // Checking marks today's gems as taken, and the preferences are then saved so that the
            // mark reaches the file too.
            days.DailyGem30DaysChecker.Check();
            host.Engine.Preferences.Save();
            ((ManualWallClock)host.Engine.WallClock).Advance(TimeSpan.FromDays(31));
            Assert.False(days.DailyGem30DaysReceivable());
        }

        // The new host's clock starts 31 days after noon of the test day, in step with the time
        // that passed in the first host.
        using var next = TestHosts.Create(dataDirectory: folder.Path, now: TestHosts.Noon.AddDays(31));
        var reread = DataUser.Load(next.Engine, 1);
        Assert.False(reread.m_DailyGemFor30days);
        Assert.Equal("", reread.m_DayStartDailyGemPack);
        var again = new DateTimeController(next.Engine, () => reread);
        ((ManualWallClock)next.Engine.WallClock).Advance(TimeSpan.FromDays(1));
        // One more day passes so that a fresh day alone is shown not to bring the pack back.
        Assert.False(again.DailyGem30DaysReceivable());
    }

    [Fact]
    public void The_day_checkers_read_their_marks_from_a_file_written_with_their_stored_names()
    {
        using var folder = new TempFolder();
        int today;
        using (var probe = TestHosts.Create())
        {
            // Day numbers depend on the test clock, so a short-lived host supplies today's number
            // before the file is written.
            today = LocalDays.DayNumber(probe.Engine.WallClock.Now);
        }
        // Written by hand, as an earlier version of the game left it: a rename of any key would lose these marks.
        File.WriteAllText(Path.Combine(folder.Path, PreferenceStore.FileName), $$"""
            { "ints": {
                "MultiOfferChecker": {{today}}, "MultiOfferCheckerStartDate": {{today - 1}},
                "DailyGiftChecker": {{today}}, "DailyGiftCheckerStartDate": {{today - 2}},
                "DailyGem30DaysChecker": {{today}}, "DailyGem30DaysCheckerStartDate": {{today - 3}},
                "SuperSaleChecker": {{today}}, "SuperSaleCheckerStartDate": {{today - 4}}
            } }
            """);
        using var host = TestHosts.Create(dataDirectory: folder.Path);
        // There is no record here, so the dates can only come from the preferences file.
        var days = new DateTimeController(host.Engine, () => null);

        var checkers = new[] { days.MultiOfferChecker, days.DailyGiftChecker, days.DailyGem30DaysChecker, days.SuperSaleChecker };
        Assert.Equal([today, today, today, today], checkers.Select(c => c.GetLastDate()));
        // Each checker was given a different start day, from one to four days back. If two keys
        // were swapped, the sequence 1, 2, 3, 4 would come out in another order.
        Assert.Equal([1, 2, 3, 4], checkers.Select(c => c.DaysFromStartDate()));
        Assert.False(days.TodayDailyGiftReceivable());
        Assert.False(days.SuperSaleShowable());
    }
}
