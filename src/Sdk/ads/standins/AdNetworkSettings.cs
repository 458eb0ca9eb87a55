using System.Text.Json;
using Swarmbreaker.Engine;

namespace Swarmbreaker.Sdk.Ads;

/// <summary>
/// The local ad network's behaviour, read from <c>ad-network.json</c> in the data folder when there is one. Every
/// member is optional; the defaults fill every format about a second after it is asked for. A file that does not
/// parse is reported with its path and the defaults are used.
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
            read.Normalize();
            return read;
        }
        catch (Exception e) when (e is JsonException or IOException or UnauthorizedAccessException or NotSupportedException)
        {
            log.Error($"{path}: the ad network settings do not parse ({e.Message}); the defaults are used.");
            return new AdNetworkSettings();
        }
    }

    private void Normalize()
    {
        // A member written as null keeps its default.
        banner ??= new AdFormatScript();
        nativeBanner ??= new AdFormatScript();
        interstitial ??= new AdFormatScript();
        rewarded ??= new AdFormatScript();
        appOpen ??= new AdFormatScript();
        consentGeography ??= "NotEEA";
        deviceHash ??= "";
        foreach (var f in new[] { banner, nativeBanner, interstitial, rewarded, appOpen })
        {
            f.currency ??= "USD";
            f.adapter ??= "LocalAdNetworkAdapter";
            if (!(f.loadSeconds >= 0)) f.loadSeconds = 0;
        }
    }
}
