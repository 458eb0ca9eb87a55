using Swarmbreaker.Sdk.Analytics;
using Swarmbreaker.Sdk.Services;

namespace Swarmbreaker.Game.Mission;

/// <summary>
/// The mission's analytics through the SDK kernel's analytics service, looked up at every call; while the kernel
/// holds none the events are kept and logged by <see cref="Fallback"/> instead.
/// </summary>
public sealed class KernelAnalytics : IMissionAnalytics
{
    public LoggedAnalytics Fallback { get; } = new();

    public void LogEvent(string eventName)
    {
        if (Kernel.Resolve<FireBaseController>() is { } firebase) firebase.LogEvent(eventName);
        else Fallback.LogEvent(eventName);
    }

    public void LogEvent(string eventName, MissionEventParameter[] parameters)
    {
        if (Kernel.Resolve<FireBaseController>() is not { } firebase)
        {
            Fallback.LogEvent(eventName, parameters);
            return;
        }
        var converted = new LogParameter[parameters.Length];
        for (int i = 0; i < parameters.Length; i++)
        {
            var p = parameters[i];
            converted[i] = p.Integer is { } n ? new LogParameter(p.Name, n, 0)
                : p.Number is { } x ? new LogParameter(p.Name, x, 0)
                : new LogParameter(p.Name, p.Text, 0);
        }
        firebase.LogEvent(eventName, converted);
    }

    public void SetUserProperty(string property, string value)
    {
        if (Kernel.Resolve<FireBaseController>() is { } firebase) firebase.SetUserProperty(property, value);
        else Fallback.SetUserProperty(property, value);
    }
}
