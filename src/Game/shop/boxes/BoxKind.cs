namespace Swarmbreaker.Game.Shop;

/// <summary>The five loot boxes.</summary>
public enum BoxKind
{
    Free = 0,
    Normal = 1,
    Rare = 2,
    Epic = 3,
    Legendary = 4,
}
