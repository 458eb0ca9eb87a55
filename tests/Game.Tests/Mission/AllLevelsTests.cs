using System.Diagnostics;
using System.Globalization;
using System.Numerics;
using System.Text;
using Swarmbreaker.Engine;
using Swarmbreaker.Game.Foundation;
using Swarmbreaker.Game.Mission;
using Xunit.Abstractions;

namespace Swarmbreaker.Game.Tests.Mission;

/// <summary>
/// Every shipped level flown to its victory on the real game scene by an auto-pilot: an aircraft that takes no hits
/// and sweeps slowly left and right under the enemies by pointer drags, so its own bullets reach them; it is the
/// strongest aircraft at its top level. A level that
/// does not end within its frame limit, or any warning or error in the log, is a fault in the game.
/// The levels fly side by side in processes of their own (<see cref="FlightRunners"/>), each with its own class-wide
/// state, and this class runs beside the other test classes.
/// </summary>
[Collection(OwnProcessesCollection.Name)]
public sealed class AllLevelsTests
{
    /// <summary>Six minutes of play per level.</summary>
    private const int FrameLimit = 60 * 60 * 6;

    /// <summary>Far beyond a loaded machine's need: a level that is never won still ends at its frame limit.</summary>
    private static readonly TimeSpan Timeout = TimeSpan.FromMinutes(10);

    /// <summary>
    /// Lines a run without a player, window or sound device must print; nothing else may warn. The headless host's
    /// silent audio and absent ad network print none today, so the list is empty.
    /// </summary>
    private static readonly string[] Tolerated = Array.Empty<string>();

    private readonly ITestOutputHelper output;

    public AllLevelsTests(ITestOutputHelper output) => this.output = output;

    [Fact]
    public Task Every_level_is_won_in_normal_mode() => PlayLevels(DifficultyMode.NORMAL, AllLevels());

    [Theory]
    [InlineData(DifficultyMode.HARD)]
    [InlineData(DifficultyMode.NIGHTMARE)]
    public Task A_sample_of_levels_is_won_in_the_harder_modes(DifficultyMode mode) => PlayLevels(mode, new[] { 10, 25, 50 });

    private static int[] AllLevels()
    {
        var keys = new List<int>();
        foreach (var file in Directory.GetFiles(Path.Combine(TestHosts.ShippedAssets, "Resources", "LevelInfo"), "*.json"))
        {
            keys.Add(int.Parse(Path.GetFileNameWithoutExtension(file), CultureInfo.InvariantCulture));
        }
        keys.Sort();
        Assert.Equal(50, keys.Count);
        return keys.ToArray();
    }

    private async Task PlayLevels(DifficultyMode mode, int[] levels)
    {
        var failures = new StringBuilder();
        var total = Stopwatch.StartNew();
        var results = await FlightRunners.FlyAsync(mode, levels, Timeout);
        foreach (var r in results)
        {
            output.WriteLine($"{mode} level {r.Level}: {(r.Fault ?? "won")} in {r.Frames} frames, {r.Milliseconds} ms");
            if (r.Fault is not null) failures.AppendLine($"{mode} level {r.Level}: {r.Fault}");
        }
        output.WriteLine($"{mode}: {levels.Length} levels in {total.ElapsedMilliseconds} ms, {FlightRunners.ProcessCount} processes at most");
        Assert.Equal(levels.Order(), results.Select(r => r.Level));
        Assert.True(failures.Length == 0, failures.ToString());
    }

    /// <summary>Flies the levels one after another in this process, writing each one's result line as it ends.</summary>
    internal static void FlyHere(DifficultyMode mode, IEnumerable<int> levels, TextWriter results)
    {
        foreach (var level in levels)
        {
            var watch = Stopwatch.StartNew();
            int frames = 0;
            string? fault;
            try
            {
                fault = PlayLevel(mode, level, out frames);
            }
            catch (Exception e)
            {
                fault = e.ToString();
            }
            results.WriteLine(new FlightResult(mode, level, frames, watch.ElapsedMilliseconds, fault).ToLine());
            results.Flush();
        }
    }

    /// <summary>Plays one level on a fresh game scene; null when won with a clean log, else what went wrong.</summary>
    private static string? PlayLevel(DifficultyMode mode, int level, out int frames)
    {
        frames = 0;
        using var folder = new TempFolder();
        using var host = TestHosts.Create(dataDirectory: folder.Path, assetsDirectory: TestHosts.ShippedAssets);
        var problems = new List<string>();
        host.Log.Logged += entry =>
        {
            if (entry.Type == LogType.Info) return;
            foreach (var t in Tolerated) if (entry.Message.Contains(t, StringComparison.Ordinal)) return;
            if (problems.Count < 10) problems.Add($"[{entry.Type} at frame {entry.Frame}] {entry.Message}");
        };
        try
        {
            new GameBootstrap().Register(host.Engine);
            host.Engine.Scenes.LoadNow(GameScene.Name);
            // The loading sequence would lead on into the first mission; this test chooses the level.
            host.Engine.FindFirst<Swarmbreaker.Game.Screens.LoadingController>(includeInactive: true)!.AutoOpen = false;
            host.Step(2);
            var gc = GameController.instance!;
            gc.PlayMode = PlayMode.CAMPAIGN;
            gc.CurrentDifficultyMode = mode;
            GameController.m_CurrentMission = level;
            GameController.m_CurrentWave = 1;
            // The strongest aircraft at its top level: the later levels' bugs are made for an upgraded one.
            var record = gc.m_DataUser;
            record.m_CurrentPlane = record.m_ListDataPlane.Count;
            record.m_ListDataPlane[^1].m_Level = InfoPlane.MaxLevel;
            gc.StartPlay();
            var plane = Assert.IsAssignableFrom<PlaneController>(gc.m_Player);
            KeepAircraftAlive.On(plane);

            var pilot = new AutoPilot(host, plane);
            while (!gc.MissionWon && frames < FrameLimit && problems.Count == 0)
            {
                pilot.Fly(frames);
                host.Step();
                frames++;
            }
            if (!gc.MissionWon && problems.Count == 0)
            {
                return $"not won after {frames} frames, at wave {GameController.m_CurrentWave} of {gc.m_MaxWave} ({gc.GameSystemState}, tasks {gc.WaveController?.m_WaveRW.m_TaskFinished}/{gc.WaveController?.m_WaveRW.m_TaskCount}); left: {Describe(gc.WaveController)}";
            }
        }
        finally
        {
        }
        return problems.Count == 0 ? null : string.Join(Environment.NewLine, problems);
    }

    /// <summary>The enemies the wave still waits for: kind, place, shown or not.</summary>
    private static string Describe(WaveController? waves)
    {
        if (waves is null) return "no spawner";
        var text = new StringBuilder();
        foreach (var e in waves.Enemies)
        {
            var p = e.Object.Transform.Position;
            text.Append(CultureInfo.InvariantCulture, $"{e.GetType().Name} '{e.Object.Name}' at ({p.X:0.0}, {p.Y:0.0}) {(e.Object.ActiveInHierarchy ? "on" : "off")}");
            if (e is Enemy enemy) text.Append(CultureInfo.InvariantCulture, $" hp {enemy.m_Hp} appeared {enemy.m_IsCompleteAppear}");
            text.Append("; ");
        }
        return text.ToString();
    }

    /// <summary>
    /// Holds the pointer down and drags the aircraft at walking pace between the screen's sides, low on the screen;
    /// it presses again every second, since a drag ends while the aircraft is not ready (fly-in, between stages).
    /// </summary>
    private sealed class AutoPilot
    {
        private const float HalfWidth = 4.4f;
        private const float Speed = 0.05f;
        private const float Height = -5f;

        private readonly HeadlessHost host;
        private readonly PlaneController plane;
        private Vector2 pointer;
        private float direction = 1f;

        public AutoPilot(HeadlessHost host, PlaneController plane)
        {
            this.host = host;
            this.plane = plane;
        }

        public void Fly(int frame)
        {
            var camera = host.Engine.Rendering.MainCamera!;
            var p = plane.Transform.Position;
            if (p.X > HalfWidth) direction = -1f;
            else if (p.X < -HalfWidth) direction = 1f;
            if (frame % 60 == 0)
            {
                if (frame > 0) host.PointerUp(pointer);
                pointer = camera.WorldToScreenPoint(p);
                host.PointerDown(pointer);
                return;
            }
            var step = new Vector2(direction * Speed, Math.Clamp(Height - p.Y, -Speed, Speed));
            pointer = camera.WorldToScreenPoint(camera.ScreenToWorldPoint(pointer) + step);
            host.PointerMove(pointer);
        }
    }
}
