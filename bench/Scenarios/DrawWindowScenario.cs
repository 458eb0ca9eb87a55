using System.Diagnostics;
using Swarmbreaker.Desktop;
using Swarmbreaker.Engine;

namespace Swarmbreaker.Bench;

/// <summary>
/// The drawing workload in the real window with vsync off, next to a bare sprite-batch loop drawing the same
/// pictures from the same atlas: <c>ratio</c> is bare frames per second over ours (1 is the floor of this back end),
/// the median of several pairs of runs taken in turns. Each half runs in its own process, under xvfb-run when there
/// is no display.
/// </summary>
public sealed class DrawWindowScenario : IScenario
{
    private const int Warmup = 120;
    private const int Measured = 400;
    private const int Pairs = 9;

    public string Name => "draw-window";

    public IReadOnlyList<KeyValuePair<string, object>> Run()
    {
        // One window per process: a second game in the same process does not survive the first one's shutdown.
        var part = WindowRun.CurrentPart;
        if (part is not null) return RunPart(part);

        var (ratios, ours, bare, error) = WindowRun.Pairs(Name, Pairs);
        if (error is not null) return [new("error", error)];
        return
        [
            new("fps", Math.Round(FrameMeter.Median(ours.Select(x => x.GetProperty("part_fps").GetDouble())), 1)),
            new("bare_fps", Math.Round(FrameMeter.Median(bare.Select(x => x.GetProperty("part_fps").GetDouble())), 1)),
            new("ratio", Math.Round(FrameMeter.Median(ratios), 3)),
            new("ratios", ratios.Select(r => Math.Round(r, 3)).ToArray()),
            new("draw_calls", ours[0].GetProperty("part_draw_calls").GetInt32()),
            new("sprites", DrawBenchScene.Sprites),
            new("particles", DrawBenchScene.ParticleSystems * DrawBenchScene.ParticlesPerSystem),
            new("lines", DrawBenchScene.Lines),
        ];
    }

    private static IReadOnlyList<KeyValuePair<string, object>> RunPart(string part)
    {
        if (part == "bare") return [new("part_fps", BareSpriteBatchGame.Measure(Warmup, Measured)), new("part_draw_calls", 0)];
        var data = Directory.CreateTempSubdirectory("bench-data").FullName;
        try
        {
            var (fps, drawCalls) = RunOurs(data);
            return [new("part_fps", fps), new("part_draw_calls", drawCalls)];
        }
        finally
        {
            Directory.Delete(data, recursive: true);
        }
    }

    private static (double Fps, int DrawCalls) RunOurs(string dataDir)
    {
        var options = HostOptions.Parse(["--vsync", "off", "--mute", "--data-dir", dataDir, "--scene", DrawBenchScene.Name, "--frames", (Warmup + Measured).ToString(System.Globalization.CultureInfo.InvariantCulture)], _ => null, out var error)
                      ?? throw new InvalidOperationException(error);
        using var game = new DesktopGame(options, [new Bootstrap()]);
        game.Engine.Log.Console = null;
        long start = 0, end = 0;
        game.FrameDrawn += g =>
        {
            if (g.DrawnFrames == Warmup) start = Stopwatch.GetTimestamp();
            if (g.DrawnFrames == Warmup + Measured) end = Stopwatch.GetTimestamp();
        };
        game.Run();
        return (Measured / Stopwatch.GetElapsedTime(start, end).TotalSeconds, game.LastDrawCalls);
    }

    private sealed class Bootstrap : IGameBootstrap
    {
        public string? DefaultScene => DrawBenchScene.Name;

        public void Register(GameEngine engine) => engine.Scenes.Register(DrawBenchScene.Name, _ =>
        {
            engine.Time.TargetFrameRate = -1;
            DrawBenchScene.Build(engine);
        });
    }
}
