using Microsoft.Xna.Framework.Graphics;
using Swarmbreaker.Engine;
using Matrix3x2 = System.Numerics.Matrix3x2;
using Vector2 = System.Numerics.Vector2;

namespace Swarmbreaker.Desktop;

internal sealed partial class DrawListPainter
{
    // Interface quads come ready-made: four corners each, UVs across the sprite's picture mapped into its atlas region.
    private static void DrawMesh(ReadOnlySpan<MeshVertex> vertices, in DrawCommand cmd, in Matrix3x2 view, SpriteAtlas atlas, QuadBatcher batch)
    {
        var region = cmd.Sprite is null ? atlas.White : atlas[cmd.Sprite];
        for (int i = 0; i + 3 < vertices.Length; i += 4)
        {
            var v = batch.Next(region.Texture);
            for (int k = 0; k < 4; k++)
            {
                ref readonly var s = ref vertices[i + k];
                v[k] = Vertex(Vector2.Transform(s.Position, view), Tint(s.Color, cmd.Material), region.U(s.Uv.X), region.V(s.Uv.Y));
            }
            if (!region.Trimmed || TrimClip.Inside(v, region)) continue;
            if (!TrimClip.IsRectangle(v)) ClipPieces(v, region, batch);
            else if (!TrimClip.Rectangle(v, region)) batch.Retract();
        }
    }

    // A quad that is no rectangle in the picture (a radial fill's wedge, a bent strip segment) is replaced by its
    // pieces inside the crop. It is the last one reserved, so it is given back first.
    private static void ClipPieces(Span<VertexPositionColorTexture> reserved, in AtlasRegion region, QuadBatcher batch)
    {
        Span<VertexPositionColorTexture> quad = stackalloc VertexPositionColorTexture[4];
        Span<VertexPositionColorTexture> pieces = stackalloc VertexPositionColorTexture[TrimClip.MaxTriangleQuads * 4];
        reserved.CopyTo(quad);
        batch.Retract();
        int n = TrimClip.Triangles(quad, region, pieces);
        for (int i = 0; i < n; i++) pieces.Slice(i * 4, 4).CopyTo(batch.Next(region.Texture));
    }
}
