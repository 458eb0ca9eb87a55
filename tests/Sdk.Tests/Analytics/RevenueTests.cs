/*
 * Checks how ad revenue and purchases are reported and how they add to the lifetime values. One
 * LogRevenue call feeds two journal sinks, the analytics event and the ad revenue record, and also
 * raises the stored ad total. The analytics half depends on the ready flag, while the ad revenue
 * record and the total do not wait for it. The remaining tests cover how an adapter name becomes a
 * network name and how a store purchase reaches the attribution sink.
 */
using Swarmbreaker.Sdk.Analytics;
using Swarmbreaker.Sdk.Services;

namespace Swarmbreaker.Sdk.Tests.Analytics;

public sealed class RevenueTests : IDisposable
{
    private readonly SdkHost sdk = new();

    public void Dispose() => sdk.Dispose();

    [Fact]
    public void A_paid_impression_reaches_analytics_and_attribution_and_grows_the_ad_lifetime_value()
    {
        // Raised before the revenue is logged so that the impression is sent at once and can be
        // read without stepping the engine.
        KelvoAnalyticTracker.FirebaseReady = true;
        KelvoAnalyticTracker.InterstitialLogName = "next_level";
        KelvoAnalyticTracker.LogRevenue(AdsPlatform.googleadmob, "GoogleMobileAds.Mediation.AdMobAdapter", 0.0015, "estimated",
            AdTypeLog.interstitial, "inst-1", KelvoAnalyticTracker.InterstitialLogName, "USD");

        var impression = sdk.Journal.Of(AnalyticsJournal.AnalyticsSink).Single(e => e.Name == "paid_ad_impression");
        // Compares the full key list in order, so an added, missing or moved parameter fails the
        // test.
        Assert.Equal(["valuemicros", "value", "currency", "precision", "ad_format", "fb_instance_id", "ad_placement", "ad_source", "ad_platform"],
            impression.Parameters.Select(p => p.Key));
        // 0.0015 times 1,000,000 is 1500 micros. The multiplication is in floating point, hence
        // the tolerance of three decimals.
        Assert.Equal(1500d, (double)impression["valuemicros"]!, 3);
        Assert.Equal("interstitial", impression["ad_format"]);
        Assert.Equal("next_level", impression["ad_placement"]);
        Assert.Equal("admob", impression["ad_source"]);
        Assert.Equal("googleadmob", impression["ad_platform"]);

        var revenue = sdk.Journal.Of(AnalyticsJournal.AdRevenueSink).Single();
        Assert.Equal("admob", revenue["monetization_network"]);
        Assert.Equal("GoogleAdMob", revenue["mediation_network"]);
        Assert.Equal("next_level", revenue["segment"]);
        Assert.Equal(0.0015f, KelvoAnalyticTracker.kv_ltv_iaa);
    }

    [Fact]
    public void Small_revenues_add_up_instead_of_being_lost()
    {
        // Each amount is only 0.00005, so rounding single impressions to a few decimals would
        // leave nothing. Four of them must give 0.0002, both in the static field and in the saved
        // preference.
        for (int i = 0; i < 4; i++)
        {
            KelvoAnalyticTracker.LogRevenue(AdsPlatform.applovinmax, "", 0.00005, "exact", AdTypeLog.banner, null, "banner", "USD");
        }
        Assert.Equal(0.0002f, KelvoAnalyticTracker.kv_ltv_iaa, 7);
        Assert.Equal(0.0002f, sdk.Engine.Preferences.GetFloat(KelvoAnalyticTracker.LifetimeAdValueKey), 7);
    }

    [Fact]
    public void An_impression_before_analytics_is_ready_waits_and_is_sent_without_the_connection_type()
    {
        // With analytics not ready, the two sinks part ways: the ad revenue record is written
        // immediately, while the analytics event is held back until the flag turns true.
        KelvoAnalyticTracker.LogRevenue(AdsPlatform.ironsource, null, 0.01, "exact", AdTypeLog.rewarded, null, "revive", "EUR");
        Assert.Empty(sdk.AnalyticsEvents());
        Assert.Single(sdk.Journal.Of(AnalyticsJournal.AdRevenueSink));

        KelvoAnalyticTracker.FirebaseReady = true;
        // No step is needed after setting the flag, so the setter itself sends what was waiting.
        // The null adapter falls back to the platform's name, which gives ironsource.
        var impression = sdk.Journal.Of(AnalyticsJournal.AnalyticsSink).Single();
        Assert.Equal("paid_ad_impression", impression.Name);
        Assert.False(impression.Has("network_connect_type"));
        Assert.Equal("ironsource", impression["ad_source"]);
    }

    /// <summary>
    /// Only the part after the last dot is searched. "com.google.ads.Unknown" is reduced to
    /// "Unknown", which matches nothing, so the platform name is used although "google" stands
    /// earlier in the text. A match beats the platform: "MaxMediationAdapter" gives applovinmax
    /// even for googleadmob. A null or empty adapter also yields the platform name.
    /// </summary>
    [Theory]
    [InlineData("", AdsPlatform.ironsource, "ironsource")]
    [InlineData(null, AdsPlatform.applovinmax, "applovinmax")]
    [InlineData("com.ads.mediation.AdMobAdapter", AdsPlatform.ironsource, "admob")]
    [InlineData("MaxMediationAdapter", AdsPlatform.googleadmob, "applovinmax")]
    [InlineData("com.google.ads.mediation.facebook.FacebookMediationAdapter", AdsPlatform.googleadmob, "facebook")]
    [InlineData("GoogleAdManagerAdapter", AdsPlatform.applovinmax, "googleadmanager")]
    [InlineData("com.google.ads.Unknown", AdsPlatform.applovinmax, "applovinmax")]
    public void The_network_name_is_the_first_fragment_found_in_the_adapters_last_name(string? adapter, AdsPlatform platform, string expected) =>
        Assert.Equal(expected, KelvoTrackingHelper.GetNetworkName(adapter, platform));

    [Fact]
    public void A_purchase_reports_its_price_as_a_number_and_grows_the_purchase_lifetime_value()
    {
        sdk.CreateKernel();
        var product = new StoreProduct { storeId = "gem_pack_1", localizedPriceString = "0,99 €", isoCurrencyCode = "EUR", price = 0.99f };
        BasePurchaser.Log(new StorePurchase { transactionId = "T-1" }, product);

        var sent = sdk.Journal.Of(AnalyticsJournal.AttributionSink).Single(e => e.Name == "af_purchase");
        // Comes from the numeric price and not from the display string "0,99 €", whose comma and
        // currency sign would not read as a number. The purchase sets no quantity, yet 1 is
        // reported.
        Assert.Equal("0.99", sent["af_revenue"]);
        Assert.Equal("1", sent["af_quantity"]);
        Assert.Equal("T-1", sent["af_receipt_id"]);
        Assert.Equal("EUR", sent["af_currency"]);
        Assert.Equal(0.99f, BasePurchaser.kv_ltv_iap);
    }
}
