/*
 * Checks the debug drawing that components do in OnDebugDraw. A component repeats its labels and
 * buttons on every frame, and a button reports its click as the return value of the very call that
 * draws it. The tests step the host, then read the draw list or the counters of a small overlay
 * component. Positions are screen pixels with y pointing down.
 */
using System.Numerics;

namespace Swarmbreaker.Engine.Tests.UI;

public class DebugDrawTests
{
    /// <summary>
    /// Calls counts the frames in which the hook ran, Clicks the frames in which Button returned
    /// true. Text can be changed between frames to test the reuse of layouts.
    /// </summary>
    private sealed class Overlay : Component
    {
        public int Calls { get; private set; }

        public int Clicks { get; private set; }

        public string Text { get; set; } = "16.7 ms (60 fps)";

        protected internal override void OnDebugDraw(DebugDraw draw)
        {
            Calls++;
            draw.Label(new Rect(10, 10, 300, 40), Text, 22f, Color.White);
            if (draw.Button(new Rect(10, 60, 150, 100), "Show Debug Test")) Clicks++;
        }
    }

    [Fact]
    public void Live_components_draw_each_frame_above_everything_else()
    {
        using var ui = new UiFixture();
        var overlay = ui.Engine.CreateObject("Overlay").AddComponent<Overlay>();
        UiFactory.Image(ui.Root, "Widget", Color.White, type: ImageType.Simple);
        ui.Host.Step(3);
        Assert.Equal(3, overlay.Calls);

        var list = ui.Engine.Rendering.BuildDrawList();
        var kinds = new List<DrawKind>();
        foreach (int i in list.Order) kinds.Add(list.Commands[i].Kind);
        // The widget, then the label, the button's box and its caption.
        Assert.Equal([DrawKind.Mesh, DrawKind.Text, DrawKind.Mesh, DrawKind.Text], kinds);
        var label = list.Texts[list.Commands[list.Order[1]].First];
        Assert.Equal("16.7 ms (60 fps)", label.Layout.PlainText);
        Assert.Equal(22f, label.Layout.Runs[0].Size);
        Assert.Equal(new Vector2(10, 10), label.World.Translation);

        // The same text next frame keeps its layout; new text makes a new one.
        var run = label.Layout.Runs[0].Text;
        ui.Host.Step();
        Assert.Same(run, FirstText(ui).Layout.Runs[0].Text);
        overlay.Text = "17.0 ms (59 fps)";
        ui.Host.Step();
        Assert.Equal("17.0 ms (59 fps)", FirstText(ui).Layout.PlainText);

        overlay.Object.SetActive(false);
        ui.Host.Step(2);
        // Three frames and two single ones make 5; the two frames switched off add none and leave
        // no elements behind.
        Assert.Equal(5, overlay.Calls);
        Assert.Equal(0, ui.Engine.DebugDraw.ElementCount);
        overlay.Object.SetActive(true);
        ui.Host.Step();
        // A destroy takes effect at the end of the frame: it draws once more, then never.
        overlay.Object.Destroy();
        ui.Host.Step(3);
        Assert.Equal(7, overlay.Calls);
    }

    [Fact]
    public void A_debug_button_clicks_by_position_and_takes_the_pointer_from_the_interface()
    {
        using var ui = new UiFixture();
        var overlay = ui.Engine.CreateObject("Overlay").AddComponent<Overlay>();
        var under = UiFactory.Button(ui.Root, "Under", "Under");
        // Pinned to the top left corner, where its 600 by 400 canvas units cover 300 by 200
        // pixels. The debug button thus lies wholly over it, and (250, 110) touches this button
        // alone.
        under.RectTransform.AnchorMin = under.RectTransform.AnchorMax = new Vector2(0, 1);
        under.RectTransform.Pivot = new Vector2(0, 1);
        under.RectTransform.AnchoredPosition = Vector2.Zero;
        under.RectTransform.SizeDelta = new Vector2(600, 400);
        int underClicks = 0;
        under.OnClick.Add(() => underClicks++);
        ui.Host.Step();

        ui.Tap(new Vector2(80, 110));
        Assert.Equal(1, overlay.Clicks);
        Assert.Equal(0, underClicks);

        // Pressed outside and released inside is no click; beside the button the interface gets the tap.
        ui.Drag(new Vector2(250, 110), new Vector2(80, 110), frames: 3);
        Assert.Equal(1, overlay.Clicks);
        ui.Tap(new Vector2(250, 110));
        // The count of 1 comes from the last tap, so the drag that began on this button did not
        // click it either.
        Assert.Equal(1, underClicks);
    }

    /// <summary>
    /// Builds a fresh draw list and returns the first text in draw order. That is the overlay's
    /// label, which is drawn before the button's caption. Throws when there is no text.
    /// </summary>
    private static TextDraw FirstText(UiFixture ui)
    {
        var list = ui.Engine.Rendering.BuildDrawList();
        foreach (int i in list.Order)
        {
            var c = list.Commands[i];
            if (c.Kind == DrawKind.Text) return list.Texts[c.First];
        }
        throw new InvalidOperationException("no text drawn");
    }
}
