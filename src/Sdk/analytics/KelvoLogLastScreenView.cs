/*
 * Rebuilds a screen view from the name and class that KelvoLogScreenView stored in the
 * preferences, and sets the last-screen user property again. It writes nothing to the preferences
 * itself.
 */
using Swarmbreaker.Engine;

namespace Swarmbreaker.Sdk.Analytics;

/// <summary>"screen_view" of the screen last remembered, re-posted when a full-screen ad closes.</summary>
public sealed class KelvoLogLastScreenView : BaseKelvoAnalyticLog
{
    public override string EventName => EventNameEnum.screen_view.ToString();

    public static string LastScreen => KelvoLogScreenView.LastScreen;

    public static string LastScreenClass => KelvoLogScreenView.LastScreenClass;

    /// <summary>
    /// Needs a current engine, although LastScreen alone would return an empty text without one.
    /// </summary>
    public override List<LogParameter> GetParameters()
    {
        var last = LastScreen;
        SdkStandIns.For(GameEngine.Current!).Analytics.SetUserProperty(UserPropertyName.last_screen.ToString(), last);
        var list = new List<LogParameter> { new(ParameterEnum.screen_name, last) };
        var lastClass = LastScreenClass;
        if (lastClass.Length > 0) list.Add(new LogParameter(ParameterEnum.screen_class, lastClass));
        return list;
    }
}
