using Swarmbreaker.Engine;

namespace Swarmbreaker.Sdk.Services;

/// <summary>Wiping what the game keeps on this device.</summary>
public static class KelvoHelper
{
    /// <summary>The player record's file and the copies its writer keeps beside it, the record itself last.</summary>
    public static readonly string[] PlayerRecordFiles = ["Data.json.tmp", "Data.json.bak", "Data.json"];

    /// <summary>Raised after a wipe, so owners of data held in memory (the player record) start afresh instead of writing it back.</summary>
    public static event Action<GameEngine>? DataDeleted;

    /// <summary>
    /// Deletes the player record and every stored setting, in that order: when the record cannot be removed nothing
    /// else is wiped and false is returned, so the game never keeps half of its data.
    /// </summary>
    public static bool DeleteAllData() => DeleteAllData(GameEngine.Current ?? throw new InvalidOperationException("No game engine is running on this thread."));

    public static bool DeleteAllData(GameEngine engine)
    {
        if (engine.Options.DataDirectory is { } dir)
        {
            foreach (var name in PlayerRecordFiles)
            {
                var path = Path.Combine(dir, name);
                try
                {
                    if (File.Exists(path)) File.Delete(path);
                }
                catch (Exception e) when (e is IOException or UnauthorizedAccessException)
                {
                    engine.Log.Error($"{path}: the player record cannot be deleted ({e.Message}); no data was deleted.");
                    return false;
                }
            }
        }
        engine.Preferences.DeleteAll();
        engine.Preferences.Save();
        SdkLog.Info(engine, "DeleteAllData: the player record and every stored setting are deleted.");
        DataDeleted?.Invoke(engine);
        return true;
    }
}
