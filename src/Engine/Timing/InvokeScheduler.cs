namespace Swarmbreaker.Engine;

/// <summary>
/// Delayed calls bound to a component, on scaled time. They lapse when the component's object is switched off
/// or destroyed; the tween library's delayed calls are the ones not bound to any object.
/// </summary>
public sealed class InvokeScheduler
{
    private readonly GameEngine engine;
    private readonly List<Entry> entries = new(64);
    // Spent entries are used again: a screen that schedules its next call every second allocates nothing for it.
    private readonly Stack<Entry> spare = new();
    private int cancelled;

    internal InvokeScheduler(GameEngine engine) => this.engine = engine;

    /// <summary>Pending calls.</summary>
    public int Count => entries.Count - cancelled;

    internal void Add(Component owner, Action action, float delay, float rate)
    {
        if (owner.IsDestroyed || !owner.Object.ActiveInHierarchy)
        {
            engine.Log.Warning($"Delayed call not scheduled: '{owner.Object.Name}' is inactive ({owner.GetType().Name}).");
            return;
        }
        double due = engine.Time.SecondsAsDouble + Math.Max(0f, delay);
        if (spare.TryPop(out var entry)) entry.Reset(owner, action, due, rate);
        else entry = new Entry(owner, action, due, rate);
        entries.Add(entry);
        owner.invokeCount++;
    }

    internal void Cancel(Component owner, Action? action)
    {
        foreach (var e in entries)
        {
            if (!e.Cancelled && e.Owner == owner && (action is null || e.Action == action)) Drop(e);
        }
    }

    internal bool IsPending(Component owner, Action action)
    {
        foreach (var e in entries)
        {
            if (!e.Cancelled && e.Owner == owner && e.Action == action) return true;
        }
        return false;
    }

    internal void Advance()
    {
        double now = engine.Time.SecondsAsDouble + 1e-7;
        int count = entries.Count; // calls scheduled by a call wait for the next frame
        for (int i = 0; i < count; i++)
        {
            var e = entries[i];
            if (e.Cancelled || e.Due > now) continue;
            if (e.Rate > 0f) e.Due += e.Rate;
            else Drop(e);
            try
            {
                e.Action();
            }
            catch (Exception ex)
            {
                engine.Log.Error($"Delayed call of {e.Owner}: {ex}");
            }
        }
        if (cancelled > 0) RemoveCancelled();
        cancelled = 0;
    }

    private void RemoveCancelled()
    {
        int kept = 0;
        for (int i = 0; i < entries.Count; i++)
        {
            var e = entries[i];
            if (e.Cancelled)
            {
                e.Reset(null!, null!, 0, 0);
                spare.Push(e);
                continue;
            }
            entries[kept++] = e;
        }
        entries.RemoveRange(kept, entries.Count - kept);
    }

    private void Drop(Entry e)
    {
        e.Cancelled = true;
        e.Owner.invokeCount--;
        cancelled++;
    }

    private sealed class Entry(Component owner, Action action, double due, float rate)
    {
        public Component Owner { get; private set; } = owner;
        public Action Action { get; private set; } = action;
        public double Due { get; set; } = due;
        public float Rate { get; private set; } = rate;
        public bool Cancelled { get; set; }

        // A spare entry keeps no component or call alive.
        public void Reset(Component owner, Action action, double due, float rate)
        {
            Owner = owner;
            Action = action;
            Due = due;
            Rate = rate;
            Cancelled = false;
        }
    }
}
