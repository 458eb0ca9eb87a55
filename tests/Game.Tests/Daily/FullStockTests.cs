/*
 * Pushes five kinds of grant through their real popups with the stock at int.MaxValue or one below
 * it. Each case prepares the record, performs the claim or purchase, and chooses which number to
 * read. The shared checks at the end then read that number from the live record and from the saved
 * one.
 */
using Swarmbreaker.Game.Daily;
using Swarmbreaker.Game.Foundation;
using Swarmbreaker.Game.Tests.Mission;

namespace Swarmbreaker.Game.Tests.Daily;

/// <summary>Daily claims, spin purchases and the gems-spent counter at a full stock: they stop at the top, as the shop's grants do.</summary>
public sealed class FullStockTests : MissionTest
{
    [Theory]
    [InlineData("daily mission coins")]
    [InlineData("achievement gems")]
    [InlineData("free spin of the day")]
    [InlineData("spins bought with coins")]
    [InlineData("gems spent today")]
    public void A_claim_or_purchase_on_a_full_stock_stops_at_the_top_instead_of_wrapping(string what)
    {
        using var f = new DailyFixture();
        var r = f.Record;
        // A function instead of a value, so the same field can be read from both records after the
        // action.
        Func<DataUser, int> stock;
        switch (what)
        {
            case "daily mission coins":
                UIDailyMissionController.Instance!.CheckDailyMission();
                r.m_TotalUpgradePlaneDaily = 1;
                // Room for one more coin, while the claim pays 500; plain int addition would wrap
                // to a negative number.
                r.m_Coin = int.MaxValue - 1;
                f.Show<UIDailyMissionController>(Popups.POPUP_DAILYMISSION).gos[3].OnGetGift();
                stock = d => d.m_Coin;
                Assert.Contains(TypeDailyMission.UpgradePlane1Times, f.Stored().m_ListDailyMissionPassed);
                break;
            case "achievement gems":
                r.m_TotalEnemyDeadByRadorivov = 1000;
                // Run after the kill count is set and before the claim, so the achievement is
                // reached when its row is shown.
                r.CheckAchivement();
                r.m_Diamond = int.MaxValue - 1;
                f.Show<UIAchievementController>(Popups.POPUP_ACHIEVEMENT).Object
                    .GetComponentsInChildren<UIAchievement>(includeInactive: true).Single(a => a.m_Achievement == Achievement.Defeat1000EnemiesByRadorivov)
                    .OnGetGift();
                stock = d => d.m_Diamond;
                break;
            case "free spin of the day":
                r.m_TotalSpin = int.MaxValue;
                // Showing the popup is the whole action, since the free spin is granted on
                // opening.
                f.Show<LuckySpineController>(Popups.POPUP_LUCKYSPINE);
                stock = d => d.m_TotalSpin;
                // The day's spin counts as taken even though the full stock had no room for it.
                Assert.True(LuckySpineController.CheckDailySpin(f.Engine));
                break;
            case "spins bought with coins":
                r.m_TotalSpin = int.MaxValue - 1;
                r.m_Coin = 10000;
                f.Show<LuckySpineController>(Popups.POPUP_LUCKYSPINE).BuySpinWithGold();
                stock = d => d.m_TotalSpin;
                // The full price is paid although only one of the five spins fits.
                Assert.Equal(0, f.Stored().m_Coin);
                break;
            default:
                // Here the full number is a counter of gems spent, raised by the purchase, not
                // something the player owns.
                r.m_TotalDiamondUseDaily = int.MaxValue - 1;
                r.m_Diamond = 1000;
                f.Show<Shop.Shop>(Popups.POPUP_SHOP).OnBuyFreezeByDiamond();
                stock = d => d.m_TotalDiamondUseDaily;
                Assert.True(f.Stored().m_Diamond < 1000);
                break;
        }
        Assert.Equal(int.MaxValue, stock(r));
        Assert.Equal(int.MaxValue, stock(f.Stored()));
    }
}
