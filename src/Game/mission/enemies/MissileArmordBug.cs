using System.Collections;

namespace Swarmbreaker.Game.Mission;

/// <summary>The missile-armoured bug: two missiles that swerve to either side.</summary>
public class MissileArmordBug : Enemy
{
    protected override IEnumerator Attack()
    {
        Flash();
        yield return m_WaitAttack;
        var pool = Pools?.BulletMissileBugPooler;
        Fire(pool, 15f);
        Fire(pool, 345f);
        OnStateComplete(false);
    }
}
