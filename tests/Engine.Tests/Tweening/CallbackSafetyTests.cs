/*
 * Checks that tween callbacks may kill, complete, restart, create or throw while the tween system
 * is in the middle of an update. The tests count callbacks and compare exact numbers, so a skipped
 * or doubled update shows up. TweenFixture supplies the engine, the tween system and a tweened
 * value, and Step advances frames; sixty of them make one second, which is how the expected counts
 * are derived. Tweens update in the order they were made, and several expectations rest on that.
 */
namespace Swarmbreaker.Engine.Tests.Tweening;

public class CallbackSafetyTests
{
    [Fact]
    public void Kill_all_from_inside_a_callback_stops_every_tween_at_once_and_later_ones_still_start()
    {
        using var f = new TweenFixture();
        var updates = new int[4];
        Tween? madeAfter = null;
        int madeAfterUpdates = 0;
        for (int i = 0; i < updates.Length; i++)
        {
            // Copies the loop variable, since a lambda capturing i itself would see its final
            // value in every callback.
            int n = i;
            f.TweenValue(10f, 1f).OnUpdate(() =>
            {
                updates[n]++;
                if (n != 1 || updates[n] != 10) return;
                f.Tweens.KillAll();
                madeAfter = f.Tweens.DelayedCall(1f, () => { }).OnUpdate(() => madeAfterUpdates++);
            });
        }
        int delayedCalls = 0;
        var seq = f.Tweens.Sequence().AppendInterval(0.5f).AppendCallback(() => delayedCalls++);
        f.Tweens.DelayedCall(0.5f, () => delayedCalls++);

        f.Step(60);

        // Tween 1 kills all during its tenth update. Tween 0 has already had its tenth in that
        // frame, while 2 and 3 are stopped before theirs and stay at 9.
        Assert.Equal([10, 10, 9, 9], updates);
        Assert.False(seq.IsActive);
        // Both calls were due at 0.5 s, frame 30, long after the kill in frame 10.
        Assert.Equal(0, delayedCalls);
        Assert.True(madeAfter!.IsActive);
        // Made in frame 10 and first updated in frame 11, so it gets 60 - 10 = 50 updates and is
        // still short of its one second.
        Assert.Equal(50, madeAfterUpdates);
        Assert.Equal(0, f.Engine.Log.Count);
    }

    [Fact]
    public void Callbacks_that_make_kill_or_complete_tweens_cause_no_skipped_or_double_updates()
    {
        using var f = new TweenFixture();
        var updates = new int[6];
        var tweens = new Tween[5];
        int completes = 0;
        int madeUpdates = 0;
        for (int i = 0; i < tweens.Length; i++)
        {
            int n = i;
            tweens[i] = f.Tweens.DelayedCall(10f, () => { }).OnUpdate(() => updates[n]++);
        }
        tweens[3].OnComplete(() => completes++);
        // Takes the place of the callback set in the loop; if both ran, updates[2] would be 2
        // after one step.
        tweens[2].OnUpdate(() =>
        {
            updates[2]++;
            if (updates[2] != 1) return;
            tweens[0].Kill();
            tweens[1].Restart();
            tweens[3].Complete();
            tweens[4].Kill();
            f.Tweens.DelayedCall(10f, () => { }).OnUpdate(() => madeUpdates++);
        });

        f.Step();
        // Completing gives the completed tween its last update; it is not advanced again.
        Assert.Equal([1, 1, 1, 1, 0, 0], updates);
        Assert.Equal(1, completes);
        // A tween made during an update waits for the next frame.
        Assert.Equal(0, madeUpdates);
        f.Step();
        // Only 1, restarted, and 2 move on. Tween 3 has completed, and 0 and 4 were killed, so
        // their counts stand still.
        Assert.Equal([1, 2, 2, 1, 0, 0], updates);
        Assert.Equal(1, madeUpdates);
        Assert.Equal(1, completes);
    }

    [Fact]
    public void Completing_a_tween_from_its_own_update_ends_it_once()
    {
        using var f = new TweenFixture();
        int completes = 0, steps = 0;
        // Declared before the assignment so that the lambda can capture it; callbacks first run in
        // Step, when it is already set.
        Tweener<float>? tween = null;
        tween = f.TweenValue(10f, 1f).SetLoops(3)
            .OnUpdate(() => { if (f.Value > 5f) tween!.Complete(); })
            .OnStepComplete(() => steps++)
            .OnComplete(() => completes++);

        f.Step(120);
        Assert.Equal(10f, f.Value);
        Assert.Equal(1, completes);
        // Complete is called in the first of three loops, once the value passes 5, and the step
        // callback still counts all three.
        Assert.Equal(3, steps);
        Assert.False(tween.IsActive);
    }

    [Fact]
    public void Restarting_a_tween_from_its_own_step_callback_plays_it_again_from_the_start()
    {
        using var f = new TweenFixture();
        var steps = new List<long>();
        var completes = new List<long>();
        Tweener<float>? tween = null;
        tween = f.TweenValue(10f, 1f).SetLoops(2)
            .OnStepComplete(() =>
            {
                steps.Add(f.Frame);
                if (steps.Count == 1) tween!.Restart();
            })
            .OnComplete(() => completes.Add(f.Frame));

        f.Step(60);
        // The restart in frame 60 takes effect within that frame: the value is back at the start
        // and the finished loop no longer counts.
        Assert.Equal(0f, f.Value);
        Assert.Equal(0, tween.CompletedLoops);
        f.Step(120);
        // After the restart at 60 both loops play in full, ending at 120 and 180. Without it the
        // tween would have completed at 120.
        Assert.Equal([60L, 120L, 180L], steps);
        Assert.Equal([180L], completes);
    }

    [Fact]
    public void A_throwing_callback_is_logged_and_kills_only_its_own_tween()
    {
        using var f = new TweenFixture();
        float other = 0f;
        var bad = f.TweenValue(10f, 1f).SetId("bad").OnUpdate(() => throw new InvalidOperationException("boom"));
        var good = f.Tweens.To(() => other, v => other = v, 10f, 1f);
        var seq = f.Tweens.Sequence().AppendInterval(0.25f).AppendCallback(() => throw new InvalidOperationException("bang"));
        var badSetter = f.Tweens.To(() => 0f, _ => throw new InvalidOperationException("bad setter"), 1f, 1f);

        f.Step(60);

        Assert.False(bad.IsActive);
        Assert.False(seq.IsActive);
        // The setter ran once before the first OnUpdate threw, and the tween was killed before a
        // second write.
        Assert.Equal(1, f.Writes);
        Assert.Equal(10f, other);
        Assert.False(good.IsActive);
        Assert.True(f.Engine.Log.Contains("OnUpdate of FloatTweener 'bad' threw", LogType.Error));
        Assert.True(f.Engine.Log.Contains("boom", LogType.Error));
        Assert.True(f.Engine.Log.Contains("Sequence callback of Sequence threw", LogType.Error));
        Assert.False(badSetter.IsActive);
        // A throwing setter is reported with a different message from a throwing callback, but it
        // also ends only its own tween.
        Assert.True(f.Engine.Log.Contains("FloatTweener failed; the tween is killed", LogType.Error));
    }
}
