using System.Globalization;

namespace Swarmbreaker.Engine;

/// <summary>Facts about the device and the few things the game asks of it: links, vibration, the local time.</summary>
public sealed class Platform
{
    private readonly IWallClock clock;
    private readonly IUrlOpener? opener;
    private readonly Logger log;

    public Platform(IWallClock clock, IUrlOpener? opener, Logger log)
    {
        this.clock = clock;
        this.opener = opener;
        this.log = log;
        DeviceMemoryMB = (int)Math.Min(int.MaxValue, GC.GetGCMemoryInfo().TotalAvailableMemoryBytes / (1024 * 1024));
        Language = LanguageOf(CultureInfo.CurrentUICulture, Environment.GetEnvironmentVariable("LANG"));
    }

    /// <summary>The memory the process may use, in megabytes; tests set it to class the device.</summary>
    public int DeviceMemoryMB { get; set; }

    /// <summary>The display's refresh rate in Hz.</summary>
    public int RefreshRate { get; set; } = 60;

    /// <summary>Two-letter code of the player's language ("en", "de"); settable for tests.</summary>
    public string Language { get; set; }

    /// <summary>The local wall-clock time that day rules read.</summary>
    public DateTime LocalNow => clock.Now;

    /// <summary>
    /// Raised when the game reaches a pause in play where a moment's stall goes unseen (a mission's result on screen):
    /// a host whose runtime keeps what loading left behind gives it back then.
    /// </summary>
    public event Action? MemoryReleaseRequested;

    /// <summary>Tells the host that now is a good moment to give back memory (see <see cref="MemoryReleaseRequested"/>).</summary>
    public void RequestMemoryRelease() => MemoryReleaseRequested?.Invoke();

    /// <summary>Length of the last vibration asked for, in milliseconds (0 before any).</summary>
    public int LastVibrationMilliseconds { get; private set; }

    /// <summary>How many vibrations were asked for.</summary>
    public int VibrationCount { get; private set; }

    /// <summary>
    /// Opens an absolute http or https link in the player's browser; anything else is refused and logged.
    /// False when refused or when the opener failed.
    /// </summary>
    public bool OpenUrl(string url)
    {
        if (!TryParseWebLink(url, out var address))
        {
            log.Warning($"Refused to open '{url}': only absolute http and https links are opened.");
            return false;
        }
        if (opener is null)
        {
            log.Info($"Open link: {address.AbsoluteUri}");
            return true;
        }
        try
        {
            opener.Open(address);
            return true;
        }
        catch (Exception e)
        {
            log.Error($"Could not open {address.AbsoluteUri}: {e.Message}");
            return false;
        }
    }

    /// <summary>A desktop has nothing to shake; the request is recorded.</summary>
    public void Vibrate(int milliseconds)
    {
        LastVibrationMilliseconds = Math.Max(0, milliseconds);
        VibrationCount++;
    }

    internal static bool TryParseWebLink(string? url, out Uri address)
    {
        if (Uri.TryCreate(url, UriKind.Absolute, out var parsed)
            && (parsed.Scheme == Uri.UriSchemeHttps || parsed.Scheme == Uri.UriSchemeHttp)
            && parsed.Host.Length > 0)
        {
            address = parsed;
            return true;
        }
        address = null!;
        return false;
    }

    /// <summary>The UI culture's language, or, when that is the invariant culture, the one LANG names ("de_DE.UTF-8").</summary>
    internal static string LanguageOf(CultureInfo uiCulture, string? lang)
    {
        if (uiCulture.Name.Length > 0) return uiCulture.TwoLetterISOLanguageName;
        if (!string.IsNullOrEmpty(lang))
        {
            var code = lang.Split('_', '.', '@', '-')[0];
            bool letters = code.Length is 2 or 3;
            foreach (var c in code) letters &= char.IsAsciiLetterLower(c);
            if (letters) return code;
        }
        return "en";
    }
}
