using System.Numerics;

namespace Swarmbreaker.Engine;

// Queries read every enabled collider where its transform is now (also when it moved since the step). They take
// triggers too. Results come nearest first; ties, and the overlap queries, in the order colliders were enabled.
public sealed partial class PhysicsWorld
{
    private Vector2[] sumPoints = new Vector2[64];
    private Vector2[] sumHull = new Vector2[65];
    private Vector2[] sumNormals = new Vector2[65];
    private readonly Collider[] firstOverlap = new Collider[1];
    private readonly RaycastHit[] firstHit = new RaycastHit[1];

    /// <summary>The nearest collider the ray meets within <paramref name="distance"/>. A zero direction finds colliders holding the origin.</summary>
    public bool Raycast(Vector2 origin, Vector2 direction, out RaycastHit hit, float distance = float.PositiveInfinity, int layerMask = LayerMask.All)
    {
        int n = Cast(origin, Vector2.Zero, 0f, direction, distance, layerMask, firstHit);
        return TakeFirst(n, out hit);
    }

    /// <summary>
    /// Every collider the ray meets, nearest first, into <paramref name="results"/>; returns how many were written.
    /// When there are more hits than room, the nearest ones are kept.
    /// </summary>
    public int RaycastAll(Vector2 origin, Vector2 direction, Span<RaycastHit> results, float distance = float.PositiveInfinity, int layerMask = LayerMask.All) =>
        Cast(origin, Vector2.Zero, 0f, direction, distance, layerMask, results);

    /// <summary>
    /// Sweeps a box of <paramref name="size"/> centred on <paramref name="origin"/>, turned by <paramref name="angle"/>
    /// degrees, along <paramref name="direction"/>; the first collider it touches. A box that starts touching one hits it at distance 0.
    /// </summary>
    public bool BoxCast(Vector2 origin, Vector2 size, float angle, Vector2 direction, out RaycastHit hit, float distance = float.PositiveInfinity, int layerMask = LayerMask.All)
    {
        int n = Cast(origin, size, angle, direction, distance, layerMask, firstHit);
        return TakeFirst(n, out hit);
    }

    /// <summary>Every collider the swept box touches, nearest first; see <see cref="BoxCast"/> and <see cref="RaycastAll"/>.</summary>
    public int BoxCastAll(Vector2 origin, Vector2 size, float angle, Vector2 direction, Span<RaycastHit> results, float distance = float.PositiveInfinity, int layerMask = LayerMask.All) =>
        Cast(origin, size, angle, direction, distance, layerMask, results);

    /// <summary>The first collider (in enable order) holding <paramref name="point"/>.</summary>
    public Collider? OverlapPoint(Vector2 point, int layerMask = LayerMask.All) => OverlapCircle(point, 0f, layerMask);

    public int OverlapPointAll(Vector2 point, Span<Collider> results, int layerMask = LayerMask.All) => OverlapCircleAll(point, 0f, results, layerMask);

    /// <summary>The first collider (in enable order) touching the circle.</summary>
    public Collider? OverlapCircle(Vector2 center, float radius, int layerMask = LayerMask.All)
    {
        var found = OverlapCircleAll(center, radius, firstOverlap, layerMask) > 0 ? firstOverlap[0] : null;
        firstOverlap[0] = null!;
        return found;
    }

    /// <summary>Colliders touching the circle, in enable order, into <paramref name="results"/>; returns how many were written.</summary>
    public int OverlapCircleAll(Vector2 center, float radius, Span<Collider> results, int layerMask = LayerMask.All)
    {
        if (results.Length == 0) return 0;
        if (!(radius >= 0f) || !IsFinite(center)) return 0;
        ReadOnlySpan<Vector2> point = [center];
        var query = new ShapeView(point, default, radius);
        float x0 = center.X - radius, x1 = center.X + radius, y0 = center.Y - radius, y1 = center.Y + radius;
        int count = 0;
        for (int i = 0; i < proxyEnd; i++)
        {
            var c = QueryCandidate(i, layerMask);
            if (c is null || c.minX > x1 || x0 > c.maxX || c.minY > y1 || y0 > c.maxY) continue;
            if (!Narrowphase.Overlap(query, c.View)) continue;
            // Keep the earliest enabled ones.
            int at = count;
            while (at > 0 && results[at - 1].serial > c.serial) at--;
            if (at >= results.Length) continue;
            int last = Math.Min(count, results.Length - 1);
            for (int k = last; k > at; k--) results[k] = results[k - 1];
            results[at] = c;
            if (count < results.Length) count++;
        }
        return count;
    }

    private bool TakeFirst(int n, out RaycastHit hit)
    {
        hit = n > 0 ? firstHit[0] : default;
        firstHit[0] = default;
        return n > 0;
    }

    /// <summary>Ray cast (size zero) or box cast into a sorted buffer.</summary>
    private int Cast(Vector2 origin, Vector2 size, float angle, Vector2 direction, float distance, int layerMask, Span<RaycastHit> results)
    {
        if (results.Length == 0 || !IsFinite(origin) || !IsFinite(direction) || !(distance >= 0f)) return 0;
        float len = direction.Length();
        bool still = len == 0f;
        var dir = still ? Vector2.Zero : direction / len;
        float reach = still ? 0f : distance;

        // The box's corners about its centre; the cast is a ray against each shape grown by the box.
        bool box = size.X > 0f && size.Y > 0f;
        Span<Vector2> corners = stackalloc Vector2[4];
        float bx = 0f, by = 0f;
        if (box)
        {
            float r = angle * GameMath.Deg2Rad, cos = MathF.Cos(r), sin = MathF.Sin(r);
            var ax = new Vector2(cos, sin) * (size.X * 0.5f);
            var ay = new Vector2(-sin, cos) * (size.Y * 0.5f);
            corners[0] = -ax - ay;
            corners[1] = ax - ay;
            corners[2] = ax + ay;
            corners[3] = -ax + ay;
            bx = MathF.Abs(ax.X) + MathF.Abs(ay.X);
            by = MathF.Abs(ax.Y) + MathF.Abs(ay.Y);
        }

        int count = 0;
        for (int i = 0; i < proxyEnd; i++)
        {
            var c = QueryCandidate(i, layerMask);
            if (c is null) continue;
            if (!RayMeetsBox(origin, dir, reach, c.minX - bx, c.minY - by, c.maxX + bx, c.maxY + by)) continue;
            float t;
            Vector2 normal;
            Vector2 point;
            if (!box)
            {
                if (!Narrowphase.Raycast(c.View, origin, dir, reach, out t, out normal)) continue;
                point = origin + dir * t;
            }
            else
            {
                var grown = GrowByBox(c, corners);
                if (!Narrowphase.Raycast(grown, origin, dir, reach, out t, out normal)) continue;
                point = t == 0f ? origin : TouchPoint(c, corners, origin + dir * t, normal);
            }
            if (still) normal = Vector2.Zero;
            Insert(results, ref count, new RaycastHit(c, point, normal, t));
        }
        return count;
    }

    private static void Insert(Span<RaycastHit> results, ref int count, RaycastHit hit)
    {
        int at = count;
        while (at > 0 && Before(hit, results[at - 1])) at--;
        if (at >= results.Length) return;
        int last = Math.Min(count, results.Length - 1);
        for (int k = last; k > at; k--) results[k] = results[k - 1];
        results[at] = hit;
        if (count < results.Length) count++;

        static bool Before(in RaycastHit a, in RaycastHit b) =>
            a.Distance < b.Distance || (a.Distance == b.Distance && a.Collider.serial < b.Collider.serial);
    }

    /// <summary>A collider a query may report: enabled, on a layer in the mask, with a shape that is up to date.</summary>
    private Collider? QueryCandidate(int slot, int layerMask)
    {
        var c = proxies[slot].Collider;
        if (c is null || (layerMask & (1 << c.Object.Layer)) == 0 || c.body is { Simulated: false }) return null;
        c.RefreshShape();
        return c.hasShape ? c : null;
    }

    /// <summary>The collider's hull swept by the box: the hull of every corner difference, keeping the collider's radius.</summary>
    private ShapeView GrowByBox(Collider c, ReadOnlySpan<Vector2> corners)
    {
        int n = c.hullCount * corners.Length;
        if (sumPoints.Length < n)
        {
            sumPoints = new Vector2[n];
            sumHull = new Vector2[n + 1];
            sumNormals = new Vector2[n + 1];
        }
        int k = 0;
        var hull = c.Hull;
        for (int i = 0; i < hull.Length; i++)
        {
            for (int j = 0; j < corners.Length; j++) sumPoints[k++] = hull[i] - corners[j];
        }
        int m = Narrowphase.ConvexHull(sumPoints.AsSpan(0, n), sumHull);
        Narrowphase.ComputeNormals(sumHull.AsSpan(0, m), sumNormals);
        return new ShapeView(sumHull.AsSpan(0, m), sumNormals.AsSpan(0, m), c.radius);
    }

    /// <summary>Where the box, moved to <paramref name="center"/>, touches the collider: the middle of their shared support along the normal.</summary>
    private static Vector2 TouchPoint(Collider c, ReadOnlySpan<Vector2> corners, Vector2 center, Vector2 normal)
    {
        const float Flat = 1e-4f;
        var tangent = new Vector2(-normal.Y, normal.X);
        float top = float.NegativeInfinity;
        var hull = c.Hull;
        for (int i = 0; i < hull.Length; i++) top = MathF.Max(top, Vector2.Dot(normal, hull[i]));
        float a0 = float.PositiveInfinity, a1 = float.NegativeInfinity;
        for (int i = 0; i < hull.Length; i++)
        {
            if (Vector2.Dot(normal, hull[i]) < top - Flat) continue;
            float s = Vector2.Dot(tangent, hull[i]);
            a0 = MathF.Min(a0, s);
            a1 = MathF.Max(a1, s);
        }
        float low = float.PositiveInfinity;
        for (int j = 0; j < corners.Length; j++) low = MathF.Min(low, Vector2.Dot(normal, center + corners[j]));
        float b0 = float.PositiveInfinity, b1 = float.NegativeInfinity;
        for (int j = 0; j < corners.Length; j++)
        {
            var p = center + corners[j];
            if (Vector2.Dot(normal, p) > low + Flat) continue;
            float s = Vector2.Dot(tangent, p);
            b0 = MathF.Min(b0, s);
            b1 = MathF.Max(b1, s);
        }
        float from = MathF.Max(a0, b0), to = MathF.Min(a1, b1);
        float mid = from <= to ? (from + to) * 0.5f : (a0 + a1) * 0.5f;
        return normal * (top + c.radius) + tangent * mid;
    }

    /// <summary>Slab test of the ray segment against a box.</summary>
    private static bool RayMeetsBox(Vector2 o, Vector2 d, float reach, float x0, float y0, float x1, float y1)
    {
        float lo = 0f, hi = reach;
        return Slab(o.X, d.X, x0, x1, ref lo, ref hi) && Slab(o.Y, d.Y, y0, y1, ref lo, ref hi);

        static bool Slab(float o, float d, float min, float max, ref float lo, ref float hi)
        {
            if (d == 0f) return o >= min && o <= max;
            float inv = 1f / d;
            float t0 = (min - o) * inv, t1 = (max - o) * inv;
            if (t0 > t1) (t0, t1) = (t1, t0);
            if (t0 > lo) lo = t0;
            if (t1 < hi) hi = t1;
            return lo <= hi;
        }
    }

    private static bool IsFinite(Vector2 v) => float.IsFinite(v.X) && float.IsFinite(v.Y);
}
