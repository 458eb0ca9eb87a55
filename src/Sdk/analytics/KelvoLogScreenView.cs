/*
 * Reports the screen being shown and keeps its name and class in the preferences, where
 * KelvoLogLastScreenView reads them to repeat the view later. Building the parameters does the
 * storing.
 */
using Swarmbreaker.Engine;

namespace Swarmbreaker.Sdk.Analytics;

/// <summary>"screen_view"; remembers the screen as the last one unless told not to, and sets the user property "last_screen".</summary>
public sealed class KelvoLogScreenView : BaseKelvoAnalyticLog
{
    public const string LastScreenKey = "last_screen";
    public const string LastScreenClassKey = "last_screen_class";

    public string? screen_name;
    public string? screen_class;
    public bool saveLastScreen = true;

    public override string EventName => EventNameEnum.screen_view.ToString();

    public static string LastScreen => GameEngine.Current?.Preferences.GetString(LastScreenKey) ?? "";

    public static string LastScreenClass => GameEngine.Current?.Preferences.GetString(LastScreenClassKey) ?? "";

    public override List<LogParameter> GetParameters()
    {
        var engine = GameEngine.Current!;
        if (saveLastScreen)
        {
            // Both keys are written together, nulls as empty text, so a screen without a class
            // clears the class of the one before.
            engine.Preferences.SetString(LastScreenKey, screen_name ?? "");
            engine.Preferences.SetString(LastScreenClassKey, screen_class ?? "");
        }
        // Happens even when saveLastScreen is false; then the property and the stored screen can
        // differ.
        SdkStandIns.For(engine).Analytics.SetUserProperty(UserPropertyName.last_screen.ToString(), screen_name);
        var list = new List<LogParameter> { new(ParameterEnum.screen_name, screen_name) };
        if (!string.IsNullOrEmpty(screen_class)) list.Add(new LogParameter(ParameterEnum.screen_class, screen_class));
        return list;
    }
}
