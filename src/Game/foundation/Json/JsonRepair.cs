using System.Collections.Concurrent;
using System.Globalization;
using System.Reflection;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Swarmbreaker.Game.Foundation;

/// <summary>
/// Walks a data file against the record type it is read into before the reader sees it, and takes out what the
/// reader would misread or choke on, so the record keeps its default there and the rest of the file still loads: a
/// null where the member cannot be null, a value of the wrong kind (a list for a record, text for a number), a
/// number outside its member's range, an enumeration number that names nothing, a text longer than any data needs.
/// A required member that is missing and a member the record does not have are reported too. Every finding is one
/// line naming the member's path.
/// </summary>
public static class JsonRepair
{
    /// <summary>No text of the data is near this long; a longer one is refused.</summary>
    public const int MaxTextLength = 16 * 1024;

    private static readonly ConcurrentDictionary<Type, Member[]> members = new();

    /// <summary>
    /// A member of a record: its name, type, whether null is allowed (in it, and in its elements when it is a list)
    /// and whether it must be present.
    /// </summary>
    public sealed record Member(string Name, Type Type, bool Nullable, bool ElementsNullable, bool Required);

    /// <summary>Repairs <paramref name="node"/> (read into <paramref name="type"/>) in place; null when the whole value must go.</summary>
    public static JsonNode? Repair(JsonNode? node, Type type, string path, Action<string> report)
    {
        var walk = new Walk(report);
        return walk.Value(node, type, path, null, "", nullable: false, elementsNullable: false) ? node : null;
    }

    /// <summary>The members the reader fills in a record type.</summary>
    public static IReadOnlyList<Member> MembersOf(Type type) => members.GetOrAdd(type, Describe);

    /// <summary>The type of a list's elements, or null when the type is no list.</summary>
    public static Type? ElementType(Type type)
    {
        if (type.IsArray) return type.GetElementType();
        if (type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>)) return type.GetGenericArguments()[0];
        return null;
    }

    /// <summary>Whether the reader reads the type as a number.</summary>
    public static bool IsNumber(Type type) =>
        type.IsPrimitive && type != typeof(bool) && type != typeof(char) || type == typeof(decimal);

    /// <summary>Whether the reader reads the type as a record of members.</summary>
    public static bool IsRecord(Type type) =>
        !type.IsEnum && !type.IsPrimitive && type != typeof(string) && type != typeof(decimal) && ElementType(type) is null;

    private sealed class Walk(Action<string> report)
    {
        // What becomes of a value taken out: a member keeps its default, a list's element is left out. Set just
        // before each value is walked.
        private string leaving = DefaultUsed;

        private const string DefaultUsed = "The default is used.";

        // True to keep the value; false when it was reported and must be taken out.
        public bool Value(JsonNode? node, Type type, string path, Type? owner, string member, bool nullable, bool elementsNullable)
        {
            var underlying = System.Nullable.GetUnderlyingType(type);
            if (underlying is not null) nullable = true;
            type = underlying ?? type;
            if (node is null)
            {
                if (nullable) return true;
                return Drop(path, "is null, which it may not be");
            }
            var kind = node.GetValueKind();
            if (type.IsEnum)
            {
                if (kind != JsonValueKind.Number) return Drop(path, $"is {Show(kind)}, not a {type.Name} number");
                if (!node.AsValue().TryGetValue<long>(out var n)
                    || !Enum.IsDefined(type, Convert.ChangeType(n, Enum.GetUnderlyingType(type), CultureInfo.InvariantCulture)))
                {
                    return Drop(path, $"{node.ToJsonString()} is not a {type.Name}");
                }
                return true;
            }
            if (ElementType(type) is { } elementType)
            {
                if (node is not JsonArray array) return Drop(path, $"is {Show(kind)}, not a list");
                // Paths name the elements by their place in the file, also after one before them is left out.
                for (int i = 0, inFile = 0; i < array.Count; i++, inFile++)
                {
                    var item = array[i];
                    var at = $"{path}[{inFile}]";
                    if (IsNumber(elementType) && item is JsonValue v && v.GetValueKind() == JsonValueKind.Number && Clamped(v, owner, member, at) is { } clamped)
                    {
                        array[i] = clamped;
                        continue;
                    }
                    leaving = "It is left out of the list.";
                    bool keep = Value(item, elementType, at, owner, member, elementsNullable, false);
                    if (!keep)
                    {
                        array.RemoveAt(i);
                        i--;
                    }
                }
                return true;
            }
            if (type == typeof(bool))
            {
                return kind is JsonValueKind.True or JsonValueKind.False || Drop(path, $"is {Show(kind)}, not true or false");
            }
            if (IsNumber(type))
            {
                if (kind != JsonValueKind.Number) return Drop(path, $"is {Show(kind)}, not a number");
                if (!node.AsValue().TryGetValue<double>(out var d)) return Drop(path, "is no number");
                if (IsWhole(type) && d != Math.Floor(d)) return Drop(path, $"{Show(d)} is not a whole number");
                if (owner is null) return true;
                var (min, max) = DataRules.RangeOf(owner, member);
                return d >= min && d <= max || Drop(path, $"{Show(d)} is outside {Show(min)} to {Show(max)}");
            }
            if (type == typeof(string))
            {
                if (kind != JsonValueKind.String) return Drop(path, $"is {Show(kind)}, not a text");
                var text = node.GetValue<string>();
                return text.Length <= MaxTextLength || Drop(path, $"is a text of {text.Length} characters, longer than the {MaxTextLength} a data text may have");
            }
            if (node is not JsonObject obj) return Drop(path, $"is {Show(kind)}, not a record");
            Record(obj, type, path);
            return true;
        }

        private void Record(JsonObject obj, Type type, string path)
        {
            var known = MembersOf(type);
            var present = new HashSet<string>(StringComparer.Ordinal);
            foreach (var property in obj.ToList())
            {
                present.Add(property.Key);
                var m = Find(known, property.Key);
                if (m is null)
                {
                    report($"unknown member '{path}.{property.Key}'.");
                    continue;
                }
                leaving = DefaultUsed;
                if (!Value(property.Value, m.Type, $"{path}.{property.Key}", type, m.Name, m.Nullable, m.ElementsNullable)) obj.Remove(property.Key);
            }
            foreach (var m in known)
            {
                if (m.Required && !present.Contains(m.Name)) report($"member '{path}.{m.Name}' is missing. The default is used.");
            }
        }

        private JsonValue? Clamped(JsonValue v, Type? owner, string member, string path)
        {
            if (owner is null || !v.TryGetValue<double>(out var d)) return null;
            var (min, max) = DataRules.RangeOf(owner, member);
            if (d >= min && d <= max) return null;
            var to = Math.Clamp(d, min, max);
            report($"member '{path}': {Show(d)} is outside {Show(min)} to {Show(max)}. {Show(to)} is used.");
            return JsonValue.Create(to);
        }

        private bool Drop(string path, string what)
        {
            report($"member '{path}': {what}. {leaving}");
            return false;
        }
    }

    private static Member? Find(IReadOnlyList<Member> known, string name)
    {
        foreach (var m in known)
        {
            if (string.Equals(m.Name, name, StringComparison.Ordinal)) return m;
        }
        return null;
    }

    private static Member[] Describe(Type type)
    {
        // The context caches what it reads and is not safe across threads: one per record type described.
        var nullability = new NullabilityInfoContext();
        var list = new List<Member>();
        foreach (var f in type.GetFields(BindingFlags.Public | BindingFlags.Instance))
        {
            if (f.GetCustomAttribute<System.Text.Json.Serialization.JsonIgnoreAttribute>() is null) list.Add(Of(f, f.FieldType, nullability.Create(f)));
        }
        foreach (var p in type.GetProperties(BindingFlags.Public | BindingFlags.Instance))
        {
            if (p.GetCustomAttribute<System.Text.Json.Serialization.JsonIgnoreAttribute>() is null && p.CanWrite && p.GetIndexParameters().Length == 0) list.Add(Of(p, p.PropertyType, nullability.Create(p)));
        }
        return list.ToArray();

        Member Of(MemberInfo m, Type memberType, NullabilityInfo info)
        {
            bool nullable = info.WriteState == NullabilityState.Nullable;
            var element = memberType.IsArray ? info.ElementType : info.GenericTypeArguments.FirstOrDefault();
            return new Member(m.Name, memberType, nullable, element?.ReadState == NullabilityState.Nullable, DataRules.IsRequired(type, m, nullable));
        }
    }

    private static bool IsWhole(Type type) =>
        type == typeof(int) || type == typeof(long) || type == typeof(short) || type == typeof(byte)
        || type == typeof(uint) || type == typeof(ulong) || type == typeof(ushort) || type == typeof(sbyte);

    private static string Show(JsonValueKind kind) => kind switch
    {
        JsonValueKind.Object => "a record",
        JsonValueKind.Array => "a list",
        JsonValueKind.String => "a text",
        JsonValueKind.Number => "a number",
        JsonValueKind.True or JsonValueKind.False => "true or false",
        _ => "null",
    };

    private static string Show(double v) => v.ToString("0.###", CultureInfo.InvariantCulture);
}
