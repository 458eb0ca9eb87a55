using Swarmbreaker.Engine;
using Swarmbreaker.Game.Foundation;

namespace Swarmbreaker.Game.Screens;

/// <summary>The in-mission booster shop panel; the game stands still while it is open.</summary>
public sealed class ShopBoosterControll : Component
{
    public void OnCloseShopBoosterIngame()
    {
        AudioPlay.audioPlay?.AudioClickButton();
        Engine.Time.TimeScale = 1f;
        Object.SetActive(false);
    }
}
