namespace Swarmbreaker.Game.Mission;

/// <summary>
/// A weapon that fires one projectile of kind <typeparamref name="T"/> per shot while enemies may fire. A pooled
/// projectile of another kind is logged and put back, and the shot is not made.
/// </summary>
public abstract class SingleProjectileWeapon<T> : BaseWeapon where T : BaseProjectile
{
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

    protected sealed override void OnDelayedShot()
    {
        var projectile = SpawnProjectile(0f);
        if (projectile is null) return;
        if (projectile is not T shot)
        {
            Engine.Log.Error("Projectile must be " + typeof(T).Name);
            projectile.Object.SetActive(false);
            return;
        }
        Launch(shot);
    }

    /// <summary>Sends the spawned projectile on its way.</summary>
    protected abstract void Launch(T projectile);
}
