/*
 * Checks the controls that act on tweens from outside: kill, complete, pause, play and restart, by
 * target, by id or for all, and what happens when a target is destroyed. A typical test starts
 * tweens through TweenFixture, steps some frames, applies a control, then steps further to see
 * that the effect lasts. Sixty frames make one second, so a linear tween from 0 to 10 over one
 * second gains 1 every six frames, and the expected values follow from that. Counts returned by
 * the controls are checked as well as the values.
 */
namespace Swarmbreaker.Engine.Tests.Tweening;

public class ControlTests
{
    [Fact]
    public void Kill_by_target_counts_and_treats_an_object_and_its_transform_as_one()
    {
        using var f = new TweenFixture();
        var a = f.NewTransform("a");
        var b = f.NewTransform("b");
        int completes = 0;
        var move = a.DoMoveX(10f, 1f).OnComplete(() => completes++);
        var scale = a.DoScale(2f, 1f).OnComplete(() => completes++);
        // Targets the object, whereas the two moves above target its transform; the kill below has
        // to find all three.
        var tagged = f.TweenValue(1f, 1f).SetTarget(a.Object);
        var other = b.DoMoveX(10f, 1f);
        f.Step(30);

        Assert.True(f.Tweens.IsTweening(a.Object));
        Assert.Equal(3, f.Tweens.Kill(a.Object));
        Assert.False(move.IsActive || scale.IsActive || tagged.IsActive);
        Assert.False(f.Tweens.IsTweening(a));
        // A plain kill ends tweens without their completion callbacks.
        Assert.Equal(0, completes);
        float stoppedAt = a.Position.X;
        f.Step(60);
        Assert.Equal(stoppedAt, a.Position.X);
        // The other object's tween had run 30 frames before the kill and finishes during the next
        // 60.
        Assert.Equal(10f, b.Position.X);
        Assert.False(other.IsActive);
    }

    [Fact]
    public void Kill_with_complete_jumps_to_the_end_and_calls_on_complete()
    {
        using var f = new TweenFixture();
        var a = f.NewTransform("a");
        int completes = 0;
        a.DoMoveX(10f, 1f).SetId("slide").OnComplete(() => completes++);
        f.Step(10);

        Assert.Equal(1, f.Tweens.Kill("slide", complete: true));
        Assert.Equal(10f, a.Position.X);
        Assert.Equal(1, completes);
        // A completed tween no longer matches its id, so nothing is counted and OnComplete is not
        // called again.
        Assert.Equal(0, f.Tweens.Kill("slide", complete: true));
        Assert.Equal(1, completes);
    }

    [Fact]
    public void Pause_and_play_by_target_hold_and_resume_only_that_target()
    {
        using var f = new TweenFixture();
        var a = f.NewTransform("a");
        var b = f.NewTransform("b");
        // Linear easing makes the halfway values below exact fractions of the time played.
        var move = a.DoMoveX(10f, 1f).SetEase(Ease.Linear);
        b.DoMoveX(10f, 1f).SetEase(Ease.Linear);
        f.Step(30);

        Assert.Equal(1, f.Tweens.Pause(a));
        Assert.False(move.IsPlaying);
        // A paused tween still counts as tweening its target.
        Assert.True(f.Tweens.IsTweening(a));
        f.Step(30);
        Assert.Equal(5f, a.Position.X, 3);
        Assert.Equal(10f, b.Position.X);

        Assert.Equal(1, f.Tweens.Play(a.Object));
        // Returns 0 because the tween is already playing; only tweens whose state changes are
        // counted.
        Assert.Equal(0, f.Tweens.Play(a.Object));
        f.Step(15);
        // Paused frames don't count: 30 + 15 played frames give 10 * 45 / 60 = 7.5.
        Assert.Equal(7.5f, a.Position.X, 3);
        f.Step(15);
        Assert.Equal(10f, a.Position.X);
    }

    [Fact]
    public void Pause_all_and_play_all_reach_every_tween_and_delayed_call()
    {
        using var f = new TweenFixture();
        int calls = 0;
        f.Tweens.DelayedCall(0.5f, () => calls++);
        f.TweenValue(10f, 1f);
        f.Step(10);

        Assert.Equal(2, f.Tweens.PauseAll());
        f.Step(120);
        Assert.Equal(0, calls);
        Assert.Equal(10f / 6f, f.Value, 3);
        Assert.Equal(2, f.Tweens.PlayAll());
        // The delayed call is due after 30 running frames: 10 before the pause and 20 now.
        f.Step(20);
        Assert.Equal(1, calls);
    }

    [Fact]
    public void Kill_all_with_complete_ends_everything_and_spares_what_completion_makes()
    {
        using var f = new TweenFixture();
        var order = new List<string>();
        Tween? madeByCompletion = null;
        f.TweenValue(10f, 1f).OnComplete(() => order.Add("value"));
        f.Tweens.DelayedCall(5f, () =>
        {
            order.Add("call");
            madeByCompletion = f.Tweens.DelayedCall(1f, () => order.Add("late"));
        });
        // Even with -1 loops the sequence can be completed, and its callback then runs once.
        f.Tweens.Sequence().AppendInterval(1f).AppendCallback(() => order.Add("seq")).SetLoops(-1);
        f.Step();

        // The call made by the second completion is neither counted nor killed, which the checks
        // below rely on.
        Assert.Equal(3, f.Tweens.KillAll(complete: true));
        Assert.Equal(["value", "call", "seq"], order);
        Assert.Equal(10f, f.Value);
        Assert.True(madeByCompletion!.IsActive);
        f.Step(60);
        Assert.Equal("late", order[^1]);
    }

    [Fact]
    public void Restart_goes_back_to_the_start_value_and_waits_the_delay_again()
    {
        using var f = new TweenFixture();
        int starts = 0;
        var tween = f.TweenValue(10f, 1f).SetDelay(0.5f).OnStart(() => starts++);
        f.Step(60);
        // 60 frames less the 30 of delay leave half of the tween: 5.
        Assert.Equal(5f, f.Value, 3);

        tween.Restart();
        // The start value is written by Restart itself, before another frame runs.
        Assert.Equal(0f, f.Value);
        f.Step(30);
        Assert.Equal(0f, f.Value, 3);
        f.Step(60);
        Assert.Equal(10f, f.Value);
        // OnStart is not called again by a restart.
        Assert.Equal(1, starts);
    }

    [Fact]
    public void A_killed_tween_stays_dead()
    {
        using var f = new TweenFixture();
        var tween = f.TweenValue(10f, 1f);
        f.Step(6);
        tween.Kill();
        tween.Restart();
        tween.Play();
        tween.Complete();
        f.Step(60);

        Assert.False(tween.IsActive);
        Assert.Equal(1f, f.Value, 3);
        // One write for each of the six frames before the kill; Restart, Play and Complete add
        // none.
        Assert.Equal(6, f.Writes);
    }

    [Fact]
    public void A_tween_on_a_destroyed_target_is_killed_quietly_without_writing()
    {
        using var f = new TweenFixture();
        var obj = f.Engine.CreateObject("bug");
        var holder = obj.AddComponent<Holder>();
        int completes = 0;
        var move = obj.Transform.DoMoveX(10f, 1f).OnComplete(() => completes++);
        // The target is a component here and a transform in the line above; destroying the object
        // must end both tweens.
        var fill = f.TweenValue(1f, 1f).SetTarget(holder).OnComplete(() => completes++);
        f.Step(10);

        obj.Destroy();
        f.Step();
        // Read one frame after the destruction, so the check covers the frames from then on.
        int writes = f.Writes;
        f.Step(60);

        Assert.False(move.IsActive);
        Assert.False(fill.IsActive);
        Assert.Equal(writes, f.Writes);
        Assert.Equal(0, completes);
        Assert.Equal(0, f.Engine.Log.Count);
    }

    [Fact]
    public void A_destroyed_target_inside_a_sequence_is_skipped_and_the_sequence_goes_on()
    {
        using var f = new TweenFixture();
        var a = f.NewTransform("a");
        var b = f.NewTransform("b");
        var aMove = a.DoMoveX(10f, 1f);
        var seq = f.Tweens.Sequence().Append(aMove).Append(b.DoMoveX(10f, 1f));
        f.Step(30);

        a.Object.Destroy();
        f.Step();
        float left = a.LocalPosition.X;
        f.Step(10);
        Assert.False(aMove.IsActive);
        Assert.True(seq.IsActive);
        Assert.Equal(left, a.LocalPosition.X);
        // With the 41 frames so far this makes 121, enough for both one-second parts even if the
        // skipped one keeps its full time.
        f.Step(80);
        Assert.Equal(10f, b.Position.X);
        Assert.Equal(0, f.Engine.Log.Count);
    }

    /// <summary>
    /// Has no behaviour; it only lets a tween target a component that is not a transform.
    /// </summary>
    private sealed class Holder : Component
    {
    }
}
