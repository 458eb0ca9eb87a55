using System.Collections;
using Swarmbreaker.Engine;
using Swarmbreaker.Game.Foundation;
using Swarmbreaker.Game.Mission;

namespace Swarmbreaker.Game.Tests.Mission;

/// <summary>
/// The aircraft as enemies and bosses see it: a shield flag and a count of the hits it took; it never dies. Like the
/// aircraft, it takes no hit while shielded or invulnerable, unless <see cref="HitWhileInvulnerable"/> is set.
/// </summary>
internal sealed class TargetPlane : Component, IMissionPlane
{
    public int m_Hp { get; set; } = 100;

    public int m_HpStart { get; set; } = 100;

    public int m_Damage { get; set; } = 100;

    public int m_BulletLevel => 0;

    public bool m_IsReady => true;

    public bool m_IsDead => false;

    public bool m_Win => false;

    public bool IsInvunerable { get; set; }

    public bool Shield { get; set; }

    /// <summary>Counts hits even while <see cref="IsInvunerable"/> is set.</summary>
    public bool HitWhileInvulnerable { get; set; }

    public int Hits { get; private set; }

    public SceneObject? m_EffectIncreasePower => null;

    public void TakeDamage()
    {
        if (Shield || (IsInvunerable && !HitWhileInvulnerable)) return;
        Hits++;
    }

    public int GetDamage() => m_Damage;

    public void InitMasterPlane(Swarmbreaker.Game.Foundation.Planes initType, int planeLevel, SupportWeapon initSupport, int supportLevel)
    {
    }

    public IEnumerator MoveWin()
    {
        yield break;
    }

    public void TriggerItem_Coin(int coin)
    {
    }

    public void TriggerItem_GoldBag(int coin)
    {
    }

    public void TriggerItem_IncreaseDamage()
    {
    }

    public void TriggerItem_OverBullet()
    {
    }

    public void TriggerItem_Shield()
    {
    }

    public void TriggerItem_Plane(int itemLevel)
    {
    }

    public void TriggerItem_Support(int itemLevel)
    {
    }

    public void TriggerItem_IncrasePower()
    {
    }

    public void TriggerItem_ExtraLife()
    {
    }

    public void TriggerItem_Freeze()
    {
    }

    public void TriggerItem_Bomb()
    {
    }

    public void TriggerItem_Immobility()
    {
    }
}
