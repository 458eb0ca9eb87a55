/*
 * Turns remote JSON text into collection objects and picks the entry that applies to a level.
 * TryParse reports bad text through its result and error instead of throwing, which lets
 * IntByLevelCollectionRemote keep its old data.
 */
using System.Text.Json;

namespace Swarmbreaker.Sdk.Services;

/// <summary>Reads the by-level collections from their remote JSON text.</summary>
internal static class ByLevelJson
{
    /// <summary>
    /// The collections expose public fields such as data and value, which the serializer would skip
    /// without IncludeFields.
    /// </summary>
    public static readonly JsonSerializerOptions Options = new()
    {
        IncludeFields = true,
        AllowTrailingCommas = true,
        ReadCommentHandling = JsonCommentHandling.Skip,
        NumberHandling = System.Text.Json.Serialization.JsonNumberHandling.AllowReadingFromString,
    };

    public static bool TryParse<T>(string json, out T? result, out string error) where T : class
    {
        try
        {
            result = JsonSerializer.Deserialize<T>(json, Options);
            error = result is null ? "the text is JSON null" : "";
            return result is not null;
        }
        catch (Exception e) when (e is JsonException or NotSupportedException or ArgumentException or InvalidOperationException)
        {
            result = null;
            error = e.Message;
            return false;
        }
    }

    /// <summary>The value of the last entry whose threshold is at most <paramref name="level"/>; entries are ascending.</summary>
    public static T ByLevel<T, TEntry>(TEntry[]? data, int level, T defaultValue, Func<TEntry, T> value) where TEntry : KeyConditionBase
    {
        if (data is null) return defaultValue;
        var result = defaultValue;
        foreach (var entry in data)
        {
            if (entry is null) continue;
            // Ascending order makes stopping here correct: with keys 0 and 10 holding 30 and 20,
            // level 5 gives 30 and level 10 gives 20.
            if (level < entry.key) break;
            result = value(entry);
        }
        return result;
    }
}
