/*
 * Runs one attack as a routine: a flash and a wait, four aimed pairs, then fans of three and four
 * bullets. Muzzle points and aim are fixed before the first wait, while the fans start from
 * wherever the bug is when they fire. The state completes only after the second fan.
 */
using System.Collections;
using System.Numerics;
using Swarmbreaker.Engine;

namespace Swarmbreaker.Game.Mission;

/// <summary>The drop bomber: four aimed volleys from two muzzles, then two fans of bullets.</summary>
public class DropBomberBug : Enemy
{
    public SkeletonAnimation? m_SkeletonAnimation;
    public string? m_SkeletonAttack;

    protected override IEnumerator Attack()
    {
        var p = Transform.Position;
        var left = new Vector2(p.X - 0.5f, p.Y - 0.5f);
        var right = new Vector2(p.X + 0.5f, p.Y - 0.5f);
        // The aim is taken once; the bug itself does not turn.
        rota = AimAtPlane();
        Flash();
        yield return m_WaitAttack;
        PlayAttackThenRest(m_SkeletonAnimation ?? m_Skeleton, m_SkeletonAttack);
        var volley = Pools?.BulletDropBomberBug1Pooler;
        for (int i = 0; i < 4; i++)
        {
            if (volley is not null)
            {
                Place(volley.GetPooledObject(), left, rota);
                Place(volley.GetPooledObject(), right, rota);
            }
            yield return m_WaitAttack;
        }
        var fan = Pools?.BulletDropBomberBug2Pooler;
        Fire(fan, -30f);
        Fire(fan, 0f);
        Fire(fan, 30f);
        yield return m_WaitAttack;
        // These angles fall between the first fan's: -15 lies midway between -30 and 0.
        Fire(fan, -45f);
        Fire(fan, -15f);
        Fire(fan, 15f);
        Fire(fan, 45f);
        OnStateComplete(false);
    }

    private static void Place(SceneObject bullet, Vector2 at, float angle)
    {
        // Position and rotation must be set before activation, because the bullet's OnEnable
        // derives its velocity from them.
        bullet.Transform.Position = at;
        bullet.Transform.Rotation = angle;
        bullet.SetActive(true);
    }
}
