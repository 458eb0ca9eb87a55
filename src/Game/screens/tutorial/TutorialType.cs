namespace Swarmbreaker.Game.Screens;

/// <summary>What a tutorial action does; values as stored in the script.</summary>
public enum TutorialType
{
    TurnOnBlockUI = 0,
    TurnOffBlockUI = 1,
    InitBooster = 2,
    UseBooster = 3,
    EquipBooster = 4,
    ClickButton = 5,
    MakeSureBoosterOnStock = 6,
    UnSelectAllEquipBooster = 7,
}
