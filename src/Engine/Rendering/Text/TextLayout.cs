/*
 * Turns a string, with optional b, size and color tags, into positioned runs of one style each.
 * Build works in a fixed order: Parse strips the tags into chars and charStyle, characters are
 * measured and broken into lines, the runs of those lines are measured, lines past the height
 * limit are dropped, and the rest are placed by the alignments. The steps hand their results on
 * through instance fields, so an instance can do only one Build at a time. Indices in lines and
 * lineRuns count characters of PlainText, not of the tagged input.
 */
using System.Globalization;
using System.Numerics;
using System.Text;

namespace Swarmbreaker.Engine;

/// <summary>
/// A text broken into lines and styled runs, placed around its origin by the alignments. Built when the text or its
/// settings change, then drawn every frame as it is. A rebuild reuses its buffers, and its strings where the text
/// or a run reads as before, so a label whose text changes often (a countdown) allocates no more than its new text.
/// </summary>
public sealed class TextLayout
{
    /// <summary>
    /// Slots from runCount on may still hold runs of an earlier build. RunText reads them to reuse
    /// their strings, so Build resets the count and leaves the array as it is.
    /// </summary>
    private TextRun[] runs = new TextRun[4];
    private int runCount;
    private readonly StringBuilder chars = new();
    private readonly List<Style> styles = new();
    /// <summary>
    /// Holds one index into styles for each entry of chars, so the two must grow together.
    /// </summary>
    private readonly List<int> charStyle = new();
    private float[] advances = new float[32];
    private readonly List<(int Start, int End)> lines = new();
    private readonly List<(int Line, int Start, int End, float Width)> lineRuns = new();
    private float[] lineWidths = new float[4];
    private float[] lineHeights = new float[4];
    private float[] lineAscents = new float[4];
    private readonly Stack<float> sizes = new();
    private readonly Stack<(Color, bool)> colors = new();

    /// <summary>
    /// A view of the live buffer, which the next Build writes over; don't hold it across a rebuild.
    /// </summary>
    public ReadOnlySpan<TextRun> Runs => runs.AsSpan(0, runCount);

    /// <summary>
    /// Counts the lines left after the height limit. With no limit it is at least 1 after a Build,
    /// even for empty text.
    /// </summary>
    public int LineCount { get; private set; }

    /// <summary>The box the lines fill, in points, y down: its left-top corner relative to the origin, and its size.</summary>
    public Vector2 BoxPosition { get; private set; }

    public Vector2 Size { get; private set; }

    /// <summary>The visible characters, tags removed.</summary>
    public string PlainText { get; private set; } = string.Empty;

    /// <summary>
    /// Build neither reads nor resets the effect settings, so they can change without a rebuild,
    /// and Size leaves no room for them.
    /// </summary>
    public TextEffect Effect { get; set; }

    public Color EffectColor { get; set; } = new(0, 0, 0, 0.85f);

    /// <summary>Outline thickness, or shadow distance down and right, in points.</summary>
    public float EffectSize { get; set; } = 3f;

    /// <summary>Lays <paramref name="text"/> out again.</summary>
    public void Build(string? text, in TextSettings settings, ITextMeasurer measurer)
    {
        int oldRunCount = runCount;
        runCount = 0;
        LineCount = 0;
        text ??= string.Empty;
        float baseSize = settings.Size > 0 ? settings.Size : 50f;
        // HasColor starts false, so text outside color tags can be told from text tagged white.
        Parse(text, settings.RichText, new Style(baseSize, settings.Bold, Color.White, false));
        int n = chars.Length;
        if (advances.Length < n + 1) advances = new float[Math.Max(n + 1, advances.Length * 2)];
        for (int i = 0; i < n; i++)
        {
            var st = styles[charStyle[i]];
            char c = chars[i];
            // These single-character widths only choose the line breaks. The widths used for
            // placement are measured later over whole runs and can differ by kerning.
            advances[i] = c == '\n' ? 0f : measurer.MeasureWidth(new ReadOnlySpan<char>(in c), st.Bold) * st.Size;
        }
        // The text without tags is most often the text itself, or what it was before.
        if (!chars.Equals(PlainText.AsSpan())) PlainText = chars.Equals(text.AsSpan()) ? text : chars.ToString();

        // Break lines: at newlines, and at the last space before the wrap width (mid-word when a word alone is too wide).
        lines.Clear();
        float wrap = settings.WrapWidth;
        int lineStart = 0;
        float width = 0;
        int lastSpace = -1;
        for (int i = 0; i < n; i++)
        {
            char c = PlainText[i];
            if (c == '\n')
            {
                lines.Add((lineStart, i));
                lineStart = i + 1;
                width = 0;
                lastSpace = -1;
                continue;
            }
            if (c == ' ') lastSpace = i;
            // A space never causes a break, so spaces may hang past the wrap width until they are
            // trimmed below. The i > lineStart test leaves at least one character on a line, even
            // one wider than the wrap width.
            if (wrap > 0 && c != ' ' && width + advances[i] > wrap && i > lineStart)
            {
                if (lastSpace >= lineStart)
                {
                    lines.Add((lineStart, lastSpace));
                    lineStart = lastSpace + 1;
                }
                else
                {
                    lines.Add((lineStart, i));
                    lineStart = i;
                }
                lastSpace = -1;
                width = 0;
                // The part of the word already passed moves to the new line, so its width is
                // summed again. With advances of 1 and a wrap of 3, "a bbb" breaks at the second
                // b: the line "a" ends, and the new one starts with width 1 for the first b.
                for (int k = lineStart; k < i; k++) width += advances[k];
            }
            width += advances[i];
        }
        // The last line has no newline to close it. Adding it here also gives empty text one line,
        // from which it takes its height.
        lines.Add((lineStart, n));

        // Measure each line's runs as whole strings so kerning inside a run is counted.
        lineRuns.Clear();
        // The three arrays grow together, so one length check covers them.
        if (lineWidths.Length < lines.Count)
        {
            int size = Math.Max(lines.Count, lineWidths.Length * 2);
            lineWidths = new float[size];
            lineHeights = new float[size];
            lineAscents = new float[size];
        }
        for (int li = 0; li < lines.Count; li++)
        {
            var (s, e) = lines[li];
            while (e > s && PlainText[e - 1] == ' ') e--;
            float lw = 0, lh = 0, la = 0;
            int runStart = s;
            // Goes one step past the last character to flush the final run; i < e is tested first,
            // so charStyle is not read at e.
            for (int i = s; i <= e; i++)
            {
                if (i < e && charStyle[i] == charStyle[runStart]) continue;
                if (i > runStart)
                {
                    var st = styles[charStyle[runStart]];
                    float w = measurer.MeasureWidth(PlainText.AsSpan(runStart, i - runStart), st.Bold) * st.Size;
                    lineRuns.Add((li, runStart, i, w));
                    lw += w;
                    lh = MathF.Max(lh, measurer.LineHeight(st.Bold) * st.Size);
                    la = MathF.Max(la, measurer.Ascent(st.Bold) * st.Size);
                }
                runStart = i;
            }
            if (lh == 0)
            {
                // A line with nothing to measure takes its height from the character at its start,
                // such as the newline that ends it, or from the base style at the end of the text.
                var st = s < n ? styles[charStyle[s]] : styles[0];
                lh = measurer.LineHeight(st.Bold) * st.Size;
                la = measurer.Ascent(st.Bold) * st.Size;
            }
            float spacing = settings.LineSpacing > 0 ? settings.LineSpacing : 1f;
            lineWidths[li] = lw;
            lineHeights[li] = lh * spacing;
            lineAscents[li] = la + (lh * spacing - lh) * 0.5f;
        }

        // Lines that would pass the height limit are dropped whole (truncated labels).
        int shown = lines.Count;
        if (settings.MaxHeight > 0)
        {
            float h = 0;
            // Stops at the first line that doesn't fit, which can be the very first; the 0.01
            // absorbs rounding. Three lines of 60 under a limit of 130 leave two.
            for (shown = 0; shown < lines.Count && h + lineHeights[shown] <= settings.MaxHeight + 0.01f; shown++) h += lineHeights[shown];
        }

        float boxW = 0, boxH = 0;
        for (int li = 0; li < shown; li++)
        {
            boxW = MathF.Max(boxW, lineWidths[li]);
            boxH += lineHeights[li];
        }
        if (wrap > 0) boxW = wrap;
        float x0 = settings.Alignment switch { TextAlignment.Center => -boxW * 0.5f, TextAlignment.Right => -boxW, _ => 0f };
        float y0 = settings.VerticalAlignment switch { TextVerticalAlignment.Middle => -boxH * 0.5f, TextVerticalAlignment.Bottom => -boxH, _ => 0f };
        BoxPosition = new Vector2(x0, y0);
        Size = new Vector2(boxW, boxH);
        LineCount = shown;

        float lineTop = y0;
        // Walks lineRuns once across the lines. This relies on the runs being stored in line
        // order; a line without runs leaves it where it is.
        int r = 0;
        for (int li = 0; li < shown; li++)
        {
            float lw = lineWidths[li];
            float x = settings.Alignment switch
            {
                TextAlignment.Center => x0 + (boxW - lw) * 0.5f,
                TextAlignment.Right => x0 + boxW - lw,
                _ => x0,
            };
            for (; r < lineRuns.Count && lineRuns[r].Line == li; r++)
            {
                var (_, s, e, w) = lineRuns[r];
                var st = styles[charStyle[s]];
                // Puts runs of different sizes on one baseline. With an ascent of 0.9 and normal
                // spacing, sizes 100 and 50 share a line ascent of 90, so the smaller run starts
                // 45 lower.
                float top = lineTop + lineAscents[li] - measurer.Ascent(st.Bold) * st.Size;
                // RunText must run before AddRun stores the run, while the slot at runCount still
                // holds the previous build's string.
                AddRun(new TextRun(RunText(s, e, oldRunCount), new Vector2(x, top), st.Size, st.Color, st.HasColor, st.Bold, w));
                x += w;
            }
            lineTop += lineHeights[li];
        }
    }

    // The run's characters as a string: the whole text, or the string the run at this place had when it read the same.
    private string RunText(int start, int end, int oldRunCount)
    {
        if (start == 0 && end == PlainText.Length) return PlainText;
        var span = PlainText.AsSpan(start, end - start);
        if (runCount < oldRunCount && runs[runCount].Text is { } old && span.SequenceEqual(old)) return old;
        return new string(span);
    }

    private void AddRun(in TextRun run)
    {
        if (runCount == runs.Length) Array.Resize(ref runs, runs.Length * 2);
        runs[runCount++] = run;
    }

    private void Parse(string text, bool rich, Style baseStyle)
    {
        chars.Clear();
        styles.Clear();
        charStyle.Clear();
        styles.Add(baseStyle);
        sizes.Clear();
        colors.Clear();
        int bold = 0;
        var current = baseStyle;
        int currentIndex = 0;
        for (int i = 0; i < text.Length; i++)
        {
            char c = text[i];
            // Dropped so that "\r\n" counts as one line break.
            if (c == '\r') continue;
            if (rich && c == '<')
            {
                int close = text.IndexOf('>', i + 1);
                // Only a recognised tag is skipped. Otherwise the '<' falls through and is shown
                // as text, along with what follows it.
                if (close > i && TryTag(text.AsSpan(i + 1, close - i - 1)))
                {
                    i = close;
                    continue;
                }
            }
            // A style is stored only when a character needs it, so tags that cancel out or change
            // nothing, as in "a<b></b>c", don't split a run.
            if (!StyleEquals(styles[currentIndex], current))
            {
                styles.Add(current);
                currentIndex = styles.Count - 1;
            }
            chars.Append(c);
            charStyle.Add(currentIndex);
        }

        bool TryTag(ReadOnlySpan<char> tag)
        {
            if (tag.Equals("b", StringComparison.OrdinalIgnoreCase))
            {
                bold++;
                current = current with { Bold = true };
                return true;
            }
            if (tag.Equals("/b", StringComparison.OrdinalIgnoreCase))
            {
                if (bold > 0) bold--;
                // The counter keeps nested tags bold until the outermost one closes. A base style
                // that is bold stays bold.
                current = current with { Bold = bold > 0 || baseStyle.Bold };
                return true;
            }
            if (tag.StartsWith("size=", StringComparison.OrdinalIgnoreCase))
            {
                var v = tag[5..].Trim().Trim('"');
                float size;
                // A percentage is of the base size, not of the enclosing tag: inside size=80 with
                // a base of 40, 50% gives 20.
                if (v.EndsWith("%") && float.TryParse(v[..^1], NumberStyles.Float, CultureInfo.InvariantCulture, out float pct)) size = baseStyle.Size * pct / 100f;
                else if (!float.TryParse(v, NumberStyles.Float, CultureInfo.InvariantCulture, out size)) return false;
                if (size <= 0) return false;
                // Pushed only once the value is accepted, so a rejected tag leaves the stack
                // alone.
                sizes.Push(current.Size);
                current = current with { Size = size };
                return true;
            }
            if (tag.Equals("/size", StringComparison.OrdinalIgnoreCase))
            {
                current = current with { Size = sizes.Count > 0 ? sizes.Pop() : baseStyle.Size };
                return true;
            }
            if (tag.StartsWith("color=", StringComparison.OrdinalIgnoreCase))
            {
                if (!TryParseColor(tag[6..].Trim().Trim('"'), out var color)) return false;
                // HasColor is saved with the colour, so closing the outermost tag returns to
                // untagged text rather than to an explicit colour.
                colors.Push((current.Color, current.HasColor));
                current = current with { Color = color, HasColor = true };
                return true;
            }
            if (tag.Equals("/color", StringComparison.OrdinalIgnoreCase))
            {
                var (col, has) = colors.Count > 0 ? colors.Pop() : (baseStyle.Color, false);
                current = current with { Color = col, HasColor = has };
                return true;
            }
            return false;
        }
    }

    /// <summary>Parses #rgb, #rgba, #rrggbb, #rrggbbaa or a few colour names.</summary>
    public static bool TryParseColor(ReadOnlySpan<char> s, out Color color)
    {
        color = Color.White;
        if (s.Length > 0 && s[0] == '#')
        {
            var h = s[1..];
            if (h.Length is 3 or 4)
            {
                Span<char> full = stackalloc char[8];
                for (int i = 0; i < 4; i++)
                {
                    // Doubles each digit and fills a missing alpha with f: "#f80" becomes
                    // "ff8800ff" and "#f808" becomes "ff880088".
                    char d = i < h.Length ? h[i] : 'f';
                    full[i * 2] = d;
                    full[i * 2 + 1] = d;
                }
                return Color.TryParseHex(new string(full), out color);
            }
            return Color.TryParseHex(new string(h), out color);
        }
        switch (s.ToString().ToLowerInvariant())
        {
            case "white": color = Color.White; return true;
            case "black": color = Color.Black; return true;
            case "red": color = Color.Red; return true;
            case "green": color = new Color(0.2f, 0.85f, 0.3f); return true;
            case "blue": color = new Color(0.25f, 0.5f, 1f); return true;
            case "yellow": color = new Color(1f, 0.92f, 0.2f); return true;
            case "orange": color = new Color(1f, 0.6f, 0.1f); return true;
            case "grey" or "gray": color = Color.Gray; return true;
            default: return false;
        }
    }

    /// <summary>
    /// HasColor counts as a difference, so text tagged white stays apart from untagged text whose
    /// stored colour is also white.
    /// </summary>
    private static bool StyleEquals(in Style a, in Style b) => a.Size == b.Size && a.Bold == b.Bold && a.HasColor == b.HasColor && a.Color == b.Color;

    private readonly record struct Style(float Size, bool Bold, Color Color, bool HasColor);
}
