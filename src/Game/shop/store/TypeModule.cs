namespace Swarmbreaker.Game.Shop;

/// <summary>The modules of the store's module tab (and the two only boxes give).</summary>
public enum TypeModule
{
    AIRCRAFT1 = 0,
    AIRCRAFT2 = 1,
    AIRCRAFT3 = 2,
    AIRCRAFT4 = 3,
    SUPPORT1 = 4,
    SUPPORT2 = 5,
    SUPPORT3 = 6,
    SUPPORT4 = 7,
    SUPPORT5 = 8,
    SUPPORT6 = 9,
    SUPPORT7 = 10,
}
