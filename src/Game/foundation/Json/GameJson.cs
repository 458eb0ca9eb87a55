using System.Text.Json;

namespace Swarmbreaker.Game.Foundation;

/// <summary>
/// How the game's data records are read and written: public fields under their exact names, enumerations as
/// numbers, missing members keep their defaults, unknown members are skipped, numbers are culture-free.
/// </summary>
public static class GameJson
{
    public static readonly JsonSerializerOptions Options = new()
    {
        IncludeFields = true,
        WriteIndented = true,
        Converters = { new LenientInt32Converter() },
    };

    public static string Write<T>(T value) => JsonSerializer.Serialize(value, Options);

    /// <summary>Reads one record; throws <see cref="JsonException"/> naming the member when the text is not one.</summary>
    public static T Read<T>(string text) where T : class =>
        JsonSerializer.Deserialize<T>(text, Options) ?? throw new JsonException("The text holds null, not a record.");

    /// <summary>Reads one record, logging the asset and the member when it cannot.</summary>
    public static T? TryRead<T>(string text, string asset, Swarmbreaker.Engine.Logger log) where T : class
    {
        try
        {
            return Read<T>(text);
        }
        catch (JsonException e)
        {
            log.Error($"{asset}: {Describe(e)}");
            return null;
        }
        catch (Exception e) when (e is NotSupportedException or InvalidOperationException or ArgumentException)
        {
            log.Error($"{asset}: {e.Message}");
            return null;
        }
    }

    /// <summary>
    /// Reads a JSON array element by element; an element that cannot be read is logged with its index and member
    /// and left out, so the rest still loads. Null when the text is not a JSON array at all.
    /// </summary>
    public static List<T>? TryReadArray<T>(string text, string asset, Swarmbreaker.Engine.Logger log) where T : class
    {
        JsonDocument doc;
        try
        {
            doc = JsonDocument.Parse(text);
        }
        catch (JsonException e)
        {
            log.Error($"{asset}: {Describe(e)}");
            return null;
        }
        using (doc)
        {
            if (doc.RootElement.ValueKind != JsonValueKind.Array)
            {
                log.Error($"{asset}: expected a JSON array, found {doc.RootElement.ValueKind}.");
                return null;
            }
            var list = new List<T>(doc.RootElement.GetArrayLength());
            int index = 0;
            foreach (var element in doc.RootElement.EnumerateArray())
            {
                try
                {
                    var item = element.Deserialize<T>(Options);
                    if (item is null) log.Error($"{asset}: element [{index}] is null; skipped.");
                    else list.Add(item);
                }
                catch (JsonException e)
                {
                    log.Error($"{asset}: element [{index}]: {Describe(e)}; skipped.");
                }
                index++;
            }
            return list;
        }
    }

    /// <summary>"member '$.a.b': what was wrong", from a reader error.</summary>
    public static string Describe(JsonException e)
    {
        var message = e.Message;
        int cut = message.IndexOf(" Path:", StringComparison.Ordinal);
        if (cut > 0) message = message[..cut];
        return string.IsNullOrEmpty(e.Path) ? message : $"member '{e.Path}': {message}";
    }
}
