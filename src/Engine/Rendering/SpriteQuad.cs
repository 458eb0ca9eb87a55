using System.Numerics;

namespace Swarmbreaker.Engine;

/// <summary>
/// One rectangle of a sprite drawing in the sprite's local space (world units, pivot at the origin, y up), with the
/// part of the sprite's picture it shows (UV 0..1, v down from the picture's top).
/// </summary>
public struct SpriteQuad
{
    public Vector2 Min;
    public Vector2 Max;
    /// <summary>UV at the quad's top-left corner (Min.X, Max.Y).</summary>
    public Vector2 UvTopLeft;
    /// <summary>UV at the quad's bottom-right corner (Max.X, Min.Y).</summary>
    public Vector2 UvBottomRight;
}
