using System.Numerics;

namespace Swarmbreaker.Engine;

/// <summary>
/// A convex shape in world space as the narrowphase sees it: the convex hull of <see cref="Points"/> (counter-clockwise)
/// grown by <see cref="Radius"/>. A circle is one point with a radius, a capsule two points, a box or polygon its corners.
/// </summary>
internal readonly ref struct ShapeView
{
    public readonly ReadOnlySpan<Vector2> Points;

    /// <summary>Outward unit normal of the edge from point i to point i + 1 (two points: both sides of the segment).</summary>
    public readonly ReadOnlySpan<Vector2> Normals;

    public readonly float Radius;

    public ShapeView(ReadOnlySpan<Vector2> points, ReadOnlySpan<Vector2> normals, float radius)
    {
        Points = points;
        Normals = normals;
        Radius = radius;
    }

    public int Count => Points.Length;
}
