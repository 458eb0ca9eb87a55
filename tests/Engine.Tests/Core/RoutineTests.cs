/*
 * Checks when iterator routines started on a component resume, and what stops them. Each test
 * starts a local iterator that changes captured variables, steps the headless host a number of
 * frames and then looks at those variables. The expected frame counts rest on a step of 1/60
 * second, so one second is 60 frames. Scaled waits follow the engine's time scale, while real-time
 * waits ignore it. The stopping tests share the endless Tick routine, whose count shows how many
 * frames it was resumed in.
 */
using System.Collections;

namespace Swarmbreaker.Engine.Tests.Core;

public sealed class RoutineTests
{
    private readonly HeadlessHost host = new();

    private (SceneObject Obj, ActionComponent Comp) Make(string name = "o")
    {
        var o = host.Engine.CreateObject(name);
        return (o, o.AddComponent<ActionComponent>());
    }

    [Fact]
    public void First_segment_runs_at_once_and_null_waits_one_frame()
    {
        var (_, c) = Make();
        var frames = new List<long>();
        c.StartRoutine(Body());
        host.Step(3);
        // The 0 shows that the body ran up to its first yield inside StartRoutine, before any
        // step. The third step finds the routine already finished.
        Assert.Equal(new long[] { 0, 1, 2 }, frames);

        IEnumerator Body()
        {
            frames.Add(host.Engine.Time.FrameCount);
            yield return null;
            frames.Add(host.Engine.Time.FrameCount);
            yield return null;
            frames.Add(host.Engine.Time.FrameCount);
        }
    }

    [Theory]
    [InlineData(1f, 60)]
    [InlineData(3f, 180)]
    [InlineData(0.5f, 30)]
    public void Scaled_wait_resumes_after_the_right_number_of_frames(float seconds, int frames)
    {
        var (_, c) = Make();
        bool done = false;
        var wait = new WaitForSeconds(seconds);
        c.StartRoutine(Body());
        // Stops one frame short, so a wait that ends early fails here and one that ends late fails
        // after the next step. For one second that is 59 frames, then the 60th.
        host.Step(frames - 1);
        Assert.False(done);
        host.Step();
        Assert.True(done);

        IEnumerator Body()
        {
            yield return wait;
            done = true;
        }
    }

    [Theory]
    [InlineData(1f, 60)]
    [InlineData(0.5f, 30)]
    public void Real_time_wait_resumes_after_its_real_seconds_at_time_scale_zero_and_not_before(float seconds, int frames)
    {
        var (_, c) = Make();
        bool done = false;
        // Set before the routine starts, so the whole wait passes with scaled time at a
        // standstill.
        host.Engine.Time.TimeScale = 0f;
        c.StartRoutine(Body());
        host.Step(frames - 1);
        Assert.False(done);
        host.Step();
        Assert.True(done);

        IEnumerator Body()
        {
            yield return new WaitForSecondsRealtime(seconds);
            done = true;
        }
    }

    [Fact]
    public void Scaled_waits_stand_still_while_paused_and_real_time_waits_go_on()
    {
        var (_, c) = Make();
        bool scaled = false, real = false;
        c.StartRoutine(Scaled());
        c.StartRoutine(Real());
        host.Engine.Time.TimeScale = 0f;
        // 120 frames are two real seconds, more than enough for the one-second real-time wait.
        host.Step(120);
        Assert.False(scaled);
        Assert.True(real);
        host.Engine.Time.TimeScale = 1f;
        // A full 60 frames are needed now, because the paused frames counted nothing towards the
        // scaled wait.
        host.Step(60);
        Assert.True(scaled);

        IEnumerator Scaled()
        {
            yield return new WaitForSeconds(1f);
            scaled = true;
        }

        IEnumerator Real()
        {
            yield return new WaitForSecondsRealtime(1f);
            real = true;
        }
    }

    [Fact]
    public void A_held_clock_stands_still_whatever_the_time_scale_says_and_keeps_the_scale_for_after()
    {
        var (_, c) = Make();
        bool scaled = false, real = false;
        c.StartRoutine(Scaled());
        c.StartRoutine(Real());
        var time = host.Engine.Time;
        time.Held = true;
        // Writing a running time scale must not release the hold; the value is stored and takes
        // effect once Held is false again.
        time.TimeScale = 1f;
        host.Step(120);
        Assert.False(scaled);
        Assert.True(real);
        Assert.Equal(0f, time.DeltaTime);
        Assert.Equal(1f, time.TimeScale);
        time.Held = false;
        host.Step(60);
        Assert.True(scaled);

        IEnumerator Scaled()
        {
            yield return new WaitForSeconds(1f);
            scaled = true;
        }

        IEnumerator Real()
        {
            yield return new WaitForSecondsRealtime(1f);
            real = true;
        }
    }

    [Fact]
    public void Nested_iterators_and_routines_are_waited_for()
    {
        var (_, c) = Make();
        var log = new List<string>();
        c.StartRoutine(Outer());
        // The two half-second waits run one after the other and need about 60 frames, so 200
        // leaves ample room.
        host.Step(200);
        Assert.Equal(new[] { "outer", "inner", "inner done", "child done", "outer done" }, log);

        IEnumerator Outer()
        {
            log.Add("outer");
            // A yielded iterator is run to its end before Outer goes on.
            yield return Inner();
            // Here the child is a routine of its own, and Outer waits on the handle that
            // StartRoutine returns.
            yield return c.StartRoutine(Child());
            log.Add("outer done");
        }

        IEnumerator Inner()
        {
            log.Add("inner");
            yield return new WaitForSeconds(0.5f);
            log.Add("inner done");
        }

        IEnumerator Child()
        {
            yield return new WaitForSeconds(0.5f);
            log.Add("child done");
        }
    }

    [Fact]
    public void Wait_until_and_while_are_tested_each_frame()
    {
        var (_, c) = Make();
        bool flag = false;
        int stage = 0;
        c.StartRoutine(Body());
        host.Step(5);
        Assert.Equal(0, stage);
        flag = true;
        host.Step();
        Assert.Equal(1, stage);
        flag = false;
        // The flag was still true when WaitWhile was reached, which held the routine at stage 1;
        // this frame sees it false and lets it through.
        host.Step();
        Assert.Equal(2, stage);

        IEnumerator Body()
        {
            yield return new WaitUntil(() => flag);
            stage = 1;
            yield return new WaitWhile(() => flag);
            stage = 2;
        }
    }

    [Fact]
    public void End_of_frame_wait_resumes_after_late_update_of_the_same_frame()
    {
        var o = host.Engine.CreateObject("o");
        var journal = new List<string>();
        o.AddComponent<Recorder>(r => r.Journal = journal);
        var c = o.AddComponent<ActionComponent>();
        c.OnUpdate = () =>
        {
            // The frame check starts the routine once, from inside Update, so its wait begins
            // before LateUpdate of the same frame.
            if (host.Engine.Time.FrameCount == 1) c.StartRoutine(Body());
        };
        host.Step();
        Assert.Equal("end of frame", journal[^1]);
        Assert.Equal("r.LateUpdate", journal[^2]);

        IEnumerator Body()
        {
            yield return WaitForEndOfFrame.Instance;
            journal.Add("end of frame");
        }
    }

    [Fact]
    public void Routines_stop_for_good_when_their_object_is_switched_off_or_destroyed()
    {
        var (o, c) = Make();
        var (o2, c2) = Make("other");
        int ticks = 0, ticks2 = 0;
        c.StartRoutine(Tick(() => ticks++));
        c2.StartRoutine(Tick(() => ticks2++));
        host.Step(3);
        // This routine ends at once with 3 ticks, and switching the object back on later does not
        // revive it.
        o.SetActive(false);
        o2.Destroy();
        host.Step(3);
        o.SetActive(true);
        host.Step(3);

        Assert.Equal(3, ticks);
        // A destroy asked for between frames takes effect at the end of the next one.
        Assert.Equal(4, ticks2);
        // Stopped routines must also leave the engine's own collection, not just cease to tick.
        Assert.Equal(0, host.Engine.Routines.Count);
    }

    [Fact]
    public void Disabling_only_the_component_keeps_its_routines_running()
    {
        var (_, c) = Make();
        int ticks = 0;
        c.StartRoutine(Tick(() => ticks++));
        // Only the object's active state governs routines; the component's Enabled switch does
        // not.
        c.Enabled = false;
        host.Step(3);
        Assert.Equal(3, ticks);
    }

    [Fact]
    public void Starting_on_an_inactive_object_does_nothing_and_logs()
    {
        var (o, c) = Make("sleeper");
        o.SetActive(false);
        int ticks = 0;
        // The refusal is a null result, not an exception, and the warning names the object.
        Assert.Null(c.StartRoutine(Tick(() => ticks++)));
        host.Step(2);
        Assert.Equal(0, ticks);
        Assert.True(host.Log.Contains("sleeper", LogType.Warning));
    }

    [Fact]
    public void Stop_one_and_stop_all()
    {
        var (_, c) = Make();
        int a = 0, b = 0;
        var ra = c.StartRoutine(Tick(() => a++));
        c.StartRoutine(Tick(() => b++));
        host.Step(2);
        c.StopRoutine(ra);
        host.Step(2);
        c.StopAllRoutines();
        host.Step(2);
        // The first routine is stopped after two frames, the second runs for two more until
        // everything is stopped.
        Assert.Equal((2, 4), (a, b));
        Assert.False(ra!.IsRunning);
    }

    /// <summary>
    /// Yields before it counts, so starting it adds nothing and n frames give n ticks. It never
    /// ends by itself, so a test has to stop it from outside.
    /// </summary>
    private static IEnumerator Tick(Action tick)
    {
        while (true)
        {
            yield return null;
            tick();
        }
    }
}
