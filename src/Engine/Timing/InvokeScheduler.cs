namespace Swarmbreaker.Engine;

/// <summary>
/// Delayed calls bound to a component, on scaled time. They lapse when the component's object is switched off
/// or destroyed; the tween library's delayed calls are the ones not bound to any object.
/// </summary>
public sealed class InvokeScheduler
{
    private readonly GameEngine engine;
    private readonly List<Entry> entries = new(64);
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
        entries.Add(new Entry(owner, action, engine.Time.SecondsAsDouble + Math.Max(0f, delay), rate));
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
        if (cancelled > 0) entries.RemoveAll(static e => e.Cancelled);
        cancelled = 0;
    }

    private void Drop(Entry e)
    {
        e.Cancelled = true;
        e.Owner.invokeCount--;
        cancelled++;
    }

    private sealed class Entry(Component owner, Action action, double due, float rate)
    {
        public Component Owner { get; } = owner;
        public Action Action { get; } = action;
        public double Due { get; set; } = due;
        public float Rate { get; } = rate;
        public bool Cancelled { get; set; }
    }
}
