using System.Collections;
using System.Numerics;
using Swarmbreaker.Engine;
using Swarmbreaker.Game.Foundation;

namespace Swarmbreaker.Game.Mission;

/// <summary>
/// A weapon on a monster's body: an entity with an idle and a firing state. While firing it runs one routine for
/// every kind: a first delay, then rounds of <see cref="ShotEachRound"/> shots <see cref="FiringSpeed"/> seconds
/// apart, a new round every <see cref="ReloadTime"/> seconds at the least. A shot's projectile leaves
/// <see cref="FireDelayAnimation"/> seconds after its turn; such waiting shots belong to the weapon and are
/// withdrawn when it is switched off with its owner.
/// </summary>
public abstract partial class BaseWeapon : BaseGameEntity
{
    public List<SceneObject> ActiveWhenFiring = new();
    public SkeletonAnimationMixDescriptor? AnimationMixOnWeaponFire;
    public TriggerAnimationWhen TriggerAnimationWhen = TriggerAnimationWhen.EachShot;
    public int ShotEachRound = 1;
    public float FiringSpeed = 0.1f;
    public float ReloadTime = 1.5f;
    public float DelayFirstShot;
    public float ProjectileSpeed = 5f;
    public float ProjectileSpeedRandomRange;
    public string? FireSoundKey;
    public float FireDelayAnimation;
    public bool RotateCharacter;
    public ProjectileKey ProjectileKey;

    protected StateMachine<BaseWeapon> StateMachine = null!;
    protected Routine? RoutineAttack;

    private readonly BaseWeaponIdleState idleState = new();
    private readonly BaseWeaponFiringState firingState = new();
    private readonly WaitForSeconds firstWait = new(0f);
    private readonly WaitForSeconds shotWait = new(0f);
    private readonly WaitForSeconds pauseWait = new(0f);

    private BaseCharacter? _ownerCharacter;
    private BaseGameEntity? _owner;
    private ObjectPooler? _projectilePooler;
    private bool poolerMissingLogged;
    private bool initialised;

    /// <summary>The pooler of <see cref="ProjectileKey"/>, looked up once it exists; a missing one is logged once.</summary>
    public ObjectPooler? ProjectilePooler
    {
        get
        {
            if (_projectilePooler is not null) return _projectilePooler;
            _projectilePooler = DrovicPoolManager.Instance?.GetProjectilePooler(ProjectileKey);
            if (_projectilePooler is null && !poolerMissingLogged)
            {
                poolerMissingLogged = true;
                Engine.Log.Error("Projectile " + ProjectileKey + " not found in ObjectPoolerManager");
            }
            return _projectilePooler;
        }
    }

    public bool IsFiring => ReferenceEquals(StateMachine.CurrentState, firingState);

    public override bool HandleMessage(Telegram msg) => false;

    public virtual void Init()
    {
        if (initialised) return;
        initialised = true;
        RegisterAsNewEntity();
        InitStateMachine();
    }

    public virtual void InitStateMachine()
    {
        StateMachine = new StateMachine<BaseWeapon>(this);
        StateMachine.SetCurrentState(idleState);
        StateMachine.SetGlobalState(new BaseWeaponGlobalState());
    }

    public virtual void SetOwner(BaseGameEntity owner) => _owner = owner;

    public void SetCharacterOwner(BaseCharacter? owner) => _ownerCharacter = owner;

    public BaseCharacter? GetCharacterOwner() => _ownerCharacter;

    public StateMachine<BaseWeapon> GetStateMachine() => StateMachine;

    /// <summary>Starts firing; a weapon already firing starts its routine over.</summary>
    public void ContextFire() => StateMachine.ChangeState(firingState);

    public void ContextIdle() => StateMachine.ChangeState(idleState);

    /// <summary>The kind's firing routine.</summary>
    public virtual IEnumerator IEnumeator_Attack() => Attack();

    /// <summary>A projectile from the pooler at the weapon, switched on, with its speed drawn; null when none can be had.</summary>
    public virtual BaseProjectile? SpawnProjectile(float rotation) => SpawnProjectileAtPosition(Transform.Position, rotation);

    public virtual BaseProjectile? SpawnProjectileAtPosition(Vector2 position, float rotation)
    {
        for (int i = 0; i < ActiveWhenFiring.Count; i++)
        {
            var o = ActiveWhenFiring[i];
            if (o is { ActiveSelf: false }) o.SetActive(true);
        }
        if (!string.IsNullOrEmpty(FireSoundKey)) Engine.Audio.Play(FireSoundKey);
        var pooler = ProjectilePooler;
        if (pooler is null) return null;
        var o2 = pooler.GetPooledObject();
        var projectile = o2.GetComponent<BaseProjectile>();
        if (projectile is null)
        {
            Engine.Log.Error($"Projectile {ProjectileKey}: '{o2.Name}' is no projectile; the shot is not made.");
            return null;
        }
        float range = ProjectileSpeedRandomRange;
        projectile.Speed = ProjectileSpeed + (range > 0f ? Engine.Random.Range(-range, range) : 0f);
        o2.Transform.Position = position;
        o2.Transform.Rotation = rotation;
        o2.SetActive(true);
        return projectile;
    }

    /// <summary>Called at the start of each round.</summary>
    protected virtual void OnRoundStart()
    {
    }

    /// <summary>Called at each shot's turn while the weapon is active.</summary>
    protected abstract void OnShotTurn();

    /// <summary>Called <see cref="FireDelayAnimation"/> seconds after a turn that scheduled it.</summary>
    protected virtual void OnDelayedShot()
    {
    }

    /// <summary>True while enemies may fire (always, without a mission).</summary>
    protected static bool EnemyFirable() => GameController.instance?.EnemyFirable() ?? true;

    /// <summary>The aircraft the weapons aim at, when it is in play.</summary>
    protected static Transform? PlaneTransform() => GameController.instance?.m_Player?.Transform;

    protected void TriggerOwnerAnimation()
    {
        if (_ownerCharacter is { } owner) owner.TriggerAnimation(AnimationMixOnWeaponFire);
    }

    /// <summary>The owner's one-shot animation when it plays per shot.</summary>
    protected void TriggerEachShotAnimation()
    {
        if (TriggerAnimationWhen == TriggerAnimationWhen.EachShot) TriggerOwnerAnimation();
    }

    protected void TellOwnerFired() => _ownerCharacter?.OnWeaponFire(this);

    /// <summary>Runs <see cref="OnDelayedShot"/> after <see cref="FireDelayAnimation"/> (at once when it is not positive).</summary>
    protected void ScheduleShot()
    {
        if (FireDelayAnimation <= 0f) OnDelayedShot();
        else Schedule(FireDelayAnimation, PendingKind.Shot);
    }

    protected override void Awake() => Init();

    protected override void Update()
    {
        StateMachine.Update();
        RunPending();
    }

    private IEnumerator Attack()
    {
        firstWait.Seconds = DelayFirstShot;
        yield return firstWait;
        float pause = ReloadTime - FiringSpeed * ShotEachRound;
        shotWait.Seconds = FiringSpeed;
        pauseWait.Seconds = pause;
        while (true)
        {
            OnRoundStart();
            for (int i = 0; i < ShotEachRound; i++)
            {
                if (!Object.ActiveInHierarchy) yield break;
                OnShotTurn();
                yield return shotWait;
            }
            if (pause > 0f) yield return pauseWait;
            // A round without shots and without a pause still ends its frame, so the game goes on.
            else if (ShotEachRound <= 0) yield return null;
        }
    }
}
