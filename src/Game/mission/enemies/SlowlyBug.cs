using System.Collections;

namespace Swarmbreaker.Game.Mission;

/// <summary>The slowly bug: one bullet aimed at the aircraft, then a slow move down.</summary>
public class SlowlyBug : Enemy
{
    protected override IEnumerator? Attack() => m_CurrentStateSkill == EnemySkillType.TARGET_BULLET ? AimedShot() : null;

    private IEnumerator AimedShot()
    {
        Flash();
        yield return m_WaitAttack;
        Fire(Pools?.BulletNormalBugPooler, AimAtPlane());
        OnStateComplete(false);
    }
}
