using Swarmbreaker.Engine;
using Swarmbreaker.Game.Foundation;

namespace Swarmbreaker.Game.Mission;

/// <summary>
/// A pooled character with hit points, a protection switch, death, and a state machine whose states hand every
/// step to the character's hooks. <see cref="IsVulnerable"/> true means protected: the collider is off and hits
/// are ignored.
/// </summary>
public abstract partial class BaseCharacter : BaseEntityPoolItem
{
    /// <summary>The character has died since its last spawn.</summary>
    public bool IsDead;

    /// <summary>Hit points a spawn starts with.</summary>
    public int HpStart = 1;

    /// <summary>Hit points of the last set-up: the whole of the health bar and of the hit-point thresholds.</summary>
    public int SetupHp;

    public BaseGameEntity? m_Owner;

    protected StateMachine<BaseCharacter> m_StateMachine = null!;

    private bool _isVulnerable;
    private int _hp;

    // Set by a spawn, cleared by a rent, a return and a death: switching the object on again within one life
    // (an ancestor switched off and on) must not start the life over.
    private bool spawnedThisLife;

    /// <summary>Raised when the character dies.</summary>
    public GameEvent OnDeadAction { get; } = new();

    public bool IsVulnerable
    {
        get => _isVulnerable;
        set
        {
            if (_isVulnerable == value) return;
            _isVulnerable = value;
            OnIsVulnerableChanged(value);
        }
    }

    /// <summary>The collider on which the character is hit.</summary>
    public abstract Collider? Collider2D { get; }

    public int Hp
    {
        get => _hp;
        set
        {
            if (_hp == value) return;
            _hp = value;
            OnHpChanged(value);
        }
    }

    /// <summary>True between a spawn and the next death, rent or return.</summary>
    protected bool SpawnedThisLife => spawnedThisLife;

    public StateMachine<BaseCharacter> GetStateMachine() => m_StateMachine;

    public override bool HandleMessage(Telegram msg) => m_StateMachine.HandleMessage(msg);

    public override void Register()
    {
        base.Register();
        InitStateMachine();
    }

    public override void ResetItem()
    {
        base.ResetItem();
        spawnedThisLife = false;
    }

    /// <summary>Switched on, alive, and at <see cref="HpStart"/> hit points.</summary>
    public override void Spawn()
    {
        spawnedThisLife = true;
        base.Spawn();
        IsDead = false;
        SetupCharacter();
    }

    /// <summary>Back to the pool; behaviours added for this spawn are removed with it.</summary>
    public override void Return()
    {
        spawnedThisLife = false;
        base.Return();
        var behaviours = Object.GetComponents<BaseBehaviour>();
        for (int i = 0; i < behaviours.Count; i++)
        {
            // Stopped now: the component goes at the end of the frame, its tweens must not move the next spawn.
            behaviours[i].StopBehaviour();
            behaviours[i].Destroy();
        }
    }

    public virtual void SetupCharacter(int hp)
    {
        SetupHp = hp;
        Hp = hp;
    }

    public virtual void SetupCharacter() => SetupCharacter(HpStart);

    /// <summary>An idle state (its enter step not run) and the global state that takes the hit telegrams.</summary>
    public virtual void InitStateMachine()
    {
        m_StateMachine = new StateMachine<BaseCharacter>(this);
        m_StateMachine.SetCurrentState(new BaseCharacterIdleState());
        m_StateMachine.SetGlobalState(new BaseCharacterGlobalState());
    }

    public virtual void SetOwner(BaseGameEntity owner) => m_Owner = owner;

    /// <summary>A hit: ignored while protected or dead; the character dies when its hit points go below zero.</summary>
    public virtual void TakeDamage(int damage) => TakeDamage((long)damage);

    /// <summary>A hit that may exceed the range of hit points; they saturate rather than wrap round.</summary>
    protected void TakeDamage(long damage)
    {
        if (IsVulnerable || IsDead) return;
        Hp = (int)Math.Max(int.MinValue, Math.Min(int.MaxValue, Hp - damage));
        if (Hp < 0) Dead(true);
    }

    public virtual void Dead(bool immediately)
    {
        if (immediately) Object.SetActive(false);
        IsDead = true;
        spawnedThisLife = false;
        OnDead();
    }

    public virtual void OnDead() => OnDeadAction.Raise();

    protected virtual void OnIsVulnerableChanged(bool value)
    {
        if (Collider2D is { } c) c.Enabled = !value;
    }

    protected virtual void OnHpChanged(int value)
    {
    }

    public virtual void TriggerAnimation(SkeletonAnimationMixDescriptor? animationOnFire)
    {
    }

    public virtual void OnWeaponFire(BaseWeapon weapon)
    {
    }

    /// <summary>Turns the part of the character that turns with its shots (degrees).</summary>
    public virtual void Rotate(float rotate)
    {
    }

    public virtual void OnStateComplete()
    {
    }

    public void ChangeState(State<BaseCharacter> state) => m_StateMachine.ChangeState(state);

    /// <summary>True when the current state is of kind TState.</summary>
    public bool IsInState<TState>() where TState : State<BaseCharacter> => m_StateMachine?.CurrentState is TState;

    protected override void Update() => m_StateMachine.Update();
}
