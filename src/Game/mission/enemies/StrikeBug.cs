using System.Collections;

namespace Swarmbreaker.Game.Mission;

/// <summary>The striker bug: six bullets in a star, 60° apart.</summary>
public class StrikeBug : Enemy
{
    protected override IEnumerator Attack()
    {
        Flash();
        yield return m_WaitAttack;
        var pool = Pools?.BulletNormalBugPooler;
        for (int i = 0; i < 6; i++) Fire(pool, 60f * i);
        OnStateComplete(false);
    }
}
