using System.Collections.Concurrent;
using System.Reflection;
using System.Text.Json;

namespace Swarmbreaker.Game.Foundation;

/// <summary>
/// Walks a JSON text against the record type it is read into and lists what the reader would silently pass over:
/// members the record does not have, and enumeration numbers that name no member. For range and presence checks,
/// every other number is handed to a callback with the record type and member it belongs to, and every object with
/// the record type it is read into.
/// </summary>
public static class JsonShape
{
    private static readonly ConcurrentDictionary<Type, Dictionary<string, Type>> members = new();

    /// <summary>A number met in the walk: the record type holding the member, the member, its path and value.</summary>
    public readonly record struct Number(Type Owner, string Member, string Path, double Value);

    /// <summary>An object met in the walk, with the record type it is read into and its path.</summary>
    public readonly record struct Record(Type Type, string Path, JsonElement Element);

    public static void Check(JsonElement element, Type type, string path, List<string> problems, Action<Number>? number = null, Action<Record>? record = null) =>
        new Walk(problems, number, record).Check(element, type, path, null, "");

    private sealed record Walk(List<string> Problems, Action<Number>? OnNumber, Action<Record>? OnRecord)
    {
        public void Check(JsonElement element, Type type, string path, Type? owner, string member)
        {
            type = Nullable.GetUnderlyingType(type) ?? type;
            if (element.ValueKind == JsonValueKind.Null) return;
            if (type.IsEnum)
            {
                if (element.ValueKind == JsonValueKind.Number && element.TryGetInt64(out var n)
                    && !Enum.IsDefined(type, Convert.ChangeType(n, Enum.GetUnderlyingType(type), System.Globalization.CultureInfo.InvariantCulture)))
                {
                    Problems.Add($"member '{path}': {n} is not a {type.Name}");
                }
                return;
            }
            var elementType = ElementType(type);
            if (elementType is not null)
            {
                if (element.ValueKind != JsonValueKind.Array) return;
                int i = 0;
                foreach (var item in element.EnumerateArray()) Check(item, elementType, $"{path}[{i++}]", owner, member);
                return;
            }
            if (type.IsPrimitive || type == typeof(decimal))
            {
                if (OnNumber is not null && owner is not null && type != typeof(bool) && element.ValueKind == JsonValueKind.Number && element.TryGetDouble(out var d))
                {
                    OnNumber(new Number(owner, member, path, d));
                }
                return;
            }
            if (type == typeof(string)) return;
            if (element.ValueKind != JsonValueKind.Object) return;
            OnRecord?.Invoke(new Record(type, path, element));
            var map = members.GetOrAdd(type, Members);
            foreach (var property in element.EnumerateObject())
            {
                if (map.TryGetValue(property.Name, out var memberType)) Check(property.Value, memberType, $"{path}.{property.Name}", type, property.Name);
                else Problems.Add($"unknown member '{path}.{property.Name}'");
            }
        }
    }

    private static Type? ElementType(Type type)
    {
        if (type.IsArray) return type.GetElementType();
        if (type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>)) return type.GetGenericArguments()[0];
        return null;
    }

    private static Dictionary<string, Type> Members(Type type)
    {
        var map = new Dictionary<string, Type>(StringComparer.Ordinal);
        foreach (var f in type.GetFields(BindingFlags.Public | BindingFlags.Instance))
        {
            if (f.GetCustomAttribute<System.Text.Json.Serialization.JsonIgnoreAttribute>() is null) map[f.Name] = f.FieldType;
        }
        foreach (var p in type.GetProperties(BindingFlags.Public | BindingFlags.Instance))
        {
            if (p.GetCustomAttribute<System.Text.Json.Serialization.JsonIgnoreAttribute>() is null && p.CanWrite && p.GetIndexParameters().Length == 0) map[p.Name] = p.PropertyType;
        }
        return map;
    }
}
