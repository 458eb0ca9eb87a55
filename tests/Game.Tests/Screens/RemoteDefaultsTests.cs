/*
 * Checks that the remote configuration keys read by the ad code have defaults. One test looks a
 * key up in GameServices.RemoteDefaults and compares its declared type. The other plays the scene
 * through a briefing, an interstitial and a loss and return of focus while it collects log
 * messages about keys that were not found. An empty list proves little unless the ad paths were
 * reached, so that test also asserts that the ad was ready, shown and closed.
 */
using Swarmbreaker.Engine;
using Swarmbreaker.Game.Foundation;
using Swarmbreaker.Game.Mission;
using Swarmbreaker.Game.Screens;
using Swarmbreaker.Game.Tests.Mission;
using Swarmbreaker.Sdk.Ads;
using Swarmbreaker.Sdk.Services;

namespace Swarmbreaker.Game.Tests.Screens;

public sealed class RemoteDefaultsTests : MissionTest
{
    // Every key the ads service and its adapter read, with the type they read it as.
    [Theory]
    [InlineData(RemoteConfigKey.mediation_platform, DataType.String)]
    [InlineData(RemoteConfigKey.load_native_ads, DataType.Boolean)]
    [InlineData(RemoteConfigKey.gdpr_reset, DataType.Boolean)]
    [InlineData(RemoteConfigKey.gdpr_ignore, DataType.Boolean)]
    [InlineData(RemoteConfigKey.enabled_pam, DataType.Boolean)]
    [InlineData(RemoteConfigKey.interstitial_time_gap, DataType.Int)]
    [InlineData(RemoteConfigKey.start_level_show_interstitial, DataType.Int)]
    [InlineData(RemoteConfigKey.seconds_to_dispose_ads, DataType.Int)]
    [InlineData(RemoteConfigKey.use_open_ads_as_interstitial, DataType.Boolean)]
    [InlineData(RemoteConfigKey.force_disable_test_ads, DataType.Boolean)]
    public void Every_remote_key_the_game_reads_has_a_default_of_its_type(RemoteConfigKey key, DataType type)
    {
        var entries = GameServices.RemoteDefaults().Where(d => d.GetKey() == key.ToString()).ToList();
        // Single fails on a missing key and on a duplicated one, so two entries with different
        // types can't pass.
        var entry = Assert.Single(entries);
        Assert.Equal(type, entry.dataType);
    }

    [Fact]
    public void A_run_with_a_mission_an_interstitial_and_a_focus_return_reports_no_missing_remote_key()
    {
        using var f = new ScreensFixture(prefs: p => p.SetInt(AdsManager.CountDownKey, 0), lead: false);
        var missing = new List<string>();
        f.Engine.Log.Logged += e => { if (e.Message.Contains("not found remote config", StringComparison.Ordinal)) missing.Add(e.Message); };
        // With lead set to false the constructor has not stepped the host, so the log handler is
        // already attached when the loading frames run here.
        f.Host.Step(ScreensFixture.LoadingFrames + 1);
        f.Record.m_Enery = 10;
        GameController.m_CurrentMission = 2;
        f.Ui.ShowPopup(Popups.POPUP_MISSIONINFO, false);
        MissionInfo.Instance!.StartPlay();
        var ads = Kernel.Resolve<AdsManager>()!;
        // Waits at most 3600 frames, one minute of 1/60 s steps, for the interstitial to load.
        Assert.True(f.Host.StepUntil(() => ads.IsInterstitialAdsReady(), 60 * 60));
        UIButton.Perform(f.Ui, Buttons.BUTTON_RESTART);
        var network = AdStandIns.For(f.Engine).Network;
        Assert.NotNull(network.Showing);
        f.Seconds(6);
        Assert.True(network.CloseAd());
        f.Seconds(40);

        f.Engine.SetFocus(false);
        f.Seconds(2);
        f.Engine.SetFocus(true);
        f.Seconds(2);
        Assert.Empty(missing);
    }
}
