namespace Swarmbreaker.Game.Screens;

/// <summary>What a main-menu timed popup offers; selects its day rule.</summary>
public enum MainMenuPopupType
{
    NONE = 0,
    DailyGift = 1,
    DailyGem30Days = 2,
    NewPlayMode = 3,
    SuperSale = 4,
    MultiOffer = 5,
}
