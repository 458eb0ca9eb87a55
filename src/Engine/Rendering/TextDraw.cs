using System.Numerics;

namespace Swarmbreaker.Engine;

/// <summary>
/// A laid-out text to draw. The layout is in points with y pointing down from its origin; <see cref="World"/> maps
/// points to world space (100 points are one world unit).
/// </summary>
public struct TextDraw
{
    public TextLayout Layout;
    public Matrix3x2 World;
    /// <summary>Multiplies every run's colour (fading a whole label).</summary>
    public Color Tint;
}
