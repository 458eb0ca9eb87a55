using System.Numerics;
using Swarmbreaker.Engine;
using Swarmbreaker.Game.Foundation;
using Swarmbreaker.Game.Mission;

namespace Swarmbreaker.Bench;

/// <summary>
/// The game scene in the middle of a mission: the aircraft flying and firing, drifting meteors and falling dropped
/// items, the wave timer and the HUD. Nothing is spawned or hit while measuring, so the frame is the steady state
/// of the mission's per-frame code and should allocate nothing.
/// </summary>
public sealed class MissionScenario : IScenario
{
    private const int Meteors = 40;
    private const int Items = 100;

    public string Name => "mission";

    public IReadOnlyList<KeyValuePair<string, object>> Run()
    {
        DrovicData.Unload();
        var data = Path.Combine(Path.GetTempPath(), "swarmbreaker-bench-mission");
        using var host = new HeadlessHost(new EngineOptions { DataDirectory = data, Logger = new Logger(console: null) });
        var engine = host.Engine;
        new GameBootstrap().Register(engine);
        engine.Scenes.LoadNow(GameScene.Name);
        host.StepUntil(() => GameController.instance is { m_Player.m_IsReady: true }, 600);
        var gc = GameController.instance ?? throw new InvalidOperationException("The game scene has no mission controller.");
        gc.StopSpawnEnemies();

        var pools = ObjectPoolerManager.Instance!;
        var random = new Random(3);
        for (int i = 0; i < Meteors; i++)
        {
            var pool = (i % 4) switch { 0 => pools.MeteoBluePooler, 1 => pools.MeteoBlueSmallPooler, 2 => pools.MeteoPinkPooler, _ => pools.MeteoPinkSmallPooler };
            var o = pool!.GetPooledObject();
            o.Transform.Position = new Vector2(i % 2 == 0 ? -3.5f : 3.5f, 8f - (float)random.NextDouble() * 2f);
            o.SetActive(true);
            o.GetComponent<Meteo>()!.m_SpeedMove = 0.4f;
        }
        for (int i = 0; i < Items; i++)
        {
            var kind = (Item)(i % 5 + 2);
            gc.EntityPools!.RentItemView(new DrovicItem(kind, 0), new Vector2(i % 2 == 0 ? -4.3f : 4.3f, 8.5f - (float)random.NextDouble()));
        }

        var result = FrameMeter.Measure(() => host.Step(), warmupFrames: 60, frames: 540);
        DrovicData.Unload();
        return
        [
            new("ms_per_frame", result.MsPerFrame),
            new("alloc_bytes_per_frame", result.AllocBytesPerFrame),
            new("meteors", Meteors),
            new("items", Items),
        ];
    }
}
