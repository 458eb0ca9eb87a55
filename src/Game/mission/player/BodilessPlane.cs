/*
 * Answers the look members of PlaneController with null, empty text or a scale of 1 and gives its
 * hooks empty bodies, so a concrete subclass overrides only the hooks it needs.
 */
using Swarmbreaker.Engine;
using Swarmbreaker.Game.Foundation;

namespace Swarmbreaker.Game.Mission;

/// <summary>
/// An aircraft with no body, no skin and no effects, on which a pick-up does nothing unless a subclass says so.
/// </summary>
public abstract class BodilessPlane : PlaneController
{
    public override SkeletonAnimation? BodySkeleton => null;
    public override string AnimIdle => "";
    public override string AnimNghiengPhai => "";
    public override string AnimNghiengTrai => "";
    public override string AnimFlyIn => "";
    public override SceneObject? EffectOverBulletWing => null;
    public override float Scale => 1f;
    public override SceneObject? TailNormal => null;
    public override SceneObject? TailMoveInMoveOut => null;
    public override SceneObject? EffectMoveOut => null;
    public override HitBlink? BlinkAnimator => null;

    public override void TriggerItem_Coin(int coin)
    {
    }

    public override void TriggerItem_GoldBag(int coin)
    {
    }

    public override void TriggerItem_IncreaseDamage()
    {
    }

    public override void TriggerItem_OverBullet()
    {
    }

    public override void TriggerItem_Shield()
    {
    }

    /// <summary>
    /// The level, which MasterPlane casts to an aircraft kind, is ignored, so no borrowing or
    /// countdown starts.
    /// </summary>
    public override void TriggerItem_Plane(int itemLevel)
    {
    }

    public override void TriggerItem_Support(int itemLevel)
    {
    }

    public override void TriggerItem_IncrasePower()
    {
    }

    public override void TriggerItem_ExtraLife()
    {
    }

    public override void TriggerItem_Freeze()
    {
    }

    public override void TriggerItem_Bomb()
    {
    }

    public override void TriggerItem_Immobility()
    {
    }

    /// <summary>
    /// Leaves m_PlayerInfo, _slotConfig and m_Damage as they are; a subclass that relies on them
    /// must set them itself.
    /// </summary>
    protected override void LoadConfig(Planes type)
    {
    }

    protected override void SetSkin()
    {
    }

    /// <summary>
    /// Does not call base.Start, so start-up work in the base class is skipped unless a subclass
    /// does it.
    /// </summary>
    protected override void Start()
    {
    }
}
