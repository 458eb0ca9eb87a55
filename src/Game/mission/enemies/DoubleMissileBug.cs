/*
 * Flashes, waits, then fires one missile and ends the attack state.
 */
using System.Collections;

namespace Swarmbreaker.Game.Mission;

/// <summary>The double-missile bug: one swerving missile.</summary>
public class DoubleMissileBug : Enemy
{
    protected override IEnumerator Attack()
    {
        Flash();
        yield return m_WaitAttack;
        // A missile fired at rotation 0 swerves left first, since 0 is below 180.
        Fire(Pools?.BulletMissileBugPooler, 0f);
        OnStateComplete(false);
    }
}
