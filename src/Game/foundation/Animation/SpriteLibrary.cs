/*
 * Holds sprite names as plain data and does no loading or lookup itself. A bare instance has empty
 * arrays and null single names, so an index into it is out of range until the fields are filled.
 * Shipped builds a new, filled instance on each call, so changing one result leaves the others
 * alone.
 */
namespace Swarmbreaker.Game.Foundation;

/// <summary>The reward icons, as sprite names; the reward widgets pick one by the reward's type and level.</summary>
public sealed class SpriteLibrary
{
    /// <summary>
    /// The shipped set has two entries, the coin at index 0 and the bag at index 1.
    /// </summary>
    public string[] GoldSprites = [];
    public string[] GemSprites = [];
    public string[] SpinSprites = [];
    public string[] NormalBoxSprites = [];
    public string[] RareBoxSprites = [];
    public string[] FreezeBoosterSprites = [];
    public string[] ExtraLifeBoosterSprites = [];
    public string? RandomSupportFragmentSprite;
    /// <summary>
    /// The shipped list starts with sp1 at index 0, while
    /// SkeletonDataAssetLibrary.SupportDataAssets keeps a null there and has sp1 at index 1, so the
    /// same index names different drones in the two.
    /// </summary>
    public string[] SupportFragmentSprites = [];

    /// <summary>One sprite, whatever the plural says.</summary>
    public string? RandomAirCraftFragmentSprites;

    public string[] AirCraftFragmentSprites = [];
    public string[] ProtectWaveSprites = [];
    public string[] BombSprites = [];
    public string[] IncreasePowerSprites = [];
    public string? RandomBoosterSprites;

    /// <summary>The icons the game ships.</summary>
    public static SpriteLibrary Shipped() => new()
    {
        GoldSprites = ["ui/icon_coin", "pickups/gold_bag"],
        GemSprites = ["ui/icon_gem"],
        SpinSprites = ["ui/icon_spin"],
        NormalBoxSprites = ["ui/box_1"],
        RareBoxSprites = ["ui/box_2"],
        FreezeBoosterSprites = ["ui/booster_freeze"],
        ExtraLifeBoosterSprites = ["ui/booster_extra_life"],
        RandomSupportFragmentSprite = "ui/icon_module",
        SupportFragmentSprites = ["drones/sp1", "drones/sp2", "drones/sp3", "drones/sp4", "drones/sp5", "drones/sp6", "drones/sp7"],
        RandomAirCraftFragmentSprites = "ui/icon_module",
        AirCraftFragmentSprites = ["aircraft/plane1", "aircraft/plane2", "aircraft/plane3", "aircraft/plane4"],
        ProtectWaveSprites = ["ui/booster_protection"],
        BombSprites = ["ui/booster_bomb"],
        IncreasePowerSprites = ["ui/booster_increase_power"],
        RandomBoosterSprites = "ui/icon_box",
    };
}
