namespace Swarmbreaker.Engine;

/// <summary>What a layout depends on besides the text and the font: sizes in points (100 per world unit).</summary>
public struct TextSettings : IEquatable<TextSettings>
{
    public float Size;
    public bool Bold;
    /// <summary>Reads &lt;color=#rgb&gt;, &lt;b&gt; and &lt;size=N&gt; tags; off shows them as typed.</summary>
    public bool RichText;
    /// <summary>Lines break at spaces to stay within this width; 0 never wraps.</summary>
    public float WrapWidth;
    public TextAlignment Alignment;
    public TextVerticalAlignment VerticalAlignment;
    /// <summary>Multiplies the font's line height.</summary>
    public float LineSpacing;
    /// <summary>Lines that would pass this height are left out; 0 keeps them all.</summary>
    public float MaxHeight;

    public static TextSettings Default => new() { Size = 50, RichText = true, Alignment = TextAlignment.Center, VerticalAlignment = TextVerticalAlignment.Middle, LineSpacing = 1f };

    public readonly bool Equals(TextSettings o) =>
        Size == o.Size && Bold == o.Bold && RichText == o.RichText && WrapWidth == o.WrapWidth && Alignment == o.Alignment &&
        VerticalAlignment == o.VerticalAlignment && LineSpacing == o.LineSpacing && MaxHeight == o.MaxHeight;

    public override readonly bool Equals(object? obj) => obj is TextSettings s && Equals(s);

    public override readonly int GetHashCode() => HashCode.Combine(Size, Bold, RichText, WrapWidth, Alignment, VerticalAlignment, LineSpacing, MaxHeight);
}
