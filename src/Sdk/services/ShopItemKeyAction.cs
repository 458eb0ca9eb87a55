namespace Swarmbreaker.Sdk.Services;

/// <summary>The purchased-item event: raised with the item's key.</summary>
public sealed class ShopItemKeyAction : BaseAction<int>
{
}
