/*
 * Fires a fan of projectiles per shot turn: the turn schedules the shot, and once its delay ends
 * one loop spawns, prepares, aims and launches them one by one. Unlike Weapon_Normal, no step here
 * asks EnemyFirable.
 */
using System.Numerics;

namespace Swarmbreaker.Game.Mission;

/// <summary><see cref="ShotEachFire"/> projectiles per shot, spread evenly (or at random) over <see cref="Angle"/> degrees.</summary>
public class Weapon_MultiDirection : Weapon_Normal
{
    public float Angle;
    public bool RandomAngle;
    public int ShotEachFire = 1;
    public Vector2 DefaultDirection = new(0f, -1f);

    protected override void OnRoundStart()
    {
        // Without an aircraft the target is a point DefaultDirection away from the weapon, so the
        // fan keeps a direction.
        if (WeaponAimingType == WeaponAimingType.LockOnTargetEachRound) RoundTarget = PlaneTransform()?.Position ?? Transform.Position + DefaultDirection;
        if (TriggerAnimationWhen == TriggerAnimationWhen.EachRound) TriggerOwnerAnimation();
    }

    protected override void OnShotTurn() => ScheduleShot();

    protected override void OnDelayedShot()
    {
        var owner = GetCharacterOwner();
        for (int i = 0; i < ShotEachFire; i++)
        {
            TellOwnerFired();
            TriggerEachShotAnimation();
            var projectile = SpawnProjectile(0f);
            // A failed spawn or Prepare ends the rest of the fan; projectiles already launched fly
            // on.
            if (projectile is null || !Prepare(projectile)) return;
            // Evenly spread, an Angle of 60 with three projectiles gives -30, 0 and 30 degrees.
            float a = SpreadShot.AngleOf(i, ShotEachFire, Angle, RandomAngle, Engine.Random);
            var target = SpreadShot.Target(WeaponAimingType, Transform.Position, DefaultDirection, RoundTarget, PlaneTransform()?.Position, a);
            projectile.Launch(owner, target, true);
        }
    }

    /// <summary>Readies one projectile of the spread; false ends the shot.</summary>
    protected virtual bool Prepare(BaseProjectile projectile) => true;
}
