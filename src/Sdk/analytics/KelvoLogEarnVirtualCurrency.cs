/*
 * Describes a currency gain by name, amount, placement and item; the spend event inherits these
 * fields and this list, so a change here alters both.
 */
namespace Swarmbreaker.Sdk.Analytics;

/// <summary>"earn_virtual_currency".</summary>
public class KelvoLogEarnVirtualCurrency : BaseKelvoAnalyticLog
{
    public string? virtual_currency_name;
    public double value;
    public string? placement;
    public string? item_type;
    public string? item_id;

    public override string EventName => EventNameEnum.earn_virtual_currency.ToString();

    public override List<LogParameter> GetParameters() =>
    [
        new(ParameterEnum.virtual_currency_name, virtual_currency_name),
        new(ParameterEnum.value, (float)value),
        new(ParameterEnum.placement, placement),
        new(ParameterEnum.item_type, item_type),
        new(ParameterEnum.item_id, item_id),
    ];
}
