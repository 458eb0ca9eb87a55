/*
 * Reports a bare event: the name says everything, so the parameter list is empty.
 */
namespace Swarmbreaker.Sdk.Analytics;

/// <summary>"cross_pro", without parameters.</summary>
public sealed class KelvoLogCrossPromotion : BaseKelvoAnalyticLog
{
    public override string EventName => EventNameEnum.cross_pro.ToString();

    public override List<LogParameter> GetParameters() => [];
}
