/*
 * Checks how sequences place, own and replay their tweens, by stepping a headless engine and
 * comparing values and frame numbers. A step is 1/60 s, so a time in seconds times 60 gives the
 * frame on which something is due. The tests build a whole sequence before the first step, because
 * a started one refuses changes. Most read the shared fixture value, which several tweens of one
 * sequence write in turn.
 */
namespace Swarmbreaker.Engine.Tests.Tweening;

public class SequenceTests
{
    [Fact]
    public void Append_join_insert_intervals_and_callbacks_happen_at_their_frames()
    {
        using var f = new TweenFixture();
        var log = new List<string>();
        // Logs "name+frame" at the start and "name-frame" at completion, so one list shows both
        // the timing and the order within a frame.
        Tween Track(string name, Tween t) =>
            t.OnStart(() => log.Add($"{name}+{f.Frame}")).OnComplete(() => log.Add($"{name}-{f.Frame}"));
        float a = 0, b = 0, c = 0, d = 0;
        Tween Make(string name, Func<float> get, Action<float> set, float duration) =>
            Track(name, f.Tweens.To(get, set, 1f, duration));

        // Before the prepend A runs 0 to 1 s, B 0 to 0.5, C 0.25 to 0.5, the callback falls at 1.5
        // and D, after its delay, runs 1.75 to 2.25. PrependInterval moves all of it by 0.5 s, the
        // inserted callback too: it fires at 1.5 s, frame 90, and the total is 2.75 s.
        var seq = f.Tweens.Sequence()
            .Append(Make("A", () => a, v => a = v, 1f))
            .Join(Make("B", () => b, v => b = v, 0.5f))
            .AppendInterval(0.5f)
            .AppendCallback(() => log.Add($"cb+{f.Frame}"))
            .Insert(0.25f, Make("C", () => c, v => c = v, 0.25f))
            .Append(Make("D", () => d, v => d = v, 0.5f).SetDelay(0.25f))
            .InsertCallback(1f, () => log.Add($"at1+{f.Frame}"))
            .PrependInterval(0.5f);
        Track("seq", seq);
        Assert.Equal(2.75f, seq.Duration);

        f.Step(130);
        // Frame 130 lies after the callback at 120 but inside D's delay, so d is untouched.
        Assert.Equal((1f, 1f, 1f, 0f), (a, b, c, d));
        f.Step(40);

        Assert.Equal(
            ["seq+1", "A+30", "B+30", "C+45", "B-60", "C-60", "A-90", "at1+90", "cb+120", "D+135", "D-165", "seq-165"],
            log);
        Assert.Equal(1f, d);
        Assert.False(seq.IsActive);
    }

    [Fact]
    public void Tweens_of_one_value_chain_and_restart_loops_start_over_from_the_first_start_value()
    {
        using var f = new TweenFixture();
        var callbacks = new List<long>();
        // One loop lasts 1.25 s, or 75 frames: the first tween covers 0.25 to 0.75 s and the
        // second 0.75 to 1.25 s, starting from the 10 the first one left.
        var seq = f.Tweens.Sequence()
            .Insert(0.25f, f.TweenValue(10f, 0.5f))
            .Append(f.TweenValue(20f, 0.5f))
            .AppendCallback(() => callbacks.Add(f.Frame))
            .SetLoops(2);

        f.Step(60);
        Assert.Equal(15f, f.Value, 3);
        // Early in the second loop, before the first tween is due again, the value is back at its first start.
        f.Step(20);
        Assert.Equal(0f, f.Value);
        // Frame 105 is 0.5 s into loop 2, halfway through the first tween. It gives 5 only if that
        // tween starts from 0 again and not from the 20 that ended loop 1.
        f.Step(25);
        Assert.Equal(5f, f.Value, 3);
        f.Step(45);
        Assert.Equal(20f, f.Value);
        Assert.Equal([75L, 150L], callbacks);
        Assert.False(seq.IsActive);
    }

    [Fact]
    public void A_yoyo_sequence_plays_its_tweens_backwards_and_ends_at_the_start()
    {
        using var f = new TweenFixture();
        var callbacks = new List<long>();
        int completes = 0;
        // A pass takes 60 frames. Frame 75 is 0.25 s into the way back, at position 0.75 s, hence
        // 15; frame 105 is at position 0.25 s, hence 5. The callback fires on frame 45 and stays
        // silent when passed backwards at frame 75.
        f.Tweens.Sequence()
            .Append(f.TweenValue(10f, 0.5f))
            .Append(f.TweenValue(20f, 0.5f))
            .InsertCallback(0.75f, () => callbacks.Add(f.Frame))
            .SetLoops(2, LoopType.Yoyo)
            .OnComplete(() => completes++);

        f.Step(75);
        Assert.Equal(15f, f.Value, 3);
        f.Step(30);
        Assert.Equal(5f, f.Value, 3);
        f.Step(15);
        Assert.Equal(0f, f.Value);
        Assert.Equal([45L], callbacks);
        Assert.Equal(1, completes);
    }

    [Fact]
    public void A_tween_in_a_sequence_is_owned_by_it()
    {
        using var f = new TweenFixture();
        var child = f.TweenValue(10f, 1f);
        var seq = f.Tweens.Sequence().AppendInterval(0.5f).Append(child);

        // Pausing the sequence holds the child as well, and these 60 frames do not count towards
        // its time.
        seq.Pause();
        f.Step(60);
        Assert.Equal(0f, f.Value);
        Assert.False(child.IsPlaying);

        // Controls of the child and per-target calls leave it to its sequence.
        child.Complete();
        child.SetTarget("x");
        // The count of 0 shows that the per-target call skipped the child although its target
        // matches.
        Assert.Equal(0, f.Tweens.Pause("x"));
        Assert.True(f.Engine.Log.Contains("Complete is ignored on a tween inside a sequence", LogType.Warning));

        seq.Play();
        // One second after the resume, 0.5 s went to the interval and 0.5 s to the child, which is
        // therefore halfway.
        f.Step(60);
        Assert.Equal(5f, f.Value, 3);
        seq.Kill();
        Assert.False(child.IsActive);
    }

    [Fact]
    public void Tweens_that_cannot_join_a_sequence_are_refused_with_a_warning()
    {
        using var f = new TweenFixture();
        // Made before the step so that it alone is already playing; the tweens below have not
        // started when they are appended.
        var running = f.TweenValue(1f, 1f);
        f.Step();
        var killed = f.TweenValue(1f, 1f);
        killed.Kill();
        var endless = f.TweenValue(1f, 0.5f).SetLoops(-1);
        var seq = f.Tweens.Sequence();
        var owned = f.TweenValue(1f, 1f);
        f.Tweens.Sequence().Append(owned);

        // Four of the five are refused and add no time. The endless one is accepted for a single
        // pass, which gives the whole 0.5 s.
        seq.Append(running).Append(killed).Append(owned).Append(seq).Append(endless);
        Assert.Equal(0.5f, seq.Duration);
        Assert.True(running.IsPlaying);
        Assert.True(f.Engine.Log.Contains("it is already playing", LogType.Warning));
        Assert.True(f.Engine.Log.Contains("it has ended or been killed", LogType.Warning));
        Assert.True(f.Engine.Log.Contains("it is already in a sequence", LogType.Warning));
        Assert.True(f.Engine.Log.Contains("cannot contain itself", LogType.Warning));
        Assert.True(f.Engine.Log.Contains("cannot loop without end; it plays once", LogType.Warning));

        f.Step();
        seq.AppendInterval(1f);
        Assert.Equal(0.5f, seq.Duration);
        Assert.True(f.Engine.Log.Contains("cannot change once it has started", LogType.Warning));
    }

    [Fact]
    public void Nested_sequences_and_loops_of_children_keep_their_timing()
    {
        using var f = new TweenFixture();
        // The yoyo pair takes 2 * 0.25 = 0.5 s, two loops of it make 1 s, and the interval brings
        // the outer sequence to 1.5 s.
        var inner = f.Tweens.Sequence().Append(f.TweenValue(10f, 0.25f).SetLoops(2, LoopType.Yoyo)).SetLoops(2);
        var frames = new List<long>();
        var outer = f.Tweens.Sequence().AppendInterval(0.5f).Append(inner).AppendCallback(() => frames.Add(f.Frame));
        Assert.Equal(1.5f, outer.Duration);

        f.Step(38);
        // Frame 38 is 0.133 s into the first rise, about 5.33. The peaks then fall on frames 45
        // and 75 and the returns to 0 on frames 60 and 90.
        Assert.Equal(10f * (38 / 60f - 0.5f) / 0.25f, f.Value, 3);
        f.Step(7);
        Assert.Equal(10f, f.Value, 3);
        f.Step(15);
        Assert.Equal(0f, f.Value, 3);
        f.Step(15);
        Assert.Equal(10f, f.Value, 3);
        f.Step(15);
        Assert.Equal(0f, f.Value, 3);
        Assert.Equal([90L], frames);
    }
}
