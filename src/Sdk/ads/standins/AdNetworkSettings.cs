using System.Text.Json;
using Swarmbreaker.Engine;

namespace Swarmbreaker.Sdk.Ads;

/// <summary>
/// The local ad network's behaviour, read from <c>ad-network.json</c> in the data folder when there is one. Every
/// member is optional; the defaults fill every format about a second after it is asked for. A file that does not
/// parse is reported with its path and the defaults are used; a member whose value is out of its range (a negative
/// payout or delay, an enumeration number that names nothing) is reported by name and gets its default.
/// </summary>
public sealed class AdNetworkSettings
{
    public const string FileName = "ad-network.json";

    /// <summary>"Main" or "Worker": the thread the network calls back on.</summary>
    public CallbackThread callbackThread = CallbackThread.Main;

    /// <summary>Real seconds the network takes to start.</summary>
    public double initializeSeconds = 0.2;

    public AdFormatScript banner = new();
    public AdFormatScript nativeBanner = new();
    public AdFormatScript interstitial = new() { paidMicros = 12000 };
    public AdFormatScript rewarded = new() { paidMicros = 25000 };
    public AdFormatScript appOpen = new() { paidMicros = 8000 };

    /// <summary>Real seconds before an interstitial's close button appears.</summary>
    public double interstitialSeconds = 5.0;

    /// <summary>Real seconds a rewarded video plays before the reward is earned.</summary>
    public double rewardedSeconds = 15.0;

    /// <summary>Real seconds before an app-open ad can be closed.</summary>
    public double appOpenSeconds = 3.0;

    /// <summary>"EEA" puts the device where consent is required; anything else where it is not.</summary>
    public string consentGeography = "NotEEA";

    /// <summary>The consent information update fails with an error.</summary>
    public bool consentUpdateFails;

    /// <summary>The consent form can be loaded.</summary>
    public bool consentFormAvailable = true;

    /// <summary>This device's hashed id, as test-device lists name it; empty: the device is no test device.</summary>
    public string deviceHash = "";

    /// <summary>The longest wait a setting may ask for, in seconds.</summary>
    public const double MaxSeconds = 3600;

    /// <summary>The highest payout of one impression, in millionths (1000 units of the currency).</summary>
    public const long MaxPaidMicros = 1_000_000_000;

    private static readonly JsonSerializerOptions options = new()
    {
        IncludeFields = true,
        PropertyNameCaseInsensitive = true,
        ReadCommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
        Converters = { new System.Text.Json.Serialization.JsonStringEnumConverter() },
    };

    public AdFormatScript For(AdFormat format) => format switch
    {
        AdFormat.Banner => banner,
        AdFormat.NativeBanner => nativeBanner,
        AdFormat.Interstitial => interstitial,
        AdFormat.Rewarded => rewarded,
        _ => appOpen,
    };

    /// <summary>The settings of the data folder's file, or the defaults when there is none.</summary>
    public static AdNetworkSettings Load(string? dataDirectory, Logger log)
    {
        if (dataDirectory is null) return new AdNetworkSettings();
        var path = Path.Combine(Path.GetFullPath(dataDirectory), FileName);
        if (!File.Exists(path)) return new AdNetworkSettings();
        try
        {
            var read = JsonSerializer.Deserialize<AdNetworkSettings>(File.ReadAllText(path), options) ?? new AdNetworkSettings();
            read.Check(new DataFileReport(path, log));
            return read;
        }
        catch (Exception e) when (e is JsonException or IOException or UnauthorizedAccessException or NotSupportedException)
        {
            log.Error($"{path}: the ad network settings do not parse ({e.Message}); the defaults are used.");
            return new AdNetworkSettings();
        }
    }

    /// <summary>Replaces every value outside its range by its default, naming the member.</summary>
    internal void Check(DataFileReport report)
    {
        var defaults = new AdNetworkSettings();
        if (!Enum.IsDefined(callbackThread))
        {
            report.Warn(nameof(callbackThread), $"{(int)callbackThread} names no thread; using {defaults.callbackThread}");
            callbackThread = defaults.callbackThread;
        }
        initializeSeconds = Seconds(nameof(initializeSeconds), initializeSeconds, defaults.initializeSeconds, report);
        interstitialSeconds = Seconds(nameof(interstitialSeconds), interstitialSeconds, defaults.interstitialSeconds, report);
        rewardedSeconds = Seconds(nameof(rewardedSeconds), rewardedSeconds, defaults.rewardedSeconds, report);
        appOpenSeconds = Seconds(nameof(appOpenSeconds), appOpenSeconds, defaults.appOpenSeconds, report);
        if (consentGeography is not ("EEA" or "NotEEA"))
        {
            // A null member is no mistake worth a line: it just keeps the default.
            if (consentGeography is not null) report.Warn(nameof(consentGeography), $"'{consentGeography}' is neither EEA nor NotEEA; using {defaults.consentGeography}");
            consentGeography = defaults.consentGeography;
        }
        deviceHash ??= "";
        banner = Checked(nameof(banner), banner, defaults.banner, report);
        nativeBanner = Checked(nameof(nativeBanner), nativeBanner, defaults.nativeBanner, report);
        interstitial = Checked(nameof(interstitial), interstitial, defaults.interstitial, report);
        rewarded = Checked(nameof(rewarded), rewarded, defaults.rewarded, report);
        appOpen = Checked(nameof(appOpen), appOpen, defaults.appOpen, report);
    }

    private static AdFormatScript Checked(string name, AdFormatScript? f, AdFormatScript d, DataFileReport report)
    {
        // A format written as null keeps its defaults.
        if (f is null) return d;
        f.loadSeconds = Seconds(name + "." + nameof(f.loadSeconds), f.loadSeconds, d.loadSeconds, report);
        if (f.errorCode is < AdError.InternalError or > AdError.AlreadyShown)
        {
            report.Warn(name + "." + nameof(f.errorCode), $"{f.errorCode} is no ad error code ({AdError.InternalError}..{AdError.AlreadyShown}); using {d.errorCode}");
            f.errorCode = d.errorCode;
        }
        if (f.paidMicros is < 0 or > MaxPaidMicros)
        {
            report.Warn(name + "." + nameof(f.paidMicros), $"{f.paidMicros} is outside 0..{MaxPaidMicros}; using {d.paidMicros}");
            f.paidMicros = d.paidMicros;
        }
        if (!Enum.IsDefined(f.precision))
        {
            report.Warn(name + "." + nameof(f.precision), $"{(int)f.precision} names no precision; using {d.precision}");
            f.precision = d.precision;
        }
        if (f.currency is null || f.currency.Length != 3 || !f.currency.All(char.IsAsciiLetterUpper))
        {
            if (f.currency is not null) report.Warn(name + "." + nameof(f.currency), $"'{f.currency}' is no three-letter currency code; using {d.currency}");
            f.currency = d.currency;
        }
        if (string.IsNullOrWhiteSpace(f.adapter))
        {
            if (f.adapter is not null) report.Warn(name + "." + nameof(f.adapter), $"an empty adapter name; using {d.adapter}");
            f.adapter = d.adapter;
        }
        return f;
    }

    private static double Seconds(string name, double value, double fallback, DataFileReport report)
    {
        if (value >= 0 && value <= MaxSeconds) return value;
        report.Warn(name, $"{value.ToString(System.Globalization.CultureInfo.InvariantCulture)} seconds is outside 0..{MaxSeconds.ToString(System.Globalization.CultureInfo.InvariantCulture)}; using {fallback.ToString(System.Globalization.CultureInfo.InvariantCulture)}");
        return fallback;
    }
}
