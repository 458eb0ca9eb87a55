/*
 * Checks how a scroll view moves its content under a finger, after release and from code. List
 * builds ten stacked items and steps one frame, so the tests start from a finished layout.
 * UiFixture.Drag then sends pointer events in screen pixels, while Y reads the content in canvas
 * units, two to a pixel. Frames pass only when a test or the fixture steps the host, so glides and
 * springs are checked at chosen frame counts.
 */
using System.Numerics;

namespace Swarmbreaker.Engine.Tests.UI;

public class ScrollRectTests
{
    // A 600x600 view (300x300 pixels at the screen's centre) over a 1000-unit column: 400 units of travel.
    private static (UiFixture Ui, ScrollRect Scroll) List(ScrollMovement movement, bool inertia)
    {
        var ui = new UiFixture();
        var scroll = UiFactory.ScrollView(ui.Root, "List");
        scroll.MovementType = movement;
        scroll.Inertia = inertia;
        for (int i = 0; i < 10; i++)
        {
            var item = UiFactory.Object(scroll.Content!.Object, "Item" + i);
            item.AddComponent<LayoutElement>(le => le.PreferredHeight = 100);
        }
        // The layout is worked out during a frame; without this step the content would not yet
        // have its height of 10 x 100 units.
        ui.Host.Step();
        return (ui, scroll);
    }

    /// <summary>
    /// 0 with the top of the list in view, 400 at its end, negative when pulled down past the top.
    /// </summary>
    private static float Y(ScrollRect s) => s.Content!.AnchoredPosition.Y;

    [Fact]
    public void A_clamped_list_stops_at_its_ends()
    {
        var (ui, scroll) = List(ScrollMovement.Clamped, inertia: false);
        // List hands its fixture over to the caller, so the test must dispose it.
        using var _ = ui;
        Assert.Equal(1000f, scroll.Content!.Rect.Height);
        Assert.Equal(1f, scroll.VerticalNormalizedPosition, 0.001f);

        // The finger stays down, so this reads the clamp during the drag. Even without the first
        // 25-pixel step, 225 pixels ask for 450 units and only 400 are given.
        ui.Drag(new(270, 600), new(270, 350), frames: 10, release: false);
        Assert.Equal(400f, Y(scroll), 0.01f);
        ui.Host.PointerUp(new(270, 350));
        ui.Host.Step(5);
        Assert.Equal(400f, Y(scroll), 0.01f);
        Assert.Equal(0f, scroll.VerticalNormalizedPosition, 0.001f);

        ui.Drag(new(270, 350), new(270, 630), frames: 10);
        Assert.Equal(0f, Y(scroll), 0.01f);
    }

    [Fact]
    public void An_elastic_list_follows_past_its_end_with_resistance_and_springs_back()
    {
        var (ui, scroll) = List(ScrollMovement.Elastic, inertia: false);
        using var _ = ui;

        // Pulled down 100 pixels past the top, it gives way by a shrinking share. The drag counts from where it
        // began (the first 10-pixel step, past the threshold), so the finger's 90 pixels are 180 units.
        ui.Drag(new(270, 400), new(270, 500), frames: 10, release: false);
        // 180 x 0.55 / 600 is 0.165, and (1 - 1 / 1.165) x 600 is about 85, so 180 units of pull
        // move the content only some 85.
        float stretched = -(1f - 1f / (180f * 0.55f / 600f + 1f)) * 600f;
        Assert.Equal(stretched, Y(scroll), 0.5f);

        ui.Host.PointerUp(new(270, 500));
        ui.Host.Step(3);
        // Three frames after release it must be on its way back but not there yet.
        Assert.InRange(Y(scroll), stretched + 1f, -1f);
        ui.Host.Step(60);
        Assert.Equal(0f, Y(scroll), 0.5f);
        Assert.Equal(Vector2.Zero, scroll.Velocity);
    }

    [Fact]
    public void A_flicked_list_glides_on_slows_down_and_settles_at_the_end()
    {
        var (ui, scroll) = List(ScrollMovement.Elastic, inertia: true);
        using var _ = ui;
        scroll.VerticalNormalizedPosition = 0.5f;
        ui.Host.Step();
        Assert.Equal(200f, Y(scroll), 0.01f);

        // Moving the finger up raises Y, so this flick heads for the end at 400.
        ui.Drag(new(270, 520), new(270, 480), frames: 4);
        float released = Y(scroll);
        ui.Host.Step(10);
        Assert.True(Y(scroll) > released + 10f, $"{Y(scroll)} after release at {released}");
        float speed = scroll.Velocity.Y;
        ui.Host.Step(10);
        Assert.True(scroll.Velocity.Y < speed);
        ui.Host.Step(300);
        Assert.Equal(400f, Y(scroll), 0.5f);
        Assert.Equal(Vector2.Zero, scroll.Velocity);
    }

    [Fact]
    public void Without_inertia_the_list_stops_where_it_is_released()
    {
        var (ui, scroll) = List(ScrollMovement.Elastic, inertia: false);
        using var _ = ui;
        scroll.VerticalNormalizedPosition = 0.5f;
        // The drag leaves the content between 0 and 400, where no spring acts, so any later
        // movement could only come from inertia.
        ui.Drag(new(270, 520), new(270, 480), frames: 4);
        float released = Y(scroll);
        ui.Host.Step(30);
        Assert.Equal(released, Y(scroll), 0.01f);
    }

    [Fact]
    public void The_normalised_position_reads_and_moves_the_content_and_reports_changes()
    {
        var (ui, scroll) = List(ScrollMovement.Elastic, inertia: false);
        using var _ = ui;
        var reported = new List<Vector2>();
        scroll.OnValueChanged.Add(reported.Add);
        scroll.VerticalNormalizedPosition = 0.25f;
        // Position 1 is the top, so 0.25 gives (1 - 0.25) x 400 = 300. It is read before any step,
        // as the setter moves the content at once.
        Assert.Equal(300f, Y(scroll), 0.01f);
        ui.Host.Step();
        Assert.Equal(0.25f, scroll.NormalizedPosition.Y, 0.001f);
        Assert.Single(reported);
        Assert.Equal(0.25f, reported[0].Y, 0.001f);

        // Only the enabled axis moves.
        scroll.NormalizedPosition = new Vector2(0.9f, 0.75f);
        Assert.Equal(0f, scroll.Content!.AnchoredPosition.X);
        Assert.Equal(100f, Y(scroll), 0.01f);
    }
}
