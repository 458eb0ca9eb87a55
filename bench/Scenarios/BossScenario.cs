/*
 * Builds a mission around the last boss on a headless engine, forces its last attack stage and
 * measures the cost per frame. Run owns a temporary data folder and removes it even when Measure
 * throws. Measure creates the pools, controllers, aircraft and boss in that order, as later ones
 * take references to earlier ones. A BenchShooter then sends the hits from within the engine's
 * update and uses Flying to track the highest number of active enemy bullets.
 */
using System.Numerics;
using Swarmbreaker.Engine;
using Swarmbreaker.Game.Foundation;
using Swarmbreaker.Game.Mission;

namespace Swarmbreaker.Bench.Scenarios;

/// <summary>
/// The heaviest boss stage of the shipped data: the last boss in its last stage, with its satellites, every weapon
/// group firing its projectiles, screen rockets and lasers, and 30 player hits a frame reaching it through its name.
/// Measured after 30 s of fighting, so every pool has grown to what the stage needs.
/// </summary>
public sealed class BossScenario : IScenario
{
    private const int HitsPerFrame = 30;

    public string Name => "boss";

    public IReadOnlyList<KeyValuePair<string, object>> Run()
    {
        var assets = Resources.FindAssetsDirectory() ?? throw new InvalidOperationException("The assets folder was not found.");
        // A fresh name per run, so runs side by side do not share saved data.
        var data = Path.Combine(Path.GetTempPath(), "swarmbreaker-bench-" + Guid.NewGuid().ToString("N"));
        try
        {
            return Measure(assets, data);
        }
        finally
        {
            // Measure has disposed its host by now, so the engine is done with the folder. The
            // check is needed because Delete throws when the folder was never created.
            if (Directory.Exists(data)) Directory.Delete(data, recursive: true);
        }
    }

    private static IReadOnlyList<KeyValuePair<string, object>> Measure(string assets, string data)
    {
        using var host = new HeadlessHost(new EngineOptions { AssetsDirectory = assets, DataDirectory = data, Seed = 11, Logger = new Logger(console: null) });
        var e = host.Engine;
        // Shared state is emptied before any object is created, so the run starts from the same
        // point whatever ran before in the process.
        EntityManager.Instance.ClearEntityMap();
        DrovicData.Unload();
        MissionLayers.Configure(e.Physics);
        e.CreateObject("Main Camera").AddComponent<Camera>(c => c.OrthographicSize = 8.9f).Object.Tag = "MainCamera";
        e.CreateObject("AudioPlay").AddComponent<AudioPlay>();
        e.CreateObject("PoolManager").AddComponent<ObjectPoolerManager>(m =>
        {
            m.ExplosionBug = new Prefab("ExplosionBug", _ => { });
            m.HitShieldAmorBug = new Prefab("HitShield", _ => { });
            m.BossDieEffect = new Prefab("BossDie", _ => { });
        });
        var pools = e.CreateObject("DrovicPoolManager").AddComponent<DrovicPoolManager>(p => p.LoadGameData(e.Resources, e.Log));
        var waves = e.CreateObject("WaveController").AddComponent<WaveController>();
        var controller = e.CreateObject("GameController").AddComponent<GameController>(g =>
        {
            g.WaveController = waves;
            g.EntityPools = pools;
            g.Analytics = new LoggedAnalytics();
        });
        var plane = e.CreateObject("Plane");
        plane.Layer = MissionLayers.Plane;
        plane.Transform.Position = new Vector2(0f, -6f);
        plane.AddComponent<CircleCollider>(c => c.Radius = 0.5f);
        // The scene's plain aircraft, kept from every hit; it has no bullet template, so it does not fire.
        controller.m_Player = plane.AddComponent<StandInAircraft>(a => a.IsInvunerable = true);
        controller.gameEnd = false;
        host.Step(180);

        var boss = pools.RentBoss(Boss.BOSS_LEVEL100, new Vector2(0f, 12f)) ?? throw new InvalidOperationException("The last boss could not be rented.");
        boss.SetupCharacter(int.MaxValue);
        // The boss must have reached stage 0 before its state is replaced below; the wait is given
        // 900 as its limit.
        host.StepUntil(() => boss.Stage == 0, 900);
        // Index of the last attack script, used again for WeaponsByStage in the result: three
        // scripts give stage 2.
        int stage = boss.AttackSripts.Count - 1;
        boss.ChangeState(new BaseCharacterAttackState(stage));
        foreach (var s in boss.Satellites) s.IsVulnerable = false;
        // The wave's timer is the wave spawner's, not the boss's: it writes the HUD's seconds label once a second.
        waves.StopSpawn();

        var dispatcher = MessageDispatcher.Instance;
        var target = boss.Collider2D!.Object;
        var shooter = e.CreateObject("Shooter").AddComponent<BenchShooter>();
        int most = 0;
        // Runs once per engine update from here on, so the sending and the counting are part of
        // the measured frame, and the maximum also covers the frames before the measurement.
        shooter.Fire = () =>
        {
            for (int i = 0; i < HitsPerFrame; i++) dispatcher.DispatchMessage(MessageDispatcher.SEND_MSG_IMMEDIATELY, -1, target, MessageTypes.TakeDame, 1, null);
            int n = Flying(pools);
            if (n > most) most = n;
        };
        // 1800 frames, or 30 s at 60 a second, on top of which the meter adds 120 warm-up frames
        // of its own.
        host.Step(60 * 30);

        var result = FrameMeter.Measure(() => host.Step(), 120, 1800);
        return
        [
            new("boss", Boss.BOSS_LEVEL100.ToString()),
            new("stage", stage),
            new("weapons", boss.MonsterBodyComponent!.WeaponsByStage[stage].Weapons.Count),
            new("satellites", boss.Satellites.Count),
            new("projectiles_max", most),
            new("hits_per_frame", HitsPerFrame),
            new("ms_per_frame", result.MsPerFrame),
            new("alloc_bytes_per_frame", result.AllocBytesPerFrame),
        ];
    }

    /// <summary>
    /// Walks all pools and counts objects that are both active and on the enemy bullet layer, as
    /// pools also hold idle objects and other kinds. Indexed loops keep enumerators out of the
    /// measured allocations.
    /// </summary>
    private static int Flying(DrovicPoolManager pools)
    {
        int n = 0;
        var list = pools.m_ListObjectPooler;
        for (int p = 0; p < list.Count; p++)
        {
            var objects = list[p].PooledObjects;
            for (int i = 0; i < objects.Count; i++)
            {
                if (objects[i].ActiveInHierarchy && objects[i].Layer == MissionLayers.EnemyBullet) n++;
            }
        }
        return n;
    }

    /// <summary>
    /// Passes the engine's Update on to a delegate, so that the hits arrive inside a step, as game
    /// code would send them, and not between steps. Until Fire is set, Update does nothing.
    /// </summary>
    private sealed class BenchShooter : Component
    {
        public Action? Fire { get; set; }

        protected internal override void Update() => Fire?.Invoke();
    }
}
