/*
 * Wraps one JSON object for reading by member name, so that a faulty data file yields defaults and
 * log entries instead of exceptions. Parse makes the reader for the top object; Object, Entries
 * and Objects hand out readers for nested ones, with a longer path and the same report, whose
 * count therefore covers the whole file. The typed reads go through TryGet, which notes the name
 * as known before looking it up. WarnUnknown compares the file with those names, so it belongs
 * after the last read, on the same reader that did the reading.
 */
using System.Globalization;
using System.Text.Json;

namespace Swarmbreaker.Engine;

/// <summary>
/// Reads the members of one JSON object with defaults, reporting wrong types, out-of-range values and unknown
/// members by their path. Load-time only; nothing here runs per frame.
/// </summary>
internal sealed class JsonMembers
{
    private readonly JsonElement element;
    /// <summary>
    /// Names are case-sensitive here, as they are in TryGetProperty: after a read of "speed", a
    /// member "Speed" in the file still counts as unknown.
    /// </summary>
    private readonly HashSet<string> known = new(StringComparer.Ordinal);

    /// <summary>
    /// The element must be a JSON object, because TryGetProperty and EnumerateObject throw on other
    /// kinds; nothing is checked here, so the caller tests the kind first.
    /// </summary>
    public JsonMembers(JsonElement element, string path, DataFileReport report)
    {
        this.element = element;
        Path = path;
        Report = report;
    }

    public string Path { get; }

    public DataFileReport Report { get; }

    /// <summary>Reads a whole file as one object; null (and an error naming the file) when it is not valid JSON.</summary>
    public static JsonMembers? Parse(string text, DataFileReport report)
    {
        try
        {
            using var doc = JsonDocument.Parse(text, new JsonDocumentOptions { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true });
            if (doc.RootElement.ValueKind != JsonValueKind.Object)
            {
                report.Error("", $"expected a JSON object at the top, found {Describe(doc.RootElement.ValueKind)}");
                return null;
            }
            // The document is disposed on return, and its elements become unusable then. The clone
            // has its own memory, so this reader and the nested readers taken from it stay usable.
            return new JsonMembers(doc.RootElement.Clone(), "", report);
        }
        catch (JsonException e)
        {
            report.Error("", $"not valid JSON (line {(e.LineNumber ?? 0) + 1}, byte {(e.BytePositionInLine ?? 0) + 1}): {FirstLine(e.Message)}");
            return null;
        }
    }

    /// <summary>
    /// Builds the path shown in warnings: "hp" in the top object stays "hp", while under "waves[2]"
    /// it becomes "waves[2].hp".
    /// </summary>
    public string Member(string name) => Path.Length == 0 ? name : Path + "." + name;

    /// <summary>
    /// A member written as null counts as present here and gives no warning, unlike in the typed
    /// reads. Asking also marks the name as known.
    /// </summary>
    public bool Has(string name)
    {
        known.Add(name);
        return element.TryGetProperty(name, out _);
    }

    /// <summary>
    /// An absent member gives the fallback silently; a bad one gives it with a warning. The
    /// fallback itself is not held to the limits.
    /// </summary>
    public float Float(string name, float fallback, float min = float.MinValue, float max = float.MaxValue)
    {
        if (!TryGet(name, out var v)) return fallback;
        if (v.ValueKind != JsonValueKind.Number || !v.TryGetDouble(out var d) || !double.IsFinite(d))
        {
            Wrong(name, "a number", v, fallback.ToString(CultureInfo.InvariantCulture));
            return fallback;
        }
        // Checked on the double, before narrowing: with the default limits 1e39 is reported here,
        // where the cast would turn it into infinity.
        if (d < min || d > max)
        {
            Report.Warn(Member(name), $"{d.ToString(CultureInfo.InvariantCulture)} is outside {min.ToString(CultureInfo.InvariantCulture)}..{max.ToString(CultureInfo.InvariantCulture)}; using {fallback.ToString(CultureInfo.InvariantCulture)}");
            return fallback;
        }
        return (float)d;
    }

    public int Int(string name, int fallback, int min = int.MinValue, int max = int.MaxValue)
    {
        if (!TryGet(name, out var v)) return fallback;
        // TryGetInt32 also refuses fractions and numbers beyond 32 bits, so 2.5 and 3000000000
        // both end in the fallback.
        if (v.ValueKind != JsonValueKind.Number || !v.TryGetInt32(out var i))
        {
            Wrong(name, "a whole number", v, fallback.ToString(CultureInfo.InvariantCulture));
            return fallback;
        }
        if (i < min || i > max)
        {
            Report.Warn(Member(name), $"{i.ToString(CultureInfo.InvariantCulture)} is outside {min.ToString(CultureInfo.InvariantCulture)}..{max.ToString(CultureInfo.InvariantCulture)}; using {fallback.ToString(CultureInfo.InvariantCulture)}");
            return fallback;
        }
        return i;
    }

    public bool Bool(string name, bool fallback)
    {
        if (!TryGet(name, out var v)) return fallback;
        if (v.ValueKind is JsonValueKind.True or JsonValueKind.False) return v.GetBoolean();
        Wrong(name, "true or false", v, fallback ? "true" : "false");
        return fallback;
    }

    public string? String(string name, string? fallback)
    {
        if (!TryGet(name, out var v)) return fallback;
        if (v.ValueKind == JsonValueKind.String) return v.GetString();
        Wrong(name, "a string", v, fallback is null ? "none" : $"'{fallback}'");
        return fallback;
    }

    /// <summary>A string naming one of <paramref name="choices"/> (case-insensitive); its index, or the fallback index.</summary>
    public int Choice(string name, string[] choices, int fallback)
    {
        // The null fallback stands for absent, null or not a string; String has already reported
        // the latter two, so no second warning follows.
        var s = String(name, null);
        if (s is null) return fallback;
        for (int i = 0; i < choices.Length; i++)
        {
            if (string.Equals(choices[i], s, StringComparison.OrdinalIgnoreCase)) return i;
        }
        // The fallback must be a valid index into choices, since its name is looked up for the
        // message.
        Report.Warn(Member(name), $"unknown value '{s}' (expected one of {string.Join(", ", choices)}); using {choices[fallback]}");
        return fallback;
    }

    /// <summary>
    /// Two calls for the same name give two readers with separate sets of known names.
    /// </summary>
    public JsonMembers? Object(string name)
    {
        if (!TryGet(name, out var v)) return null;
        if (v.ValueKind == JsonValueKind.Object) return new JsonMembers(v, Member(name), Report);
        Wrong(name, "an object", v, "nothing");
        return null;
    }

    /// <summary>The members of an object member as (name, reader) pairs, in file order.</summary>
    public List<(string Name, JsonMembers Value)> Entries(string name)
    {
        var list = new List<(string, JsonMembers)>();
        var obj = Object(name);
        if (obj is null) return list;
        // Enumeration yields a repeated name each time it occurs, so the list can hold it twice,
        // whereas a lookup by name finds the last one.
        foreach (var p in obj.element.EnumerateObject())
        {
            obj.known.Add(p.Name);
            var path = obj.Member(p.Name);
            if (p.Value.ValueKind == JsonValueKind.Object) list.Add((p.Name, new JsonMembers(p.Value, path, Report)));
            else Report.Warn(path, $"expected an object, found {Describe(p.Value.ValueKind)}; skipped");
        }
        return list;
    }

    /// <summary>The objects of an array member, each with its indexed path.</summary>
    public List<JsonMembers> Objects(string name)
    {
        var list = new List<JsonMembers>();
        if (!TryArray(name, out var arr)) return list;
        int i = 0;
        foreach (var item in arr.EnumerateArray())
        {
            var path = $"{Member(name)}[{i.ToString(CultureInfo.InvariantCulture)}]";
            if (item.ValueKind == JsonValueKind.Object) list.Add(new JsonMembers(item, path, Report));
            else Report.Warn(path, $"expected an object, found {Describe(item.ValueKind)}; skipped");
            // Skipped items count too, so the path keeps the position in the file: in [{}, 5, {}]
            // the second reader returned is named [2].
            i++;
        }
        return list;
    }

    /// <summary>
    /// Bad items are dropped, not replaced: [1, "x", 3] gives 1 and 3 with a warning for [1], so
    /// list positions can differ from those in the file.
    /// </summary>
    public List<float> Floats(string name)
    {
        var list = new List<float>();
        if (!TryArray(name, out var arr)) return list;
        int i = 0;
        foreach (var item in arr.EnumerateArray())
        {
            if (item.ValueKind == JsonValueKind.Number && item.TryGetDouble(out var d) && double.IsFinite(d)) list.Add((float)d);
            else Report.Warn($"{Member(name)}[{i.ToString(CultureInfo.InvariantCulture)}]", $"expected a number, found {Describe(item.ValueKind)}; skipped");
            i++;
        }
        return list;
    }

    public List<string> Strings(string name)
    {
        var list = new List<string>();
        if (!TryArray(name, out var arr)) return list;
        int i = 0;
        foreach (var item in arr.EnumerateArray())
        {
            if (item.ValueKind == JsonValueKind.String) list.Add(item.GetString()!);
            else Report.Warn($"{Member(name)}[{i.ToString(CultureInfo.InvariantCulture)}]", $"expected a string, found {Describe(item.ValueKind)}; skipped");
            i++;
        }
        return list;
    }

    /// <summary>The raw value of a member (for members whose type depends on another one); false when absent or null.</summary>
    public bool TryRaw(string name, out JsonElement value) => TryGet(name, out value);

    /// <summary>Reports every member that no read asked for (a typo in a name would otherwise pass unseen).</summary>
    public void WarnUnknown()
    {
        // Looks at this object's own members only; a nested reader needs its own call.
        foreach (var p in element.EnumerateObject())
        {
            if (!known.Contains(p.Name)) Report.Warn(Member(p.Name), "unknown member; ignored");
        }
    }

    private bool TryArray(string name, out JsonElement arr)
    {
        if (!TryGet(name, out arr)) return false;
        if (arr.ValueKind == JsonValueKind.Array) return true;
        Wrong(name, "an array", arr, "none");
        return false;
    }

    private bool TryGet(string name, out JsonElement value)
    {
        // Noted before the null test, so a null member gets one warning here and not another as
        // unknown.
        known.Add(name);
        if (!element.TryGetProperty(name, out value)) return false;
        if (value.ValueKind != JsonValueKind.Null) return true;
        // Written out, a null is a slip (leaving the member out is how a file asks for the default): it is named.
        Report.Warn(Member(name), "is null; the default is used");
        return false;
    }

    /// <summary>
    /// The fallback is only text for the message; the caller returns the real value.
    /// </summary>
    private void Wrong(string name, string expected, JsonElement found, string fallback) =>
        Report.Warn(Member(name), $"expected {expected}, found {Describe(found.ValueKind)}; using {fallback}");

    internal static string Describe(JsonValueKind kind) => kind switch
    {
        JsonValueKind.Object => "an object",
        JsonValueKind.Array => "an array",
        JsonValueKind.String => "a string",
        JsonValueKind.Number => "a number",
        JsonValueKind.True or JsonValueKind.False => "a boolean",
        JsonValueKind.Null => "null",
        _ => "nothing",
    };

    private static string FirstLine(string s)
    {
        int nl = s.IndexOf('\n');
        return nl < 0 ? s : s[..nl];
    }
}
