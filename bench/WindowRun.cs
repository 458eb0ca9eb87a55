using System.Diagnostics;
using System.Text.Json;

namespace Swarmbreaker.Bench;

/// <summary>
/// Runs one half of a window scenario in a child process (a second game window in one process does not survive the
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
    /// Runs the <c>ours</c> and <c>bare</c> halves of a window scenario <paramref name="pairs"/> times, in turns
    /// (ours first, then bare first, and so on), and gives each pair's bare frames per second over ours with the
    /// halves' results: the median ratio is the figure, so one noisy moment of a shared machine cannot decide it.
    /// </summary>
    public static (double[] Ratios, List<JsonElement> Ours, List<JsonElement> Bare, string? Error) Pairs(string scenario, int pairs)
    {
        var ratios = new double[pairs];
        var ours = new List<JsonElement>();
        var bare = new List<JsonElement>();
        for (int i = 0; i < pairs; i++)
        {
            JsonElement o, b;
            string? error;
            if (i % 2 == 0)
            {
                (o, error) = Child(scenario, "ours");
                if (error is null) (b, error) = Child(scenario, "bare");
                else b = default;
            }
            else
            {
                (b, error) = Child(scenario, "bare");
                if (error is null) (o, error) = Child(scenario, "ours");
                else o = default;
            }
            if (error is not null) return (ratios, ours, bare, error);
            ours.Add(o);
            bare.Add(b);
            ratios[i] = b.GetProperty("part_fps").GetDouble() / o.GetProperty("part_fps").GetDouble();
        }
        return (ratios, ours, bare, null);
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
