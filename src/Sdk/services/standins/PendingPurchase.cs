namespace Swarmbreaker.Sdk.Services;

/// <summary>A purchase waiting for the player's answer in the confirmation dialog.</summary>
public sealed class PendingPurchase
{
    internal PendingPurchase(StoreProduct product, string title, Action<PurchaseOutcome, StorePurchase?> done)
    {
        Product = product;
        Title = title;
        Done = done;
    }

    public StoreProduct Product { get; }

    public string Title { get; }

    /// <summary>The price as the store shows it, or the number and currency when the store gave no text.</summary>
    public string PriceText => Product.localizedPriceString.Length > 0
        ? Product.localizedPriceString
        : Product.price.ToString("0.00", System.Globalization.CultureInfo.InvariantCulture) + " " + Product.isoCurrencyCode;

    internal Action<PurchaseOutcome, StorePurchase?> Done { get; }
}
