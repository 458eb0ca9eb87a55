namespace Swarmbreaker.Sdk.Services;

/// <summary>A store product as the purchase report needs it.</summary>
public sealed class StoreProduct
{
    /// <summary>The product's store id.</summary>
    public string storeId = "";

    /// <summary>The price as the store shows it ("0,99 €"); for display only.</summary>
    public string localizedPriceString = "";

    /// <summary>ISO 4217 currency code of the price.</summary>
    public string isoCurrencyCode = "";

    /// <summary>The price from the SDK's product table, in the currency above.</summary>
    public float price;
}
