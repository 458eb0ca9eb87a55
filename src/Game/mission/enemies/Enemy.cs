using System.Numerics;
using Swarmbreaker.Engine;
using Swarmbreaker.Game.Foundation;

namespace Swarmbreaker.Game.Mission;

/// <summary>
/// The wave enemy: a pooled bug that the wave spawner rents by enemy kind. Each time it is shown it copies the
/// spawner's set-up record, computes its health, flies its path along a smooth spline and then loops through its
/// kind's list of timed states (idle, armour, straight move, move somewhere, attack) until it dies or leaves the
/// screen. It fires periodic bullets when its description asks for them, takes damage from telegrams, rams the
/// aircraft, hears the controller's bomb and protection events, and reports its death to the wave spawner. The bug
/// kinds derive from it and add their attacks.
/// </summary>
public partial class Enemy : BaseGameEntity, IWaveEnemy
{
    /// <summary>Objects shown without a set-up record in the first seconds are the pools' own showing at loading.</summary>
    public const float WarmUpSeconds = 2f;

    private bool everShown;

    /// <summary>Health share below which the armour breaks.</summary>
    public const float ArmorBreakShare = 0.65f;

    // Set on the template.
    public SkeletonAnimation? m_Skeleton;
    public EnemyType m_EnemyType;
    public SceneObject? m_Armor;
    public Transform m_Transform = null!;
    public SceneObject? m_EffectAttack;

    // Copied from the set-up record at every spawn.
    public Vector2 m_Offset;
    public bool m_FlipX;
    public bool m_FlipY;
    public bool m_NotRotateThePath;
    public bool m_LoopThePath;
    public EnemyInfo? m_EnemyInfo;

    /// <summary>Set by death and silent removal, cleared at spawn; a pooled object not yet shown counts as dead.</summary>
    public bool isDead = true;

    public EnemyStateSequency m_EnemyStateSequency = new();
    public float m_CurrentStateTimer;
    public EnemySkillType m_CurrentStateSkill;
    public int m_Hp;
    public int m_HpStart;
    public BaseGameEntity? m_Owner;

    /// <summary>Speed of the kinds' dives and returns, in units per second.</summary>
    public float m_SpeedAttackTarget = 10f;

    /// <summary>The kinds' standard 0.2 s pause, made once.</summary>
    public WaitForSeconds m_WaitAttack = null!;

    public bool m_IsCompleteAppear;
    public SceneObject? m_EffectProtection;

    protected StateMachine<Enemy> m_StateMachine = null!;

    private GameController? subscribedTo;
    private Action onBomb = null!;
    private Action onProtection = null!;
    private Action onProtectionEnd = null!;
    private HitFlash? hitFlash;
    private int completeDepth;

    /// <summary>The mission controller of the running game.</summary>
    protected static GameController? Gc => GameController.instance;

    /// <summary>The named pools of the running game.</summary>
    protected static ObjectPoolerManager? Pools => ObjectPoolerManager.Instance;

    /// <summary>The aircraft, when the mission has one.</summary>
    protected static PlaneController? Plane => GameController.instance?.m_Player;

    /// <summary>The controller's speed factor: 1, 0.2 while frozen, 0 while protected (1 without a controller).</summary>
    protected static float SlowDown => GameController.instance?.m_SlowDown ?? 1f;

    public StateMachine<Enemy> GetStateMachine() => m_StateMachine;

    public float GetCurrentStateTime() => m_CurrentStateTimer;

    public EnemySkillType GetCurrentStateSkill() => m_CurrentStateSkill;

    public void SetOwner(BaseGameEntity owner) => m_Owner = owner;

    public override bool HandleMessage(Telegram msg) => m_StateMachine.HandleMessage(msg);

    /// <summary>True when the object is itself switched on and lies inside the controller's visible area.</summary>
    public bool IsVisible()
    {
        if (!Object.ActiveSelf) return false;
        return Gc is { } gc && gc.TrueCameraRect.Contains(Transform.Position);
    }

    public void DebugVisible() => Engine.Log.Info($"{Object.Name} visible: {IsVisible()}");

    /// <summary>The global state's reset: the owner is forgotten.</summary>
    public virtual void Reset() => m_Owner = null;

    /// <summary>Completes the current state at once.</summary>
    public virtual void UpdateMoving() => OnStateComplete(false);

    protected override void Awake()
    {
        m_Transform ??= Transform;
        m_Skeleton ??= GetComponentInChildren<SkeletonAnimation>(includeInactive: true);
        hitFlash = GetComponent<HitFlash>();
        onBomb = Dead;
        onProtection = OnProtectionByPlayer;
        onProtectionEnd = OnDestroyProtection;
        Init();
        m_WaitAttack = new WaitForSeconds(0.2f);
        waitAttackNormal = new WaitForSeconds(0f);
        waitAttackRocket = new WaitForSeconds(0f);
        waitAttackMissile = new WaitForSeconds(0f);
    }

    /// <summary>The creation step: an entity id, the registry, the id as the object's name, the state machine.</summary>
    protected virtual void Init()
    {
        RegisterAsNewEntity();
        InitStateMachine();
    }

    protected virtual void InitStateMachine()
    {
        m_StateMachine = new StateMachine<Enemy>(this);
        m_StateMachine.SetGlobalState(new EnemyGlobalState());
    }

    protected override void OnEnable()
    {
        // The pools show their first objects at loading: nothing happens in the game's first seconds.
        if (Time.Seconds <= WarmUpSeconds) return;
        // Later, a bug shown without the record the spawner made this frame was shown by mistake.
        bool firstShowing = !everShown;
        everShown = true;
        if (WaveController.SetUpEnemy is not { m_EnemyInfo: not null } record || !record.IsFresh(Engine))
        {
            // A mission scene loaded later in the run (a test flight from the editors) warms its pools then:
            // an object's first showing, without a record, is that warm-up and no mistake.
            if (!firstShowing) Engine.Log.Error($"Enemy '{Object.Name}' ({GetType().Name}) was shown without a set-up record from the wave spawner; it is switched off.");
            Object.SetActive(false);
            return;
        }
        Spawn();
    }

    protected override void OnDisable()
    {
        // Switched off alive (a pool growing shows its new object once; a mission's clean-up): its place is free
        // again, and it takes no hits until it is spawned anew.
        if (!isDead)
        {
            ReleasePlace();
            isDead = true;
        }
        Unsubscribe();
        // A pooled enemy must not be moved by a tween of its last life.
        Engine.Tweens.Kill(Transform);
    }

    protected override void Update()
    {
        m_StateMachine.Update();
        StepTurn();
    }

    protected override void OnTriggerEnter(Collider other) => OnContact(other);

    /// <summary>The spawn: set-up, health, path, state list, look and periodic fire. Kinds add their own steps after it.</summary>
    protected virtual void Spawn()
    {
        var gc = Gc;
        Subscribe(gc);
        isDead = false;
        turnElapsed = -1f;
        turnHeld = false;
        // A flash left on when the bug was pooled mid-attack would show again with it.
        m_EffectAttack?.SetActive(false);
        Setup();
        var info = m_EnemyInfo!;

        int hp = info.m_HP;
        int h = hp + (int)((gc?.m_IncreaseStatic ?? 0) / 100f * hp);
        m_Hp = m_HpStart = (int)((gc?.GetGlobalIncreaseHp() ?? 1f) * h);
        m_SpeedMove = (float)info.m_Speed;

        SetPath(info);
        flyTime = 0f;
        m_ListPosMoveFree.Clear();
        m_EnemyStateSequency = new EnemyStateSequency(EnemyStateConfigs.Instance.GetConfig(info.m_typeEnemy), true);
        m_StateMachine.SetCurrentState(new EnemyAppearState());
        SetSprite();
        SetAttackBullet();
        m_IsCompleteAppear = false;
        if (m_NotRotateThePath) Transform.Rotation = 0f;
    }

    /// <summary>Copies the spawner's set-up record.</summary>
    protected void Setup()
    {
        var s = WaveController.SetUpEnemy!;
        m_Offset = s.m_Offset;
        m_FlipX = s.m_FlipX;
        m_FlipY = s.m_FlipY;
        m_EnemyInfo = s.m_EnemyInfo;
        m_NotRotateThePath = s.m_NotRotateThePath;
        m_LoopThePath = s.m_LoopThePath;
    }

    /// <summary>The body's look from the controller's catalogue, by the description's body kind.</summary>
    protected void SetSprite()
    {
        var body = m_EnemyInfo?.Body ?? EnemyType.UNDEFINED;
        var entry = Gc?.EnemyDictionary.Find(body);
        if (entry is null)
        {
            Engine.Log.Error("Not found " + body);
            return;
        }
        if (m_Skeleton is null || entry.SkeletonDataAsset is not { Length: > 0 } rig) return;
        // Rebuilding the rig costs objects; a body shown again keeps its rig and starts its animation over.
        if (m_Skeleton.DataName != rig || !m_Skeleton.IsValid)
        {
            m_Skeleton.DataName = rig;
            m_Skeleton.Initialize(overwrite: true);
            hitFlash?.Refresh();
        }
        else if (m_Skeleton.AnimationName is { Length: > 0 } anim)
        {
            m_Skeleton.AnimationState.SetAnimation(0, anim, m_Skeleton.Loop);
        }
    }

    private void Subscribe(GameController? gc)
    {
        Unsubscribe();
        if (gc is null) return;
        gc.eventBoomAll.Add(onBomb);
        gc.eventProtection.Add(onProtection);
        gc.eventDestroyProtection.Add(onProtectionEnd);
        subscribedTo = gc;
        EnemyPositions.Watch(gc);
    }

    private void Unsubscribe()
    {
        if (subscribedTo is not { } gc) return;
        gc.eventBoomAll.Remove(onBomb);
        gc.eventProtection.Remove(onProtection);
        gc.eventDestroyProtection.Remove(onProtectionEnd);
        subscribedTo = null;
    }
}
