namespace Swarmbreaker.Game.Mission;

/// <summary>A spread of laser beams that hang on the weapon and move with it.</summary>
public class Weapon_Laser : Weapon_MultiDirection
{
    protected override bool Prepare(BaseProjectile projectile)
    {
        if (projectile is not Projectile_Lazer beam)
        {
            Engine.Log.Error("Projectile must be Projectile_Lazer");
            projectile.Object.SetActive(false);
            return false;
        }
        beam.SetParent(Transform);
        beam.Transform.LocalPosition = System.Numerics.Vector2.Zero;
        return true;
    }
}
