using System.Numerics;

namespace Swarmbreaker.Engine;

/// <summary>
/// A convex polygon given by its corners in local space (any order). Points that do not form a convex outline are
/// replaced by their convex hull, with a warning; fewer than three points that span an area leave it without shape.
/// </summary>
public sealed class PolygonCollider : Collider
{
    private Vector2[] points = [new(-0.5f, -0.5f), new(0.5f, -0.5f), new(0.5f, 0.5f), new(-0.5f, 0.5f)];
    private Vector2[] outline = [new(-0.5f, -0.5f), new(0.5f, -0.5f), new(0.5f, 0.5f), new(-0.5f, 0.5f)];
    private int outlineCount = 4;

    public PolygonCollider()
    {
    }

    /// <summary>The corners as they were given.</summary>
    public ReadOnlySpan<Vector2> Points => points;

    public void SetPoints(ReadOnlySpan<Vector2> value)
    {
        for (int i = 0; i < value.Length; i++)
        {
            if (!IsFinite(value[i]))
            {
                Warn(nameof(Points), $"(point {i} is {Text(value[i])})");
                return;
            }
        }
        points = value.ToArray();
        outline = new Vector2[points.Length + 1];
        outlineCount = Narrowphase.ConvexHull(value.ToArray(), outline);
        EnsureCapacity(outlineCount);
        if (outlineCount < 3)
        {
            outlineCount = 0;
            Engine.Log.Error($"PolygonCollider on '{Object.Name}': {nameof(Points)} needs three corners that span an area; it has no shape now.");
        }
        else if (outlineCount < CountDistinct(points))
        {
            Engine.Log.Warning($"PolygonCollider on '{Object.Name}': {nameof(Points)} are not convex; their convex hull is used.");
        }
        MarkShapeDirty();
    }

    private protected override int BuildShape(in Matrix3x2 world, Vector2 offset)
    {
        radius = 0f;
        if (outlineCount == 0) return 0;
        return WriteCorners(world, outline.AsSpan(0, outlineCount), offset);
    }

    private static int CountDistinct(Vector2[] pts)
    {
        int count = 0;
        for (int i = 0; i < pts.Length; i++)
        {
            bool seen = false;
            for (int j = 0; j < i && !seen; j++) seen = pts[j] == pts[i];
            if (!seen) count++;
        }
        return count;
    }
}
