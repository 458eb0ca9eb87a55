using System.Globalization;
using System.Text;
using System.Xml;

namespace Swarmbreaker.Engine;

/// <summary>Reads the size of an SVG file from its root element: width and height, else the view box.</summary>
internal static class SvgSize
{
    // A root tag longer than this is left to the XML reader.
    private const int HeadBytes = 4096;

    public static bool TryRead(string path, out float width, out float height, out string? problem)
    {
        // A file that opens plainly with its <svg> tag (every drawn sprite does) is read from that tag alone,
        // without loading the XML reader; anything else is left to it.
        try
        {
            if (TryPlainRoot(path, out var w, out var h, out var v)) return Size(w, h, v, out width, out height, out problem);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            width = height = 0;
            problem = e.Message;
            return false;
        }
        return TryReadXml(path, out width, out height, out problem);
    }

    /// <summary>The same through the XML reader, whatever the file's form.</summary>
    internal static bool TryReadXml(string path, out float width, out float height, out string? problem)
    {
        width = height = 0;
        problem = null;
        try
        {
            using var reader = XmlReader.Create(path, new XmlReaderSettings { DtdProcessing = DtdProcessing.Ignore, XmlResolver = null, IgnoreComments = true });
            while (reader.Read())
            {
                if (reader.NodeType != XmlNodeType.Element) continue;
                if (reader.LocalName != "svg")
                {
                    problem = "the root element is not <svg>";
                    return false;
                }
                return Size(reader.GetAttribute("width"), reader.GetAttribute("height"), reader.GetAttribute("viewBox"), out width, out height, out problem);
            }
            problem = "it is empty";
            return false;
        }
        catch (Exception e) when (e is XmlException or IOException or UnauthorizedAccessException)
        {
            problem = e.Message;
            return false;
        }
    }

    private static bool Size(string? widthText, string? heightText, string? viewBox, out float width, out float height, out string? problem)
    {
        problem = null;
        bool hasW = TryLength(widthText, out width);
        bool hasH = TryLength(heightText, out height);
        if (!(hasW && hasH) && TryViewBox(viewBox, out float vw, out float vh))
        {
            if (!hasW) width = vw;
            if (!hasH) height = vh;
            hasW = hasH = true;
        }
        if (!hasW || !hasH || width <= 0 || height <= 0)
        {
            problem = "it has no usable width, height or viewBox";
            return false;
        }
        return true;
    }

    /// <summary>
    /// The width, height and viewBox of a file that starts (after a byte order mark and white space) with a whole,
    /// plain &lt;svg&gt; start tag: names, '=', quoted values without entity references, each name once. False
    /// for anything else, which the XML reader then reads (and reports on) as before.
    /// </summary>
    internal static bool TryPlainRoot(string path, out string? width, out string? height, out string? viewBox)
    {
        width = height = viewBox = null;
        var bytes = new byte[HeadBytes];
        int n;
        using (var file = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read, bufferSize: 1))
        {
            n = file.ReadAtLeast(bytes, bytes.Length, throwOnEndOfStream: false);
        }
        var text = Encoding.UTF8.GetString(bytes, 0, n).AsSpan();
        if (text.StartsWith('\uFEFF')) text = text[1..];
        text = text.TrimStart(" \t\r\n");
        if (!text.StartsWith("<svg") || text.Length < 5 || !(IsSpace(text[4]) || text[4] is '/' or '>')) return false;
        int i = 4;
        var seen = new HashSet<string>(StringComparer.Ordinal);
        while (true)
        {
            while (i < text.Length && IsSpace(text[i])) i++;
            if (i >= text.Length) return false;
            if (text[i] == '>' || (text[i] == '/' && i + 1 < text.Length && text[i + 1] == '>')) return true;
            int start = i;
            while (i < text.Length && (char.IsAsciiLetterOrDigit(text[i]) || text[i] is ':' or '-' or '_' or '.')) i++;
            if (i == start || !char.IsAsciiLetter(text[start])) return false;
            string name = text[start..i].ToString();
            while (i < text.Length && IsSpace(text[i])) i++;
            if (i >= text.Length || text[i] != '=') return false;
            i++;
            while (i < text.Length && IsSpace(text[i])) i++;
            if (i >= text.Length || text[i] is not ('"' or '\'')) return false;
            char quote = text[i++];
            int end = text[i..].IndexOf(quote);
            if (end < 0) return false;
            var value = text.Slice(i, end);
            if (value.IndexOfAny('&', '<') >= 0 || !seen.Add(name)) return false;
            i += end + 1;
            if (i < text.Length && !(IsSpace(text[i]) || text[i] is '/' or '>')) return false;
            switch (name)
            {
                case "width": width = value.ToString(); break;
                case "height": height = value.ToString(); break;
                case "viewBox": viewBox = value.ToString(); break;
            }
        }
    }

    private static bool IsSpace(char c) => c is ' ' or '\t' or '\r' or '\n';

    private static bool TryLength(string? text, out float value)
    {
        value = 0;
        if (string.IsNullOrWhiteSpace(text)) return false;
        var s = text.Trim();
        if (s.EndsWith('%')) return false;
        if (s.EndsWith("px", StringComparison.OrdinalIgnoreCase)) s = s[..^2];
        return float.TryParse(s, NumberStyles.Float, CultureInfo.InvariantCulture, out value) && value > 0;
    }

    private static bool TryViewBox(string? text, out float w, out float h)
    {
        w = h = 0;
        if (string.IsNullOrWhiteSpace(text)) return false;
        var parts = text.Split([' ', ',', '\t', '\n', '\r'], StringSplitOptions.RemoveEmptyEntries);
        return parts.Length == 4 &&
               float.TryParse(parts[2], NumberStyles.Float, CultureInfo.InvariantCulture, out w) &&
               float.TryParse(parts[3], NumberStyles.Float, CultureInfo.InvariantCulture, out h) && w > 0 && h > 0;
    }
}
