/*
 * Checks where layout groups place their children, how content size fitters size their own
 * rectangle, and when layout is run again. Tests build a small tree with Panel, Item or the
 * fixture's Rect, step the host so that layout runs, and compare the results with sums worked out
 * by hand. Placed turns the engine's pivot-based, upward coordinates into distances from the
 * parent's top-left corner, so the expected numbers read like a design. After any change the host
 * must be stepped again before sizes and places are read.
 */
using System.Numerics;

namespace Swarmbreaker.Engine.Tests.UI;

public class LayoutTests
{
    // A child's place in its parent, from the parent's top-left corner (left, top, width, height), as a designer reads it.
    private static float[] Placed(RectTransform child)
    {
        // A child's rectangle is relative to its own pivot, so its local position is added before
        // measuring from the parent's edge. With a 400 wide parent, position 90 and a left edge of
        // -50 give 90 - 50 + 200 = 240. The top is subtracted from the parent's YMax because Y
        // points up. The child must have a parent rectangle.
        var p = child.ParentRect!.Rect;
        var r = child.Rect;
        var lp = child.Transform.LocalPosition;
        return [MathF.Round(lp.X + r.XMin - p.XMin, 2), MathF.Round(p.YMax - (lp.Y + r.YMax), 2), MathF.Round(r.Width, 2), MathF.Round(r.Height, 2)];
    }

    /// <summary>
    /// Tests name only the sizes they are about. The others go in as -1, which adds nothing to the
    /// sums expected here.
    /// </summary>
    private static RectTransform Item(UiFixture ui, SceneObject parent, string name, float prefW = -1, float prefH = -1, float flexW = -1, float flexH = -1, float minW = -1, float minH = -1)
    {
        var o = UiFactory.Object(parent, name);
        o.AddComponent<LayoutElement>(le =>
        {
            le.PreferredWidth = prefW;
            le.PreferredHeight = prefH;
            le.FlexibleWidth = flexW;
            le.FlexibleHeight = flexH;
            le.MinWidth = minW;
            le.MinHeight = minH;
        });
        return o.GetComponent<RectTransform>()!;
    }

    /// <summary>
    /// Anchors and pivot all sit at the centre, so the size is exactly w by h and does not depend
    /// on the screen.
    /// </summary>
    private static RectTransform Panel(UiFixture ui, float w, float h) => ui.Rect("Panel", new(0.5f), new(0.5f), new(0.5f), Vector2.Zero, new(w, h));

    [Fact]
    public void A_column_pads_spaces_and_shares_what_is_left_by_flexible_size()
    {
        using var ui = new UiFixture();
        var panel = Panel(ui, 400, 1000);
        panel.Object.AddComponent<VerticalLayoutGroup>(g =>
        {
            // The order is left, right, top, bottom: the children start at 10 and 30, and their
            // width is 400 - 10 - 20 = 370.
            g.Padding = new RectOffset(10, 20, 30, 40);
            g.Spacing = 5;
            g.ChildForceExpandHeight = false;
        });
        var a = Item(ui, panel.Object, "A", prefH: 100, flexH: 1);
        var b = Item(ui, panel.Object, "B", prefH: 150, flexH: 3);
        ui.Host.Step();

        // 1000 - 70 padding - 255 preferred = 675 left: a quarter to A, three quarters to B; widths fill the padded width.
        Assert.Equal([10f, 30f, 370f, 268.75f], Placed(a));
        // B starts at 30 + 268.75 + 5 and gets 150 + 506.25, so it ends at 960, exactly the bottom
        // padding of 40 above the panel's edge.
        Assert.Equal([10f, 303.75f, 370f, 656.25f], Placed(b));
    }

    [Fact]
    public void A_short_column_shrinks_children_between_minimum_and_preferred()
    {
        using var ui = new UiFixture();
        var panel = Panel(ui, 200, 150);
        panel.Object.AddComponent<VerticalLayoutGroup>(g => g.ChildForceExpandHeight = false);
        var a = Item(ui, panel.Object, "A", minH: 50, prefH: 100);
        var b = Item(ui, panel.Object, "B", minH: 50, prefH: 100);
        ui.Host.Step();
        // The height of 150 lies halfway between the minimum total of 100 and the preferred total
        // of 200, so each child gets 50 + 0.5 * 50 = 75.
        Assert.Equal([0f, 0f, 200f, 75f], Placed(a));
        Assert.Equal([0f, 75f, 200f, 75f], Placed(b));
    }

    [Fact]
    public void A_row_that_does_not_size_its_children_aligns_them_as_a_block()
    {
        using var ui = new UiFixture();
        var panel = Panel(ui, 400, 100);
        panel.Object.AddComponent<HorizontalLayoutGroup>(g =>
        {
            // With control switched off, the children keep the sizes they are given below and the
            // group only moves them.
            g.ChildControlWidth = false;
            g.ChildControlHeight = false;
            g.ChildForceExpandWidth = false;
            g.Spacing = 10;
            g.ChildAlignment = TextAnchor.MiddleRight;
        });
        var a = ui.Rect("A", new(0.5f), new(0.5f), new(0.5f), Vector2.Zero, new(100, 40), panel.Object);
        var b = ui.Rect("B", new(0.5f), new(0.5f), new(0.5f), Vector2.Zero, new(50, 60), panel.Object);
        ui.Host.Step();
        // The block is 100 + 10 + 50 = 160 wide, so right alignment starts it at 400 - 160 = 240
        // and puts B at 350. Vertically each child is centred by itself: (100 - 40) / 2 = 30 and
        // (100 - 60) / 2 = 20.
        Assert.Equal([240f, 30f, 100f, 40f], Placed(a));
        Assert.Equal([350f, 20f, 50f, 60f], Placed(b));
    }

    /// <summary>
    /// Five cells in two columns make three rows, with steps of 110 across and 60 down. Cell 4 from
    /// the upper left is alone in the third row, at top 120; from the lower right, cell 0 takes the
    /// second column of that row; from the upper right, cell 1 steps left to 0.
    /// </summary>
    [Theory]
    [InlineData(GridCorner.UpperLeft, 0, 0f, 0f)]
    [InlineData(GridCorner.UpperLeft, 4, 0f, 120f)]
    [InlineData(GridCorner.LowerRight, 0, 110f, 120f)]
    [InlineData(GridCorner.UpperRight, 1, 0f, 0f)]
    public void A_grid_fills_cells_from_its_start_corner_and_a_fitter_sizes_it(GridCorner corner, int index, float left, float top)
    {
        using var ui = new UiFixture();
        // The panel's 10 by 10 and the cells' 1 by 1 below are deliberately wrong sizes, so a
        // layout that did not run cannot pass.
        var panel = ui.Rect("Grid", new(0.5f), new(0.5f), new(0.5f), Vector2.Zero, new(10, 10));
        panel.Object.AddComponent<GridLayoutGroup>(g =>
        {
            g.CellSize = new Vector2(100, 50);
            g.Spacing = new Vector2(10, 10);
            g.Constraint = GridConstraint.FixedColumnCount;
            g.ConstraintCount = 2;
            g.StartCorner = corner;
        });
        panel.Object.AddComponent<ContentSizeFitter>(f =>
        {
            f.HorizontalFit = FitMode.PreferredSize;
            f.VerticalFit = FitMode.PreferredSize;
        });
        var cells = new RectTransform[5];
        for (int i = 0; i < cells.Length; i++) cells[i] = ui.Rect("Cell" + i, new(0.5f), new(0.5f), new(0.5f), Vector2.Zero, new(1, 1), panel.Object);
        ui.Host.Step();

        // Two columns need 2 * 100 + 10 = 210 and three rows need 3 * 50 + 2 * 10 = 170.
        Assert.Equal(new Vector2(210, 170), panel.Rect.Size);
        Assert.Equal([left, top, 100f, 50f], Placed(cells[index]));
    }

    [Fact]
    public void A_fitted_list_grows_and_shrinks_with_its_active_items_and_skips_ignored_ones()
    {
        using var ui = new UiFixture();
        // The list stretches across the top edge with its pivot there, so a change in height moves
        // only its lower edge.
        var list = ui.Rect("List", new(0, 1), new(1, 1), new(0.5f, 1f), Vector2.Zero, Vector2.Zero);
        list.Object.AddComponent<VerticalLayoutGroup>(g =>
        {
            g.Spacing = 10;
            g.ChildForceExpandHeight = false;
        });
        list.Object.AddComponent<ContentSizeFitter>(f => f.VerticalFit = FitMode.PreferredSize);
        var items = new List<RectTransform>();
        for (int i = 0; i < 3; i++) items.Add(Item(ui, list.Object, "Item" + i, prefH: 100));
        // If the badge were counted, it would add 500 and one more gap, making the list 830 high
        // instead of 320.
        var badge = Item(ui, list.Object, "Badge", prefH: 500);
        badge.GetComponent<LayoutElement>()!.IgnoreLayout = true;
        badge.SizeDelta = new Vector2(33, 44);
        ui.Host.Step();
        Assert.Equal(320f, list.Rect.Height);

        items.Add(Item(ui, list.Object, "Item3", prefH: 100));
        ui.Host.Step();
        Assert.Equal(430f, list.Rect.Height);
        // Three items of 100, each followed by a gap of 10, lie above the new one.
        Assert.Equal(330f, Placed(items[3])[1]);

        // An inactive item gives up its gap as well as its height, so the third item moves up from
        // 220 to 110.
        items[1].Object.SetActive(false);
        ui.Host.Step();
        Assert.Equal(320f, list.Rect.Height);
        Assert.Equal(110f, Placed(items[2])[1]);
        Assert.Equal(new Vector2(33, 44), badge.Rect.Size);
    }

    [Fact]
    public void A_fitter_sizes_a_label_to_its_text_and_wrapped_height()
    {
        using var ui = new UiFixture();
        var label = UiFactory.Label(ui.Root, "Badge", "Hello", 40f);
        var fitter = label.Object.AddComponent<ContentSizeFitter>(f => f.HorizontalFit = FitMode.PreferredSize);
        ui.Host.Step();
        // The measurer works at font size 1, hence the factor of 40.
        float width = ApproximateTextMeasurer.Instance.MeasureWidth("Hello", false) * 40f;
        Assert.Equal(width, label.RectTransform.Rect.Width, 0.01f);

        label.Text = "Hello there";
        ui.Host.Step();
        Assert.Equal(ApproximateTextMeasurer.Instance.MeasureWidth("Hello there", false) * 40f, label.RectTransform.Rect.Width, 0.01f);

        // Fixed width, height from the wrapped lines.
        fitter.HorizontalFit = FitMode.Unconstrained;
        fitter.VerticalFit = FitMode.PreferredSize;
        // One unit more than the wider word leaves room for either word but not for both, which
        // forces exactly two lines. The height of 0 set below has to be replaced by the fitter
        // with 2 * 48 = 96.
        float widest = MathF.Max(width, ApproximateTextMeasurer.Instance.MeasureWidth("there", false) * 40f);
        label.RectTransform.SizeDelta = new Vector2(widest + 1f, 0);
        ui.Host.Step();
        Assert.Equal(2, label.Layout.LineCount);
        Assert.Equal(2 * 1.2f * 40f, label.RectTransform.Rect.Height, 0.01f);
    }

    [Fact]
    public void Layout_runs_when_something_it_depends_on_changes_not_every_frame()
    {
        using var ui = new UiFixture();
        var scroll = UiFactory.ScrollView(ui.Root, "Scroll");
        var label = UiFactory.Label(scroll.Content!.Object, "Row", "Row", 40f);
        for (int i = 0; i < 5; i++) Item(ui, scroll.Content.Object, "Item" + i, prefH: 200);
        // Layout is left to settle first, so the count taken here is a baseline that an idle frame
        // must not raise.
        ui.Host.Step(2);
        int runs = ui.Ui.LayoutRuns;

        ui.Host.Step(30);
        Assert.Equal(runs, ui.Ui.LayoutRuns);

        // Scrolling moves the content but sizes nothing.
        scroll.VerticalNormalizedPosition = 0.3f;
        ui.Host.Step(5);
        Assert.Equal(runs, ui.Ui.LayoutRuns);

        label.Text = "Row, longer";
        ui.Host.Step();
        // One changed text costs exactly one further run, although the label sits in a list with
        // five other rows.
        Assert.Equal(runs + 1, ui.Ui.LayoutRuns);

        // The screen changing size resizes the stretched list, whose group lays out again.
        ui.Engine.Rendering.ScreenSize = new Vector2(720, 960);
        scroll.GetComponent<RectTransform>()!.Stretch();
        ui.Host.Step();
        // Only a lower bound is checked, since a resize may take more than one run.
        Assert.True(ui.Ui.LayoutRuns > runs + 1);
    }
}
