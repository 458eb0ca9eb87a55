using System.Globalization;
using Swarmbreaker.Engine;
using Swarmbreaker.Sdk.Analytics;

namespace Swarmbreaker.Sdk.Services;

/// <summary>The purchases service's bookkeeping: each completed purchase is reported to attribution and added to the purchase lifetime value.</summary>
public partial class BasePurchaser : BaseService
{
    public const string LifetimePurchaseValueKey = "kv_ltv_iap";

    /// <summary>The purchase lifetime value, stored and mirrored as a user property.</summary>
    public static float kv_ltv_iap
    {
        get => LifetimeValue.Get(LifetimePurchaseValueKey);
        set => LifetimeValue.Set(LifetimePurchaseValueKey, value);
    }

    /// <summary>Reports one completed purchase; the revenue sent is the product's price as a number, not the store's price text.</summary>
    public static void Log(StorePurchase purchase, StoreProduct product)
    {
        new KelvoLogInAppPurchaseAppflyer
        {
            af_revenue = product.price.ToString(CultureInfo.InvariantCulture),
            af_quantity = 1,
            af_content_type = product.storeId,
            af_content_id = product.storeId,
            af_order_id = purchase.transactionId,
            af_receipt_id = purchase.transactionId,
            af_currency = product.isoCurrencyCode,
        }.Post();
        kv_ltv_iap += product.price;
    }
}
