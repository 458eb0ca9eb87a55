/*
 * Writes template values into components by reflection, without state of its own. Find turns a
 * member name into a settable field or property, and IsReference tells the caller which way to go
 * on: SetValue converts the JSON at once, while SetReference looks up a path and so needs the
 * finished object tree. A value that doesn't fit is warned about and the member is left as it was,
 * so one bad entry doesn't stop the build.
 */
using System.Globalization;
using System.Numerics;
using System.Reflection;
using System.Text.Json;
using Swarmbreaker.Engine;

namespace Swarmbreaker.Game.Mission;

/// <summary>
/// Sets the public fields and properties a template gives a component: numbers, switches, texts, enumerations (by
/// number or member name), [x, y] points and colours; references to objects, transforms and components are paths
/// from the template's root ("" the root itself, "Armor", "Guns/Left").
/// </summary>
internal static class TemplateFields
{
    /// <summary>
    /// Arrays and lists of components don't count as references; they go to SetValue, where
    /// TryConvert refuses them.
    /// </summary>
    public static bool IsReference(Type type) =>
        type == typeof(SceneObject) || typeof(Component).IsAssignableFrom(type);

    /// <summary>The settable member, or null with a report naming it.</summary>
    public static (MemberInfo Member, Type Type)? Find(Component c, string name, string where, TemplateReport report)
    {
        var type = c.GetType();
        // Fields are tried before properties, by exact, case-sensitive name; readonly fields are
        // passed over.
        if (type.GetField(name, BindingFlags.Public | BindingFlags.Instance) is { IsInitOnly: false, IsLiteral: false } f) return (f, f.FieldType);
        // CanWrite is also true for a private setter, hence the extra test for a public one.
        if (type.GetProperty(name, BindingFlags.Public | BindingFlags.Instance) is { CanWrite: true } p && p.SetMethod!.IsPublic) return (p, p.PropertyType);
        report.Warn(where, $"{type.Name} has no settable member '{name}'; skipped");
        return null;
    }

    public static void SetValue(Component c, MemberInfo member, Type type, JsonElement value, string where, TemplateReport report)
    {
        if (!TryConvert(type, value, out var converted))
        {
            report.Warn(where, $"{TemplateMembers.Describe(value)} is not a {Describe(type)}; the member keeps its default");
            return;
        }
        Assign(c, member, converted);
    }

    public static void SetReference(Component c, MemberInfo member, Type type, JsonElement value, SceneObject root, string where, TemplateReport report)
    {
        // A JSON null ends here too, with a warning; the way to name the root is the empty text.
        if (value.ValueKind != JsonValueKind.String)
        {
            report.Warn(where, $"expected a path from the template's root, found {TemplateMembers.Describe(value)}; the member stays empty");
            return;
        }
        var path = value.GetString() ?? "";
        var target = path.Length == 0 ? root : root.FindChild(path);
        if (target is null)
        {
            report.Warn(where, $"the template has no object '{path}'; the member stays empty");
            return;
        }
        // Objects and transforms are taken straight from the target; other component types have to
        // be searched for.
        object? resolved = type == typeof(SceneObject) ? target : type == typeof(Transform) ? target.Transform : FindComponent(target, type);
        if (resolved is null)
        {
            report.Warn(where, $"'{(path.Length == 0 ? root.Name : path)}' has no {type.Name}; the member stays empty");
            return;
        }
        Assign(c, member, resolved);
    }

    /// <summary>
    /// Matches derived types as well, so a member typed as a base class gets the first component in
    /// the list that fits, even if others follow.
    /// </summary>
    private static Component? FindComponent(SceneObject o, Type type)
    {
        foreach (var comp in o.Components)
        {
            if (type.IsInstanceOfType(comp)) return comp;
        }
        return null;
    }

    private static void Assign(Component c, MemberInfo member, object? value)
    {
        // The member comes from Find, which returns only fields and properties, so the cast holds.
        if (member is FieldInfo f) f.SetValue(c, value);
        else ((PropertyInfo)member).SetValue(c, value);
    }

    private static bool TryConvert(Type type, JsonElement v, out object? result)
    {
        result = null;
        // A nullable member is converted as its underlying type: an int? takes 5 like an int. JSON
        // null is still refused by the default case.
        var t = Nullable.GetUnderlyingType(type) ?? type;
        switch (v.ValueKind)
        {
            case JsonValueKind.True or JsonValueKind.False when t == typeof(bool):
                result = v.GetBoolean();
                return true;
            case JsonValueKind.String when t == typeof(string):
                result = v.GetString();
                return true;
            case JsonValueKind.String when t == typeof(Color):
                if (!Color.TryParseHex(v.GetString(), out var color)) return false;
                result = color;
                return true;
            case JsonValueKind.String when t.IsEnum:
                // TryParse also accepts digits in a text, such as "7", even when no member has
                // that value; IsDefined turns those away.
                if (!Enum.TryParse(t, v.GetString(), ignoreCase: false, out var named) || !Enum.IsDefined(t, named!)) return false;
                result = named;
                return true;
            case JsonValueKind.Number when t.IsEnum:
                if (!v.TryGetInt32(out var n)) return false;
                var value = Enum.ToObject(t, n);
                // A number without a declared member is refused, so flags 1 and 2 can't be given
                // as 3 unless 3 is declared itself.
                if (!Enum.IsDefined(t, value)) return false;
                result = value;
                return true;
            case JsonValueKind.Number when t == typeof(int):
                // Fails for a fraction such as 2.5 and for a number beyond the int range, rather
                // than rounding or wrapping.
                if (!v.TryGetInt32(out var i)) return false;
                result = i;
                return true;
            case JsonValueKind.Number when t == typeof(float) || t == typeof(double):
                if (!v.TryGetDouble(out var d) || !double.IsFinite(d)) return false;
                // The cast to object keeps the float boxed as a float; without it both branches
                // would become double, which reflection won't store in a float member.
                result = t == typeof(float) ? (object)(float)d : d;
                return true;
            case JsonValueKind.Array when t == typeof(Vector2):
                // A single number is not spread over both axes here: 3 is refused, [3, 3] is
                // taken.
                if (!TemplateMembers.TryVector(v, false, out var p)) return false;
                result = p;
                return true;
            default:
                return false;
        }
    }

    private static string Describe(Type type) => type == typeof(Vector2) ? "[x, y] point" : type.Name;
}
