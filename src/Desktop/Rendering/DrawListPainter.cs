using Microsoft.Xna.Framework.Graphics;
using Swarmbreaker.Engine;
using Matrix3x2 = System.Numerics.Matrix3x2;
using Vector2 = System.Numerics.Vector2;
using Vector3 = Microsoft.Xna.Framework.Vector3;
using XnaColor = Microsoft.Xna.Framework.Color;
using XnaVector2 = Microsoft.Xna.Framework.Vector2;

namespace Swarmbreaker.Desktop;

/// <summary>
/// Draws a sorted draw list through the quad batcher: sprites (simple, sliced, tiled) from the atlas, particles and
/// line strips as quads, text through the font set. Everything is transformed to screen pixels here with the
/// camera's view, shake included.
/// </summary>
internal sealed partial class DrawListPainter
{
    private SpriteQuad[] quadBuffer = new SpriteQuad[64];

    public void Paint(DrawList list, in Matrix3x2 worldView, SpriteAtlas atlas, FontSet? fonts, QuadBatcher batch)
    {
        var commands = list.Commands;
        batch.Clip(null);
        foreach (int index in list.Order)
        {
            ref readonly var cmd = ref commands[index];
            batch.Clip(cmd.Clipped ? cmd.Clip : null);
            var view = cmd.Space == DrawSpace.Screen ? Matrix3x2.Identity : worldView;
            switch (cmd.Kind)
            {
                case DrawKind.Sprite:
                    DrawSprite(list.Sprites[cmd.First], cmd.Material, view, atlas, batch);
                    break;
                case DrawKind.Particles:
                    DrawParticles(list.Particles.Slice(cmd.First, cmd.Count), cmd, view, atlas, batch);
                    break;
                case DrawKind.Line:
                    DrawLine(list.LineVertices.Slice(cmd.First, cmd.Count), cmd, view, atlas, batch);
                    break;
                case DrawKind.Text:
                    fonts?.Draw(list.Texts[cmd.First], view, batch);
                    break;
                case DrawKind.Mesh:
                    DrawMesh(list.MeshVertices.Slice(cmd.First, cmd.Count), cmd, view, atlas, batch);
                    break;
            }
        }
        batch.Clip(null);
    }

    private void DrawSprite(in SpriteDraw draw, MaterialKind material, in Matrix3x2 view, SpriteAtlas atlas, QuadBatcher batch)
    {
        int max = SpriteGeometry.QuadCount(draw);
        if (max > quadBuffer.Length) quadBuffer = new SpriteQuad[Math.Max(max, quadBuffer.Length * 2)];
        int n = SpriteGeometry.Expand(draw, quadBuffer);
        var region = atlas[draw.Sprite];
        var m = draw.World * view;
        var color = Tint(draw.Color, material);
        for (int i = 0; i < n; i++)
        {
            if (!SpriteCorners(quadBuffer[i], m, color, region, batch.Next(region.Texture))) batch.Retract();
        }
    }

    /// <summary>
    /// One quad of a sprite drawing in screen pixels, clipped to a trimmed picture's crop in its own space, where it
    /// is a rectangle (so the cut is exact, whatever the matrix); false when nothing is left.
    /// </summary>
    internal static bool SpriteCorners(in SpriteQuad q, in Matrix3x2 m, XnaColor color, in AtlasRegion region, Span<VertexPositionColorTexture> v)
    {
        float u0 = region.U(q.UvTopLeft.X), v0 = region.V(q.UvTopLeft.Y);
        float u1 = region.U(q.UvBottomRight.X), v1 = region.V(q.UvBottomRight.Y);
        float left = q.Min.X, right = q.Max.X, top = q.Max.Y, bottom = q.Min.Y;
        if (region.Trimmed && !(TrimClip.Side(ref left, ref right, ref u0, ref u1, region.CropU0, region.CropU1) &&
                                TrimClip.Side(ref top, ref bottom, ref v0, ref v1, region.CropV0, region.CropV1)))
        {
            return false;
        }
        v[0] = Vertex(Vector2.Transform(new Vector2(left, top), m), color, u0, v0);
        v[1] = Vertex(Vector2.Transform(new Vector2(right, top), m), color, u1, v0);
        v[2] = Vertex(Vector2.Transform(new Vector2(left, bottom), m), color, u0, v1);
        v[3] = Vertex(Vector2.Transform(new Vector2(right, bottom), m), color, u1, v1);
        return true;
    }

    private static void DrawParticles(ReadOnlySpan<ParticleDraw> particles, in DrawCommand cmd, in Matrix3x2 view, SpriteAtlas atlas, QuadBatcher batch)
    {
        var region = cmd.Sprite is null ? atlas.White : atlas[cmd.Sprite];
        foreach (ref readonly var p in particles)
        {
            ParticleCorners(p, view, Tint(p.Color, cmd.Material), region, batch.Next(region.Texture));
        }
    }

    /// <summary>
    /// A particle: the whole picture on a turned square, of which only the trim rectangle is drawn (cut in the
    /// square's own space, before it turns; an untrimmed picture's is the whole square).
    /// </summary>
    internal static void ParticleCorners(in ParticleDraw p, in Matrix3x2 view, XnaColor color, in AtlasRegion region, Span<VertexPositionColorTexture> v)
    {
        float h = p.Size * 0.5f;
        float c = 1f, s = 0f;
        if (p.Rotation != 0f) (s, c) = MathF.SinCos(p.Rotation * GameMath.Deg2Rad);
        var ax = new Vector2(c * h, s * h);
        var ay = new Vector2(-s * h, c * h);
        // The square runs -1..1 across and 1..-1 down the picture.
        float left = 2f * region.TrimX0 - 1f, right = 2f * region.TrimX1 - 1f, top = 1f - 2f * region.TrimY0, bottom = 1f - 2f * region.TrimY1;
        v[0] = Vertex(Vector2.Transform(p.Position + left * ax + top * ay, view), color, region.CropU0, region.CropV0);
        v[1] = Vertex(Vector2.Transform(p.Position + right * ax + top * ay, view), color, region.CropU1, region.CropV0);
        v[2] = Vertex(Vector2.Transform(p.Position + left * ax + bottom * ay, view), color, region.CropU0, region.CropV1);
        v[3] = Vertex(Vector2.Transform(p.Position + right * ax + bottom * ay, view), color, region.CropU1, region.CropV1);
    }

    private static void DrawLine(ReadOnlySpan<LineVertex> points, in DrawCommand cmd, in Matrix3x2 view, SpriteAtlas atlas, QuadBatcher batch)
    {
        var region = cmd.Sprite is null ? atlas.White : atlas[cmd.Sprite];
        int n = points.Length;
        var prevTop = Vector2.Zero;
        var prevBottom = Vector2.Zero;
        var prevColor = default(XnaColor);
        for (int i = 0; i < n; i++)
        {
            // The side direction at a point bisects its two segments, so neighbouring quads meet without gaps.
            var ahead = points[Math.Min(i + 1, n - 1)].Position - points[Math.Max(i - 1, 0)].Position;
            var dir = ahead.LengthSquared() > 1e-12f ? Vector2.Normalize(ahead) : Vector2.UnitX;
            var side = new Vector2(-dir.Y, dir.X) * (points[i].Width * 0.5f);
            var top = Vector2.Transform(points[i].Position + side, view);
            var bottom = Vector2.Transform(points[i].Position - side, view);
            var color = Tint(points[i].Color, cmd.Material);
            if (i > 0)
            {
                float t0 = (i - 1) / (float)(n - 1), t1 = i / (float)(n - 1);
                var v = batch.Next(region.Texture);
                v[0] = Vertex(prevTop, prevColor, region.U(t0), region.V0);
                v[1] = Vertex(top, color, region.U(t1), region.V0);
                v[2] = Vertex(prevBottom, prevColor, region.U(t0), region.V1);
                v[3] = Vertex(bottom, color, region.U(t1), region.V1);
                // A bent strip's segments are no parallelograms: cut as the batch draws them, triangle by triangle.
                if (region.Trimmed && !TrimClip.Inside(v, region)) ClipPieces(v, region, batch);
            }
            prevTop = top;
            prevBottom = bottom;
            prevColor = color;
        }
    }

    // Premultiplied; an additive drawing keeps its colour and drops its alpha, so it adds light in the same blend state.
    private static XnaColor Tint(in Color c, MaterialKind material)
    {
        var x = FontSet.Premultiply(c);
        if (material == MaterialKind.Additive) x.A = 0;
        return x;
    }

    private static VertexPositionColorTexture Vertex(Vector2 p, XnaColor color, float u, float v) =>
        new(new Vector3(p.X, p.Y, 0f), color, new XnaVector2(u, v));
}
