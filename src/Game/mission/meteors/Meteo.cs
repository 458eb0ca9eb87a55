using System.Numerics;
using Swarmbreaker.Engine;
using Swarmbreaker.Game.Foundation;

namespace Swarmbreaker.Game.Mission;

/// <summary>
/// The enemy of meteor waves: it falls straight or at a 10° slant, has more hit points in harder waves, and bursts
/// without being counted as a kill, dropping nothing.
/// </summary>
public sealed class Meteo : BaseGameEntity
{
    /// <summary>The drift the wave spawner sets before it shows each meteor.</summary>
    public static DirectionMeteo direction { get => EngineValue<Meteo, DirectionMeteo>.Current.Value; set => EngineValue<Meteo, DirectionMeteo>.Current.Value = value; }

    /// <summary>Draw a speed of 3 to 9 units per second each time it is shown.</summary>
    public bool randomSpeed;

    /// <summary>Its physics body; without one it moves itself.</summary>
    public RigidBody? rgb;

    public float m_SpeedMove = 5f;
    public int m_HpStart = 10;
    public int m_Hp;

    private bool isDead;

    public static void SetDirection(DirectionMeteo value) => direction = value;

    /// <summary>Hit points for a wave's increase in percent: the start plus that share of it, truncated.</summary>
    public static int HpFor(int hpStart, int increaseStatic) => hpStart + (int)(increaseStatic / 100f * hpStart);

    public Transform m_Transform => Transform;

    public override bool HandleMessage(Telegram msg)
    {
        if (msg.Msg != MessageTypes.TakeDame) return false;
        TakeDamage(msg.Damage);
        return true;
    }

    /// <summary>Ignored once dead or when the mission has ended; at 0 hit points it bursts.</summary>
    public void TakeDamage(int damage)
    {
        if (isDead || GameController.instance is { gameEnd: true }) return;
        AudioPlay.audioPlay?.AudioBulletTouchBug();
        m_Hp -= damage;
        if (m_Hp <= 0) Dead();
    }

    /// <summary>The burst: sound and explosion, then back to its pool. No death is reported.</summary>
    public void Dead()
    {
        if (!Object.ActiveInHierarchy) return;
        isDead = true;
        var gc = GameController.instance;
        gc?.Sound?.AudioMeteoExplosion();
        if (GameController.Pools?.ExplosionMeteoPooler is { } pool) pool.RentAsGameObject(Transform.Position);
        Object.SetActive(false);
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (isDead) return;
        if (other.Layer == MissionLayers.Shield)
        {
            if (GameController.Pools?.HitShieldAmorBugPooler is { } pool) pool.RentAsGameObject(Transform.Position);
            return;
        }
        if (other.Layer != MissionLayers.Plane || GameController.instance is not { gameEnd: false } gc) return;
        // Ramming the aircraft costs it a hit and bursts the meteor; a shield takes the blow.
        if (gc.m_Player is { Shield: false } plane)
        {
            plane.TakeDamage();
            Dead();
        }
    }

    protected override void Awake()
    {
        RegisterAsNewEntity();
        rgb ??= GetComponent<RigidBody>();
    }

    protected override void OnEnable()
    {
        isDead = false;
        if (randomSpeed) m_SpeedMove = Engine.Random.Range(3, 10);
        m_Hp = HpFor(m_HpStart, GameController.instance?.m_IncreaseStatic ?? 0);
        Transform.Rotation = direction switch
        {
            DirectionMeteo.LEFT => 10f,
            DirectionMeteo.RIGHT => -10f,
            _ => 0f,
        };
        if (rgb is not null) rgb.Velocity = -Transform.Up * m_SpeedMove;
    }

    protected override void Update()
    {
        if (rgb is null) Transform.Position -= Transform.Up * m_SpeedMove * Time.DeltaTime;
        if (Time.FrameCount % 100 == 0 && GameController.instance is { } gc && !gc.m_CameraRect.Contains(Transform.Position))
        {
            Object.SetActive(false);
        }
    }
}
