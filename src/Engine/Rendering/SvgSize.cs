using System.Globalization;
using System.Xml;

namespace Swarmbreaker.Engine;

/// <summary>Reads the size of an SVG file from its root element: width and height, else the view box.</summary>
internal static class SvgSize
{
    public static bool TryRead(string path, out float width, out float height, out string? problem)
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
                bool hasW = TryLength(reader.GetAttribute("width"), out width);
                bool hasH = TryLength(reader.GetAttribute("height"), out height);
                if (!(hasW && hasH) && TryViewBox(reader.GetAttribute("viewBox"), out float vw, out float vh))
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
            problem = "it is empty";
            return false;
        }
        catch (Exception e) when (e is XmlException or IOException or UnauthorizedAccessException)
        {
            problem = e.Message;
            return false;
        }
    }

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
