using Swarmbreaker.Game.Foundation;

namespace Swarmbreaker.Game.Shop;

/// <summary>
/// What the hangar shop shows of each aircraft and drone, and the level rules of both: stars by bands of ten levels
/// and the module upgrades at the star levels. The upgrade prices themselves are the record's, so the shop and the
/// menus' upgrade badge can never disagree.
/// </summary>
public static class ShopCatalog
{
    public const int MaxLevel = InfoPlane.MaxLevel;

    public static readonly string[] PlaneNames =
        ["Radorivov", "Revadi Duva", "Vuzozazido", "Rurez Uvivode", "Reror Ididad", "Vovidodoza"];

    public static readonly string[] PlaneInfos =
    [
        "A classic aircraft but can still help you seize control of the sky.",
        "An upgraded version with firing multiple missile bullets which can destroy opponents",
        "Crazy attack with burst bullet shooting through enemy lines. This aircraft can detroy everything",
        "The embodiment of thunder made every opponent terrified",
        "Special aircraft with 2 laser lines create greater damage in 1 shot. ",
        "Shoot a wide range of missiles on a large scale.",
    ];

    /// <summary>Drones <c>sp1</c> to <c>sp8</c>.</summary>
    public static readonly string[] SupportNames =
        ["Duzodi", "Cannon", "Scatter", "Missile", "Comet", "Rovadode", "Vidavodura", "Fatal Owl"];

    public static readonly string[] SupportInfos =
    [
        "Support with 1 bullet lane. Equip it to increase your strength.",
        "Shoot 2 bullet lane at the same time and defeat enemies quickly.",
        "Create a bomb with a wide range of destructive ability",
        "Support with 1 missile - that will auto-target the enemies.",
        "Two missiles will be shot at the same time. More enemies will be defeated.",
        "Increase the defensive ability of the aircraft.",
        "Create a shield to help protect the aircraft when enemies come closer.",
        "Shoot many laser rays for eliminating more enemies on the way.",
    ];

    /// <summary>Power base of drones <c>sp1</c> to <c>sp7</c>.</summary>
    public static readonly int[] SupportPowerBase = [0, 30, 150, 60, 90, 130, 180];

    /// <summary>Coin price per level of drones <c>sp1</c> to <c>sp7</c>.</summary>
    public static readonly int[] SupportCoinPerLevel = DataUser.SupportCoinPerLevel;

    /// <summary>The fixed power shown at level 50 (and for a drone not owned).</summary>
    public static readonly int[] SupportPowerAtMax = [1120, 1150, 1270, 1180, 1210, 1250, 1300];

    public static bool IsDrone(SupportWeapon s) => s is >= SupportWeapon.sp1 and <= SupportWeapon.sp7;

    public static bool IsStarLevel(int level) => level % 10 == 0;

    /// <summary>1 for levels up to 10, then one more star per ten levels, at most 5.</summary>
    public static int Stars(int level) => Math.Clamp((level + 9) / 10, 1, 5);

    /// <summary>Modules the next star-up needs, for the band the level is in (the star-up itself happens at 10, 20, 30, 40).</summary>
    public static int ModulesForBand(int level) => Stars(level) * 5;

    /// <summary>A drone's power at a level below 50.</summary>
    public static int SupportPower(SupportWeapon s, int level) => 20 * level + 30 * (level / 10) + SupportPowerBase[(int)s - 1];

    /// <summary>What the next drone level adds: more at a star level.</summary>
    public static int SupportPowerStep(int level) => IsStarLevel(level) ? 50 : 20;

    /// <summary>The coin or module price of an upgrade from the level; none when the item is at its last level.</summary>
    public static int? PlaneUpgradePrice(int plane, int level) =>
        level >= MaxLevel || plane is < 1 or > 4 ? null : DataUser.GetPlaneUpgradePrice(plane, level);

    public static int? SupportUpgradePrice(SupportWeapon s, int level) =>
        level >= MaxLevel || !IsDrone(s) ? null : DataUser.GetSupportUpgradePrice((int)s, level);
}
