using System.Collections.Concurrent;
using System.Reflection;
using System.Text.Json;

namespace Swarmbreaker.Game.Foundation;

/// <summary>
/// Walks a JSON text against the record type it is read into and lists what the reader would silently pass over:
/// members the record does not have, and enumeration numbers that name no member.
/// </summary>
public static class JsonShape
{
    private static readonly ConcurrentDictionary<Type, Dictionary<string, Type>> members = new();

    public static void Check(JsonElement element, Type type, string path, List<string> problems)
    {
        type = Nullable.GetUnderlyingType(type) ?? type;
        if (element.ValueKind == JsonValueKind.Null) return;
        if (type.IsEnum)
        {
            if (element.ValueKind == JsonValueKind.Number && element.TryGetInt64(out var n)
                && !Enum.IsDefined(type, Convert.ChangeType(n, Enum.GetUnderlyingType(type), System.Globalization.CultureInfo.InvariantCulture)))
            {
                problems.Add($"member '{path}': {n} is not a {type.Name}");
            }
            return;
        }
        var elementType = ElementType(type);
        if (elementType is not null)
        {
            if (element.ValueKind != JsonValueKind.Array) return;
            int i = 0;
            foreach (var item in element.EnumerateArray()) Check(item, elementType, $"{path}[{i++}]", problems);
            return;
        }
        if (type.IsPrimitive || type == typeof(string) || type == typeof(decimal)) return;
        if (element.ValueKind != JsonValueKind.Object) return;
        var map = members.GetOrAdd(type, Members);
        foreach (var property in element.EnumerateObject())
        {
            if (map.TryGetValue(property.Name, out var memberType)) Check(property.Value, memberType, $"{path}.{property.Name}", problems);
            else problems.Add($"unknown member '{path}.{property.Name}'");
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
