using System.Numerics;
using Swarmbreaker.Engine;
using Swarmbreaker.Game.Foundation;

namespace Swarmbreaker.Game.Mission;

/// <summary>
/// A shot of a monster's weapon: a pooled entity with an idle and a moving state, moved by its rigid body. It
/// hurts the aircraft on contact (one hit), sparks on the shield and is switched off when it hits; switching it
/// off frees it for its pooler. Every switch-on starts it idle, still and without an owner, so a shot that is
/// never launched cannot fly on with an old shot's velocity or hurt on an old owner's behalf.
/// </summary>
public abstract partial class BaseProjectile : BaseGameEntity
{
    public int Damage = 1;
    public int Hp = 1;
    public TrailRenderer? TrailRenderer;
    public HaveDestroy m_HaveDestroy = HaveDestroy.NO;

    /// <summary>The rotation (degrees) last computed by an aiming launch.</summary>
    public float Rotation;

    /// <summary>Units per second; the weapon sets it at every shot.</summary>
    public float Speed = 3f;

    public BaseGameEntity? m_Owner;

    protected StateMachine<BaseProjectile> m_StateMachine = null!;

    // States have no data of their own, so each projectile keeps one of each rather than making one per shot.
    private readonly BaseProjectileIdleState idleState = new();
    private readonly BaseProjectileMovingState movingState = new();

    private RigidBody? _rgb;
    private Collider? _collider2D;
    private BaseCharacter? _ownerCharacter;
    private bool initialised;

    public RigidBody? Rigidbody2D => _rgb ??= GetComponent<RigidBody>();

    public Collider? Collider2D => _collider2D ??= GetComponent<Collider>();

    /// <summary>The world velocity the rigid body moves it by.</summary>
    public Vector2 Velocity
    {
        get => Rigidbody2D?.Velocity ?? Vector2.Zero;
        set
        {
            if (Rigidbody2D is { } body) body.Velocity = value;
        }
    }

    /// <summary>The projectile's nose: its local down axis.</summary>
    public Vector2 LocalDown => EntityMath.Down(Transform.Rotation);

    public override bool HandleMessage(Telegram msg) => false;

    /// <summary>Registration as an entity and the state machine, idle.</summary>
    public void Init()
    {
        if (initialised) return;
        initialised = true;
        RegisterAsNewEntity();
        InitStateMachine();
    }

    public void InitStateMachine()
    {
        m_StateMachine = new StateMachine<BaseProjectile>(this);
        m_StateMachine.SetCurrentState(idleState);
        m_StateMachine.SetGlobalState(new BaseProjectileGlobalState());
    }

    /// <summary>Takes the owner, sounds the shot and enters the moving state.</summary>
    public void Launch(BaseCharacter? owner)
    {
        if (!Object.ActiveInHierarchy) return; // switched itself off (no enemy shot during a protection)
        _ownerCharacter = owner;
        AudioPlay.audioPlay?.AudioBulletBug();
        m_StateMachine.ChangeState(movingState);
    }

    /// <summary>Launched at an object; kinds that cannot log it and the shot is dropped.</summary>
    public virtual void Launch(BaseCharacter? owner, Transform targetTransform) => Unsupported("at an object");

    /// <summary>Launched at a world point (<paramref name="worldPosition"/>) or along a direction; kinds that cannot log it and the shot is dropped.</summary>
    public virtual void Launch(BaseCharacter? owner, Vector2 target, bool worldPosition) => Unsupported("at a point");

    public void SetCharacterOwner(BaseCharacter? character) => _ownerCharacter = character;

    public BaseCharacter? GetCharacterOwner() => _ownerCharacter;

    public void SetOwner(BaseGameEntity owner) => m_Owner = owner;

    public void SetSpeed(float speed) => Speed = speed;

    public StateMachine<BaseProjectile> GetStateMachine() => m_StateMachine;

    /// <summary>True while the projectile is in its moving state.</summary>
    public bool IsMoving => ReferenceEquals(m_StateMachine.CurrentState, movingState);

    /// <summary>Turns the nose along a direction; the result is kept in <see cref="Rotation"/>.</summary>
    public void AimAlong(Vector2 direction)
    {
        Rotation = EntityMath.AimRotation(direction);
        Transform.Rotation = Rotation;
    }

    /// <summary>Switches the projectile off (it hit the aircraft or the shield).</summary>
    public virtual void OnHitEnemy() => Object.SetActive(false);

    protected void Unsupported(string how)
    {
        Engine.Log.Error($"{GetType().Name} '{Object.Name}' cannot be launched {how}; the shot is dropped.");
        Object.SetActive(false);
    }

    protected static GameController? Controller => GameController.instance;

    /// <summary>The mission's slow-down factor; 1 without a mission.</summary>
    protected static float SlowDown => Controller?.m_SlowDown ?? 1f;

    protected override void Awake() => Init();

    protected override void Update() => m_StateMachine.Update();

    protected override void OnEnable()
    {
        TrailRenderer?.Clear();
        m_StateMachine.SetCurrentState(idleState);
        Velocity = Vector2.Zero;
        _ownerCharacter = null;
        if (Controller is { m_SlowDown: <= 0f }) Object.SetActive(false);
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (_ownerCharacter is not BaseEnemy) return;
        switch (other.Layer)
        {
            case MissionLayers.Shield:
                ObjectPoolerManager.Instance?.HitShieldAmorBugPooler?.RentAsGameObject(Transform.Position);
                break;
            case MissionLayers.Plane:
                if (Controller is { gameEnd: false, m_Player: { } plane }) plane.TakeDamage();
                break;
            default:
                return;
        }
        OnHitEnemy();
    }
}
