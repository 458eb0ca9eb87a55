using System.Globalization;
using Swarmbreaker.Game.Foundation;
using Swarmbreaker.Game.Mission;
using Swarmbreaker.Desktop;
using Swarmbreaker.Engine;

namespace Swarmbreaker.Bench;

/// <summary>
/// The heavy wave of the <c>mission</c> scenario drawn in the real window with vsync off, next to a bare sprite batch
/// drawing the sprites and particles of runs of our frames with the same atlas regions, positions and colours in the
/// same window: <c>ratio</c> is bare frames per second over ours, the median over many alternating blocks of the two
/// in one run, with its spread.
/// </summary>
public sealed class MissionWindowScenario : IScenario
{
    private const int Warmup = 300;
    private const int Pairs = 12;
    private const string SceneName = "bench-mission";

    public string Name => "mission-window";

    public IReadOnlyList<KeyValuePair<string, object>> Run()
    {
        if (WindowRun.CurrentPart is not null) return RunInWindow();
        var (result, error) = WindowRun.Interleaved(Name);
        if (error is not null) return [new("error", error)];
        return
        [
            .. WindowRun.RatioMembers(result),
            new("draw_calls", result.GetProperty("part_draw_calls").GetInt32()),
            new("bare_quads", result.GetProperty("part_quads").GetInt32()),
            new("enemies", 300),
            new("bullets_on_screen", result.GetProperty("part_bullets").GetDouble()),
        ];
    }

    private static IReadOnlyList<KeyValuePair<string, object>> RunInWindow()
    {
        var data = Directory.CreateTempSubdirectory("bench-data").FullName;
        try
        {
            var interleave = new Interleave(Warmup, Pairs);
            var options = HostOptions.Parse(["--vsync", "off", "--mute", "--data-dir", data, "--scene", SceneName, "--frames", interleave.TotalFrames.ToString(CultureInfo.InvariantCulture)], _ => null, out var error)
                          ?? throw new InvalidOperationException(error);
            var bootstrap = new Bootstrap();
            using var game = new DesktopGame(options, [bootstrap]);
            using var bare = new BareReplay(game.Engine, Interleave.Block);
            game.Engine.Log.Console = null;
            interleave.Attach(game, bare.Draw, bare.Recapture);
            game.Run();
            return
            [
                .. interleave.Members(),
                new("part_draw_calls", game.LastDrawCalls),
                new("part_quads", bare.Quads),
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
