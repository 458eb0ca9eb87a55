using System.Numerics;
using Swarmbreaker.Engine;
using Swarmbreaker.Game.Foundation;
using Swarmbreaker.Game.Mission;

namespace Swarmbreaker.Game.Tests.Mission.Entities;

/// <summary>
/// A mission scene on a headless engine with the shipped data: the mission controller and wave spawner, the named
/// pools (with small stand-in effects), the entity pools filled from the shipped templates, and a stand-in
/// aircraft at the bottom of the screen. Stepped past the pools' start-up and the first seconds of game time.
/// </summary>
internal sealed class EntityFixture : IDisposable
{
    private readonly TempFolder folder = new();

    public EntityFixture(bool withPlane = true, int settleFrames = 180)
    {
        Host = TestHosts.Create(dataDirectory: folder.File("data"), assetsDirectory: TestHosts.ShippedAssets);
        var e = Engine;
        MissionLayers.Configure(e.Physics);
        e.CreateObject("Main Camera").AddComponent<Camera>(c => c.OrthographicSize = 8.9f).Object.Tag = "MainCamera";
        Named = e.CreateObject("PoolManager").AddComponent<ObjectPoolerManager>(m =>
        {
            m.ExplosionBug = Mark("ExplosionBug");
            m.HitShieldAmorBug = Mark("HitShield");
            m.BossDieEffect = Mark("BossDie");
        });
        Pools = e.CreateObject("DrovicPoolManager").AddComponent<DrovicPoolManager>(p =>
        {
            p.LoadGameData(e.Resources, e.Log);
            p.ItemTemplate = new Prefab("Item", o =>
            {
                o.Layer = MissionLayers.Item;
                o.AddComponent<CircleCollider>(c => c.Radius = 0.3f);
                o.AddComponent<ItemView>();
            })
            { ActiveOnCreate = false };
        });
        e.CreateObject("AudioPlay").AddComponent<AudioPlay>();
        Waves = e.CreateObject("WaveController").AddComponent<WaveController>();
        Controller = e.CreateObject("GameController").AddComponent<GameController>(g =>
        {
            g.WaveController = Waves;
            g.EntityPools = Pools;
            g.Analytics = new LoggedAnalytics();
        });
        if (withPlane)
        {
            var plane = e.CreateObject("Plane");
            plane.Layer = MissionLayers.Plane;
            plane.Transform.Position = new Vector2(0f, -6f);
            plane.AddComponent<CircleCollider>(c => c.Radius = 0.5f);
            Plane = plane.AddComponent<TargetPlane>();
            Controller.m_Player = Plane;
        }
        Controller.gameEnd = false;
        // Past the poolers' first second and the first seconds of game time.
        Host.Step(settleFrames);
    }

    public HeadlessHost Host { get; }

    public GameEngine Engine => Host.Engine;

    public ObjectPoolerManager Named { get; }

    public DrovicPoolManager Pools { get; }

    public WaveController Waves { get; }

    public GameController Controller { get; }

    public TargetPlane? Plane { get; }

    /// <summary>A boss from its pool, set up with <paramref name="hp"/> hit points, and stepped until it fights stage 0.</summary>
    public BaseBoss FightingBoss(Boss key, int hp)
    {
        var boss = Pools.RentBoss(key, new Vector2(0f, 12f))!;
        boss.SetupCharacter(hp);
        Assert.True(Host.StepUntil(() => boss.Stage == 0, 600), "the boss never reached its first stage");
        return boss;
    }

    /// <summary>A boss from its pool with its own stage scripts, set up with <paramref name="hp"/>, stepped until it fights stage 0.</summary>
    public BaseBoss FightingBoss(Boss key, int hp, params BossAttackStateScript[] scripts)
    {
        var boss = Pools.RentBoss(key, new Vector2(0f, 12f))!;
        boss.AttackSripts = scripts.ToList();
        boss.SetupCharacter(hp);
        Assert.True(Host.StepUntil(() => boss.Stage == 0, 900), "the boss never reached its first stage");
        return boss;
    }

    /// <summary>Items dropped and still shown.</summary>
    public int ItemsShown() => Pools.ItemPool.List.Count(i => i.Object.ActiveSelf);

    /// <summary>Hits an entity the way a player bullet does: a telegram to the id its collider's object is named with.</summary>
    public void Hit(BaseCharacter character, int damage)
    {
        var target = character.Collider2D?.Object ?? character.Object;
        MessageDispatcher.Instance.DispatchMessage(MessageDispatcher.SEND_MSG_IMMEDIATELY, -1, target, MessageTypes.TakeDame, damage, null);
    }

    /// <summary>Every projectile of a key's pooler that is flying or waiting.</summary>
    public int ActiveProjectiles(ProjectileKey key)
    {
        var pooler = Pools.GetProjectilePooler(key);
        if (pooler is null) return 0;
        int n = 0;
        foreach (var o in pooler.PooledObjects) if (o.ActiveInHierarchy) n++;
        return n;
    }

    public List<string> Errors() => Engine.Log.Snapshot().Where(x => x.Type == LogType.Error).Select(x => x.Message).ToList();

    public void Dispose()
    {
        Host.Dispose();
        folder.Dispose();
    }

    private static Prefab Mark(string name) => new(name, _ => { });
}
