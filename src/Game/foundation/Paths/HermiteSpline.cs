using System.Numerics;
using Swarmbreaker.Engine;

namespace Swarmbreaker.Game.Foundation;

/// <summary>
/// A cubic Hermite spline through path points, with the tangent at each point half the difference of its two
/// neighbours (neighbours clamped at the ends of an open path, wrapped on a closed one). The parameter t runs from 0
/// to 1 over the whole path, each part between two points taking an equal share; an arc-length table measured when
/// the points are set maps distances along the path to t. Evaluation allocates nothing.
/// </summary>
public sealed class HermiteSpline
{
    /// <summary>Arc-length samples measured per part.</summary>
    public const int SamplesPerPart = 16;

    private Vector2[] points = Array.Empty<Vector2>();
    private float[] cumulative = new float[1];
    private int pointCount;
    private int first;
    private int nodeCount;

    /// <param name="points">The points the path runs through, in order.</param>
    /// <param name="closed">Whether the path returns from the last point to the first.</param>
    public HermiteSpline(IReadOnlyList<Vector2> points, bool closed = false) => SetPoints(points, closed, endControls: false);

    private HermiteSpline()
    {
    }

    public bool Closed { get; private set; }

    /// <summary>Whether the first and last given points only shape the end tangents and are not passed through.</summary>
    public bool HasEndControls { get; private set; }

    /// <summary>The points the path passes through.</summary>
    public int NodeCount => nodeCount;

    /// <summary>Parts between consecutive nodes (a closed path has one more, back to the first node).</summary>
    public int PartCount => nodeCount < 2 ? 0 : Closed ? nodeCount : nodeCount - 1;

    /// <summary>The measured length of the path.</summary>
    public float Length => cumulative[^1];

    /// <summary>
    /// A path through every point but the first and the last, which serve as end controls: they give the tangents
    /// at the first and last node.
    /// </summary>
    public static HermiteSpline WithEndControls(IReadOnlyList<Vector2> points)
    {
        var s = new HermiteSpline();
        s.SetPoints(points, closed: false, endControls: points.Count >= 3);
        return s;
    }

    /// <summary>
    /// One part of a node list at a part parameter: part <paramref name="part"/> runs from node part to node part + 1
    /// as <paramref name="u"/> goes from 0 to 1. Neighbour indexes are clamped (wrapped when closed); a part index at
    /// or past the last node stays on the last node; u is not clamped, so values past 1 extrapolate the cubic.
    /// </summary>
    public static Vector2 Evaluate(ReadOnlySpan<Vector2> nodes, int part, float u, bool closed = false)
    {
        int n = nodes.Length;
        if (n == 0) return Vector2.Zero;
        if (n == 1) return nodes[0];
        if (!closed) part = Math.Clamp(part, 0, n - 1);
        return Hermite(Node(nodes, part - 1, closed), Node(nodes, part, closed), Node(nodes, part + 1, closed),
            Node(nodes, part + 2, closed), u);
    }

    /// <summary>Replaces the points and measures the path again; the arrays are reused when they are large enough.</summary>
    public void SetPoints(IReadOnlyList<Vector2> newPoints, bool closed = false) =>
        SetPoints(newPoints, closed, endControls: false);

    public Vector2 GetNode(int index) => nodeCount == 0 ? Vector2.Zero : points[first + Math.Clamp(index, 0, nodeCount - 1)];

    /// <summary>The point at parameter t (clamped to 0..1).</summary>
    public Vector2 GetPoint(float t)
    {
        if (PartCount == 0) return nodeCount == 0 ? Vector2.Zero : points[first];
        Locate(t, out int part, out float u);
        return EvaluatePart(part, u);
    }

    /// <summary>The derivative of the position by t at parameter t: the direction of travel, scaled by speed.</summary>
    public Vector2 GetTangent(float t)
    {
        int parts = PartCount;
        if (parts == 0) return Vector2.Zero;
        Locate(t, out int part, out float u);
        Neighbours(part, out var p0, out var p1, out var p2, out var p3);
        Vector2 m1 = 0.5f * (p2 - p0), m2 = 0.5f * (p3 - p1);
        float u2 = u * u;
        Vector2 d = (6f * u2 - 6f * u) * p1 + (3f * u2 - 4f * u + 1f) * m1 + (-6f * u2 + 6f * u) * p2 + (3f * u2 - 2f * u) * m2;
        return d * parts;
    }

    /// <summary>The parameter at a distance along the path (clamped to 0..<see cref="Length"/>); never decreases with distance.</summary>
    public float GetParameterAtDistance(float distance)
    {
        int samples = cumulative.Length - 1;
        if (samples <= 0 || Length <= 0f) return 0f;
        if (!(distance > 0f)) return 0f;
        if (distance >= Length) return 1f;
        int lo = 1, hi = samples;
        while (lo < hi)
        {
            int mid = (lo + hi) >>> 1;
            if (cumulative[mid] < distance) lo = mid + 1;
            else hi = mid;
        }
        float a = cumulative[lo - 1], b = cumulative[lo];
        float t0 = (lo - 1) / (float)samples, t1 = lo / (float)samples;
        float t = t0 + (b > a ? (distance - a) / (b - a) : 0f) * (t1 - t0);
        // The speed changes within a sample; a few Newton steps on the chord from the sample's start even it out.
        Vector2 start = GetPoint(t0);
        for (int i = 0; i < 3; i++)
        {
            float speed = GetTangent(t).Length();
            if (speed <= 1e-6f) break;
            float error = a + Vector2.Distance(start, GetPoint(t)) - distance;
            t = Math.Clamp(t - error / speed, t0, t1);
        }
        return t;
    }

    /// <summary>The point at a distance along the path, so that equal steps of distance move at even speed.</summary>
    public Vector2 GetPointAtDistance(float distance) => GetPoint(GetParameterAtDistance(distance));

    /// <summary>The parameter of a node along the path, 0..1; <see cref="GetPoint"/> at it gives the node.</summary>
    public float PosInSpline(int node)
    {
        int parts = PartCount;
        if (parts == 0) return 0f;
        return Math.Clamp(CheckNode(node), 0, parts) / (float)parts;
    }

    /// <summary>The measured distance from the start of the path to a node.</summary>
    public float DistanceAtNode(int node)
    {
        if (PartCount == 0) return 0f;
        return cumulative[Math.Clamp(CheckNode(node), 0, PartCount) * SamplesPerPart];
    }

    private static Vector2 Node(ReadOnlySpan<Vector2> nodes, int k, bool closed)
    {
        int n = nodes.Length;
        return nodes[closed ? ((k % n) + n) % n : Math.Clamp(k, 0, n - 1)];
    }

    private static Vector2 Hermite(Vector2 p0, Vector2 p1, Vector2 p2, Vector2 p3, float u)
    {
        Vector2 m1 = 0.5f * (p2 - p0), m2 = 0.5f * (p3 - p1);
        float u2 = u * u, u3 = u2 * u;
        return (2f * u3 - 3f * u2 + 1f) * p1 + (-2f * u3 + 3f * u2) * p2 + (u3 - 2f * u2 + u) * m1 + (u3 - u2) * m2;
    }

    private int CheckNode(int node)
    {
        if (node >= 0 && node < nodeCount) return node;
        GameEngine.Current?.Log.Warning($"HermiteSpline: node {node} is outside 0..{nodeCount - 1}; the nearest node is used.");
        return Math.Clamp(node, 0, Math.Max(0, nodeCount - 1));
    }

    private void SetPoints(IReadOnlyList<Vector2> newPoints, bool closed, bool endControls)
    {
        pointCount = newPoints.Count;
        if (points.Length < pointCount) points = new Vector2[pointCount];
        for (int i = 0; i < pointCount; i++) points[i] = newPoints[i];
        HasEndControls = endControls;
        Closed = closed && !endControls;
        first = endControls ? 1 : 0;
        nodeCount = endControls ? pointCount - 2 : pointCount;
        Measure();
    }

    private void Measure()
    {
        int samples = PartCount * SamplesPerPart;
        if (cumulative.Length != samples + 1) cumulative = new float[samples + 1];
        cumulative[0] = 0f;
        if (samples == 0) return;
        Vector2 previous = EvaluatePart(0, 0f);
        for (int k = 1; k <= samples; k++)
        {
            int part = (k - 1) / SamplesPerPart;
            float u = (k - part * SamplesPerPart) / (float)SamplesPerPart;
            Vector2 p = EvaluatePart(part, u);
            cumulative[k] = cumulative[k - 1] + Vector2.Distance(previous, p);
            previous = p;
        }
    }

    private void Locate(float t, out int part, out float u)
    {
        int parts = PartCount;
        float s = (float.IsNaN(t) ? 0f : Math.Clamp(t, 0f, 1f)) * parts;
        part = (int)s;
        if (part >= parts)
        {
            part = parts - 1;
            u = 1f;
        }
        else
        {
            u = s - part;
        }
    }

    private Vector2 EvaluatePart(int part, float u)
    {
        Neighbours(part, out var p0, out var p1, out var p2, out var p3);
        return Hermite(p0, p1, p2, p3, u);
    }

    private void Neighbours(int part, out Vector2 p0, out Vector2 p1, out Vector2 p2, out Vector2 p3)
    {
        if (Closed)
        {
            var nodes = points.AsSpan(0, nodeCount);
            p0 = Node(nodes, part - 1, true);
            p1 = Node(nodes, part, true);
            p2 = Node(nodes, part + 1, true);
            p3 = Node(nodes, part + 2, true);
            return;
        }
        // End controls lie just outside the nodes in the same array, so clamping to the whole array uses them.
        var all = points.AsSpan(0, pointCount);
        int k = first + part;
        p0 = Node(all, k - 1, false);
        p1 = Node(all, k, false);
        p2 = Node(all, k + 1, false);
        p3 = Node(all, k + 2, false);
    }
}
