using System.Diagnostics;
using System.Globalization;
using Swarmbreaker.Game.Foundation;
using Swarmbreaker.Game.Mission;
using Swarmbreaker.Desktop;
using Swarmbreaker.Engine;

namespace Swarmbreaker.Bench;

/// <summary>
/// The heavy wave of the <c>mission</c> scenario drawn in the real window with vsync off, next to a bare sprite batch
/// drawing the sprites and particles of one of its frames (built the same way headless) with the same atlas regions,
/// positions and colours: <c>ratio</c> is bare frames per second over ours, the median of pairs of runs in turns.
/// </summary>
public sealed class MissionWindowScenario : IScenario
{
    private const int Warmup = 300;
    private const int Measured = 400;
    private const int Pairs = 7;
    private const string SceneName = "bench-mission";

    public string Name => "mission-window";

    public IReadOnlyList<KeyValuePair<string, object>> Run()
    {
        if (WindowRun.CurrentPart == "bare") return RunBare();
        if (WindowRun.CurrentPart is not null) return RunInWindow();
        var (ratios, ours, bare, error) = WindowRun.Pairs(Name, Pairs);
        if (error is not null) return [new("error", error)];
        return
        [
            new("fps", Math.Round(FrameMeter.Median(ours.Select(x => x.GetProperty("part_fps").GetDouble())), 1)),
            new("bare_fps", Math.Round(FrameMeter.Median(bare.Select(x => x.GetProperty("part_fps").GetDouble())), 1)),
            new("ratio", Math.Round(FrameMeter.Median(ratios), 3)),
            new("ratios", ratios.Select(r => Math.Round(r, 3)).ToArray()),
            new("draw_calls", ours[0].GetProperty("part_draw_calls").GetInt32()),
            new("bare_quads", bare[0].GetProperty("part_quads").GetInt32()),
            new("enemies", 300),
            new("bullets_on_screen", ours[0].GetProperty("part_bullets").GetDouble()),
        ];
    }

    private static IReadOnlyList<KeyValuePair<string, object>> RunBare()
    {
        HeadlessHost? host = null;
        try
        {
            var (fps, quads) = BareReplayGame.Measure(Warmup, Measured, () =>
            {
                host = MissionScenario.NewHost(new EngineOptions().Seed);
                var engine = host.Engine;
                engine.Rendering.ScreenSize = new System.Numerics.Vector2(DesktopGame.Width, DesktopGame.Height);
                new Bootstrap().Register(engine);
                engine.Scenes.LoadNow(SceneName);
                host.Step(Warmup);
                return (engine, engine.Rendering.BuildDrawList());
            });
            return [new("part_fps", fps), new("part_quads", quads)];
        }
        finally
        {
            host?.Dispose();
        }
    }

    private static IReadOnlyList<KeyValuePair<string, object>> RunInWindow()
    {
        var data = Directory.CreateTempSubdirectory("bench-data").FullName;
        try
        {
            var options = HostOptions.Parse(["--vsync", "off", "--mute", "--data-dir", data, "--scene", SceneName, "--frames", (Warmup + Measured).ToString(CultureInfo.InvariantCulture)], _ => null, out var error)
                          ?? throw new InvalidOperationException(error);
            var bootstrap = new Bootstrap();
            using var game = new DesktopGame(options, [bootstrap]);
            game.Engine.Log.Console = null;
            long start = 0, end = 0;
            game.FrameDrawn += g =>
            {
                if (g.DrawnFrames == Warmup) start = Stopwatch.GetTimestamp();
                if (g.DrawnFrames == Warmup + Measured) end = Stopwatch.GetTimestamp();
            };
            game.Run();
            return
            [
                new("part_fps", Measured / Stopwatch.GetElapsedTime(start, end).TotalSeconds),
                new("part_draw_calls", game.LastDrawCalls),
                new("part_bullets", bootstrap.Feeder?.AverageLive ?? 0),
            ];
        }
        finally
        {
            Directory.Delete(data, recursive: true);
        }
    }

    private sealed class Bootstrap : IGameBootstrap
    {
        public MissionScenario.BulletFeeder? Feeder { get; private set; }

        public string? DefaultScene => SceneName;

        public void Register(GameEngine engine) => engine.Scenes.Register(SceneName, _ =>
        {
            engine.Time.TargetFrameRate = -1;
            // The game scene without the SDK's services, as the headless bench runs it.
            DrovicData.Unload();
            GameScene.Build(engine);
            var (gc, plane) = MissionScenario.FlyTopAircraft(engine);
            Feeder = MissionScenario.SpawnHeavyWave(engine, gc, plane);
        });
    }
}
