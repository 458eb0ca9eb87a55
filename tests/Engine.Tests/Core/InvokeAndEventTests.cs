/*
 * Checks delayed calls on components and the order in which GameEvent raises its callbacks. The
 * Invoke tests schedule actions and step the host at 60 frames a second, so a delay turns into an
 * exact frame number. The event tests change the callback list from inside a raise and record the
 * calls, which fixes what a running raise may still reach.
 */
using Swarmbreaker.Tests;

namespace Swarmbreaker.Engine.Tests.Core;

public sealed class InvokeAndEventTests
{
    /// <summary>
    /// xUnit creates the class anew for each test, so frame counts start from zero every time.
    /// </summary>
    private readonly HeadlessHost host = new();

    [Fact]
    public void Invoke_fires_after_its_delay_and_repeating_keeps_its_rate()
    {
        var c = host.Engine.CreateObject("o").AddComponent<ActionComponent>();
        var once = new List<long>();
        var repeated = new List<long>();
        c.Invoke(() => once.Add(host.Engine.Time.FrameCount), 0.5f);
        c.InvokeRepeating(() => repeated.Add(host.Engine.Time.FrameCount), 1f, 0.5f);
        host.Step(120);
        // 0.5 s is frame 30. The repeating call starts at 1 s, frame 60, and then comes every 30
        // frames.
        Assert.Equal(new long[] { 30 }, once);
        Assert.Equal(new long[] { 60, 90, 120 }, repeated);
    }

    [Fact]
    public void A_call_that_schedules_itself_again_each_second_allocates_nothing_once_running()
    {
        var c = host.Engine.CreateObject("o").AddComponent<ActionComponent>();
        int calls = 0;
        // Assigned in two steps because the lambda refers to itself. Passing the same delegate
        // each time also keeps the test from allocating one per call.
        Action tick = null!;
        tick = () =>
        {
            calls++;
            c.Invoke(tick, 1f);
        };
        c.Invoke(tick, 1f);
        // Warms up through the calls at frames 60 and 120, so the measured 60 frames contain a
        // call and its rescheduling but no first-time setup.
        host.Step(130);
        Allocations.AssertNone(() => host.Step(60));
        // Spent entries come back with nothing of the old call, and the chain still runs once a second.
        int before = calls;
        host.Step(120);
        // Calls are 60 frames apart, so any 120 frames hold two of them.
        Assert.Equal(before + 2, calls);
        Assert.True(c.IsInvoking());
    }

    [Fact]
    public void Invokes_lapse_when_the_object_is_switched_off()
    {
        var o = host.Engine.CreateObject("o");
        var c = o.AddComponent<ActionComponent>();
        int calls = 0;
        c.Invoke(() => calls++, 0.5f);
        Assert.True(c.IsInvoking());
        host.Step(10);
        o.SetActive(false);
        // Switching back on must not revive the call, which was dropped at frame 10 of its 30.
        o.SetActive(true);
        host.Step(60);
        Assert.Equal(0, calls);
        Assert.False(c.IsInvoking());
    }

    [Fact]
    public void Cancel_invoke_by_action_leaves_the_others()
    {
        var c = host.Engine.CreateObject("o").AddComponent<ActionComponent>();
        int a = 0, b = 0;
        // Kept in a variable because CancelInvoke has to be given the delegate that was scheduled.
        Action ia = () => a++;
        c.Invoke(ia, 0.1f);
        c.Invoke(() => b++, 0.1f);
        c.CancelInvoke(ia);
        host.Step(10);
        Assert.Equal((0, 1), (a, b));
    }

    [Fact]
    public void Cancel_invoke_on_one_component_leaves_another_components_invokes_pending()
    {
        var o = host.Engine.CreateObject("o");
        var first = o.AddComponent<ActionComponent>();
        var second = host.Engine.CreateObject("p").AddComponent<ActionComponent>();
        // Shares its object with first, so cancelling must go by component and not by object.
        var third = o.AddComponent<ActionComponent>();
        int a = 0, b = 0, c = 0;
        first.Invoke(() => a++, 0.5f);
        second.Invoke(() => b++, 0.5f);
        third.InvokeRepeating(() => c++, 0.5f, 0.5f);

        first.CancelInvoke();
        Assert.False(first.IsInvoking());
        Assert.True(second.IsInvoking());
        Assert.True(third.IsInvoking());
        host.Step(60);
        // In 60 frames second fires once, at 30, and third twice, at 30 and 60.
        Assert.Equal((0, 1, 2), (a, b, c));
    }

    [Fact]
    public void A_callback_removing_itself_and_a_later_one_while_raised()
    {
        var e = new GameEvent();
        var calls = new List<string>();
        Action? first = null, second = null, third = null;
        // Removing third before its turn must silence it in this same raise, while the callback
        // added here waits for the next one.
        first = () =>
        {
            calls.Add("first");
            e.Remove(first!);
            e.Remove(third!);
            e.Add(() => calls.Add("added"));
        };
        second = () => calls.Add("second");
        third = () => calls.Add("third");
        e.Add(first);
        e.Add(second);
        e.Add(third);

        e.Raise();
        Assert.Equal(new[] { "first", "second" }, calls);
        calls.Clear();
        e.Raise();
        Assert.Equal(new[] { "second", "added" }, calls);
        Assert.Equal(2, e.Count);
    }

    [Fact]
    public void Nested_raise_keeps_order_and_compacts_only_at_the_outer_end()
    {
        var e = new GameEvent<int>();
        var calls = new List<string>();
        Action<int>? a = null;
        // Raise(0) runs a0, whose nested raise runs a1, which removes a, and then b1. The outer
        // raise goes on with b0. If the list closed up when the inner raise ended, b would move
        // into a's place and the outer raise could skip it.
        a = depth =>
        {
            calls.Add("a" + depth);
            if (depth == 0) e.Raise(1);
            else e.Remove(a!);
        };
        e.Add(a);
        e.Add(d => calls.Add("b" + d));
        e.Raise(0);
        Assert.Equal(new[] { "a0", "a1", "b1", "b0" }, calls);
        Assert.Equal(1, e.Count);
    }
}
