/*
 * Starts the built desktop program as a child process and judges it from outside, by exit code,
 * console output and saved screenshots. Tests that open a window go through xvfb-run and are
 * skipped where it is missing; those where the program stops before a window is needed run it
 * plainly with dotnet. The RunHost overloads all end in one method that builds the command,
 * collects both output streams and enforces a time limit. Each test writes below its own temporary
 * folder, while the cache folder is shared between runs.
 */
using System.Diagnostics;
using SkiaSharp;

namespace Swarmbreaker.Desktop.Tests;

public sealed class WindowSmokeTests : IDisposable
{
    private readonly string work = Directory.CreateTempSubdirectory("smoke").FullName;

    public void Dispose() => Directory.Delete(work, recursive: true);

    [XvfbFact]
    public void The_host_draws_the_demo_scene_and_saves_a_screenshot()
    {
        var shot = Path.Combine(work, "demo.png");
        var (code, output) = RunHost("--scene", "demo", "--screenshot", shot, "--frames", "120", "--data-dir", Path.Combine(work, "data"), "--mute");

        Assert.True(code == 0, $"exit code {code}\n{output}");
        using var image = SKBitmap.Decode(shot);
        Assert.NotNull(image);
        Assert.Equal((540, 960), (image.Width, image.Height));

        // Every second pixel in both directions is enough: 270 by 480, or 129,600 samples. A blank
        // or single-colour frame would yield only a handful of colours.
        var colours = new HashSet<uint>();
        int magenta = 0;
        for (int y = 0; y < image.Height; y += 2)
        {
            for (int x = 0; x < image.Width; x += 2)
            {
                var c = image.GetPixel(x, y);
                colours.Add((uint)c);
                if (c.Red > 240 && c.Green < 20 && c.Blue > 240) magenta++;
            }
        }
        Assert.True(colours.Count > 500, $"only {colours.Count} colours: the frame looks flat");
        // The missing sprite shows as the checker, and its name is reported once.
        Assert.True(magenta > 20, "no placeholder checker on screen");
        // The sprite is missing on each of the 120 frames, so a count of one shows that the report
        // is not repeated per frame.
        Assert.Equal(1, CountOf(output, "Missing sprite 'test/does_not_exist'"));
    }

    [XvfbFact]
    public void An_editor_scene_opens_in_its_own_landscape_window()
    {
        var shot = Path.Combine(work, "editor.png");
        // No size is passed on the command line; the landscape window has to follow from the scene
        // alone.
        var (code, output) = RunHost("--scene", "LevelEditor", "--screenshot", shot, "--frames", "20", "--data-dir", Path.Combine(work, "data"), "--mute");

        Assert.True(code == 0, $"exit code {code}\n{output}");
        Assert.Contains("Window 1600x900, resizable for scene 'LevelEditor'.", output);
        using var image = SKBitmap.Decode(shot);
        Assert.Equal((1600, 900), (image.Width, image.Height));
    }

    [XvfbFact]
    public void An_unpaced_window_draws_the_same_frames_as_a_paced_one()
    {
        // Unpaced, the host steps ahead while the driver draws; the picture after N frames must not change for it.
        var shots = new Dictionary<string, byte[]>();
        // The two runs may differ in nothing but vsync: the seed is the same, and each has a data
        // folder of its own so that the second cannot read what the first saved.
        foreach (var vsync in new[] { "on", "off" })
        {
            var shot = Path.Combine(work, $"demo-{vsync}.png");
            var (code, output) = RunHost("--scene", "demo", "--seed", "7", "--vsync", vsync, "--screenshot", shot, "--frames", "90", "--data-dir", Path.Combine(work, "data-" + vsync), "--mute");
            Assert.True(code == 0, $"vsync {vsync}: exit code {code}\n{output}");
            shots[vsync] = File.ReadAllBytes(shot);
        }
        // Compares the PNG files byte for byte, so a single differing pixel fails the test.
        Assert.Equal(shots["on"], shots["off"]);
    }

    [Fact]
    public void An_unknown_option_prints_usage_and_exits_with_2()
    {
        // The option is refused before any window is opened, so this runs without an X server and
        // needs only a plain Fact.
        var (code, output) = RunHost("--no-such-option", plain: true);
        Assert.Equal(2, code);
        Assert.Contains("unknown option '--no-such-option'", output);
        Assert.Contains("usage:", output);
    }

    [XvfbFact]
    public void The_console_shows_start_up_and_each_error_once_and_the_sdk_chatter_only_when_verbose()
    {
        var data = Path.Combine(work, "data");
        var (code, quiet) = RunHost("--scene", "ads-interstitial", "--frames", "120", "--data-dir", data, "--mute");
        Assert.True(code == 0, $"exit code {code}\n{quiet}");
        var lines = quiet.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
        // Given a list, Contains looks for a whole element, so the line must match exactly, with
        // the full path and the final full stop.
        Assert.Contains($"Swarmbreaker starting; data folder {Path.GetFullPath(data)}.", lines);
        // The repeated error may show up in two forms: once as the plain line, and once as a
        // summary that ends in the number of times. The plain form must not come a second time.
        Assert.Equal(1, lines.Count(l => l == "[error] Kelvo no AdsIntance initialized"));
        Assert.Contains(lines, l => l.StartsWith("[error] Kelvo no AdsIntance initialized (", StringComparison.Ordinal) && l.EndsWith(" times)", StringComparison.Ordinal));
        Assert.DoesNotContain(lines, l => l.Contains(":Kelvo analytics", StringComparison.Ordinal));
        Assert.True(lines.Length < 20, $"{lines.Length} lines:\n{quiet}");
        // No two lines may be equal, which catches any other message that repeats, not just the
        // one named above.
        Assert.Equal(lines.Length, lines.Distinct().Count());

        // The same command plus --verbose. Finding the SDK lines here proves that the quiet run
        // held them back and that they were not simply absent.
        var (verboseCode, verbose) = RunHost("--scene", "ads-interstitial", "--frames", "120", "--data-dir", data, "--mute", "--verbose");
        Assert.True(verboseCode == 0, $"exit code {verboseCode}\n{verbose}");
        Assert.Contains("Service:Kelvo analytics", verbose);
        Assert.Contains("Ads:Kelvo AdmobId", verbose);
    }

    [XvfbFact]
    public void A_start_without_a_sound_device_says_so_in_one_line_and_the_sound_library_adds_nothing()
    {
        // The sound back end is kept to ALSA and ALSA to a card no machine has: the probe fails as on a box without sound.
        var env = new Dictionary<string, string> { ["ALSOFT_DRIVERS"] = "alsa", ["ALSA_CARD"] = "swarmbreaker-no-such-card" };
        // Unlike the other window runs this one leaves out --mute, so that the program really
        // tries to open a sound device.
        var (code, output) = RunHost(["--frames", "30", "--data-dir", Path.Combine(work, "data")], plain: false, env);
        Assert.True(code == 0, $"exit code {code}\n{output}");
        var lines = output.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
        // Single fails on no match as well as on two, so a further line from the sound library
        // that mentions any of these words breaks the test. It returns the one line for the checks
        // below.
        var audio = Assert.Single(lines, l => l.Contains("Audio", StringComparison.Ordinal) || l.Contains("ALSA", StringComparison.Ordinal) || l.Contains("sound", StringComparison.OrdinalIgnoreCase));
        Assert.StartsWith("[warn] Audio: no sound device", audio);
        Assert.DoesNotContain("console output", audio);
    }

    [Fact]
    public void An_unknown_scene_lists_the_scenes_and_exits_with_2_and_help_lists_them_too()
    {
        var (code, output) = RunHost(["--scene", "no-such-scene", "--data-dir", Path.Combine(work, "data")], plain: true);
        Assert.Equal(2, code);
        Assert.Contains("no scene named 'no-such-scene'", output);
        // Exactly one line may start with "scenes: "; Single throws otherwise. Trim also drops a
        // carriage return, so the line can be looked up in the help text below.
        var listed = output.Split('\n').Single(l => l.StartsWith("scenes: ", StringComparison.Ordinal)).Trim();
        foreach (var scene in new[] { "game", "demo", "ui-test", "sdk-console", "ads-banner", "ads-native", "ads-interstitial", "ads-rewarded", "ads-consent", "ads-purchase" })
        {
            // Compares whole words, so "demo" is not satisfied by a longer name that merely
            // contains it.
            Assert.Contains(scene, listed.Split(' ', ',').Where(w => w.Length > 0));
        }
        Assert.False(Directory.Exists(Path.Combine(work, "data")), "a refused start must not make the data folder");

        var (helpCode, help) = RunHost("--help", plain: true);
        Assert.Equal(0, helpCode);
        // Help must carry the very same line, so the two lists cannot drift apart.
        Assert.Contains(listed, help);
        Assert.Contains("--verbose", help);
    }

    private static (int Code, string Output) RunHost(params string[] args) => RunHost(args, plain: false);

    private static (int Code, string Output) RunHost(string arg, bool plain) => RunHost([arg], plain);

    /// <summary>
    /// Plain runs the program directly with dotnet; otherwise xvfb-run wraps the same command.
    /// Returns the exit code with standard output followed by standard error, so the order of lines
    /// between the two streams is lost.
    /// </summary>
    private static (int Code, string Output) RunHost(string[] args, bool plain, IReadOnlyDictionary<string, string>? environment = null)
    {
        var host = Path.Combine(AppContext.BaseDirectory, "Swarmbreaker.Desktop.dll");
        var psi = plain ? new ProcessStartInfo("dotnet") : new ProcessStartInfo("xvfb-run");
        if (!plain)
        {
            foreach (var a in new[] { "-a", "-s", "-screen 0 1280x1024x24", "dotnet" }) psi.ArgumentList.Add(a);
        }
        psi.ArgumentList.Add(host);
        foreach (var a in args) psi.ArgumentList.Add(a);
        psi.RedirectStandardOutput = true;
        TestCache.Apply(psi);
        psi.RedirectStandardError = true;
        // Set after the cache folder, so a caller's value wins if it names the same variable.
        foreach (var (name, value) in environment ?? new Dictionary<string, string>()) psi.Environment[name] = value;
        using var p = Process.Start(psi)!;
        // Reading starts before the wait, because a child whose pipe is full would hang until the
        // time limit.
        var stdout = p.StandardOutput.ReadToEndAsync();
        var stderr = p.StandardError.ReadToEndAsync();
        if (!p.WaitForExit(TimeSpan.FromMinutes(10)))
        {
            // Killing only the direct child would leave the game and the X server running behind
            // xvfb-run.
            p.Kill(entireProcessTree: true);
            return (-1, "timed out\n" + stdout.Result + stderr.Result);
        }
        return (p.ExitCode, stdout.Result + stderr.Result);
    }

    /// <summary>
    /// Counts matches that do not overlap, so "aa" occurs twice in "aaaa". The part must not be
    /// empty, or the search would never move on.
    /// </summary>
    private static int CountOf(string text, string part)
    {
        int n = 0;
        for (int i = text.IndexOf(part, StringComparison.Ordinal); i >= 0; i = text.IndexOf(part, i + part.Length, StringComparison.Ordinal)) n++;
        return n;
    }
}
