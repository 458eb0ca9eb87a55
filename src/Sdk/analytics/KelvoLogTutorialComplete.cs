/*
 * Marks the end of a tutorial, with the same single placement parameter as the begin event.
 */
namespace Swarmbreaker.Sdk.Analytics;

/// <summary>"tutorial_complete".</summary>
public sealed class KelvoLogTutorialComplete : BaseKelvoAnalyticLog
{
    public string? placement;

    public override string EventName => EventNameEnum.tutorial_complete.ToString();

    public override List<LogParameter> GetParameters() => [new(ParameterEnum.placement, placement)];
}
