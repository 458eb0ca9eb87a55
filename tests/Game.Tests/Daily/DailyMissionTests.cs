/*
 * Exercises the daily missions from the draw at a day change to the claim in the popup. Most tests
 * build a DailyFixture and call CheckDailyMission first, so that the fixed first-day list exists.
 * They then move the clock with NextDay or set counters directly on f.Record, and look at the
 * result there, in f.Stored() for what was saved, and in the rows of the shown popup.
 * CheckDailyMission does two jobs that the tests rely on: it draws a new list when the day has
 * changed, and it returns whether a mission is ready to claim.
 */
using Swarmbreaker.Engine;
using Swarmbreaker.Game.Daily;
using Swarmbreaker.Game.Foundation;
using Swarmbreaker.Game.Mission;
using Swarmbreaker.Game.Tests.Mission;

namespace Swarmbreaker.Game.Tests.Daily;

public sealed class DailyMissionTests : MissionTest
{
    /// <summary>
    /// Read anew at each use, so it follows the current Instance. The tests touch it after building
    /// their fixture.
    /// </summary>
    private static UIDailyMissionController Missions => UIDailyMissionController.Instance!;

    /// <summary>
    /// Runs over twenty days because the draw is random: one day could miss a duplicate or an
    /// out-of-range mission by luck.
    /// </summary>
    [Fact]
    public void The_first_run_gets_the_fixed_six_and_a_new_day_draws_the_ad_mission_and_five_distinct_ones()
    {
        using var f = new DailyFixture();
        Missions.CheckDailyMission();
        Assert.Equal(DailyMissionTable.FirstDay, f.Record.m_ListDailyMission);

        for (int day = 1; day <= 20; day++)
        {
            // The counter, the ad flag and the passed list are all made non-empty, so the checks
            // below prove that the day change reset them.
            f.Record.m_TotalEnemyDieDaily = 900;
            f.Record.m_WatchAdsDaily = true;
            f.Record.m_ListDailyMissionPassed.Add(TypeDailyMission.Defeat500Enemies);
            f.NextDay();

            // The 900 kills above would complete a kill mission; false shows that yesterday's
            // progress was dropped before readiness was judged.
            Assert.False(Missions.CheckDailyMission());

            var list = f.Record.m_ListDailyMission;
            Assert.Equal(6, list.Count);
            // Slot 0 is fixed to the ad mission, so the distinctness and range checks skip it and
            // cover the five drawn slots.
            Assert.Equal(TypeDailyMission.WatchVideoAds, list[0]);
            Assert.Equal(5, list.Skip(1).Distinct().Count());
            Assert.All(list.Skip(1), m => Assert.InRange((int)m, 1, 28));
            Assert.Empty(f.Record.m_ListDailyMissionPassed);
            Assert.Equal(0, f.Record.m_TotalEnemyDieDaily);
            Assert.False(f.Record.m_WatchAdsDaily);
            Assert.Equal(list, f.Stored().m_ListDailyMission);
        }
        // After twenty changes the stored text has to name the last day, not the first.
        Assert.Equal(DateText.Write(f.Engine.WallClock.Now.Date), f.Engine.Preferences.GetString(UIDailyMissionController.DateKey));
    }

    [Fact]
    public void The_same_day_keeps_its_missions_and_an_old_form_date_is_still_read()
    {
        using var f = new DailyFixture();
        Missions.CheckDailyMission();
        // Moves past the fixed first-day list, so the list being kept is a random one and a second
        // draw would very likely show.
        f.NextDay();
        Missions.CheckDailyMission();
        var drawn = f.Record.m_ListDailyMission.ToList();
        // Rewrites today's date with plain ToString, which depends on the culture, in place of the
        // DateText form.
        f.Engine.Preferences.SetString(UIDailyMissionController.DateKey, f.Engine.WallClock.Now.Date.ToString());
        Missions.CheckDailyMission();
        Assert.Equal(drawn, f.Record.m_ListDailyMission);
    }

    [Fact]
    public void A_new_day_draws_its_missions_once_and_saves_them_once()
    {
        using var f = new DailyFixture();
        Missions.CheckDailyMission();
        var yesterday = f.Record.m_ListDailyMission.ToList();
        f.NextDay();
        // Reseeded right before the check, so the draw starts from a known state and can be
        // replayed below.
        f.Engine.Random.Reseed(11);
        Missions.CheckDailyMission();
        // ToList takes a copy. The record's own list is cleared further down, which would
        // otherwise empty this one too.
        var drawn = f.Record.m_ListDailyMission.ToList();

        // One save: the file kept aside by it is the record from before the day change.
        Assert.Equal(drawn, f.Stored().m_ListDailyMission);
        var kept = DataUser.LoadFromJson(File.ReadAllText(f.Record.FilePath + ".bak"));
        Assert.Equal(yesterday, kept.m_ListDailyMission);

        // One draw: a single draw from the same seed gives the same missions.
        f.Record.m_ListDailyMission.Clear();
        f.Engine.Random.Reseed(11);
        // Draws straight into the cleared list without looking at the date. Had the check above
        // drawn twice, its second draw would have started further along the seeded sequence and
        // given other missions.
        Missions.GetDailyMission();
        Assert.Equal(drawn, f.Record.m_ListDailyMission);

        // Both stored forms of the day are written.
        var now = f.Engine.WallClock.Now;
        Assert.Equal(LocalDays.DayNumber(now), f.Dates.DailyMissionChecker.GetLastDate());
        Assert.Equal(DateText.Write(now.Date), f.Engine.Preferences.GetString(UIDailyMissionController.DateKey));
    }

    // A file holding only the date text (no day checker): the text decides whether the day is new.
    [Theory]
    [InlineData(0, false)]
    [InlineData(-1, true)]
    [InlineData(null, true)]
    public void Without_a_day_checker_the_stored_date_text_decides(int? daysFromToday, bool drawn)
    {
        using var f = new DailyFixture();
        Missions.CheckDailyMission();
        var prefs = f.Engine.Preferences;
        // Leaves the date text as the one stored trace of the day.
        prefs.DeleteKey(f.Dates.DailyMissionChecker.Key);
        var today = f.Engine.WallClock.Now.Date;
        // Null stands for text that can't be read as a date; that counts as a new day, just as
        // yesterday's date does.
        prefs.SetString(UIDailyMissionController.DateKey, daysFromToday is { } d ? DateText.Write(today.AddDays(d)) : "garbage");
        // A marker value: 7 survives if the day is unchanged, and becomes 0 if a new day is
        // started.
        f.Record.m_TotalEnemyDieDaily = 7;

        Missions.CheckDailyMission();

        Assert.Equal(drawn ? 0 : 7, f.Record.m_TotalEnemyDieDaily);
        Assert.Equal(drawn, !f.Record.m_ListDailyMission.SequenceEqual(DailyMissionTable.FirstDay));
        // The checker's key comes back when a day change is handled. With today's text nothing is
        // written, so the key stays absent.
        Assert.Equal(drawn, prefs.HasKey(f.Dates.DailyMissionChecker.Key));
    }

    // Every member a new day can draw, with the record's counter or flag at its target.
    [Theory]
    [InlineData(1, "m_TotalEnemyDieDaily", 501)]
    [InlineData(2, "m_TotalEnemyDieDaily", 1001)]
    [InlineData(3, "m_TotalUpgradePlaneDaily", 1)]
    [InlineData(4, "m_TotalUpgradePlaneDaily", 2)]
    [InlineData(5, "m_TotalUpgradePlaneDaily", 3)]
    [InlineData(6, "m_TotalUpgradeSupportDaily", 1)]
    [InlineData(7, "m_TotalUpgradeSupportDaily", 2)]
    [InlineData(8, "m_TotalUpgradeSupportDaily", 3)]
    [InlineData(9, "m_Pickup2PowerupIn1MissionDaily", true)]
    [InlineData(10, "m_Pickup3PowerupIn1MissionDaily", true)]
    [InlineData(11, "m_Pickup4PowerupIn1MissionDaily", true)]
    [InlineData(12, "m_Pickup2ShieldIn1MissionDaily", true)]
    [InlineData(13, "m_Pickup2OverBulletIn1MissionDaily", true)]
    [InlineData(14, "m_TotalRevive", 1)]
    [InlineData(15, "m_TotalBossterUseDaily", 1)]
    [InlineData(16, "m_TotalBossterUseDaily", 2)]
    [InlineData(17, "m_TotalDiamondUseDaily", 5)]
    [InlineData(18, "m_TotalDiamondUseDaily", 10)]
    [InlineData(19, "m_TotalOpenFreebox", 1)]
    [InlineData(20, "m_TotalOpenFreebox", 2)]
    [InlineData(21, "m_TotalOpenFreebox", 3)]
    [InlineData(22, "m_TotalOpenFreebox", 4)]
    [InlineData(23, "m_TotalOpenFreebox", 5)]
    [InlineData(24, "m_TotalOpenNormalbox", 1)]
    [InlineData(25, "m_TotalSpinDaily", 2)]
    [InlineData(26, "m_TotalSpinDaily", 3)]
    [InlineData(27, "m_TotalSpinDaily", 5)]
    [InlineData(28, "m_TotalCoinCollectDaily", 300)]
    public void Every_member_that_can_be_drawn_is_completed_by_its_counter(int mission, string field, object value)
    {
        // A bare record is enough, since the table row judges completion from the record alone,
        // with no popup or clock.
        var record = new DataUser();
        var row = DailyMissionTable.Find((TypeDailyMission)mission)!;
        // DrawnBelow is an exclusive upper bound, so the highest mission that can be drawn is
        // DrawnBelow - 1.
        Assert.InRange(mission, 1, DailyMissionTable.DrawnBelow - 1);
        Assert.False(row.Complete(record));
        // The field is looked up by name at run time: renaming a counter in DataUser still
        // compiles but makes this line throw until the test data is changed too.
        typeof(DataUser).GetField(field)!.SetValue(record, value);
        Assert.True(row.Complete(record));
        if (value is int n)
        {
            // One below the given value must not complete. For mission 1 that is 501 against 500
            // kills; for mission 3 it is 1 against 0 upgrades. Flags have no such step and skip
            // this.
            typeof(DataUser).GetField(field)!.SetValue(record, n - 1);
            Assert.False(row.Complete(record));
        }
    }

    /// <summary>
    /// The kill target itself is not enough. At 500 the row reads 500/500 but still shows the Go
    /// button; at 501 the text stays capped at 500/500 and the Get button appears.
    /// </summary>
    [Theory]
    [InlineData(500, "500/500", false)]
    [InlineData(501, "500/500", true)]
    [InlineData(120, "120/500", false)]
    public void The_kill_mission_needs_more_than_its_target(int kills, string progress, bool ready)
    {
        using var f = new DailyFixture();
        Missions.CheckDailyMission();
        f.Record.m_TotalEnemyDieDaily = kills;
        var screen = f.Show<UIDailyMissionController>(Popups.POPUP_DAILYMISSION);
        // Row 1 of the fixed first-day list; the next line guards that position.
        var row = screen.gos[1];
        Assert.Equal(TypeDailyMission.Defeat500Enemies, row.m_DailyMission);
        Assert.Equal(progress, row.m_LableProgress!.Text);
        Assert.Equal(ready, row.m_GameObjectButtonGet!.ActiveSelf);
        Assert.Equal(!ready, row.m_GameObjectButtonGo!.ActiveSelf);
        // On an unchanged day the return value must agree with the row's Get button.
        Assert.Equal(ready, Missions.CheckDailyMission());
    }

    [Fact]
    public void A_ready_mission_is_claimed_once_and_the_claim_is_saved()
    {
        using var f = new DailyFixture();
        Missions.CheckDailyMission();
        f.Record.m_TotalUpgradePlaneDaily = 1;
        var screen = f.Show<UIDailyMissionController>(Popups.POPUP_DAILYMISSION);
        // Row 3 of the first-day list is the single plane upgrade, already complete through the
        // counter set above.
        var row = screen.gos[3];
        int coins = f.Record.m_Coin;

        // Claimed twice in a row, as a double tap would; the totals below leave room for one
        // reward of 500.
        row.OnGetGift();
        row.OnGetGift();

        Assert.Equal(coins + 500, f.Record.m_Coin);
        Assert.Equal(coins + 500, f.Stored().m_Coin);
        Assert.Contains(TypeDailyMission.UpgradePlane1Times, f.Stored().m_ListDailyMissionPassed);
        Assert.True(row.m_GameObjectComplete!.ActiveSelf);
        Assert.True(screen.m_PanelReward!.ActiveSelf);
        Assert.Equal("500", screen.m_LableAmountRewardPanelReward!.Text);
        Assert.Equal((coins + 500).ToString(), screen.m_LableCoin!.Text);
        // A claimed mission no longer counts as ready, although its counter is still at the
        // target.
        Assert.False(Missions.CheckDailyMission());
    }

    [Fact]
    public void The_ad_missions_caption_fits_its_button_on_one_line()
    {
        using var f = new DailyFixture();
        var screen = f.Show<UIDailyMissionController>(Popups.POPUP_DAILYMISSION);
        // Two frames are stepped before the line count is read. A caption too wide for the button
        // would wrap and give 2.
        f.Screens.Host.Step(2);
        var caption = screen.gos[0].m_buttonGo!.GetComponentInChildren<Swarmbreaker.Engine.Label>()!;
        Assert.Equal("Watch ad", caption.Text);
        Assert.Equal(1, caption.Layout.LineCount);
    }

    [Fact]
    public void The_watched_video_makes_the_ad_mission_claimable_for_three_gems_and_the_badge_ignores_it()
    {
        using var f = new DailyFixture();
        Missions.CheckDailyMission();
        var screen = f.Show<UIDailyMissionController>(Popups.POPUP_DAILYMISSION);
        var ad = screen.gos[0];
        Assert.True(ad.m_GameObjectButtonGo!.ActiveSelf);
        Assert.Equal("Watch ad", ad.m_buttonGo!.GetComponentInChildren<Swarmbreaker.Engine.Label>()!.Text);

        // Says which reward the video was watched for; it is set before the callback runs.
        GameController.AdsReward = AdsReward.DAILYMISSION;
        ad.OnAdsWatched();
        Assert.True(ad.m_GameObjectButtonGet!.ActiveSelf);
        // The ad mission is claimable here, yet the check stays false: it is left out of the ready
        // signal.
        Assert.False(Missions.CheckDailyMission());
        int gems = f.Record.m_Diamond;

        ad.OnGetGift();
        ad.OnGetGift();

        Assert.Equal(gems + 3, f.Record.m_Diamond);
        Assert.True(ad.m_GameObjectComplete!.ActiveSelf);
        // Claiming clears the flag again, so the flag alone can't tell whether today's ad mission
        // was done.
        Assert.False(f.Record.m_WatchAdsDaily);
    }

    /// <summary>
    /// The callback arrives on a row that was destroyed with its popup. It must update the record
    /// without touching the row's objects.
    /// </summary>
    [Fact]
    public void A_video_that_ends_after_its_row_is_gone_still_counts_and_leaves_the_row_alone()
    {
        using var f = new DailyFixture();
        Missions.CheckDailyMission();
        var screen = f.Show<UIDailyMissionController>(Popups.POPUP_DAILYMISSION);
        var ad = screen.gos[0];
        screen.OnClose();
        // Destruction takes effect with the next frame, so a step is needed before the row counts
        // as gone.
        f.Screens.Host.Step();
        Assert.True(ad.IsDestroyed);

        GameController.AdsReward = AdsReward.DAILYMISSION;
        ad.OnAdsWatched();

        Assert.True(f.Record.m_WatchAdsDaily);
        // The mission is already in the passed list here, though OnGetGift was never called.
        Assert.Contains(TypeDailyMission.WatchVideoAds, f.Record.m_ListDailyMissionPassed);
    }

    [Fact]
    public void Rows_of_a_showing_left_through_a_go_button_do_not_pile_up()
    {
        using var f = new DailyFixture();
        Missions.CheckDailyMission();
        var screen = f.Show<UIDailyMissionController>(Popups.POPUP_DAILYMISSION);
        // Leaves through the row's own button instead of OnClose, so the popup's rows must be
        // cleaned up on this path as well.
        screen.gos[1].OnGoToWorldmap();
        f.Screens.Host.Step();
        Assert.True(f.Screens.Shown(Popups.POPUP_WORLDMAP));

        f.Show<UIDailyMissionController>(Popups.POPUP_DAILYMISSION);
        f.Screens.Host.Step();

        // Both the controller's list and the children of the content object are counted: rows
        // dropped from one but left in the other would give 12.
        Assert.Equal(6, screen.gos.Count);
        Assert.Equal(6, screen.m_TfContent!.ChildCount);
    }

    [Fact]
    public void The_countdown_shows_the_time_left_to_local_midnight()
    {
        // 59 seconds before midnight, so hours and minutes must show as zeros with two digits.
        var late = new DateTime(2026, 3, 7, 23, 59, 1, DateTimeKind.Local);
        using var f = new DailyFixture(now: late);
        var screen = f.Show<UIDailyMissionController>(Popups.POPUP_DAILYMISSION);
        Assert.Equal("Reset in 00:00:59", screen.m_LableTime!.Text);
        Assert.Equal("01:00:00", UIDailyMissionController.TimeToMidnight(new DateTime(2026, 3, 7, 23, 0, 0)));
    }
}
