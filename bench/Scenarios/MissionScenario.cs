using System.Numerics;
using Swarmbreaker.Engine;
using Swarmbreaker.Game.Foundation;
using Swarmbreaker.Game.Mission;

namespace Swarmbreaker.Bench.Scenarios;

/// <summary>
/// A heavy wave, headless: 300 enemies in formation over the upper half of the view, the aircraft at its top level
/// and bullet level with two double-cannon drones firing, and player bullets kept at 8,000 on screen, each hitting an
/// enemy (a telegram and a pooled explosion) or leaving at the top. The enemies are stand-ins that take damage
/// without dying, so the wave stays the same size.
/// </summary>
public sealed class MissionScenario : IScenario
{
    private const int Enemies = 300;
    private const int Bullets = 8000;

    public string Name => "mission";

    public IReadOnlyList<KeyValuePair<string, object>> Run()
    {
        using var host = new HeadlessHost(new EngineOptions { Logger = new Logger(console: null) });
        var engine = host.Engine;
        var wave = Build(engine);
        var result = FrameMeter.Measure(() => host.Step(), 1800, 1200);
        return
        [
            new("enemies", Enemies),
            new("bullets_on_screen", wave.Feeder.AverageLive),
            new("plane_level", wave.Controller.m_LevelPlane),
            new("bullet_level", wave.Plane.m_BulletLevel),
            new("drones", wave.Controller.m_ListSupport.Count),
            new("hits_per_frame", Math.Round(StandInEnemy.Hits / (double)engine.Time.FrameCount, 1)),
            new("ms_per_frame", result.MsPerFrame),
            new("alloc_bytes_per_frame", result.AllocBytesPerFrame),
        ];
    }

    internal readonly record struct HeavyWave(GameController Controller, MasterPlane Plane, BulletFeeder Feeder);

    /// <summary>Builds the heavy wave in <paramref name="engine"/>, stepping it until the aircraft is ready (headless or before a window's first frame).</summary>
    internal static HeavyWave Build(GameEngine engine)
    {
        EntityManager.Instance.ClearEntityMap();
        MissionLayers.Configure(engine.Physics);
        var camera = engine.CreateObject("Main Camera");
        camera.Tag = "MainCamera";
        camera.AddComponent<Camera>();

        var registry = ComponentRegistry.WithEngineComponents();
        registry.RegisterAll(typeof(MasterPlane).Assembly);
        var templates = PoolTemplates.Load(engine, registry);
        var poolsObject = engine.CreateObject("ObjectPoolerManager", active: false);
        var pools = poolsObject.AddComponent<ObjectPoolerManager>();
        templates.InstallInto(pools);
        poolsObject.SetActive(true);
        engine.CreateObject("AudioPlay").AddComponent<AudioPlay>();
        var controller = engine.CreateObject("GameController").AddComponent<GameController>();
        engine.Step();

        var record = controller.m_DataUser;
        record.m_ListDataPlane[0].m_Level = InfoPlane.MaxLevel;
        record.m_LevelDoubleCanon = InfoPlane.MaxLevel;
        record.m_CurrentPlane = 1;
        controller.LoadPlaneData();
        GameController.CurrentSupport = SupportWeapon.sp2;

        float camH = controller.m_CameraHeight;
        float halfW = controller.m_CameraWidth;
        for (int i = 0; i < Enemies; i++)
        {
            // 20 columns of 15, staggered, so bullets between the columns fly on to the top.
            int column = i % 20, row = i / 20;
            var o = engine.CreateObject("enemy");
            o.Layer = MissionLayers.Enemy;
            o.Transform.Position = new Vector2(-halfW + 0.25f + column * (2f * halfW - 0.5f) / 19f + (row % 2) * 0.12f, 0.5f + row * 0.5f);
            o.AddComponent<BoxCollider>(b => b.Size = new Vector2(0.3f, 0.3f));
            o.AddComponent<StandInEnemy>();
        }

        var plane = templates.Get("MasterPlane")!.Instantiate(engine).GetComponent<MasterPlane>()!;
        plane.Object.SetActive(false);
        controller.m_Player = plane;
        plane.Transform.Position = new Vector2(0f, -5f - camH);
        plane.InitMasterPlane(Planes.FIRST_PLANE, controller.m_LevelPlane, SupportWeapon.sp2, InfoPlane.MaxLevel);
        plane.Object.SetActive(true);
        for (int i = 0; i < 60 * 10 && !plane.m_IsReady; i++) engine.Step();
        for (int i = 0; i < 8; i++) plane.TriggerItem_IncreaseDamage();

        var feeder = engine.CreateObject("Feeder").AddComponent<BulletFeeder>();
        feeder.Fill(pools.bulletNormalAircraft1Pooler!, Bullets, halfW, camH);
        return new HeavyWave(controller, plane, feeder);
    }

    /// <summary>An enemy that takes every hit and never dies.</summary>
    private sealed class StandInEnemy : BaseGameEntity
    {
        public static long Hits;

        public override bool HandleMessage(Telegram msg)
        {
            if (msg.Msg == MessageTypes.TakeDame) Hits++;
            return true;
        }

        protected internal override void Awake() => RegisterAsNewEntity();
    }

    /// <summary>Keeps a set of player bullets flying: each one that ended is fired again from the bottom of the view.</summary>
    internal sealed class BulletFeeder : Component
    {
        private SceneObject[] bullets = Array.Empty<SceneObject>();
        private float halfW;
        private float bottom;
        private long liveSum;
        private long frames;

        public double AverageLive => frames == 0 ? 0 : Math.Round(liveSum / (double)frames);

        public void Fill(ObjectPooler pool, int count, float halfWidth, float camH)
        {
            halfW = halfWidth;
            bottom = -camH;
            bullets = new SceneObject[count];
            for (int i = 0; i < count; i++)
            {
                bullets[i] = pool.GetPooledObject();
                bullets[i].Name = "0";
                // Spread over the height at the start, so the stream is steady from the first frame.
                Fire(bullets[i], bottom + 2f * camH * i / count);
            }
        }

        protected internal override void LateUpdate()
        {
            for (int i = 0; i < bullets.Length; i++)
            {
                var b = bullets[i];
                if (!b.ActiveSelf) Fire(b, bottom);
            }
            // Every bullet the pools hold in flight: these, the aircraft's and the drones'.
            if (Time.FrameCount % 30 != 0 || ObjectPoolerManager.Instance is not { } pools) return;
            liveSum += Live(pools.bulletNormalAircraft1Pooler) + Live(pools.BulletDoubleCanonSupportPooler);
            frames++;
        }

        private static int Live(ObjectPooler? pool)
        {
            if (pool is null) return 0;
            int n = 0;
            var list = pool.PooledObjects;
            for (int i = 0; i < list.Count; i++) if (list[i].ActiveInHierarchy) n++;
            return n;
        }

        private void Fire(SceneObject b, float y)
        {
            b.Transform.Position = new Vector2(Engine.CosmeticRandom.Range(-halfW, halfW), y);
            b.Transform.Rotation = 0f;
            b.SetActive(true);
        }
    }
}
