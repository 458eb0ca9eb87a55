using Swarmbreaker.Engine;
using Swarmbreaker.Game.Foundation;

namespace Swarmbreaker.Game.Screens;

/// <summary>Base of buttons that play the click sound and then run their own action.</summary>
public abstract class UI_OnClickButton : Component
{
    private Button? button;

    protected override void Start()
    {
        button = GetComponent<Button>();
        button?.OnClick.Add(ClickSound);
        button?.OnClick.Add(OnClick);
    }

    protected virtual void ClickSound() => AudioPlay.audioPlay?.AudioClickButton();

    public abstract void OnClick();
}
