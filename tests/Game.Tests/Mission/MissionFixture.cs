using System.Numerics;
using Swarmbreaker.Engine;
using Swarmbreaker.Game.Foundation;
using Swarmbreaker.Game.Mission;

namespace Swarmbreaker.Game.Tests.Mission;

/// <summary>
/// A mission scene on a headless engine with its own small data: levels given by the test, four bug definitions
/// (a wave bug with a template, one without, a bug view and a special bug view), one path and the shipped first
/// aircraft. The controller, spawner, named pools and item pool are real; aircraft and enemies are stand-ins.
/// </summary>
internal sealed class MissionFixture : IDisposable
{
    public const int WaveBug = 100;
    public const int BugWithoutTemplate = 200;
    public const int GeneralBug = 5001;
    public const int SpecialBugView = 6001;

    private readonly TempFolder folder = new();
    private readonly List<SceneObject> warnings = new();

    public MissionFixture(IReadOnlyDictionary<int, InfoLevel> levels, bool withPlane = true, PlayMode mode = PlayMode.CAMPAIGN)
    {
        foreach (var (key, level) in levels)
        {
            level.m_ID = key;
            folder.WriteResource($"LevelInfo/{key}.json", level.ToJson());
        }
        folder.WriteResource("BugData.json", GameJson.Write(new List<BugInfo>
        {
            new() { Id = WaveBug, BugInfoType = BugInfoType.OBSOLETTE_BUG, Hp = 100, Bug = (int)EnemyType.LITTLE_BUG, Body = (int)EnemyType.LITTLE_BUG, PathId = 0 },
            new() { Id = BugWithoutTemplate, BugInfoType = BugInfoType.OBSOLETTE_BUG, Hp = 100, Bug = (int)EnemyType.YELLOW_BUG, PathId = 0 },
            new() { Id = GeneralBug, BugInfoType = BugInfoType.GENERAL_BUG, Hp = 100, PathId = 0 },
            new() { Id = SpecialBugView, BugInfoType = BugInfoType.SPECIAL_BUG, Hp = 100, Bug = (int)SpecialBug.EYE_PINK_BUE, PathId = 0 },
        }));
        folder.WriteResource("PathData.json", "[{\"AirLine\":[{\"x\":0,\"y\":5},{\"x\":0,\"y\":0}]}]");
        folder.WriteResource("PlaneInfo/1.json", File.ReadAllText(Path.Combine(TestHosts.ShippedAssets, "Resources", "PlaneInfo", "1.json")));

        Host = TestHosts.Create(dataDirectory: folder.File("data"), assetsDirectory: folder.Path);
        var e = Engine;
        MissionLayers.Configure(e.Physics);
        var camera = e.CreateObject("Main Camera").AddComponent<Camera>(c => c.OrthographicSize = 8.9f);
        camera.Object.Tag = "MainCamera";

        Pools = e.CreateObject("PoolManager").AddComponent<ObjectPoolerManager>(m =>
        {
            m.LittleBug = new Prefab("LittleBug", o => o.AddComponent<TestEnemy>());
            m.EffectEatCoin = new Prefab("EatCoin", o => o.AddComponent<EffectEatCoin>());
            m.MeteoBlue = m.MeteoBlueSmall = m.MeteoPink = m.MeteoPinkSmall = new Prefab("Meteor", o =>
            {
                o.Layer = MissionLayers.Enemy;
                o.AddComponent<CircleCollider>(c => c.Radius = 0.3f);
                o.AddComponent<Meteo>(t => t.m_HpStart = 10);
            });
            m.ExplosionMeteo = new Prefab("MeteorBurst", _ => { });
        });
        Entities = e.CreateObject("EntityPools").AddComponent<MissionEntityPools>(p =>
        {
            p.ItemTemplate = ItemTemplate();
            p.WarningTemplate = new Prefab("Warning", o => warnings.Add(o));
        });
        Waves = e.CreateObject("WaveController").AddComponent<WaveController>(w =>
        {
            if (withPlane) w.MasterPlaneTemplate = new Prefab("Plane", o =>
            {
                o.Layer = MissionLayers.Plane;
                o.AddComponent<CircleCollider>(c => c.Radius = 0.5f);
                o.AddComponent<TestPlane>();
            });
        });
        Controller = e.CreateObject("GameController").AddComponent<GameController>(g =>
        {
            g.WaveController = Waves;
            g.EntityPools = Entities;
            g.UI_InGame = Hud;
            g.Screens = Screens;
            g.Analytics = Analytics;
            g.PlayMode = mode;
        });
        // Past the pools' start-up (their first objects stay shown for a second).
        Host.Step(150);
    }

    public HeadlessHost Host { get; }

    public GameEngine Engine => Host.Engine;

    public ObjectPoolerManager Pools { get; }

    public MissionEntityPools Entities { get; }

    public WaveController Waves { get; }

    public GameController Controller { get; }

    public MissionHud Hud { get; } = new();

    public RecordedScreens Screens { get; } = new();

    public LoggedAnalytics Analytics { get; } = new();

    public TestPlane? Plane => Waves.MasterPlane as TestPlane;

    /// <summary>A dropped item: a picture, a trigger circle on the item layer.</summary>
    public static Prefab ItemTemplate() => new("Item", o =>
    {
        o.Layer = MissionLayers.Item;
        o.AddComponent<CircleCollider>(c => c.Radius = 0.3f);
        o.AddComponent<ItemView>();
    });

    public static InfoWave EnemyWave(params int[] bugIds)
    {
        var wave = new InfoWave { m_targetWave = TargetWave.Enemy };
        foreach (var id in bugIds) wave.m_BugsInWave.Add(new BugInWave { BugId = id, SpawnPosition = new MyVector2(0, 3) });
        return wave;
    }

    public static InfoWave Wave(TargetWave target) => new() { m_targetWave = target };

    public static InfoLevel Level(params InfoWave[] waves)
    {
        var level = new InfoLevel();
        level.m_InfoWaves.AddRange(waves);
        return level;
    }

    public static Dictionary<int, InfoLevel> Missions(params InfoLevel[] levels)
    {
        var map = new Dictionary<int, InfoLevel>();
        for (int i = 0; i < levels.Length; i++) map[i + 1] = levels[i];
        return map;
    }

    /// <summary>Starts a mission and steps until its first wave is spawning (past any fly-in).</summary>
    public void Start(int mission = 1)
    {
        GameController.m_CurrentMission = mission;
        GameController.m_CurrentWave = 1;
        Controller.StartPlay();
        Host.StepUntil(() => Controller.GameSystemState == GameSystemState.BugAppearComplete, 600);
        Host.Step();
    }

    public List<TestEnemy> LiveEnemies()
    {
        var list = new List<TestEnemy>();
        foreach (var e in Waves.Enemies) if (e is TestEnemy t && t.Object.ActiveSelf) list.Add(t);
        return list;
    }

    /// <summary>Kills every live enemy of the current wave, one after another.</summary>
    public void KillAll()
    {
        foreach (var enemy in LiveEnemies()) enemy.Kill();
    }

    public List<ItemView> Items()
    {
        var list = new List<ItemView>();
        if (Entities.ItemPooler is { } pool)
        {
            foreach (var o in pool.PooledObjects) if (o.ActiveSelf && o.GetComponent<ItemView>() is { } v) list.Add(v);
        }
        return list;
    }

    /// <summary>Warning markers on screen now.</summary>
    public int ShownWarnings() => warnings.Count(o => !o.IsDestroyed && o.ActiveSelf);

    public bool Logged(string text) => Engine.Log.Contains(text);

    public void Dispose()
    {
        Host.Dispose();
        folder.Dispose();
    }
}

/// <summary>Base of the mission tests; the store, registry and class-wide mission values belong to each test's engine.</summary>
public abstract class MissionTest
{
}
