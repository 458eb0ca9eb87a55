namespace Swarmbreaker.Sdk.Analytics;

/// <summary>"app_spent_time": the milliseconds go out as a floating-point value.</summary>
public sealed class KelvoLogSpentTime : BaseKelvoAnalyticLog
{
    public string? placement;
    public long time_msec;

    public override string EventName => EventNameEnum.app_spent_time.ToString();

    public override List<LogParameter> GetParameters() =>
        [new(ParameterEnum.placement, placement), new(ParameterEnum.time_msec, (float)time_msec)];
}
