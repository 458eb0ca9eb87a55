namespace Swarmbreaker.Game.Mission;

/// <summary>The weapon class a weapon template builds.</summary>
public enum WeaponKind
{
    Normal = 0,
    MultiDirection = 1,
    Laser = 2,
    Missile = 3,
    BombDropper = 4,
    ScreenRocket = 5,
}
