using System.Numerics;

namespace Swarmbreaker.Engine;

/// <summary>One point of a line strip, in world space, with the strip's width and colour there.</summary>
public struct LineVertex
{
    public Vector2 Position;
    public float Width;
    public Color Color;

    public LineVertex(Vector2 position, float width, Color color)
    {
        Position = position;
        Width = width;
        Color = color;
    }
}
