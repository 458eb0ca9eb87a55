using System.Collections;

namespace Swarmbreaker.Game.Mission;

/// <summary>The double energy bug: four volleys of two bullets, and later a pair of missiles, by the entry's skill.</summary>
public class DoubleEnergyBug : Enemy
{
    protected override IEnumerator? Attack() => m_CurrentStateSkill switch
    {
        EnemySkillType.TWOROW_FOURTURN => TwoRows(),
        EnemySkillType.DOUBLE_MISSLE => Missiles(),
        _ => null,
    };

    private IEnumerator TwoRows()
    {
        Flash();
        yield return m_WaitAttack;
        var pool = Pools?.BulletNormalBugPooler;
        for (int volley = 0; volley < 4; volley++)
        {
            Fire(pool, 10f);
            Fire(pool, -10f);
            yield return m_WaitAttack;
            yield return m_WaitAttack;
        }
        OnStateComplete(false);
    }

    private IEnumerator Missiles()
    {
        Flash();
        yield return m_WaitAttack;
        var pool = Pools?.BulletMissileBugPooler;
        Fire(pool, 15f);
        Fire(pool, 345f);
        // Completing once: a second completion would cut the idle entry after it to one frame.
        OnStateComplete(false);
    }
}
