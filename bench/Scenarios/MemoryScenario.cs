using System.Numerics;
using Swarmbreaker.Desktop;
using Swarmbreaker.Engine;
using Swarmbreaker.Game.Foundation;
using Swarmbreaker.Game.Mission;
using Swarmbreaker.Game.Screens;

namespace Swarmbreaker.Bench;

/// <summary>
/// What the game holds over a long run, on a headless 540x960 engine with the shipped data, the SDK's services and
/// a wall clock that moves with the frames. Play: a first run that the autopilot plays through the pointer for ten
/// minutes of game time, mission after mission across the campaign. Idle: another first run left on the main menu
/// for ten minutes. Each samples, at the start and after every minute, the managed heap, the heap the collector has
/// committed, the process's resident memory and what the minute allocated, and reports the live heap (after a full
/// collection) at the start and the end and the process's peak resident memory.
/// Each run has a process of its own (the bench started again with <see cref="SessionVariable"/> set), so neither's
/// resident memory carries what the other left. A frame is one engine step and one draw-list build, run as fast as
/// the machine goes.
/// </summary>
public sealed class MemoryScenario : IScenario
{
    private const int FramesPerMinute = 60 * 60;
    private const int Minutes = 10;

    public const string SessionVariable = "SWARMBREAKER_BENCH_MEMORY_SESSION";

    public string Name => "memory";

    public IReadOnlyList<KeyValuePair<string, object>> Run()
    {
        if (Environment.GetEnvironmentVariable(SessionVariable) is { Length: > 0 } only)
        {
            var run = Session(autopilot: only == "play");
            return [new("session", System.Text.Json.JsonSerializer.Serialize(run))];
        }
        Played play, idle;
        try
        {
            play = InOwnProcess("play");
            idle = InOwnProcess("idle");
        }
        catch (InvalidOperationException e)
        {
            return [new("error", e.Message)];
        }
        var members = new List<KeyValuePair<string, object>>();
        Add(members, "play", play);
        members.Add(new("play_missions_won", play.Won));
        members.Add(new("play_furthest_mission", play.Furthest));
        Add(members, "idle", idle);
        members.Add(new("idle_screen", idle.Screen));
        return members;
    }

    private static void Add(List<KeyValuePair<string, object>> members, string prefix, Played run)
    {
        var first = run.Samples[0];
        var last = run.Samples[^1];
        members.Add(new($"{prefix}_live_heap_mb_start", run.LiveStartMb));
        members.Add(new($"{prefix}_live_heap_mb_end", run.LiveEndMb));
        members.Add(new($"{prefix}_rss_mb_start", first.RssMb));
        members.Add(new($"{prefix}_rss_mb_end", last.RssMb));
        members.Add(new($"{prefix}_rss_mb_peak", run.PeakRssMb));
        // From the second minute on: the first one fills the pools and the caches of what is met first.
        // Over the last five minutes: the first ones fill the pools, the code and the caches of what is met first.
        var settled = run.Samples[^6];
        members.Add(new($"{prefix}_committed_kb_per_minute_last_5", Math.Round((last.CommittedMb - settled.CommittedMb) * 1024 / 5, 1)));
        members.Add(new($"{prefix}_rss_kb_per_minute_last_5", Math.Round((last.RssMb - settled.RssMb) * 1024 / 5, 1)));
        members.Add(new($"{prefix}_samples", run.Samples.Select(s => new Dictionary<string, object>
        {
            ["minute"] = s.Minute,
            ["heap_mb"] = s.HeapMb,
            ["gc_committed_mb"] = s.CommittedMb,
            ["rss_mb"] = s.RssMb,
            ["allocated_kb"] = s.AllocatedKb,
        }).ToList()));
    }

    public sealed record Sample(int Minute, double HeapMb, double CommittedMb, double RssMb, double AllocatedKb);

    public sealed record Played(List<Sample> Samples, double LiveStartMb, double LiveEndMb, double PeakRssMb, int Won, int Furthest, string Screen);

    /// <summary>Runs one session in a new bench process and reads back its samples.</summary>
    private static Played InOwnProcess(string session)
    {
        var psi = new System.Diagnostics.ProcessStartInfo(Environment.ProcessPath ?? "dotnet") { RedirectStandardOutput = true, RedirectStandardError = true };
        // Started as "dotnet Bench.dll": the same again; as the apphost: itself.
        if (Path.GetFileNameWithoutExtension(Environment.ProcessPath) == "dotnet") psi.ArgumentList.Add(typeof(MemoryScenario).Assembly.Location);
        psi.ArgumentList.Add("memory");
        psi.Environment[SessionVariable] = session;
        using var p = System.Diagnostics.Process.Start(psi) ?? throw new InvalidOperationException("the bench cannot start itself again");
        var stderr = p.StandardError.ReadToEndAsync();
        string stdout = p.StandardOutput.ReadToEnd();
        p.WaitForExit();
        if (p.ExitCode != 0) throw new InvalidOperationException($"the {session} session failed (exit {p.ExitCode}): {stderr.Result.Split('\n')[0]}");
        using var line = System.Text.Json.JsonDocument.Parse(stdout);
        string json = line.RootElement.GetProperty("session").GetString() ?? throw new InvalidOperationException($"the {session} session gave no samples");
        return System.Text.Json.JsonSerializer.Deserialize<Played>(json) ?? throw new InvalidOperationException($"the {session} session gave no samples");
    }

    private static Played Session(bool autopilot)
    {
        var data = Directory.CreateTempSubdirectory("bench-memory").FullName;
        try
        {
            // Left alone, a first run sits in the tutorial's first mission; the idle run starts past it.
            using var host = ScreensScenario.GameSceneHost(data, returningPlayer: !autopilot, autoPilot: autopilot, out var clock);
            var e = host.Engine;
            int won = 0;
            bool wasWon = false;
            var samples = new List<Sample>();
            long allocatedBefore = GC.GetTotalAllocatedBytes(precise: true);

            // The minutes in between are left to the collector as the game leaves them: a full collection at every
            // sample would itself make the committed heap creep.
            void Sample(int minute)
            {
                double rss = StatusMb("VmRSS:");
                long allocated = GC.GetTotalAllocatedBytes(precise: true);
                var info = GC.GetGCMemoryInfo();
                double heap = GC.GetTotalMemory(forceFullCollection: false) / 1048576.0;
                samples.Add(new Sample(minute, Math.Round(heap, 2), Math.Round(info.TotalCommittedBytes / 1048576.0, 1), Math.Round(rss, 1), Math.Round((allocated - allocatedBefore) / 1024.0, 1)));
                allocatedBefore = GC.GetTotalAllocatedBytes(precise: true);
            }

            double liveStart = LiveMb();
            Sample(0);
            for (int minute = 1; minute <= Minutes; minute++)
            {
                for (int i = 0; i < FramesPerMinute; i++)
                {
                    clock.Advance(TimeSpan.FromSeconds(Time.FixedStep));
                    e.Step();
                    e.Rendering.BuildDrawList();
                    bool isWon = GameController.instance?.MissionWon ?? false;
                    if (isWon && !wasWon) won++;
                    wasWon = isWon;
                }
                Sample(minute);
            }
            int furthest = GameController.instance?.m_DataUser.LastestMissionPlayable(DifficultyMode.NORMAL) ?? 0;
            string screen = UIManager.instance?.CurrentPopup.ToString() ?? "none";
            double liveEnd = LiveMb();
            // The kernel updates the peak lazily: a sample may stand above it.
            double peak = Math.Max(StatusMb("VmHWM:"), samples.Max(s => s.RssMb));
            return new Played(samples, liveStart, liveEnd, Math.Round(peak, 1), won, furthest, screen);
        }
        finally
        {
            Directory.Delete(data, recursive: true);
        }
    }

    /// <summary>The managed heap's live objects after a full collection, in MB.</summary>
    private static double LiveMb() => Math.Round(GC.GetTotalMemory(forceFullCollection: true) / 1048576.0, 2);

    /// <summary>A memory figure of this process (VmRSS: resident now, VmHWM: its peak), in MB; 0 where /proc is missing.</summary>
    internal static double StatusMb(string field)
    {
        try
        {
            foreach (var line in File.ReadLines("/proc/self/status"))
            {
                if (!line.StartsWith(field, StringComparison.Ordinal)) continue;
                var kb = line.AsSpan(field.Length).Trim();
                if (kb.EndsWith("kB", StringComparison.Ordinal)) kb = kb[..^2].Trim();
                return long.Parse(kb, System.Globalization.CultureInfo.InvariantCulture) / 1024.0;
            }
        }
        catch (IOException)
        {
        }
        return 0;
    }
}
