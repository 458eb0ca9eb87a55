/*
 * Covers the lucky wheel: the free daily spin, buying spins, a whole turn, the slice geometry, the
 * weighted draw and the loading of its data. Opening the popup may itself grant the day's free
 * spin, so tests set or read the spin count after opening it. A turn draws and grants its reward
 * first and only then moves the wheel, which Host.Step drives frame by frame to the drawn slice.
 * The date and loading tests need no popup and work on a bare host.
 */
using Swarmbreaker.Engine;
using Swarmbreaker.Game.Daily;
using Swarmbreaker.Game.Foundation;
using Swarmbreaker.Game.Tests.Mission;

namespace Swarmbreaker.Game.Tests.Daily;

public sealed class LuckySpinTests : MissionTest
{
    /// <summary>
    /// Shows the popup, which adds the free spin if today's has not been taken.
    /// </summary>
    private static LuckySpineController Wheel(DailyFixture f) => f.Show<LuckySpineController>(Popups.POPUP_LUCKYSPINE);

    [Fact]
    public void One_free_spin_on_the_first_showing_of_each_day()
    {
        using var f = new DailyFixture();
        Assert.False(LuckySpineController.CheckDailySpin(f.Engine));
        var spins = new List<int>();
        // The numbers are days to move before each showing. Moving 0 days adds nothing after the
        // first showing, and a gap of 3 days adds one spin, not three.
        foreach (int days in new[] { 0, 0, 1, 1, 0, 3 })
        {
            f.NextDay(days);
            Wheel(f);
            spins.Add(f.Record.m_TotalSpin);
            // Leaves the wheel, so that the next pass is a new showing and not the one still open.
            f.Screens.Ui.ShowPopup(Popups.POPUP_MAINMENU, false);
            f.Screens.Host.Step();
        }
        Assert.Equal(new[] { 1, 1, 2, 3, 3, 4 }, spins);
        Assert.True(LuckySpineController.CheckDailySpin(f.Engine));
        Assert.Equal(4, f.Stored().m_TotalSpin);
    }

    /// <summary>
    /// A date in the future counts as taken, so setting the clock back doesn't earn another free
    /// spin.
    /// </summary>
    [Theory]
    [InlineData(1, true)]
    [InlineData(0, true)]
    [InlineData(-1, false)]
    public void A_stored_spin_date_today_or_later_counts_as_taken_also_in_the_old_form(int daysFromToday, bool taken)
    {
        using var host = TestHosts.Create();
        var date = host.Engine.WallClock.Now.Date.AddDays(daysFromToday);
        host.Engine.Preferences.SetString(LuckySpineController.DateKey, DateText.Write(date));
        Assert.Equal(taken, LuckySpineController.CheckDailySpin(host.Engine));
        host.Engine.Preferences.SetString(LuckySpineController.DateKey, date.ToString());
        Assert.Equal(taken, LuckySpineController.CheckDailySpin(host.Engine));
        // Text that can't be read as a date counts as no spin taken.
        host.Engine.Preferences.SetString(LuckySpineController.DateKey, "garbage");
        Assert.False(LuckySpineController.CheckDailySpin(host.Engine));
    }

    /// <summary>
    /// The prices sit exactly on the limit: 20 gems buy 10 spins and 10000 coins buy 5, leaving 0.
    /// With one less, the dialog opens and nothing is spent.
    /// </summary>
    [Theory]
    [InlineData(true, 20, 0, 10, 0, false)]
    [InlineData(true, 19, 0, 0, 19, true)]
    [InlineData(false, 0, 10000, 5, 0, false)]
    [InlineData(false, 0, 9999, 0, 9999, true)]
    public void Spins_are_bought_with_20_gems_or_10000_coins(bool gems, int diamonds, int coins, int moreSpins, int moneyLeft, bool dialog)
    {
        using var f = new DailyFixture();
        var wheel = Wheel(f);
        f.Record.m_Diamond = diamonds;
        f.Record.m_Coin = coins;
        // Taken after opening, so the free spin is part of the starting count.
        int spins = f.Record.m_TotalSpin;

        if (gems) wheel.BuySpinWithDiamond();
        else wheel.BuySpinWithGold();

        Assert.Equal(spins + moreSpins, f.Record.m_TotalSpin);
        Assert.Equal(moneyLeft, gems ? f.Record.m_Diamond : f.Record.m_Coin);
        Assert.Equal(dialog, (gems ? wheel.m_Dialog_NotEnoughGem : wheel.m_Dialog_NotEnoughGold)!.ActiveSelf);
        Assert.Equal(!dialog, wheel.m_RewardPanel!.ActiveSelf);
        // Spin packs are not counted toward the daily gem missions.
        Assert.Equal(0, f.Record.m_TotalDiamondUseDaily);
        if (!dialog)
        {
            // The panel names the spins bought, not the new total.
            Assert.Equal(moreSpins.ToString(), wheel.m_RewardPanelText!.Text);
            Assert.Equal(spins + moreSpins, f.Stored().m_TotalSpin);
        }
    }

    [Fact]
    public void Spinning_without_spins_shows_the_dialog_and_changes_nothing()
    {
        using var f = new DailyFixture();
        var wheel = Wheel(f);
        // Removes the free spin that opening the popup granted.
        f.Record.m_TotalSpin = 0;
        int coins = f.Record.m_Coin;
        wheel.Spin();
        Assert.True(wheel.m_Dialog_NotEnoughSpin!.ActiveSelf);
        Assert.False(wheel.Busy);
        Assert.Equal((0, coins, 0), (f.Record.m_TotalSpin, f.Record.m_Coin, f.Record.m_TotalSpinDaily));
    }

    [Fact]
    public void A_turn_grants_and_counts_at_its_start_and_stops_on_the_drawn_slice_after_five_seconds()
    {
        using var f = new DailyFixture();
        var wheel = Wheel(f);
        var container = wheel.m_SpinRewardContainer!;
        Assert.Equal(1, f.Record.m_TotalSpin);
        var before = f.Stored();

        // The second call comes while the wheel is turning. The counts of 1 below show that it
        // starts no second turn.
        wheel.Spin();
        wheel.Spin();

        // Granted, spent and counted before the wheel moves, and all of it saved.
        var stored = f.Stored();
        Assert.Equal(0, stored.m_TotalSpin);
        Assert.Equal(1, stored.m_TotalSpinDaily);
        Assert.Equal(1, stored.m_TotalSpinMade);
        // The reward is random, so the sum of the stocks it could land in is compared instead of a
        // single one.
        Assert.NotEqual(Wealth(before), Wealth(stored));
        Assert.True(wheel.Busy);

        // About halfway. With the 152 steps below it makes 302, just past the 300 that five
        // seconds take at 60 steps a second.
        f.Screens.Host.Step(150);
        Assert.True(wheel.Busy);
        Assert.False(wheel.m_RewardPanel!.ActiveSelf);
        // Mid-turn the slice under the pointer is the one highlighted.
        Assert.Equal(wheel.CalculateReward(), wheel.m_UISpinRewards.FindIndex(s => s.m_SelectGlow!.ActiveSelf));
        f.Screens.Host.Step(152);

        Assert.False(wheel.Busy);
        Assert.True(wheel.m_RewardPanel.ActiveSelf);
        Assert.Equal(wheel.DrawnIndex, wheel.CalculateReward());
        // DrawnIndex is a position on the wheel, which follows Order, so the rewards must be
        // sorted before it is used to look one up.
        Assert.Equal(wheel.m_Data.Rewards.OrderBy(r => r.Order).ElementAt(wheel.DrawnIndex).Amount.ToString(), wheel.m_RewardPanelText!.Text);
        Assert.True(wheel.m_UISpinRewards[wheel.DrawnIndex].m_SelectGlow!.ActiveSelf);
        Assert.Equal(1, wheel.m_UISpinRewards.Count(s => s.m_SelectGlow!.ActiveSelf));
        // The wheel makes several full turns, but the angle it ends with is brought back into one
        // circle.
        Assert.InRange(container.LocalRotation, 0f, 360f);

        static int Wealth(DataUser r) => r.m_Coin + r.m_Diamond + r.m_NormalBox + r.m_RareBox + r.m_Freeze + r.m_Extralife
            + r.m_ModuleSupport1 + r.m_ModuleSupport2 + r.m_ModuleSupport3 + r.m_ModuleSupport4 + r.m_ModuleSupport5 + r.m_ModuleSupport6
            + r.m_ModuleAircraft1 + r.m_ModuleAircraft2 + r.m_ModuleAircraft3 + r.m_ModuleAircraft4;
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void The_stop_angle_stays_inside_the_drawn_slice(int seed)
    {
        using var f = new DailyFixture();
        var wheel = Wheel(f);
        f.Engine.Random.Reseed(seed);
        int n = wheel.m_Data.Rewards.Count;
        // The angle inside a slice is random, so each slice is tried many times to catch a stop
        // beyond its edge.
        for (int draw = 0; draw < 400; draw++)
        {
            int index = draw % n;
            float angle = wheel.StopAngle(index);
            Assert.Equal(index, LuckySpineController.SliceAt(angle, n));
            // 1080 degrees are three full turns, which must leave the same slice under the
            // pointer.
            Assert.Equal(index, LuckySpineController.SliceAt(angle + 1080f, n));
        }
    }

    [Fact]
    public void Draws_follow_the_weights_with_a_seeded_random_source()
    {
        using var f = new DailyFixture();
        var wheel = Wheel(f);
        wheel.m_Data = new LuckySpinData
        {
            Rewards =
            [
                new LuckySpinReward { Type = RewardType.Gold, Amount = 1, Weight = 3, Order = 2 },
                new LuckySpinReward { Type = RewardType.Gem, Amount = 1, Weight = 0, Order = 0 },
                new LuckySpinReward { Type = RewardType.SupportFragment, Amount = 1, Weight = 1, Order = 1 },
            ],
        };
        f.Engine.Random.Reseed(11);
        var counts = new int[3];
        // Each call adds its reward to the record and returns the slice's position in wheel order.
        // With amounts of 1, the stock gained must equal the number of draws.
        for (int i = 0; i < 4000; i++) counts[wheel.DrawAndGrant(f.Record)]++;

        // Wheel order: the gem (weight 0), the drone modules, then the coins.
        Assert.Equal(0, counts[0]);
        // Weight 1 of 4 in all gives about 1000 of 4000 draws, and weight 3 about 3000; the margin
        // of 150 leaves room for chance.
        Assert.InRange(counts[1], 850, 1150);
        Assert.InRange(counts[2], 2850, 3150);
        // DrawAndGrant doesn't save, so the stored coins are still those from before the draws.
        Assert.Equal(counts[2], f.Record.m_Coin - Coins(f));
        // Drone modules are spread over kinds 1 to 6; the seventh must never come from the wheel.
        Assert.Equal(0, f.Record.m_ModuleSupport7);
        Assert.Equal(counts[1], f.Record.m_ModuleSupport1 + f.Record.m_ModuleSupport2 + f.Record.m_ModuleSupport3
            + f.Record.m_ModuleSupport4 + f.Record.m_ModuleSupport5 + f.Record.m_ModuleSupport6);

        // Set directly, without Load, which refuses such a wheel. With weights adding up to 0 the
        // draw falls back to slice 0.
        wheel.m_Data = new LuckySpinData { Rewards = [new LuckySpinReward { Type = RewardType.Gem, Amount = 2, Weight = 0 }] };
        Assert.Equal(0, wheel.DrawAndGrant(f.Record));

        static int Coins(DailyFixture f) => f.Stored().m_Coin;
    }

    /// <summary>
    /// An empty list, a zero total, a negative weight and a value of the wrong type are each
    /// refused, and the default wheel takes their place.
    /// </summary>
    [Theory]
    [InlineData("{\"Rewards\": []}", "Rewards is empty")]
    [InlineData("{\"Rewards\": [{\"Type\": 0, \"Amount\": 5, \"Weight\": 0}]}", "weights add up to 0")]
    [InlineData("{\"Rewards\": [{\"Type\": 0, \"Amount\": 5, \"Weight\": -2}]}", "Rewards[0].Weight")]
    [InlineData("{\"Rewards\": 7}", "LuckySpinData")]
    public void A_wheel_that_cannot_turn_is_refused_when_it_loads(string json, string named)
    {
        using var folder = new TempFolder();
        folder.WriteResource("LuckySpinData.json", json);
        using var host = TestHosts.Create(assetsDirectory: folder.Path);
        var data = LuckySpinData.Load(host.Engine.Resources, host.Engine.Log);
        // Null means that no problem was found, so the wheel returned can turn.
        Assert.Null(LuckySpinData.Problem(data));
        Assert.Equal(LuckySpinData.Default().Rewards.Count, data.Rewards.Count);
        // The reader names a bad member as a warning; the wheel's refusal is the error.
        Assert.True(host.Engine.Log.Contains(named));
        Assert.True(host.Engine.Log.Contains("LuckySpinData", LogType.Error));
    }

    [Fact]
    public void The_shipped_wheel_loads_without_complaint_and_matches_the_slices()
    {
        using var host = TestHosts.Create(assetsDirectory: TestHosts.ShippedAssets);
        var data = LuckySpinData.Load(host.Engine.Resources, host.Engine.Log);
        // Load would also return a usable wheel for a bad file, so the silent log is what shows
        // that the shipped data was accepted.
        Assert.False(host.Engine.Log.Contains("LuckySpinData"));
        Assert.Equal(8, data.Rewards.Count);
    }
}
