using Swarmbreaker.Engine;
using Swarmbreaker.Game.Foundation;
using Swarmbreaker.Game.Mission;

namespace Swarmbreaker.Game.Screens;

/// <summary>Closes a stand-in overlay; the revival's stand-in gives up, which leads on to the defeat.</summary>
public sealed class StandInClose : UI_OnClickButton
{
    public Popups Popup;

    public override void OnClick()
    {
        UIManager.instance?.OffPopUp(Popup);
        if (Popup == Popups.POPUP_REVIVAL) GameController.instance?.ShowGameOver(false);
    }
}
