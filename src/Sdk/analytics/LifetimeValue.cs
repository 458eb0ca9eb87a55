using System.Globalization;
using Swarmbreaker.Engine;
using Swarmbreaker.Sdk.Services;

namespace Swarmbreaker.Sdk.Analytics;

/// <summary>A stored lifetime value (ads or purchases) mirrored as the analytics user property of the same name.</summary>
internal static class LifetimeValue
{
    public static float Get(string key) => GameEngine.Current?.Preferences.GetFloat(key) ?? 0f;

    public static void Set(string key, float value)
    {
        var prefs = GameEngine.Current?.Preferences;
        if (prefs is null || !float.IsFinite(value) || prefs.GetFloat(key) == value) return;
        prefs.SetFloat(key, value);
        Kernel.ResolveQuiet<FireBaseController>()?.SetUserProperty(key, value.ToString(CultureInfo.InvariantCulture));
    }
}
