/*
 * Publishes the game and a bare window into a temporary folder, then compares how much memory each
 * one holds. Run drives it in order: publish both, launch the game once to fill its cache, take
 * the bare window's peaks, and only then hand over to Play for the long session. Play owns the
 * game process and samples it through Status, which reads the kernel's figures for a process id.
 * Run turns those samples into the reported members. Expected failures come back as a single
 * "error" member, and the temporary folder is deleted however the run ends.
 */
using System.Diagnostics;
using System.Globalization;

namespace Swarmbreaker.Bench;

/// <summary>
/// Resident memory over a long session in the window, next to the floor: the game as a player's copy (published for
/// this machine, compiled ahead of time, its sprite atlas cached) plays by itself (<c>--autopilot</c>) from a new
/// player's first start for SWARMBREAKER_BENCH_MINUTES minutes (10 unless set), sampled every ten seconds; the bare
/// window's peak is the median of five of its starts. Reported: the resident memory at each minute, the peak, the
/// growth over the last half, and the ratios to the bare window's peak.
/// </summary>
public sealed class WindowMemoryScenario : IScenario
{
    public const string MinutesVariable = "SWARMBREAKER_BENCH_MINUTES";
    private const int BareStarts = 5;
    private static readonly TimeSpan Sample = TimeSpan.FromSeconds(10);

    public string Name => "memory-window";

    public IReadOnlyList<KeyValuePair<string, object>> Run()
    {
        var repo = StartupScenario.FindRepo();
        if (repo is null) return [new("error", "the repository's bench/ and src/ were not found above the bench")];
        // Unset, unreadable, zero, negative and NaN values all fall back to 10. Fractions work:
        // "2.5" runs for 150 seconds, read the same way in every locale.
        double minutes = double.TryParse(Environment.GetEnvironmentVariable(MinutesVariable), NumberStyles.Float, CultureInfo.InvariantCulture, out var m) && m > 0 ? m : 10;
        if (!File.Exists("/usr/bin/time") || !File.Exists("/proc/self/status")) return [new("error", "needs /usr/bin/time and /proc")];

        using var display = StartupScenario.Display.Open(out var displayError);
        if (display is null) return [new("error", displayError!)];
        var work = Directory.CreateTempSubdirectory("bench-memory-window").FullName;
        try
        {
            string? bare = null;
            // The ?? runs the second publish only when the first returned no error, which is why
            // bare needs its null start.
            var error = StartupScenario.Publish(Path.Combine(repo, "src", "Desktop"), Path.Combine(work, "game"), "Swarmbreaker.Desktop.dll", out var game) ??
                        StartupScenario.Publish(Path.Combine(repo, "bench", "BareWindow"), Path.Combine(work, "bare"), "Swarmbreaker.BareWindow.dll", out bare);
            if (error is not null) return [new("error", error)];
            string cache = Path.Combine(work, "cache");
            // The result is dropped: this launch is here for what it leaves in the cache folder,
            // which Play then gives to the sampled run.
            StartupScenario.Launch(game!, display.Name, work, cache, timed: true, frames: StartupScenario.FillFrames);
            var barePeaks = new double[BareStarts];
            for (int i = 0; i < BareStarts; i++) barePeaks[i] = StartupScenario.Launch(bare!, display.Name, work, null, timed: true).PeakMb;
            double barePeak = FrameMeter.Median(barePeaks);

            var (samples, peak, exit, missions, victories) = Play(game!, display.Name, work, cache, TimeSpan.FromMinutes(minutes));
            // Empty when the game exits within the first ten-second wait, or when no status read
            // gave a figure. The code below indexes the last sample, so it needs at least one.
            if (samples.Count == 0) return [new("error", $"the game ended at once (exit code {exit})")];
            var perMinute = new List<double>();
            // The extra second absorbs rounding. For 2.5 minutes the limit is 151, so k takes 1
            // and 2 and the half minute gets no entry.
            for (int k = 1; k * 60 <= minutes * 60 + 1; k++)
            {
                // Samples land slightly late, so one at 60.1 s still counts for minute 1. If the
                // game ended early, later minutes repeat its last sample.
                var at = samples.LastOrDefault(s => s.Seconds <= k * 60 + 1);
                if (at.Seconds > 0) perMinute.Add(Math.Round(at.Mb, 1));
            }
            var last = samples[^1];
            // The last sample itself meets this test, so First finds one.
            var half = samples.First(s => s.Seconds >= last.Seconds / 2);
            // From 100 MB at 300 s to 102.5 MB at 600 s is 2.5 * 1024 / 5 = 512 KB per minute.
            // With a single sample both ends are the same, and the result is 0 instead of a
            // division by zero.
            double growth = last.Seconds > half.Seconds ? (last.Mb - half.Mb) * 1024 / ((last.Seconds - half.Seconds) / 60) : 0;
            return
            [
                new("minutes", minutes),
                new("rss_mb_each_minute", perMinute),
                new("final_rss_mb", Math.Round(last.Mb, 1)),
                new("peak_rss_mb", Math.Round(peak, 1)),
                new("growth_kb_per_minute_last_half", Math.Round(growth, 0)),
                new("bare_peak_rss_mb", Math.Round(barePeak, 1)),
                new("final_ratio", Math.Round(last.Mb / barePeak, 2)),
                new("peak_ratio", Math.Round(peak / barePeak, 2)),
                new("missions_started", missions),
                new("victories", victories),
                new("game_exited_early", exit is not null),
                new("load_average", File.ReadAllText("/proc/loadavg").Split(' ')[0]),
            ];
        }
        finally
        {
            Directory.Delete(work, recursive: true);
        }
    }

    /// <summary>
    /// Exit is null when the game lasted the whole length and was stopped here; otherwise it is the
    /// code the game ended with by itself.
    /// </summary>
    private static (List<(double Seconds, double Mb)> Samples, double PeakMb, int? Exit, int Missions, int Victories) Play(string dll, string display, string work, string cache, TimeSpan length)
    {
        var psi = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true };
        // An empty folder inside the work folder makes the game start without saves.
        var data = Directory.CreateDirectory(Path.Combine(work, "player")).FullName;
        foreach (var a in new[] { dll, "--data-dir", data, "--autopilot" }) psi.ArgumentList.Add(a);
        psi.Environment["XDG_CACHE_HOME"] = cache;
        psi.Environment["DISPLAY"] = display;
        using var p = Process.Start(psi)!;
        int missions = 0, victories = 0;
        // What the game prints as it goes shows the autopilot kept playing.
        p.OutputDataReceived += (_, e) =>
        {
            if (e.Data is not { } line) return;
            if (line.StartsWith("Mission ", StringComparison.Ordinal)) Interlocked.Increment(ref missions);
            else if (line.StartsWith("Screen POPUP_VICTORY", StringComparison.Ordinal)) Interlocked.Increment(ref victories);
        };
        // The error stream is redirected, so it must be drained: a full pipe would block the game.
        p.ErrorDataReceived += (_, _) => { };
        p.BeginOutputReadLine();
        p.BeginErrorReadLine();
        var samples = new List<(double, double)>();
        double peak = 0;
        var clock = Stopwatch.StartNew();
        try
        {
            while (clock.Elapsed < length)
            {
                // This wait is also the pause between samples. The length is checked only before
                // each wait, so a 15-second session takes two waits and lasts about 20 seconds.
                if (p.WaitForExit(Sample)) return (samples, peak, p.ExitCode, missions, victories);
                var (rss, hwm) = Status(p.Id);
                // No figure means the process is going or gone; the next wait then reports its
                // exit.
                if (rss <= 0) continue;
                samples.Add((clock.Elapsed.TotalSeconds, rss));
                // The kernel keeps the high-water mark, so a spike between two samples still
                // counts.
                peak = Math.Max(peak, hwm);
            }
            return (samples, peak, null, missions, victories);
        }
        finally
        {
            if (!p.HasExited)
            {
                p.Kill();
                // Kill does not wait for the end, and Run deletes the folders the game uses right
                // after this.
                p.WaitForExit();
            }
        }
    }

    // VmRSS and VmHWM (the peak so far) of a process, in MB; zeros when it is gone.
    private static (double Rss, double Peak) Status(int pid)
    {
        double rss = 0, hwm = 0;
        try
        {
            foreach (var line in File.ReadLines($"/proc/{pid}/status"))
            {
                if (line.StartsWith("VmRSS:", StringComparison.Ordinal)) rss = Kb(line) / 1024;
                else if (line.StartsWith("VmHWM:", StringComparison.Ordinal)) hwm = Kb(line) / 1024;
            }
        }
        catch (IOException)
        {
        }
        return (rss, hwm);
    }

    /// <summary>
    /// Takes the second field: "VmRSS: 204800 kB" gives 204800, which Status divides down to 200
    /// MB.
    /// </summary>
    private static double Kb(string line) => double.Parse(line.Split(' ', StringSplitOptions.RemoveEmptyEntries)[1], CultureInfo.InvariantCulture);
}
