using System.Numerics;
using Swarmbreaker.Engine;
using Swarmbreaker.Game.Foundation;
using Swarmbreaker.Game.Mission;

namespace Swarmbreaker.Game.Tests.Mission.Player;

using Planes = Swarmbreaker.Game.Foundation.Planes;

/// <summary>
/// A headless mission around the aircraft: camera, physics layers, the named pools filled from the shipped
/// templates, the mission controller, the sound player and the aircraft, placed and shown the way the wave spawner
/// does it. Frames step on the manual clock; pointer input is injected in screen pixels.
/// </summary>
internal sealed class PlayerRig : IDisposable
{
    private readonly TempFolder data = new();

    public PlayerRig(Planes kind = Planes.FIRST_PLANE, int level = 1, SupportWeapon support = SupportWeapon.NONE, int supportLevel = 1, Action<PlayerRig>? before = null)
    {
        Host = TestHosts.Create(dataDirectory: data.Path, assetsDirectory: TestHosts.ShippedAssets);
        EntityManager.Instance.ClearEntityMap();
        BaseGameEntity.NextValidId = 2;
        ControllSupportWeapon.Temporary = false;
        GameController.m_CurrentPlane = (int)kind + 1;
        GameController.CurrentSupport = support;
        MissionLayers.Configure(Engine.Physics);

        var camera = Engine.CreateObject("Main Camera");
        camera.Tag = "MainCamera";
        camera.AddComponent<Camera>();

        var registry = ComponentRegistry.WithEngineComponents();
        registry.RegisterAll(typeof(MasterPlane).Assembly);
        Templates = PoolTemplates.Load(Engine, registry);
        var poolsObject = Engine.CreateObject("ObjectPoolerManager", active: false);
        Pools = poolsObject.AddComponent<ObjectPoolerManager>();
        Templates.InstallInto(Pools);
        poolsObject.SetActive(true);

        Engine.CreateObject("AudioPlay").AddComponent<AudioPlay>();
        Controller = Engine.CreateObject("GameController").AddComponent<GameController>();
        before?.Invoke(this);
        Host.Step();

        var record = Controller.m_DataUser;
        record.m_ListDataPlane[(int)kind].m_Level = level;
        record.m_CurrentPlane = (int)kind + 1;
        SetSupportLevel(record, support, supportLevel);
        // The controller's start takes the drone kind from the record.
        GameController.CurrentSupport = support;
        Controller.LoadPlaneData();

        Plane = Templates.Get("MasterPlane")!.Instantiate(Engine).GetComponent<MasterPlane>()!;
        Plane.Object.SetActive(false);
        Controller.m_Player = Plane;
    }

    public HeadlessHost Host { get; }

    public GameEngine Engine => Host.Engine;

    public PoolTemplates Templates { get; }

    public ObjectPoolerManager Pools { get; }

    public GameController Controller { get; }

    public MasterPlane Plane { get; }

    public float CamH => Controller.m_CameraHeight;

    /// <summary>Places the aircraft below the view and shows it, as the wave spawner does at a start or a revival.</summary>
    public void Show()
    {
        Plane.Transform.Position = new Vector2(0f, -5f - CamH);
        Plane.Transform.Rotation = 0f;
        var support = GameController.CurrentSupport;
        Plane.InitMasterPlane((Planes)(GameController.m_CurrentPlane - 1), Controller.m_LevelPlane, support, Controller.m_DataUser.GetSupportLevel(support));
        Plane.Object.SetActive(true);
    }

    /// <summary>Shows the aircraft and steps until its fly-in has ended.</summary>
    public void ShowAndFlyIn()
    {
        Show();
        Assert.True(Host.StepUntil(() => Plane.m_IsReady, 60 * 10), "the aircraft did not become ready");
    }

    /// <summary>A world point as the pointer's screen pixels through the main camera.</summary>
    public Vector2 Screen(Vector2 world) => Camera.Main!.WorldToScreenPoint(world);

    /// <summary>An enemy stand-in on the enemy layer, named with its entity id, at a world position.</summary>
    public TargetEnemy Enemy(Vector2 at, Vector2? size = null)
    {
        var o = Engine.CreateObject("enemy");
        o.Layer = MissionLayers.Enemy;
        o.Transform.Position = at;
        o.AddComponent<BoxCollider>(b => b.Size = size ?? new Vector2(0.8f, 0.8f));
        return o.AddComponent<TargetEnemy>();
    }

    /// <summary>Bullets of a pool fired this frame at a point: a bullet moves only from the next frame on, so they stand exactly there.</summary>
    public static int FreshAt(ObjectPooler? pool, Vector2 at)
    {
        if (pool is null) return 0;
        int n = 0;
        foreach (var o in pool.PooledObjects) if (o.ActiveInHierarchy && o.Transform.Position == at) n++;
        return n;
    }

    /// <summary>Steps <paramref name="frames"/> frames and counts, at the end of each (and now, first), the fresh shots at a point.</summary>
    public int CountShots(ObjectPooler? pool, Func<Vector2> at, int frames)
    {
        int n = FreshAt(pool, at());
        for (int i = 1; i < frames; i++)
        {
            Host.Step();
            n += FreshAt(pool, at());
        }
        return n;
    }

    /// <summary>Steps and counts the over-bullet fan's fresh bullets at the aircraft's fan points.</summary>
    public int CountShotsOfFan(ObjectPooler? pool, int frames)
    {
        int n = 0;
        for (int f = 0; f < frames; f++)
        {
            if (f > 0) Host.Step();
            var p = Plane.Transform.Position;
            for (int k = 0; k <= 10; k++) n += FreshAt(pool, p + new Vector2((5 - k) * 0.2f, 0.5f));
        }
        return n;
    }

    /// <summary>Replaces the description of an aircraft kind before the aircraft is shown.</summary>
    public void Describe(Planes kind, string json) => Controller.m_ListPlaneInfo[(int)kind] = InfoPlane.LoadFromJson(json);

    /// <summary>Active objects of a named pool.</summary>
    public static int Live(ObjectPooler? pool)
    {
        if (pool is null) return 0;
        int n = 0;
        foreach (var o in pool.PooledObjects) if (o.ActiveInHierarchy) n++;
        return n;
    }

    private static void SetSupportLevel(DataUser record, SupportWeapon support, int level)
    {
        switch (support)
        {
            case SupportWeapon.sp1: record.m_LevelCanonWeapon = level; break;
            case SupportWeapon.sp2: record.m_LevelDoubleCanon = level; break;
            case SupportWeapon.sp3: record.m_LevelBomberShooter = level; break;
            case SupportWeapon.sp4: record.m_LevelMissile = level; break;
            case SupportWeapon.sp5: record.m_LevelDoubleMissile = level; break;
            case SupportWeapon.sp6: record.m_LevelDefence = level; break;
            case SupportWeapon.sp7: record.m_LevelShield = level; break;
        }
    }

    public void Dispose()
    {
        ControllSupportWeapon.Temporary = false;
        GameController.m_CurrentPlane = 1;
        GameController.CurrentSupport = SupportWeapon.NONE;
        EntityManager.Instance.ClearEntityMap();
        Host.Dispose();
        data.Dispose();
    }
}

/// <summary>An enemy that records the damage telegrams it receives.</summary>
internal sealed class TargetEnemy : BaseGameEntity
{
    public readonly List<int> Hits = new();

    public int Total => Hits.Sum();

    public override bool HandleMessage(Telegram msg)
    {
        if (msg.Msg == MessageTypes.TakeDame) Hits.Add(msg.Damage);
        return true;
    }

    protected override void Awake() => RegisterAsNewEntity();
}
