namespace Swarmbreaker.Engine;

/// <summary>
/// Font metrics for text layout, at a size of one point (widths scale linearly with size). The host supplies its
/// font's; headless runs use <see cref="ApproximateTextMeasurer"/>.
/// </summary>
public interface ITextMeasurer
{
    /// <summary>Advance width of <paramref name="text"/> at size 1.</summary>
    float MeasureWidth(ReadOnlySpan<char> text, bool bold);

    /// <summary>Distance between baselines at size 1.</summary>
    float LineHeight(bool bold);

    /// <summary>Height above the baseline at size 1 (where glyph tops start from a line's top).</summary>
    float Ascent(bool bold);
}
