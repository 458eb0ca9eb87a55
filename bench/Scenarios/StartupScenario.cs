using System.Diagnostics;
using System.Globalization;
using System.Text.RegularExpressions;

namespace Swarmbreaker.Bench;

/// <summary>
/// What a start costs next to the floor: the game drawing its first frame and exiting (<c>--screenshot X --frames 1</c>)
/// against a bare window of the same size that clears one frame and exits, run alternately (bare then game, then game
/// then bare, ...) so a busy moment of a shared machine falls on both. Each side's wall time, CPU time and peak
/// resident memory are the medians over the pairs, and each ratio the median of the pairs' ratios. A warm start finds
/// the sprite atlas in its cache folder; a first start gets an empty one each time. The game's own phases (from its
/// start-up log line) are the medians over the warm and the first starts. The same pairs are then run with both
/// published for this machine, compiled ahead of time, as a player's copy is (the <c>published_</c> members). SWARMBREAKER_BENCH_STARTUP_GAME names
/// another build's Swarmbreaker.Desktop.dll to measure in the game's place.
/// </summary>
public sealed partial class StartupScenario : IScenario
{
    private const int WarmPairs = 9;
    private const int FirstPairs = 5;
    public const string GameVariable = "SWARMBREAKER_BENCH_STARTUP_GAME";

    public string Name => "startup";

    public IReadOnlyList<KeyValuePair<string, object>> Run()
    {
        var repo = FindRepo();
        if (repo is null) return [new("error", "the repository's bench/ and src/ were not found above the bench")];
        string config = AppContext.BaseDirectory.Contains($"{Path.DirectorySeparatorChar}Debug{Path.DirectorySeparatorChar}", StringComparison.Ordinal) ? "Debug" : "Release";
        string bare = Path.Combine(repo, "bench", "BareWindow", "bin", config, "net10.0", "Swarmbreaker.BareWindow.dll");
        // Another build of the game (an older commit's, say) can be measured against the same floor.
        string? other = Environment.GetEnvironmentVariable(GameVariable) is { Length: > 0 } named ? Path.GetFullPath(named) : null;
        string game = other ?? Path.Combine(repo, "src", "Desktop", "bin", config, "net10.0", "Swarmbreaker.Desktop.dll");
        foreach (var dll in new[] { bare, game })
        {
            if (!File.Exists(dll)) return [new("error", $"{Path.GetFileName(dll)} is not built ({config})")];
        }

        using var display = Display.Open(out var displayError);
        if (display is null) return [new("error", displayError!)];
        bool timed = File.Exists("/usr/bin/time");
        var work = Directory.CreateTempSubdirectory("bench-startup").FullName;
        try
        {
            string warmCache = Path.Combine(work, "warm-cache");
            // One start to fill the warm cache (it runs on until the whole atlas is drawn and kept), one of each to
            // settle the disk cache.
            Launch(game, display.Name, work, warmCache, timed, frames: FillFrames);
            Launch(bare, display.Name, work, null, timed);

            var warm = Pairs(WarmPairs, () => Launch(bare, display.Name, work, null, timed), () => Launch(game, display.Name, work, warmCache, timed));
            int first = 0;
            var cold = Pairs(FirstPairs, () => Launch(bare, display.Name, work, null, timed), () => Launch(game, display.Name, work, Path.Combine(work, "cold-" + first++), timed));

            var members = new List<KeyValuePair<string, object>>();
            Add(members, "warm", warm);
            Add(members, "first", cold);

            // As a player gets them: both published for this machine, compiled ahead of time.
            string? published = null, publishedBare = null;
            string? publishError = other is null
                ? Publish(Path.Combine(repo, "src", "Desktop"), Path.Combine(work, "published-game"), "Swarmbreaker.Desktop.dll", out published) ??
                  Publish(Path.Combine(repo, "bench", "BareWindow"), Path.Combine(work, "published-bare"), "Swarmbreaker.BareWindow.dll", out publishedBare)
                : "another build is measured";
            if (publishError is null)
            {
                string publishedCache = Path.Combine(work, "published-cache");
                Launch(published!, display.Name, work, publishedCache, timed, frames: FillFrames);
                Launch(publishedBare!, display.Name, work, null, timed);
                var pub = Pairs(WarmPairs, () => Launch(publishedBare!, display.Name, work, null, timed), () => Launch(published!, display.Name, work, publishedCache, timed));
                Add(members, "published_warm", pub);
                int firstPublished = 0;
                var pubCold = Pairs(FirstPairs, () => Launch(publishedBare!, display.Name, work, null, timed), () => Launch(published!, display.Name, work, Path.Combine(work, "published-cold-" + firstPublished++), timed));
                Add(members, "published_first", pubCold);
            }
            else
            {
                members.Add(new("published", "not measured: " + publishError));
            }
            members.Add(new("cpu_and_memory", timed ? "from /usr/bin/time" : "not measured: /usr/bin/time is missing"));
            members.Add(new("load_average", File.Exists("/proc/loadavg") ? File.ReadAllText("/proc/loadavg").Split(' ')[0] : "?"));
            return members;
        }
        finally
        {
            Directory.Delete(work, recursive: true);
        }
    }

    private static List<(Start Bare, Start Game)> Pairs(int count, Func<Start> bare, Func<Start> game)
    {
        var pairs = new List<(Start, Start)>();
        for (int i = 0; i < count; i++)
        {
            if (i % 2 == 0)
            {
                var b = bare();
                pairs.Add((b, game()));
            }
            else
            {
                var g = game();
                pairs.Add((bare(), g));
            }
        }
        return pairs;
    }

    private static void Add(List<KeyValuePair<string, object>> members, string prefix, List<(Start Bare, Start Game)> pairs)
    {
        var failed = pairs.Where(p => p.Bare.ExitCode != 0 || p.Game.ExitCode != 0).ToList();
        if (failed.Count > 0) members.Add(new($"{prefix}_failed_runs", failed.Count));
        double M(Func<Start, double> f, Func<(Start Bare, Start Game), Start> side) => Math.Round(FrameMeter.Median(pairs.Select(p => f(side(p))).ToArray()), 3);
        double R(Func<Start, double> f) => Math.Round(FrameMeter.Median(pairs.Where(p => f(p.Bare) > 0).Select(p => f(p.Game) / f(p.Bare)).ToArray()), 2);
        members.Add(new($"{prefix}_wall_s", M(r => r.Wall, p => p.Game)));
        members.Add(new($"{prefix}_bare_wall_s", M(r => r.Wall, p => p.Bare)));
        members.Add(new($"{prefix}_wall_ratio", R(r => r.Wall)));
        members.Add(new($"{prefix}_cpu_s", M(r => r.Cpu, p => p.Game)));
        members.Add(new($"{prefix}_bare_cpu_s", M(r => r.Cpu, p => p.Bare)));
        members.Add(new($"{prefix}_cpu_ratio", R(r => r.Cpu)));
        members.Add(new($"{prefix}_peak_rss_mb", M(r => r.PeakMb, p => p.Game)));
        members.Add(new($"{prefix}_bare_peak_rss_mb", M(r => r.PeakMb, p => p.Bare)));
        members.Add(new($"{prefix}_peak_rss_ratio", R(r => r.PeakMb)));
        var names = pairs.SelectMany(p => p.Game.Phases.Keys).Distinct().ToList();
        var phases = new Dictionary<string, double>();
        foreach (var n in names)
        {
            phases[n] = Math.Round(FrameMeter.Median(pairs.Where(p => p.Game.Phases.ContainsKey(n)).Select(p => p.Game.Phases[n]).ToArray()), 0);
        }
        members.Add(new($"{prefix}_phases_ms", phases));
        members.Add(new($"{prefix}_pairs", pairs.Count));
    }

    internal sealed record Start(int ExitCode, double Wall, double Cpu, double PeakMb, Dictionary<string, double> Phases);

    // A first start shows its first frame before the whole atlas is drawn; this many frames outlast the drawing.
    internal const int FillFrames = 600;

    internal static Start Launch(string dll, string display, string work, string? cacheHome, bool timed, int frames = 1)
    {
        var psi = new ProcessStartInfo(timed ? "/usr/bin/time" : "dotnet") { RedirectStandardOutput = true, RedirectStandardError = true };
        if (timed)
        {
            foreach (var a in new[] { "-f", "time %e %U %S %M", "dotnet" }) psi.ArgumentList.Add(a);
        }
        psi.ArgumentList.Add(dll);
        if (cacheHome is not null)
        {
            var data = Directory.CreateDirectory(Path.Combine(work, "data-" + Guid.NewGuid().ToString("N"))).FullName;
            foreach (var a in new[] { "--data-dir", data, "--screenshot", Path.Combine(work, "first-frame.png"), "--frames", frames.ToString(CultureInfo.InvariantCulture) }) psi.ArgumentList.Add(a);
            psi.Environment["XDG_CACHE_HOME"] = cacheHome;
        }
        psi.Environment["DISPLAY"] = display;
        var clock = Stopwatch.StartNew();
        using var p = Process.Start(psi)!;
        var stderr = p.StandardError.ReadToEndAsync();
        string stdout = p.StandardOutput.ReadToEnd();
        p.WaitForExit();
        double wall = clock.Elapsed.TotalSeconds;
        double cpu = 0, peak = 0;
        foreach (var line in stderr.Result.Split('\n'))
        {
            if (!line.StartsWith("time ", StringComparison.Ordinal)) continue;
            var w = line.Split(' ');
            wall = double.Parse(w[1], CultureInfo.InvariantCulture);
            cpu = double.Parse(w[2], CultureInfo.InvariantCulture) + double.Parse(w[3], CultureInfo.InvariantCulture);
            peak = double.Parse(w[4], CultureInfo.InvariantCulture) / 1024.0;
        }
        var phases = new Dictionary<string, double>();
        var started = StartedLine().Match(stdout);
        if (started.Success)
        {
            phases["to first frame"] = double.Parse(started.Groups[1].Value, CultureInfo.InvariantCulture);
            foreach (var part in started.Groups[2].Value.Split(", "))
            {
                int space = part.LastIndexOf(' ');
                if (space > 0 && double.TryParse(part[(space + 1)..], NumberStyles.Float, CultureInfo.InvariantCulture, out double ms)) phases[part[..space]] = ms;
            }
        }
        return new Start(p.ExitCode, wall, cpu, peak, phases);
    }

    [GeneratedRegex(@"Started in (\d+) ms: (.*) ms\.")]
    private static partial Regex StartedLine();

    /// <summary>Publishes a project for this machine's runtime, compiled ahead of time; null when it worked, else why not.</summary>
    internal static string? Publish(string project, string output, string dllName, out string? dll)
    {
        dll = null;
        var psi = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var a in new[] { "publish", project, "-c", "Release", "-r", System.Runtime.InteropServices.RuntimeInformation.RuntimeIdentifier, "--self-contained", "false", "-p:PublishReadyToRun=true", "-o", output, "-nologo", "-v", "q" })
        {
            psi.ArgumentList.Add(a);
        }
        using var p = Process.Start(psi)!;
        var stderr = p.StandardError.ReadToEndAsync();
        string stdout = p.StandardOutput.ReadToEnd();
        p.WaitForExit();
        string path = Path.Combine(output, dllName);
        if (p.ExitCode != 0 || !File.Exists(path))
        {
            var why = (stdout + stderr.Result).Split('\n').FirstOrDefault(l => l.Contains("error", StringComparison.OrdinalIgnoreCase))?.Trim();
            return $"publishing {Path.GetFileName(project)} failed ({why ?? "exit code " + p.ExitCode})";
        }
        dll = path;
        return null;
    }

    internal static string? FindRepo()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        {
            if (Directory.Exists(Path.Combine(dir.FullName, "bench", "BareWindow")) && Directory.Exists(Path.Combine(dir.FullName, "src", "Desktop"))) return dir.FullName;
        }
        return null;
    }

    /// <summary>The display the runs share: the session's own, else a virtual server started for the bench.</summary>
    internal sealed class Display : IDisposable
    {
        private readonly Process? server;

        private Display(string name, Process? server)
        {
            Name = name;
            this.server = server;
        }

        public string Name { get; }

        public static Display? Open(out string? error)
        {
            error = null;
            if (Environment.GetEnvironmentVariable("DISPLAY") is { Length: > 0 } own) return new Display(own, null);
            try
            {
                var psi = new ProcessStartInfo("Xvfb") { RedirectStandardOutput = true, RedirectStandardError = true };
                foreach (var a in new[] { "-displayfd", "1", "-screen", "0", "1280x1024x24", "-nolisten", "tcp" }) psi.ArgumentList.Add(a);
                var server = Process.Start(psi)!;
                server.ErrorDataReceived += (_, _) => { };
                server.BeginErrorReadLine();
                var line = server.StandardOutput.ReadLineAsync();
                if (line.Wait(TimeSpan.FromSeconds(20)) && line.Result is { Length: > 0 } number) return new Display(":" + number.Trim(), server);
                server.Kill();
                server.Dispose();
                error = "Xvfb did not start";
            }
            catch (System.ComponentModel.Win32Exception)
            {
                error = "no display and no Xvfb; install xvfb";
            }
            return null;
        }

        public void Dispose()
        {
            if (server is null) return;
            try
            {
                server.Kill();
                server.WaitForExit();
            }
            catch (InvalidOperationException)
            {
                // Already gone.
            }
            server.Dispose();
        }
    }
}
