using System.Collections;
using System.Numerics;
using Swarmbreaker.Engine;
using Swarmbreaker.Game.Foundation;

namespace Swarmbreaker.Game.Mission;

/// <summary>
/// The player's aircraft: hit points, the fly-in from below the screen, relative drag inside the camera view, hits
/// and the short shield after one, death, the victory fly-out, the pick-ups that reach it, the damage every player
/// bullet carries and the two support drones. <see cref="MasterPlane"/> is the one concrete aircraft.
/// </summary>
public abstract partial class PlaneController : Component, IMissionPlane
{
    /// <summary>Seconds between two steps of the fly-in and fly-out (in practice one frame).</summary>
    public const float FlyStep = 0.01f;

    /// <summary>Height the aircraft flies out to after the last wave.</summary>
    public const float FlyOutHeight = 13f;

    public bool m_IsDead { get; set; }
    public bool m_Win { get; set; }

    /// <summary>The current bullet level, an index into the level table; 0 at mission start.</summary>
    public int m_BulletLevel { get; set; }

    /// <summary>The aircraft's upgrade level for this mission.</summary>
    public int m_CurrentLevel = 1;

    /// <summary>Under the player's control; false while flying in and out.</summary>
    public bool m_IsReady { get; set; }

    public int m_Hp { get; set; }
    public int m_HpStart { get; set; }

    /// <summary>The description of the kind shown now.</summary>
    public InfoPlane? m_PlayerInfo;

    public bool m_OverBullet;

    /// <summary>The damage every player bullet carries, read when a bullet hits.</summary>
    public int m_Damage { get; set; }

    public Transform? m_TfSupportLeft;
    public Transform? m_TfSupportRight;

    /// <summary>The visible shield, shown exactly while <see cref="Shield"/> is true.</summary>
    public SceneObject? goShield;

    public SceneObject? effectReceiveBomb;
    public SceneObject? effectReceiveIncreaDamage;
    public SceneObject? effectReceiveOverBullet;
    public SceneObject? effectReceiveShield;
    public SceneObject? m_EffectIncreasePower { get; set; }

    public readonly List<Routine> RoutinesSpawnSingleBullet = new();
    public Routine? RoutineSpawnOverBullet;
    public Routine? RoutineMove;

    protected Camera? _mainCamera;

    /// <summary>The bullet-level table of the kind shown: element b lists the slot numbers (from 1) firing at level b.</summary>
    protected List<List<int>> _slotConfig = new();

    protected Vector2 _posTouch;
    protected Vector2 _pos;
    protected Vector2 _lastPos;
    protected Vector2 _previousPos;
    protected Vector2 _offsetMove;
    protected Vector2 _min;
    protected Vector2 _max;
    protected float _directionXPrevious;
    protected Routine? _waitEndOverBullet;

    private static readonly WaitForSeconds FlyWait = new(FlyStep);

    private Collider? _collider2D;
    private bool _shield;

    /// <summary>The aircraft; set each time it is enabled.</summary>
    public static PlaneController? instance => InstanceSlot<PlaneController>.Live;

    /// <summary>Hits are ignored (set when a boss dies, cleared at every wave start).</summary>
    public bool IsInvunerable { get; set; }

    /// <summary>Callbacks run when the first fly-in of a mission has ended; the mission controller starts wave 1 from it.</summary>
    public static GameEvent OnPlaneAppearCompleted => EngineState<AppearEvents>.Current.OnPlaneAppearCompleted;

    /// <summary>Hits are ignored; setting it shows or hides <see cref="goShield"/>.</summary>
    public bool Shield
    {
        get => _shield;
        set
        {
            _shield = value;
            goShield?.SetActive(value);
        }
    }

    /// <summary>The aircraft's collider, looked up on first use.</summary>
    public Collider? Collider2D => _collider2D ??= GetComponent<Collider>();

    public Vector2 MoveMin => _min;

    public Vector2 MoveMax => _max;

    // The current body, as the concrete aircraft supplies it.
    public virtual Transform Placement => Transform;
    public abstract SkeletonAnimation? BodySkeleton { get; }
    public abstract string AnimIdle { get; }
    public abstract string AnimNghiengPhai { get; }
    public abstract string AnimNghiengTrai { get; }
    public abstract string AnimFlyIn { get; }
    public abstract SceneObject? EffectOverBulletWing { get; }
    public abstract float Scale { get; }
    public abstract SceneObject? TailNormal { get; }
    public abstract SceneObject? TailMoveInMoveOut { get; }
    public abstract SceneObject? EffectMoveOut { get; }
    public abstract HitBlink? BlinkAnimator { get; }

    protected static GameController? Controller => GameController.instance;

    protected IMissionHud? Hud => Controller?.UI_InGame;

    protected IPlaneHud? TimeIcons => Controller?.UI_InGame as IPlaneHud;

    protected static AudioPlay? Sound => AudioPlay.audioPlay;

    /// <summary>Hit points at the start of a life: 1 after a revival or without a description, else the level's.</summary>
    public int GetMaxHp()
    {
        var gc = Controller;
        if (m_PlayerInfo is null || (gc is not null && gc.m_Revival > 0)) return 1;
        // A level outside the table reads its nearest entry rather than failing the mission.
        return m_PlayerInfo.GetHp(m_CurrentLevel, Engine.Log);
    }

    /// <summary>The description's damage at the aircraft's own level with the power factor.</summary>
    public virtual int GetDamage()
    {
        if (m_PlayerInfo is null) return 0;
        float power = Controller?.m_IncreasePower ?? 1f;
        return Math.Max(0, (int)(m_PlayerInfo.GetDamage(m_CurrentLevel, Engine.Log) * power));
    }

    /// <summary>The look and flags of an aircraft about to fly in; after a revival the bullet level is kept and the shield is up.</summary>
    public virtual void Reset()
    {
        if (BlinkAnimator is not null) BlinkAnimator.Enabled = false;
        m_Win = false;
        TailNormal?.SetActive(false);
        TailMoveInMoveOut?.SetActive(true);
        EffectMoveOut?.SetActive(false);
        m_IsReady = false;
        EffectOverBulletWing?.SetActive(false);
        effectReceiveBomb?.SetActive(false);
        effectReceiveIncreaDamage?.SetActive(false);
        effectReceiveOverBullet?.SetActive(false);
        effectReceiveShield?.SetActive(false);
        m_EffectIncreasePower?.SetActive(false);
        m_OverBullet = false;
        Hud?.ResetTimeIcons();
        if (Controller is { m_Revival: > 0 })
        {
            StopSpawnBullet(false);
            Shield = true;
        }
        else
        {
            m_BulletLevel = 0;
            Shield = false;
        }
        CancelInvoke();
    }

    protected override void OnEnable()
    {
        Reset();
        InstanceSlot<PlaneController>.Claim(this);
        _mainCamera = Camera.Main;
        m_IsDead = false;
        IsInvunerable = false;
        var gc = Controller;
        if (gc is not null)
        {
            gc.gameEnd = false;
            gc.LoadPlaneData();
        }
        Engine.Tweens.DelayedCall(0.5f, SetUpAfterEnable);
        Transform.LocalScale = new Vector2(0.1f, 0.1f);
        SpawnSupport();
    }

    protected override void Start() => ComputeBounds();

    protected override void Update()
    {
        if (m_IsReady) ReadPointer();
    }

    /// <summary>
    /// The movement bounds: the camera view, less one unit at the bottom; with a HUD, the body stays drawn between
    /// its top bar and its bottom row, so it never slips under a button or the banner.
    /// </summary>
    protected void ComputeBounds()
    {
        float camH = Controller?.m_CameraHeight ?? _mainCamera?.OrthographicSize ?? 0f;
        var screen = Engine.Rendering.ScreenSize;
        float halfW = camH * screen.X / screen.Y;
        _min = new Vector2(-halfW, 1f - camH);
        _max = new Vector2(halfW, camH);
        if (TimeIcons is not { } hud || !hud.TryGetFlyArea(out var area)) return;
        BodyExtents(out float below, out float above);
        float low = area.YMin + below, high = area.YMax - above;
        if (high < low) low = high = (area.YMin + area.YMax) * 0.5f;
        _min = new Vector2(_min.X, low);
        _max = new Vector2(_max.X, high);
    }

    /// <summary>The lowest point the aircraft rests at: its fly-in's end, kept inside the bounds.</summary>
    protected float RestHeight(float camH)
    {
        ComputeBounds();
        return MathF.Max(2f - camH, _min.Y);
    }

    private readonly List<SpriteRenderer> bodyRenderers = new();

    // How far the body is drawn below and above the aircraft's position at its play scale, with a small margin.
    private void BodyExtents(out float below, out float above)
    {
        below = above = BodylessHalfHeight;
        if (BodySkeleton is not { } skeleton) return;
        skeleton.Object.GetComponentsInChildren(bodyRenderers);
        float scaleNow = MathF.Abs(Transform.LocalScale.Y);
        if (bodyRenderers.Count == 0 || scaleNow <= 0f)
        {
            bodyRenderers.Clear();
            return;
        }
        float y = Transform.Position.Y, lo = float.MaxValue, hi = float.MinValue;
        foreach (var r in bodyRenderers)
        {
            if (r.Sprite is null) continue;
            var b = r.Bounds;
            lo = MathF.Min(lo, b.YMin - y);
            hi = MathF.Max(hi, b.YMax - y);
        }
        bodyRenderers.Clear();
        if (lo > hi) return;
        float k = Scale / scaleNow;
        below = MathF.Max(0f, -lo * k) + BoundsMargin;
        above = MathF.Max(0f, hi * k) + BoundsMargin;
    }

    private const float BodylessHalfHeight = 0.8f;
    private const float BoundsMargin = 0.1f;

    /// <summary>The set-up 0.5 s after enabling: level, description, hit points, then the fly-in.</summary>
    private void SetUpAfterEnable()
    {
        if (IsDestroyed || !Object.ActiveInHierarchy) return;
        var gc = Controller;
        if (gc is not null && gc.m_Revival == 0) m_CurrentLevel = gc.m_LevelPlane;
        LoadConfig((Planes)(GameController.m_CurrentPlane - 1));
        m_Hp = m_HpStart = GetMaxHp();
        Hud?.UpdateHp(m_Hp);
        StartRoutine(MoveReady());
        SetSkin();
    }

    /// <summary>The mission's kind, level and drones; called while the aircraft is hidden.</summary>
    public abstract void InitMasterPlane(Planes initType, int planeLevel, SupportWeapon initSupport, int supportLevel);

    /// <summary>Takes the description of a kind, its level table and the damage.</summary>
    protected abstract void LoadConfig(Planes type);

    protected abstract void SetSkin();

    // The drones of the mission, placed without starting them.
    protected virtual void SpawnSupport()
    {
        var gc = Controller;
        var support = GameController.CurrentSupport;
        int level = gc?.m_DataUser.GetSupportLevel(support) ?? 1;
        gc?.m_ListSupport.Clear();
        SpawnSupport(support, level);
    }

    /// <summary>Sets an animation on track 0 of the current body's skeleton, when it has one.</summary>
    protected TrackEntry? PlayAnimation(string name, bool loop, float timeScale = 1f)
    {
        if (BodySkeleton is not { IsValid: true } skeleton) return null;
        var entry = skeleton.AnimationState.SetAnimation(0, name, loop);
        entry.TimeScale = timeScale;
        return entry;
    }

    // The class-wide event's listeners, one list per running game.
    private sealed class AppearEvents
    {
        public readonly GameEvent OnPlaneAppearCompleted = new();
    }
}
