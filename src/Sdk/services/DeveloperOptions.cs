using Swarmbreaker.Engine;

namespace Swarmbreaker.Sdk.Services;

/// <summary>
/// Whether the developer aids (test panels, cheat buttons, the frame-rate overlay) may exist: always in debug builds;
/// in a release build only once the developer option is stored on the device.
/// </summary>
public static class DeveloperOptions
{
    public const string Key = "developer_options";

    public static bool Enabled(GameEngine engine)
    {
#if DEBUG
        _ = engine;
        return true;
#else
        return engine.Preferences.GetInt(Key) == 1;
#endif
    }

    /// <summary>For a developer aid's creation: false, with a line, when it must not exist; the caller then removes itself.</summary>
    internal static bool Allow(Component aid)
    {
        if (Enabled(aid.Engine)) return true;
        SdkLog.Info(aid.Engine, $"{aid.GetType().Name} on '{aid.Object.Name}' is a developer aid and is removed: developer options are off.");
        aid.Destroy();
        return false;
    }
}
