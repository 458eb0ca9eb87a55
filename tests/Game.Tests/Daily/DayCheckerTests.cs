/*
 * Checks the day checkers and the offers that DateTimeController builds on them. A checker keeps
 * two day numbers in the preferences, the last marked day and the start day, and is unmarked when
 * the last mark is not today. The offers combine that mark with the days since the start, or with
 * a start date kept in the user's record. Time moves only when a test advances the manual clock,
 * and the function passed to the controller supplies the record, or null where none is needed.
 */
using Swarmbreaker.Engine;
using Swarmbreaker.Game.Foundation;
using Swarmbreaker.Game.Mission;

namespace Swarmbreaker.Game.Tests.Daily;

public sealed class DayCheckerTests
{
    /// <summary>
    /// The cast depends on TestHosts giving its hosts a manual clock; with another clock type it
    /// would throw.
    /// </summary>
    private static ManualWallClock Clock(HeadlessHost host) => (ManualWallClock)host.Engine.WallClock;

    /// <summary>
    /// A day number is a plain int, so expected days can be written as day0 + 2.
    /// </summary>
    private static int Today(HeadlessHost host) => LocalDays.DayNumber(host.Engine.WallClock.Now);

    [Fact]
    public void A_checker_marks_its_first_day_as_the_start_and_later_days_only_as_marked()
    {
        using var host = TestHosts.Create();
        var days = new DateTimeController(host.Engine, () => null);
        var checker = days.DailyMissionChecker;
        int day0 = Today(host);

        Assert.True(checker.IsUnChecked());
        Assert.Equal(0, checker.GetLastDate());
        // With no start stored the start counts as 0, so the distance is today's whole day number.
        Assert.Equal(day0, checker.DaysFromStartDate());

        checker.Check();
        Assert.False(checker.IsUnChecked());
        // The two values live under the checker's name and that name followed by StartDate.
        // Changing either key would lose the marks players already have.
        Assert.Equal(day0, host.Engine.Preferences.GetInt("DailyMissionChecker"));
        Assert.Equal(day0, host.Engine.Preferences.GetInt("DailyMissionCheckerStartDate"));

        Clock(host).Advance(TimeSpan.FromDays(2));
        Assert.True(checker.IsUnChecked());
        checker.Check();
        // The second mark moves the last date but leaves the start alone, which gives the distance
        // of 2 below.
        Assert.Equal(day0 + 2, checker.GetLastDate());
        Assert.Equal(2, checker.DaysFromStartDate());

        // Takes the mark off today, so the same day counts as unmarked again.
        checker.Back1Day();
        Assert.True(checker.IsUnChecked());
        Assert.Same(checker, days.DailyMissionChecker);
    }

    /// <summary>
    /// Three days on, three days off, counted from the first ask. Day 7 is 7 % 6 = 1, so offered;
    /// day 10 is 10 % 6 = 4, so not. With a showing count of 0, 2 or 4 the offer stays off
    /// throughout.
    /// </summary>
    [Theory]
    [InlineData(1, new[] { true, true, true, false, false, false, true, true, true, false, false, false, true })]
    [InlineData(3, new[] { true, true, true, false, false, false, true, true, true, false, false, false, true })]
    [InlineData(0, new[] { false, false, false, false, false, false, false, false, false, false, false, false, false })]
    [InlineData(2, new[] { false, false, false, false, false, false, false, false, false, false, false, false, false })]
    [InlineData(4, new[] { false, false, false, false, false, false, false, false, false, false, false, false, false })]
    public void The_multi_offer_runs_in_six_day_cycles_at_the_stores_first_and_third_showing(int shown, bool[] answers)
    {
        using var host = TestHosts.Create();
        var days = new DateTimeController(host.Engine, () => null) { StoreShowedTimes = () => shown };
        for (int day = 0; day < answers.Length; day++)
        {
            Assert.True(answers[day] == days.MultiOfferReceivable(), $"day {day}");
            // Asking must not use up the offer or shift the cycle, so a second ask on the same day
            // gets the same answer.
            Assert.True(answers[day] == days.MultiOfferReceivable(), $"day {day}, asked again");
            Clock(host).Advance(TimeSpan.FromDays(1));
        }
    }

    [Fact]
    public void The_multi_offer_is_not_offered_without_a_store_popup_or_once_marked_today()
    {
        using var host = TestHosts.Create();
        var days = new DateTimeController(host.Engine, () => null);
        Assert.False(days.MultiOfferReceivable());
        // A count of 1 on the first day would allow the offer, so the mark is what turns it down
        // below.
        days.StoreShowedTimes = () => 1;
        days.MultiOfferChecker.Check();
        Assert.False(days.MultiOfferReceivable());
    }

    /// <summary>
    /// The first ask fixes the start day. Distances 0, 2 and 4 are shown, 1 and 3 are not.
    /// </summary>
    [Fact]
    public void The_play_mode_popup_shows_every_second_day_from_the_first_ask_while_unmarked()
    {
        using var host = TestHosts.Create();
        var days = new DateTimeController(host.Engine, () => null);
        var answers = new List<bool>();
        for (int day = 0; day < 5; day++)
        {
            answers.Add(days.PlayModeShowable());
            Clock(host).Advance(TimeSpan.FromDays(1));
        }
        Assert.Equal(new[] { true, false, true, false, true }, answers);
        days.PlayModeChecker.Check();
        Assert.False(days.PlayModeShowable());
    }

    [Fact]
    public void The_30_day_gem_pack_paid_daily_is_offered_for_30_days_and_then_ends_saved()
    {
        using var folder = new TempFolder();
        using var host = TestHosts.Create(dataDirectory: folder.Path);
        var record = DataUser.Load(host.Engine, 1);
        record.m_DailyGemFor30days = true;
        record.m_DayStartDailyGemPack = DateText.Write(host.Engine.WallClock.Now.Date);
        var days = new DateTimeController(host.Engine, () => record);

        int offered = 0;
        // The loop ends when the pack does: it pays at distances 0 to 29 from the start, and the
        // ask at distance 30 ends it.
        while (days.DailyGem30DaysReceivable())
        {
            offered++;
            // Marks today as paid, which blocks a second payment until the clock moves on.
            days.DailyGem30DaysChecker.Check();
            Assert.False(days.DailyGem30DaysReceivable());
            Clock(host).Advance(TimeSpan.FromDays(1));
        }

        Assert.Equal(30, offered);
        Assert.False(record.m_DailyGemFor30days);
        Assert.Equal("", record.m_DayStartDailyGemPack);
        // The test never saves the record itself, so a cleared flag after reloading shows that
        // ending the pack saved it.
        Assert.False(DataUser.Load(host.Engine, 1).m_DailyGemFor30days);
    }

    /// <summary>
    /// Days are counted by the calendar, not by payments. One payment followed by a 29-day break
    /// still pays; after 30 days the pack is over, although it paid once.
    /// </summary>
    [Theory]
    [InlineData(1, true)]
    [InlineData(29, true)]
    [InlineData(30, false)]
    [InlineData(31, false)]
    [InlineData(60, false)]
    public void After_a_break_the_30_day_gem_pack_counts_its_days_to_today(int daysLater, bool offered)
    {
        using var host = TestHosts.Create();
        var record = new DataUser { m_DailyGemFor30days = true, m_DayStartDailyGemPack = DateText.Write(host.Engine.WallClock.Now.Date) };
        var days = new DateTimeController(host.Engine, () => record);
        Assert.True(days.DailyGem30DaysReceivable());
        days.DailyGem30DaysChecker.Check();

        Clock(host).Advance(TimeSpan.FromDays(daysLater));

        Assert.Equal(offered, days.DailyGem30DaysReceivable());
        // The refused ask also clears the flag, so the pack can't come back on a later day.
        Assert.Equal(offered, record.m_DailyGemFor30days);
        // Once ended it stays ended.
        Clock(host).Advance(TimeSpan.FromDays(1));
        if (!offered) Assert.False(days.DailyGem30DaysReceivable());
    }

    [Fact]
    public void A_start_day_set_before_the_first_mark_is_kept_by_it()
    {
        using var host = TestHosts.Create();
        var days = new DateTimeController(host.Engine, () => null);
        int day0 = Today(host);
        // This first ask stores the start day without marking the checker.
        Assert.True(days.PlayModeShowable());

        // Not shown on its first day; shown two days later, which marks the checker for the first time.
        Clock(host).Advance(TimeSpan.FromDays(2));
        Assert.True(days.PlayModeShowable());
        days.PlayModeChecker.Check();

        // The start is read directly because a start moved to day0 + 2 would give the same answers
        // below: the distance stays odd or even alike.
        Assert.Equal(day0, host.Engine.Preferences.GetInt("PlayModeCheckerStartDate"));
        Clock(host).Advance(TimeSpan.FromDays(1));
        Assert.False(days.PlayModeShowable());
        Clock(host).Advance(TimeSpan.FromDays(1));
        Assert.True(days.PlayModeShowable());

        var checker = days.SuperSaleChecker;
        // The same rule with a start set by hand: the first mark must keep it, not replace it with
        // today.
        checker.SetStartDate(Today(host) - 10);
        checker.Check();
        Assert.Equal(10, checker.DaysFromStartDate());
    }

    /// <summary>
    /// The start is written with ToString under each culture, so day and month order differ, and
    /// ar-SA by default doesn't use the Gregorian calendar. Three days after the start the pack
    /// must still pay.
    /// </summary>
    [Theory]
    [InlineData("de-DE")]
    [InlineData("en-US")]
    [InlineData("ar-SA")]
    public void A_30_day_gem_pack_started_with_a_date_in_the_old_culture_form_still_pays(string culture)
    {
        using var host = TestHosts.Create();
        using var scope = new CultureScope(culture);
        var start = host.Engine.WallClock.Now.Date.AddDays(-3);
        var record = new DataUser { m_DailyGemFor30days = true, m_DayStartDailyGemPack = start.ToString() };
        var days = new DateTimeController(host.Engine, () => record);

        Assert.True(DateText.TryRead(start.ToString(), out var read));
        Assert.Equal(start, read);
        Assert.True(days.DailyGem30DaysReceivable());
        Assert.True(record.m_DailyGemFor30days);
    }

    /// <summary>
    /// Null, empty, plain text and an impossible date all end the pack without an exception: with
    /// no start, its 30 days can't be counted.
    /// </summary>
    [Theory]
    [InlineData(null)]
    [InlineData("")]
    [InlineData("not a date")]
    [InlineData("2026-13-45 99:00:00")]
    public void A_30_day_gem_pack_without_a_readable_start_ends(string? start)
    {
        using var host = TestHosts.Create();
        var record = new DataUser { m_DailyGemFor30days = true, m_DayStartDailyGemPack = start };
        var days = new DateTimeController(host.Engine, () => record);
        Assert.False(days.DailyGem30DaysReceivable());
        Assert.False(record.m_DailyGemFor30days);
    }

    /// <summary>
    /// A finished cycle of 30 returns to 0 unless today's gift was already taken; then 30 stays
    /// until another day. At 29 the cycle is still running and is left alone.
    /// </summary>
    [Theory]
    [InlineData(30, false, 0)]
    [InlineData(30, true, 30)]
    [InlineData(29, false, 29)]
    public void A_new_controller_starts_the_daily_gift_cycle_over_through_its_checker(int dayGift, bool markedToday, int expected)
    {
        using var folder = new TempFolder();
        using var host = TestHosts.Create(dataDirectory: folder.Path);
        var stored = DataUser.Load(host.Engine, 1);
        stored.m_DayGift = dayGift;
        stored.Save();
        // A separate controller leaves the mark in the shared preferences, where the
        // GameController's own controller finds it.
        if (markedToday) new DateTimeController(host.Engine, () => null).DailyGiftChecker.Check();

        // The stored record and the mark must be in place before this line, because adding the
        // component loads the record and applies the reset.
        var gc = host.Engine.CreateObject("GameController").AddComponent<GameController>();

        Assert.Equal(markedToday, !gc.DateTimeController.TodayDailyGiftReceivable());
        Assert.Equal(expected, gc.m_DataUser.m_DayGift);
        Assert.Equal(expected, DataUser.Load(host.Engine, 1).m_DayGift);
    }
}
