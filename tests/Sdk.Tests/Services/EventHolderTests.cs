/*
 * Tests the event holders that wrap a list of handlers: raising with no handlers, changing the
 * list while it is being raised, and reuse after Destroy.
 */
using Swarmbreaker.Sdk.Services;

namespace Swarmbreaker.Sdk.Tests.Services;

public sealed class EventHolderTests
{
    [Fact]
    public void A_fresh_holder_has_no_listeners_and_raising_it_calls_nothing()
    {
        var holder = new BooleanAction();
        Assert.False(holder.HasListeners);
        holder.Raise(true);
        Assert.False(new IntAction().HasListeners);
    }

    [Fact]
    public void Handlers_may_remove_themselves_or_destroy_the_holder_while_it_is_raised()
    {
        var holder = new BooleanAction();
        var calls = new List<string>();
        // Declared before it is assigned so that the lambda can capture the variable and remove
        // itself.
        Action<bool>? first = null;
        first = v =>
        {
            calls.Add("first");
            holder.Action.Remove(first!);
        };
        holder.Action.Add(first);
        holder.Action.Add(_ =>
        {
            calls.Add("destroyer");
            holder.Destroy();
        });
        holder.Action.Add(_ => calls.Add("after destroy"));

        holder.Raise(true);
        // The second raise adds no calls: "first" removed itself and Destroy dropped the rest,
        // including the handler still waiting its turn in the first raise.
        holder.Raise(true);

        Assert.Equal(["first", "destroyer"], calls);
    }

    [Fact]
    public void A_destroyed_holder_stays_usable()
    {
        var holder = new BaseAction();
        int calls = 0;
        holder.Action.Add(() => calls += 10);
        holder.Destroy();
        holder.Raise();
        holder.Action.Add(() => calls++);
        holder.Raise();
        // The result of 1 shows that the old handler, worth 10, is gone and the new one ran once.
        Assert.Equal(1, calls);
    }
}
