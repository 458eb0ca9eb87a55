namespace Swarmbreaker.Engine;

/// <summary>Widths from a few character classes of a bold sans face: close enough for wrapping and alignment in tests.</summary>
public sealed class ApproximateTextMeasurer : ITextMeasurer
{
    public static readonly ApproximateTextMeasurer Instance = new();

    public float MeasureWidth(ReadOnlySpan<char> text, bool bold)
    {
        float w = 0;
        foreach (char c in text) w += Advance(c);
        return bold ? w * 1.06f : w;
    }

    public float LineHeight(bool bold) => 1.2f;

    public float Ascent(bool bold) => 0.9f;

    private static float Advance(char c) => c switch
    {
        ' ' => 0.28f,
        'i' or 'l' or 'j' or 't' or 'I' or '.' or ',' or ':' or ';' or '!' or '|' or '\'' => 0.3f,
        'm' or 'w' or 'M' or 'W' => 0.85f,
        >= '0' and <= '9' => 0.56f,
        >= 'A' and <= 'Z' => 0.65f,
        _ => 0.55f,
    };
}
