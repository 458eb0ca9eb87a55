namespace Swarmbreaker.Game.Foundation;

/// <summary>Support drone kinds; sp1 to sp7 are the drones, sp8 has none.</summary>
public enum SupportWeapon
{
    NONE = 0,
    sp1 = 1,
    sp2 = 2,
    sp3 = 3,
    sp4 = 4,
    sp5 = 5,
    sp6 = 6,
    sp7 = 7,
    sp8 = 8,
}
