using System.Numerics;
using Swarmbreaker.Engine;
using Swarmbreaker.Game.Content;
using Swarmbreaker.Game.Foundation;
using Swarmbreaker.Game.Mission;

namespace Swarmbreaker.Game.Tests.Mission.Enemies;

/// <summary>
/// A mission scene on a headless engine with the shipped data and the shipped pool templates: camera, layers, sound
/// player, named pools, wave spawner, mission controller and a stand-in aircraft. It is stepped past the pools'
/// start-up, so enemies shown from then on spawn for real. <see cref="Spawn{T}"/> rents one enemy the way the wave
/// spawner does.
/// </summary>
internal sealed class EnemyFixture : IDisposable
{
    private readonly TempFolder folder = new();

    public EnemyFixture(Vector2? planeAt = null, int warmUpFrames = 340)
    {
        Host = TestHosts.Create(dataDirectory: folder.File("data"), assetsDirectory: TestHosts.ShippedAssets);
        var e = Engine;
        MissionLayers.Configure(e.Physics);
        var camera = e.CreateObject("Main Camera").AddComponent<Camera>(c => c.OrthographicSize = 8.9f);
        camera.Object.Tag = "MainCamera";
        e.CreateObject("AudioPlay").AddComponent<AudioPlay>();
        e.Audio.ConnectOutput();
        var registry = ComponentRegistry.WithEngineComponents();
        registry.RegisterAll(typeof(Enemy).Assembly);
        Templates = PoolTemplates.Load(e, registry);
        Pools = e.CreateObject("PoolManager").AddComponent<ObjectPoolerManager>(m => Templates.InstallInto(m));
        Waves = e.CreateObject("WaveController").AddComponent<WaveController>();
        Controller = e.CreateObject("GameController").AddComponent<GameController>(g =>
        {
            g.WaveController = Waves;
            g.EnemyDictionary = EnemyDictionary.Load(e.Resources, e.Log);
            g.Scenery = Scenery;
        });
        var plane = e.CreateObject("Plane");
        plane.Layer = MissionLayers.Plane;
        plane.Transform.Position = planeAt ?? new Vector2(0f, -6f);
        plane.AddComponent<CircleCollider>(c => c.Radius = 0.4f);
        Plane = plane.AddComponent<TargetPlane>(p =>
        {
            p.m_Hp = p.m_HpStart = 10;
            p.m_Damage = 2;
            p.HitWhileInvulnerable = true;
        });
        // Past the pools' start-up (their first objects are shown for a second, and nothing spawns in the first 2 s)
        // and past the quiet start in which enemy shots make no sound.
        Host.Step(warmUpFrames);
        Controller.m_Player = Plane;
        Controller.gameEnd = false;
        Deaths = new List<Transform>();
        Waves.OnAnEnemyDied.Add(Deaths.Add);
        e.Audio.ClearCommands();
    }

    public HeadlessHost Host { get; }

    public GameEngine Engine => Host.Engine;

    public PoolTemplates Templates { get; }

    public ObjectPoolerManager Pools { get; }

    public WaveController Waves { get; }

    public GameController Controller { get; }

    public TargetPlane Plane { get; }

    public RecordingScenery Scenery { get; } = new();

    /// <summary>Every death the wave spawner heard of, in order.</summary>
    public List<Transform> Deaths { get; }

    /// <summary>
    /// Rents an enemy of a kind with a two-point path that ends at <paramref name="place"/> (flown in a quarter of a
    /// second at the default speed), as the wave spawner does.
    /// </summary>
    public T Spawn<T>(EnemyType kind, Vector2 place, int hp = 10, double speed = 4, EnemyType? body = null,
        TypeBulletEnemy bullet = TypeBulletEnemy.NONE, int perMinute = 0, List<MyVector2>? path = null, bool loop = false, Vector2 offset = default)
        where T : Enemy
    {
        var info = new EnemyInfo
        {
            m_Id = (int)kind * 100,
            m_HP = hp,
            m_Speed = speed,
            m_typeEnemy = (int)kind,
            Body = body ?? kind,
            m_TypeBulletEnemy = bullet,
            m_SLBulletPerOneMinute = perMinute,
            m_Airline = path ?? [new MyVector2(place.X, place.Y + 2), new MyVector2(place.X, place.Y)],
        };
        WaveController.SetUpEnemy = new SetUpEnemy(offset, false, false, false, info, loop);
        return Pools.RentEnemy<T>(kind) ?? throw new InvalidOperationException($"No {typeof(T).Name} was rented for {kind}.");
    }

    /// <summary>Steps until the enemy has left its path flight (entered its first listed state).</summary>
    public void FlyIn(Enemy enemy) => Assert.True(Host.StepUntil(() => enemy.m_IsCompleteAppear, 600), "the enemy never finished its path");

    /// <summary>The live bullets of a pool.</summary>
    public List<BulletEnemy> LiveBullets(ObjectPooler? pool)
    {
        var list = new List<BulletEnemy>();
        if (pool is null) return list;
        foreach (var o in pool.PooledObjects)
        {
            if (o.ActiveInHierarchy && o.GetComponent<BulletEnemy>() is { } b) list.Add(b);
        }
        return list;
    }

    public int LiveCount(ObjectPooler? pool) => pool?.PooledObjects.Count(o => o.ActiveInHierarchy) ?? 0;

    /// <summary>The names of the sounds asked for since the last call.</summary>
    public List<string> TakeSounds()
    {
        var names = new List<string>();
        foreach (var c in Engine.Audio.PendingCommands)
        {
            if (c.Kind == AudioCommandKind.Play) names.Add(c.Clip!.Name);
        }
        Engine.Audio.ClearCommands();
        return names;
    }

    public void Dispose()
    {
        Host.Dispose();
        folder.Dispose();
    }
}

internal static class EnemyFixtureBoosters
{
    /// <summary>Uses a protection booster: the enemies stand still until <see cref="GameController.DestroyProtection"/>.</summary>
    public static void Protect(this EnemyFixture f)
    {
        f.Controller.m_DataUser.AddBooster(Booster.PROTECTION, 1);
        f.Controller.TriggerBooster(Booster.PROTECTION, 0);
    }

    /// <summary>Uses a freeze booster: the enemies move at a fifth of their speed for 8 s.</summary>
    public static void Freeze(this EnemyFixture f)
    {
        f.Controller.m_DataUser.AddBooster(Booster.FREEZE, 1);
        f.Controller.TriggerBooster(Booster.FREEZE, 0);
    }

    /// <summary>Sends a hit as a player bullet does: a telegram to the enemy's id, delivered at once.</summary>
    public static void Hit(this EnemyFixture f, Enemy enemy, int damage) =>
        MessageDispatcher.Instance.DispatchMessage(MessageDispatcher.SEND_MSG_IMMEDIATELY, -1, enemy.ID(), MessageTypes.TakeDame, damage, MessageDispatcher.NO_ADDITIONAL_INFO);
}
