/*
 * Keeps analytics calls in memory, then writes each to a log. Events go into a list in call order,
 * duplicates included, while a property holds just its latest value.
 */
using Swarmbreaker.Engine;

namespace Swarmbreaker.Game.Mission;

/// <summary>Analytics that keeps every event and property in order and writes each to the log.</summary>
public sealed class LoggedAnalytics : IMissionAnalytics
{
    private readonly Logger? log;

    public LoggedAnalytics(Logger? log = null) => this.log = log;

    public List<(string Name, MissionEventParameter[] Parameters)> Events { get; } = new();

    public Dictionary<string, string> UserProperties { get; } = new(StringComparer.Ordinal);

    public void LogEvent(string eventName) => LogEvent(eventName, Array.Empty<MissionEventParameter>());

    public void LogEvent(string eventName, MissionEventParameter[] parameters)
    {
        // The array itself is kept, not a copy, so a caller that changes it later changes the
        // record.
        Events.Add((eventName, parameters));
        Log()?.Info(parameters.Length == 0 ? "Analytics: " + eventName : "Analytics: " + eventName + " " + string.Join(", ", parameters));
    }

    public void SetUserProperty(string property, string value)
    {
        UserProperties[property] = value;
        Log()?.Info("Analytics property: " + property + "=" + value);
    }

    public bool Contains(string eventName)
    {
        foreach (var (name, _) in Events) if (name == eventName) return true;
        return false;
    }

    /// <summary>
    /// A logger given at construction wins; otherwise the current engine's is looked up at each
    /// call, and with neither the call is still recorded.
    /// </summary>
    private Logger? Log() => log ?? GameEngine.Current?.Log;
}
