/*
 * Checks the vertices, text layouts and scale factors that UI images, labels and the canvas scaler
 * produce, by reading numbers instead of rendering pixels. Image tests build one image through
 * ImageOf, then compare its LocalVertices with hand-worked positions and UVs, or sum them up with
 * Coverage. Label tests read the layout from the label itself, or through Drawn when asking the
 * label for its text would change what is being tested. Each UI test owns a UiFixture and disposes
 * it at its end, while the scaler test needs no fixture.
 */
using System.Numerics;

namespace Swarmbreaker.Engine.Tests.UI;

public class GraphicsTests
{
    /// <summary>
    /// The sprite and size are set before setup runs, so the callback has the last word on every
    /// property, including the Simple type chosen here. The caller takes over the returned fixture
    /// and has to dispose it.
    /// </summary>
    private static (UiFixture Ui, Image Image) ImageOf(Vector2 size, Action<Image> setup, Sprite? sprite = null)
    {
        var ui = new UiFixture();
        var image = UiFactory.Image(ui.Root, "Image", Color.White, type: ImageType.Simple);
        image.Sprite = sprite;
        image.RectTransform.SizeDelta = size;
        setup(image);
        return (ui, image);
    }

    // Area covered by quads (two triangles each: 0-1-2 and 1-3-2), and the box round their corners.
    private static (float Area, Rect Bounds) Coverage(ReadOnlySpan<MeshVertex> v)
    {
        // Min and max start at the opposite extremes so that the first vertex replaces both. With
        // no vertices the area is 0 and the box is inverted, which fails any comparison with a
        // real rectangle.
        float area = 0;
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        // The bound leaves out an incomplete quad at the end instead of reading past the span.
        for (int q = 0; q + 3 < v.Length; q += 4)
        {
            // Overlapping quads are counted twice here, so area and box are checked together: the
            // box shows where the mesh lies, the area that it has neither holes nor doubled parts.
            area += Triangle(v[q].Position, v[q + 1].Position, v[q + 2].Position) + Triangle(v[q + 1].Position, v[q + 3].Position, v[q + 2].Position);
            for (int k = 0; k < 4; k++)
            {
                min = Vector2.Min(min, v[q + k].Position);
                max = Vector2.Max(max, v[q + k].Position);
            }
        }
        return (area, new Rect(min, max - min));

        // Half the absolute cross product of two edges, so the winding of the triangle does not
        // matter.
        static float Triangle(Vector2 a, Vector2 b, Vector2 c) => MathF.Abs((b.X - a.X) * (c.Y - a.Y) - (c.X - a.X) * (b.Y - a.Y)) * 0.5f;
    }

    /// <summary>
    /// In the radial rows the origins 0, 1, 2 and 3 start at the bottom, right, top and left edge.
    /// A quarter clockwise from the top therefore covers the top right, as does a quarter
    /// anticlockwise from the right, and half a turn clockwise from the left covers the top half.
    /// </summary>
    [Theory]
    // method, origin, clockwise, amount, covered share, covered box as fractions of the rectangle (x0, y0, x1, y1 from bottom left)
    [InlineData(FillMethod.Horizontal, 0, true, 0.6f, 0.6f, 0f, 0f, 0.6f, 1f)]
    [InlineData(FillMethod.Horizontal, 1, true, 0.25f, 0.25f, 0.75f, 0f, 1f, 1f)]
    [InlineData(FillMethod.Vertical, 0, true, 0.4f, 0.4f, 0f, 0f, 1f, 0.4f)]
    [InlineData(FillMethod.Vertical, 1, true, 0.4f, 0.4f, 0f, 0.6f, 1f, 1f)]
    [InlineData(FillMethod.Radial360, 2, true, 0.25f, 0.25f, 0.5f, 0.5f, 1f, 1f)]
    [InlineData(FillMethod.Radial360, 0, true, 0.25f, 0.25f, 0f, 0f, 0.5f, 0.5f)]
    [InlineData(FillMethod.Radial360, 1, false, 0.25f, 0.25f, 0.5f, 0.5f, 1f, 1f)]
    [InlineData(FillMethod.Radial360, 3, true, 0.5f, 0.5f, 0f, 0.5f, 1f, 1f)]
    [InlineData(FillMethod.Radial360, 0, false, 1f, 1f, 0f, 0f, 1f, 1f)]
    public void A_filled_image_covers_its_share_from_its_origin(FillMethod method, int origin, bool clockwise, float amount, float share, float x0, float y0, float x1, float y1)
    {
        var (ui, image) = ImageOf(new Vector2(200, 100), i =>
        {
            i.Type = ImageType.Filled;
            i.FillMethod = method;
            i.FillOrigin = origin;
            i.FillClockwise = clockwise;
            i.FillAmount = amount;
        });
        using var _ = ui;
        var (area, box) = Coverage(image.LocalVertices);
        // The rectangle has 20000 square units, so a share of 0.25 must cover 5000; the tolerance
        // of 0.5 only absorbs float error.
        Assert.Equal(share * 200 * 100, area, 0.5f);
        var r = image.RectTransform.Rect;
        // Positions are relative to the pivot, so they are shifted and divided into fractions
        // first. A horizontal fill of 0.6 runs from x = -100 to 20, and (20 + 100) / 200 gives
        // 0.6.
        Assert.Equal(new[] { x0, y0, x1, y1 }, new[] { (box.XMin - r.XMin) / r.Width, (box.YMin - r.YMin) / r.Height, (box.XMax - r.XMin) / r.Width, (box.YMax - r.YMin) / r.Height }.Select(f => MathF.Round(f, 3)));
        // The picture is cut, not squeezed: UVs follow the covered part.
        foreach (var v in image.LocalVertices)
        {
            // U grows to the right with X, while V grows downwards against Y, hence the 1 - in the
            // next check: the top edge has V = 0.
            Assert.Equal((v.Position.X - r.XMin) / r.Width, v.Uv.X, 0.001f);
            Assert.Equal(1f - (v.Position.Y - r.YMin) / r.Height, v.Uv.Y, 0.001f);
        }
    }

    [Fact]
    public void A_sliced_image_keeps_its_corners_and_shrinks_them_in_a_small_rectangle()
    {
        var catalog = new SpriteCatalog();
        // Borders of 32 on a 96 pixel sprite put the UV cuts at one third and two thirds.
        var panel = catalog.Add("panel", 96, 96, border: new Vector4(32, 32, 32, 32));
        var (ui, image) = ImageOf(new Vector2(400, 200), i => i.Type = ImageType.Sliced, panel);
        using var _ = ui;
        var v = image.LocalVertices;
        // Nine quads of four vertices, in rows from the bottom up with three quads to a row. Index
        // 2 * 3 * 4 is therefore the first vertex of the top-left quad, and within a quad the
        // order is top left, top right, bottom left, bottom right.
        Assert.Equal(9 * 4, v.Length);
        Assert.Equal(new Vector2(-200, 100), v[2 * 3 * 4 + 0].Position);  // top-left quad's top-left corner
        Assert.Equal(new Vector2(-168, 68), v[2 * 3 * 4 + 2 + 1].Position); // ... and its bottom-right corner
        Assert.Equal(new Vector2(1f / 3f, 1f / 3f), v[2 * 3 * 4 + 3].Uv);

        // No frame is stepped after this or the later size change: reading LocalVertices has to
        // reflect the new settings by itself.
        image.FillCenter = false;
        Assert.Equal(8 * 4, image.LocalVertices.Length);
        // Two borders of 32 need 64 units but only 32 are there, so each is halved to 16. Vertices
        // 0 and 1 are the top edge of the bottom-left quad, whose length shows the shrunken
        // border.
        image.RectTransform.SizeDelta = new Vector2(32, 400);
        var (_, box) = Coverage(image.LocalVertices);
        Assert.Equal(32f, box.Width, 0.001f);
        Assert.Equal(16f, image.LocalVertices[1].Position.X - image.LocalVertices[0].Position.X, 0.001f);
    }

    [Fact]
    public void Preserve_aspect_fits_the_sprite_and_tiles_repeat_it_at_its_size()
    {
        var catalog = new SpriteCatalog();
        var star = catalog.Add("star", 84, 80);
        // The sprite can grow by 200 / 84 = 2.38 across but only 100 / 80 = 1.25 upwards. The
        // smaller factor wins, giving 105 by 100, centred at x = -52.5.
        var (ui, image) = ImageOf(new Vector2(200, 100), i => i.PreserveAspect = true, star);
        using var _ = ui;
        var (_, box) = Coverage(image.LocalVertices);
        Assert.Equal(new[] { -52.5f, -50f, 105f, 100f }, new[] { box.X, box.Y, box.Width, box.Height }.Select(f => MathF.Round(f, 3)));

        image.PreserveAspect = false;
        image.Type = ImageType.Tiled;
        image.RectTransform.SizeDelta = new Vector2(200, 100);
        // 84x80 tiles: 3 columns (the last cut at 32) by 2 rows (the top one cut at 20).
        Assert.Equal(6 * 4, image.LocalVertices.Length);
        // Tiles run left to right and from the bottom row up, so the sixth quad is the one cut on
        // both sides.
        var topRight = image.LocalVertices.Slice(5 * 4, 4);
        Assert.Equal(new Vector2(100, 50), topRight[1].Position);
        // U comes from vertex 1 and V from vertex 0, both on the top edge. The last column shows
        // 200 - 168 = 32 of 84 pixels; the top row shows the lower 20 of 80, so its upper edge has
        // V = 1 - 20 / 80 = 0.75.
        Assert.Equal(new Vector2(32f / 84f, 0.75f), topRight[1].Uv with { Y = topRight[0].Uv.Y });
    }

    [Fact]
    public void A_label_fits_wraps_and_truncates_in_its_rectangle()
    {
        using var ui = new UiFixture();
        var label = UiFactory.Label(ui.Root, "Label", "one two three four five six", 40f, TextAnchor.UpperLeft);
        label.RectTransform.SizeDelta = new Vector2(220, 100);
        ui.Host.Step();
        // Three lines wrapped at 220, 48 units each: two fit in 100.
        Assert.Equal(2, label.Layout.LineCount);
        label.VerticalOverflow = VerticalOverflow.Overflow;
        Assert.True(label.Layout.LineCount > 2);

        // Best fit: the largest size that fits on one line of 220.
        label.HorizontalOverflow = HorizontalOverflow.Overflow;
        label.BestFit = true;
        label.MinSize = 10;
        label.MaxSize = 80;
        var layout = label.Layout;
        float size = label.DrawnFontSize;
        // The measurer returns the width at font size 1, which scales linearly with the size.
        float unit = ApproximateTextMeasurer.Instance.MeasureWidth(label.Text, false);
        // The two checks bracket the result: this size fits, with half a unit of tolerance, and
        // one step larger would not.
        Assert.True(unit * size <= 220.5f, $"size {size}");
        Assert.True(unit * (size + 1) > 220.5f, $"size {size}");
        Assert.Equal(1, layout.LineCount);

        // The layout is kept while nothing changes.
        ui.Host.Step(3);
        // Comparing references shows that the run's string was kept, not merely built again with
        // equal characters.
        Assert.Same(layout.Runs[0].Text, label.Layout.Runs[0].Text);
    }

    [Fact]
    public void A_label_set_from_characters_rewrites_only_a_text_of_its_own_that_nobody_was_given()
    {
        using var ui = new UiFixture();
        const string literal = "ll:ll";
        var label = UiFactory.Label(ui.Root, "Countdown", literal, 40f);
        ui.Host.Step();
        var run = Drawn(ui).Runs[0].Text;

        // The same characters change nothing; new ones never go into a string the label did not make.
        label.SetText("ll:ll".AsSpan());
        Assert.Same(run, Drawn(ui).Runs[0].Text);
        label.SetText("MM:MM".AsSpan());
        // A string literal is shared by the whole program, so writing into it would change the
        // constant itself. Reading it back proves that SetText made a string of its own.
        Assert.Equal('l', literal[0]);
        Assert.Equal("MM:MM", Drawn(ui).PlainText);

        // Its own string is rewritten in place and laid out again: narrower letters, a narrower run.
        float wide = Drawn(ui).Runs[0].Width;
        label.SetText("ll:ll".AsSpan());
        var drawn = Drawn(ui);
        Assert.Equal("ll:ll", drawn.PlainText);
        Assert.True(drawn.Runs[0].Width < wide, $"{drawn.Runs[0].Width} after {wide}");

        // A string it gave out keeps what it read.
        string given = label.Text;
        label.SetText("MM:MM".AsSpan());
        Assert.Equal("ll:ll", given);
        Assert.Equal("MM:MM", label.Text);

        // Kept to itself, a text of one length changes every second for nothing.
        char[] chars = "00:00".ToCharArray();
        int second = 0;
        // One update and one draw list before measuring keep first-time allocations out of the
        // count.
        label.SetText(chars);
        ui.Engine.Rendering.BuildDrawList();
        Swarmbreaker.Tests.Allocations.AssertNone(() =>
        {
            for (int i = 0; i < 10; i++)
            {
                second++;
                // Only the two seconds digits change, so the length stays at five. Second 10 gives
                // '1' and '0', and % 6 brings the tens back to 0 after 59.
                chars[3] = (char)('0' + second / 10 % 6);
                chars[4] = (char)('0' + second % 10);
                label.SetText(chars);
                ui.Engine.Rendering.BuildDrawList();
            }
        });
        Assert.Equal(new string(chars), Drawn(ui).PlainText);
    }

    // The layout the frame draws (read from the draw list, which hands nothing out).
    private static TextLayout Drawn(UiFixture ui)
    {
        // Building the list picks up the label's current text, so callers need no host step after
        // SetText.
        var list = ui.Engine.Rendering.BuildDrawList();
        // Order holds indexes into Commands, and a text command's First is an index into Texts.
        // The first text in drawing order is returned, which is enough for a scene with a single
        // label.
        foreach (int i in list.Order)
        {
            if (list.Commands[i].Kind == DrawKind.Text) return list.Texts[list.Commands[i].First].Layout;
        }
        throw new InvalidOperationException("no text drawn");
    }

    [Fact]
    public void Scaler_sizes_the_canvas_for_the_screen_by_width_height_or_between()
    {
        var scaler = new CanvasScaler();
        var square = new Vector2(1080, 1080);
        // Width and height both give 0.5 on this screen, so the result does not depend on the
        // match setting.
        Assert.Equal(0.5f, scaler.ComputeScale(new Vector2(540, 960)), 0.0001f);
        scaler.MatchWidthOrHeight = 0f;
        Assert.Equal(1f, scaler.ComputeScale(square), 0.0001f);
        scaler.MatchWidthOrHeight = 1f;
        Assert.Equal(0.5625f, scaler.ComputeScale(square), 0.0001f);
        // The square screen gives 1 by width and 0.5625 by height. Halfway is their geometric
        // mean, sqrt(1 * 0.5625) = 0.75; a plain average would give 0.78125.
        scaler.MatchWidthOrHeight = 0.5f;
        Assert.Equal(0.75f, scaler.ComputeScale(square), 0.0001f);
    }
}
