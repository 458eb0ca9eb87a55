/*
 * Checks the quads that SpriteGeometry produces for a sprite drawn simple, sliced or tiled. Each
 * test passes a SpriteDraw through the local Expand helper and compares corners and texture
 * coordinates by quad index. Quads run left to right and then bottom to top, and texture v grows
 * downwards, so the picture's bottom edge is v = 1.
 */
using System.Numerics;

namespace Swarmbreaker.Engine.Tests.Rendering;

public class SpriteGeometryTests
{
    private static readonly SpriteCatalog Catalog = new();
    /// <summary>
    /// The border is left, bottom, right, top in pixels. At 100 pixels to a unit it measures 0.2,
    /// 0.1, 0.3 and 0.4 units.
    /// </summary>
    private static readonly Sprite Panel = Catalog.Add("panel", 100, 100, border: new Vector4(20, 10, 30, 40));
    private static readonly Sprite Tile = Catalog.Add("tile", 200, 100);

    /// <summary>
    /// QuadCount sizes the buffer and Expand returns how many quads it wrote, so the length checks
    /// in the tests are on that returned count.
    /// </summary>
    private static SpriteQuad[] Expand(SpriteDraw draw)
    {
        var quads = new SpriteQuad[SpriteGeometry.QuadCount(draw)];
        int n = SpriteGeometry.Expand(draw, quads);
        return quads[..n];
    }

    [Fact]
    public void Sliced_keeps_borders_at_their_size_and_stretches_the_middle()
    {
        var q = Expand(new SpriteDraw { Sprite = Panel, Mode = SpriteDrawMode.Sliced, Size = new Vector2(4, 2) });
        Assert.Equal(9, q.Length);
        // Bottom-left corner: 0.2 wide, 0.1 tall, showing the picture's bottom-left 20 x 10 pixels.
        Assert.Equal(new Vector2(-2f, -1f), q[0].Min);
        Assert.Equal(new Vector2(-1.8f, -0.9f), q[0].Max);
        Assert.Equal(new Vector2(0f, 0.9f), q[0].UvTopLeft);
        Assert.Equal(new Vector2(0.2f, 1f), q[0].UvBottomRight);
        // Centre cell spans what the borders leave.
        Assert.Equal(new Vector2(-1.8f, -0.9f), q[4].Min);
        // Right edge 2 - 0.3 = 1.7 and top edge 1 - 0.4 = 0.6, compared with a tolerance because
        // the float arithmetic may not land exactly on the literals.
        Assert.Equal(new Vector2(1.7f, 0.6f), q[4].Max, new Vector2Comparer());
        // Top-right corner reaches the far corner.
        Assert.Equal(new Vector2(2f, 1f), q[8].Max);
        Assert.Equal(new Vector2(1f, 0f), new Vector2(q[8].UvBottomRight.X, q[8].UvTopLeft.Y));
    }

    [Fact]
    public void Sliced_smaller_than_its_borders_shrinks_them_together()
    {
        var q = Expand(new SpriteDraw { Sprite = Panel, Mode = SpriteDrawMode.Sliced, Size = new Vector2(0.25f, 1f) });
        // Left 0.2 + right 0.3 squeezed into 0.25: 0.1 and 0.15, no middle column.
        Assert.Equal(6, q.Length);
        Assert.Equal(-0.125f + 0.1f, q[0].Max.X, 4);
    }

    [Fact]
    public void Tiled_repeats_whole_tiles_and_cuts_the_last_row_and_column()
    {
        // The tile is 2 x 1 units, so 5 x 1.5 takes columns of 2, 2 and 1 and rows of 1 and 0.5.
        var q = Expand(new SpriteDraw { Sprite = Tile, Mode = SpriteDrawMode.Tiled, Size = new Vector2(5f, 1.5f) });
        Assert.Equal(3 * 2, q.Length);
        var lastOfFirstRow = q[2];
        Assert.Equal(0.5f, lastOfFirstRow.UvBottomRight.X, 4);
        Assert.Equal(2.5f, lastOfFirstRow.Max.X, 4);
        // Index 3 starts the second row, where the half-height tile keeps the picture's lower
        // half, v from 0.5 to 1.
        var top = q[3];
        Assert.Equal(0.5f, top.UvTopLeft.Y, 4);
        Assert.Equal(0.75f, top.Max.Y, 4);
    }

    [Fact]
    public void Flipping_mirrors_about_the_pivot_and_swaps_the_picture()
    {
        var normal = Expand(new SpriteDraw { Sprite = Tile, Mode = SpriteDrawMode.Simple });
        var flipped = Expand(new SpriteDraw { Sprite = Tile, Mode = SpriteDrawMode.Simple, FlipX = true, FlipY = true });
        Assert.Equal(-normal[0].Max, flipped[0].Min);
        Assert.Equal(normal[0].UvBottomRight, flipped[0].UvTopLeft);
    }

    private sealed class Vector2Comparer : IEqualityComparer<Vector2>
    {
        public bool Equals(Vector2 a, Vector2 b) => Vector2.Distance(a, b) < 1e-4f;

        public int GetHashCode(Vector2 v) => 0;
    }
}
