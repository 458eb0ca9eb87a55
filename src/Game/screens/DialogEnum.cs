namespace Swarmbreaker.Game.Screens;

/// <summary>The prepared dialogs of the dialog registry.</summary>
public enum DialogEnum
{
    EndlessLock = 0,
    DailyGift = 1,
    RunOutEnergy = 2,
    ShopGem = 3,
    Test = 99,
}
