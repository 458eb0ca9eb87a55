/*
 * Checks which widget a pointer reaches and when a button counts it as a click. The tests lay out
 * widgets on the fixture's canvases, step once so that their rectangles exist, then send taps,
 * drags or single pointer events and compare a list of names that the click listeners append to.
 * Box positions are canvas units with y pointing up, while pointer positions are screen pixels
 * with y pointing down, at half a pixel per unit. Order in the lists matters, since it shows which
 * widget answered which tap.
 */
using System.Numerics;

namespace Swarmbreaker.Engine.Tests.UI;

public class EventTests
{
    /// <summary>
    /// Makes an image, turns it into a button and lets each click append the button's name to the
    /// given list. It has no caption, so its image is all it draws.
    /// </summary>
    private static Button ButtonAt(UiFixture ui, string name, Vector2 centre, Vector2 size, List<string> clicks, SceneObject? parent = null)
    {
        var image = ui.Box(name, centre, size, parent);
        var b = image.Object.AddComponent<Button>();
        b.OnClick.Add(() => clicks.Add(name));
        return b;
    }

    [Fact]
    public void The_topmost_of_overlapping_widgets_takes_the_tap()
    {
        using var ui = new UiFixture();
        var clicks = new List<string>();
        // Under spans x 300 to 700 and Over 500 to 900. The first tap at x 550 is in both, the
        // second at x 350 in Under alone.
        var under = ButtonAt(ui, "Under", new(500, 960), new(400, 400), clicks);
        ButtonAt(ui, "Over", new(700, 960), new(400, 400), clicks);
        // A second canvas ordered higher draws and hits above the first, though made later with a lower order first.
        var top = UiFactory.Canvas(ui.Engine, "Top", sortingOrder: 5);
        ButtonAt(ui, "TopCanvas", new(500, 400), new(200, 200), clicks, top.Object);
        ButtonAt(ui, "Bottom", new(500, 400), new(200, 200), clicks);
        ui.Host.Step();

        ui.Tap(ui.Ui.LocalToScreen(under.RectTransform, new(50, 0)));  // in both: the later sibling
        ui.Tap(ui.Ui.LocalToScreen(under.RectTransform, new(-150, 0))); // only the lower one
        // Canvas point (500, 400) is pixel (250, (1920 - 400) / 2 = 760). Bottom is made later,
        // but its canvas has the lower order.
        ui.Tap(new Vector2(250, 760));                                  // canvas order beats creation order
        Assert.Equal(["Over", "Under", "TopCanvas"], clicks);
    }

    [Fact]
    public void A_full_screen_blocking_layer_stops_taps_until_a_widget_is_lifted_above_it()
    {
        using var ui = new UiFixture();
        var clicks = new List<string>();
        var panel = ui.Box("Panel", new(540, 960), new(800, 800));
        var target = ButtonAt(ui, "Target", new(400, 400), new(200, 120), clicks, panel.Object);
        // Made after the panel and on the same parent, so it lies above the panel and everything
        // in it. It has no click handler; being hit is enough to stop the tap.
        var dim = UiFactory.Image(ui.Root, "Dim", new Color(0, 0, 0, 0.6f), type: ImageType.Simple);
        dim.RectTransform.Stretch();
        ui.Host.Step();

        ui.Tap(target);
        Assert.Empty(clicks);

        // Its own canvas with override sorting draws it above the dim layer, but touches need that canvas's raycaster.
        var lifted = target.Object.AddComponent<Canvas>(c =>
        {
            c.OverrideSorting = true;
            c.SortingOrder = 10;
        });
        ui.Tap(target);
        Assert.Empty(clicks);
        var raycaster = target.Object.AddComponent<GraphicRaycaster>();
        ui.Tap(target);
        Assert.Equal(["Target"], clicks);

        // Drawn last too.
        var list = ui.Engine.Rendering.BuildDrawList();
        // The last entry of the order is the topmost drawing. Its quad must be centred on the
        // target, which shows that it is not the dim layer.
        var last = list.Commands[list.Order[^1]];
        Assert.Equal(DrawKind.Mesh, last.Kind);
        Assert.Equal(ui.Ui.ScreenRect(target.RectTransform).Center, Centre(list, last), new Vector2Comparer(0.01f));

        // Back in line, the dim layer blocks again; a canvas group that lets touches through lets it reach the panel's button.
        lifted.OverrideSorting = false;
        ui.Tap(target);
        dim.Object.AddComponent<CanvasGroup>(g => g.BlocksRaycasts = false);
        ui.Tap(target);
        raycaster.Enabled = false;
        // Only one name is added by the last two taps: the first is stopped by the dim layer, the
        // second passes it thanks to the group.
        Assert.Equal(["Target", "Target"], clicks);
    }

    [Fact]
    public void A_switched_off_raycaster_lets_taps_through_its_canvas()
    {
        using var ui = new UiFixture();
        var clicks = new List<string>();
        var overlay = UiFactory.Canvas(ui.Engine, "Overlay", sortingOrder: 1);
        // Fully transparent, yet it still catches touches while its canvas has a working
        // raycaster.
        var cover = UiFactory.Image(overlay.Object, "Cover", Color.Clear, type: ImageType.Simple);
        cover.RectTransform.Stretch();
        var b = ButtonAt(ui, "Below", new(540, 960), new(300, 300), clicks);
        ui.Host.Step();
        ui.Tap(b);
        overlay.GetComponent<GraphicRaycaster>()!.Enabled = false;
        ui.Tap(b);
        // One entry for two taps: the cover took the first.
        Assert.Equal(["Below"], clicks);
    }

    [Fact]
    public void A_button_does_not_click_when_disabled_or_when_released_on_another_widget()
    {
        using var ui = new UiFixture();
        var clicks = new List<string>();
        var a = ButtonAt(ui, "A", new(300, 960), new(300, 200), clicks);
        var b = ButtonAt(ui, "B", new(800, 960), new(300, 200), clicks);
        ui.Host.Step();

        // Two ways to disable are tried in turn, the button's own flag and a canvas group on its
        // object. Each is undone before the next step so that they do not mask one another.
        a.Interactable = false;
        ui.Tap(a);
        a.Interactable = true;
        var group = a.Object.AddComponent<CanvasGroup>(g => g.Interactable = false);
        ui.Tap(a);
        Assert.Equal(SelectionState.Disabled, a.State);
        group.Interactable = true;

        // Pressed on A, released on B: neither clicks.
        ui.Drag(ui.CenterOf(a), ui.CenterOf(b), frames: 3);
        Assert.Empty(clicks);

        // Pressed on A, out and back, released on A: a click.
        var ca = ui.CenterOf(a);
        // A frame is stepped after each pointer event, so that leaving B's side and returning to A
        // are seen as separate moves and not merged into one.
        ui.Host.PointerDown(ca);
        ui.Host.Step();
        ui.Host.PointerMove(ui.CenterOf(b));
        ui.Host.Step();
        ui.Host.PointerMove(ca);
        ui.Host.Step();
        ui.Host.PointerUp(ca);
        ui.Host.Step();
        // The single entry also confirms that neither of the taps while disabled was kept for
        // later.
        Assert.Equal(["A"], clicks);
    }

    [Fact]
    public void Dragging_a_list_cancels_the_press_on_the_item_under_the_finger()
    {
        using var ui = new UiFixture();
        var scroll = UiFactory.ScrollView(ui.Root, "List");
        var clicks = new List<string>();
        for (int i = 0; i < 10; i++)
        {
            var item = UiFactory.Button(scroll.Content!.Object, "Item" + i, "Item " + i);
            item.Object.AddComponent<LayoutElement>(le => le.PreferredHeight = 120);
            // A copy per pass: the lambdas would otherwise share the loop variable and all report
            // "Item10".
            int n = i;
            item.OnClick.Add(() => clicks.Add("Item" + n));
        }
        ui.Host.Step();
        var first = scroll.Content!.Object.FindChild("Item1")!.GetComponent<Button>()!;
        var at = ui.CenterOf(first);

        // The finger moves up 60 pixels, or 120 canvas units, in six frames. The content follows
        // it, and the release brings no click although the press began on the item.
        ui.Drag(at, at - new Vector2(0, 60), frames: 6);
        Assert.Empty(clicks);
        Assert.True(scroll.Content.AnchoredPosition.Y > 50f);
        Assert.False(first.IsPointerDown);

        // Tapping the same item without moving clicks it, so the cancelled press leaves no lasting
        // state.
        ui.Tap(first);
        Assert.Equal(["Item1"], clicks);
    }

    [Fact]
    public void Listeners_built_with_the_screen_run_first_and_may_remove_themselves()
    {
        using var ui = new UiFixture();
        var calls = new List<string>();
        var button = ButtonAt(ui, "B", new(540, 960), new(300, 200), []);
        var e = button.OnClick;
        // Drops the click recorder that ButtonAt added, leaving only the listeners of this test.
        e.RemoveAllListeners();
        // Declared before it is assigned because the lambda refers to itself to remove itself.
        Action? once = null;
        once = () =>
        {
            calls.Add("once");
            e.Remove(once!);
            e.Add(() => calls.Add("added during the raise"));
        };
        e.Add(once);
        e.AddPersistent(() => calls.Add("built 1"));
        e.Add(() => throw new InvalidOperationException("broken listener"));
        e.Add(() => calls.Add("run time"));
        e.AddPersistent(() => calls.Add("built 2"));
        ui.Host.Step();

        ui.Tap(button);
        // Persistent listeners come before the others whatever the order of adding. The listener
        // added during the raise waits for the next one, removing "once" does not make the raise
        // skip its neighbour, and the exception is logged without stopping "run time".
        Assert.Equal(["built 1", "built 2", "once", "run time"], calls);
        Assert.True(ui.Host.Log.Contains("broken listener"));

        calls.Clear();
        ui.Tap(button);
        Assert.Equal(["built 1", "built 2", "run time", "added during the raise"], calls);

        calls.Clear();
        e.RemoveAllListeners();
        ui.Tap(button);
        // RemoveAllListeners leaves the persistent ones in place.
        Assert.Equal(["built 1", "built 2"], calls);
    }

    [Fact]
    public void Enter_and_exit_follow_the_pointer_and_drive_the_highlight()
    {
        using var ui = new UiFixture();
        var b = ButtonAt(ui, "B", new(540, 960), new(300, 200), []);
        var label = UiFactory.Label(b.Object, "Text", "Go");
        var journal = new List<string>();
        b.Object.AddComponent<HoverProbe>(p => p.Journal = journal);
        ui.Host.Step();

        // The pointer goes to the label, a child of the button, and the button must still
        // highlight and receive the enter event.
        ui.Host.PointerMove(ui.CenterOf(label));
        ui.Host.Step();
        Assert.Equal(SelectionState.Highlighted, b.State);
        ui.Host.PointerMove(new Vector2(5, 5));
        ui.Host.Step();
        Assert.Equal(SelectionState.Normal, b.State);
        Assert.Equal(["enter", "exit"], journal);

        // The tint fades over real time, also while the game is paused.
        ui.Engine.Time.TimeScale = 0f;
        ui.Host.PointerMove(ui.CenterOf(b));
        ui.Host.PointerDown(ui.CenterOf(b));
        // Ten frames are 1/6 s of real time, by which the fade must have arrived at the pressed
        // colour; on scaled time it would not have moved.
        ui.Host.Step(10);
        Assert.Equal(SelectionState.Pressed, b.State);
        Assert.Equal(b.PressedColor, b.TargetGraphic!.transitionTint);
    }

    /// <summary>
    /// Takes the mesh to be a quad whose vertices 0 and 3 are opposite corners, so their average is
    /// the middle.
    /// </summary>
    private static Vector2 Centre(DrawList list, in DrawCommand c)
    {
        var v = list.MeshVertices.Slice(c.First, 4);
        return (v[0].Position + v[3].Position) * 0.5f;
    }

    /// <summary>
    /// Writes enter and exit events into a list supplied by the test, which is set while the
    /// component is being added and so before any pointer event.
    /// </summary>
    private sealed class HoverProbe : Component, IPointerEnterHandler, IPointerExitHandler
    {
        public List<string> Journal { get; set; } = new();

        public void OnPointerEnter(PointerEventData data) => Journal.Add("enter");

        public void OnPointerExit(PointerEventData data) => Journal.Add("exit");
    }
}
