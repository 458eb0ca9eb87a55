using System.Globalization;
using System.Text;
using System.Text.Encodings.Web;
using System.Text.Json;

namespace Swarmbreaker.Engine;

/// <summary>
/// The preference file: one JSON object per type, so a value keeps its type across runs and a hand edit stays
/// readable. <c>{ "ints": { "Music": 0 }, "floats": { "Volume": 0.5 }, "strings": { "Day": "2026-01-01" } }</c>.
/// </summary>
internal static class PreferenceFormat
{
    private const string Ints = "ints";
    private const string Floats = "floats";
    private const string Strings = "strings";

    private static readonly JsonDocumentOptions ReadOptions = new()
    {
        AllowTrailingCommas = true,
        CommentHandling = JsonCommentHandling.Skip,
    };

    // The file is never embedded in a page: keep accented and other non-ASCII text readable for a hand edit.
    private static readonly JavaScriptEncoder TextEncoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping;

    public static string Write(Dictionary<string, PreferenceValue> values)
    {
        var keys = new List<string>(values.Keys);
        keys.Sort(StringComparer.Ordinal);

        // Sized for a typical entry, so the buffer seldom grows on the way.
        var buffer = new MemoryStream(64 + values.Count * 48);
        using (var writer = new Utf8JsonWriter(buffer, new JsonWriterOptions { Indented = true, Encoder = TextEncoder }))
        {
            writer.WriteStartObject();
            WriteSection(writer, Ints, PreferenceKind.Int, keys, values);
            WriteSection(writer, Floats, PreferenceKind.Float, keys, values);
            WriteSection(writer, Strings, PreferenceKind.String, keys, values);
            writer.WriteEndObject();
        }
        buffer.WriteByte((byte)'\n');
        return Encoding.UTF8.GetString(buffer.GetBuffer(), 0, (int)buffer.Length);
    }

    /// <summary>
    /// False when the text is not a JSON object (the file is corrupt). Entries of the wrong shape are skipped and
    /// described in <paramref name="problems"/>, so one bad hand edit does not cost the other settings.
    /// </summary>
    public static bool TryRead(string text, out Dictionary<string, PreferenceValue>? values, out List<string>? problems)
    {
        values = null;
        problems = null;
        JsonDocument document;
        try
        {
            document = JsonDocument.Parse(text, ReadOptions);
        }
        catch (JsonException)
        {
            return false;
        }

        using (document)
        {
            if (document.RootElement.ValueKind != JsonValueKind.Object) return false;
            var result = new Dictionary<string, PreferenceValue>(StringComparer.Ordinal);
            foreach (var section in document.RootElement.EnumerateObject())
            {
                PreferenceKind kind;
                switch (section.Name)
                {
                    case Ints: kind = PreferenceKind.Int; break;
                    case Floats: kind = PreferenceKind.Float; break;
                    case Strings: kind = PreferenceKind.String; break;
                    default:
                        (problems ??= new()).Add($"unknown member '{section.Name}' skipped");
                        continue;
                }
                if (section.Value.ValueKind != JsonValueKind.Object)
                {
                    (problems ??= new()).Add($"'{section.Name}' is not an object; skipped");
                    continue;
                }
                foreach (var entry in section.Value.EnumerateObject())
                {
                    if (!TryValue(kind, entry.Value, out var value))
                    {
                        (problems ??= new()).Add($"'{section.Name}.{entry.Name}' is not {Describe(kind)}; skipped");
                        continue;
                    }
                    if (result.ContainsKey(entry.Name))
                    {
                        (problems ??= new()).Add($"'{entry.Name}' is stored more than once; '{section.Name}.{entry.Name}' is kept");
                    }
                    result[entry.Name] = value;
                }
            }
            values = result;
            return true;
        }
    }

    private static void WriteSection(
        Utf8JsonWriter writer, string name, PreferenceKind kind, List<string> keys, Dictionary<string, PreferenceValue> values)
    {
        writer.WriteStartObject(name);
        foreach (var key in keys)
        {
            var v = values[key];
            if (v.Kind != kind) continue;
            switch (kind)
            {
                case PreferenceKind.Int:
                    writer.WriteNumber(key, v.Int);
                    break;
                case PreferenceKind.Float when float.IsFinite(v.Float):
                    // "R" is the shortest text that parses back to the same bits.
                    writer.WritePropertyName(key);
                    writer.WriteRawValue(v.Float.ToString("R", CultureInfo.InvariantCulture));
                    break;
                case PreferenceKind.Float:
                    // JSON has no NaN or infinity; the named literals keep them.
                    writer.WriteString(key, float.IsNaN(v.Float) ? "NaN" : v.Float > 0 ? "Infinity" : "-Infinity");
                    break;
                default:
                    writer.WriteString(key, v.String);
                    break;
            }
        }
        writer.WriteEndObject();
    }

    private static bool TryValue(PreferenceKind kind, JsonElement element, out PreferenceValue value)
    {
        value = default;
        switch (kind)
        {
            case PreferenceKind.Int when element.ValueKind == JsonValueKind.Number && element.TryGetInt32(out var i):
                value = PreferenceValue.Of(i);
                return true;
            case PreferenceKind.Float when element.ValueKind == JsonValueKind.Number:
                // A number beyond the float range would silently become infinity.
                if (!float.TryParse(element.GetRawText(), NumberStyles.Float, CultureInfo.InvariantCulture, out var f)
                    || !float.IsFinite(f)) return false;
                value = PreferenceValue.Of(f);
                return true;
            case PreferenceKind.Float when element.ValueKind == JsonValueKind.String:
                switch (element.GetString())
                {
                    case "NaN": value = PreferenceValue.Of(float.NaN); return true;
                    case "Infinity": value = PreferenceValue.Of(float.PositiveInfinity); return true;
                    case "-Infinity": value = PreferenceValue.Of(float.NegativeInfinity); return true;
                    default: return false;
                }
            case PreferenceKind.String when element.ValueKind == JsonValueKind.String:
                value = PreferenceValue.Of(element.GetString()!);
                return true;
            default:
                return false;
        }
    }

    private static string Describe(PreferenceKind kind) => kind switch
    {
        PreferenceKind.Int => "a 32-bit whole number",
        PreferenceKind.Float => "a number",
        _ => "a text",
    };
}
