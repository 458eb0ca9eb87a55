using Microsoft.Xna.Framework.Graphics;
using Vector2 = Microsoft.Xna.Framework.Vector2;
using Vector3 = Microsoft.Xna.Framework.Vector3;
using XnaColor = Microsoft.Xna.Framework.Color;

namespace Swarmbreaker.Desktop;

/// <summary>
/// Clips quads, ready for the batch (corners TL, TR, BL, BR in screen pixels with texture coordinates), to the crop
/// of a trimmed picture, so they never sample its neighbours in the page. Everything cut away was fully transparent,
/// so the clipped quad covers exactly the pixels and colours the whole one did. All work is in place or on the stack.
/// </summary>
internal static class TrimClip
{
    /// <summary>The most quads <see cref="Triangles"/> writes: each of the two triangles cut to a heptagon, three quads each.</summary>
    public const int MaxTriangleQuads = 6;

    /// <summary>True when every corner's texture coordinates lie in the crop: the quad is drawn as it is.</summary>
    public static bool Inside(ReadOnlySpan<VertexPositionColorTexture> quad, in AtlasRegion r)
    {
        for (int k = 0; k < 4; k++)
        {
            var t = quad[k].TextureCoordinate;
            if (t.X < r.CropU0 || t.X > r.CropU1 || t.Y < r.CropV0 || t.Y > r.CropV1) return false;
        }
        return true;
    }

    /// <summary>
    /// True when the quad's texture coordinates form an axis-aligned rectangle (u the same down each side, v the
    /// same along top and bottom), as every interface quad but a radial fill's wedges has.
    /// </summary>
    public static bool IsRectangle(ReadOnlySpan<VertexPositionColorTexture> quad) =>
        quad[0].TextureCoordinate.X == quad[2].TextureCoordinate.X && quad[1].TextureCoordinate.X == quad[3].TextureCoordinate.X &&
        quad[0].TextureCoordinate.Y == quad[1].TextureCoordinate.Y && quad[2].TextureCoordinate.Y == quad[3].TextureCoordinate.Y;

    /// <summary>
    /// Clips a quad whose texture coordinates form an axis-aligned rectangle to the crop, in place: its corners and
    /// colours move bilinearly between the old ones (exact for a parallelogram, as an interface rectangle is on
    /// screen). False when nothing of it is left.
    /// </summary>
    public static bool Rectangle(Span<VertexPositionColorTexture> quad, in AtlasRegion r)
    {
        var tl = quad[0];
        var tr = quad[1];
        var bl = quad[2];
        var br = quad[3];
        if (!Within(tl.TextureCoordinate.X, tr.TextureCoordinate.X, r.CropU0, r.CropU1, out float s0, out float s1)) return false;
        if (!Within(tl.TextureCoordinate.Y, bl.TextureCoordinate.Y, r.CropV0, r.CropV1, out float t0, out float t1)) return false;
        if (s0 == 0f && s1 == 1f && t0 == 0f && t1 == 1f) return true;
        quad[0] = At(tl, tr, bl, br, s0, t0);
        quad[1] = At(tl, tr, bl, br, s1, t0);
        quad[2] = At(tl, tr, bl, br, s0, t1);
        quad[3] = At(tl, tr, bl, br, s1, t1);
        return true;
    }

    /// <summary>
    /// Clips any quad to the crop triangle by triangle, as the batch draws it ((TL, TR, BL) and (TR, BR, BL)), each
    /// cut to a convex polygon in texture space with every corner's values linear along the edges (exact: a
    /// triangle's texture coordinates and colour are linear across it). Writes the pieces as quads into
    /// <paramref name="into"/> (room for <see cref="MaxTriangleQuads"/>) and returns how many.
    /// </summary>
    public static int Triangles(ReadOnlySpan<VertexPositionColorTexture> quad, in AtlasRegion r, Span<VertexPositionColorTexture> into)
    {
        int n = Triangle(quad[0], quad[1], quad[2], r, into);
        return n + Triangle(quad[1], quad[3], quad[2], r, into[(n * 4)..]);
    }

    /// <summary>
    /// One side of a rectangle: the positions <paramref name="p0"/>..<paramref name="p1"/> showing texture
    /// coordinates <paramref name="c0"/>..<paramref name="c1"/>, both cut to where the coordinate is within
    /// <paramref name="lo"/>..<paramref name="hi"/>; false when nothing is left.
    /// </summary>
    public static bool Side(ref float p0, ref float p1, ref float c0, ref float c1, float lo, float hi)
    {
        if (!Within(c0, c1, lo, hi, out float s0, out float s1)) return false;
        if (s0 == 0f && s1 == 1f) return true;
        float dp = p1 - p0, dc = c1 - c0;
        p1 = p0 + dp * s1;
        c1 = c0 + dc * s1;
        p0 += dp * s0;
        c0 += dc * s0;
        return true;
    }

    // Where u runs from a to b over 0..1, the part of 0..1 where it stays within lo..hi; false when none.
    private static bool Within(float a, float b, float lo, float hi, out float s0, out float s1)
    {
        if (a == b)
        {
            s0 = 0f;
            s1 = 1f;
            return a >= lo && a <= hi;
        }
        float k = 1f / (b - a);
        float x = (lo - a) * k, y = (hi - a) * k;
        s0 = MathF.Max(0f, MathF.Min(x, y));
        s1 = MathF.Min(1f, MathF.Max(x, y));
        return s1 > s0;
    }

    private static VertexPositionColorTexture At(in VertexPositionColorTexture tl, in VertexPositionColorTexture tr, in VertexPositionColorTexture bl, in VertexPositionColorTexture br, float s, float t)
    {
        var top = Lerp(tl, tr, s);
        var bottom = Lerp(bl, br, s);
        return Lerp(top, bottom, t);
    }

    private static VertexPositionColorTexture Lerp(in VertexPositionColorTexture a, in VertexPositionColorTexture b, float k)
    {
        if (k == 0f) return a;
        if (k == 1f) return b;
        return new VertexPositionColorTexture(Vector3.Lerp(a.Position, b.Position, k), XnaColor.Lerp(a.Color, b.Color, k), Vector2.Lerp(a.TextureCoordinate, b.TextureCoordinate, k));
    }

    private static int Triangle(in VertexPositionColorTexture a, in VertexPositionColorTexture b, in VertexPositionColorTexture c, in AtlasRegion r, Span<VertexPositionColorTexture> into)
    {
        // A triangle with no area draws nothing (an interface quad that is a triangle repeats its last corner).
        var ab = b.Position - a.Position;
        var ac = c.Position - a.Position;
        if (ab.X * ac.Y - ab.Y * ac.X == 0f) return 0;

        // A triangle cut by the crop's four sides has at most seven corners.
        Span<VertexPositionColorTexture> one = stackalloc VertexPositionColorTexture[8];
        Span<VertexPositionColorTexture> two = stackalloc VertexPositionColorTexture[8];
        one[0] = a;
        one[1] = b;
        one[2] = c;
        int n = 3;
        n = Cut(one, n, two, 0, r.CropU0, keepAbove: true);
        n = Cut(two, n, one, 0, r.CropU1, keepAbove: false);
        n = Cut(one, n, two, 1, r.CropV0, keepAbove: true);
        n = Cut(two, n, one, 1, r.CropV1, keepAbove: false);
        if (n < 3) return 0;

        // A fan from the first corner, two triangles to a quad: the batch draws (0, 1, 2) and (1, 3, 2).
        int quads = 0;
        for (int k = 1; k + 1 < n; k += 2)
        {
            var q = into.Slice(quads * 4, 4);
            q[0] = one[k];
            q[1] = one[k + 1];
            q[2] = one[0];
            q[3] = k + 2 < n ? one[k + 2] : one[k + 1];
            quads++;
        }
        return quads;
    }

    // One side of the crop: keeps the polygon's part with its coordinate (0 u, 1 v) at or above (or below) the line.
    private static int Cut(ReadOnlySpan<VertexPositionColorTexture> from, int n, Span<VertexPositionColorTexture> to, int axis, float line, bool keepAbove)
    {
        int m = 0;
        for (int i = 0; i < n; i++)
        {
            ref readonly var p = ref from[i];
            ref readonly var q = ref from[(i + 1) % n];
            float dp = Coordinate(p, axis) - line, dq = Coordinate(q, axis) - line;
            if (!keepAbove)
            {
                dp = -dp;
                dq = -dq;
            }
            if (dp >= 0f) to[m++] = p;
            if ((dp >= 0f) != (dq >= 0f)) to[m++] = Lerp(p, q, dp / (dp - dq));
        }
        return m;
    }

    private static float Coordinate(in VertexPositionColorTexture v, int axis) => axis == 0 ? v.TextureCoordinate.X : v.TextureCoordinate.Y;
}
