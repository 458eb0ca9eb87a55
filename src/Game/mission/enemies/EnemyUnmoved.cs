/*
 * Turns the skill of the current state entry into a coroutine. The bullet routines fire their
 * whole volley in one step and report completion before their only yield, while the suicide run
 * moves the enemy over many frames and reports only once it is back in place. Each routine has to
 * call OnStateComplete itself, as that call is what ends the attack. A skill without a case gives
 * null and starts no routine.
 */
using System.Collections;
using System.Numerics;
using Swarmbreaker.Engine;

namespace Swarmbreaker.Game.Mission;

/// <summary>
/// A wave enemy that attacks by the skill of its current entry, whatever its kind, without flash or pause, firing
/// from the general enemy-bullet pool; its suicide run follows the aircraft until close and then returns.
/// </summary>
public class EnemyUnmoved : Enemy
{
    public float distance;

    /// <summary>
    /// Waypoints of the suicide run: start, a point 2 units above it, the aircraft, and start
    /// again. The array is reused, so only one run may be active per enemy.
    /// </summary>
    private readonly Vector2[] run = new Vector2[4];

    protected override IEnumerator? Attack() => m_CurrentStateSkill switch
    {
        EnemySkillType.DOUBLE_DIAGONAL_BULLET => Shots(2, 210f, -210f),
        EnemySkillType.SUICIDE => SuicideRun(),
        EnemySkillType.TARGET_BULLET or EnemySkillType.FORCESBUG => Aimed(1),
        EnemySkillType.DOUBLE_MISSLE => Aimed(2),
        EnemySkillType.SIX_LAND => Fan(),
        EnemySkillType.ENERGY => Aimed(5),
        _ => null,
    };

    private IEnumerator Shots(int count, float a, float b)
    {
        var pool = Pools?.bulletEnemyPooler;
        for (int i = 0; i < count; i++) Fire(pool, i % 2 == 0 ? a : b);
        OnStateComplete(false);
        yield return null;
    }

    private IEnumerator Aimed(int count)
    {
        var pool = Pools?.bulletEnemyPooler;
        // Read once before the loop, so all bullets of the volley share one angle.
        float angle = AimAtPlane();
        for (int i = 0; i < count; i++) Fire(pool, angle);
        OnStateComplete(false);
        yield return null;
    }

    private IEnumerator Fan()
    {
        var pool = Pools?.bulletEnemyPooler;
        // Gives -135, -120, -105, -90, -75 and -60 degrees, a fan centred on -97.5.
        for (int i = 0; i < 6; i++) Fire(pool, -135f + 15f * i);
        OnStateComplete(false);
        yield return null;
    }

    private IEnumerator SuicideRun()
    {
        bool locked = false;
        // Kept in local space beside the world-space start, so the enemy finds its slot again even
        // if its parent has moved during the run.
        var place = Transform.LocalPosition;
        var start = Transform.Position;
        var target = PlanePosition ?? start;
        int b = Engine.Random.Range(-2, 2);
        run[0] = start;
        run[1] = new Vector2(start.X + b, start.Y + 2f);
        run[2] = target;
        run[3] = start;
        int i = 1;
        distance = Vector2.Distance(Transform.Position, run[i]);
        while (i < run.Length)
        {
            if (Same(Transform.Position, run[i]))
            {
                i++;
                if (i < run.Length) distance = Vector2.Distance(Transform.Position, run[i]);
                continue;
            }
            // The distance is measured to the last stored target. At 3.5 units the target is
            // refreshed; at 2.9, or when there is no aircraft position, it is locked for the rest
            // of the run.
            if (i == 2 && !locked)
            {
                distance = Vector2.Distance(Transform.Position, run[2]);
                // The run follows the aircraft until it is within 3 units, then keeps to that point.
                if (distance > 3f && PlanePosition is { } now) run[2] = now;
                else locked = true;
            }
            // With SlowDown at 0 the step is zero, and the enemy hangs in place while the loop
            // keeps yielding.
            Transform.Position = GameMath.MoveTowards(Transform.Position, run[i], m_SpeedAttackTarget * Time.DeltaTime * SlowDown);
            yield return WaitForEndOfFrame.Instance;
        }
        while (true)
        {
            Transform.LocalPosition = GameMath.MoveTowards(Transform.LocalPosition, place, m_SpeedAttackTarget * Time.DeltaTime * SlowDown);
            yield return WaitForEndOfFrame.Instance;
            if (Same(Transform.LocalPosition, place)) break;
        }
        Transform.LocalPosition = place;
        System.Array.Clear(run);
        OnStateComplete(false);
    }
}
