using System.Numerics;
using Swarmbreaker.Engine;
using Swarmbreaker.Game.Foundation;

namespace Swarmbreaker.Game.Mission;

/// <summary>The shield drone: one straight shot a second after it is told to shoot, and from the start bursts of five aimed shots.</summary>
public sealed class ShieldSupport : ControllSupportWeapon
{
    public Routine? m_RoutineShield2;
    public WaitForSeconds timeShootShield = new(0.2f);
    public WaitForSeconds m_TimeTurnShoot = new(3f);

    public override void Shoot()
    {
        base.Shoot();
        if (!Object.ActiveInHierarchy) return;
        m_TimeTurnShoot.Seconds = 3f;
        timeShootShield.Seconds = 0.2f;
        m_RoutineShield2 = StartRoutine(SupportBursts.Run(Aimed, timeShootShield, m_TimeTurnShoot));
    }

    public override void StopShoot()
    {
        base.StopShoot();
        StopRoutine(m_RoutineShield2);
        m_RoutineShield2 = null;
    }

    private void Aimed() => FireOne(ObjectPoolerManager.Instance?.Bullet2ShieldSupportPooler, Transform.Position + new Vector2(-0.3f, 0.3f));
}
