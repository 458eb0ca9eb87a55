/*
 * Checks how enemies move once they have arrived: flights to a free grid cell, sweeps to the
 * screen edge, dives and straight moves, and how a freeze or a protection acts on each. Tests put
 * a bug into the wanted state, by flying it in or by calling OnStateComplete, and then compare
 * positions after a counted number of frames at 60 a second. A protection stops movement until it
 * ends, while a freeze makes it five times slower. The aircraft's x position matters too, because
 * a sweep that passes above it turns into a dive.
 */
using System.Numerics;
using Swarmbreaker.Engine;
using Swarmbreaker.Game.Foundation;
using Swarmbreaker.Game.Mission;

namespace Swarmbreaker.Game.Tests.Mission.Enemies;

public sealed class EnemyMoveTests : IDisposable
{
    private readonly EnemyFixture f = new(planeAt: new Vector2(3f, -6f));

    public void Dispose() => f.Dispose();

    /// <summary>
    /// Rebuilds the grid the search draws from: 18 columns by 19 rows, 342 centres, with x from
    /// -4.59 to 4.59 and y from -1.89 to 7.83. The tests compare cells for exact equality, so the
    /// formula has to give the same floats as the search.
    /// </summary>
    private static List<Vector2> AllCells()
    {
        var cells = new List<Vector2>();
        for (int j = -4; j < 15; j++)
        {
            for (int i = -9; i < 9; i++) cells.Add(new Vector2(0.54f * i + 0.27f, 0.54f * j + 0.27f));
        }
        return cells;
    }

    /// <summary>
    /// Steps until the bug's x meets the right edge and returns the frames used. The callback runs
    /// before each step with the number of frames already done; max ends the loop for a bug that
    /// never arrives and is then the result.
    /// </summary>
    private int FramesUntilAtEdge(Enemy bug, int max, Action<int>? each = null)
    {
        float edge = f.Controller.m_CameraWidth;
        int frames = 0;
        while (MathF.Abs(bug.Transform.Position.X - edge) > 1e-4f && frames < max)
        {
            each?.Invoke(frames);
            f.Host.Step();
            frames++;
        }
        return frames;
    }

    [Fact]
    public void The_free_cell_search_finds_a_free_cell_of_the_grid_and_ends_when_every_cell_is_taken()
    {
        var bug = f.Spawn<RocketBug>(EnemyType.ROCKET_BUG, new Vector2(0f, 3f));
        var cells = AllCells();
        Assert.Equal(342, cells.Count);

        var free = cells[200];
        // With 341 of the 342 cells taken only one answer is right, whatever order the search
        // tries them in.
        Enemy.ListPosEnemyInWave = cells.Where(c => c != free).ToList();
        bug.FindPosSomeWhere();
        Assert.Equal(free, bug.posEnd);
        Assert.False(bug.equal);

        Enemy.ListPosEnemyInWave = cells;
        // Nothing is free now, so the search must still end: it leaves posEnd on a taken cell and
        // reports that by setting equal.
        bug.FindPosSomeWhere();
        Assert.Contains(bug.posEnd, cells);
        Assert.True(bug.equal);
    }

    [Fact]
    public void The_rocket_bug_idles_then_flies_in_two_seconds_to_a_free_cell_nobody_holds()
    {
        var bug = f.Spawn<RocketBug>(EnemyType.ROCKET_BUG, new Vector2(0.27f, 3.05f));
        f.FlyIn(bug);
        // The idle state lasts 6 s, or 360 frames, so 400 is enough to see the flight begin.
        f.Host.StepUntil(() => bug.GetStateMachine().CurrentState is EnemyMoveToSomewhere, 400);
        var cell = bug.posEnd;
        Assert.DoesNotContain(cell, Enemy.ListPosEnemyInWave);
        Assert.InRange(cell.X, -4.6f, 4.6f);
        Assert.InRange(cell.Y, -1.9f, 7.9f);

        // The tween takes its first step in the frame the state began.
        f.Host.Step(118);
        Assert.IsType<EnemyMoveToSomewhere>(bug.GetStateMachine().CurrentState);
        // Two seconds are 120 steps. One was taken on entry and 118 above, so this is the last
        // one, and the bug lands and goes back to idle in it.
        f.Host.Step(1);

        Assert.True(Vector2.Distance(cell, bug.Transform.Position) < 1e-3f);
        Assert.IsType<EnemyIdleState>(bug.GetStateMachine().CurrentState);
    }

    [Fact]
    public void A_protection_holds_a_flight_in_place_and_its_end_lets_it_finish()
    {
        var bug = f.Spawn<RocketBug>(EnemyType.ROCKET_BUG, new Vector2(-1f, 3f));
        f.FlyIn(bug);
        f.Host.StepUntil(() => bug.GetStateMachine().CurrentState is EnemyMoveToSomewhere, 400);
        f.Host.Step(30);

        f.Protect();
        var held = bug.Transform.Position;
        // Longer than the whole flight of 2 s, so a flight that went on unseen would have landed
        // by now.
        f.Host.StepSeconds(3);
        Assert.Equal(held, bug.Transform.Position);
        Assert.Equal(1, f.LiveCount(f.Pools.LighEffectProtectionPooler));

        f.Controller.DestroyProtection();
        Assert.Equal(0, f.LiveCount(f.Pools.LighEffectProtectionPooler));
        // About 31 of the 120 steps were used before the hold, which leaves 89; 95 covers them
        // with a small margin.
        f.Host.Step(95);

        Assert.True(Vector2.Distance(bug.posEnd, bug.Transform.Position) < 1e-3f);
        Assert.IsType<EnemyIdleState>(bug.GetStateMachine().CurrentState);
    }

    [Fact]
    public void A_flight_entered_while_the_enemies_stand_still_waits_for_the_protection_and_then_takes_its_own_time()
    {
        var bug = f.Spawn<TargetBug>(EnemyType.TARGET_BUG, new Vector2(-2f, 3f));
        // Puts the aircraft beyond the sweep's reach, so that no dive cuts it short before the
        // edge.
        f.Plane.Transform.Position = new Vector2(9f, -6f);
        f.Protect();
        // The sweep is entered during the protection (the path flight cannot end while it lasts).
        bug.OnStateComplete(true);
        Assert.IsType<EnemyMoveToSomewhere>(bug.GetStateMachine().CurrentState);
        Assert.False(f.Host.Log.Contains("not valid"));
        var held = bug.Transform.Position;
        f.Host.StepSeconds(2);
        Assert.Equal(held, bug.Transform.Position);

        f.Controller.DestroyProtection();

        // The sweep's full 4 s, or 240 frames, are counted from the end of the protection; the 2 s
        // of waiting use up none of them.
        Assert.InRange(FramesUntilAtEdge(bug, 1000), 239, 241);
    }

    [Fact]
    public void A_freeze_stretches_a_flight_that_starts_during_it_five_times()
    {
        var bug = f.Spawn<TargetBug>(EnemyType.TARGET_BUG, new Vector2(-2f, 3f));
        f.Plane.Transform.Position = new Vector2(9f, -6f);
        f.Freeze();
        bug.OnStateComplete(true);
        // The freeze ends after 8 s; the sweep keeps the time it was given when it began.
        int frames = FramesUntilAtEdge(bug, 2000, frame =>
        {
            if (frame == 480) f.Controller.DestroySlowDown();
        });

        // 4 s stretched five times are 1200 frames. Had the sweep sped up again at frame 480, with
        // 40 percent done, the rest would have taken 144 frames and the total would be 624.
        Assert.InRange(frames, 1199, 1201);
    }

    [Fact]
    public void A_sweep_dives_straight_down_when_it_passes_above_the_aircraft_and_leaves_through_the_bottom()
    {
        f.Plane.Transform.Position = new Vector2(1f, -6f);
        var bug = f.Spawn<TargetBug>(EnemyType.TARGET_BUG, new Vector2(-3f, 4f));
        f.FlyIn(bug);
        Assert.True(f.Host.StepUntil(() => bug.GetStateMachine().CurrentState is EnemyMovingState, 240));
        float x = bug.Transform.Position.X;
        // The sweep comes from x = -3, so a dive that starts within 0.2 of the aircraft's x = 1
        // was set off by passing above it.
        Assert.InRange(x, 0.8f, 1.2f);
        Assert.Equal(0f, bug.Transform.Rotation);
        var y = bug.Transform.Position.Y;

        f.Host.Step(30);
        Assert.Equal(x, bug.Transform.Position.X);
        // Three units in half a second make 6 a second, so the 4 s that follow carry the bug far
        // below the screen, where it is removed and reported.
        Assert.InRange(y - bug.Transform.Position.Y, 2.9f, 3.1f);

        f.Host.StepSeconds(4);
        Assert.False(bug.Object.ActiveSelf);
        Assert.Equal([bug.Transform], f.Deaths);
    }

    [Fact]
    public void The_end_of_a_protection_leaves_a_sweeps_own_pause_before_its_dive_in_force()
    {
        f.Plane.Transform.Position = new Vector2(4f, -6f);
        var bug = f.Spawn<TargetBug>(EnemyType.TARGET_BUG, new Vector2(-3f, 4f));
        f.FlyIn(bug);
        f.Host.Step(30);
        f.Protect();
        // The aircraft slips below the held sweep: it turns into its dive, which stands still for now.
        f.Plane.Transform.Position = new Vector2(bug.Transform.Position.X, -6f);
        f.Host.Step();
        Assert.IsType<EnemyMovingState>(bug.GetStateMachine().CurrentState);
        var x = bug.Transform.Position.X;

        f.Controller.DestroyProtection();
        f.Host.Step(60);

        // An unchanged x shows that the end of the protection did not set the abandoned sweep
        // going again. At 6 units a second the fall of more than 5 within 60 frames also proves
        // that the dive was released at once.
        Assert.Equal(x, bug.Transform.Position.X);
        Assert.True(bug.Transform.Position.Y < 4f - 5f);
    }

    [Fact]
    public void Idle_and_straight_moves_are_slowed_by_a_freeze_and_stopped_by_a_protection()
    {
        var bug = f.Spawn<SlowlyBug>(EnemyType.SLOWLY_BUG, new Vector2(-2f, 6f));
        f.FlyIn(bug);
        f.Host.StepUntil(() => bug.GetStateMachine().CurrentState is EnemyMovingState, 60);
        var y0 = bug.Transform.Position.Y;
        f.Host.Step(30);
        Assert.InRange(y0 - bug.Transform.Position.Y, 0.49f, 0.51f);

        f.Freeze();
        y0 = bug.Transform.Position.Y;
        // A fifth of the earlier 0.5 units. The three measurements take 90 frames together, which
        // fits into the 2 s of the moving state, so no change of state disturbs them.
        f.Host.Step(30);
        Assert.InRange(y0 - bug.Transform.Position.Y, 0.09f, 0.11f);

        f.Protect();
        y0 = bug.Transform.Position.Y;
        f.Host.Step(30);
        Assert.Equal(y0, bug.Transform.Position.Y);
    }
}
