using Swarmbreaker.Desktop;
using Swarmbreaker.Engine;

namespace Swarmbreaker.Bench;

/// <summary>
/// The drawing workload in the real window with vsync off, next to a bare sprite-batch loop drawing the same
/// pictures from the same atlas in the same window: <c>ratio</c> is bare frames per second over ours (1 is the floor
/// of this back end), the median over many alternating blocks of the two in one run, with its spread. The window runs
/// in a child process, under xvfb-run when there is no display.
/// </summary>
public sealed class DrawWindowScenario : IScenario
{
    private const int Warmup = 120;
    private const int Pairs = 15;

    public string Name => "draw-window";

    public IReadOnlyList<KeyValuePair<string, object>> Run()
    {
        if (WindowRun.CurrentPart is not null) return RunInWindow();
        var (result, error) = WindowRun.Interleaved(Name);
        if (error is not null) return [new("error", error)];
        return
        [
            .. WindowRun.RatioMembers(result),
            new("draw_calls", result.GetProperty("part_draw_calls").GetInt32()),
            new("sprites", DrawBenchScene.Sprites),
            new("particles", DrawBenchScene.ParticleSystems * DrawBenchScene.ParticlesPerSystem),
            new("lines", DrawBenchScene.Lines),
        ];
    }

    private static IReadOnlyList<KeyValuePair<string, object>> RunInWindow()
    {
        var data = Directory.CreateTempSubdirectory("bench-data").FullName;
        try
        {
            var interleave = new Interleave(Warmup, Pairs);
            var options = HostOptions.Parse(["--vsync", "off", "--mute", "--data-dir", data, "--scene", DrawBenchScene.Name, "--frames", interleave.TotalFrames.ToString(System.Globalization.CultureInfo.InvariantCulture)], _ => null, out var error)
                          ?? throw new InvalidOperationException(error);
            using var bare = new BareSpriteBatch();
            using var game = new DesktopGame(options, [new Bootstrap()]);
            game.Engine.Log.Console = null;
            interleave.Attach(game, bare.Draw);
            game.Run();
            return [.. interleave.Members(), new("part_draw_calls", game.LastDrawCalls)];
        }
        finally
        {
            Directory.Delete(data, recursive: true);
        }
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
