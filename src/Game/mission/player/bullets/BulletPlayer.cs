using System.Globalization;
using System.Numerics;
using Swarmbreaker.Engine;
using Swarmbreaker.Game.Foundation;

namespace Swarmbreaker.Game.Mission;

/// <summary>
/// Everything the aircraft fires. Activated by the firing, a bullet takes its slot from its object name, grows from
/// the slot's smallest to its largest scale and flies along its up direction; it sends <c>TakeDame</c> with the
/// aircraft's damage to the first enemy it touches, shows its explosion and switches itself off, as it does past the
/// top of the view.
/// </summary>
public class BulletPlayer : BulletPlayerFlight
{
    /// <summary>Speed of bullets fired during the over-bullet (the slot's speed otherwise).</summary>
    public const float OverBulletSpeed = 20f;

    public Transform m_Transform = null!;

    public PlayerSlotInfo? slotinfo;
    public SpriteRenderer? m_SpriteRender;
    public Sprite? m_SpriteNormal;
    public Sprite? m_SpriteSuper;
    public BaseGameEntity? m_Owner;

    public float m_Speed;
    public int slot;
    public TypeBullet m_TypeBullet;

    /// <summary>The id of the enemy hit last.</summary>
    public int idReciver;

    private bool reportedSlot;

    public StateMachine<BulletPlayer> StateMachine => m_StateMachine ??= NewStateMachine();

    /// <summary>The velocity given at activation (the rigid body's, when there is one).</summary>
    public Vector2 Velocity
    {
        get => rgb?.Velocity ?? velocity;
        set
        {
            velocity = value;
            if (rgb is not null) rgb.Velocity = value;
        }
    }

    // Without a machine the bullet is in its move state, which handles no telegram.
    public override bool HandleMessage(Telegram msg) => m_StateMachine?.HandleMessage(msg) ?? false;

    protected override void Awake()
    {
        RegisterAsNewEntity(nameObject: false);
        m_Transform = Transform;
        rgb ??= GetComponent<RigidBody>();
        m_SpriteRender ??= GetComponent<SpriteRenderer>();
    }

    protected override void OnEnable()
    {
        // Pools are filled before the camera is measured, so the limit is read at each firing.
        controller = GameController.instance;
        if (controller is not null) posLimit = controller.m_CameraHeight;
        growing = false;
        Initialize();
        Velocity = Transform.Up * m_Speed;
    }

    /// <summary>The slot, growth and speed of a bullet just fired; nothing without an aircraft.</summary>
    public virtual void Initialize()
    {
        var plane = PlaneController.instance;
        if (plane is null) return;
        float speed = OverBulletSpeed;
        if (!plane.m_OverBullet && ReadSlot(plane) is { } record)
        {
            StartGrowth((float)record.m_MinScale, (float)record.m_MaxScale);
            speed = record.m_MoveSpeed;
        }
        m_Speed = speed;
    }

    protected override void Update()
    {
        var time = clock ??= Time;
        if (growing && time.FrameCount != growFrame) GrowStep();
        Move();
        if (rgb is null && velocity != Vector2.Zero) Transform.Position += velocity * time.DeltaTime;
        LimitStep();
    }

    /// <summary>Past the top limit the bullet switches off; otherwise its state machine takes a step.</summary>
    protected virtual void LimitStep()
    {
        if (controller is not { IsDestroyed: false }) return;
        // The component's own transform (the same as m_Transform), which lies among the lines the update reads.
        if (Transform.Position.Y > posLimit) Object.SetActive(false);
        // No machine yet: it would be in the move state, which does nothing.
        else m_StateMachine?.Update();
    }

    private StateMachine<BulletPlayer> NewStateMachine()
    {
        var machine = new StateMachine<BulletPlayer>(this);
        machine.SetCurrentState(BulletPlayerMoveState.Instance);
        return machine;
    }

    /// <summary>The kind's own steering, before the top-limit rule.</summary>
    public virtual void Move()
    {
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.Layer != MissionLayers.Enemy) return;
        OnEnemyContact(other);
    }

    /// <summary>Hits the touched enemy once, explodes and switches off.</summary>
    protected virtual void OnEnemyContact(Collider other)
    {
        if (!Hit(other.Object, HitDamage)) return;
        Explosion(Transform.Position);
        Object.SetActive(false);
    }

    /// <summary>The damage of one hit: the aircraft's, at the moment of the hit.</summary>
    protected virtual int HitDamage => PlaneController.instance?.m_Damage ?? 0;

    /// <summary>Sends <c>TakeDame</c> to the enemy the object is named after; false when the name is not an id.</summary>
    protected bool Hit(SceneObject enemy, int damage)
    {
        if (!EntityIds.TryRead(enemy.Name, Engine.Log, out int id)) return false;
        idReciver = id;
        SendDamage(id, damage);
        return true;
    }

    protected void SendDamage(int receiver, int damage) =>
        MessageDispatcher.Instance.DispatchMessage(MessageDispatcher.SEND_MSG_IMMEDIATELY, m_ID, receiver, MessageTypes.TakeDame, damage, MessageDispatcher.NO_ADDITIONAL_INFO);

    /// <summary>Shows the kind's explosion at a position.</summary>
    public virtual void Explosion(Vector2 position) => ExplosionPool?.RentAsGameObject(position);

    /// <summary>The named pool of the kind's explosion; none for kinds without one.</summary>
    protected virtual ObjectPooler? ExplosionPool => null;

    /// <summary>The growth from <paramref name="min"/> in steps of 0.01 a frame until the scale reaches <paramref name="max"/>; the first step is now.</summary>
    protected void StartGrowth(float min, float max)
    {
        growValue = min;
        growMax = max;
        Transform.LocalScale = new Vector2(min, min);
        growing = true;
        growFrame = Time.FrameCount;
        GrowStep();
    }

    private void GrowStep()
    {
        if (Transform.LocalScale.X < growMax)
        {
            growValue += 0.01f;
            Transform.LocalScale = new Vector2(growValue, growValue);
        }
        else
        {
            growing = false;
        }
    }

    /// <summary>The slot record named by the object's name; a name naming no record is reported once and gives none.</summary>
    protected PlayerSlotInfo? ReadSlot(PlaneController plane)
    {
        var records = plane.m_PlayerInfo?.m_SlotInfo;
        if (int.TryParse(Object.Name, NumberStyles.None, CultureInfo.InvariantCulture, out int s) && records is not null && s < records.Count && records[s] is { } record)
        {
            slot = s;
            slotinfo = record;
            return record;
        }
        if (!reportedSlot)
        {
            reportedSlot = true;
            Engine.Log.Warning($"{GetType().Name}: '{Object.Name}' names no slot of the aircraft ({records?.Count ?? 0} slots); it flies at {OverBulletSpeed.ToString(CultureInfo.InvariantCulture)} without growing.");
        }
        return null;
    }
}
