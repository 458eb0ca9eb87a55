namespace Swarmbreaker.Game.Foundation;

/// <summary>Player bullet kinds; aircraft slots name them as text.</summary>
public enum TypeBullet
{
    BulletNormal = 0,
    Rocket = 1,
    Missile = 2,
    light_thunder = 3,
    Lighting = 4,
    SpecialBullet = 5,
}
