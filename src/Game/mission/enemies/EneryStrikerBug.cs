using System.Collections;
using Swarmbreaker.Engine;

namespace Swarmbreaker.Game.Mission;

/// <summary>The energy striker: it turns to face the aircraft while it fires one rocket.</summary>
public class EneryStrikerBug : Enemy
{
    public string? m_AnimFly = "Fly";
    public string? m_AnimAttack = "Attack";
    public bool rotate;

    protected override void Spawn()
    {
        base.Spawn();
        rotate = false;
        StartRoutine(FlyNextFrame());
    }

    protected override IEnumerator Attack()
    {
        rotate = true;
        StartRoutine(TurnToPlane());
        Play(m_Skeleton, 0, m_AnimAttack, loop: false);
        yield return m_WaitAttack;
        yield return m_WaitAttack;
        Fire(Pools?.BulletRocketEneryStrikeBugPooler, 0f);
        yield return m_WaitAttack;
        yield return m_WaitAttack;
        Play(m_Skeleton, 0, m_AnimFly, loop: true);
        rotate = false;
        OnStateComplete(false);
    }

    // Tied to the bug, so a bug pooled within the frame does not start its animation while hidden.
    private IEnumerator FlyNextFrame()
    {
        yield return null;
        Play(m_Skeleton, 0, m_AnimFly, loop: true);
    }

    private IEnumerator TurnToPlane()
    {
        while (rotate)
        {
            FacePlane();
            yield return null;
        }
    }
}
