using System.Numerics;

namespace Swarmbreaker.Game.Mission;

/// <summary>One projectile per shot, aimed by <see cref="WeaponAimingType"/>.</summary>
public class Weapon_Normal : BaseWeapon
{
    public WeaponAimingType WeaponAimingType = WeaponAimingType.FreeShot;

    /// <summary>The aircraft's position at the start of the round.</summary>
    protected Vector2 RoundTarget;

    protected override void OnRoundStart()
    {
        RoundTarget = PlaneTransform()?.Position ?? Transform.Position + new Vector2(0f, -1f);
        if (TriggerAnimationWhen == TriggerAnimationWhen.EachRound && EnemyFirable()) TriggerOwnerAnimation();
    }

    protected override void OnShotTurn()
    {
        TellOwnerFired();
        if (!EnemyFirable()) return;
        TriggerEachShotAnimation();
        ScheduleShot();
    }

    protected override void OnDelayedShot()
    {
        if (!EnemyFirable()) return;
        var projectile = SpawnProjectile(0f);
        if (projectile is null) return;
        var owner = GetCharacterOwner();
        switch (WeaponAimingType)
        {
            case WeaponAimingType.FreeShot:
                projectile.Launch(owner);
                break;
            case WeaponAimingType.LockOnTargetEachRound:
                projectile.Launch(owner, RoundTarget, true);
                break;
            default:
                // Aimed at the aircraft as it is now; a weapon that keeps its focus does the same shot by shot.
                if (PlaneTransform() is { } plane) projectile.Launch(owner, plane);
                else projectile.Launch(owner);
                break;
        }
        if (RotateCharacter) owner?.Rotate(projectile.Rotation);
    }
}
