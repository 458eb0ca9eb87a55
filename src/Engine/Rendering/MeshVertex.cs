using System.Numerics;

namespace Swarmbreaker.Engine;

/// <summary>
/// One corner of a mesh quad: its position (world units, or screen pixels for screen-space commands), the point of
/// the sprite's picture it shows (0..1, v down from the picture's top) and its colour (straight alpha).
/// </summary>
public struct MeshVertex
{
    public Vector2 Position;
    public Vector2 Uv;
    public Color Color;

    public MeshVertex(Vector2 position, Vector2 uv, Color color)
    {
        Position = position;
        Uv = uv;
        Color = color;
    }
}
