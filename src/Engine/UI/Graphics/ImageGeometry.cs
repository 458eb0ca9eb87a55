using System.Numerics;

namespace Swarmbreaker.Engine;

/// <summary>Builds an image's quads in its rectangle: UVs run 0..1 across the sprite's picture, v down from its top.</summary>
internal static class ImageGeometry
{
    public static void Simple(UiMesh mesh, Rect r) =>
        mesh.AddRect(r.Min, r.Max, Vector2.Zero, Vector2.One, Color.White);

    /// <summary>Nine quads: fixed-size corners, edges stretched one way, the middle both ways.</summary>
    public static void Sliced(UiMesh mesh, Rect r, Sprite s, float unitsPerPixel, bool fillCenter)
    {
        float l = s.Border.X * unitsPerPixel, b = s.Border.Y * unitsPerPixel, rt = s.Border.Z * unitsPerPixel, t = s.Border.W * unitsPerPixel;
        // Borders wider than the rectangle shrink together, as a small button keeps its corner shape.
        if (l + rt > r.Width && l + rt > 0) { float k = r.Width / (l + rt); l *= k; rt *= k; }
        if (b + t > r.Height && b + t > 0) { float k = r.Height / (b + t); b *= k; t *= k; }
        Span<float> xs = [r.XMin, r.XMin + l, r.XMax - rt, r.XMax];
        Span<float> ys = [r.YMin, r.YMin + b, r.YMax - t, r.YMax];
        Span<float> us = [0f, s.Border.X / s.PixelWidth, 1f - s.Border.Z / s.PixelWidth, 1f];
        Span<float> vs = [1f, 1f - s.Border.Y / s.PixelHeight, s.Border.W / s.PixelHeight, 0f];
        for (int row = 0; row < 3; row++)
        {
            for (int col = 0; col < 3; col++)
            {
                if (row == 1 && col == 1 && !fillCenter) continue;
                mesh.AddRect(new Vector2(xs[col], ys[row]), new Vector2(xs[col + 1], ys[row + 1]),
                    new Vector2(us[col], vs[row + 1]), new Vector2(us[col + 1], vs[row]), Color.White);
            }
        }
    }

    /// <summary>The sprite repeated at its own size from the bottom-left corner; the last row and column are cut.</summary>
    public static void Tiled(UiMesh mesh, Rect r, Vector2 tile)
    {
        if (tile.X <= 0 || tile.Y <= 0 || r.Width <= 0 || r.Height <= 0) return;
        int cols = (int)MathF.Ceiling(r.Width / tile.X - 0.001f), rows = (int)MathF.Ceiling(r.Height / tile.Y - 0.001f);
        if ((long)cols * rows > SpriteGeometry.MaxTiles)
        {
            // Too fine to repeat: stretch one picture instead of flooding the batch.
            Simple(mesh, r);
            return;
        }
        for (int row = 0; row < rows; row++)
        {
            float y0 = r.YMin + row * tile.Y, y1 = MathF.Min(r.YMax, y0 + tile.Y);
            // A cut top row shows the lower part of the picture, so rows stay continuous.
            float vTop = 1f - (y1 - y0) / tile.Y;
            for (int col = 0; col < cols; col++)
            {
                float x0 = r.XMin + col * tile.X, x1 = MathF.Min(r.XMax, x0 + tile.X);
                mesh.AddRect(new Vector2(x0, y0), new Vector2(x1, y1), new Vector2(0f, vTop), new Vector2((x1 - x0) / tile.X, 1f), Color.White);
            }
        }
    }

    public static void Filled(UiMesh mesh, Rect r, FillMethod method, int origin, float amount, bool clockwise)
    {
        amount = GameMath.Clamp01(amount);
        if (amount <= 0f) return;
        switch (method)
        {
            case FillMethod.Horizontal:
                {
                    float w = r.Width * amount;
                    if (origin == 1) mesh.AddRect(new Vector2(r.XMax - w, r.YMin), r.Max, new Vector2(1f - amount, 0f), Vector2.One, Color.White);
                    else mesh.AddRect(r.Min, new Vector2(r.XMin + w, r.YMax), Vector2.Zero, new Vector2(amount, 1f), Color.White);
                    break;
                }
            case FillMethod.Vertical:
                {
                    float h = r.Height * amount;
                    if (origin == 1) mesh.AddRect(new Vector2(r.XMin, r.YMax - h), r.Max, Vector2.Zero, new Vector2(1f, amount), Color.White);
                    else mesh.AddRect(r.Min, new Vector2(r.XMax, r.YMin + h), new Vector2(0f, 1f - amount), Vector2.One, Color.White);
                    break;
                }
            default:
                Radial(mesh, r, origin, amount, clockwise);
                break;
        }
    }

    // The rectangle seen as the square [-1, 1]²: eight triangles from the centre to the boundary, 45° each, the last
    // one cut where the hand stands. Angles are measured in that square, so a stretched image sweeps evenly.
    private static void Radial(UiMesh mesh, Rect r, int origin, float amount, bool clockwise)
    {
        float start = (origin & 3) switch { 1 => 0f, 2 => 90f, 3 => 180f, _ => 270f };
        float dir = clockwise ? -1f : 1f;
        float sweep = amount * 360f;
        var centre = Corner(r, Vector2.Zero);
        for (int k = 0; k < 8; k++)
        {
            float a0 = k * 45f;
            if (sweep <= a0) break;
            float a1 = MathF.Min(sweep, a0 + 45f);
            var p0 = Corner(r, OnSquare(start + dir * a0));
            var p1 = Corner(r, OnSquare(start + dir * a1));
            mesh.AddQuad(centre, p0, p1, p1);
        }
    }

    private static Vector2 OnSquare(float degrees)
    {
        var (s, c) = MathF.SinCos(degrees * GameMath.Deg2Rad);
        float m = MathF.Max(MathF.Abs(c), MathF.Abs(s));
        return new Vector2(c / m, s / m);
    }

    private static MeshVertex Corner(Rect r, Vector2 n)
    {
        var uv = new Vector2((n.X + 1f) * 0.5f, (1f - n.Y) * 0.5f);
        var p = r.Center + n * r.Size * 0.5f;
        return new MeshVertex(p, uv, Color.White);
    }

    /// <summary>The largest rectangle of the sprite's aspect inside <paramref name="r"/>, kept at the same pivot.</summary>
    public static Rect PreserveAspect(Rect r, Vector2 spriteSize, Vector2 pivot)
    {
        if (spriteSize.X <= 0 || spriteSize.Y <= 0 || r.Width <= 0 || r.Height <= 0) return r;
        float aspect = spriteSize.X / spriteSize.Y;
        var size = r.Width / r.Height > aspect ? new Vector2(r.Height * aspect, r.Height) : new Vector2(r.Width, r.Width / aspect);
        var pos = r.Position + (r.Size - size) * pivot;
        return new Rect(pos, size);
    }
}
