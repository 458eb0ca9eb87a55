using System.Collections;
using Swarmbreaker.Engine;

namespace Swarmbreaker.Game.Mission;

/// <summary>The bomber bug: it plays its attack animation and drops one bomb that bursts into eight bullets.</summary>
public class BomberBug : Enemy
{
    public SkeletonAnimation? m_SkeletonAnimation;
    public string? m_SkeletonAttack;

    protected override IEnumerator Attack()
    {
        Flash();
        yield return m_WaitAttack;
        PlayAttackThenRest(m_SkeletonAnimation ?? m_Skeleton, m_SkeletonAttack);
        Fire(Pools?.BulletBomberBugPooler, 0f);
        OnStateComplete(false);
    }
}
