namespace Swarmbreaker.Game.Foundation;

/// <summary>Bullet kinds of the wave enemies.</summary>
public enum TypeBulletEnemy
{
    NONE = 0,
    ROCKET = 1,
    MISSILE = 2,
    NORMAL = 3,
    BOMBER = 4,
}
