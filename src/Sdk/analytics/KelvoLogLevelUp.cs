/*
 * Reports a level gain; the level is listed even when null, while the character is left out when
 * null or empty.
 */
namespace Swarmbreaker.Sdk.Analytics;

/// <summary>"level_up".</summary>
public sealed class KelvoLogLevelUp : BaseKelvoAnalyticLog
{
    public string? level;
    public string? character;

    public override string EventName => EventNameEnum.level_up.ToString();

    public override List<LogParameter> GetParameters()
    {
        var list = new List<LogParameter> { new(ParameterEnum.level, level) };
        if (!string.IsNullOrEmpty(character)) list.Add(new LogParameter(ParameterEnum.character, character));
        return list;
    }
}
