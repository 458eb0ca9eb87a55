using System.Numerics;

namespace Swarmbreaker.Engine;

/// <summary>A sprite to draw: its world matrix, tint and draw mode (see <see cref="SpriteGeometry"/> for its quads).</summary>
public struct SpriteDraw
{
    public Sprite Sprite;
    public Matrix3x2 World;
    public Color Color;
    public SpriteDrawMode Mode;
    /// <summary>World size for sliced and tiled modes (the sprite's own size in simple mode).</summary>
    public Vector2 Size;
    public bool FlipX;
    public bool FlipY;
}
