/*
 * Describes a purchase as a text dictionary for attribution, unlike the events that return
 * LogParameter lists. Unset fields stay in the dictionary as keys with null values.
 */
using System.Globalization;

namespace Swarmbreaker.Sdk.Analytics;

/// <summary>"af_purchase", to attribution only. <see cref="af_revenue"/> is the price as a plain number ("0.99"), not the store's price text.</summary>
public sealed class KelvoLogInAppPurchaseAppflyer : BaseKelvoAnalyticLogAppflyer
{
    /// <summary>
    /// Passed through unchecked, so the caller must format it with a dot as decimal separator.
    /// </summary>
    public string? af_revenue;
    public int af_quantity = 1;
    public string? af_content_type;
    public string? af_content_id;
    public string? af_order_id;
    public string? af_receipt_id;
    public string? af_currency;

    public override string EventName => EventNameEnum.af_purchase.ToString();

    public override Dictionary<string, string?> GetParameters() => new(StringComparer.Ordinal)
    {
        ["af_revenue"] = af_revenue,
        ["af_quantity"] = af_quantity.ToString(CultureInfo.InvariantCulture),
        ["af_content_type"] = af_content_type,
        ["af_content_id"] = af_content_id,
        ["af_order_id"] = af_order_id,
        ["af_receipt_id"] = af_receipt_id,
        ["af_currency"] = af_currency,
    };
}
