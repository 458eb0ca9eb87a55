/*
 * Checks that the aircraft follows the finger's movement and not its position, and only from the
 * moment it is ready. Tests queue pointer events on the host, with rig.Screen turning world points
 * into screen points, and the next Step delivers them. Events queued before the same Step
 * therefore arrive in one frame, which some tests use on purpose. Results are compared with the
 * aircraft's position at the start of the drag.
 */
using System.Numerics;
using Swarmbreaker.Engine;

namespace Swarmbreaker.Game.Tests.Mission.Player;

using Planes = Swarmbreaker.Game.Foundation.Planes;

public sealed class AircraftMovementTests
{
    /// <summary>
    /// World units. Ten small moves add up float errors, so dragged positions are not compared
    /// exactly.
    /// </summary>
    private const float Tolerance = 1e-3f;

    [Fact]
    public void The_fly_in_ends_at_its_place_below_and_only_then_the_aircraft_is_controlled()
    {
        using var rig = new PlayerRig();
        rig.Show();
        rig.Host.Step(60);
        Assert.False(rig.Plane.m_IsReady);
        // A drag during the fly-in does nothing.
        rig.Host.PointerDown(rig.Screen(Vector2.Zero));
        rig.Host.Step();
        rig.Host.PointerMove(rig.Screen(new Vector2(3f, 0f)));
        rig.Host.Step();
        Assert.Equal(0f, rig.Plane.Transform.Position.X);

        Assert.True(rig.Host.StepUntil(() => rig.Plane.m_IsReady, 600));
        // The view reaches from -CamH to CamH, so the resting place is two units above its lower
        // edge.
        Assert.Equal(new Vector2(0f, 2f - rig.CamH), rig.Plane.Transform.Position);
        Assert.Equal(Vector2.One, rig.Plane.Transform.LocalScale);
    }

    [Theory]
    // Pressed early in the fly-in and moved about before the aircraft is ready.
    [InlineData(120, true)]
    // Pressed one frame before, and in the very frame, the aircraft becomes ready.
    [InlineData(1, false)]
    [InlineData(0, false)]
    public void A_touch_held_when_the_aircraft_becomes_ready_steers_it_from_there_without_a_jump(int framesBeforeReady, bool moveBefore)
    {
        // The length of the fly-in is measured on a rig of its own, so the press can be placed
        // relative to the ready frame without a fixed number here. The limit of 600 frames ends
        // the loop if the aircraft never becomes ready.
        int flyIn;
        using (var measure = new PlayerRig())
        {
            measure.Show();
            flyIn = 0;
            while (!measure.Plane.m_IsReady && flyIn < 600)
            {
                measure.Host.Step();
                flyIn++;
            }
        }

        using var rig = new PlayerRig();
        rig.Show();
        // Leaves the press to the step that follows. If the fly-in takes 200 frames and
        // framesBeforeReady is 1, 198 frames run here, the press arrives in frame 199 and the
        // aircraft is ready in frame 200.
        rig.Host.Step(flyIn - 1 - framesBeforeReady);
        var press = new Vector2(-1f, 1f);
        rig.Host.PointerDown(rig.Screen(press));
        rig.Host.Step();
        if (moveBefore)
        {
            // press keeps the pointer's latest place, because the moves after the fly-in are
            // measured from there.
            press += new Vector2(2f, -1f);
            rig.Host.PointerMove(rig.Screen(press));
            rig.Host.Step();
        }
        Assert.True(rig.Host.StepUntil(() => rig.Plane.m_IsReady, 600));
        var ready = new Vector2(0f, 2f - rig.CamH);
        // The finger rests away from the aircraft, so a drag that used its position would show as
        // a jump in this frame.
        rig.Host.Step();
        Assert.Equal(ready, rig.Plane.Transform.Position);

        for (int i = 1; i <= 10; i++)
        {
            rig.Host.PointerMove(rig.Screen(press + new Vector2(0.15f * i, 0.1f * i)));
            rig.Host.Step();
        }
        Assert.Equal(ready.X + 1.5f, rig.Plane.Transform.Position.X, Tolerance);
        Assert.Equal(ready.Y + 1f, rig.Plane.Transform.Position.Y, Tolerance);

        // Released, it stays.
        rig.Host.PointerUp(rig.Screen(press));
        rig.Host.Step();
        rig.Host.PointerMove(rig.Screen(press + new Vector2(-3f, 0f)));
        rig.Host.Step(5);
        Assert.Equal(ready.X + 1.5f, rig.Plane.Transform.Position.X, Tolerance);
    }

    /// <summary>
    /// The last two columns are the expected shift from the start. A value of 999 or -999 is only a
    /// marker for the edge of the view on that side.
    /// </summary>
    [Theory]
    [InlineData(1f, 2f, 1f, 2f)]
    [InlineData(-2.5f, 0.5f, -2.5f, 0.5f)]
    // Far past the bounds: the aircraft stops at the view's edges, one unit above the bottom.
    [InlineData(40f, 40f, 999f, 999f)]
    [InlineData(-40f, -40f, -999f, -999f)]
    public void A_drag_moves_by_the_fingers_movement_clamped_to_the_view(float dx, float dy, float expectX, float expectY)
    {
        using var rig = new PlayerRig();
        rig.ShowAndFlyIn();
        var start = rig.Plane.Transform.Position;
        // Half the view's width follows from half its height by the 540 to 960 screen: a half
        // height of 9.6 would give 5.4.
        float halfW = rig.CamH * 540f / 960f;

        // The pointer is pressed far from the aircraft: only its movement counts, in small steps as a finger moves.
        var press = new Vector2(1f, 3f);
        rig.Host.PointerDown(rig.Screen(press));
        rig.Host.Step();
        for (int i = 1; i <= 10; i++)
        {
            rig.Host.PointerMove(rig.Screen(press + new Vector2(dx, dy) * (i / 10f)));
            rig.Host.Step();
        }

        // A marker becomes 99 units to its side, which the clamp then cuts to the edge. The lower
        // limit is 1 - CamH, while the other three edges have no margin.
        var want = new Vector2(
            Math.Clamp(expectX == 999f || expectX == -999f ? Math.Sign(expectX) * 99f : start.X + expectX, -halfW, halfW),
            Math.Clamp(expectY == 999f || expectY == -999f ? Math.Sign(expectY) * 99f : start.Y + expectY, 1f - rig.CamH, rig.CamH));
        Assert.Equal(want.X, rig.Plane.Transform.Position.X, Tolerance);
        Assert.Equal(want.Y, rig.Plane.Transform.Position.Y, Tolerance);
    }

    [Fact]
    public void A_press_and_a_release_in_one_frame_move_the_aircraft_once_and_end_the_drag()
    {
        using var rig = new PlayerRig();
        rig.ShowAndFlyIn();
        var start = rig.Plane.Transform.Position;

        rig.Host.PointerDown(rig.Screen(Vector2.Zero));
        rig.Host.PointerMove(rig.Screen(new Vector2(1f, 0f)));
        rig.Host.PointerUp(rig.Screen(new Vector2(1f, 0f)));
        // Press, move and release all reach the aircraft in this one frame, and the move of one
        // unit must still count.
        rig.Host.Step();
        Assert.Equal(start.X + 1f, rig.Plane.Transform.Position.X, Tolerance);

        // Later moves of a pointer that is not held do not drag.
        rig.Host.PointerMove(rig.Screen(new Vector2(3f, 0f)));
        rig.Host.Step(5);
        Assert.Equal(start.X + 1f, rig.Plane.Transform.Position.X, Tolerance);
        Assert.Null(rig.Plane.RoutineMove);
    }

    [Fact]
    public void A_new_press_ends_the_drag_that_runs_so_no_drag_outlives_the_release()
    {
        using var rig = new PlayerRig();
        rig.ShowAndFlyIn();
        var start = rig.Plane.Transform.Position;
        // Taken while nothing is dragged. The same count at the end proves that both drags, the
        // replaced one included, have ended their routines.
        int routines = rig.Engine.Routines.Count;

        rig.Host.PointerDown(rig.Screen(Vector2.Zero));
        rig.Host.Step();
        // The release is lost between two frames' samples: release and press arrive together, the press last.
        rig.Engine.Input.QueuePointerUp(rig.Screen(Vector2.Zero));
        rig.Engine.Input.QueuePointerDown(rig.Screen(Vector2.Zero));
        rig.Host.Step();
        rig.Host.PointerMove(rig.Screen(new Vector2(1.5f, 0f)));
        rig.Host.Step();
        // Two drags running side by side would move the aircraft twice as far, to 3 units.
        Assert.Equal(start.X + 1.5f, rig.Plane.Transform.Position.X, Tolerance);

        rig.Host.PointerUp(rig.Screen(new Vector2(1.5f, 0f)));
        rig.Host.Step();
        Assert.Equal(routines, rig.Engine.Routines.Count);
    }

    /// <summary>
    /// At normal speed a frame of 1/60 s covers the finger's whole movement, as the other drags
    /// show, so following by parts appears only when game time is slowed.
    /// </summary>
    [Fact]
    public void At_half_the_frame_time_of_following_one_to_one_the_aircraft_covers_half_the_way()
    {
        using var rig = new PlayerRig();
        rig.ShowAndFlyIn();
        var start = rig.Plane.Transform.Position;
        rig.Host.PointerDown(rig.Screen(Vector2.Zero));
        rig.Host.Step();

        // 1/60 s × 0.3 = 0.005 s of game time per frame: the aircraft moves half of the finger's movement.
        rig.Engine.Time.TimeScale = 0.3f;
        rig.Host.PointerMove(rig.Screen(new Vector2(1f, 0f)));
        rig.Host.Step();
        Assert.Equal(start.X + 0.5f, rig.Plane.Transform.Position.X, Tolerance);
    }
}
