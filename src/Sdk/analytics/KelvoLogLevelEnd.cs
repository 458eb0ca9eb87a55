/*
 * Collects the outcome of a finished level and turns it into an ordered parameter list. Optional
 * values are left out rather than sent as placeholders.
 */
namespace Swarmbreaker.Sdk.Analytics;

/// <summary>"level_end": the level's result; the lose cause only when it was lost.</summary>
public sealed class KelvoLogLevelEnd : BaseKelvoAnalyticLog
{
    /// <summary>
    /// Marks a score as not given, so that 0 and ordinary negative scores can still be reported.
    /// </summary>
    public const int Unset = int.MinValue;

    public string? level;
    public string? mode;
    public int use_booster_count;
    public int play_time;
    public int move_count;
    public bool is_first_play;
    public bool success;
    public string? lose_cause;
    public int score = Unset;
    public int highest_score = Unset;

    public override string EventName => EventNameEnum.level_end.ToString();

    public override List<LogParameter> GetParameters()
    {
        var list = new List<LogParameter> { new(ParameterEnum.level, level) };
        if (!string.IsNullOrEmpty(mode)) list.Add(new LogParameter(ParameterEnum.mode, mode));
        list.Add(new LogParameter(ParameterEnum.use_booster_count, use_booster_count));
        list.Add(new LogParameter(ParameterEnum.play_time, play_time));
        list.Add(new LogParameter(ParameterEnum.move_count, move_count));
        if (score != Unset) list.Add(new LogParameter(ParameterEnum.score, score));
        if (highest_score != Unset) list.Add(new LogParameter(ParameterEnum.highest_score, highest_score));
        // Sent as lower-case text; the bool constructor of LogParameter would give "True" or
        // "False" instead.
        list.Add(new LogParameter(ParameterEnum.success, success ? "true" : "false"));
        list.Add(new LogParameter(ParameterEnum.is_first_play, is_first_play ? "true" : "false"));
        // A lost level lists the cause even when it is null; a won level ignores any cause that
        // was set.
        if (!success) list.Add(new LogParameter(ParameterEnum.lose_cause, lose_cause));
        return list;
    }
}
