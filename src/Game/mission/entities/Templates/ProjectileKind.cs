namespace Swarmbreaker.Game.Mission;

/// <summary>The projectile class a projectile template builds.</summary>
public enum ProjectileKind
{
    Normal = 0,
    Laser = 1,
    Missile = 2,
    Bomber = 3,
    Explosion = 4,
}
