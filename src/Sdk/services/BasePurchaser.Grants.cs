using System.Globalization;
using Swarmbreaker.Engine;
using LogType = Swarmbreaker.Sdk.Services.LogType;

namespace Swarmbreaker.Sdk.Services;

public partial class BasePurchaser
{
    public const string PurchasedUserKey = "PurchasedUser";

    /// <summary>Raised with the key of each granted item.</summary>
    public readonly ShopItemKeyAction onInAppPurchased = new();

    /// <summary>The player has bought something (kept across runs).</summary>
    public static bool PurchasedUser
    {
        get => GameEngine.Current?.Preferences.GetInt(PurchasedUserKey) == 1;
        set => GameEngine.Current?.Preferences.SetInt(PurchasedUserKey, value ? 1 : 0);
    }

    /// <summary>
    /// Asks the store to sell <paramref name="item"/>: a confirmation the player answers. Only an approved purchase
    /// grants the item, marks the player as paying and reports the purchase; a declined or cancelled one changes nothing.
    /// </summary>
    public void Buy(InAppShopItemView item, Action<PurchaseOutcome>? done = null)
    {
        var product = item.Product;
        PurchaseStandIn.For(Engine).Purchase(product, item.title, (outcome, receipt) =>
        {
            if (outcome == PurchaseOutcome.Approved && receipt is not null)
            {
                // The goods, the sale markers, the paying-player flag and the purchase's bookkeeping: one save.
                using var action = Engine.Saves.BeginAction();
                item.Claim();
                OnBuySuccessHandler(item.key);
                PurchasedUser = true;
                Log(receipt, product);
            }
            else
            {
                UIDebugLog.Log("Purchase of " + product.storeId + " not completed: " + outcome, LogType.Service);
            }
            done?.Invoke(outcome);
        });
    }

    public void OnBuySuccessHandler(int id)
    {
        if (onInAppPurchased.HasListeners) onInAppPurchased.Raise(id);
        SdkLog.Info(Engine, "OnBuySuccessHandler ShopItemKey:" + id.ToString(CultureInfo.InvariantCulture));
    }
}
