using System.Numerics;

namespace Swarmbreaker.Game.Mission;

/// <summary>One homing missile per shot at the aircraft.</summary>
public class Weapon_Missile : BaseWeapon
{
    public MissileTurnEnum MissileTurnEnum = MissileTurnEnum.Right;
    public Vector2 Anchor;
    public float RandomAnchorRange;

    protected override void OnRoundStart()
    {
        if (TriggerAnimationWhen == TriggerAnimationWhen.EachRound && EnemyFirable()) TriggerOwnerAnimation();
    }

    protected override void OnShotTurn()
    {
        if (!EnemyFirable()) return;
        TellOwnerFired();
        TriggerEachShotAnimation();
        ScheduleShot();
    }

    protected override void OnDelayedShot()
    {
        var projectile = SpawnProjectile(0f);
        if (projectile is null) return;
        if (projectile is not Projectile_Missile missile)
        {
            Engine.Log.Error("Projectile must be Projectile_Missile");
            projectile.Object.SetActive(false);
            return;
        }
        missile.SetMissileAnchor(Anchor, RandomAnchorRange, MissileTurnEnum);
        if (PlaneTransform() is { } plane) missile.Launch(GetCharacterOwner(), plane);
        else missile.Object.SetActive(false); // nothing to home on
    }
}
