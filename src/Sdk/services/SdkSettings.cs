using System.Text.Json;
using Swarmbreaker.Engine;

namespace Swarmbreaker.Sdk.Services;

/// <summary>
/// Account settings of the SDK's outside services (keys and app ids), read from <c>Resources/SdkSettings.json</c>
/// when it exists. They are configuration, never code, and never written to a log.
/// </summary>
public sealed class SdkSettings
{
    public const string ResourcePath = "SdkSettings";

    public string attributionDevKey = "";
    public string attributionAppIdAndroid = "";
    public string attributionAppIdIos = "";
    public string attributionAppIdOther = "";
    public string socialAppId = "";

    private static readonly JsonSerializerOptions options = new()
    {
        IncludeFields = true,
        ReadCommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
    };

    /// <summary>The settings of the game's resources; empty ones (logged) when the file is missing or does not parse.</summary>
    public static SdkSettings Load(GameEngine engine)
    {
        var path = engine.Resources.ResolvePath(Resources.ResourcesFolderName + "/" + ResourcePath + ".json");
        if (path is null || !File.Exists(path)) return new SdkSettings();
        try
        {
            return JsonSerializer.Deserialize<SdkSettings>(File.ReadAllText(path), options) ?? new SdkSettings();
        }
        catch (Exception e) when (e is JsonException or IOException or UnauthorizedAccessException)
        {
            // The message names the position, not the values.
            engine.Log.Error($"{path}: the SDK settings do not parse ({e.Message}); the services start without keys.");
            return new SdkSettings();
        }
    }
}
