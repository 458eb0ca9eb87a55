using System.Collections;

namespace Swarmbreaker.Game.Mission;

/// <summary>The blue bug: two bullets, diagonally left and right.</summary>
public class BlueBug : Enemy
{
    protected override IEnumerator Attack()
    {
        Flash();
        yield return m_WaitAttack;
        var pool = Pools?.BulletNormalBugPooler;
        Fire(pool, 25f);
        Fire(pool, -25f);
        OnStateComplete(false);
    }
}
