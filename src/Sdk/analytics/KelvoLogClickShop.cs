/*
 * Builds an event with one parameter, the action, listed even when it is null.
 */
namespace Swarmbreaker.Sdk.Analytics;

/// <summary>"click_shop".</summary>
public sealed class KelvoLogClickShop : BaseKelvoAnalyticLog
{
    public string? action;

    public override string EventName => EventNameEnum.click_shop.ToString();

    public override List<LogParameter> GetParameters() => [new(ParameterEnum.action, action)];
}
