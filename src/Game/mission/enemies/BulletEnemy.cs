using System.Numerics;
using Swarmbreaker.Engine;
using Swarmbreaker.Game.Foundation;

namespace Swarmbreaker.Game.Mission;

/// <summary>
/// An enemy bullet on a pooled object. Switched on by the firing enemy, it flies by itself by its kind: straight,
/// a rocket aimed at the aircraft, a missile that swerves to one side and then homes in, or a bomb that bursts into
/// eight bullets. It hits the aircraft or its shield by contact, can be shot down when its template allows it, and
/// goes back to its pool by switching itself off. Every firing starts from the template's speed and hit points.
/// </summary>
public class BulletEnemy : Component
{
    /// <summary>Seconds from firing to a bomb's burst.</summary>
    public const float BombFuse = 1f;

    /// <summary>How much the missile's turn blend grows per frame.</summary>
    public const float TurnGrowth = 0.005f;

    /// <summary>A homing missile flies straight on once this close to the aircraft.</summary>
    public const float HomingEnd = 4f;

    public RigidBody? rgb;
    public float m_Speed = 5f;
    public TypeBulletEnemy m_TypeBullet = TypeBulletEnemy.NORMAL;
    public HaveDestroy m_HaveDestroy = HaveDestroy.NO;
    public Vector2 m_Target;
    public float rota;
    public float turning;
    public Transform m_Transform = null!;
    public int m_Hp = 1;
    public TrailRenderer? m_TrailRenderer;
    public bool randomSpeed;
    public float m_TimeTrailRenderer;
    public Vector2 distance;
    public float distanceUnit;

    private float templateSpeed;
    private int templateHp;
    private Steering steering;
    private double burstAt = -1;

    private enum Steering : byte
    {
        None,
        Swerve,
        Homing,
    }

    /// <summary>True while a missile is still steering.</summary>
    public bool IsSteering => steering != Steering.None;

    /// <summary>The bullet's velocity now (zero without a body).</summary>
    public Vector2 Velocity => rgb?.Velocity ?? Vector2.Zero;

    /// <summary>The bullet's nose: its local down axis in the world.</summary>
    public Vector2 Nose => -Transform.Up;

    /// <summary>Goes back to its pool (player fire shot it down).</summary>
    public new virtual void Destroy() => Object.SetActive(false);

    /// <summary><paramref name="v"/> turned counter-clockwise by <paramref name="degrees"/>.</summary>
    public Vector2 Rotate(Vector2 v, float degrees) => GameMath.Rotate(v, degrees);

    /// <summary>The bomb's burst: an explosion and eight bullets all round, then the bomb is gone.</summary>
    public void SpawnEneryFromBomber()
    {
        burstAt = -1;
        var pools = ObjectPoolerManager.Instance;
        var at = Transform.Position;
        pools?.ExplosionBomberBugPooler?.RentAsGameObject(at);
        if (pools?.BulletNormalBugPooler is { } pool)
        {
            for (int i = 0; i < 8; i++)
            {
                var b = pool.GetPooledObject();
                b.Transform.Position = at;
                b.Transform.Rotation = 45f * i;
                b.SetActive(true);
            }
        }
        Object.SetActive(false);
    }

    protected override void Awake()
    {
        rgb ??= GetComponent<RigidBody>();
        m_Transform ??= Transform;
        m_TrailRenderer ??= GetComponent<TrailRenderer>();
        templateSpeed = m_Speed;
        templateHp = m_Hp;
    }

    /// <summary>The firing: velocity and sound by kind; while the enemies stand still the bullet is gone at once.</summary>
    protected override void OnEnable()
    {
        m_TrailRenderer?.Clear();
        m_Speed = templateSpeed;
        m_Hp = templateHp;
        steering = Steering.None;
        burstAt = -1;
        var gc = GameController.instance;
        float slow = gc?.m_SlowDown ?? 1f;
        if (slow == 0f)
        {
            Object.SetActive(false);
            return;
        }
        var plane = gc?.m_Player;
        var audio = AudioPlay.audioPlay;
        switch (m_TypeBullet)
        {
            case TypeBulletEnemy.MISSILE when plane is not null:
                audio?.AudioBulletMissileBug();
                float z = GameMath.Repeat(Transform.Rotation, 360f);
                // Straight down (180) counts with the right-hand side, so every missile gets a side to swerve to.
                var p = Transform.Position;
                m_Target = z < 180f ? new Vector2(p.X - 3f, p.Y - 1f) : new Vector2(p.X + 3f, p.Y - 1f);
                SetVelocity(Vector2.Zero);
                turning = 0f;
                steering = Steering.Swerve;
                Steer();
                break;
            case TypeBulletEnemy.ROCKET when plane is not null:
                audio?.AudioBulletBug();
                rota = Enemy.LookAngle(plane.Transform.Position - Transform.Position);
                Transform.Rotation = rota;
                SetVelocity(Nose * m_Speed * slow);
                break;
            case TypeBulletEnemy.NORMAL:
                audio?.AudioBulletBug();
                if (randomSpeed) m_Speed = 5f;
                SetVelocity(Nose * m_Speed * slow);
                break;
            case TypeBulletEnemy.BOMBER:
                audio?.AudioBulletBug();
                SetVelocity(Nose * m_Speed * slow);
                burstAt = Time.SecondsAsDouble + BombFuse;
                break;
        }
    }

    protected override void Update()
    {
        if (steering != Steering.None) Steer();
        if (burstAt >= 0 && Time.SecondsAsDouble + 1e-7 >= burstAt)
        {
            SpawnEneryFromBomber();
            return;
        }
        if (Time.FrameCount % 100 == 0 && GameController.instance is { } gc && !gc.m_CameraRect.Contains(Transform.Position))
        {
            Object.SetActive(false);
        }
    }

    protected override void OnTriggerEnter(Collider other)
    {
        var gc = GameController.instance;
        switch (other.Layer)
        {
            case MissionLayers.Shield:
                ObjectPoolerManager.Instance?.HitShieldAmorBugPooler?.RentAsGameObject(Transform.Position);
                Gone();
                break;
            case MissionLayers.Plane:
                if (gc is not { gameEnd: true }) gc?.m_Player?.TakeDamage();
                Gone();
                break;
            case MissionLayers.PlayerBullet when m_HaveDestroy == HaveDestroy.YES:
                m_Hp -= gc?.m_Player?.m_Damage ?? 0;
                if (m_Hp <= 0) Destroy();
                break;
        }
    }

    private void Gone()
    {
        if (m_TypeBullet == TypeBulletEnemy.BOMBER) SpawnEneryFromBomber();
        else Object.SetActive(false);
    }

    private void SetVelocity(Vector2 v)
    {
        if (rgb is not null) rgb.Velocity = v;
    }

    // One frame of the missile: swerve to the side point, then home in on the aircraft until close, then straight on.
    private void Steer()
    {
        var gc = GameController.instance;
        if (steering == Steering.Swerve)
        {
            if (Transform.Position.Y > m_Target.Y)
            {
                distance = Transform.Position - m_Target;
                SteerTowards(m_Target);
                return;
            }
            turning = 0f;
            steering = Steering.Homing;
        }
        if (gc?.m_Player is { } plane && plane.Object.ActiveInHierarchy)
        {
            var at = plane.Transform.Position;
            distance = Transform.Position - at;
            distanceUnit = distance.Length();
            SteerTowards(at);
            if (distanceUnit >= HomingEnd) return;
        }
        SetVelocity(Transform.Up * m_Speed * (gc?.m_SlowDown ?? 1f));
        steering = Steering.None;
    }

    private void SteerTowards(Vector2 point)
    {
        var d = point - Transform.Position;
        rota = MathF.Atan2(d.Y, d.X) * GameMath.Rad2Deg - 90f;
        var from = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, Transform.Rotation * GameMath.Deg2Rad);
        var to = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, rota * GameMath.Deg2Rad);
        var q = Quaternion.Lerp(from, to, GameMath.Clamp01(turning));
        Transform.Rotation = 2f * MathF.Atan2(q.Z, q.W) * GameMath.Rad2Deg;
        turning += TurnGrowth;
        SetVelocity(Transform.Up * m_Speed * (GameController.instance?.m_SlowDown ?? 1f));
    }
}
