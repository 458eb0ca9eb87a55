/*
 * Starts a mission, restarts it so that an interstitial covers the game, and compares clock,
 * aircraft and hit points before and after six seconds under the ad. Closing the ad must set the
 * clock running again.
 */
using Swarmbreaker.Game.Foundation;
using Swarmbreaker.Game.Mission;
using Swarmbreaker.Game.Screens;
using Swarmbreaker.Game.Tests.Mission;
using Swarmbreaker.Sdk.Ads;
using Swarmbreaker.Sdk.Services;

namespace Swarmbreaker.Game.Tests.Screens;

public sealed class AdCoverTests : MissionTest
{
    [Fact]
    public void The_mission_stands_still_under_the_restart_interstitial_and_runs_on_after_it_closes()
    {
        using var f = new ScreensFixture(prefs: p => p.SetInt(AdsManager.CountDownKey, 0));
        var network = AdStandIns.For(f.Engine).Network;
        f.Record.m_Enery = 10;
        GameController.m_CurrentMission = 2;
        f.Ui.ShowPopup(Popups.POPUP_MISSIONINFO, false);
        MissionInfo.Instance!.StartPlay();
        // The restart can show an ad only once one has loaded, so the test steps up to 3,600 times
        // for it.
        Assert.True(f.Host.StepUntil(() => Kernel.Resolve<AdsManager>() is { } ads && ads.IsInterstitialAdsReady(), 60 * 60));

        UIButton.Perform(f.Ui, Buttons.BUTTON_RESTART);
        Assert.NotNull(network.Showing);
        // The time scale stays at 1, so the standstill is not a time scale of zero.
        Assert.Equal(1f, f.Engine.Time.TimeScale);
        f.Seconds(1);
        double clock = f.Engine.Time.SecondsAsDouble;
        var plane = f.Gc.m_Player!;
        int hp = plane.m_Hp;
        f.Seconds(6);
        Assert.Equal(clock, f.Engine.Time.SecondsAsDouble);
        Assert.Same(plane, f.Gc.m_Player);
        Assert.Equal(hp, plane.m_Hp);
        Assert.False(plane.m_IsDead);

        Assert.True(network.CloseAd());
        f.Seconds(1);
        // The margin of 0.1 s allows for frames spent on resuming.
        Assert.True(f.Engine.Time.SecondsAsDouble > clock + 0.9);
    }
}
