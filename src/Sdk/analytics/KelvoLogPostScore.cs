/*
 * Reports a score with its level. Score and level are always listed, so an unset score goes out as
 * 0, while an empty mode is left out.
 */
namespace Swarmbreaker.Sdk.Analytics;

/// <summary>"post_score".</summary>
public sealed class KelvoLogPostScore : BaseKelvoAnalyticLog
{
    public int score;
    public string? level;
    public string? mode;

    public override string EventName => EventNameEnum.post_score.ToString();

    public override List<LogParameter> GetParameters()
    {
        var list = new List<LogParameter> { new(ParameterEnum.score, score), new(ParameterEnum.level, level) };
        if (!string.IsNullOrEmpty(mode)) list.Add(new LogParameter(ParameterEnum.mode, mode));
        return list;
    }
}
