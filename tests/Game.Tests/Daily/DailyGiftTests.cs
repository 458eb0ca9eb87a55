/*
 * Exercises the 30-day gift calendar through its screen and the player record. The record's
 * m_DayGift counts the days collected and so is also the index of the next reward, while a date
 * checker decides whether today can still pay. Collect pays and advances the counter at most once
 * per local day; the tests move the fixture's clock to reach the next one. Showing or updating the
 * calendar is what restarts a full counter.
 */
using Swarmbreaker.Game.Daily;
using Swarmbreaker.Game.Foundation;
using Swarmbreaker.Game.Tests.Mission;

namespace Swarmbreaker.Game.Tests.Daily;

public sealed class DailyGiftTests : MissionTest
{
    [Fact]
    public void The_first_collect_pays_day_one_once_and_marks_the_day()
    {
        using var f = new DailyFixture();
        var gift = f.Show<UIDailyGiftController>(Popups.POPUP_DAILYGIFT);
        int coins = f.Record.m_Coin;
        Assert.Equal(0, f.Record.m_DayGift);
        Assert.True(gift.m_ButtonCollect!.Interactable);
        Assert.True(gift.m_ListDailyGift[0].m_EffectDayCurrent!.ActiveSelf);

        gift.Collect();
        // A repeated click on the same day, which must neither pay nor advance the counter again.
        gift.Collect();

        Assert.Equal(coins + gift.Rewards[0].Amount, f.Record.m_Coin);
        Assert.Equal(1, f.Record.m_DayGift);
        Assert.Equal(1, f.Stored().m_DayGift);
        Assert.False(gift.m_ButtonCollect.Interactable);
        Assert.True(gift.m_PanelReward!.ActiveSelf);
        Assert.Equal("500", gift.UiReward!.m_TxtAmount!.Text);
        Assert.True(gift.m_ListDailyGift[0].m_ImageDone!.ActiveSelf);
        // Day two is next in line but is not highlighted yet, because today's gift is gone.
        Assert.False(gift.m_ListDailyGift[1].m_EffectDayCurrent!.ActiveSelf);
        Assert.False(f.Dates.TodayDailyGiftReceivable());
    }

    [Fact]
    public void Each_day_pays_the_next_calendar_day_and_after_day_30_the_calendar_starts_over()
    {
        using var f = new DailyFixture();
        var gift = f.Show<UIDailyGiftController>(Popups.POPUP_DAILYGIFT);
        Assert.Equal(30, gift.Rewards.Count);
        for (int day = 0; day < 30; day++)
        {
            Assert.Equal(day, f.Record.m_DayGift);
            gift.Collect();
            Assert.Equal(day + 1, f.Record.m_DayGift);
            // Without a new day the next Collect would do nothing and the counter check would
            // fail.
            f.NextDay();
            // On the last pass the counter stands at 30 and a new day can pay, so this call is the
            // one that sets it back to 0.
            gift.UpdateUI();
        }
        // The game stayed open past midnight after day 30: showing the calendar starts it again, and day one pays.
        Assert.Equal(0, f.Record.m_DayGift);
        int coins = f.Record.m_Coin;
        gift.Collect();
        Assert.Equal(coins + gift.Rewards[0].Amount, f.Record.m_Coin);
        Assert.Equal(1, f.Record.m_DayGift);
    }

    [Theory]
    [InlineData(30, true, 0)]
    [InlineData(30, false, 30)]
    [InlineData(12, true, 12)]
    public void A_counter_past_the_calendar_is_restarted_only_on_a_day_that_can_pay(int dayGift, bool receivable, int shown)
    {
        using var f = new DailyFixture();
        f.Record.m_DayGift = dayGift;
        // Uses up today's gift without paying, so the screen opens on a day that cannot pay.
        if (!receivable) f.Dates.DailyGiftChecker.Check();
        var gift = f.Show<UIDailyGiftController>(Popups.POPUP_DAILYGIFT);

        Assert.Equal(shown, f.Record.m_DayGift);
        Assert.Equal(receivable, gift.m_ButtonCollect!.Interactable);
        gift.Collect();
        // With 30 on a paying day the counter restarts at 0 and collecting makes it 1; with 30 on
        // a spent day it stays 30; 12 becomes 13.
        Assert.Equal(receivable ? shown + 1 : shown, f.Record.m_DayGift);
    }

    [Fact]
    public void A_random_day_reward_grants_the_same_resolved_reward_it_shows()
    {
        using var f = new DailyFixture();
        f.Record.m_DayGift = 3;
        var gift = f.Show<UIDailyGiftController>(Popups.POPUP_DAILYGIFT);
        Assert.Equal(RewardType.SupportFragment, gift.Rewards[3].Type);
        // Level 0 in the calendar means the level is still open; it is picked when the gift is
        // collected.
        Assert.Equal(0, gift.Rewards[3].Level);
        int before = Modules(f.Record);

        gift.Collect();

        var shown = gift.UiReward!.GetInput()!;
        Assert.InRange(shown.Level, 1, 5);
        // The level is random, so the sum over all five module counters is compared; it grows by
        // the shown amount whichever level was drawn.
        Assert.Equal(before + shown.Amount, Modules(f.Record));
        // The drawn level must not be written back into the calendar, or later collects would no
        // longer draw one.
        Assert.Equal(0, gift.Rewards[3].Level);

        static int Modules(DataUser r) => r.m_ModuleSupport1 + r.m_ModuleSupport2 + r.m_ModuleSupport3 + r.m_ModuleSupport4 + r.m_ModuleSupport5;
    }

    /// <summary>
    /// The expected positions fit rows of three days, 300 apart, starting at -250: day index 7 is
    /// in row 2, giving 350, and 29 is in row 9, giving 2450.
    /// </summary>
    [Theory]
    [InlineData(0, -250f)]
    [InlineData(7, 350f)]
    [InlineData(29, 2450f)]
    public void The_calendar_scrolls_to_the_row_of_the_next_day(int dayGift, float y)
    {
        using var f = new DailyFixture();
        f.Record.m_DayGift = dayGift;
        f.Dates.DailyGiftChecker.Check();
        var gift = f.Show<UIDailyGiftController>(Popups.POPUP_DAILYGIFT);
        var content = gift.Object.GetComponentInChildren<UIContentDailyGift>()!;
        // Switched off and on again so that the position read below comes from a fresh activation
        // with this counter.
        content.Object.SetActive(false);
        content.Object.SetActive(true);
        Assert.Equal(y, content.m_RectTransform!.AnchoredPosition.Y);
    }
}
