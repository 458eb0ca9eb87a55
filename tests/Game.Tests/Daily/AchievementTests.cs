/*
 * Covers achievements from counter to payout. CheckAchivement on the player record puts reached
 * achievements in the current list, the achievement screen shows progress and a claim button per
 * row, and claiming a row moves its achievement to the passed list. Tests therefore set counters
 * and, where a claim is needed, run the check before they open the screen.
 */
using Swarmbreaker.Game.Daily;
using Swarmbreaker.Game.Foundation;
using Swarmbreaker.Game.Tests.Mission;

namespace Swarmbreaker.Game.Tests.Daily;

public sealed class AchievementTests : MissionTest
{
    /// <summary>
    /// Each row holds a label for the test name, a change to the record, the achievement and its
    /// expected text. Capping differs: 6 missions show as "5/5", but 1200 kills show as
    /// "1200/1000". A negative counter shows as 0. Aircraft are listed from index 0, so aircraft 2
    /// is entry 1; level 40 gives five stars and level 39 only four.
    /// </summary>
    public static TheoryData<string, Action<DataUser>, Achievement, string> Progress => new()
    {
        { "six missions passed", r => r.m_MissionPassed = 6, Achievement.Complete5Mission, "5/5" },
        { "no mission passed", r => r.m_MissionPassed = 0, Achievement.Complete10Mission, "0/10" },
        { "1200 kills with Revadi Duva", r => r.m_TotalEnemyDeadByVuvadiDevt = 1200, Achievement.Defeat1000EnemiesByVuvadiDevt, "1200/1000" },
        { "aircraft 2 at level 40", r => r.m_ListDataPlane[1].m_Level = 40, Achievement.UpgradeVuvadiDevTo5Star, "5/5" },
        { "aircraft 4 at level 39", r => r.m_ListDataPlane[3].m_Level = 39, Achievement.UpgradeRurezUvivodeTo5Star, "4/5" },
        { "12 spins made, 50 owned", r => { r.m_TotalSpinMade = 12; r.m_TotalSpin = 50; }, Achievement.Spin30Times, "12/30" },
        { "a negative counter", r => r.m_TotalMissionPerfect = -4, Achievement.ClearAllEnemies40Mission, "0/40" },
    };

    [Theory]
    [MemberData(nameof(Progress))]
    public void Progress_labels_read_the_record(string _, Action<DataUser> set, Achievement achievement, string text)
    {
        using var f = new DailyFixture();
        while (f.Record.m_ListDataPlane.Count < 4) f.Record.m_ListDataPlane.Add(new DataPlane { m_Level = 1 });
        set(f.Record);
        var screen = f.Show<UIAchievementController>(Popups.POPUP_ACHIEVEMENT);
        // Labels are stored in the order of the enum, so the achievement's numeric value is its
        // index.
        Assert.Equal(text, screen.m_LableProgress[(int)achievement]!.Text);
    }

    [Theory]
    [InlineData(100, 29, false)]
    [InlineData(0, 30, true)]
    public void The_spin_achievement_counts_spins_made_not_spins_owned(int owned, int made, bool reached)
    {
        // The two cases pull apart the counters: 100 owned with 29 made is one short, while 30
        // made is enough with none owned.
        var record = new DataUser { m_TotalSpin = owned, m_TotalSpinMade = made };
        record.CheckAchivement();
        Assert.Equal(reached, record.m_ListAchivementCurrent.Contains(Achievement.Spin30Times));
    }

    [Fact]
    public void A_reached_gem_achievement_pays_once_moves_to_claimed_and_is_saved()
    {
        using var f = new DailyFixture();
        // Exactly the target, which shows that the limit is inclusive.
        f.Record.m_TotalEnemyDeadByRadorivov = 1000;
        f.Record.CheckAchivement();
        var screen = f.Show<UIAchievementController>(Popups.POPUP_ACHIEVEMENT);
        var row = Row(screen, Achievement.Defeat1000EnemiesByRadorivov);
        Assert.True(row.m_GameObjectButtonGet!.Object.ActiveSelf);
        Assert.False(Row(screen, Achievement.Complete40Mission).m_GameObjectButtonGet!.Object.ActiveSelf);
        // Taken before claiming, so the checks below measure only what the claim added.
        int gems = f.Record.m_Diamond;

        row.OnGetGift();
        // The second claim must change nothing; the totals below allow for one payment only.
        row.OnGetGift();

        Assert.Equal(gems + row.m_Amount, f.Record.m_Diamond);
        // Reloads the record from the data folder, which shows that the claim itself saved the
        // gems and no separate save is needed.
        Assert.Equal(gems + row.m_Amount, f.Stored().m_Diamond);
        Assert.Contains(Achievement.Defeat1000EnemiesByRadorivov, f.Stored().m_ListAchievementPassed);
        Assert.DoesNotContain(Achievement.Defeat1000EnemiesByRadorivov, f.Record.m_ListAchivementCurrent);
        Assert.Equal((gems + row.m_Amount).ToString(), screen.m_LableDiamond!.Text);
        Assert.True(row.m_GameObjectComplete!.ActiveSelf);
        Assert.True(screen.m_PanelReward!.ActiveSelf);
    }

    [Fact]
    public void A_row_that_pays_nothing_is_recorded_as_claimed_and_cannot_be_claimed_again()
    {
        using var f = new DailyFixture();
        f.Record.m_MissionPassed = 6;
        f.Record.CheckAchivement();
        var screen = f.Show<UIAchievementController>(Popups.POPUP_ACHIEVEMENT);
        var row = Row(screen, Achievement.Complete5Mission);
        // Turns the row into a gift that adds neither coins nor gems, so the claim has to be
        // remembered without any payment to show for it.
        row.m_TypeGift = TypeGift.FREEZE;
        int coins = f.Record.m_Coin, gems = f.Record.m_Diamond;

        row.OnGetGift();
        // Leaving for the main menu and opening the screen again makes the row state come from the
        // record, not from what the click left behind.
        f.Screens.Ui.ShowPopup(Popups.POPUP_MAINMENU, false);
        f.Screens.Host.Step();
        f.Show<UIAchievementController>(Popups.POPUP_ACHIEVEMENT);

        Assert.Equal((coins, gems), (f.Record.m_Coin, f.Record.m_Diamond));
        Assert.Contains(Achievement.Complete5Mission, f.Record.m_ListAchievementPassed);
        Assert.False(row.m_GameObjectButtonGet!.Object.ActiveSelf);
        Assert.True(row.m_GameObjectComplete!.ActiveSelf);
    }

    /// <summary>
    /// Inactive rows are searched too, and Single throws unless exactly one row carries the
    /// achievement.
    /// </summary>
    private static UIAchievement Row(UIAchievementController screen, Achievement a) =>
        screen.Object.GetComponentsInChildren<UIAchievement>(includeInactive: true).Single(r => r.m_Achievement == a);
}
