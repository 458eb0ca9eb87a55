using System.Collections.Concurrent;
using System.Text.Json;
using System.Text.Json.Nodes;
using System.Text.Json.Serialization.Metadata;

namespace Swarmbreaker.Game.Foundation;

/// <summary>
/// Writes a record over the text it was read from, changing only what differs: members the text holds keep their
/// place and their spelling when their value is unchanged, members it leaves out stay out while they hold their
/// default, and members the game does not know are kept. A record that did not change gives back the text itself,
/// so saving without an edit leaves the file byte for byte as it was.
/// </summary>
public static class JsonEdit
{
    private static readonly ConcurrentDictionary<Type, JsonObject?> Defaults = new();

    /// <summary>The record's text; <paramref name="original"/> is the text it was read from, or null for a new file.</summary>
    public static string Write<T>(T value, string? original)
    {
        // A new file holds every member, as it always has.
        var fresh = original is null ? null : JsonSerializer.SerializeToNode(value, typeof(T), GameJson.Options);
        if (fresh is null) return GameJson.Write(value);
        JsonNode? old = null;
        if (original is not null)
        {
            try
            {
                old = JsonNode.Parse(original);
            }
            catch (JsonException)
            {
                old = null;
            }
        }
        var merged = Merge(old, fresh, typeof(T));
        if (original is not null && old is not null && JsonNode.DeepEquals(merged, old)) return original;
        return merged.ToJsonString(GameJson.Options);
    }

    private static JsonNode Merge(JsonNode? old, JsonNode fresh, Type type)
    {
        if (old is null) return Strip(fresh, type);
        var info = GameJson.Options.GetTypeInfo(type);
        if (old is JsonObject oldObject && fresh is JsonObject freshObject && info.Kind == JsonTypeInfoKind.Object)
        {
            var result = new JsonObject();
            var properties = Properties(info);
            foreach (var (name, oldValue) in oldObject)
            {
                if (properties.TryGetValue(name, out var memberType) && freshObject.TryGetPropertyValue(name, out var freshValue))
                {
                    result[name] = freshValue is null ? null : Merge(oldValue, freshValue, memberType);
                }
                else
                {
                    result[name] = oldValue?.DeepClone();
                }
            }
            var defaults = DefaultOf(type);
            foreach (var (name, freshValue) in freshObject)
            {
                if (oldObject.ContainsKey(name)) continue;
                if (IsDefault(defaults, name, freshValue)) continue;
                result[name] = freshValue is null ? null : Strip(freshValue, properties.GetValueOrDefault(name, typeof(object)));
            }
            return result;
        }
        if (old is JsonArray oldArray && fresh is JsonArray freshArray && info.ElementType is { } elementType)
        {
            var result = new JsonArray();
            for (int i = 0; i < freshArray.Count; i++)
            {
                var item = freshArray[i];
                result.Add(item is null ? null : i < oldArray.Count ? Merge(oldArray[i], item, elementType) : Strip(item, elementType));
            }
            return result;
        }
        if (old is JsonValue && fresh is JsonValue && SameValue(old, fresh, type)) return old.DeepClone();
        return Strip(fresh, type);
    }

    /// <summary>
    /// A new part of the text (a wave, a placement): members that hold null, 0 or false are left out, as the shipped
    /// files leave them out; empty lists and other values stay.
    /// </summary>
    private static JsonNode Strip(JsonNode node, Type type)
    {
        if (type == typeof(object)) return node.DeepClone();
        var info = GameJson.Options.GetTypeInfo(type);
        if (node is JsonObject obj && info.Kind == JsonTypeInfoKind.Object)
        {
            var properties = Properties(info);
            var result = new JsonObject();
            foreach (var (name, value) in obj)
            {
                if (IsZero(value)) continue;
                result[name] = value is null ? null : Strip(value, properties.GetValueOrDefault(name, typeof(object)));
            }
            return result;
        }
        if (node is JsonArray array && info.ElementType is { } elementType)
        {
            var result = new JsonArray();
            foreach (var item in array) result.Add(item is null ? null : Strip(item, elementType));
            return result;
        }
        return node.DeepClone();
    }

    private static bool IsZero(JsonNode? value) => value switch
    {
        null => true,
        JsonValue v when v.GetValueKind() == JsonValueKind.False => true,
        JsonValue v when v.GetValueKind() == JsonValueKind.Number => v.TryGetValue<double>(out var d) ? d == 0 : v.ToJsonString() is "0" or "0.0",
        _ => false,
    };

    private static bool IsDefault(JsonObject? defaults, string name, JsonNode? value) =>
        defaults is not null && defaults.TryGetPropertyValue(name, out var d) && JsonNode.DeepEquals(d, value);

    // 0.10 and 0.1, or 7 and 7.0, read as the same value: the text keeps its own spelling.
    private static bool SameValue(JsonNode old, JsonNode fresh, Type type)
    {
        if (JsonNode.DeepEquals(old, fresh)) return true;
        try
        {
            return Equals(old.Deserialize(type, GameJson.Options), fresh.Deserialize(type, GameJson.Options));
        }
        catch (Exception e) when (e is JsonException or NotSupportedException or InvalidOperationException)
        {
            return false;
        }
    }

    private static Dictionary<string, Type> Properties(JsonTypeInfo info)
    {
        var map = new Dictionary<string, Type>(StringComparer.Ordinal);
        foreach (var p in info.Properties) map[p.Name] = p.PropertyType;
        return map;
    }

    private static JsonObject? DefaultOf(Type type) => Defaults.GetOrAdd(type, static t =>
    {
        if (t.IsAbstract || (!t.IsValueType && t.GetConstructor(Type.EmptyTypes) is null)) return null;
        try
        {
            return JsonSerializer.SerializeToNode(Activator.CreateInstance(t), t, GameJson.Options) as JsonObject;
        }
        catch (Exception e) when (e is JsonException or NotSupportedException or InvalidOperationException or MissingMethodException)
        {
            return null;
        }
    });
}
