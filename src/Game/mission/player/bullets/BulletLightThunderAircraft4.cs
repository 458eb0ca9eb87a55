using System.Numerics;
using Swarmbreaker.Engine;
using Swarmbreaker.Game.Foundation;

namespace Swarmbreaker.Game.Mission;

/// <summary>
/// The lightning beam, an attack object of an aircraft body: a line from the aircraft to the nearest enemy above it
/// within its angle sector, hitting it <see cref="HitPerSecond"/> times a second. Without a target a plain beam rests
/// on the aircraft and a super beam reaches out along its angle to the edge of the view.
/// </summary>
public sealed class BulletLightThunderAircraft4 : BulletPlayer
{
    public LineRenderer? m_LineRender;
    public float m_MinAngle;
    public float m_MaxAngle = 180f;

    /// <summary>The super beam's direction in degrees from +x.</summary>
    public int m_Angle = 90;

    public Vector2 targetNullVector;
    public Vector2 targetNull;
    public Transform? m_Target;
    public float distance = 100f;
    public float newDistance;
    public float angle;
    public Vector2 min;
    public Vector2 max;

    /// <summary>The hit effect shown on the target.</summary>
    public SceneObject? effect;

    public bool super;
    public float HitPerSecond = 3f;

    private bool measured;
    private Action? hitEnemy;

    protected override void Awake()
    {
        base.Awake();
        m_LineRender ??= GetComponent<LineRenderer>();
        if (m_LineRender is not null && m_LineRender.PositionCount < 2) m_LineRender.PositionCount = 2;
    }

    protected override void OnEnable()
    {
        Measure();
        var plane = PlaneController.instance;
        if (plane is not null)
        {
            idReciver = int.MaxValue;
            SetPoint(1, plane.Transform.Position);
            SetPoint(0, plane.Transform.Position);
            m_Target = null;
            FindTarget();
        }
        hitEnemy ??= HitEnemy;
        CancelInvoke(hitEnemy);
        if (plane is null)
        {
            Object.SetActive(false);
            return;
        }
        InvokeRepeating(hitEnemy, 0.1f, 1f / HitPerSecond);
    }

    protected override void OnDisable() => CancelInvoke();

    protected override void Update()
    {
        var plane = PlaneController.instance;
        if (plane is null) return;
        var from = plane.Transform.Position;
        SetPoint(0, from);
        if (EnemyTargets.IsLive(m_Target))
        {
            angle = AngleTowards(from, m_Target!.Position);
            if (angle > m_MinAngle && angle < m_MaxAngle)
            {
                if (effect is not null)
                {
                    effect.Transform.Position = m_Target.Position;
                    effect.SetActive(true);
                }
                SetPoint(1, m_Target.Position);
                return;
            }
        }
        FindTarget();
    }

    /// <summary>The nearest enemy above the aircraft inside the angle sector and below the top of the view; the beam's rest point otherwise.</summary>
    public void FindTarget()
    {
        effect?.SetActive(false);
        m_Target = null;
        distance = 100f;
        newDistance = 0f;
        var plane = PlaneController.instance;
        if (plane is null) return;
        var from = plane.Transform.Position;
        SetPoint(1, super ? SuperEnd(from) : from);
        float camH = GameController.instance?.m_CameraHeight ?? max.Y - 7f;
        int n = EnemyTargets.CastUp(Engine.Physics, from);
        var hits = EnemyTargets.Hits;
        for (int i = 0; i < n; i++)
        {
            var t = hits[i].Collider.Transform;
            var p = t.Position;
            if (p.Y >= camH - 1f) continue;
            float d = Vector2.Distance(from, p);
            float a = AngleTowards(from, p);
            if (d > 0.1f && d < distance && a > m_MinAngle && a < m_MaxAngle)
            {
                distance = d;
                angle = a;
                m_Target = t;
                if (EntityIds.TryRead(t.Object.Name, Engine.Log, out int id)) idReciver = id;
            }
        }
    }

    /// <summary>Where a super beam without a target ends: on its angle's line, at the height of the aircraft plus the reach, inside the view.</summary>
    public Vector2 SuperEnd(Vector2 from)
    {
        Measure();
        // A level beam (0 or 180 degrees) has no slope to follow: it reaches sideways at the aircraft's height.
        if (MathF.Abs(targetNullVector.Y) < 1e-4f) return new Vector2(targetNullVector.X, GameMath.Clamp(from.Y, min.Y, max.Y));
        float y = GameMath.Clamp(targetNullVector.Y + from.Y, min.Y, max.Y);
        return new Vector2(targetNullVector.X * y / targetNullVector.Y, y);
    }

    private void HitEnemy()
    {
        if (EnemyTargets.IsLive(m_Target) && angle > m_MinAngle && angle < m_MaxAngle) SendDamage(idReciver, HitDamage);
    }

    /// <summary>The view's bounds and the super beam's reach, once the camera is measured.</summary>
    private void Measure()
    {
        if (measured) return;
        float camH = GameController.instance?.m_CameraHeight ?? 0f;
        if (camH <= 0f) return;
        measured = true;
        var screen = Engine.Rendering.ScreenSize;
        float halfW = camH * screen.X / screen.Y;
        min = new Vector2(-halfW, -camH);
        max = new Vector2(halfW, camH + 7f);
        int a = m_Angle;
        if (a <= 90)
        {
            targetNullVector = new Vector2(2f * halfW, 2f * halfW * MathF.Tan(a * GameMath.Deg2Rad));
        }
        else
        {
            m_Angle = 180 - a;
            targetNullVector = new Vector2(-2f * halfW, 2f * halfW * MathF.Tan((180 - a) * GameMath.Deg2Rad));
        }
    }

    /// <summary>The unsigned angle in degrees between +x and the direction from one point to another (0 when they coincide).</summary>
    public static float AngleTowards(Vector2 from, Vector2 to)
    {
        var d = to - from;
        if (d == Vector2.Zero) return 0f;
        return MathF.Abs(MathF.Atan2(d.Y, d.X) * GameMath.Rad2Deg);
    }

    private void SetPoint(int index, Vector2 p) => m_LineRender?.SetPosition(index, p);
}
