using Swarmbreaker.Game.Foundation;

namespace Swarmbreaker.Game.Screens;

/// <summary>A button that opens the screen named in its settings (the world map on its tab, the store on its tab).</summary>
public sealed class UI_ShowPopupButton : UI_OnClickButton
{
    public int Tab;
    public Popups Popup;

    public override void OnClick()
    {
        if (Popup == Popups.POPUP_WORLDMAP)
        {
            WorldMap.instance?.Open(Tab);
            return;
        }
        if (Popup == Popups.POPUP_SHOPIAP) ShopTabs.Current.Store = (TabShopIAP)Tab;
        UIManager.instance?.ShowPopup(Popup, false);
    }
}
