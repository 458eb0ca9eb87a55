using System.Numerics;

namespace Swarmbreaker.Engine;

/// <summary>Turns a sprite drawing into the rectangles to draw: one for simple, up to nine for sliced, a grid for tiled.</summary>
public static class SpriteGeometry
{
    /// <summary>Tiled drawings stop at this many tiles (a tiny sprite stretched over the screen would otherwise flood the batch).</summary>
    public const int MaxTiles = 4096;

    /// <summary>The most quads <see cref="Expand"/> writes for this drawing (empty slices of a sliced sprite are skipped).</summary>
    public static int QuadCount(in SpriteDraw draw)
    {
        switch (draw.Mode)
        {
            case SpriteDrawMode.Sliced when draw.Sprite.HasBorder:
                return 9;
            case SpriteDrawMode.Tiled:
                var tile = draw.Sprite.Size;
                if (tile.X <= 0 || tile.Y <= 0 || draw.Size.X <= 0 || draw.Size.Y <= 0) return 0;
                long n = (long)TileCount(draw.Size.X, tile.X) * TileCount(draw.Size.Y, tile.Y);
                return (int)Math.Min(n, MaxTiles);
            default:
                return 1;
        }
    }

    /// <summary>Writes the quads of <paramref name="draw"/> into <paramref name="quads"/>; returns how many (at most its length).</summary>
    public static int Expand(in SpriteDraw draw, Span<SpriteQuad> quads)
    {
        int n = draw.Mode switch
        {
            SpriteDrawMode.Sliced when draw.Sprite.HasBorder => Sliced(draw, quads),
            SpriteDrawMode.Tiled => Tiled(draw, quads),
            _ => Simple(draw, quads),
        };
        if (draw.FlipX || draw.FlipY)
        {
            for (int i = 0; i < n; i++) Flip(ref quads[i], draw.FlipX, draw.FlipY);
        }
        return n;
    }

    private static int Simple(in SpriteDraw draw, Span<SpriteQuad> quads)
    {
        if (quads.Length == 0) return 0;
        var size = draw.Mode == SpriteDrawMode.Simple ? draw.Sprite.Size : draw.Size;
        var lo = -draw.Sprite.Pivot * size;
        quads[0] = new SpriteQuad { Min = lo, Max = lo + size, UvTopLeft = Vector2.Zero, UvBottomRight = Vector2.One };
        return 1;
    }

    private static int Sliced(in SpriteDraw draw, Span<SpriteQuad> quads)
    {
        var s = draw.Sprite;
        var size = draw.Size;
        var lo = -s.Pivot * size;
        float ppu = s.PixelsPerUnit;
        float l = s.Border.X / ppu, b = s.Border.Y / ppu, r = s.Border.Z / ppu, t = s.Border.W / ppu;
        // Borders wider than the drawing shrink together, as a small button keeps its corner shape.
        if (l + r > size.X && l + r > 0) { float k = size.X / (l + r); l *= k; r *= k; }
        if (b + t > size.Y && b + t > 0) { float k = size.Y / (b + t); b *= k; t *= k; }
        Span<float> xs = [lo.X, lo.X + l, lo.X + size.X - r, lo.X + size.X];
        Span<float> us = [0f, s.Border.X / s.PixelWidth, 1f - s.Border.Z / s.PixelWidth, 1f];
        Span<float> ys = [lo.Y, lo.Y + b, lo.Y + size.Y - t, lo.Y + size.Y];
        Span<float> vs = [1f, 1f - s.Border.Y / s.PixelHeight, s.Border.W / s.PixelHeight, 0f];
        int n = 0;
        for (int row = 0; row < 3; row++)
        {
            for (int col = 0; col < 3; col++)
            {
                if (n == quads.Length) return n;
                if (xs[col + 1] - xs[col] <= 0f || ys[row + 1] - ys[row] <= 0f) continue;
                quads[n++] = new SpriteQuad
                {
                    Min = new Vector2(xs[col], ys[row]),
                    Max = new Vector2(xs[col + 1], ys[row + 1]),
                    UvTopLeft = new Vector2(us[col], vs[row + 1]),
                    UvBottomRight = new Vector2(us[col + 1], vs[row]),
                };
            }
        }
        return n;
    }

    private static int Tiled(in SpriteDraw draw, Span<SpriteQuad> quads)
    {
        var tile = draw.Sprite.Size;
        var size = draw.Size;
        if (tile.X <= 0 || tile.Y <= 0 || size.X <= 0 || size.Y <= 0) return 0;
        var lo = -draw.Sprite.Pivot * size;
        int cols = TileCount(size.X, tile.X), rows = TileCount(size.Y, tile.Y);
        int n = 0;
        for (int row = 0; row < rows; row++)
        {
            float y0 = row * tile.Y, y1 = MathF.Min(size.Y, y0 + tile.Y);
            // A cut top row shows the lower part of the picture, so rows stay continuous.
            float vTop = 1f - (y1 - y0) / tile.Y;
            for (int col = 0; col < cols; col++)
            {
                if (n == quads.Length || n == MaxTiles) return n;
                float x0 = col * tile.X, x1 = MathF.Min(size.X, x0 + tile.X);
                quads[n++] = new SpriteQuad
                {
                    Min = lo + new Vector2(x0, y0),
                    Max = lo + new Vector2(x1, y1),
                    UvTopLeft = new Vector2(0f, vTop),
                    UvBottomRight = new Vector2((x1 - x0) / tile.X, 1f),
                };
            }
        }
        return n;
    }

    private static int TileCount(float length, float tile)
    {
        // A sliver under a thousandth of a tile is rounding, not a tile.
        float c = length / tile;
        int whole = (int)MathF.Floor(c);
        return c - whole > 0.001f ? whole + 1 : Math.Max(1, whole);
    }

    private static void Flip(ref SpriteQuad q, bool x, bool y)
    {
        if (x)
        {
            (q.Min.X, q.Max.X) = (-q.Max.X, -q.Min.X);
            (q.UvTopLeft.X, q.UvBottomRight.X) = (q.UvBottomRight.X, q.UvTopLeft.X);
        }
        if (y)
        {
            (q.Min.Y, q.Max.Y) = (-q.Max.Y, -q.Min.Y);
            (q.UvTopLeft.Y, q.UvBottomRight.Y) = (q.UvBottomRight.Y, q.UvTopLeft.Y);
        }
    }
}
