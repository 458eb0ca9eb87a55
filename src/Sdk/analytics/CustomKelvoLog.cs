namespace Swarmbreaker.Sdk.Analytics;

/// <summary>An event of any name with the list it was given (the list itself; posting never changes it).</summary>
public sealed class CustomKelvoLog : BaseKelvoAnalyticLog
{
    private readonly List<LogParameter> _logs;
    private readonly string _name;

    public CustomKelvoLog(string name, List<LogParameter> logs)
    {
        _name = name;
        _logs = logs ?? [];
    }

    public override string EventName => _name;

    public override List<LogParameter> GetParameters() => _logs;
}
