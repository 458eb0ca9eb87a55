/*
 * Checks tweens of single values outside sequences: landing, loops, delays, start values, relative
 * and reversed ends, transform properties, colours and bad input. Most tests create a linear tween
 * on the fixture, step the engine by 1/60 s frames and compare the value with a hand-worked one. A
 * tween fixes its ends when it starts to run, not when it is made, so options are chained on
 * before the first step and the value may still be changed during a delay.
 */
using System.Numerics;

namespace Swarmbreaker.Engine.Tests.Tweening;

public class ValueTweenTests
{
    [Fact]
    public void A_tween_lands_on_its_end_value_on_the_last_frame_and_completes_once()
    {
        using var f = new TweenFixture();
        int completes = 0;
        var tween = f.TweenValue(10f, 1f).OnComplete(() => completes++);

        f.Step(30);
        Assert.Equal(5f, f.Value, 3);
        f.Step(29);
        // Frame 59 is one short of the 1 s duration, so nothing may have completed yet.
        Assert.True(tween.IsActive);
        Assert.Equal(0, completes);
        f.Step();
        Assert.Equal(10f, f.Value);
        Assert.False(tween.IsActive);
        f.Step(60);
        Assert.Equal(1, completes);
        // One write per frame and none during the 60 frames after completion.
        Assert.Equal(60, f.Writes);
    }

    /// <summary>
    /// Frame 75 is a quarter into loop 2. Restart gives 2.5 again, Yoyo comes back from 10 to 7.5,
    /// and Incremental goes on from 10 to 12.5. Yoyo ends at 0 after an even count and at 10 after
    /// an odd one; Incremental adds 10 per loop.
    /// </summary>
    [Theory]
    // loop type, loops, value a quarter into loop 2, end value
    [InlineData(LoopType.Restart, 2, 2.5f, 10f)]
    [InlineData(LoopType.Restart, 3, 2.5f, 10f)]
    [InlineData(LoopType.Yoyo, 2, 7.5f, 0f)]
    [InlineData(LoopType.Yoyo, 3, 7.5f, 10f)]
    [InlineData(LoopType.Incremental, 2, 12.5f, 20f)]
    [InlineData(LoopType.Incremental, 3, 12.5f, 30f)]
    public void Loops_play_their_count_and_end_where_their_type_says(LoopType type, int loops, float inSecondLoop, float end)
    {
        using var f = new TweenFixture();
        var stepFrames = new List<long>();
        int completes = 0;
        var tween = f.TweenValue(10f, 1f).SetLoops(loops, type)
            .OnStepComplete(() => stepFrames.Add(f.Frame))
            .OnComplete(() => completes++);

        f.Step(75);
        Assert.Equal(inSecondLoop, f.Value, 3);
        f.Step(loops * 60 - 75);
        Assert.Equal(end, f.Value, 4);
        Assert.False(tween.IsActive);
        // The step callback runs at the end of every loop, the last one included: frames 60 and
        // 120, and 180 for three loops.
        Assert.Equal(Enumerable.Range(1, loops).Select(i => (long)i * 60), stepFrames);
        Assert.Equal(1, completes);
        Assert.Equal(loops, tween.CompletedLoops);
    }

    [Fact]
    public void An_endless_loop_never_completes_on_its_own_but_complete_ends_it()
    {
        using var f = new TweenFixture();
        int steps = 0, completes = 0;
        var tween = f.TweenValue(10f, 0.5f).SetLoops(-1, LoopType.Yoyo)
            .OnStepComplete(() => steps++)
            .OnComplete(() => completes++);

        // 1200 frames hold 40 passes of 30 frames; the 15 further frames stop halfway through the
        // next one.
        f.Step(60 * 20);
        Assert.True(tween.IsActive);
        Assert.Equal(40, steps);
        Assert.Equal(0, completes);

        f.Step(15);
        tween.Complete();
        Assert.False(tween.IsActive);
        Assert.Equal(1, completes);
        // The current loop (the 41st, played forwards) runs to its end.
        Assert.Equal(10f, f.Value);
    }

    [Fact]
    public void A_frame_longer_than_the_delay_gives_its_rest_to_the_tween()
    {
        using var f = new TweenFixture();
        f.TweenValue(10f, 1f).SetDelay(0.5f);

        // Advances the tweens directly by one long frame, since the steps of 1/60 s used elsewhere
        // could not outrun the delay.
        f.Tweens.Advance(0.6f, 0.6f);

        // 0.1 s into a 1 s tween from 0 to 10.
        Assert.Equal(1f, f.Value, 4);
    }

    [Fact]
    public void Start_values_are_read_after_the_delay_and_on_start_fires_then_once()
    {
        using var f = new TweenFixture();
        var starts = new List<long>();
        f.TweenValue(10f, 1f).SetDelay(1f).OnStart(() => starts.Add(f.Frame));

        f.Step(30);
        f.Value = 4f; // moved by something else during the delay
        // Frame 59 is the last one inside the delay: the value set from outside still stands and
        // OnStart has not fired.
        f.Step(29);
        Assert.Equal(4f, f.Value);
        Assert.Empty(starts);
        f.Step(31);
        Assert.Equal([60L], starts);
        // Frame 90 is halfway from 4, the value found at the start, to 10. A start value read at
        // creation would give 5.
        Assert.Equal(7f, f.Value, 3);
        f.Step(30);
        Assert.Equal(10f, f.Value);
        Assert.Equal([60L], starts);
    }

    /// <summary>
    /// With the value at 2 and a target of 8, a relative tween aims at 2 + 8 = 10. From swaps the
    /// ends, so the tween starts at 8, or at 10 when relative, and runs to 2.
    /// </summary>
    [Theory]
    [InlineData(false, false, 2f, 8f)]
    [InlineData(true, false, 2f, 10f)]
    [InlineData(false, true, 8f, 2f)]
    [InlineData(true, true, 10f, 2f)]
    public void Relative_and_from_tweens_pick_their_ends_at_the_start(bool relative, bool from, float first, float end)
    {
        using var f = new TweenFixture { Value = 2f };
        var tween = f.TweenValue(8f, 1f);
        if (relative) tween.SetRelative();
        if (from) tween.From();

        f.Step();
        // Compared as whole numbers because one frame of movement has already happened, for
        // example 2 + 6 / 60 = 2.1.
        Assert.Equal(first, f.Value, 0);
        f.Step(59);
        Assert.Equal(end, f.Value, 4);
    }

    [Fact]
    public void Transform_tweens_write_the_property_they_name()
    {
        using var f = new TweenFixture();
        var parent = f.NewTransform("parent", new Vector2(5, 0));
        // The turned and shifted parent makes world and local values differ, so a tween that wrote
        // the wrong one of the two would miss its target.
        parent.LocalRotation = 90f;
        var world = f.NewTransform("world");
        world.SetParent(parent, worldPositionStays: false);
        var local = f.NewTransform("local");
        local.SetParent(parent, worldPositionStays: false);
        var axes = f.NewTransform("axes", new Vector2(1, 1));
        var scale = f.NewTransform("scale");

        world.DoMove(new Vector2(10, 0), 1f);
        world.DoRotate(180f, 1f);
        local.DoLocalMove(new Vector2(0, 3), 1f);
        local.DoLocalRotate(45f, 1f);
        // Two tweens share this transform, each on its own axis, so neither may overwrite the
        // other's. It has no parent, which makes its local and world positions equal.
        axes.DoMoveX(4f, 1f);
        axes.DoLocalMoveY(-2f, 1f);
        scale.DoScale(2f, 1f);
        f.Step(60);

        Assert.Equal(10f, world.Position.X, 4);
        Assert.Equal(0f, world.Position.Y, 4);
        Assert.Equal(180f, world.Rotation, 4);
        // World rotation 180 less the parent's 90.
        Assert.Equal(90f, world.LocalRotation, 4);
        Assert.Equal(new Vector2(0, 3), local.LocalPosition);
        Assert.Equal(45f, local.LocalRotation);
        Assert.Equal(new Vector2(4, -2), axes.Position);
        Assert.Equal(new Vector2(2, 2), scale.LocalScale);
    }

    [Fact]
    public void Colour_and_alpha_tweens_blend_their_channels()
    {
        using var f = new TweenFixture();
        var tint = new Color(1, 0, 0, 1);
        var fade = new Color(0.2f, 0.4f, 0.6f, 1f);
        f.Tweens.To(() => tint, c => tint = c, new Color(0, 0, 1, 0), 1f).SetEase(Ease.Linear);
        f.Tweens.ToAlpha(() => fade, c => fade = c, 0f, 1f).SetEase(Ease.Linear);

        f.Step(30);
        Assert.Equal(0.5f, tint.R, 3);
        Assert.Equal(0.5f, tint.B, 3);
        Assert.Equal(0.5f, fade.A, 3);
        fade.R = 0.9f; // the alpha tween leaves the other channels to their owners
        f.Step(30);
        Assert.Equal(new Color(0, 0, 1, 0), tint);
        // Red keeps the 0.9 set halfway, so the alpha tween must work from the current colour and
        // not from one stored at its start.
        Assert.Equal(new Color(0.9f, 0.4f, 0.6f, 0f), fade);
    }

    [Fact]
    public void Bad_durations_and_delays_are_reported_and_taken_as_zero()
    {
        using var f = new TweenFixture();
        var tween = f.TweenValue(3f, float.NaN).SetDelay(-1f);

        // With both times taken as zero, a single frame is enough to reach the end value and
        // finish.
        f.Step();
        Assert.Equal(3f, f.Value);
        Assert.False(tween.IsActive);
        Assert.True(f.Engine.Log.Contains("tween duration of NaN s is not valid", LogType.Warning));
        Assert.True(f.Engine.Log.Contains("delay of -1 s is not valid", LogType.Warning));
    }
}
