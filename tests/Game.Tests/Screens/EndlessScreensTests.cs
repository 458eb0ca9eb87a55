/*
 * Drives the endless mode's game-over and entry popups through a ScreensFixture and checks what
 * they pay, show and cost. Endless builds a game with a fixed reward table, Over ends a run by
 * setting its wave and gold bags and opening the popup, and Shown reads back the visible reward
 * rows. The current wave and the video offer's flag are static, so they outlive a fixture and are
 * set before the popup that reads them opens.
 */
using Swarmbreaker.Engine;
using Swarmbreaker.Game.Foundation;
using Swarmbreaker.Game.Mission;
using Swarmbreaker.Game.Screens;
using Swarmbreaker.Game.Tests.Mission;

namespace Swarmbreaker.Game.Tests.Screens;

public sealed class EndlessScreensTests : MissionTest
{
    /// <summary>
    /// Fills the seven reward entries with the same pack, so the expected 2 gems, 1 spin and 300
    /// gold hold whichever entry the game picks for the date.
    /// </summary>
    private static ScreensFixture Endless(out ScriptedRewardedVideo video, DateTime? now = null)
    {
        var f = new ScreensFixture(now: now ?? new DateTime(2026, 3, 4, 10, 0, 0));
        video = new ScriptedRewardedVideo();
        f.Ui.RewardedVideo = video;
        var config = f.Gc.EndlessMissionConfig;
        config.RandomRewards.Clear();
        for (int p = 0; p < 7; p++)
        {
            config.RandomRewards.Add(new EndlessWaveReward
            {
                Rewards = [new DrovicReward { Type = RewardType.Gem, Amount = 2 }, new DrovicReward { Type = RewardType.Spin, Amount = 1 }, new DrovicReward { Type = RewardType.Gold, Amount = 300 }],
            });
        }
        f.Gc.PlayMode = PlayMode.ENDLESS;
        return f;
    }

    /// <summary>
    /// Goes through the main menu first, so one test can end several runs in a row. The wave, bags
    /// and coins must be in place before the popup opens, because its rewards are worked out from
    /// them.
    /// </summary>
    private static UIPopupController_EndlessGameOver Over(ScreensFixture f, int wave, int bags)
    {
        f.Ui.ShowPopup(Popups.POPUP_MAINMENU, false);
        GameController.m_CurrentWave = wave;
        f.Gc.CountGoldBag = bags;
        f.Gc.m_Coin = 1000;
        f.Ui.ShowPopup(Popups.POPUP_ENDLESS_GAMEOVER, true);
        f.Host.Step();
        return UIPopupController_EndlessGameOver.instance!;
    }

    private static List<(RewardType, int, string)> Shown(UIPopupController_EndlessGameOver g) =>
        g.UIRewards.Where(s => s.Object.ActiveSelf).Select(s => (s.m_Input!.Type, s.m_Input.Amount, s.TxtMessage!.Text)).ToList();

    [Fact]
    public void The_waves_reached_grant_the_days_pack_once_and_the_gold_bags_always_with_captions_that_match()
    {
        using var f = Endless(out _);
        int gems = f.Record.m_Diamond, coins = f.Record.m_Coin;
        var g = Over(f, wave: 12, bags: 2);
        Assert.Equal("Wave 12", g.TxtWave!.Text);
        // Wave 12 has passed the marks at 5 and 10 but not 15, so the gems and the spin are due
        // and the 300 gold is not. Two bags at 50 gold make the last row.
        Assert.Equal([(RewardType.Gem, 2, "Wave\n5"), (RewardType.Spin, 1, "Wave\n10"), (RewardType.Gold, 100, UIPopupController_EndlessGameOver.GoldBagCaption)], Shown(g));
        Assert.Equal(gems + 2, f.Record.m_Diamond);
        Assert.Equal(coins + 100, f.Record.m_Coin);
        // Over started the run with 1000 coins, and the 100 paid for the bags comes off them.
        Assert.Equal(900, f.Gc.m_Coin);

        // A later run the same day reaches 15, so the gold entry is the one still unpaid; 5 and 10
        // do not pay again.
        g = Over(f, wave: 16, bags: 1);
        Assert.Equal([(RewardType.Gold, 300, "Wave\n15"), (RewardType.Gold, 50, UIPopupController_EndlessGameOver.GoldBagCaption)], Shown(g));
        g = Over(f, wave: 14, bags: 0);
        // Nothing new is due and there are no bags, yet a row of 0 gold remains. After wave 1 the
        // same case shows no row at all.
        Assert.Equal([(RewardType.Gold, 0, UIPopupController_EndlessGameOver.GoldBagCaption)], Shown(g));
    }

    [Fact]
    public void A_run_ending_in_wave_1_keeps_its_gold_bags()
    {
        using var f = Endless(out _);
        int coins = f.Record.m_Coin;
        var g = Over(f, wave: 1, bags: 3);
        Assert.Equal([(RewardType.Gold, 150, UIPopupController_EndlessGameOver.GoldBagCaption)], Shown(g));
        Assert.Equal(coins + 150, f.Record.m_Coin);
        Assert.Empty(Shown(Over(f, wave: 1, bags: 0)));
    }

    [Fact]
    public void The_video_doubles_the_coins_once_and_its_panel_shows_only_after_a_real_doubling()
    {
        using var f = Endless(out var video);
        UIPopupController_EndlessGameOver.ShowOnce = true;
        var g = Over(f, wave: 6, bags: 2);
        // Read after the popup has paid the 100 for the bags, so a doubling adds another 100 to
        // this figure.
        int coins = f.Record.m_Coin;
        Assert.True(g.ShowOnlyOnce!.ActiveSelf);

        // Calling the finish handler without a watched video must pay nothing, even with the
        // reward kind already set.
        GameController.AdsReward = AdsReward.X3COIN;
        g.OnVideoFinishedHanlder();
        Assert.False(g.PanelRewardX3!.ActiveSelf);
        Assert.Equal(coins, f.Record.m_Coin);

        g.ShowVideoAds();
        video.End(watched: true);
        Assert.True(g.PanelRewardX3.ActiveSelf);
        Assert.Equal(coins + 100, f.Record.m_Coin);
        Assert.Equal("100", g.TxtCoinX3Reward!.Text);
        // The amount counts up from 100 to 200 on screen, while the record has the full sum at
        // once.
        f.Seconds(0.5);
        Assert.Equal("200", g.TxtCoinX3Reward.Text);
        Assert.False(g.GO_WatchAds!.ActiveSelf);
        Assert.False(UIPopupController_EndlessGameOver.ShowOnce);
        g.OnVideoFinishedHanlder();
        Assert.Equal(coins + 100, f.Record.m_Coin);
    }

    [Fact]
    public void The_endless_popup_counts_down_to_midnight_and_asks_for_energy()
    {
        using var f = Endless(out _, new DateTime(2026, 3, 4, 23, 59, 30));
        f.Record.m_Enery = 2;
        f.Ui.ShowPopup(Popups.POPUP_SURVIVAL, false);
        f.Host.Step();
        var popup = f.Ui.m_ListPopup.Single(p => p.m_PopupName == Popups.POPUP_SURVIVAL).GetComponent<UIPopupController_EndlessMode>()!;
        Assert.Equal("00:00:30", popup.RefreshTimeRemain!.Text);
        Assert.Equal(["Wave\n5", "Wave\n10", "Wave\n15"], popup.UIRewards.Where(s => s.Object.ActiveSelf).Select(s => s.TxtMessage!.Text));
        // Starting costs 3 energy: with 2 the dialog opens and nothing is taken, with 5 the run
        // begins and 2 are left.
        popup.StartPlay();
        Assert.True(popup.m_RunOutOfEnergyDialog!.ActiveSelf);
        Assert.Equal(2, f.Record.m_Enery);

        f.Record.m_Enery = 5;
        popup.StartPlay();
        Assert.Equal(2, f.Record.m_Enery);
        Assert.Equal(PlayMode.ENDLESS, f.Gc.PlayMode);
        Assert.Equal(Popups.POPUP_INGAME, f.Ui.CurrentPopup);
    }
}
