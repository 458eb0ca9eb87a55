using System.Collections;
using Swarmbreaker.Engine;
using Swarmbreaker.Game.Foundation;

namespace Swarmbreaker.Game.Mission;

/// <summary>
/// The player's aircraft as the mission sees it: hit points and damage, the flags dropped items and enemies read,
/// its set-up, its fly-out, and the pick-up and booster hooks the mission controller calls.
/// </summary>
public interface IMissionPlane
{
    SceneObject Object { get; }

    Transform Transform { get; }

    int m_Hp { get; set; }

    /// <summary>Hit points at the start of the life.</summary>
    int m_HpStart { get; }

    /// <summary>The damage every player bullet carries.</summary>
    int m_Damage { get; set; }

    /// <summary>The aircraft's bullet level, counted from 0.</summary>
    int m_BulletLevel { get; }

    /// <summary>The fly-in has ended and the aircraft is in play.</summary>
    bool m_IsReady { get; }

    bool m_IsDead { get; }

    /// <summary>The victory fly-out has begun.</summary>
    bool m_Win { get; }

    bool IsInvunerable { get; set; }

    /// <summary>A short shield is up: enemy contacts cost nothing.</summary>
    bool Shield { get; }

    /// <summary>Shown while the power booster lasts.</summary>
    SceneObject? m_EffectIncreasePower { get; }

    /// <summary>One hit: ignored while shielded, invulnerable or dead; at 0 hit points the aircraft dies.</summary>
    void TakeDamage();

    /// <summary>The damage rule of the mission's own kind and level with the power factor.</summary>
    int GetDamage();

    /// <summary>Sets the kind, level and drones of the mission; called while the aircraft is hidden.</summary>
    void InitMasterPlane(Planes initType, int planeLevel, SupportWeapon initSupport, int supportLevel);

    /// <summary>The victory fly-out, run on the mission controller so that hiding the aircraft does not end it.</summary>
    IEnumerator MoveWin();

    void TriggerItem_Coin(int coin);

    void TriggerItem_GoldBag(int coin);

    void TriggerItem_IncreaseDamage();

    void TriggerItem_OverBullet();

    void TriggerItem_Shield();

    void TriggerItem_Plane(int itemLevel);

    void TriggerItem_Support(int itemLevel);

    void TriggerItem_IncrasePower();

    void TriggerItem_ExtraLife();

    void TriggerItem_Freeze();

    void TriggerItem_Bomb();

    void TriggerItem_Immobility();
}
