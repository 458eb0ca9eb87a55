/*
 * Checks which clock drives delayed calls and value tweens, and what ends a delayed call early.
 * The tests change the engine's time scale between steps of 1/60 s and compare the frames or
 * values reached.
 */
namespace Swarmbreaker.Engine.Tests.Tweening;

public class TimeScaleTests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void At_time_scale_zero_scaled_delayed_calls_stand_still_and_unscaled_ones_run(bool ignoreTimeScale)
    {
        using var f = new TweenFixture();
        var fired = new List<long>();
        f.Engine.Time.TimeScale = 0f;
        f.Tweens.DelayedCall(1f, () => fired.Add(f.Frame), ignoreTimeScale);

        // Twice the delay passes in real time but none in scaled time, so the scaled call still
        // needs its full 60 frames afterwards and fires on frame 180.
        f.Step(120);
        Assert.Equal(ignoreTimeScale ? [60L] : [], fired);

        f.Engine.Time.TimeScale = 1f;
        f.Step(60);
        Assert.Equal([ignoreTimeScale ? 60L : 180L], fired);
    }

    [Fact]
    public void Value_tweens_follow_the_time_scale_unless_set_to_real_time()
    {
        using var f = new TweenFixture();
        float real = 0f;
        f.TweenValue(10f, 1f);
        f.Tweens.To(() => real, v => real = v, 10f, 1f).SetEase(Ease.Linear).SetUpdate(ignoreTimeScale: true);

        f.Engine.Time.TimeScale = 0f;
        f.Step(30);
        Assert.Equal(0f, f.Value);
        Assert.Equal(5f, real, 3);

        // Thirty frames at half speed add 0.25 s of scaled time, hence 2.5, while the real-time
        // tween completes its second.
        f.Engine.Time.TimeScale = 0.5f;
        f.Step(30);
        Assert.Equal(2.5f, f.Value, 3);
        Assert.Equal(10f, real);
    }

    [Fact]
    public void A_delayed_call_outlives_its_maker_switching_off_and_only_a_kill_withdraws_it()
    {
        using var f = new TweenFixture();
        var maker = f.Engine.CreateObject("maker");
        int kept = 0, killed = 0, killedByAll = 0;
        f.Tweens.DelayedCall(0.5f, () => kept++);
        var doomed = f.Tweens.DelayedCall(0.5f, () => killed++);
        f.Step(10);

        // The calls are due on frame 30, so both the switch-off and the kill at frame 10 come
        // while they are pending.
        maker.SetActive(false);
        doomed.Kill();
        f.Step(20);
        Assert.Equal(1, kept);
        Assert.Equal(0, killed);

        f.Tweens.DelayedCall(0.5f, () => killedByAll++);
        f.Step(10);
        // The count is 1 because the finished call and the killed one are no longer held.
        Assert.Equal(1, f.Tweens.KillAll());
        f.Step(60);
        Assert.Equal(0, killedByAll);
    }

    [Fact]
    public void A_delayed_call_of_zero_fires_on_the_next_frame_and_loops_call_again()
    {
        using var f = new TweenFixture();
        var once = new List<long>();
        var repeated = new List<long>();
        f.Tweens.DelayedCall(0f, () => once.Add(f.Frame));
        f.Tweens.DelayedCall(0.25f, () => repeated.Add(f.Frame)).SetLoops(3);

        f.Step(120);
        Assert.Equal([1L], once);
        Assert.Equal([15L, 30L, 45L], repeated);
    }
}
