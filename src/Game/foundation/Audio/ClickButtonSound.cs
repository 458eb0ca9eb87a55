/*
 * Subscribes to the button's click event in Start, unsubscribes in OnDestroy, and passes each
 * click to whichever sound player is live at that moment.
 */
using Swarmbreaker.Engine;

namespace Swarmbreaker.Game.Foundation;

/// <summary>Gives the button on its object the click sound.</summary>
public sealed class ClickButtonSound : Component
{
    private IClickable? button;

    protected override void Start()
    {
        button = GetComponent<IClickable>();
        if (button is null)
        {
            Engine.Log.Warning($"ClickButtonSound on '{Object.Name}': the object has no button; it makes no click sound.");
            return;
        }
        button.Clicked.Add(OnClick);
    }

    /// <summary>
    /// The field is still null if Start found no button or never ran, and then there is nothing to
    /// remove.
    /// </summary>
    protected override void OnDestroy() => button?.Clicked.Remove(OnClick);

    private void OnClick()
    {
        if (AudioPlay.audioPlay is { } player) player.AudioClickButton();
        else Engine.Log.Warning($"ClickButtonSound on '{Object.Name}': no sound player in the scene; the click is silent.");
    }
}
