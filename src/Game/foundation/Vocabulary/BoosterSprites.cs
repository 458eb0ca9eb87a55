namespace Swarmbreaker.Game.Foundation;

/// <summary>Each booster's picture, the same on the HUD, the end screens and in the shop.</summary>
public static class BoosterSprites
{
    public static string Of(Booster b) => b switch
    {
        Booster.INCREASEPOWER => "ui/booster_increase_power",
        Booster.EXTRALIFE => "ui/booster_extra_life",
        Booster.FREEZE => "ui/booster_freeze",
        Booster.BOMB => "ui/booster_bomb",
        _ => "ui/booster_protection",
    };
}
