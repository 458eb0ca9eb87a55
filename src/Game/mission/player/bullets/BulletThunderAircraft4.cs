using System.Collections;
using System.Globalization;
using System.Numerics;
using Swarmbreaker.Engine;
using Swarmbreaker.Game.Foundation;

namespace Swarmbreaker.Game.Mission;

/// <summary>
/// The chain bolt, an attack object of an aircraft body: from the aircraft its head runs to the nearest enemy
/// above, hits it, and runs on from there to the next one, never the same one twice in a row, up to six enemies;
/// it switches off when it finds no further enemy.
/// </summary>
public sealed class BulletThunderAircraft4 : BulletPlayer
{
    /// <summary>Enemies one bolt hits at most.</summary>
    public const int Hits = 6;

    /// <summary>Speed of the bolt's ends in units per second.</summary>
    public const float Speed = 30f;

    public Transform? m_Target;
    public Transform? m_Root;
    public int health;
    public bool touch;

    /// <summary>Point 0 the tail, point 1 the head.</summary>
    public LineRenderer? m_Line;

    /// <summary>The trigger box that travels with the head.</summary>
    public BoxCollider? m_Box;

    public Vector2 posMove;

    private Routine? attack;

    protected override void Awake()
    {
        base.Awake();
        m_Line ??= GetComponent<LineRenderer>();
        m_Box ??= GetComponent<BoxCollider>();
        if (m_Line is not null && m_Line.PositionCount < 2) m_Line.PositionCount = 2;
    }

    protected override void OnEnable()
    {
        var plane = PlaneController.instance;
        if (plane is null)
        {
            Object.SetActive(false);
            return;
        }
        idReciver = int.MaxValue;
        m_Root = plane.Transform;
        posMove = plane.Transform.Position;
        SetTail(posMove);
        SetHead(posMove);
        m_Target = null;
        health = Hits;
        FindTarget();
    }

    protected override void Update()
    {
        // The bolt moves by its routine; no flight, no top limit.
    }

    /// <summary>The nearest enemy above the tail, other than the one hit last; without one the bolt switches off.</summary>
    public void FindTarget()
    {
        var tail = Tail;
        int n = EnemyTargets.CastUp(Engine.Physics, tail + new Vector2(0f, 0.5f));
        var hits = EnemyTargets.Hits;
        Transform? best = null;
        float bestDistance = 100f;
        for (int i = 0; i < n; i++)
        {
            var t = hits[i].Collider.Transform;
            if (SameId(t.Object.Name, idReciver)) continue;
            float d = Vector2.Distance(tail, t.Position);
            if (d > 0.1f && d < bestDistance)
            {
                best = t;
                bestDistance = d;
            }
        }
        if (best is null)
        {
            Object.SetActive(false);
            return;
        }
        m_Target = best;
        if (attack is not { IsRunning: true }) attack = StartRoutine(Attack());
    }

    protected override void OnEnemyContact(Collider other)
    {
        if (SameId(other.Object.Name, idReciver)) return;
        if (!Hit(other.Object, HitDamage)) return;
        health -= 1;
        Explosion(other.Transform.Position);
        touch = true;
        m_Target = other.Transform;
    }

    protected override ObjectPooler? ExplosionPool => ObjectPoolerManager.Instance?.ExplosionBulletThunderAircraft4Pooler;

    private Vector2 Tail => m_Line is not null && m_Line.PositionCount > 0 ? m_Line.GetPosition(0) : posMove;

    private IEnumerator Attack()
    {
        while (true)
        {
            touch = false;
            while (EnemyTargets.IsLive(m_Target) && !touch)
            {
                if (EnemyTargets.IsLive(m_Root)) SetTail(m_Root!.Position);
                posMove = GameMath.MoveTowards(posMove, m_Target!.Position, Time.DeltaTime * Speed);
                SetHead(posMove);
                yield return null;
            }
            if (health <= 0)
            {
                Object.SetActive(false);
                yield break;
            }
            posMove = EnemyTargets.IsLive(m_Root) ? m_Root!.Position : Tail;
            while (EnemyTargets.IsLive(m_Target) && Vector2.Distance(posMove, m_Target!.Position) > 0.2f)
            {
                posMove = GameMath.MoveTowards(posMove, m_Target.Position, Time.DeltaTime * Speed);
                SetTail(posMove);
                SetHead(m_Target.Position);
                yield return null;
            }
            if (EnemyTargets.IsLive(m_Target)) m_Root = m_Target;
            m_Target = null;
            FindTarget();
            if (!Object.ActiveInHierarchy) yield break;
        }
    }

    private void SetTail(Vector2 p) => m_Line?.SetPosition(0, p);

    private void SetHead(Vector2 p)
    {
        m_Line?.SetPosition(1, p);
        // The box is placed in the bolt's own space, so it sits on the head wherever the body carrying the bolt is.
        if (m_Box is not null) m_Box.Offset = Transform.InverseTransformPoint(p);
    }

    private static bool SameId(string name, int id) =>
        int.TryParse(name, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int n) && n == id;
}
