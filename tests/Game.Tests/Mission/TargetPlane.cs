using Swarmbreaker.Engine;
using Swarmbreaker.Game.Mission;

namespace Swarmbreaker.Game.Tests.Mission;

/// <summary>
/// The aircraft as enemies and bosses see it: a shield flag and a count of the hits it took; it never dies. Like the
/// aircraft, it takes no hit while shielded or invulnerable, unless <see cref="HitWhileInvulnerable"/> is set.
/// </summary>
internal sealed class TargetPlane : FakePlane
{
    /// <summary>Counts hits even while <see cref="PlaneController.IsInvunerable"/> is set.</summary>
    public bool HitWhileInvulnerable { get; set; }

    public int Hits { get; private set; }

    public override void TakeDamage()
    {
        if (Shield || (IsInvunerable && !HitWhileInvulnerable)) return;
        Hits++;
    }

    public TargetPlane()
    {
        m_Hp = m_HpStart = 100;
        m_Damage = 100;
        m_IsReady = true;
    }
}
