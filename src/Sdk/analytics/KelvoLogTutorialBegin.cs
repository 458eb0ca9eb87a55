/*
 * Marks the start of a tutorial; the placement is listed even when it is null.
 */
namespace Swarmbreaker.Sdk.Analytics;

/// <summary>"tutorial_begin".</summary>
public sealed class KelvoLogTutorialBegin : BaseKelvoAnalyticLog
{
    public string? placement;

    public override string EventName => EventNameEnum.tutorial_begin.ToString();

    public override List<LogParameter> GetParameters() => [new(ParameterEnum.placement, placement)];
}
