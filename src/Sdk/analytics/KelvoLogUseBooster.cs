/*
 * Reports which booster was used and where; name and level are listed even when null, but a null
 * or empty mode is left out.
 */
namespace Swarmbreaker.Sdk.Analytics;

/// <summary>"use_booster".</summary>
public sealed class KelvoLogUseBooster : BaseKelvoAnalyticLog
{
    public string? name;
    public string? level;
    public string? mode;

    public override string EventName => EventNameEnum.use_booster.ToString();

    public override List<LogParameter> GetParameters()
    {
        var list = new List<LogParameter> { new(ParameterEnum.name, name), new(ParameterEnum.level, level) };
        if (!string.IsNullOrEmpty(mode)) list.Add(new LogParameter(ParameterEnum.mode, mode));
        return list;
    }
}
