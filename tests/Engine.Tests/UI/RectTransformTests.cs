/*
 * Checks how anchors, pivot, position and size turn into rectangles, both in canvas units and in
 * screen pixels. The table-driven test places the same rectangle on a tall and a square screen and
 * reads it through ScreenRect. The others change a parent, the screen or the transform and read
 * Rect, AnchoredPosition and the offsets back. A screen change needs a host step before it shows,
 * while changes to a rectangle or its parent can be read at once.
 */
using System.Numerics;

namespace Swarmbreaker.Engine.Tests.UI;

public class RectTransformTests
{
    // Canvas scaled by width: a 540x960 screen shows the 1080x1920 canvas at half size; a 1080x1080 screen shows a
    // 1080x1080 canvas at full size. Expected rectangles are screen pixels: x, y from the top left, width, height.
    public static TheoryData<string, float[], float[], float[]> Cases => new()
    {
        // name, { anchorMin.x, .y, anchorMax.x, .y, pivot.x, .y, pos.x, .y, size.x, .y }, on 540x960, on 1080x1080
        { "centred fixed size", [0.5f, 0.5f, 0.5f, 0.5f, 0.5f, 0.5f, 0, 0, 200, 100], [220, 455, 100, 50], [440, 490, 200, 100] },
        { "stretched with a 20 inset", [0, 0, 1, 1, 0.5f, 0.5f, 0, 0, -40, -40], [10, 10, 520, 940], [20, 20, 1040, 1040] },
        { "top-left corner", [0, 1, 0, 1, 0, 1, 30, -50, 300, 120], [15, 25, 150, 60], [30, 50, 300, 120] },
        { "bottom bar stretched across", [0, 0, 1, 0, 0.5f, 0, 0, 100, -200, 150], [50, 835, 440, 75], [100, 830, 880, 150] },
        { "right quarter, half height", [0.75f, 0.25f, 1, 0.75f, 1, 0.5f, -10, 0, 0, 0], [400, 240, 135, 480], [800, 270, 270, 540] },
        { "pivot at its corner", [0.5f, 0.5f, 0.5f, 0.5f, 0, 0, 0, 0, 100, 100], [270, 430, 50, 50], [540, 440, 100, 100] },
    };

    /// <summary>
    /// Worked for the right quarter: on the 1080x1920 canvas the anchors span x 810 to 1080 and y
    /// 480 to 1440. The position moves that 10 to the left, to 800, and the scale of 0.5 gives 400,
    /// 240, 135, 480 in pixels.
    /// </summary>
    [Theory]
    [MemberData(nameof(Cases))]
    public void Anchors_pivot_and_size_place_the_rectangle_on_both_screens(string name, float[] p, float[] onPortrait, float[] onSquare)
    {
        foreach (var (w, h, expected) in new[] { (540f, 960f, onPortrait), (1080f, 1080f, onSquare) })
        {
            // Each screen gets a fixture of its own, disposed at the end of its pass, so nothing
            // carries over between the two sizes.
            using var ui = new UiFixture(w, h);
            // Matching by width alone makes the scale 540 / 1080 = 0.5 and 1080 / 1080 = 1, which
            // the expected pixels rely on. It is set before the first step.
            ui.Canvas.GetComponent<CanvasScaler>()!.MatchWidthOrHeight = 0f;
            var rt = ui.Rect(name, new(p[0], p[1]), new(p[2], p[3]), new(p[4], p[5]), new(p[6], p[7]), new(p[8], p[9]));
            ui.Host.Step();
            var r = ui.Ui.ScreenRect(rt);
            Assert.Equal(expected, new[] { Round(r.X), Round(r.Y), Round(r.Width), Round(r.Height) });
        }
    }

    [Fact]
    public void Children_follow_a_parent_that_changes_and_the_screen_size()
    {
        using var ui = new UiFixture();
        ui.Canvas.GetComponent<CanvasScaler>()!.MatchWidthOrHeight = 0f;
        var panel = ui.Rect("Panel", new(0.5f), new(0.5f), new(0.5f), Vector2.Zero, new(400, 400));
        // The child spans the left half of the panel over its full height. Its Rect is measured
        // from its own pivot at the left middle, so it starts at 0, -200 and the position of 10
        // does not appear in it.
        var child = ui.Rect("Child", Vector2.Zero, new(0.5f, 1f), new(0f, 0.5f), new(10, 0), Vector2.Zero, panel.Object);
        ui.Host.Step();
        Assert.Equal(new Rect(0, -200, 200, 400), child.Rect);

        panel.SizeDelta = new Vector2(600, 200);
        // There is no step in between: the child's Rect must follow the panel as soon as it is
        // read.
        Assert.Equal(new Rect(0, -100, 300, 200), child.Rect);
        // The panel's left edge is at -300, and the anchored position adds 10.
        Assert.Equal(new Vector2(-290, 0), child.Transform.LocalPosition);

        // A wider screen at the same scale widens the canvas; a stretched child follows.
        var full = ui.Rect("Full", Vector2.Zero, Vector2.One, new(0.5f), Vector2.Zero, Vector2.Zero);
        ui.Host.Step();
        Assert.Equal(1080f, full.Rect.Width, 0.01f);
        ui.Engine.Rendering.ScreenSize = new Vector2(540, 1200);
        ui.Host.Step();
        // The scale by width is still 0.5, so 1200 pixels show 2400 canvas units.
        Assert.Equal(2400f, full.Rect.Height, 0.01f);
    }

    [Fact]
    public void Moving_the_transform_moves_the_anchored_position_and_offsets_read_back()
    {
        using var ui = new UiFixture();
        var rt = ui.Rect("Box", new(0.5f), new(0.5f), new(0.5f), new(10, 20), new(100, 50));
        ui.Host.Step();
        rt.Transform.LocalPosition += new Vector2(5, -5);
        // The position becomes 10 + 5 and 20 - 5. The offsets are the corners around it, half the
        // size away: 15 - 50 = -35 and 15 + 50 = 65 across.
        Assert.Equal(new Vector2(15, 15), rt.AnchoredPosition);
        Assert.Equal(new Vector2(-35, -10), rt.OffsetMin);
        Assert.Equal(new Vector2(65, 40), rt.OffsetMax);

        // Moving one corner keeps the opposite one in place, so the width has to grow by 50. With
        // a centred pivot that also shifts the anchored position by half as much, from 15 to 40.
        rt.OffsetMax = new Vector2(115, 40);
        Assert.Equal(new Vector2(150, 50), rt.SizeDelta);
        Assert.Equal(new Vector2(-35, -10), rt.OffsetMin);
    }

    private static float Round(float v) => MathF.Round(v, 2);
}
