using Swarmbreaker.Engine;

namespace Swarmbreaker.Sdk.Analytics;

/// <summary>The "paid_ad_impression" event: sent as made, without the connection type; it waits in the event queue while analytics is not ready.</summary>
internal sealed class PaidAdImpressionLog : BaseKelvoAnalyticLog
{
    private readonly AnalyticsParameter[] parameters;

    public PaidAdImpressionLog(AnalyticsParameter[] parameters) => this.parameters = parameters;

    public override string EventName => EventNameEnum.paid_ad_impression.ToString();

    public IReadOnlyList<AnalyticsParameter> Parameters => parameters;

    public override List<LogParameter> GetParameters() => [];

    public override void Post(bool logAf = false)
    {
        var engine = GameEngine.Current ?? throw new InvalidOperationException("Analytics events need a running game engine on this thread.");
        if (!AnalyticsState.For(engine).FirebaseReady)
        {
            base.Post(logAf);
            return;
        }
        SdkStandIns.For(engine).Analytics.LogEvent(EventName, parameters);
    }
}
