/*
 * Checks that stepping with a profiler attached changes nothing but the measurements. Journal runs
 * the same small scene with or without a profiler and returns the recorded hooks, so the two lists
 * can be compared directly.
 */
namespace Swarmbreaker.Engine.Tests.Diagnostics;

public sealed class FrameProfilerTests
{
    private sealed class Thrower : Component
    {
        protected internal override void Update() => throw new InvalidOperationException("boom");
    }

    [Fact]
    public void A_profiled_step_runs_the_same_calls_in_the_same_order_and_books_each_group()
    {
        var plain = Journal(profiled: false, out _);
        var profiled = Journal(profiled: true, out var profiler);

        Assert.Equal(plain, profiled);
        // The first step inside Journal runs before the profiler is attached, so only the three
        // later ones count.
        Assert.Equal(3, profiler!.Frames);
        Assert.True(profiler.GroupMs(1) > 0);
        profiler.Reset();
        Assert.Equal(0, profiler.Frames);
        Assert.Equal(0, profiler.GroupMs(1));
    }

    private static List<string> Journal(bool profiled, out FrameProfiler? profiler)
    {
        using var host = new HeadlessHost();
        var journal = new List<string>();
        var a = host.Engine.CreateObject("a");
        a.AddComponent<Recorder>(r => { r.Journal = journal; r.Label = "a"; });
        a.AddComponent<Thrower>();
        var b = host.Engine.CreateObject("b");
        b.AddComponent<Recorder>(r => { r.Journal = journal; r.Label = "b"; });
        // A component switched off stays out of both kinds of step.
        var off = host.Engine.CreateObject("off");
        off.AddComponent<Recorder>(r => { r.Journal = journal; r.Label = "off"; });
        // Lets every component start and "off" run once, so it is switched off as a live
        // component.
        host.Step();
        off.SetActive(false);
        // Two groups: Recorder is booked under 1, every other type under 0.
        profiler = profiled ? new FrameProfiler(2, t => t == typeof(Recorder) ? 1 : 0) : null;
        host.Engine.Profiler = profiler;
        journal.Clear();
        // The first step already logged Thrower's error; without clearing, that entry alone would
        // satisfy the check below.
        host.Log.Clear();
        host.Step(3);
        // A throwing update is logged and the others go on, as without a profiler.
        Assert.True(host.Log.Contains("Update of Thrower on a", LogType.Error));
        return journal;
    }
}
