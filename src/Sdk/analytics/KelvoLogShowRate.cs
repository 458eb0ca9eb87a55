namespace Swarmbreaker.Sdk.Analytics;

/// <summary>"show_rate": who opened the rating prompt and what the player did.</summary>
public sealed class KelvoLogShowRate : BaseKelvoAnalyticLog
{
    public enum ShowRateOpenBy
    {
        user = 0,
        auto = 1,
    }

    public enum ShowRateAction
    {
        open = 0,
        star_0 = 1,
        rate_now = 2,
        other_star = 3,
        star_5 = 4,
        star_4 = 5,
        close = 6,
    }

    /// <summary>The text sent for each action, by its value.</summary>
    public static readonly IReadOnlyList<string> convert = ["open", "0_star", "rate_now", "other_star", "5_star", "4_star", "close"];

    public ShowRateOpenBy open_by;
    public ShowRateAction action;

    public override string EventName => EventNameEnum.show_rate.ToString();

    public override List<LogParameter> GetParameters() =>
        [new(ParameterEnum.open_by, open_by.ToString()), new(ParameterEnum.action, convert[(int)action])];
}
