using System.Text.Json;
using System.Text.Json.Nodes;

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

    /// <summary>
    /// Reads one record, logging the asset and the member when it cannot. What the record cannot hold (see
    /// <see cref="JsonRepair"/>) is logged one line per member and left at its default; the rest still loads.
    /// </summary>
    public static T? TryRead<T>(string text, string asset, Swarmbreaker.Engine.Logger log) where T : class
    {
        try
        {
            var node = Parse<T>(text);
            if (node is null) throw new JsonException("The text holds null, not a record.");
            node = JsonRepair.Repair(node, typeof(T), "$", m => log.Warning($"{asset}: {m}"));
            if (node is null) return null;
            return node.Deserialize<T>(Options) ?? throw new JsonException("The text holds null, not a record.");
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
    /// and left out, so the rest still loads. What an element cannot hold is logged and left at its default, as in
    /// <see cref="TryRead{T}"/>. Null when the text is not a JSON array at all.
    /// </summary>
    public static List<T>? TryReadArray<T>(string text, string asset, Swarmbreaker.Engine.Logger log) where T : class
    {
        JsonNode? root;
        try
        {
            root = Parse<List<T>>(text);
        }
        catch (JsonException e)
        {
            log.Error($"{asset}: {Describe(e)}");
            return null;
        }
        if (root is not JsonArray array)
        {
            log.Error($"{asset}: expected a JSON array, found {(root is null ? "null" : root.GetValueKind().ToString())}.");
            return null;
        }
        var list = new List<T>(array.Count);
        for (int index = 0; index < array.Count; index++)
        {
            var element = array[index];
            try
            {
                if (element is null)
                {
                    log.Error($"{asset}: element [{index}] is null; skipped.");
                    continue;
                }
                var repaired = JsonRepair.Repair(element, typeof(T), $"$[{index}]", m => log.Warning($"{asset}: {m}"));
                var item = repaired?.Deserialize<T>(Options);
                if (item is null) log.Error($"{asset}: element [{index}] cannot be read; skipped.");
                else list.Add(item);
            }
            catch (JsonException e)
            {
                log.Error($"{asset}: element [{index}]: {Describe(e)}; skipped.");
            }
        }
        return list;
    }

    // A syntax error is described by the record reader, which names the member it broke in.
    private static JsonNode? Parse<T>(string text)
    {
        try
        {
            return JsonNode.Parse(text);
        }
        catch (JsonException)
        {
            JsonSerializer.Deserialize<T>(text, Options);
            throw;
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
