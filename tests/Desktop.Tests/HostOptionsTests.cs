/*
 * Checks how HostOptions.Parse turns arguments and environment variables into options, or into
 * null with an error text. The environment comes in as a lookup function, so each test supplies
 * its own variables and the real ones play no part.
 */
using Swarmbreaker.Game.Foundation;

namespace Swarmbreaker.Desktop.Tests;

public class HostOptionsTests
{
    private static string? NoEnvironment(string _) => null;

    [Fact]
    public void Reads_every_option()
    {
        var o = HostOptions.Parse(["--data-dir", "saves", "--seed", "42", "--scene", "demo", "--screenshot", "a.png", "--frames", "30", "--mute", "--vsync", "off"], NoEnvironment, out var error);
        Assert.Null(error);
        Assert.NotNull(o);
        Assert.Equal(("saves", 42, "demo", "a.png", 30, true, false), (o.DataDirectory, o.Seed, o.Scene, o.ScreenshotPath, o.Frames, o.Mute, o.VSync));
        // Neither debug flag was passed above, so both must be off; the next parse turns them on.
        Assert.False(o.Verbose || o.TraceAircraft);
        var debug = HostOptions.Parse(["--verbose", "--trace-aircraft"], NoEnvironment, out _)!;
        Assert.True(debug.Verbose && debug.TraceAircraft);
    }

    /// <summary>
    /// The cases cover an unknown option, unparsable or out-of-range values, a missing value,
    /// another option standing where a value belongs, a number in place of a popup name, and
    /// screenshot paths that are blank or end in a slash.
    /// </summary>
    [Theory]
    [InlineData("--bogus")]
    [InlineData("--seed", "x")]
    [InlineData("--frames", "0")]
    [InlineData("--vsync", "maybe")]
    [InlineData("--scene")]
    [InlineData("--data-dir", "--mute")]
    [InlineData("--popup", "POPUP_NOPE")]
    [InlineData("--popup", "4")]
    [InlineData("--screenshot", "")]
    [InlineData("--screenshot", "  ")]
    [InlineData("--screenshot", "shots/")]
    public void Rejects_bad_arguments_with_a_reason(params string[] args)
    {
        Assert.Null(HostOptions.Parse(args, NoEnvironment, out var error));
        // The error must name the offending option, which is the first argument in each case.
        Assert.Contains(args[0], error);
    }

    [Fact]
    public void The_popup_option_takes_a_popups_name_and_lists_them_when_it_does_not_know_one()
    {
        var o = HostOptions.Parse(["--popup", "POPUP_WORLDMAP"], NoEnvironment, out _)!;
        Assert.Equal(Swarmbreaker.Game.Foundation.Popups.POPUP_WORLDMAP, o.Popup);
        HostOptions.Parse(["--popup", "worldmap"], NoEnvironment, out var error);
        Assert.Contains("POPUP_WORLDMAP", error);
        Assert.Contains("POPUP_ENDLESS_GAMEOVER", error);
    }

    [Fact]
    public void Data_and_cache_folders_default_to_xdg_then_home_and_a_screenshot_defaults_its_frames()
    {
        var xdg = HostOptions.Parse(["--screenshot", "s.png"], v => v switch { "XDG_DATA_HOME" => "/data", "XDG_CACHE_HOME" => "/cache", _ => "/home/p" }, out _)!;
        Assert.Equal(Path.Combine("/data", "swarmbreaker"), xdg.DataDirectory);
        Assert.Equal(Path.Combine("/cache", "swarmbreaker"), xdg.CacheDirectory);
        // Asking for a screenshot without --frames sets 120 frames; with neither option, Frames
        // stays null, as checked at the end.
        Assert.Equal(120, xdg.Frames);
        // XDG_CACHE_HOME is a relative path here and is passed over, so the cache folder falls
        // back to .cache under HOME, just as the data folder does when its variable is unset.
        var home = HostOptions.Parse([], v => v switch { "HOME" => "/home/p", "XDG_CACHE_HOME" => "relative", _ => null }, out _)!;
        Assert.Equal(Path.Combine("/home/p", ".local", "share", "swarmbreaker"), home.DataDirectory);
        Assert.Equal(Path.Combine("/home/p", ".cache", "swarmbreaker"), home.CacheDirectory);
        Assert.Null(home.Frames);
    }
}
