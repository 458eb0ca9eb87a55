namespace Swarmbreaker.Sdk.Analytics;

/// <summary>"spend_virtual_currency", with the same parameters as the earn event.</summary>
public sealed class KelvoLogSpendVirtualCurrency : KelvoLogEarnVirtualCurrency
{
    public override string EventName => EventNameEnum.spend_virtual_currency.ToString();
}
