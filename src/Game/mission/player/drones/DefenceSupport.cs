/*
 * Adds a routine of aimed bursts to the base drone's repeated shot, both started by Shoot and
 * ended by StopShoot.
 */
using Swarmbreaker.Engine;
using Swarmbreaker.Game.Foundation;

namespace Swarmbreaker.Game.Mission;

/// <summary>The defence drone: a straight shot every second, and from the start bursts of five aimed shots.</summary>
public sealed class DefenceSupport : ControllSupportWeapon
{
    public Routine? m_RoutineDefence2;
    public WaitForSeconds timeShootDefence = new(0.2f);
    public WaitForSeconds m_TimeTurnShoot = new(3f);

    public override void Shoot()
    {
        // The base call runs the StopShoot override below, ending an earlier burst routine before
        // a new one starts.
        base.Shoot();
        if (!Object.ActiveInHierarchy) return;
        m_TimeTurnShoot.Seconds = 3f;
        timeShootDefence.Seconds = 0.2f;
        // One cycle lasts about 4 s: five shots, each followed by 0.2 s, then 3 s.
        m_RoutineDefence2 = StartRoutine(SupportBursts.Run(Aimed, timeShootDefence, m_TimeTurnShoot));
    }

    public override void StopShoot()
    {
        base.StopShoot();
        StopRoutine(m_RoutineDefence2);
        m_RoutineDefence2 = null;
    }

    private void Aimed() => FireOne(ObjectPoolerManager.Instance?.BulletDefence2SupportPooler, Transform.Position);
}
