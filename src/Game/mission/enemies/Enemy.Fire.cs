using System.Collections;
using System.Numerics;
using Swarmbreaker.Engine;
using Swarmbreaker.Game.Foundation;

namespace Swarmbreaker.Game.Mission;

// Periodic fire and the firing helpers the kinds use.
public partial class Enemy
{
    public Routine? m_RoutineAttackNormal;
    public Routine? m_RoutineAttackRocket;
    public Routine? m_RoutineAttacMissile;

    /// <summary>The current waits of the periodic fire; one object each, reused for every shot.</summary>
    public WaitForSeconds waitAttackNormal = null!;
    public WaitForSeconds waitAttackRocket = null!;
    public WaitForSeconds waitAttackMissile = null!;

    /// <summary>Starts the description's periodic fire: a bullet straight down every 60 / rate seconds, ±30 %.</summary>
    protected void SetAttackBullet()
    {
        var info = m_EnemyInfo;
        if (info is null || info.m_SLBulletPerOneMinute == 0) return;
        float p = 60f / info.m_SLBulletPerOneMinute;
        float min = p - 0.3f * p, max = p + 0.3f * p;
        var pools = Pools;
        switch (info.m_TypeBulletEnemy)
        {
            case TypeBulletEnemy.ROCKET:
                m_RoutineAttackRocket = StartRoutine(PeriodicFire(pools?.BulletRocketBugPooler, waitAttackRocket, min, max));
                break;
            case TypeBulletEnemy.MISSILE:
                m_RoutineAttacMissile = StartRoutine(PeriodicFire(pools?.BulletMissileBugPooler, waitAttackMissile, min, max));
                break;
            case TypeBulletEnemy.NORMAL:
                m_RoutineAttackNormal = StartRoutine(PeriodicFire(pools?.BulletNormalBugPooler, waitAttackNormal, min, max));
                break;
        }
    }

    /// <summary>Places a pooled bullet at the enemy, turned by <paramref name="rot"/> degrees, and switches it on.</summary>
    public void SpawnBullet(SceneObject obj, float rot)
    {
        obj.Transform.Position = Transform.Position;
        obj.Transform.Rotation = rot;
        obj.SetActive(true);
    }

    /// <summary>One bullet of a pool fired from the enemy at an angle; nothing when the pool does not exist.</summary>
    protected void Fire(ObjectPooler? pool, float rot)
    {
        if (pool is null) return;
        SpawnBullet(pool.GetPooledObject(), rot);
    }

    /// <summary>The bullet angle from the enemy towards the aircraft now (straight down without one).</summary>
    protected float AimAtPlane() => Plane is { } plane ? LookAngle(plane.Transform.Position - Transform.Position) : 0f;

    /// <summary>Turns the enemy's nose towards the aircraft.</summary>
    protected void FacePlane()
    {
        if (Plane is not null) Transform.Rotation = AimAtPlane();
    }

    /// <summary>Switches the attack flash on; its template hides it.</summary>
    protected void Flash() => m_EffectAttack?.SetActive(true);

    private void StopPeriodicFire()
    {
        StopRoutine(m_RoutineAttackNormal);
        StopRoutine(m_RoutineAttackRocket);
        StopRoutine(m_RoutineAttacMissile);
        m_RoutineAttackNormal = m_RoutineAttackRocket = m_RoutineAttacMissile = null;
    }

    // One routine per spawn that draws a new wait before every shot; it allocates nothing per shot.
    private IEnumerator PeriodicFire(ObjectPooler? pool, WaitForSeconds wait, float min, float max)
    {
        while (true)
        {
            wait.Seconds = Engine.Random.Range(min, max);
            yield return wait;
            if (!Object.ActiveInHierarchy) yield break;
            Fire(pool, 0f);
        }
    }
}
