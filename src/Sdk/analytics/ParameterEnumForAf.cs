/*
 * Gives each attribution parameter key an explicit number, so reordering the members changes no
 * value.
 */
namespace Swarmbreaker.Sdk.Analytics;

/// <summary>Attribution parameter keys.</summary>
public enum ParameterEnumForAf
{
    af_adrev_ad_type = 0,
    af_revenue = 1,
    af_quantity = 2,
    af_content_type = 3,
    af_content_id = 4,
    af_order_id = 5,
    af_receipt_id = 6,
    af_currency = 7,
}
