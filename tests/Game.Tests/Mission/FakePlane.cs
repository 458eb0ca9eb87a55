using System.Collections;
using Swarmbreaker.Engine;
using Swarmbreaker.Game.Foundation;
using Swarmbreaker.Game.Mission;

namespace Swarmbreaker.Game.Tests.Mission;

/// <summary>
/// An aircraft with no body, no drag, no drones and no pick-up effects; the test aircraft add what their tests read.
/// </summary>
internal abstract class FakePlane : PlaneController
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

    public override int GetDamage() => m_Damage;

    public override void InitMasterPlane(Swarmbreaker.Game.Foundation.Planes initType, int planeLevel, SupportWeapon initSupport, int supportLevel)
    {
    }

    public override IEnumerator MoveWin()
    {
        yield break;
    }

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

    protected override void LoadConfig(Swarmbreaker.Game.Foundation.Planes type)
    {
    }

    protected override void SetSkin()
    {
    }

    protected override void OnEnable()
    {
    }

    protected override void Start()
    {
    }

    protected override void Update()
    {
    }
}
