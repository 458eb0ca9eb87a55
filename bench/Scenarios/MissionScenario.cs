using System.Numerics;
using Swarmbreaker.Engine;
using Swarmbreaker.Game.Editor;
using Swarmbreaker.Game.Foundation;
using Swarmbreaker.Game.Mission;

namespace Swarmbreaker.Bench.Scenarios;

/// <summary>
/// A heavy wave, headless: the mission controller, wave spawner and named pools with the shipped templates, 300
/// wave enemies of six kinds in formation firing their periodic bullets down the screen, and the aircraft with its
/// two drones firing up into them (stand-ins until the aircraft's own firing joins the scenario). About 8,000
/// bullets fly at once; every player bullet that reaches an enemy sends it a hit telegram. The measured frames come
/// after the pools have grown to the wave's needs.
/// </summary>
public sealed class MissionScenario : IScenario
{
    private const int Columns = 20, Rows = 15;
    private const int EnemyShotsPerMinute = 400;
    private const int PlayerShotsPerGun = 15;
    private const float PlayerBulletSpeed = 9f;

    private static readonly EnemyType[] Kinds =
        [EnemyType.LITTLE_BUG, EnemyType.YELLOW_BUG, EnemyType.TEAM_BUG, EnemyType.MISSILE_BUG, EnemyType.ARMORED_BUG, EnemyType.MEDIC_BUG];

    public string Name => "mission";

    public IReadOnlyList<KeyValuePair<string, object>> Run()
    {
        using var host = new HeadlessHost(new EngineOptions { Logger = new Logger(console: null), Seed = 2026 });
        var e = host.Engine;
        EntityManager.Instance.ClearEntityMap();
        MissionLayers.Configure(e.Physics);
        e.CreateObject("Main Camera").AddComponent<Camera>(c => c.OrthographicSize = 8.9f).Object.Tag = "MainCamera";
        e.CreateObject("AudioPlay").AddComponent<AudioPlay>();
        var library = PoolTemplateLibrary.Load(e);
        var pools = e.CreateObject("PoolManager").AddComponent<ObjectPoolerManager>(m => library.ApplyTo(m, e.Log));
        var waves = e.CreateObject("WaveController").AddComponent<WaveController>();
        var gc = e.CreateObject("GameController").AddComponent<GameController>(g =>
        {
            g.WaveController = waves;
            g.EnemyDictionary = EnemyDictionary.Load(e.Resources, e.Log);
        });
        var plane = e.CreateObject("Plane");
        plane.Layer = MissionLayers.Plane;
        plane.Transform.Position = new Vector2(0f, -6f);
        plane.AddComponent<CircleCollider>(c => c.Radius = 0.4f);
        var aircraft = plane.AddComponent<BenchPlane>();
        var playerBullets = e.CreateObject("PlayerBulletPooler").AddComponent<ObjectPooler>(p =>
        {
            p.PooledObject = new Prefab("PlayerBullet", o =>
            {
                o.Layer = MissionLayers.PlayerBullet;
                o.AddComponent<CircleCollider>(c => c.Radius = 0.08f);
                o.AddComponent<RigidBody>(b => b.BodyType = RigidBodyType.Kinematic);
                o.AddComponent<BenchPlayerBullet>();
            }) { ActiveOnCreate = false };
            p.PoolLength = 2500;
        });
        playerBullets.Initialize();
        host.StepSeconds(2.5);
        gc.m_Player = aircraft;
        gc.gameEnd = false;

        for (int r = 0; r < Rows; r++)
        {
            for (int c = 0; c < Columns; c++)
            {
                var kind = Kinds[(r * Columns + c) % Kinds.Length];
                var place = new Vector2(-4.75f + 0.5f * c, 0.2f + 0.5f * r);
                var info = new EnemyInfo
                {
                    m_HP = int.MaxValue / 4,
                    m_Speed = 1,
                    m_typeEnemy = (int)kind,
                    Body = kind,
                    m_TypeBulletEnemy = TypeBulletEnemy.NORMAL,
                    m_SLBulletPerOneMinute = EnemyShotsPerMinute,
                    m_Airline = [new MyVector2(place.X, place.Y + 9f), new MyVector2(place.X, place.Y)],
                };
                WaveController.SetUpEnemy = new SetUpEnemy(Vector2.Zero, false, false, false, info, false);
                pools.RentEnemy<Enemy>(kind);
            }
        }

        // The aircraft and its two drones fire straight up every frame.
        Vector2[] guns = [new(0f, -5.4f), new(-1.2f, -6.2f), new(1.2f, -6.2f)];
        var shooter = e.CreateObject("Guns").AddComponent<BenchGuns>(s =>
        {
            s.Pool = playerBullets;
            s.Guns = guns;
            s.PerGun = PlayerShotsPerGun;
            s.Speed = PlayerBulletSpeed;
        });

        // Long enough for every pool to grow to what the wave keeps in flight.
        host.StepSeconds(12);
        var result = FrameMeter.Measure(() => host.Step(), 300, 1200);

        int enemies = CountActive(pools, p => p.PooledObjects.Count > 0 && p.PooledObjects[0].GetComponent<Enemy>() is not null);
        int enemyBullets = CountActive(pools, p => p.PooledObjects.Count > 0 && p.PooledObjects[0].GetComponent<BulletEnemy>() is not null);
        int playerLive = playerBullets.PooledObjects.Count(o => o.ActiveSelf);
        return
        [
            new("enemies", enemies),
            new("enemy_bullets", enemyBullets),
            new("player_bullets", playerLive),
            new("bullets", enemyBullets + playerLive),
            new("hits", shooter.Hits),
            new("ms_per_frame", result.MsPerFrame),
            new("alloc_bytes_per_frame", result.AllocBytesPerFrame),
        ];
    }

    private static int CountActive(ObjectPoolerManager pools, Func<ObjectPooler, bool> which)
    {
        int n = 0;
        foreach (var p in pools.m_ListObjectPooler)
        {
            if (!which(p)) continue;
            foreach (var o in p.PooledObjects)
            {
                if (o.ActiveInHierarchy) n++;
            }
        }
        return n;
    }

    /// <summary>Fires a volley from each gun every frame.</summary>
    private sealed class BenchGuns : Component
    {
        public ObjectPooler Pool = null!;
        public Vector2[] Guns = [];
        public int PerGun;
        public float Speed;

        public int Hits => BenchPlayerBullet.Hits;

        protected internal override void Update()
        {
            for (int g = 0; g < Guns.Length; g++)
            {
                for (int i = 0; i < PerGun; i++)
                {
                    var o = Pool.GetPooledObject();
                    o.Transform.Position = Guns[g] + new Vector2((i - PerGun / 2) * 0.12f, 0f);
                    o.SetActive(true);
                    o.GetComponent<RigidBody>()!.Velocity = new Vector2(0f, Speed);
                }
            }
        }
    }

    /// <summary>A player bullet as enemies meet it: on layer 8, a hit telegram to the id in the touched enemy's name.</summary>
    private sealed class BenchPlayerBullet : Component
    {
        public static int Hits;

        protected internal override void Update()
        {
            if (Transform.Position.Y > 9f) Object.SetActive(false);
        }

        protected internal override void OnTriggerEnter(Collider other)
        {
            if (other.Layer != MissionLayers.Enemy || !Object.ActiveSelf) return;
            if (!EntityIds.TryRead(other.Object.Name, Engine.Log, out int id)) return;
            Hits++;
            MessageDispatcher.Instance.DispatchMessage(MessageDispatcher.SEND_MSG_IMMEDIATELY, -1, id, MessageTypes.TakeDame, 1, MessageDispatcher.NO_ADDITIONAL_INFO);
            Object.SetActive(false);
        }
    }

    /// <summary>The aircraft with its shield up: enemy bullets that reach it are spent without a hit.</summary>
    private sealed class BenchPlane : Component, IMissionPlane
    {
        public int m_Hp { get; set; } = 10;

        public int m_HpStart => 10;

        public int m_Damage { get; set; } = 1;

        public int m_BulletLevel => 5;

        public bool m_IsReady => true;

        public bool m_IsDead => false;

        public bool m_Win => false;

        public bool IsInvunerable { get; set; }

        public bool Shield => true;

        public SceneObject? m_EffectIncreasePower => null;

        public void TakeDamage()
        {
        }

        public int GetDamage() => m_Damage;

        public void InitMasterPlane(Swarmbreaker.Game.Foundation.Planes initType, int planeLevel, SupportWeapon initSupport, int supportLevel)
        {
        }

        public System.Collections.IEnumerator MoveWin()
        {
            yield break;
        }

        public void TriggerItem_Coin(int coin)
        {
        }

        public void TriggerItem_GoldBag(int coin)
        {
        }

        public void TriggerItem_IncreaseDamage()
        {
        }

        public void TriggerItem_OverBullet()
        {
        }

        public void TriggerItem_Shield()
        {
        }

        public void TriggerItem_Plane(int itemLevel)
        {
        }

        public void TriggerItem_Support(int itemLevel)
        {
        }

        public void TriggerItem_IncrasePower()
        {
        }

        public void TriggerItem_ExtraLife()
        {
        }

        public void TriggerItem_Freeze()
        {
        }

        public void TriggerItem_Bomb()
        {
        }

        public void TriggerItem_Immobility()
        {
        }
    }
}
