/*
 * Checks values kept per engine. Engine.Local makes an engine's value on first request and returns
 * the same one afterwards, and EngineState.Current reaches the value of whichever engine is
 * current. MakeCurrent, creating a host and stepping it all choose the current engine, so the
 * order of those calls decides what Current refers to.
 */
namespace Swarmbreaker.Engine.Tests.Core;

public sealed class EngineLocalTests
{
    private sealed class Counter
    {
        public int Value;
    }

    [Fact]
    public void Each_engine_makes_its_own_value_once_and_the_current_one_follows_the_engine_made_current()
    {
        using var a = new HeadlessHost();
        using var b = new HeadlessHost();
        Assert.Same(a.Engine.Local<Counter>(), a.Engine.Local<Counter>());
        Assert.NotSame(a.Engine.Local<Counter>(), b.Engine.Local<Counter>());

        a.Engine.MakeCurrent();
        EngineState<Counter>.Current.Value = 5;
        b.Engine.MakeCurrent();
        Assert.Equal(0, EngineState<Counter>.Current.Value);
        b.Step();
        // Stepping makes an engine current, so with a stepped last, Current gives its 5 again and
        // not the 0 of b.
        a.Step();
        Assert.Equal(5, EngineState<Counter>.Current.Value);
        Assert.Same(b.Engine.Local<Counter>(), EngineState<Counter>.For(b.Engine));
    }

    [Fact]
    public void Without_an_engine_the_current_value_fails_loudly_and_a_new_engine_starts_fresh()
    {
        // Disposing the only host must leave no current engine behind for the lines below.
        new HeadlessHost().Dispose();
        Assert.Null(GameEngine.Current);
        var e = Assert.Throws<InvalidOperationException>(() => EngineState<Counter>.Current.Value = 40);
        Assert.Contains(nameof(Counter), e.Message);

        using var host = new HeadlessHost();
        Assert.Equal(0, EngineState<Counter>.Current.Value);
    }

    [Fact]
    public void A_value_whose_maker_makes_other_values_keeps_them_all()
    {
        using var host = new HeadlessHost();
        // The maker asks the same engine for a second value while its own is still being made, and
        // both must end up stored.
        var outer = host.Engine.Local(e => new Outer(e.Local<Counter>()));
        Assert.Same(outer.Inner, host.Engine.Local<Counter>());
        // The value exists already, so this maker's result must not replace it.
        Assert.Same(outer, host.Engine.Local(_ => new Outer(new Counter())));
    }

    private sealed record Outer(Counter Inner);

    [Fact]
    public void Engines_stepped_on_several_threads_at_once_keep_their_own_values()
    {
        var seen = new int[8];
        var threads = new Thread[seen.Length];
        using var start = new Barrier(seen.Length);
        for (int i = 0; i < threads.Length; i++)
        {
            // The lambda captures the variable, not its value. Without this copy, threads would
            // read whatever i had become.
            int n = i;
            threads[i] = new Thread(() =>
            {
                using var host = new HeadlessHost();
                // Waits until all eight engines exist, so that their frames overlap.
                start.SignalAndWait();
                for (int frame = 0; frame < 200; frame++)
                {
                    EngineState<Counter>.Current.Value += n;
                    host.Step();
                }
                seen[n] = EngineState<Counter>.Current.Value;
            });
            threads[i].Start();
        }
        foreach (var t in threads) t.Join();
        // Thread n adds n in each of 200 frames, so thread 3 ends at 600. A value shared between
        // threads would break these sums.
        Assert.Equal(Enumerable.Range(0, seen.Length).Select(n => n * 200), seen);
    }
}
