using System.Collections.Concurrent;
using System.Globalization;
using System.Reflection;

namespace Swarmbreaker.Sdk.Services;

/// <summary>An enumeration type found by its name, as display labels and values for an inspector pick-list.</summary>
public sealed class EnumList
{
    private static readonly ConcurrentDictionary<string, Type?> cache = new(StringComparer.Ordinal);

    public string typeName;
    public List<string> names = new();
    public int[] values = [];
    public bool found;

    public EnumList(string enumTypeName)
    {
        typeName = enumTypeName ?? "";
        if (Find(typeName) is { } type) Reload(type);
    }

    public EnumList(BuiltInEnumType type)
        : this(type.ToString())
    {
    }

    /// <summary>The label of the member with that value; "ErrNotFound" when none has it, "ErrNotFound_" and the type name when the type was not found.</summary>
    public string GetName(int value)
    {
        if (!found) return "ErrNotFound_" + typeName;
        int i = Array.IndexOf(values, value);
        return i >= 0 ? names[i] : "ErrNotFound";
    }

    public string GetRawName(int value) => GetName(value);

    /// <summary>Rebuilds the lists from a given enumeration type.</summary>
    public void Reload(Type type)
    {
        if (!type.IsEnum)
        {
            found = false;
            return;
        }
        found = true;
        names = new List<string>(Enum.GetNames(type));
        var raw = Enum.GetValuesAsUnderlyingType(type);
        values = new int[raw.Length];
        for (int i = 0; i < raw.Length; i++) values[i] = Convert.ToInt32(raw.GetValue(i), CultureInfo.InvariantCulture);
    }

    /// <summary>The label of a value of the named type, or "not found".</summary>
    public static string GetName(string enumTypeName, int value)
    {
        var list = new EnumList(enumTypeName);
        if (!list.found) return "not found";
        int i = Array.IndexOf(list.values, value);
        return i >= 0 ? list.names[i] : "not found";
    }

    /// <summary>An enumeration type by its short or full name among the loaded code.</summary>
    internal static Type? Find(string name)
    {
        if (name.Length == 0) return null;
        return cache.GetOrAdd(name, static n =>
        {
            foreach (var assembly in AppDomain.CurrentDomain.GetAssemblies())
            {
                Type[] types;
                try
                {
                    types = assembly.GetTypes();
                }
                catch (ReflectionTypeLoadException e)
                {
                    types = e.Types.Where(t => t is not null).ToArray()!;
                }
                foreach (var t in types)
                {
                    if (t.IsEnum && (t.Name == n || t.FullName == n)) return t;
                }
            }
            return null;
        });
    }

    /// <summary>One list per name; an empty name or "NONE" leaves a gap.</summary>
    internal static EnumList?[] Many(IEnumerable<string?> names) =>
        names.Select(n => string.IsNullOrEmpty(n) || n == nameof(BuiltInEnumType.NONE) ? null : new EnumList(n)).ToArray();
}
