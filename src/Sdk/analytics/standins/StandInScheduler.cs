using Swarmbreaker.Engine;

namespace Swarmbreaker.Sdk.Analytics;

/// <summary>
/// Delivers the stand-ins' simulated completions on the main thread, on real time, at the start of a frame (before
/// the updates), as the mobile packages deliver their task continuations.
/// </summary>
internal sealed class StandInScheduler
{
    private readonly GameEngine engine;
    private readonly List<Pending> pending = new();
    private readonly List<Pending> due = new();
    private long sequence;

    public StandInScheduler(GameEngine engine)
    {
        this.engine = engine;
        engine.BeforeUpdate += Pump;
    }

    public int Count => pending.Count;

    /// <summary>Runs <paramref name="action"/> at the first frame at least <paramref name="seconds"/> real seconds from now.</summary>
    public void After(double seconds, Action action)
    {
        double at = engine.Time.UnscaledSecondsAsDouble + Math.Max(0, seconds);
        pending.Add(new Pending(at, sequence++, action));
    }

    private void Pump()
    {
        if (pending.Count == 0) return;
        double now = engine.Time.UnscaledSecondsAsDouble + 1e-7;
        // No lambda here: a captured local would cost an allocation on every frame, even an idle one.
        int kept = 0;
        for (int i = 0; i < pending.Count; i++)
        {
            if (pending[i].At <= now) due.Add(pending[i]);
            else pending[kept++] = pending[i];
        }
        if (due.Count == 0) return;
        pending.RemoveRange(kept, pending.Count - kept);
        due.Sort(static (a, b) => a.At != b.At ? a.At.CompareTo(b.At) : a.Sequence.CompareTo(b.Sequence));
        // Completions may schedule more; those wait for a later frame.
        var batch = due.ToArray();
        due.Clear();
        foreach (var p in batch)
        {
            try
            {
                p.Action();
            }
            catch (Exception e)
            {
                engine.Log.Error($"SDK stand-in callback failed: {e}");
            }
        }
    }

    private readonly record struct Pending(double At, long Sequence, Action Action);
}
