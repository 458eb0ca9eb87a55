using Swarmbreaker.Engine;
using Swarmbreaker.Game.Foundation;

namespace Swarmbreaker.Game.Screens;

/// <summary>A prepared dialog of the dialog registry.</summary>
public sealed class UI_Dialog : Component
{
    public DialogEnum Dialog;

    /// <summary>Click sound, then the dialog hides itself.</summary>
    public void Close()
    {
        AudioPlay.audioPlay?.AudioClickButton();
        Object.SetActive(false);
    }
}
