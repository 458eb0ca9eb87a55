/*
 * Turns number sequences into comma text and back, in the invariant culture throughout. The list
 * parsers have Try forms that report the first bad piece, and throwing forms that wrap them. Both
 * dictionary parsers hand their value parser to DictFromString, which throws on bad input.
 * PlayerPrefArrayInt uses the int list methods to write its default and to check stored and remote
 * text.
 */
using System.Globalization;
using System.Text;

namespace Swarmbreaker.Sdk.Services;

/// <summary>The comma-list text form of the array settings ("3,10,25"), and small text helpers.</summary>
public static class PraskSerializationExtensions
{
    public static string ToString(IEnumerable<int> values) =>
        string.Join(",", values.Select(v => v.ToString(CultureInfo.InvariantCulture)));

    /// <summary>
    /// "R" gives text that parses back to the same float. The invariant culture matters here, since
    /// a decimal comma would split one number into two pieces.
    /// </summary>
    public static string ToString(IEnumerable<float> values) =>
        string.Join(",", values.Select(v => v.ToString("R", CultureInfo.InvariantCulture)));

    /// <summary>The integers of a comma list (blanks around a piece allowed; the empty text is the empty list). Throws <see cref="FormatException"/> naming a bad piece.</summary>
    public static List<int> ListIntFromString(string text) =>
        TryListIntFromString(text, out var list, out var bad) ? list : throw new FormatException($"'{bad}' in the list '{text}' is not a whole number.");

    public static List<float> ListFloatFromString(string text) =>
        TryListFloatFromString(text, out var list, out var bad) ? list : throw new FormatException($"'{bad}' in the list '{text}' is not a number.");

    /// <summary>
    /// On false, list still holds the pieces before the bad one: "3, 10,x" leaves 3 and 10, with
    /// badPiece "x".
    /// </summary>
    public static bool TryListIntFromString(string? text, out List<int> list, out string badPiece)
    {
        list = new List<int>();
        badPiece = "";
        // Null or blank text counts as an empty list, but a blank piece between commas does not:
        // "3,,5" fails with an empty badPiece.
        if (string.IsNullOrWhiteSpace(text)) return true;
        foreach (var piece in text.Split(','))
        {
            if (!int.TryParse(piece.Trim(), NumberStyles.Integer, CultureInfo.InvariantCulture, out int v))
            {
                badPiece = piece;
                return false;
            }
            list.Add(v);
        }
        return true;
    }

    public static bool TryListFloatFromString(string? text, out List<float> list, out string badPiece)
    {
        list = new List<float>();
        badPiece = "";
        if (string.IsNullOrWhiteSpace(text)) return true;
        foreach (var piece in text.Split(','))
        {
            // NumberStyles.Float accepts exponents such as "1e3" but no thousands separators.
            if (!float.TryParse(piece.Trim(), NumberStyles.Float, CultureInfo.InvariantCulture, out float v))
            {
                badPiece = piece;
                return false;
            }
            list.Add(v);
        }
        return true;
    }

    /// <summary>"1:5,2:8" as a table of int keys to int values. Throws <see cref="FormatException"/> on a bad or repeated piece.</summary>
    public static Dictionary<int, int> DictIntFromString(string text) =>
        DictFromString(text, static (string s, out int v) => int.TryParse(s, NumberStyles.Integer, CultureInfo.InvariantCulture, out v));

    public static Dictionary<int, float> DictFloatFromString(string text) =>
        DictFromString(text, static (string s, out float v) => float.TryParse(s, NumberStyles.Float, CultureInfo.InvariantCulture, out v));

    /// <summary>The text without any blank character (spaces, tabs, line breaks and the like).</summary>
    public static string RemoveWhiteSpace(string? text)
    {
        if (string.IsNullOrEmpty(text)) return "";
        var sb = new StringBuilder(text.Length);
        foreach (var c in text)
        {
            // Blanks inside the text go too, so "1 0" becomes "10".
            if (!char.IsWhiteSpace(c)) sb.Append(c);
        }
        return sb.ToString();
    }

    /// <summary>
    /// A delegate of its own, because Func cannot carry an out parameter.
    /// </summary>
    private delegate bool TryParse<T>(string text, out T value);

    private static Dictionary<int, T> DictFromString<T>(string text, TryParse<T> parse)
    {
        var table = new Dictionary<int, T>();
        if (string.IsNullOrWhiteSpace(text)) return table;
        foreach (var piece in text.Split(','))
        {
            var parts = piece.Split(':');
            // Exactly one colon is required, so "1:5:2" and "1" are both refused; the length test
            // must come first to keep parts[1] in range.
            if (parts.Length != 2
                || !int.TryParse(parts[0].Trim(), NumberStyles.Integer, CultureInfo.InvariantCulture, out int key)
                || !parse(parts[1].Trim(), out T value))
            {
                throw new FormatException($"'{piece}' in '{text}' is not a key:value pair of numbers.");
            }
            // Keys are compared as parsed numbers, so "1:5,01:8" repeats key 1 and throws.
            if (!table.TryAdd(key, value)) throw new FormatException($"The key {key} appears twice in '{text}'.");
        }
        return table;
    }
}
