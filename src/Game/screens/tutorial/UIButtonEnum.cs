namespace Swarmbreaker.Game.Screens;

/// <summary>The buttons a tutorial action can point at; values as stored in the script.</summary>
public enum UIButtonEnum
{
    UNDEFINED = 0,
    MainMenu_Play = 10,
    MainMenu_Upgrade = 11,
    MissionInfo_Start = 20,
    MissionInfo_Upgrade = 21,
    Victory_Next = 30,
    Victory_Menu = 31,
    Shop_UpgradePlane = 41,
    Shop_Back = 42,
}
