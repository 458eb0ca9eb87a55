using Swarmbreaker.Sdk.Services;

namespace Swarmbreaker.Game.Shop;

/// <summary>A real-money pack as the purchase service sells it; an approved purchase runs its grant, once.</summary>
public sealed class ShopPackItem : InAppShopItemView
{
    public Action? Grant;

    public override void Claim()
    {
        base.Claim();
        Grant?.Invoke();
    }
}
