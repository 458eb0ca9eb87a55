using System.Collections;
using Swarmbreaker.Engine;

namespace Swarmbreaker.Game.Mission;

/// <summary>The double gun bug: its warning marks, then its two beams; both stay until its death or their templates hide them.</summary>
public class DoubleGunBug : Enemy
{
    public SceneObject? m_Warning;
    public SceneObject? m_Attack;
    public WaitForSeconds? timeWarning;
    public WaitForSeconds? timeAttack;
    public float m_timeWarning = 1f;
    public float m_TimeAttack = 1.2f;

    public override void Dead()
    {
        if (!Object.ActiveInHierarchy) return;
        base.Dead();
        m_Warning?.SetActive(false);
        m_Attack?.SetActive(false);
    }

    protected override void Spawn()
    {
        // Removed silently with its beams on, the bug must not bring them back with it.
        m_Warning?.SetActive(false);
        m_Attack?.SetActive(false);
        base.Spawn();
    }

    protected override void Start()
    {
        timeWarning = new WaitForSeconds(m_timeWarning);
        timeAttack = new WaitForSeconds(m_TimeAttack);
    }

    protected override IEnumerator Attack()
    {
        timeWarning ??= new WaitForSeconds(m_timeWarning);
        timeAttack ??= new WaitForSeconds(m_TimeAttack);
        m_Warning?.SetActive(true);
        yield return timeWarning;
        m_Attack?.SetActive(true);
        yield return timeAttack;
        OnStateComplete(false);
    }
}
