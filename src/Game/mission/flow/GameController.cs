using Swarmbreaker.Engine;
using Swarmbreaker.Game.Content;
using Swarmbreaker.Game.Foundation;

namespace Swarmbreaker.Game.Mission;

/// <summary>
/// Owns one run of a mission and the state every other part reads while it is played: mode and numbers, the level
/// and wave, the booster multipliers, the camera rectangles, coins and counters, and the player record. It starts
/// missions, moves from wave to wave, reacts to the aircraft's death, applies boosters and pick-ups, records a
/// finished mission and raises the events every live enemy listens to.
/// </summary>
public sealed partial class GameController : Component, IMissionContext, IWaveMoveSource
{
    private const string CountTimePlayEndlessKey = "CountTimePlayEndless";

    private DataUser? dataUser;
    private DifficultyMode difficultyMode;
    private GameSystemState systemState;
    private Popups currentPopup;

    /// <summary>The one mission controller of the running game: the first one created.</summary>
    public static GameController? instance => InstanceSlot<GameController>.Live;

    // Class-wide values, kept across missions; each running engine has its own set.

    /// <summary>Set by the developer testers: a finished wave then stops after its bookkeeping.</summary>
    public static bool Testing { get => Shared.Testing; set => Shared.Testing = value; }

    /// <summary>The campaign mission to play, 1-based (the level's key).</summary>
    public static int m_CurrentMission { get => Shared.CurrentMission; set => Shared.CurrentMission = value; }

    /// <summary>The wave to start from, 1-based.</summary>
    public static int m_CurrentWave { get => Shared.CurrentWave; set => Shared.CurrentWave = value; }

    /// <summary>The aircraft kind in play, 1-based.</summary>
    public static int m_CurrentPlane { get => Shared.CurrentPlane; set => Shared.CurrentPlane = value; }

    /// <summary>The mission number at the last start.</summary>
    public static int StartGameMission { get => Shared.StartGameMission; set => Shared.StartGameMission = value; }

    /// <summary>The support drone kind taken into missions.</summary>
    public static SupportWeapon CurrentSupport { get => Shared.CurrentSupport; set => Shared.CurrentSupport = value; }

    /// <summary>What the next finished rewarded video grants.</summary>
    public static AdsReward AdsReward { get => Shared.AdsReward; set => Shared.AdsReward = value; }

    private static ClassWide Shared => EngineState<ClassWide>.Current;

    // Set on the scene object.

    public EnemyDictionary EnemyDictionary = new();
    public EndlessMissionConfig EndlessMissionConfig = new();

    /// <summary>Endless mode can be played: the record has reached the endless configuration's mission.</summary>
    public bool EndlessUnlocked => m_DataUser.m_MissionPassed >= EndlessMissionConfig.UnlockEndless;
    public CampaignModeConfig CampaignModeConfig = new();
    public PriceManager PriceManager = new();
    public SkeletonDataAssetLibrary SkeletonDataAssetLibrary = SkeletonDataAssetLibrary.Shipped();
    public SpriteLibrary SpriteLibrary = SpriteLibrary.Shipped();
    public ITutorialScript? TutotialDescription;
    public WaveController? WaveController;

    /// <summary>Template of the protection booster's effect, made at the aircraft.</summary>
    public Prefab? m_EffectProtectionWave;

    /// <summary>Template of the bomb booster's effect, made at the aircraft.</summary>
    public Prefab? m_EffectBomb;

    public IMissionHud UI_InGame = new MissionHud();
    public SceneObject? btnPause;
    public IMissionScreens Screens = new RecordedScreens();
    public IMissionAnalytics Analytics = new KernelAnalytics();
    public IMissionSound? Sound;
    public IMissionScenery? Scenery;
    public IMissionEntityPools? EntityPools;

    // Made with the controller.

    public EnergyController EnergyController = null!;

    /// <summary>The game's day checkers and date rules.</summary>
    public DateTimeController DateTimeController = null!;
    public LevelInfoController LevelInfoController = null!;
    public List<InfoPlane> m_ListPlaneInfo = new();

    // Per-mission state.

    public PlayMode PlayMode = PlayMode.CAMPAIGN;
    public IInfoLevel? m_InfoLevel;
    public InfoWave? m_InfoWave;
    public int m_MaxWave = 1;

    /// <summary>The current wave's hit-point increase in percent.</summary>
    public int m_IncreaseStatic;

    public int m_LevelPlane;

    /// <summary>Speed factor of every enemy and its fire: 1, 0.2 while frozen, 0 while protected.</summary>
    public float m_SlowDown = 1f;

    /// <summary>Factor of the aircraft's damage: 1, or 1.75 after the power booster.</summary>
    public float m_IncreasePower = 1f;

    public int m_Coin;
    public int m_DisplayCoin;
    public PlaneController? m_Player;
    public List<ControllSupportWeapon> m_ListSupport = new();
    public Rect m_CameraRect;
    public Rect m_ProjectileActiveArea;
    public Rect TrueCameraRect;
    public float m_CameraWidth;
    public float m_CameraHeight;

    /// <summary>The mission has ended (fly-out started or aircraft dead); false while playing.</summary>
    public bool gameEnd = true;

    public int m_BoosterUse;
    public int m_Revival;
    public int m_TotalPowerupPickup;
    public int m_TotalShieldPickup;
    public int m_TotalOverbulletPickup;
    public int m_TimeMission;
    public List<int> m_ListTimeInMission = new();
    public int CountGoldBag;
    public int _totalItemReceive;
    public float startTime;
    public bool log_play_endless_today = true;
    public Popups m_PopupPrevious = Popups.POPUP_INGAME;

    /// <summary>Raised after every change of the gems.</summary>
    public GameEvent OnGemChagend { get; } = new();

    /// <summary>Raised 0.5 s after a bomb booster.</summary>
    public GameEvent eventBoomAll { get; } = new();

    /// <summary>Raised when a protection booster starts.</summary>
    public GameEvent eventProtection { get; } = new();

    /// <summary>Raised when a protection ends.</summary>
    public GameEvent eventDestroyProtection { get; } = new();

    /// <summary>True once the last wave of the current campaign mission was cleared.</summary>
    public bool MissionWon { get; private set; }

    public DifficultyMode CurrentDifficultyMode
    {
        get => difficultyMode;
        set
        {
            difficultyMode = value;
            Screens.OnDifficultyModeChanged(value);
        }
    }

    /// <summary>The player record, loaded with the aircraft descriptions on first read.</summary>
    public DataUser m_DataUser
    {
        get
        {
            if (dataUser is null) LoadAllPlane();
            return dataUser!;
        }
    }

    public GameSystemState GameSystemState
    {
        get => systemState;
        set
        {
            if (systemState == value) return;
            systemState = value;
            CheckTut();
        }
    }

    /// <summary>The screen shown now; any screen but the HUD takes the mission out of play.</summary>
    public Popups CurrentPopup
    {
        get => currentPopup;
        set
        {
            if (value != Popups.POPUP_INGAME && GameSystemState != GameSystemState.NotInGame) GameSystemState = GameSystemState.NotInGame;
            currentPopup = value;
            CheckTut();
        }
    }

    /// <summary>Endless games started today.</summary>
    public int CountTimePlayEndless
    {
        get => Engine.Preferences.GetInt(CountTimePlayEndlessKey, 0);
        set => Engine.Preferences.SetInt(CountTimePlayEndlessKey, value);
    }

    TypeMoveWave IWaveMoveSource.CurrentTypeMoveWave => m_InfoWave?.m_TypeMoveWave ?? TypeMoveWave.NONE;

    /// <summary>The named pools of the running game, when they exist.</summary>
    internal static ObjectPoolerManager? Pools => ObjectPoolerManager.Instance;

    protected override void Awake()
    {
        InstanceSlot<GameController>.ClaimFirst(this);
        RunningMission.ClaimFirst(this);
        // The multi-offer rule counts the store's showings; the store may be built after the controller.
        DateTimeController = new DateTimeController(Engine, () => m_DataUser) { StoreShowedTimes = () => Shop.ShopIAP.shopIAP?.ShowedTimes };
        EnergyController = new EnergyController(Engine, () => dataUser, this);
        LevelInfoController = new LevelInfoController(Engine);
        Sound ??= new MissionSound(Engine.Audio);
        Scenery ??= new MissionScenery();
        WaveController?.SetGameController(this);
        PlaneController.OnPlaneAppearCompleted.Add(OnFirstFlyInCompleted);
        LevelInfoController.Load();
        ResetDailyGiftCycle();
    }

    protected override void Start()
    {
        ComputeCameraRects();
        CurrentSupport = m_DataUser.m_Support;
        LoadPlaneData();
        StartRoutine(EnergyController.IECheckEnergy());
        LinkPools();
    }

    protected override void OnDestroy()
    {
        PlaneController.OnPlaneAppearCompleted.Remove(OnFirstFlyInCompleted);
    }

    /// <summary>The camera's visible area, its origin-centred copy and the projectiles' area twice as large.</summary>
    public void ComputeCameraRects()
    {
        var camera = Engine.Rendering.MainCamera;
        float h = camera?.OrthographicSize ?? 8.9f;
        var centre = camera?.Transform.Position ?? System.Numerics.Vector2.Zero;
        var screen = Engine.Rendering.ScreenSize;
        float w = screen.Y > 0f ? h * screen.X / screen.Y : h * 9f / 16f;
        m_CameraHeight = h;
        m_CameraWidth = w;
        m_CameraRect = new Rect(centre.X - w, centre.Y - h, 2f * w, 2f * h);
        // The top-right corner relative to the camera, so both areas are centred on the origin.
        var t = new System.Numerics.Vector2(w, h);
        m_ProjectileActiveArea = new Rect(-2f * t.X, -2f * t.Y, 4f * t.X, 4f * t.Y);
        TrueCameraRect = new Rect(-t.X, -t.Y, 2f * t.X, 2f * t.Y);
    }

    /// <summary>Reads the aircraft descriptions ("PlaneInfo") and the player record sized by them.</summary>
    public void LoadAllPlane()
    {
        var planes = InfoPlane.LoadAll(Engine.Resources, Engine.Log);
        if (planes.Count == 0)
        {
            // The record is still loaded, so the game keeps the player's progress; aircraft rules fall back to 0.
            Engine.Log.Error($"{InfoPlane.Folder}: no aircraft description found; the player record is loaded for one aircraft.");
        }
        dataUser = DataUser.Load(Engine, Math.Max(planes.Count, 1));
        while (dataUser.m_ListDataPlane.Count < planes.Count) dataUser.m_ListDataPlane.Add(new DataPlane { m_Level = 1 });
        m_ListPlaneInfo = planes;
    }

    /// <summary>The aircraft number and level from the record.</summary>
    public void LoadPlaneData()
    {
        var record = m_DataUser;
        m_CurrentPlane = record.m_CurrentPlane < 2 ? 1 : record.m_CurrentPlane;
        int index = m_CurrentPlane - 1;
        if (index < record.m_ListDataPlane.Count)
        {
            m_LevelPlane = record.m_ListDataPlane[index].m_Level;
        }
        else
        {
            Engine.Log.Error($"Player record: aircraft {m_CurrentPlane} has no entry in m_ListDataPlane ({record.m_ListDataPlane.Count}); level 1 is used.");
            m_LevelPlane = 1;
        }
    }

    /// <summary>Reads the aircraft count again and reloads the player record only.</summary>
    public void ReloadDataForTest()
    {
        var count = Engine.Resources.LoadAllTexts(InfoPlane.Folder).Count;
        if (count == 0) return;
        dataUser = DataUser.Load(Engine, count);
    }

    public void CheckTut() => TutotialDescription?.CheckTut();

    public void CheckTut2()
    {
        if (TutotialDescription is { } tut && tut.IsUseBooster()) tut.CheckTut();
    }

    /// <summary>A new local day: the endless play count starts over.</summary>
    public void OnNewDay()
    {
        CountTimePlayEndless = 0;
        log_play_endless_today = false;
    }

    /// <summary>Hit-point factor of the difficulty mode (campaign only).</summary>
    public float GetGlobalIncreaseHp()
    {
        if (PlayMode != PlayMode.CAMPAIGN) return 1f;
        return CurrentDifficultyMode switch
        {
            DifficultyMode.HARD => CampaignModeConfig.HardModeIncreaseHp,
            DifficultyMode.NIGHTMARE => CampaignModeConfig.NightmareModeIncreaseHp,
            _ => 1f,
        };
    }

    /// <summary>The current aircraft's damage at its level with the power factor; 0 without a description.</summary>
    public int GetCurrentPlaneDamage()
    {
        if (m_CurrentPlane < 1 || m_CurrentPlane > m_ListPlaneInfo.Count) return 0;
        int damage = m_ListPlaneInfo[m_CurrentPlane - 1].GetDamage(m_LevelPlane, Engine.Log);
        return Math.Max(0, (int)(damage * m_IncreasePower));
    }

    /// <summary>Enemies of the newer framework and the bosses fire only while this holds.</summary>
    public bool EnemyFirable() => m_SlowDown > 0f;

    /// <summary>True when the current mission number is past the last campaign level.</summary>
    public bool IsLastMission() => m_CurrentMission > LevelInfoController.LastLevel;

    private void ResetDailyGiftCycle()
    {
        if (!DateTimeController.DailyGiftChecker.IsUnChecked() || m_DataUser.m_DayGift < 30) return;
        m_DataUser.m_DayGift = 0;
        m_DataUser.Save();
    }

    private void LinkPools()
    {
        if (Pools is not { } pools) return;
        pools.WaveSource = this;
        pools.WaveSpawner = WaveController;
        pools.InGameHud = UI_InGame;
        if (EntityPools is not null) pools.EntityPools = EntityPools;
    }

    private void OnFirstFlyInCompleted()
    {
        if (IsDestroyed || Engine != GameEngine.Current) return;
        Engine.Log.Info("Mission " + m_CurrentMission.ToString(System.Globalization.CultureInfo.InvariantCulture));
        CountGoldBag = 0;
        StartWave(0f, 0f, 3f);
    }

    private sealed class ClassWide
    {
        public bool Testing;
        public int CurrentMission = 1;
        public int CurrentWave = 1;
        public int CurrentPlane = 1;
        public int StartGameMission;
        public SupportWeapon CurrentSupport = SupportWeapon.NONE;
        public AdsReward AdsReward = AdsReward.FREEBOX;
    }
}
