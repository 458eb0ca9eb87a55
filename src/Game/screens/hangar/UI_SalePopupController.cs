using Swarmbreaker.Game.Foundation;

namespace Swarmbreaker.Game.Screens;

/// <summary>The sale popup's holder: it only registers itself, so that scene bindings can reach the popup.</summary>
public sealed class UI_SalePopupController : ScreenSingleton
{
    // One per running game: another engine's instance is neither seen nor replaced.
    private static UI_SalePopupController? _instance
    {
        get => InstanceSlot<UI_SalePopupController>.Current.Value;
        set => InstanceSlot<UI_SalePopupController>.Current.Value = value;
    }

    public static UI_SalePopupController? Instance => InstanceSlot<UI_SalePopupController>.Live;

    public override void Register()
    {
        base.Register();
        _instance = this;
    }

    protected override void OnDestroy()
    {
        if (ReferenceEquals(_instance, this)) _instance = null;
    }
}
