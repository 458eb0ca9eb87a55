/*
 * Checks how the ad network's settings file is read when some of its values can't be used. Each
 * test writes a JSON text into a temporary folder through LoadFile and inspects both the settings
 * and the log. An unusable value is replaced by its default and reported in one warning, while the
 * values beside it are kept.
 */
using Swarmbreaker.Engine;
using Swarmbreaker.Sdk.Ads;

namespace Swarmbreaker.Sdk.Tests.Ads;

public sealed class AdNetworkSettingsTests : IDisposable
{
    private readonly TempFolder temp = new();
    private readonly Logger log = new(console: null);

    public void Dispose() => temp.Dispose();

    private AdNetworkSettings LoadFile(string json)
    {
        File.WriteAllText(temp.File(AdNetworkSettings.FileName), json);
        return AdNetworkSettings.Load(temp.FullPath, log);
    }

    /// <summary>
    /// Each row holds the JSON, the member's path as the warning spells it, a reader and the
    /// expected default. Defaults belong to the slot as well as the member: paidMicros falls back
    /// to 12000 for interstitial and 25000 for rewarded. The literal's type matters, since both
    /// sides are compared as objects and a boxed int doesn't equal a boxed long.
    /// </summary>
    public static TheoryData<string, string, Func<AdNetworkSettings, object>, object> BadValues => new()
    {
        { """{ "interstitial": { "paidMicros": -12000 } }""", "interstitial.paidMicros", s => s.interstitial.paidMicros, 12000L },
        { """{ "rewarded": { "paidMicros": 5000000000000 } }""", "rewarded.paidMicros", s => s.rewarded.paidMicros, 25000L },
        { """{ "banner": { "loadSeconds": -1 } }""", "banner.loadSeconds", s => s.banner.loadSeconds, 1.0 },
        { """{ "interstitialSeconds": -5 }""", "interstitialSeconds", s => s.interstitialSeconds, 5.0 },
        { """{ "rewardedSeconds": 1e300 }""", "rewardedSeconds", s => s.rewardedSeconds, 15.0 },
        { """{ "initializeSeconds": -0.5 }""", "initializeSeconds", s => s.initializeSeconds, 0.2 },
        { """{ "callbackThread": 7 }""", "callbackThread", s => s.callbackThread, CallbackThread.Main },
        { """{ "appOpen": { "precision": 42 } }""", "appOpen.precision", s => s.appOpen.precision, AdValuePrecision.Estimated },
        { """{ "nativeBanner": { "errorCode": -3 } }""", "nativeBanner.errorCode", s => s.nativeBanner.errorCode, AdError.NoFill },
        { """{ "interstitial": { "currency": "dollars" } }""", "interstitial.currency", s => s.interstitial.currency, "USD" },
        { """{ "consentGeography": "Mars" }""", "consentGeography", s => s.consentGeography, "NotEEA" },
    };

    [Theory]
    [MemberData(nameof(BadValues))]
    public void A_value_out_of_range_gets_its_default_and_a_line_naming_the_member(string json, string member, Func<AdNetworkSettings, object> read, object expected)
    {
        var settings = LoadFile(json);

        Assert.Equal(expected, read(settings));
        // Single also proves that members absent from the JSON take their defaults without a
        // warning.
        var line = Assert.Single(log.Snapshot());
        Assert.Equal(LogType.Warning, line.Type);
        Assert.Contains($"{AdNetworkSettings.FileName}: {member}:", line.Message);
    }

    [Fact]
    public void Good_values_and_the_members_beside_a_bad_one_are_kept()
    {
        // Only paidMicros -1 is out of range here. Zero is a valid amount and a valid duration, so
        // the two zeros must be kept and not taken for missing values.
        var settings = LoadFile("""
            { "interstitial": { "paidMicros": -1, "loadSeconds": 2.5, "currency": "EUR", "precision": "Precise" },
              "rewarded": { "paidMicros": 0 }, "consentGeography": "EEA", "appOpenSeconds": 0 }
            """);

        Assert.Equal((12000L, 2.5, "EUR", AdValuePrecision.Precise), (settings.interstitial.paidMicros, settings.interstitial.loadSeconds, settings.interstitial.currency, settings.interstitial.precision));
        Assert.Equal((0L, "EEA", 0.0), (settings.rewarded.paidMicros, settings.consentGeography, settings.appOpenSeconds));
        Assert.Equal(1, log.Count);
    }
}
