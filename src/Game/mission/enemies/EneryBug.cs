using System.Collections;

namespace Swarmbreaker.Game.Mission;

/// <summary>The energy bug: a fan of five energy balls.</summary>
public class EneryBug : Enemy
{
    private static readonly float[] Fan = [30f, 15f, 0f, -15f, -30f];

    protected override IEnumerator Attack()
    {
        Flash();
        yield return m_WaitAttack;
        var pool = Pools?.BulletEnergyBugPooler;
        foreach (var angle in Fan) Fire(pool, angle);
        OnStateComplete(false);
    }
}
