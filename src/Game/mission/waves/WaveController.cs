using System.Globalization;
using System.Numerics;
using Swarmbreaker.Engine;
using Swarmbreaker.Game.Foundation;

namespace Swarmbreaker.Game.Mission;

/// <summary>
/// Plays one wave at a time for the mission controller: its game state, warnings, timed spawns and group actions,
/// meteor showers and bosses; counts the wave's seconds and the mission's spawns, kills and drops; drops gold and
/// pick-ups where enemies die; and reports a complete wave. It also owns the aircraft's object.
/// </summary>
public sealed partial class WaveController : Component, IBossWarningOwner
{
    /// <summary>The set-up record of the wave enemy being rented now; the enemy copies it when shown.</summary>
    public static SetUpEnemy? SetUpEnemy { get => EngineValue<WaveController, SetUpEnemy>.Current.Value; set => EngineValue<WaveController, SetUpEnemy>.Current.Value = value; }

    /// <summary>Template of the boss warning.</summary>
    public Prefab? WarningBoss;

    /// <summary>Which boss each boss wave brings; read from the game data when the scene sets none.</summary>
    public BossConfiguration? BossConfiguration;

    /// <summary>Template of the aircraft; without one the mission runs without an aircraft.</summary>
    public Prefab? MasterPlaneTemplate;

    /// <summary>Seconds the spawning of an enemy or meteor wave with warnings waits beyond its other delays.</summary>
    public float WarningTime = 3f;

    public GameController? GameController;
    public IInfoLevel? CurrentInfoLevel;
    public DirectionMeteo MeteorDirection = DirectionMeteo.STRAIGHT;
    public PlaneController? MasterPlane;
    public RoutineWaiter m_WaveRW = new("wave");

    /// <summary>Kills between two gold drops; 0 or below drops none.</summary>
    public int DropGoldEach;

    public int TotalEnemySpawnInMission;
    public int TotalEnemyDieInMission;
    public int TotalItemDropInMission;

    /// <summary>Seconds of the current wave, counted by the wave timer.</summary>
    public int WaveTimeCount;

    private readonly List<IWaveEnemy> enemies = new();
    private readonly List<Routine?> warningRoutines = new();
    private readonly List<Routine?> spawnRoutines = new();
    private readonly List<Routine?> actionRoutines = new();
    private int goldDropCount;
    private Routine? waveStart;
    private Routine? waveTimer;
    private SceneObject? bossWarning;
    private bool waveCounting;
    private bool waveCompleted = true;

    /// <summary>Raised at the start of every wave.</summary>
    public static GameEvent OnWaveStart => EngineState<WaveEvents>.Current.OnWaveStart;

    /// <summary>Raised by a wave enemy when it dies or is removed, with its transform.</summary>
    public GameEvent<Transform> OnAnEnemyDied { get; } = new();

    /// <summary>Raised by a boss when it dies, with its transform.</summary>
    public GameEvent<Transform> OnBossDied { get; } = new();

    /// <summary>Raised every second of a wave with its seconds so far.</summary>
    public GameEvent<int> OnWaveTimeChanged { get; } = new();

    /// <summary>The wave being played.</summary>
    public InfoWave? CurrentWave { get; private set; }

    /// <summary>The wave enemies of the current wave still alive.</summary>
    public IReadOnlyList<IWaveEnemy> Enemies => enemies;

    /// <summary>True once the current wave has been reported complete.</summary>
    public bool IsWaveCompleted => waveCompleted;

    /// <summary>Gold drops made in the mission.</summary>
    public int GoldDropCount => goldDropCount;

    public void SetGameController(GameController gameController) => GameController = gameController;

    protected override void Awake()
    {
        OnAnEnemyDied.Add(OnEnemyDied);
        OnBossDied.Add(OnBossDeath);
    }

    protected override void Start()
    {
        DrovicData.Load(Engine);
        BossConfiguration ??= BossConfiguration.Load(Engine.Resources, Engine.Log);
        if (MasterPlaneTemplate is null)
        {
            Engine.Log.Info("WaveController: no aircraft template is set; missions run without an aircraft.");
            return;
        }
        // Made under a switched-off holder, so the aircraft's enable step runs first when a mission shows it.
        var holder = Engine.CreateObject("AircraftHolder", active: false);
        var o = MasterPlaneTemplate.Instantiate(Engine, holder.Transform, Vector2.Zero, 0f);
        o.SetActive(false);
        o.Transform.SetParent(null, worldPositionStays: true);
        holder.Destroy();
        MasterPlane = o.GetComponent<PlaneController>();
        if (MasterPlane is null) Engine.Log.Error($"WaveController: the aircraft template '{MasterPlaneTemplate.Name}' has no aircraft component.");
    }

    /// <summary>Places the aircraft below the screen with the mission's kind, level and drones, and shows it.</summary>
    public PlaneController? SpawnPlane(Planes plane)
    {
        var gc = GameController;
        if (MasterPlane is not { } master || gc is null) return null;
        master.Transform.Position = new Vector2(0f, -5f - gc.m_CameraHeight);
        master.Transform.Rotation = 0f;
        var support = GameController.CurrentSupport;
        master.InitMasterPlane(plane, gc.m_LevelPlane, support, gc.m_DataUser.GetSupportLevel(support));
        master.Object.SetActive(true);
        return master;
    }

    /// <summary>Stops every routine, switches every pooled object off, hides the aircraft and clears the counter.</summary>
    public void ResetAll()
    {
        StopAllRoutines();
        waveStart = null;
        waveTimer = null;
        warningRoutines.Clear();
        spawnRoutines.Clear();
        actionRoutines.Clear();
        GameController.Pools?.OffAllObject();
        MasterPlane?.Object.SetActive(false);
        m_WaveRW.Reset();
        enemies.Clear();
        waveCounting = false;
        waveCompleted = true;
    }

    public void OnStartPlay() => goldDropCount = 0;

    /// <summary>Game state <see cref="GameSystemState.BugAppearComplete"/> and the wave timer starts.</summary>
    public void StartCountingTime()
    {
        if (GameController is { } gc) gc.GameSystemState = GameSystemState.BugAppearComplete;
        StopRoutine(waveTimer);
        waveTimer = StartRoutine(WaveTimer());
    }

    /// <summary>Stops the wave timer, the wave's start and its spawn and action routines; warnings go on.</summary>
    public void StopSpawn()
    {
        StopRoutine(waveTimer);
        waveTimer = null;
        StopRoutine(waveStart);
        waveStart = null;
        StopAll(spawnRoutines);
        StopAll(actionRoutines);
    }

    public void StopWarningBoss()
    {
        if (bossWarning is { IsDestroyed: false } warning && warning.ActiveSelf) warning.Destroy();
        bossWarning = null;
    }

    /// <summary>Drops an item at a position.</summary>
    public void SpawnItem(DrovicItem item, Vector2 position)
    {
        var pools = GameController?.EntityPools;
        if (pools?.RentItemView(item, position) is null)
        {
            Engine.Log.Warning($"SpawnItem: no item pool made {item}; nothing is dropped.");
            return;
        }
        TotalItemDropInMission += 1;
    }

    /// <summary>Campaign only: that many coins of 1 at the position.</summary>
    public void SpawnGold(int number, Vector2 position)
    {
        if (GameController is not { PlayMode: PlayMode.CAMPAIGN }) return;
        for (int i = 0; i < number; i++) SpawnItem(new DrovicItem(Item.COIN, 0) { Amount = 1 }, position);
    }

    private static void StopAll(List<Routine?> routines)
    {
        foreach (var r in routines) r?.Stop();
        routines.Clear();
    }


    // The class-wide event's listeners, one list per running game.
    private sealed class WaveEvents
    {
        public readonly GameEvent OnWaveStart = new();
    }
}
