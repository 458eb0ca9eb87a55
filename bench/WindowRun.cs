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

    private static bool OnPath(string program)
    {
        foreach (var dir in (Environment.GetEnvironmentVariable("PATH") ?? "").Split(Path.PathSeparator, StringSplitOptions.RemoveEmptyEntries))
        {
            if (File.Exists(Path.Combine(dir, program))) return true;
        }
        return false;
    }
}
