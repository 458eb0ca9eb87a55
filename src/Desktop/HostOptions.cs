/*
 * Turns command-line arguments into one settings object that the desktop game reads. Parse passes
 * them to ParseCore, which walks them left to right and stops at the first bad one, so a caller
 * gets either complete options or null with a one-line reason. Defaults that depend on other
 * options or on the environment are filled in after that walk. Parse does not call
 * CheckScreenshotPath, so whether the screenshot's folder exists is a separate question for the
 * caller.
 */
using System.Globalization;
using Swarmbreaker.Game.Foundation;

namespace Swarmbreaker.Desktop;

/// <summary>The desktop host's command line.</summary>
public sealed class HostOptions
{
    /// <summary>
    /// The defaults quoted here (120 frames, vsync on, the data folder) are set by code further
    /// down, so a change there must be repeated in this text. The scene names it promises "below"
    /// are not part of it; SceneList builds that line.
    /// </summary>
    public const string Usage =
        """
        usage: Swarmbreaker.Desktop [options]
          --data-dir DIR      where preferences and saves live (default: $XDG_DATA_HOME/swarmbreaker,
                              else ~/.local/share/swarmbreaker)
          --seed N            seed of the gameplay random stream
          --scene NAME        open this scene instead of the game (names below)
          --popup ID          after loading, show this screen over the main menu (a Popups name,
                              such as POPUP_WORLDMAP or POPUP_SHOP)
          --screenshot FILE   save the frame as a PNG after --frames frames, then exit
          --frames N          run N frames, then exit (default with --screenshot: 120)
          --mute              no sound
          --autopilot         the game plays by itself through the pointer (taps what the tutorial
                              points at, drags the aircraft under the enemies, takes each screen's
                              way on), mission after mission until the run ends
          --developer         offer the developer hub (scene GameMaker) with its test flights, and a DEV
                              button on the game screen with the wave and boss testers and the cheats
          --vsync on|off      wait for the display's refresh (default on)
          --verbose           also show the debug lines (the SDK's, the screens') on the console
          --trace-aircraft    print "aircraft world X Y screen X Y" whenever the aircraft in play moves
          --help              show this text
        """;

    public string DataDirectory { get; private set; } = "";

    /// <summary>Where rebuildable files such as the rasterised sprite atlas are kept: $XDG_CACHE_HOME/swarmbreaker, else ~/.cache/swarmbreaker.</summary>
    public string CacheDirectory { get; private set; } = "";

    /// <summary>
    /// Null without --seed; DesktopGame then seeds from Environment.TickCount, so two runs usually
    /// differ.
    /// </summary>
    public int? Seed { get; private set; }

    /// <summary>
    /// The name is not checked while parsing. DesktopGame looks it up once the scenes are
    /// registered, and logs an error and opens the default scene if it is unknown.
    /// </summary>
    public string? Scene { get; private set; }

    /// <summary>The screen the game shows over the main menu after loading (<c>--popup</c>).</summary>
    public Popups? Popup { get; private set; }

    /// <summary>
    /// When this is set, Frames is set too. DesktopGame saves the picture only on reaching its
    /// frame count, so without one the screenshot would never be taken.
    /// </summary>
    public string? ScreenshotPath { get; private set; }

    /// <summary>
    /// Null runs until the window is closed. Otherwise it is at least 1, and the engine steps once
    /// per drawn frame instead of following the clock.
    /// </summary>
    public int? Frames { get; private set; }

    public bool Mute { get; private set; }

    public bool AutoPilot { get; private set; }

    public bool Developer { get; private set; }

    /// <summary>
    /// Only the starting state: DesktopGame copies it into the engine's VSyncCount and from then on
    /// follows that count.
    /// </summary>
    public bool VSync { get; private set; } = true;

    public bool Verbose { get; private set; }

    public bool TraceAircraft { get; private set; }

    /// <summary>
    /// Setting this does not end the parsing, so "--help --bogus" still fails on the second option.
    /// </summary>
    public bool ShowHelp { get; private set; }

    /// <summary>How the reason for an option the host does not know begins; only that one is followed by the usage.</summary>
    public const string UnknownOption = "unknown option";

    /// <summary>The line that lists the scenes <c>--scene</c> takes.</summary>
    public static string SceneList(IEnumerable<string> names) => "scenes: " + string.Join(", ", names);

    /// <summary>Reads the arguments; on a bad one returns null and sets <paramref name="error"/>.</summary>
    public static HostOptions? Parse(IReadOnlyList<string> args, Func<string, string?> environment, out string? error)
    {
        var (options, problem) = ParseCore(args, environment);
        error = problem;
        return options;
    }

    /// <summary>
    /// One half of the returned pair is null and the other is not. An option given twice keeps its
    /// last value.
    /// </summary>
    private static (HostOptions? Options, string? Error) ParseCore(IReadOnlyList<string> args, Func<string, string?> environment)
    {
        var o = new HostOptions();
        // Written by the local function Value, which is why each failed Value call can return it
        // straight away.
        string? error = null;
        string? dataDir = null;
        for (int i = 0; i < args.Count; i++)
        {
            string a = args[i];
            switch (a)
            {
                case "--data-dir":
                    if (!Value(out var dir)) return (null, error);
                    dataDir = dir;
                    break;
                case "--seed":
                    if (!Value(out var seed)) return (null, error);
                    // A leading minus is accepted, but a number outside the int range, such as
                    // 3000000000, is refused.
                    if (!int.TryParse(seed, NumberStyles.Integer, CultureInfo.InvariantCulture, out int s)) return Fail($"--seed needs a whole number, not '{seed}'.");
                    o.Seed = s;
                    break;
                case "--scene":
                    if (!Value(out var scene)) return (null, error);
                    o.Scene = scene;
                    break;
                case "--popup":
                    if (!Value(out var popup)) return (null, error);
                    // Names are compared, case included, before Enum.Parse runs, because
                    // Enum.Parse alone would also accept a number such as "3".
                    if (!Enum.GetNames<Popups>().Contains(popup, StringComparer.Ordinal)) return Fail($"--popup: unknown popup '{popup}'; known popups: {string.Join(", ", Enum.GetNames<Popups>())}.");
                    o.Popup = Enum.Parse<Popups>(popup);
                    break;
                case "--screenshot":
                    if (!Value(out var shot)) return (null, error);
                    if (string.IsNullOrWhiteSpace(shot) || Path.EndsInDirectorySeparator(shot)) return Fail($"--screenshot needs a file name, not '{shot}'.");
                    o.ScreenshotPath = shot;
                    break;
                case "--frames":
                    if (!Value(out var frames)) return (null, error);
                    if (!int.TryParse(frames, NumberStyles.Integer, CultureInfo.InvariantCulture, out int f) || f < 1) return Fail($"--frames needs a count of at least 1, not '{frames}'.");
                    o.Frames = f;
                    break;
                case "--mute":
                    o.Mute = true;
                    break;
                case "--developer":
                    o.Developer = true;
                    break;
                case "--autopilot":
                    o.AutoPilot = true;
                    break;
                case "--vsync":
                    if (!Value(out var vs)) return (null, error);
                    if (vs is not ("on" or "off")) return Fail($"--vsync takes on or off, not '{vs}'.");
                    o.VSync = vs == "on";
                    break;
                case "--verbose":
                    o.Verbose = true;
                    break;
                case "--trace-aircraft":
                    o.TraceAircraft = true;
                    break;
                case "--help" or "-h":
                    o.ShowHelp = true;
                    break;
                default:
                    // The message must begin with UnknownOption, since that prefix marks the one
                    // error the usage text follows.
                    return Fail(UnknownOption + $" '{a}'.");
            }

            bool Value(out string value)
            {
                // A following argument that starts with two dashes counts as the next option:
                // "--scene --mute" reports that --scene needs a value, while "--seed -5" reads -5.
                if (i + 1 < args.Count && !args[i + 1].StartsWith("--", StringComparison.Ordinal))
                {
                    // Moves the outer loop's own index, so the value is not read again as an
                    // option.
                    value = args[++i];
                    return true;
                }
                value = "";
                error = $"{a} needs a value.";
                return false;
            }
        }
        // Done after the loop so the order of the options does not matter: --screenshot alone
        // gives 120 frames, and with --frames 10 on either side of it the count stays 10.
        if (o.ScreenshotPath is not null) o.Frames ??= 120;
        o.DataDirectory = dataDir ?? DefaultDataDirectory(environment);
        o.CacheDirectory = DefaultCacheDirectory(environment);
        return (o, null);

        static (HostOptions?, string?) Fail(string message) => (null, message);
    }

    /// <summary>
    /// Null when the screenshot can be written where it is asked for, else the one-line reason: its folder must
    /// exist already (a typing slip should not leave new folders behind), and the path must not be a folder.
    /// </summary>
    public static string? CheckScreenshotPath(string path)
    {
        string full;
        try
        {
            // Resolved against the current directory, so the messages below show where a relative
            // path really leads.
            full = Path.GetFullPath(path);
        }
        catch (Exception e) when (e is ArgumentException or NotSupportedException or PathTooLongException)
        {
            return $"--screenshot '{path}' is not a usable path: {e.Message}";
        }
        // An existing file passes, and SaveScreenshot overwrites it.
        if (Directory.Exists(full)) return $"--screenshot '{full}' is a folder; give a file name.";
        var folder = Path.GetDirectoryName(full);
        if (folder is not null && !Directory.Exists(folder)) return $"--screenshot '{full}': the folder '{folder}' does not exist.";
        return null;
    }

    /// <summary>$XDG_DATA_HOME/swarmbreaker, else ~/.local/share/swarmbreaker.</summary>
    public static string DefaultDataDirectory(Func<string, string?> environment) =>
        UserFolder(environment, "XDG_DATA_HOME", Path.Combine(".local", "share"));

    /// <summary>$XDG_CACHE_HOME/swarmbreaker, else ~/.cache/swarmbreaker.</summary>
    public static string DefaultCacheDirectory(Func<string, string?> environment) =>
        UserFolder(environment, "XDG_CACHE_HOME", ".cache");

    private static string UserFolder(Func<string, string?> environment, string variable, string underHome)
    {
        var xdg = environment(variable);
        // A blank or relative variable is ignored, so the folder does not depend on where the game
        // was started. XDG_DATA_HOME=/data gives /data/swarmbreaker.
        if (!string.IsNullOrWhiteSpace(xdg) && Path.IsPathRooted(xdg)) return Path.Combine(xdg, "swarmbreaker");
        var home = environment("HOME");
        // With no HOME the system is asked for the profile folder directly, bypassing the
        // environment delegate.
        if (string.IsNullOrWhiteSpace(home)) home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        return Path.Combine(home, underHome, "swarmbreaker");
    }
}
