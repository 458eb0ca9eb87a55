namespace Swarmbreaker.Game.Mission;

/// <summary>The analytics calls of a mission: events with or without parameters and user properties.</summary>
public interface IMissionAnalytics
{
    void LogEvent(string eventName);

    void LogEvent(string eventName, MissionEventParameter[] parameters);

    void SetUserProperty(string property, string value);
}
