using Swarmbreaker.Game.Foundation;

namespace Swarmbreaker.Game.Screens;

/// <summary>The how-to-play overlay: the controls, pick-ups and boosters on one card, closed by its button.</summary>
public sealed class UITutorialPanel : Engine.Component
{
    public void OnClose()
    {
        AudioPlay.audioPlay?.AudioClickButton();
        UIManager.instance?.OffPopUp(Popups.POPUP_TUTORIAL);
    }
}
