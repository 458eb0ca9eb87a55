/*
 * Checks that cutting pictures to their filled box in the atlas leaves what is drawn unchanged.
 * The constructor writes small SVGs and their JSON settings to a temporary folder, prepares an
 * atlas from them and unpacks page 0 into memory. The drawing test builds the painter's quads
 * twice, once for the separately rendered whole picture and once for the trimmed region,
 * rasterises both in software and compares the pixels. The remaining tests check placements,
 * allocations, and the crop and clipping functions on input made by hand.
 */
using System.Runtime.InteropServices;
using Microsoft.Xna.Framework.Graphics;
using Swarmbreaker.Engine;
using Matrix3x2 = System.Numerics.Matrix3x2;
using NVector2 = System.Numerics.Vector2;
using Vector2 = Microsoft.Xna.Framework.Vector2;
using Vector3 = Microsoft.Xna.Framework.Vector3;
using XnaColor = Microsoft.Xna.Framework.Color;

namespace Swarmbreaker.Desktop.Tests;

/// <summary>
/// Pictures keep only their part that holds pixels in the atlas page; drawn through the painter's clipping they
/// still cover exactly the pixels and colours of the whole picture, and never show the neighbours beside the crop.
/// </summary>
public sealed class AtlasTrimTests : IDisposable
{
    // One picture pixel per atlas pixel: 100 SVG units are one world unit.
    private const float Scale = 100f;
    /// <summary>
    /// Canvas side in SVG units; at this Scale it is also the picture's side in pixels, so a full
    /// picture spans one world unit.
    /// </summary>
    private const int Side = 100;
    /// <summary>
    /// xUnit builds a new instance for each test case, so the GUID keeps cases from sharing or
    /// deleting each other's folder.
    /// </summary>
    private readonly string root = Path.Combine(Path.GetTempPath(), "swarmbreaker-atlastrim-" + Guid.NewGuid().ToString("N"));
    private readonly SpriteCatalog catalog;
    private readonly AtlasImage image;
    /// <summary>
    /// Page 0 as one packed 32-bit value per texel, row by row, the same form the separately
    /// rendered picture has, so that Raster can sample either.
    /// </summary>
    private readonly uint[] page;

    public AtlasTrimTests()
    {
        Directory.CreateDirectory(root);
        // A disc low in the right corner of a wide canvas, and opaque pictures packed beside it to show any overreach.
        Svg("disc", Side, Side, "<circle cx=\"85\" cy=\"85\" r=\"10\" fill=\"#ff8020\"/><rect x=\"78\" y=\"84\" width=\"14\" height=\"2\" fill=\"#2040ff\" fill-opacity=\"0.5\"/>");
        Svg("block", 60, 60, "<rect width=\"60\" height=\"60\" fill=\"#30c040\"/>");
        // The 20-unit transparent margins would invite a crop; the border in the JSON beside it is
        // what keeps this picture whole.
        Svg("panel", Side, Side, "<rect x=\"20\" y=\"20\" width=\"60\" height=\"60\" fill=\"#8080ff\"/>");
        File.WriteAllText(Path.Combine(root, "panel.sprite.json"), "{ \"border\": [10, 10, 10, 10] }");
        Svg("haze", Side, Side, "<rect width=\"100\" height=\"100\" fill=\"#6040a0\"/>");
        File.WriteAllText(Path.Combine(root, "haze.sprite.json"), "{ \"detail\": 0.5 }");
        // Zero opacity leaves no pixel with alpha, although the rectangle covers the canvas.
        Svg("empty", 50, 50, "<rect width=\"50\" height=\"50\" fill=\"#ffffff\" fill-opacity=\"0\"/>");
        var log = new Logger(console: null);
        catalog = SpriteCatalog.Load(root, log);
        image = AtlasImage.Prepare(catalog, Scale, log, cache: null);
        // Only this page is unpacked, so the drawing test needs the disc to be placed on it.
        var p = image.Pages[0];
        var bytes = new byte[p.Width * p.Height * 4];
        // Each band is written at its own first row, y * width * 4 bytes in, so the bands join
        // into one page without gaps.
        for (int y = 0; y < p.Height; y += AtlasPage.BandRows) p.CopyBand(y, bytes.AsSpan(y * p.Width * 4));
        page = MemoryMarshal.Cast<byte, uint>(bytes).ToArray();
    }

    public void Dispose()
    {
        image.Dispose();
        Directory.Delete(root, recursive: true);
    }

    /// <summary>
    /// The viewBox equals the size, so one unit in the body is one unit of the picture. The body
    /// goes in as it stands and must be valid SVG markup.
    /// </summary>
    private void Svg(string name, int w, int h, string body) =>
        File.WriteAllText(Path.Combine(root, name + ".svg"), $"<svg xmlns=\"http://www.w3.org/2000/svg\" width=\"{w}\" height=\"{h}\" viewBox=\"0 0 {w} {h}\">{body}</svg>");

    /// <summary>
    /// Single throws when the picture has no placement or more than one, so each lookup also checks
    /// that it was placed exactly once.
    /// </summary>
    private AtlasPlacement Placed(string name) => image.Placements.Single(p => p.Id == catalog.Get(name).Id);

    /// <summary>
    /// The kept box is the filled one grown by a pixel on each side and held inside the picture.
    /// "inside" fills columns 5 to 7 and rows 6 to 9, which grow to 4 to 8 and 5 to 10: start (4,
    /// 5), size 5 × 6. At the top left there is no room to grow up or left, so 3 × 3 becomes 4 × 4.
    /// Rows 1 to 18 of 20 grow to 0 to 19, the whole picture. With nothing filled, one pixel at the
    /// origin remains.
    /// </summary>
    public static TheoryData<string, int, int, (int X, int Y, int W, int H)?, (int X, int Y, int W, int H)> Crops => new()
    {
        // picture, pixels that are not transparent, the part kept
        { "inside", 20, 20, (5, 6, 3, 4), (4, 5, 5, 6) },
        { "at the top left", 20, 20, (0, 0, 3, 3), (0, 0, 4, 4) },
        { "at the bottom right", 20, 20, (17, 15, 3, 5), (16, 14, 4, 6) },
        { "one faint pixel", 30, 10, (12, 4, 1, 1), (11, 3, 3, 3) },
        { "saving under a tenth", 20, 20, (0, 1, 20, 18), (0, 0, 20, 20) },
        { "empty", 20, 20, null, (0, 0, 1, 1) },
    };

    [Theory]
    [MemberData(nameof(Crops))]
    public void A_picture_keeps_the_box_round_its_pixels_and_one_transparent_pixel_more(string what, int w, int h, (int X, int Y, int W, int H)? filled, (int X, int Y, int W, int H) kept)
    {
        var pixels = new byte[w * h * 4];
        if (filled is { } f)
        {
            for (int y = f.Y; y < f.Y + f.H; y++)
            {
                // Only the alpha byte, the fourth of each pixel, is set and the colour stays
                // black, so the box has to be found from alpha. The faint pixel has alpha 1, the
                // smallest value that still counts as filled.
                for (int x = f.X; x < f.X + f.W; x++) pixels[(y * w + x) * 4 + 3] = what == "one faint pixel" ? (byte)1 : (byte)255;
            }
        }
        Assert.Equal(kept, AtlasImage.Trim(pixels, w, h));
    }

    [Fact]
    public void Placements_keep_the_crop_and_the_whole_pictures_size_and_slices_stay_whole()
    {
        var disc = Placed("disc");
        Assert.True(disc.Trimmed);
        // The circle spans 85 ± 10, so 75 to 95, and the bar lies within it. One more pixel on
        // each side gives 74 to 96: offset 74, size 22.
        Assert.Equal((74, 74, 22, 22, Side, Side), (disc.OffsetX, disc.OffsetY, disc.Width, disc.Height, disc.FullWidth, disc.FullHeight));
        // Its margins would be worth cutting, but a 9-slice picture's border is measured on the whole picture.
        var panel = Placed("panel");
        Assert.False(panel.Trimmed);
        Assert.Equal((Side, Side), (panel.Width, panel.Height));
        Assert.False(Placed("block").Trimmed);
        // A smooth picture drawn at half its resolution is stretched back over its whole size.
        var haze = Placed("haze");
        // The full size is counted at the stored resolution: detail 0.5 turns 100 pixels into 50
        // for the kept and the full size alike, so the two still agree.
        Assert.Equal((Side / 2, Side / 2, Side / 2, Side / 2), (haze.Width, haze.Height, haze.FullWidth, haze.FullHeight));
        var empty = Placed("empty");
        // The single kept pixel must not shrink the picture itself, which goes on measuring 50 ×
        // 50.
        Assert.Equal((1, 1, 50, 50), (empty.Width, empty.Height, empty.FullWidth, empty.FullHeight));
        // Ids 0 and -1 are looked up directly, not through a catalogue name; each must be present
        // exactly once and be whole.
        Assert.False(image.Placements.Single(p => p.Id == 0).Trimmed);
        Assert.False(image.Placements.Single(p => p.Id == -1).Trimmed);

        var r = Region(disc);
        Assert.True(r.Trimmed);
        var (x0, y0, x1, y1) = (r.TrimX0, r.TrimY0, r.TrimX1, r.TrimY1);
        // Trim bounds are fractions of the whole picture: 74 / 100 = 0.74 and (74 + 22) / 100 =
        // 0.96.
        Assert.Equal(0.74, x0, 4);
        Assert.Equal(0.74, y0, 4);
        Assert.Equal(0.96, x1, 4);
        Assert.Equal(0.96, y1, 4);
        // U and V map picture fractions to page coordinates, so the trim bounds must land on the
        // crop's own edges in the page. If they did not, the clipped corners would read the wrong
        // texels.
        Assert.Equal(r.CropU0, r.U(x0), 6);
        Assert.Equal(r.CropV1, r.V(y1), 6);
    }

    /// <summary>
    /// The texture is null because these tests read only coordinates, which spares them a graphics
    /// device. The page's size is needed to turn the placement's pixels into texture coordinates.
    /// </summary>
    private AtlasRegion Region(in AtlasPlacement p) => AtlasRegion.Of(null!, image.Pages[p.Page].Width, image.Pages[p.Page].Height, p);

    // Picture space to screen pixels, one pixel each, y down.
    private static readonly Matrix3x2 ToScreen = Matrix3x2.CreateScale(Scale, -Scale) * Matrix3x2.CreateTranslation(Side / 2f, Side / 2f);

    /// <summary>
    /// These names are the keys of the switch in Draw. A name without a case there ends up with the
    /// bent strip's corners, so a new drawing needs its own case.
    /// </summary>
    public static TheoryData<string> Drawings => new() { "sprite", "flipped sprite", "tiled sprite", "turned particle", "filled bar", "radial wedge", "bent strip" };

    [Theory]
    [MemberData(nameof(Drawings))]
    public void A_trimmed_picture_draws_the_same_pixels_as_the_whole_one_and_nothing_of_its_neighbours(string drawing)
    {
        var disc = catalog.Get("disc");
        var trimmed = Region(Placed("disc"));
        // Running from 0 to 1 without a crop, this region leaves picture coordinates as they are,
        // so the quads sample the whole picture directly.
        var pictureRegion = new AtlasRegion(null!, 0f, 0f, 1f, 1f);
        // Rendered apart from the atlas, so a mistake in packing or trimming cannot reach the
        // expected pixels too.
        var picture = SvgRasterizer.Render(disc.SourcePath!, Side, Side, static pixels => MemoryMarshal.Cast<byte, uint>(pixels).ToArray(), out _)!;
        // The tiled drawing is 2.5 × 1.5 world units, which is 250 × 150 pixels at this Scale.
        int w = drawing == "tiled sprite" ? 250 : Side, h = drawing == "tiled sprite" ? 150 : Side;

        var whole = Draw(drawing, disc, pictureRegion);
        var cut = Draw(drawing, disc, trimmed);
        var expected = Raster(whole, picture, Side, Side, w, h);
        var actual = Raster(cut, page, image.Pages[0].Width, image.Pages[0].Height, w, h);

        // Two blank images would match as well, so the expected one has to show something.
        Assert.True(expected.Any(c => c != 0), "the drawing shows some of the disc");
        AssertClose(expected, actual, w);
        // The pixels alone could match without any clipping if the surroundings were empty, so the
        // area is checked too. For the plain sprite it falls from 100 × 100 to about 22 × 22.
        Assert.True(Covered(cut) < Covered(whole) / 2, "the drawing was cut to the crop");
        // Unclipped, the same corners would show the pictures packed beside the crop.
        var unclipped = new AtlasRegion(null!, trimmed.U0, trimmed.V0, trimmed.U1, trimmed.V1);
        Assert.Contains(Raster(Draw(drawing, disc, unclipped), page, image.Pages[0].Width, image.Pages[0].Height, w, h).Select((c, i) => Difference(c, expected[i])), d => d > 100);
    }

    // Filtering rounds a little differently where the texture coordinates were cut: a step or two of 255 is the same colour.
    private static void AssertClose(uint[] expected, uint[] actual, int w)
    {
        var far = Enumerable.Range(0, expected.Length).Where(i => Difference(expected[i], actual[i]) > 2).ToList();
        Assert.True(far.Count == 0, $"{far.Count} pixels differ, first at " + string.Join("; ", far.Take(5).Select(i => $"({i % w}, {i / w}) {expected[i]:x8} / {actual[i]:x8}")));
    }

    /// <summary>
    /// The largest gap in any one of the four channels, not their sum: 0xff000000 against
    /// 0x00000003 gives 255. The channels become int before the subtraction because unsigned values
    /// would wrap below zero.
    /// </summary>
    private static int Difference(uint a, uint b)
    {
        int most = 0;
        for (int shift = 0; shift < 32; shift += 8) most = Math.Max(most, Math.Abs((int)((a >> shift) & 255) - (int)((b >> shift) & 255)));
        return most;
    }

    [Fact]
    public void Clipping_every_frame_allocates_nothing()
    {
        var r = Region(Placed("disc"));
        var quad = new SpriteQuad { Min = new NVector2(-0.5f), Max = new NVector2(0.5f), UvTopLeft = NVector2.Zero, UvBottomRight = NVector2.One };
        var particle = new ParticleDraw { Size = 1f, Rotation = 30f, Color = Color.White };
        // The buffers are made before the measured action and reused in it, so only what the
        // clipping calls allocate is counted.
        var v = new VertexPositionColorTexture[4];
        var pieces = new VertexPositionColorTexture[TrimClip.MaxTriangleQuads * 4];
        Swarmbreaker.Tests.Allocations.AssertNone(() =>
        {
            for (int i = 0; i < 100; i++)
            {
                DrawListPainter.SpriteCorners(quad, ToScreen, XnaColor.White, r, v);
                DrawListPainter.ParticleCorners(particle, ToScreen, XnaColor.White, r, v);
                // Repeating the third corner flattens the second triangle (1, 3, 2), giving
                // Triangles a shape like the radial wedge's.
                v[3] = v[2];
                TrimClip.Triangles(v, r, pieces);
            }
        });
    }

    // The quads the painter sends to the batch for this drawing of the disc.
    private static List<VertexPositionColorTexture[]> Draw(string drawing, Sprite disc, in AtlasRegion r)
    {
        var quads = new List<VertexPositionColorTexture[]>();
        var white = XnaColor.White;
        switch (drawing)
        {
            case "sprite" or "flipped sprite" or "tiled sprite":
                {
                    var draw = new SpriteDraw { Sprite = disc, World = Matrix3x2.Identity, Color = Color.White, Mode = SpriteDrawMode.Simple, FlipX = drawing == "flipped sprite", FlipY = drawing == "flipped sprite" };
                    var m = ToScreen;
                    if (drawing == "tiled sprite")
                    {
                        draw.Mode = SpriteDrawMode.Tiled;
                        draw.Size = new NVector2(2.5f, 1.5f);
                        // Moves the origin to the middle of the 250 × 150 canvas, where ToScreen
                        // would centre on 100 × 100.
                        m = Matrix3x2.CreateScale(Scale, -Scale) * Matrix3x2.CreateTranslation(125f, 75f);
                    }
                    var geometry = new SpriteQuad[SpriteGeometry.QuadCount(draw)];
                    int n = SpriteGeometry.Expand(draw, geometry);
                    for (int i = 0; i < n; i++)
                    {
                        // The list keeps the array itself, so each quad needs its own; a shared
                        // one would leave every entry with the last corners.
                        var v = new VertexPositionColorTexture[4];
                        // A false result means there is nothing to draw for this quad, so it is
                        // left out.
                        if (DrawListPainter.SpriteCorners(geometry[i], m, white, r, v)) quads.Add(v);
                    }
                    break;
                }
            case "turned particle":
                {
                    var v = new VertexPositionColorTexture[4];
                    var p = new ParticleDraw { Position = NVector2.Zero, Size = 1f, Rotation = 90f, Color = Color.White };
                    DrawListPainter.ParticleCorners(p, ToScreen, white, r, v);
                    quads.Add(v);
                    break;
                }
            default:
                {
                    // Interface quads and strip segments come as four corners with picture coordinates.
                    var (tl, tr, bl, br) = drawing switch
                    {
                        // A bar filled to nine tenths.
                        "filled bar" => (Corner(0, 0, 0, 0), Corner(90, 0, 0.9f, 0), Corner(0, 100, 0, 1), Corner(90, 100, 0.9f, 1)),
                        // One wedge of a radial fill: the centre and two points on the rim, the last repeated.
                        "radial wedge" => (Corner(50, 50, 0.5f, 0.5f), Corner(100, 100, 1, 1), Corner(0, 100, 0, 1), Corner(0, 100, 0, 1)),
                        _ => (Corner(0, 0, 0, 0), Corner(100, 20, 1, 0), Corner(0, 100, 0, 1), Corner(100, 80, 1, 1)),
                    };
                    VertexPositionColorTexture[] v = [Map(tl, r), Map(tr, r), Map(bl, r), Map(br, r)];
                    // A whole region, or a quad already within the crop, needs no clipping and
                    // goes out unchanged.
                    if (!r.Trimmed || TrimClip.Inside(v, r))
                    {
                        quads.Add(v);
                        break;
                    }
                    if (drawing == "filled bar")
                    {
                        Assert.True(TrimClip.IsRectangle(v));
                        // Rectangle moves the corners in place and returns false when nothing of
                        // the quad is left.
                        if (TrimClip.Rectangle(v, r)) quads.Add(v);
                        break;
                    }
                    // The wedge must not pass for a rectangle, or it would be clipped the wrong
                    // way. The strip is exempt from the check and goes through Triangles whatever
                    // the answer.
                    Assert.True(drawing == "bent strip" || !TrimClip.IsRectangle(v));
                    var pieces = new VertexPositionColorTexture[TrimClip.MaxTriangleQuads * 4];
                    int count = TrimClip.Triangles(v, r, pieces);
                    // Only the first count groups of four hold output, and the range copies each
                    // group into an array of its own.
                    for (int i = 0; i < count; i++) quads.Add(pieces[(i * 4)..(i * 4 + 4)]);
                    break;
                }
        }
        return quads;
    }

    private static (float X, float Y, float U, float V) Corner(float x, float y, float u, float v) => (x, y, u, v);

    /// <summary>
    /// The corner's u and v are fractions of the whole picture; the region turns them into
    /// coordinates of whichever texture is sampled, so the same corners serve the whole picture and
    /// the page.
    /// </summary>
    private static VertexPositionColorTexture Map((float X, float Y, float U, float V) c, in AtlasRegion r) =>
        new(new Vector3(c.X, c.Y, 0f), XnaColor.White, new Vector2(r.U(c.U), r.V(c.V)));

    // Draws quads as the batch does (triangles (0, 1, 2) and (1, 3, 2)), filtering the texture at each pixel's centre
    // as the device does (linear, edges clamped); where nothing is drawn stays transparent.
    private static uint[] Raster(List<VertexPositionColorTexture[]> quads, uint[] texture, int texW, int texH, int w, int h)
    {
        var into = new uint[w * h];
        foreach (var q in quads)
        {
            Triangle(q[0], q[1], q[2]);
            Triangle(q[1], q[3], q[2]);
        }
        return into;

        void Triangle(in VertexPositionColorTexture a, in VertexPositionColorTexture b, in VertexPositionColorTexture c)
        {
            float area = Cross(a.Position, b.Position, c.Position);
            // A repeated corner, as in the radial wedge, gives a triangle without area; skipping
            // it avoids a division by zero.
            if (area == 0f) return;
            for (int y = 0; y < h; y++)
            {
                for (int x = 0; x < w; x++)
                {
                    var p = new Vector3(x + 0.5f, y + 0.5f, 0f);
                    // Dividing by the signed area makes the weights positive inside the triangle
                    // for either winding, so flipped quads are drawn as well.
                    float la = Cross(p, b.Position, c.Position) / area, lb = Cross(a.Position, p, c.Position) / area, lc = 1f - la - lb;
                    // The small tolerance keeps pixel centres that lie on the shared diagonal from
                    // being lost by both triangles through rounding.
                    const float edge = -1e-4f;
                    if (la < edge || lb < edge || lc < edge) continue;
                    var uv = a.TextureCoordinate * la + b.TextureCoordinate * lb + c.TextureCoordinate * lc;
                    // Overwrites instead of blending, so a pixel hit by both triangles on their
                    // shared edge is not darkened or counted twice.
                    into[y * w + x] = Sample(texture, texW, texH, uv.X, uv.Y);
                }
            }
        }
    }

    private static uint Sample(uint[] texture, int texW, int texH, float u, float v)
    {
        // Texel centres lie at halves: in a texture 100 wide, u = 0.005 gives x = 0, exactly the
        // first texel with no share of its neighbour.
        float x = u * texW - 0.5f, y = v * texH - 0.5f;
        // Floor rather than a plain cast, which rounds towards zero: x = -0.5 at the left edge
        // must give -1 and a fraction of 0.5.
        int x0 = (int)MathF.Floor(x), y0 = (int)MathF.Floor(y);
        float fx = x - x0, fy = y - y0;
        // Clamps at the edge of the texture, not of the crop, so a sample on the crop's rim can
        // still blend in texels beyond it.
        uint Texel(int tx, int ty) => texture[Math.Clamp(ty, 0, texH - 1) * texW + Math.Clamp(tx, 0, texW - 1)];
        uint a = Texel(x0, y0), b = Texel(x0 + 1, y0), c = Texel(x0, y0 + 1), d = Texel(x0 + 1, y0 + 1);
        uint result = 0;
        for (int shift = 0; shift < 32; shift += 8)
        {
            float top = ((a >> shift) & 255) * (1 - fx) + ((b >> shift) & 255) * fx;
            float bottom = ((c >> shift) & 255) * (1 - fx) + ((d >> shift) & 255) * fx;
            result |= (uint)MathF.Round(top * (1 - fy) + bottom * fy) << shift;
        }
        return result;
    }

    /// <summary>
    /// Twice the signed area of the triangle, ignoring Z; swapping two corners flips the sign.
    /// </summary>
    private static float Cross(Vector3 a, Vector3 b, Vector3 c) => (b.X - a.X) * (c.Y - a.Y) - (b.Y - a.Y) * (c.X - a.X);

    /// <summary>
    /// Sums both triangles of each quad in square pixels; where quads overlap, the area counts
    /// again.
    /// </summary>
    private static float Covered(List<VertexPositionColorTexture[]> quads)
    {
        float area = 0f;
        foreach (var q in quads) area += MathF.Abs(Cross(q[0].Position, q[1].Position, q[2].Position)) / 2f + MathF.Abs(Cross(q[1].Position, q[3].Position, q[2].Position)) / 2f;
        return area;
    }

    /// <summary>
    /// A mirrored quad keeps its direction: u from 0.8 to 0.4 becomes 0.6 to 0.4. One that only
    /// touches the crop at 0.6 would be left without width, which counts as nothing.
    /// </summary>
    public static TheoryData<string, float[], float[]> Rectangles => new()
    {
        // texture coordinates of the quad (u0, v0, u1, v1), what is left of it (the same), or nothing
        { "inside", [0.3f, 0.3f, 0.5f, 0.5f], [0.3f, 0.3f, 0.5f, 0.5f] },
        { "over the left and top", [0.1f, 0.1f, 0.5f, 0.5f], [0.2f, 0.2f, 0.5f, 0.5f] },
        { "over every side", [0f, 0f, 1f, 1f], [0.2f, 0.2f, 0.6f, 0.6f] },
        { "mirrored", [0.8f, 0.5f, 0.4f, 0.3f], [0.6f, 0.5f, 0.4f, 0.3f] },
        { "beside", [0.7f, 0.3f, 0.9f, 0.5f], [] },
        { "touching one side", [0.6f, 0.3f, 0.9f, 0.5f], [] },
    };

    [Theory]
    [MemberData(nameof(Rectangles))]
    public void A_rectangle_is_cut_to_the_crop_with_its_corners_moved_along_its_sides(string what, float[] uv, float[] left)
    {
        _ = what;
        // Crop 0.2..0.6 both ways; the quad spans 0..100 × 0..50 on screen.
        var r = new AtlasRegion(null!, 0f, 0f, 1f, 1f, 0.2f, 0.2f, 0.6f, 0.6f);
        VertexPositionColorTexture[] q =
        [
            new(new Vector3(0, 0, 0), XnaColor.White, new Vector2(uv[0], uv[1])), new(new Vector3(100, 0, 0), XnaColor.White, new Vector2(uv[2], uv[1])),
            new(new Vector3(0, 50, 0), XnaColor.White, new Vector2(uv[0], uv[3])), new(new Vector3(100, 50, 0), XnaColor.White, new Vector2(uv[2], uv[3])),
        ];
        bool kept = TrimClip.Rectangle(q, r);
        Assert.Equal(left.Length > 0, kept);
        if (!kept) return;
        // Corners 0 and 3 are opposite each other, so together they hold all four bounds in the
        // order the data uses.
        float[] got = [q[0].TextureCoordinate.X, q[0].TextureCoordinate.Y, q[3].TextureCoordinate.X, q[3].TextureCoordinate.Y];
        Assert.Equal(left, got, (a, b) => MathF.Abs(a - b) < 1e-5f);
        Assert.True(TrimClip.IsRectangle(q));
        // Each corner stays where the old quad showed that point of the picture.
        foreach (var v in q)
        {
            // For "over the left and top", u moves from 0.1 to 0.2 in a span of 0.4, a quarter of
            // the way, so the left side lands at x = 25 and, likewise, the top at y = 12.5.
            Assert.Equal(100f * (v.TextureCoordinate.X - uv[0]) / (uv[2] - uv[0]), v.Position.X, 3);
            Assert.Equal(50f * (v.TextureCoordinate.Y - uv[1]) / (uv[3] - uv[1]), v.Position.Y, 3);
        }
    }

    [Fact]
    public void A_triangle_is_cut_into_pieces_inside_the_crop_that_keep_its_colours_and_a_triangle_outside_draws_nothing()
    {
        var r = new AtlasRegion(null!, 0f, 0f, 1f, 1f, 0.25f, 0.25f, 0.75f, 0.75f);
        // Texture coordinates follow the screen (1/100 each way), the colour fades from red to blue across it.
        static VertexPositionColorTexture At(float x, float y, XnaColor c) => new(new Vector3(x, y, 0), c, new Vector2(x / 100f, y / 100f));
        // The last corner repeats the third, so the quad holds a single right triangle whose long
        // side is x + y = 100.
        VertexPositionColorTexture[] quad = [At(0, 0, XnaColor.Red), At(100, 0, XnaColor.Blue), At(0, 100, XnaColor.Red), At(0, 100, XnaColor.Red)];
        var pieces = new VertexPositionColorTexture[TrimClip.MaxTriangleQuads * 4];
        int n = TrimClip.Triangles(quad, r, pieces);
        Assert.InRange(n, 1, 3);
        float area = 0f;
        foreach (var v in pieces.AsSpan(0, n * 4))
        {
            Assert.InRange(v.TextureCoordinate.X, 0.25f - 1e-5f, 0.75f + 1e-5f);
            Assert.InRange(v.TextureCoordinate.Y, 0.25f - 1e-5f, 0.75f + 1e-5f);
            Assert.Equal(v.Position.X / 100f, v.TextureCoordinate.X, 4);
            Assert.InRange(v.Position.X + v.Position.Y, 0f, 100.01f);
            // Blue grows with x: the colour is where the whole triangle had it.
            Assert.InRange(v.Color.B, (int)(v.Position.X * 2.55f) - 2, (int)(v.Position.X * 2.55f) + 2);
        }
        for (int i = 0; i < n; i++)
        {
            var q = pieces.AsSpan(i * 4, 4);
            area += MathF.Abs(Cross(q[0].Position, q[1].Position, q[2].Position)) / 2f + MathF.Abs(Cross(q[1].Position, q[3].Position, q[2].Position)) / 2f;
        }
        // The crop's square is 50 × 50, and the diagonal x + y = 100 cuts off its lower right half.
        Assert.Equal(50f * 50f / 2f, area, 1);

        // Starts at 0.8, beyond the crop's end at 0.75 in both directions, so neither triangle may
        // leave a piece.
        VertexPositionColorTexture[] outside = [At(80, 80, XnaColor.Red), At(100, 80, XnaColor.Red), At(80, 100, XnaColor.Red), At(100, 100, XnaColor.Red)];
        Assert.Equal(0, TrimClip.Triangles(outside, r, pieces));
    }
}
