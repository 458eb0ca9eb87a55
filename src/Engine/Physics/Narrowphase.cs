using System.Numerics;

namespace Swarmbreaker.Engine;

/// <summary>
/// Exact tests between convex shapes (<see cref="ShapeView"/>): overlap, distance and ray casts. Touching counts as
/// overlapping, within <see cref="Tolerance"/> so that shapes placed edge to edge meet despite rounding.
/// </summary>
internal static class Narrowphase
{
    public const float Tolerance = 1e-6f;

    public static bool Overlap(in ShapeView a, in ShapeView b)
    {
        float reach = a.Radius + b.Radius + Tolerance;
        if (a.Count == 1) return DistanceSquaredToHull(a.Points[0], b) <= reach * reach;
        if (b.Count == 1) return DistanceSquaredToHull(b.Points[0], a) <= reach * reach;
        if (HullsIntersect(a, b)) return true;
        if (a.Radius + b.Radius <= 0f) return false;
        return HullDistanceSquared(a, b) <= reach * reach;
    }

    /// <summary>Squared distance from <paramref name="p"/> to the hull of <paramref name="s"/> (radius not counted); 0 inside.</summary>
    public static float DistanceSquaredToHull(Vector2 p, in ShapeView s)
    {
        var pts = s.Points;
        int n = pts.Length;
        if (n == 1) return Vector2.DistanceSquared(p, pts[0]);
        if (n == 2) return SegmentDistanceSquared(p, pts[0], pts[1]);
        var normals = s.Normals;
        float best = float.PositiveInfinity;
        bool inside = true;
        for (int i = 0; i < n; i++)
        {
            // Only edges that face the point can hold its nearest point.
            if (Vector2.Dot(normals[i], p - pts[i]) <= 0f) continue;
            inside = false;
            float d = SegmentDistanceSquared(p, pts[i], pts[i + 1 == n ? 0 : i + 1]);
            if (d < best) best = d;
        }
        return inside ? 0f : best;
    }

    public static float SegmentDistanceSquared(Vector2 p, Vector2 a, Vector2 b)
    {
        var ab = b - a;
        float len2 = ab.LengthSquared();
        float t = len2 > 0f ? Math.Clamp(Vector2.Dot(p - a, ab) / len2, 0f, 1f) : 0f;
        return Vector2.DistanceSquared(p, a + ab * t);
    }

    /// <summary>Separating-axis test of two hulls of at least two points each, radii not counted.</summary>
    private static bool HullsIntersect(in ShapeView a, in ShapeView b)
    {
        return !SeparatedOnAxesOf(a, a.Points, b.Points) && !SeparatedOnAxesOf(b, b.Points, a.Points);
    }

    private static bool SeparatedOnAxesOf(in ShapeView owner, ReadOnlySpan<Vector2> p, ReadOnlySpan<Vector2> q)
    {
        var normals = owner.Normals;
        if (p.Length == 2)
        {
            // A segment needs its own direction as an axis too, or collinear segments would never separate.
            var dir = p[1] - p[0];
            return Separated(normals[0], p, q) || Separated(dir, p, q);
        }
        for (int i = 0; i < normals.Length; i++)
        {
            if (Separated(normals[i], p, q)) return true;
        }
        return false;
    }

    private static bool Separated(Vector2 axis, ReadOnlySpan<Vector2> p, ReadOnlySpan<Vector2> q)
    {
        float len = axis.Length();
        if (len <= 0f) return false;
        axis /= len;
        Project(axis, p, out float minP, out float maxP);
        Project(axis, q, out float minQ, out float maxQ);
        return minQ > maxP + Tolerance || minP > maxQ + Tolerance;
    }

    private static void Project(Vector2 axis, ReadOnlySpan<Vector2> pts, out float min, out float max)
    {
        min = max = Vector2.Dot(axis, pts[0]);
        for (int i = 1; i < pts.Length; i++)
        {
            float d = Vector2.Dot(axis, pts[i]);
            if (d < min) min = d;
            else if (d > max) max = d;
        }
    }

    /// <summary>Squared distance between two hulls that do not intersect: the nearest vertex-edge pair.</summary>
    private static float HullDistanceSquared(in ShapeView a, in ShapeView b)
    {
        return MathF.Min(VertexEdgeMin(a.Points, b.Points), VertexEdgeMin(b.Points, a.Points));

        static float VertexEdgeMin(ReadOnlySpan<Vector2> vertices, ReadOnlySpan<Vector2> hull)
        {
            int edges = hull.Length == 2 ? 1 : hull.Length;
            float best = float.PositiveInfinity;
            for (int v = 0; v < vertices.Length; v++)
            {
                for (int e = 0; e < edges; e++)
                {
                    float d = SegmentDistanceSquared(vertices[v], hull[e], hull[e + 1 == hull.Length ? 0 : e + 1]);
                    if (d < best) best = d;
                }
            }
            return best;
        }
    }

    /// <summary>
    /// First point where the ray <paramref name="origin"/> + t × <paramref name="dir"/> (unit length), 0 ≤ t ≤
    /// <paramref name="maxDistance"/>, enters the shape. A ray that starts inside hits at t = 0 with the normal facing back along it.
    /// </summary>
    public static bool Raycast(in ShapeView s, Vector2 origin, Vector2 dir, float maxDistance, out float distance, out Vector2 normal)
    {
        distance = 0f;
        normal = -dir;
        float r = s.Radius;
        if (DistanceSquaredToHull(origin, s) <= r * r) return true;

        var pts = s.Points;
        var normals = s.Normals;
        int n = pts.Length;
        if (r <= 0f)
        {
            if (n < 3) return false;
            // Clip the ray against every edge's half-plane; it enters where the last lower bound is.
            float lower = 0f, upper = maxDistance;
            for (int i = 0; i < n; i++)
            {
                float num = Vector2.Dot(normals[i], pts[i] - origin);
                float den = Vector2.Dot(normals[i], dir);
                if (den == 0f)
                {
                    if (num < 0f) return false;
                    continue;
                }
                float t = num / den;
                if (den < 0f)
                {
                    if (t > lower)
                    {
                        lower = t;
                        normal = normals[i];
                    }
                }
                else if (t < upper)
                {
                    upper = t;
                }
                if (lower > upper) return false;
            }
            distance = lower;
            return true;
        }

        // A rounded hull: the nearest of the vertex circles and the edges pushed out by the radius.
        float best = float.PositiveInfinity;
        for (int i = 0; i < n; i++)
        {
            if (RaycastCircle(pts[i], r, origin, dir, out float t) && t <= maxDistance && t < best)
            {
                best = t;
                normal = Vector2.Normalize(origin + dir * t - pts[i]);
            }
        }
        if (n >= 2)
        {
            for (int i = 0; i < n; i++)
            {
                var nrm = normals[i];
                float den = Vector2.Dot(nrm, dir);
                if (den >= 0f) continue;
                var a = pts[i] + nrm * r;
                var b = pts[i + 1 == n ? 0 : i + 1] + nrm * r;
                float t = Vector2.Dot(nrm, a - origin) / den;
                if (t < 0f || t > maxDistance || t >= best) continue;
                var edge = b - a;
                float along = Vector2.Dot(origin + dir * t - a, edge);
                if (along < 0f || along > edge.LengthSquared()) continue;
                best = t;
                normal = nrm;
            }
        }
        if (float.IsPositiveInfinity(best)) return false;
        distance = best;
        return true;
    }

    private static bool RaycastCircle(Vector2 center, float r, Vector2 origin, Vector2 dir, out float t)
    {
        t = 0f;
        var m = origin - center;
        float b = Vector2.Dot(m, dir);
        float c = m.LengthSquared() - r * r;
        if (c > 0f && b > 0f) return false;
        float disc = b * b - c;
        if (disc < 0f) return false;
        t = MathF.Max(0f, -b - MathF.Sqrt(disc));
        return true;
    }

    /// <summary>Outward normals of a counter-clockwise hull (see <see cref="ShapeView.Normals"/>).</summary>
    public static void ComputeNormals(ReadOnlySpan<Vector2> pts, Span<Vector2> normals)
    {
        int n = pts.Length;
        if (n < 2) return;
        for (int i = 0; i < n; i++)
        {
            var e = pts[i + 1 == n ? 0 : i + 1] - pts[i];
            var perp = new Vector2(e.Y, -e.X);
            float len = perp.Length();
            normals[i] = len > 0f ? perp / len : Vector2.Zero;
        }
    }

    /// <summary>
    /// Writes the convex hull of <paramref name="points"/> counter-clockwise into <paramref name="hull"/> (at least
    /// points.Length + 1 long) without collinear or repeated points, and returns its point count. Sorts
    /// <paramref name="points"/> in place.
    /// </summary>
    public static int ConvexHull(Span<Vector2> points, Span<Vector2> hull)
    {
        int n = points.Length;
        if (n == 0) return 0;
        // Insertion sort: the inputs are a handful of points and this must not allocate.
        for (int i = 1; i < n; i++)
        {
            var p = points[i];
            int j = i - 1;
            while (j >= 0 && (points[j].X > p.X || (points[j].X == p.X && points[j].Y > p.Y)))
            {
                points[j + 1] = points[j];
                j--;
            }
            points[j + 1] = p;
        }
        if (n == 1 || points[0] == points[n - 1])
        {
            hull[0] = points[0];
            return 1;
        }
        int k = 0;
        for (int i = 0; i < n; i++)
        {
            while (k >= 2 && Cross(hull[k - 2], hull[k - 1], points[i]) <= 0f) k--;
            hull[k++] = points[i];
        }
        for (int i = n - 2, lower = k + 1; i >= 0; i--)
        {
            while (k >= lower && Cross(hull[k - 2], hull[k - 1], points[i]) <= 0f) k--;
            hull[k++] = points[i];
        }
        return k - 1;
    }

    private static float Cross(Vector2 o, Vector2 a, Vector2 b) => (a.X - o.X) * (b.Y - o.Y) - (a.Y - o.Y) * (b.X - o.X);
}
