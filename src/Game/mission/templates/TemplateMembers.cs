/*
 * Wraps one JSON object and hands out its members as typed values. The readers go through TryGet,
 * which notes the name as known and treats an absent member and a null alike: the fallback is used
 * without a message. A value of the wrong kind or out of range is warned about under its path and
 * replaced by the fallback. WarnUnknown compares the object with the noted names, so it belongs
 * after the last read. Nested objects get instances of their own and need their own call.
 */
using System.Globalization;
using System.Numerics;
using System.Text.Json;
using Swarmbreaker.Engine;

namespace Swarmbreaker.Game.Mission;

/// <summary>
/// Reads the members of one JSON object of a template file with defaults, reporting a wrong type and an unknown
/// member by its path. Load-time only.
/// </summary>
internal sealed class TemplateMembers
{
    /// <summary>
    /// Must be a JSON object, since TryGetProperty throws on other kinds, and stays readable only
    /// while the JsonDocument behind it is not disposed.
    /// </summary>
    private readonly JsonElement element;
    /// <summary>
    /// Belongs to this instance: Renamed starts with an empty set, so read and call WarnUnknown on
    /// the same one. Peek adds nothing to it.
    /// </summary>
    private readonly HashSet<string> known = new(StringComparer.Ordinal);

    public TemplateMembers(JsonElement element, string path, TemplateReport report)
    {
        this.element = element;
        Path = path;
        Report = report;
    }

    public string Path { get; }

    public TemplateReport Report { get; }

    /// <summary>The same object under a more readable path ("template 'RedBug' > Flash").</summary>
    public TemplateMembers Renamed(string path) => new(element, path, Report);

    /// <summary>A text member read without marking it, to name the object before reading it.</summary>
    public string? Peek(string name) =>
        element.TryGetProperty(name, out var v) && v.ValueKind == JsonValueKind.String ? v.GetString() : null;

    public string Member(string name) => Path + "." + name;

    public bool TryGet(string name, out JsonElement value)
    {
        // Noted before the look-up, so a member of the wrong type is reported once as wrong and
        // not again as unknown.
        known.Add(name);
        if (element.TryGetProperty(name, out value) && value.ValueKind != JsonValueKind.Null) return true;
        value = default;
        return false;
    }

    public string? String(string name, string? fallback = null)
    {
        if (!TryGet(name, out var v)) return fallback;
        // An empty text is returned as it stands; it does not trigger the fallback.
        if (v.ValueKind == JsonValueKind.String) return v.GetString();
        Wrong(name, "a text", v);
        return fallback;
    }

    public bool Bool(string name, bool fallback)
    {
        if (!TryGet(name, out var v)) return fallback;
        if (v.ValueKind is JsonValueKind.True or JsonValueKind.False) return v.GetBoolean();
        Wrong(name, "true or false", v);
        return fallback;
    }

    public float Float(string name, float fallback, float min = float.MinValue, float max = float.MaxValue)
    {
        if (!TryGet(name, out var v)) return fallback;
        if (v.ValueKind == JsonValueKind.Number && v.TryGetDouble(out var d) && double.IsFinite(d))
        {
            // Both bounds are inclusive and nothing is clamped: with 0..1 and a fallback of 0.5, a
            // value of 1.5 gives 0.5. The default bounds also stop a number such as 1e39, which
            // would become infinity as a float.
            if (d >= min && d <= max) return (float)d;
            Report.Warn(Member(name), $"{Num(d)} is outside {Num(min)}..{Num(max)}; {Num(fallback)} is used");
            return fallback;
        }
        Wrong(name, "a number", v);
        return fallback;
    }

    public int Int(string name, int fallback, int min = int.MinValue, int max = int.MaxValue)
    {
        if (!TryGet(name, out var v)) return fallback;
        // 2.5 and 3000000000 both fail TryGetInt32 and are reported as not being a whole number,
        // not as out of range.
        if (v.ValueKind == JsonValueKind.Number && v.TryGetInt32(out var i))
        {
            if (i >= min && i <= max) return i;
            Report.Warn(Member(name), $"{Num(i)} is outside {Num(min)}..{Num(max)}; {Num(fallback)} is used");
            return fallback;
        }
        Wrong(name, "a whole number", v);
        return fallback;
    }

    /// <summary>[x, y], or one number for both when <paramref name="allowNumber"/>.</summary>
    public Vector2 Vector(string name, Vector2 fallback, bool allowNumber = false)
    {
        if (!TryGet(name, out var v)) return fallback;
        if (TryVector(v, allowNumber, out var result)) return result;
        Wrong(name, allowNumber ? "a number or [x, y]" : "[x, y]", v);
        return fallback;
    }

    /// <summary>A range [min, max], or one number for both.</summary>
    public (float Min, float Max) Range(string name, float fallback)
    {
        if (!TryGet(name, out var v)) return (fallback, fallback);
        // The two ends are put in order, so [5, 2] gives (2, 5), and a single 3 gives (3, 3).
        if (TryVector(v, allowNumber: true, out var r)) return (MathF.Min(r.X, r.Y), MathF.Max(r.X, r.Y));
        Wrong(name, "a number or [min, max]", v);
        return (fallback, fallback);
    }

    public Color Color(string name, Color fallback)
    {
        if (!TryGet(name, out var v)) return fallback;
        // The type needs its namespace here because this method is itself called Color and hides
        // it.
        if (v.ValueKind == JsonValueKind.String && Engine.Color.TryParseHex(v.GetString(), out var c)) return c;
        Wrong(name, "a colour \"#RRGGBB\" or \"#RRGGBBAA\"", v);
        return fallback;
    }

    public TemplateMembers? Object(string name)
    {
        if (!TryGet(name, out var v)) return null;
        if (v.ValueKind == JsonValueKind.Object) return new TemplateMembers(v, Member(name), Report);
        Wrong(name, "an object", v);
        return null;
    }

    /// <summary>
    /// Runs lazily: the name is noted as known, and warnings are given, only once the caller starts
    /// to enumerate. Calling WarnUnknown before that would report the list as unknown.
    /// </summary>
    public IEnumerable<TemplateMembers> Objects(string name)
    {
        if (!TryGet(name, out var v)) yield break;
        if (v.ValueKind != JsonValueKind.Array)
        {
            Wrong(name, "a list", v);
            yield break;
        }
        int i = 0;
        foreach (var item in v.EnumerateArray())
        {
            // The index counts skipped items too, so paths match positions in the file: in a list
            // of object, 5, object, the objects are [0] and [2] and the warning names [1].
            var path = $"{Member(name)}[{i++}]";
            if (item.ValueKind == JsonValueKind.Object) yield return new TemplateMembers(item, path, Report);
            else Report.Warn(path, $"expected an object, found {Describe(item)}; skipped");
        }
    }

    /// <summary>Every member of an object member, by name (for open-ended maps).</summary>
    public IEnumerable<(string Name, JsonElement Value)> Entries(string name)
    {
        // Lazy like Objects. The entries are neither checked nor noted, so judging their names and
        // values is up to the caller.
        if (!TryGet(name, out var v)) yield break;
        if (v.ValueKind != JsonValueKind.Object)
        {
            Wrong(name, "an object", v);
            yield break;
        }
        foreach (var p in v.EnumerateObject()) yield return (p.Name, p.Value);
    }

    /// <summary>Reports the members no reader asked for.</summary>
    public void WarnUnknown()
    {
        foreach (var p in element.EnumerateObject())
        {
            if (!known.Contains(p.Name)) Report.Warn(Member(p.Name), "unknown member; skipped");
        }
    }

    public static bool TryVector(JsonElement v, bool allowNumber, out Vector2 result)
    {
        result = default;
        if (allowNumber && v.ValueKind == JsonValueKind.Number && v.TryGetDouble(out var k) && double.IsFinite(k))
        {
            result = new Vector2((float)k);
            return true;
        }
        // The kind is tested first because GetArrayLength throws on anything but an array, and the
        // length before the two items are read.
        if (v.ValueKind != JsonValueKind.Array || v.GetArrayLength() != 2) return false;
        var x = v[0];
        var y = v[1];
        // GetDouble throws on an element that isn't a number, so the kinds are checked ahead of
        // it.
        if (x.ValueKind != JsonValueKind.Number || y.ValueKind != JsonValueKind.Number) return false;
        double a = x.GetDouble(), b = y.GetDouble();
        if (!double.IsFinite(a) || !double.IsFinite(b)) return false;
        result = new Vector2((float)a, (float)b);
        return true;
    }

    public static string Describe(JsonElement v) => v.ValueKind switch
    {
        JsonValueKind.String => $"the text \"{v.GetString()}\"",
        JsonValueKind.Number => $"the number {v.GetRawText()}",
        JsonValueKind.True or JsonValueKind.False => v.GetRawText(),
        JsonValueKind.Array => "a list",
        JsonValueKind.Object => "an object",
        _ => v.ValueKind.ToString().ToLowerInvariant(),
    };

    /// <summary>
    /// A text "fast" where a number belongs reads: expected a number, found the text "fast"; the
    /// default is used.
    /// </summary>
    private void Wrong(string name, string expected, JsonElement v) =>
        Report.Warn(Member(name), $"expected {expected}, found {Describe(v)}; the default is used");

    /// <summary>
    /// The invariant culture keeps the decimal point the same as in JSON, whatever the machine's
    /// language.
    /// </summary>
    private static string Num(double d) => d.ToString(CultureInfo.InvariantCulture);
}
