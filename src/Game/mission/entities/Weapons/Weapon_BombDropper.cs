using System.Numerics;
using Swarmbreaker.Engine;

namespace Swarmbreaker.Game.Mission;

/// <summary>One bomb per shot, dropped on a random point of <see cref="SpawnRect"/> (world units).</summary>
public class Weapon_BombDropper : SingleProjectileWeapon<Projectile_Bomber>
{
    public Rect SpawnRect;

    protected override void Launch(Projectile_Bomber bomb)
    {
        var random = Engine.Random;
        var point = new Vector2(SpawnRect.X + random.Range(0f, SpawnRect.Width), SpawnRect.Y + random.Range(0f, SpawnRect.Height));
        bomb.Transform.Position = Transform.Position;
        bomb.Launch(GetCharacterOwner(), point, true);
    }
}
