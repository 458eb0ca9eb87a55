/*
 * Checks which analytics events the ad adapter sends, in which order and with which parameters,
 * when ads are shown, closed, tapped or fail. StartQuiet has to come first in each test: it lets
 * the startup loads finish and sets the mark from which AdapterEvents and Last read the journal.
 * The tests then act through the ads service or the network and step the time, because events and
 * reloads arrive later than the calls that cause them.
 */
using Swarmbreaker.Sdk.Ads;
using Swarmbreaker.Sdk.Analytics;

namespace Swarmbreaker.Sdk.Tests.Ads;

public sealed class AdapterEventsTests : IDisposable
{
    private readonly AdsHost h = new();
    /// <summary>
    /// Number of analytics entries written before the test's own actions; the readers below skip
    /// that many.
    /// </summary>
    private int mark;

    public void Dispose() => h.Dispose();

    private void StartQuiet()
    {
        h.StartLoaded();
        // Waits for analytics and the banner, then two seconds more, so that late startup events
        // land before the mark and not in the expected lists.
        Assert.True(h.StepUntil(() => KelvoAnalyticTracker.FirebaseReady && h.Ads.IsBannerShowing(), 600));
        h.StepSeconds(2);
        mark = h.Sdk.Journal.Of(AnalyticsJournal.AnalyticsSink).Count;
    }

    /// <summary>The adapter's own events since the mark, each as its name and its parameter names.</summary>
    private List<string> AdapterEvents() => h.Sdk.Journal.Of(AnalyticsJournal.AnalyticsSink).Skip(mark)
        .Where(e => e.Name.StartsWith("admob_", StringComparison.Ordinal))
        .Select(e => e.Name + "(" + string.Join(",", e.Parameters.Select(p => p.Key)) + ")")
        .ToList();

    /// <summary>
    /// Throws when no such event was sent since the mark, so a missing event fails the test here.
    /// </summary>
    private JournalEntry Last(string name) => h.Sdk.Journal.Of(AnalyticsJournal.AnalyticsSink).Skip(mark).Last(e => e.Name == name);

    [Fact]
    public void An_interstitial_reports_its_impression_its_close_and_the_next_load()
    {
        StartQuiet();
        Assert.True(h.Ads.ShowInterstitial(KelvoLogCreator.CreateDefaultLogInterstitial("menu"), false, false, null, 0));
        h.StepSeconds(h.Network.Settings.interstitialSeconds);
        Assert.True(h.Network.CloseAd());
        // Gives the load that follows a close time to finish, which accounts for the last two
        // events in the list.
        h.StepSeconds(1);

        Assert.Equal(
        [
            "admob_ad_open_success(ad_source,ad_value,ad_response_id)",
            "admob_ad_close(ad_source)",
            "admob_ad_request()",
            "admob_ad_load_success(ad_source,ad_response_id)",
        ], AdapterEvents());
        var paid = Last("admob_ad_open_success");
        Assert.Equal(h.Network.Settings.interstitial.adapter, paid["ad_source"]);
        // The event carries the amount in micros, undivided. Both sides are compared as floats, so
        // the setting is cast in the same way.
        Assert.Equal((float)h.Network.Settings.interstitial.paidMicros, Convert.ToSingle(paid["ad_value"]));
    }

    [Fact]
    public void A_rewarded_video_reports_its_impression_its_reward_its_close_and_the_next_load()
    {
        StartQuiet();
        h.Ads.ShowVideoAds(null, new KelvoLogVideoRewarded { placement = "victory" });
        // The extra 0.2 s takes the video past its full length, so the reward is earned before the
        // ad is closed.
        h.StepSeconds(h.Network.Settings.rewardedSeconds + 0.2);
        Assert.True(h.Network.CloseAd());
        h.StepSeconds(1);

        Assert.Equal(
        [
            "admob_ad_open_success(ad_source,ad_value,ad_response_id)",
            "admob_reward_earn(ad_source,ad_response_id)",
            "admob_ad_close(ad_source)",
            "admob_ad_request()",
            "admob_ad_load_success(ad_source,ad_response_id)",
        ], AdapterEvents());
    }

    [Fact]
    public void Load_and_show_failures_report_their_error_code()
    {
        StartQuiet();
        // Changed after StartQuiet, when an interstitial is already loaded. That ad fails to show,
        // which starts a new load, and the load then meets the missing fill and code 3.
        h.Network.Settings.interstitial.showFails = true;
        h.Network.Settings.interstitial.fill = false;
        h.Network.Settings.interstitial.errorCode = 3;
        h.Ads.ShowInterstitial(KelvoLogCreator.CreateDefaultLogInterstitial("menu"), false, false, null, 0);
        h.StepSeconds(1);

        Assert.Equal(
        [
            "admob_ad_open_fail(ad_source,ad_response_id,error_code)",
            "admob_ad_request()",
            "admob_ad_load_fail(error_code)",
        ], AdapterEvents());
        Assert.Equal(3, Convert.ToInt32(Last("admob_ad_load_fail")["error_code"]));
    }

    [Fact]
    public void Tapping_the_banner_opens_its_page_and_on_the_way_back_a_new_banner_loads_and_the_flag_clears_five_seconds_later()
    {
        StartQuiet();
        var shows = new List<bool>();
        h.Ads.onBannerShow.Action.Add(shows.Add);
        var first = h.Network.Banners.Single(b => b.IsVisible);

        // The tap hides the banner, reported once as false, and sets the static BannerOpened flag,
        // which holds back interstitials.
        Assert.True(h.Network.TapBanner(AdFormat.Banner));
        h.StepSeconds(0.2);
        Assert.True(AdsManager.BannerOpened);
        Assert.Equal([false], shows);
        var click = h.Sdk.Journal.Of(AnalyticsJournal.AnalyticsSink).Last(e => e.Name == "paid_ad_click");
        Assert.Equal("banner", click["ad_placement"]);
        // While the page is open an interstitial is refused.
        Assert.Null(h.Ads.IsInterstitialAdsValid(0, false));

        // Times from here, in seconds: at 0.4 the old banner is gone and no new one has begun, at
        // 0.6 one is loading or loaded, at 1.0 it shows, at 4.8 the flag is still set and at 5.1
        // it is clear.
        Assert.True(h.Network.CloseLandingPage());
        h.StepSeconds(0.4);
        // The banner's close event lists its parameters in the opposite order from the full-screen
        // ads, and the comparison depends on that order.
        Assert.Equal("admob_ad_close(ad_response_id,ad_source)", Assert.Single(AdapterEvents(), e => e.StartsWith("admob_ad_close", StringComparison.Ordinal)));
        Assert.True(first.IsDestroyed);
        Assert.DoesNotContain(h.Network.Banners, b => b.IsLoading || b.IsLoaded);
        h.StepSeconds(0.2);
        Assert.Single(h.Network.Banners, b => b.IsLoading || b.IsLoaded);
        h.StepSeconds(0.4);
        Assert.True(h.Ads.IsBannerShowing());
        h.StepSeconds(3.8);
        Assert.True(AdsManager.BannerOpened);
        h.StepSeconds(0.3);
        Assert.False(AdsManager.BannerOpened);
        Assert.NotNull(h.Ads.IsInterstitialAdsValid(0, false));
    }
}
