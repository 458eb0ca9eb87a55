using System.Numerics;
using Swarmbreaker.Engine;
using Swarmbreaker.Game.Foundation;
using Swarmbreaker.Game.Mission;

namespace Swarmbreaker.Bench;

/// <summary>
/// The game scene (without the SDK's services) in a mission, in two phases measured one after the other. Calm: the aircraft flying and firing,
/// drifting meteors and falling dropped items, the wave timer and the HUD, nothing hit. Heavy wave: 300 enemies in
/// formation over the upper half of the view, the aircraft at its top level and bullet level with two
/// double-cannon drones, and player bullets kept at 8,000 on screen, each hitting an enemy (a telegram and a hit
/// effect) or leaving at the top. The enemies here are stand-ins that take every hit without dying, so the wave
/// keeps its size. The heavy wave's figures are the scenario's main ones. The <c>mission-x2</c> and <c>mission-x4</c>
/// variants put twice and four times the enemies and bullets into the same view, to show how the frame grows with the load.
/// </summary>
public class MissionScenario : IScenario
{
    private const int Meteors = 40;
    private const int Items = 100;
    private const int Enemies = 300;
    private const int Bullets = 8000;

    private readonly int scale;

    public MissionScenario()
        : this(1)
    {
    }

    protected MissionScenario(int scale) => this.scale = scale;

    public string Name => scale == 1 ? "mission" : $"mission-x{scale}";

    public IReadOnlyList<KeyValuePair<string, object>> Run()
    {
        using var host = NewHost(seed: new EngineOptions().Seed); // the engine's default seed
        var (gc, plane) = StartGameScene(host.Engine);

        var calm = Calm(host, gc);
        var heavy = HeavyWave(host, gc, plane, scale);
        DrovicData.Unload();
        return
        [
            new("load_scale", scale),
            new("enemies", Enemies * scale),
            new("bullets_on_screen", heavy.Bullets),
            new("plane_level", gc.m_LevelPlane),
            new("bullet_level", plane.m_BulletLevel),
            new("drones", gc.m_ListSupport.Count),
            new("hits_per_frame", heavy.HitsPerFrame),
            new("touching_pairs_per_frame", heavy.PairsPerFrame),
            new("ms_per_frame", heavy.Frame.MsPerFrame),
            new("median_ms_per_frame", heavy.Frame.MedianMsPerFrame),
            new("alloc_bytes_per_frame", heavy.Frame.AllocBytesPerFrame),
            new("breakdown_ms_per_frame", heavy.Parts),
            new("calm_meteors", Meteors),
            new("calm_items", Items),
            new("calm_ms_per_frame", calm.MsPerFrame),
            new("calm_alloc_bytes_per_frame", calm.AllocBytesPerFrame),
        ];
    }

    /// <summary>
    /// The game scene loaded without the SDK's services (they have their own bench, and their start-up, the kernel's
    /// wait and ads loading with retries, would be measured too), with the top aircraft flown in.
    /// </summary>
    internal static (GameController Controller, MasterPlane Plane) StartGameScene(GameEngine engine)
    {
        engine.Scenes.Register(GameScene.Name, _ => GameScene.Build(engine));
        engine.Scenes.LoadNow(GameScene.Name);
        return FlyTopAircraft(engine);
    }

    /// <summary>In a built game scene: the top aircraft with the top double-cannon drones, flown in, enemies stopped.</summary>
    internal static (GameController Controller, MasterPlane Plane) FlyTopAircraft(GameEngine engine)
    {
        var gc = GameController.instance ?? throw new InvalidOperationException("The game scene has no mission controller.");
        var record = gc.m_DataUser;
        record.m_ListDataPlane[0].m_Level = InfoPlane.MaxLevel;
        record.m_CurrentPlane = 1;
        record.m_Support = SupportWeapon.sp2;
        record.m_LevelDoubleCanon = InfoPlane.MaxLevel;
        // A first run: two seconds of the loading screen, then the first mission flies the aircraft in.
        for (int i = 0; i < 600 && gc.m_Player is not { m_IsReady: true }; i++) engine.Step();
        gc.StopSpawnEnemies();
        var plane = gc.m_Player as MasterPlane ?? throw new InvalidOperationException("The game scene flies no aircraft of the template files.");
        return (gc, plane);
    }

    /// <summary>
    /// A headless host on an emptied mission data folder, with a silent log and
    /// <paramref name="seed"/> for its random streams.
    /// </summary>
    internal static HeadlessHost NewHost(int seed)
    {
        // A folder of its own, so runs side by side (peers measured at once) do not share or delete each other's files.
        var data = Directory.CreateTempSubdirectory("swarmbreaker-bench-mission-").FullName;
        AppDomain.CurrentDomain.ProcessExit += (_, _) =>
        {
            try
            {
                Directory.Delete(data, recursive: true);
            }
            catch (IOException)
            {
            }
        };
        return new HeadlessHost(new EngineOptions { DataDirectory = data, Logger = new Logger(console: null), Seed = seed });
    }

    /// <summary>Slow meteors drifting down both sides of the view and dropped items falling beside them, the same each run.</summary>
    internal static void ScatterMeteorsAndItems(GameController gc, int meteors, int items)
    {
        var pools = ObjectPoolerManager.Instance!;
        var random = new Random(3);
        for (int i = 0; i < meteors; i++)
        {
            var pool = (i % 4) switch { 0 => pools.MeteoBluePooler, 1 => pools.MeteoBlueSmallPooler, 2 => pools.MeteoPinkPooler, _ => pools.MeteoPinkSmallPooler };
            var o = pool!.GetPooledObject();
            o.Transform.Position = new Vector2(i % 2 == 0 ? -3.5f : 3.5f, 8f - (float)random.NextDouble() * 2f);
            o.SetActive(true);
            o.GetComponent<Meteo>()!.m_SpeedMove = 0.4f;
        }
        for (int i = 0; i < items; i++)
        {
            var kind = (Item)(i % 5 + 2);
            gc.EntityPools!.RentItemView(new DrovicItem(kind, 0), new Vector2(i % 2 == 0 ? -4.3f : 4.3f, 8.5f - (float)random.NextDouble()));
        }
    }

    private static FrameMeter.Result Calm(HeadlessHost host, GameController gc)
    {
        ScatterMeteorsAndItems(gc, Meteors, Items);
        return FrameMeter.Measure(() => host.Step(), warmupFrames: 60, frames: 540);
    }

    private static (FrameMeter.Result Frame, double Bullets, double HitsPerFrame, double PairsPerFrame, Dictionary<string, double> Parts) HeavyWave(HeadlessHost host, GameController gc, MasterPlane plane, int scale)
    {
        var engine = host.Engine;
        var feeder = SpawnHeavyWave(engine, gc, plane, scale);

        // Long enough for every pool to grow to what the wave keeps in flight.
        long hitsBefore = StandInEnemy.Hits;
        long framesBefore = engine.Time.FrameCount;
        long pairs = 0;
        var result = FrameMeter.Measure(() =>
        {
            host.Step();
            pairs += engine.Physics.PairsFoundLastStep;
        }, 1800, 1200);
        double frames = engine.Time.FrameCount - framesBefore;
        double hits = Math.Round((StandInEnemy.Hits - hitsBefore) / frames, 1);
        return (result, feeder.AverageLive, hits, Math.Round(pairs / frames, 1), Breakdown.Measure(host, 300));
    }

    /// <summary>
    /// 300 stand-in enemies in formation and 8,000 player bullets kept in flight, the aircraft at full power. With a
    /// <paramref name="scale"/>, that many copies of the formation and its bullets side by side, each a view's width
    /// apart, so every bullet meets as many enemies as at one copy and the work grows with the count alone (rows
    /// packed closer would make each bullet touch several enemies at once, a load that grows faster than the count).
    /// </summary>
    internal static BulletFeeder SpawnHeavyWave(GameEngine engine, GameController gc, MasterPlane plane, int scale = 1)
    {
        var pools = ObjectPoolerManager.Instance!;
        for (int i = 0; i < 8; i++) plane.TriggerItem_IncreaseDamage();
        float halfW = gc.m_CameraWidth;
        float laneWidth = LaneWidth(halfW);
        for (int lane = 0; lane < scale; lane++)
        {
            for (int i = 0; i < Enemies; i++)
            {
                // 20 columns of 15 rows, every other row shifted, over the upper half of the view.
                int column = i % 20, row = i / 20;
                var o = engine.CreateObject("enemy");
                o.Layer = MissionLayers.Enemy;
                o.Transform.Position = new Vector2(lane * laneWidth - halfW + 0.25f + column * (2f * halfW - 0.5f) / 19f + (row % 2) * 0.12f, 0.5f + row * 0.5f);
                o.AddComponent<BoxCollider>(b => b.Size = new Vector2(0.3f, 0.3f));
                o.AddComponent<StandInEnemy>();
            }
        }
        var feeder = engine.CreateObject("Feeder").AddComponent<BulletFeeder>();
        feeder.Fill(pools.bulletNormalAircraft1Pooler!, Bullets * scale, halfW, gc.m_CameraHeight, scale, laneWidth);
        return feeder;
    }

    /// <summary>Distance between two copies of the formation: a view's width and a gap no bullet or enemy spans.</summary>
    private static float LaneWidth(float halfW) => 2f * halfW + 1f;

    /// <summary>Twice the heavy wave's enemies and bullets.</summary>
    public sealed class X2 : MissionScenario
    {
        public X2()
            : base(2)
        {
        }
    }

    /// <summary>Four times the heavy wave's enemies and bullets.</summary>
    public sealed class X4 : MissionScenario
    {
        public X4()
            : base(4)
        {
        }
    }

    /// <summary>Tells the feeder that its bullet ended.</summary>
    private sealed class EndNotice : Component
    {
        public BulletFeeder? Feeder;

        protected internal override void OnDisable() => Feeder?.Ended(Object);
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

    /// <summary>
    /// Keeps a set of player bullets flying: each one that ended is fired again from the bottom of the view. The
    /// bullets tell it when they end, so the harness does not visit thousands of objects a frame to find out.
    /// </summary>
    internal sealed class BulletFeeder : Component
    {
        private SceneObject[] bullets = Array.Empty<SceneObject>();
        private SceneObject[] ended = Array.Empty<SceneObject>();
        private int endedCount;
        private float halfW;
        private float bottom;
        private int lanes = 1;
        private float laneWidth;
        private long liveSum;
        private long samples;

        /// <summary>Player and drone bullets in flight, on average over the samples taken.</summary>
        public double AverageLive => samples == 0 ? 0 : Math.Round(liveSum / (double)samples);

        public void Fill(ObjectPooler pool, int count, float halfWidth, float camH, int laneCount, float laneSpacing)
        {
            halfW = halfWidth;
            bottom = -camH;
            lanes = laneCount;
            laneWidth = laneSpacing;
            bullets = new SceneObject[count];
            ended = new SceneObject[count];
            for (int i = 0; i < count; i++)
            {
                bullets[i] = pool.GetPooledObject();
                bullets[i].Name = "0";
                bullets[i].AddComponent<EndNotice>(n => n.Feeder = this);
                // Spread over the height at the start, so the stream is steady from the first frame.
                Fire(bullets[i], bottom + 2f * camH * i / count);
            }
        }

        protected internal override void LateUpdate()
        {
            // Fired in the order they ended; one that ends again while firing waits for the next frame.
            int n = endedCount;
            endedCount = 0;
            for (int i = 0; i < n; i++)
            {
                var b = ended[i];
                if (!b.ActiveSelf) Fire(b, bottom);
            }
            if (Time.FrameCount % 30 != 0 || ObjectPoolerManager.Instance is not { } pools) return;
            liveSum += Live(pools.bulletNormalAircraft1Pooler) + Live(pools.BulletDoubleCanonSupportPooler);
            samples++;
        }

        private static int Live(ObjectPooler? pool)
        {
            if (pool is null) return 0;
            int n = 0;
            var list = pool.PooledObjects;
            for (int i = 0; i < list.Count; i++)
            {
                if (list[i].ActiveInHierarchy) n++;
            }
            return n;
        }

        internal void Ended(SceneObject b)
        {
            if (endedCount < ended.Length) ended[endedCount++] = b;
        }

        private void Fire(SceneObject b, float y)
        {
            var random = Engine.CosmeticRandom;
            int lane = lanes == 1 ? 0 : random.Range(0, lanes);
            b.Transform.Position = new Vector2(lane * laneWidth + random.Range(-halfW, halfW), y);
            b.Transform.Rotation = 0f;
            b.SetActive(true);
        }
    }
}
