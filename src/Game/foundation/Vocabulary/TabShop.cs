namespace Swarmbreaker.Game.Foundation;

/// <summary>The hangar shop's tabs.</summary>
public enum TabShop
{
    TABPLANES = 0,
    TABSUPPORT = 1,
    TABITEM = 2,
}
