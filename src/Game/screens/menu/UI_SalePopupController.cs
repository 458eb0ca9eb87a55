using Swarmbreaker.Game.Foundation;

namespace Swarmbreaker.Game.Screens;

/// <summary>The sale popup's holder: it only registers itself, so that scene bindings can reach the popup.</summary>
public sealed class UI_SalePopupController : ScreenSingleton
{
    public static UI_SalePopupController? Instance => InstanceSlot<UI_SalePopupController>.Live;

    public override void Register()
    {
        base.Register();
        InstanceSlot<UI_SalePopupController>.Claim(this);
    }
}
