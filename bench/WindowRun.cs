using System.Diagnostics;
using System.Text.Json;
using Microsoft.Xna.Framework.Graphics;
using Swarmbreaker.Desktop;

namespace Swarmbreaker.Bench;

/// <summary>
/// Runs a window scenario in a child process (a second game window in one process does not survive the
/// first one's shutdown), under xvfb-run when there is no display, and reads back its <c>part_*</c> members.
/// </summary>
public static class WindowRun
{
    public const string PartVariable = "SWARMBREAKER_BENCH_WINDOW_PART";

    /// <summary>The part this process should run, or null in the parent.</summary>
    public static string? CurrentPart => Environment.GetEnvironmentVariable(PartVariable);

    public static (JsonElement Result, string? Error) Child(string scenario, string part)
    {
        bool display = !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"));
        if (!display && !OnPath("xvfb-run")) return (default, "no display and no xvfb-run; install xvfb");
        var psi = new ProcessStartInfo(display ? "dotnet" : "xvfb-run") { RedirectStandardOutput = true };
        if (!display)
        {
            foreach (var a in new[] { "-a", "-s", "-screen 0 1280x1024x24", "dotnet" }) psi.ArgumentList.Add(a);
        }
        psi.ArgumentList.Add(typeof(WindowRun).Assembly.Location);
        psi.ArgumentList.Add(scenario);
        psi.Environment[PartVariable] = part;
        using var p = Process.Start(psi)!;
        string output = p.StandardOutput.ReadToEnd();
        p.WaitForExit();
        foreach (var line in output.Split('\n'))
        {
            if (!line.StartsWith("{\"scenario\"", StringComparison.Ordinal)) continue;
            using var doc = JsonDocument.Parse(line);
            if (doc.RootElement.TryGetProperty("part_fps", out _)) return (doc.RootElement.Clone(), null);
        }
        return (default, $"the {part} window run printed no result (exit {p.ExitCode})");
    }

    /// <summary>
    /// Runs a window scenario's single window process and reads back its result: the process interleaves both sides.
    /// </summary>
    public static (JsonElement Result, string? Error) Interleaved(string scenario) => Child(scenario, "interleaved");

    /// <summary>The median, quartiles and extremes of the per-pair ratios, as the bench line's members.</summary>
    public static IEnumerable<KeyValuePair<string, object>> RatioMembers(JsonElement result)
    {
        var ratios = result.GetProperty("part_ratios").EnumerateArray().Select(x => x.GetDouble()).Order().ToArray();
        double Quantile(double q) => ratios.Length == 0 ? 0 : ratios[(int)Math.Round(q * (ratios.Length - 1))];
        yield return new("fps", Math.Round(result.GetProperty("part_fps").GetDouble(), 1));
        yield return new("bare_fps", Math.Round(result.GetProperty("part_bare_fps").GetDouble(), 1));
        yield return new("ratio", Math.Round(FrameMeter.Median(ratios), 3));
        yield return new("ratio_p25", Math.Round(Quantile(0.25), 3));
        yield return new("ratio_p75", Math.Round(Quantile(0.75), 3));
        yield return new("ratio_min", Math.Round(Quantile(0), 3));
        yield return new("ratio_max", Math.Round(Quantile(1), 3));
        yield return new("pairs", ratios.Length);
        yield return new("block_frames", Interleave.Block);
    }

    private static bool OnPath(string program)
    {
        foreach (var dir in (Environment.GetEnvironmentVariable("PATH") ?? "").Split(Path.PathSeparator, StringSplitOptions.RemoveEmptyEntries))
        {
            if (File.Exists(Path.Combine(dir, program))) return true;
        }
        return false;
    }
}

/// <summary>
/// Our frame and a bare sprite batch's frame of the same pictures in one window, in alternating blocks of
/// <see cref="Block"/> frames after a warm-up of ours: each pair of blocks (ours then bare, then bare then ours, and
/// so on) gives one ratio of bare frames per second over ours, and the median of many pairs is the figure, so neither
/// a noisy moment of a shared machine nor a second process decides it. The first frames of a block are not timed: they
/// still present the other side's last frame, and the first <see cref="WarmPairs"/> pairs are not counted: the bare
/// side's code is only compiled to full speed after it has run a while.
/// </summary>
public sealed class Interleave
{
    public const int Block = 40;
    public const int WarmPairs = 4;
    private const int Untimed = 4;
    private readonly int warmup;
    private readonly int pairs;
    private readonly double[] oursMs;
    private readonly double[] bareMs;
    private long blockStart;

    public Interleave(int warmup, int pairs)
    {
        this.warmup = warmup;
        this.pairs = pairs;
        oursMs = new double[WarmPairs + pairs];
        bareMs = new double[WarmPairs + pairs];
    }

    /// <summary>Frames the window draws in all, for its <c>--frames</c>.</summary>
    public int TotalFrames => warmup + (WarmPairs + pairs) * 2 * Block;

    /// <summary>Switches <paramref name="game"/> between its own frame and <paramref name="bare"/>; <paramref name="bareBlockStarts"/> runs as each bare block begins.</summary>
    public void Attach(DesktopGame game, Action<GraphicsDevice> bare, Action? bareBlockStarts = null)
    {
        game.FrameDrawn += g =>
        {
            int k = g.DrawnFrames - warmup;
            if (k < 0) return;
            int block = k / Block, inBlock = k % Block;
            if (inBlock == Untimed) blockStart = Stopwatch.GetTimestamp();
            if (inBlock != 0) return;
            if (k > 0)
            {
                double ms = Stopwatch.GetElapsedTime(blockStart).TotalMilliseconds / (Block - Untimed);
                int done = block - 1;
                if (IsBare(done)) bareMs[done / 2] = ms;
                else oursMs[done / 2] = ms;
            }
            if (block >= (WarmPairs + pairs) * 2)
            {
                g.StandInFrame = null;
                return;
            }
            if (IsBare(block))
            {
                bareBlockStarts?.Invoke();
                g.StandInFrame = bare;
            }
            else
            {
                g.StandInFrame = null;
            }
        };
    }

    /// <summary>The result members of the window process: both sides' frames per second and the ratio of each pair.</summary>
    public IEnumerable<KeyValuePair<string, object>> Members()
    {
        var ours = oursMs[WarmPairs..];
        var bare = bareMs[WarmPairs..];
        yield return new("part_fps", 1000 / FrameMeter.Median(ours));
        yield return new("part_bare_fps", 1000 / FrameMeter.Median(bare));
        yield return new("part_ratios", ours.Zip(bare, (o, b) => o / b).ToArray());
    }

    private static bool IsBare(int block) => (block % 2 == 1) != (block / 2 % 2 == 1);
}
