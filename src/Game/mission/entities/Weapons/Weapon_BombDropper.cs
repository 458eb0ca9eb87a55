using System.Numerics;
using Swarmbreaker.Engine;

namespace Swarmbreaker.Game.Mission;

/// <summary>One bomb per shot, dropped on a random point of <see cref="SpawnRect"/> (world units).</summary>
public class Weapon_BombDropper : BaseWeapon
{
    public Rect SpawnRect;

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
        if (projectile is not Projectile_Bomber bomb)
        {
            Engine.Log.Error("Projectile must be Projectile_Bomber");
            projectile.Object.SetActive(false);
            return;
        }
        var random = Engine.Random;
        var point = new Vector2(SpawnRect.X + random.Range(0f, SpawnRect.Width), SpawnRect.Y + random.Range(0f, SpawnRect.Height));
        bomb.Transform.Position = Transform.Position;
        bomb.Launch(GetCharacterOwner(), point, true);
    }
}
