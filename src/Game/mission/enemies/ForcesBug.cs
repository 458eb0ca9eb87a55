using System.Collections;

namespace Swarmbreaker.Game.Mission;

/// <summary>The forces bug: it turns to face the aircraft while it fires five needles, one every 0.2 s.</summary>
public class ForcesBug : Enemy
{
    public bool rotate;

    protected override void Spawn()
    {
        base.Spawn();
        rotate = false;
    }

    protected override IEnumerator Attack()
    {
        rotate = true;
        StartRoutine(TurnToPlane());
        Flash();
        yield return m_WaitAttack;
        var pool = Pools?.BulletForcesBugPooler;
        for (int i = 0; i < 5; i++)
        {
            Fire(pool, 0f);
            yield return m_WaitAttack;
        }
        rotate = false;
        Transform.Rotation = 0f;
        OnStateComplete(false);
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
