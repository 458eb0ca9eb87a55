using System.Collections;
using Swarmbreaker.Engine;

namespace Swarmbreaker.Game.Mission;

/// <summary>The laser-line bug: it raises its laser line, and the attack lasts until the line has swept down the screen.</summary>
public class LaserLineBug : Enemy
{
    public SceneObject? m_Laser;

    protected override void Spawn()
    {
        // A bug pooled in mid-sweep must not come back with its laser running.
        m_Laser?.SetActive(false);
        base.Spawn();
    }

    protected override IEnumerator Attack()
    {
        Flash();
        yield return m_WaitAttack;
        if (m_Laser is null)
        {
            OnStateComplete(false);
            yield break;
        }
        m_Laser.SetActive(true);
    }
}
