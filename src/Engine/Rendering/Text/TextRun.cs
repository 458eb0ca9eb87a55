using System.Numerics;

namespace Swarmbreaker.Engine;

/// <summary>
/// A piece of one line in one style. <see cref="Position"/> is the top left of the run's line box in points (y down
/// from the layout's origin); the glyphs' tops start there and their baseline lies <c>Ascent × Size</c> below.
/// </summary>
public readonly struct TextRun
{
    public TextRun(string text, Vector2 position, float size, Color color, bool hasColor, bool bold, float width)
    {
        Text = text;
        Position = position;
        Size = size;
        Color = color;
        HasColor = hasColor;
        Bold = bold;
        Width = width;
    }

    public string Text { get; }

    public Vector2 Position { get; }

    /// <summary>Font size in points (100 points are one world unit).</summary>
    public float Size { get; }

    /// <summary>The colour of a &lt;color&gt; tag, when <see cref="HasColor"/>; otherwise the renderer's colour applies.</summary>
    public Color Color { get; }

    public bool HasColor { get; }

    public bool Bold { get; }

    /// <summary>Measured advance width in points.</summary>
    public float Width { get; }
}
