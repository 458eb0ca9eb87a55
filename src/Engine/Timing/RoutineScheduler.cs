/*
 * Drives iterator routines from one list kept in start order. Start runs a new routine at once up
 * to its first wait; Resume then picks the routines whose wait is over and hands them to Run,
 * which steps the iterator and records the next wait on the Routine. Stop blanks a list slot
 * instead of removing it, because a routine can start or stop others while Resume walks the list,
 * and Compact closes the gaps afterwards. The endOfFrame flag of Resume decides which of the two
 * groups of waits a pass serves.
 */
using System.Collections;

namespace Swarmbreaker.Engine;

/// <summary>Runs every routine of the engine, in the order they were started.</summary>
public sealed class RoutineScheduler
{
    // Guards against an iterator that yields nested iterators forever without waiting.
    private const int MaxNestedStepsPerFrame = 10_000;

    private readonly GameEngine engine;
    private readonly List<Routine> running = new(256);
    /// <summary>
    /// Null slots in the running list: Stop adds one, Compact resets the number, and Count
    /// subtracts it.
    /// </summary>
    private int holes;

    internal RoutineScheduler(GameEngine engine) => this.engine = engine;

    /// <summary>Routines that have not ended.</summary>
    public int Count => running.Count - holes;

    /// <summary>
    /// Gives null for a null body or an inactive owner. The routine returned may already have
    /// ended, if its body finished without waiting.
    /// </summary>
    internal Routine? Start(Component owner, IEnumerator? body)
    {
        if (body is null) return null;
        if (owner.IsDestroyed || !owner.Object.ActiveInHierarchy)
        {
            engine.Log.Warning($"Routine not started: '{owner.Object.Name}' is inactive ({owner.GetType().Name}).");
            return null;
        }
        var r = new Routine(owner, body);
        (owner.routines ??= new List<Routine>(2)).Add(r);
        // Listed before its first step, so that a Stop during Run finds the slot to blank.
        running.Add(r);
        // Marks this frame as used, so a normal pass later in the same frame skips the routine; an
        // end-of-frame wait can still resume in it.
        r.lastRunFrame = engine.Time.FrameCount;
        Run(r);
        return r;
    }

    internal void Stop(Routine r)
    {
        if (!r.IsRunning) return;
        r.IsRunning = false;
        r.stack.Clear();
        r.condition = null;
        r.child = null;
        r.Owner.routines?.Remove(r);
        int i = running.IndexOf(r);
        if (i >= 0)
        {
            running[i] = null!;
            holes++;
        }
    }

    internal void StopAll(Component owner)
    {
        var list = owner.routines;
        if (list is null) return;
        // Runs backwards because Stop takes the entry out of this same list.
        for (int i = list.Count - 1; i >= 0; i--) Stop(list[i]);
    }

    internal void Resume(bool endOfFrame)
    {
        long frame = engine.Time.FrameCount;
        double scaled = engine.Time.SecondsAsDouble;
        double real = engine.Time.UnscaledSecondsAsDouble;
        // Routines started during the pass land beyond this count; Start has already run their
        // first step.
        int count = running.Count;
        for (int i = 0; i < count; i++)
        {
            var r = running[i];
            if (r is null || !r.IsRunning) continue;
            if (endOfFrame != (r.wait == Routine.WaitKind.EndOfFrame)) continue;
            if (!endOfFrame && r.lastRunFrame >= frame) continue;
            if (!Ready(r, scaled, real)) continue;
            r.lastRunFrame = frame;
            Run(r);
        }
        // Compacts above 32 holes, or when more than a quarter of the slots are empty: 3 holes in
        // 10 slots give 12 > 10. It comes after the loop because it moves entries to other
        // indices.
        if (!endOfFrame && (holes > 32 || holes * 4 > running.Count)) Compact();
    }

    private static bool Ready(Routine r, double scaled, double real)
    {
        // Absorbs rounding in the summed clock, so a deadline missed by a hair does not cost one
        // more frame.
        const double epsilon = 1e-7;
        switch (r.wait)
        {
            case Routine.WaitKind.NextFrame:
            case Routine.WaitKind.EndOfFrame:
                return true;
            case Routine.WaitKind.ScaledSeconds:
                return scaled + epsilon >= r.resumeAt;
            case Routine.WaitKind.RealSeconds:
                return real + epsilon >= r.resumeAt;
            case Routine.WaitKind.Until:
                return r.condition!();
            case Routine.WaitKind.While:
                return !r.condition!();
            case Routine.WaitKind.Child:
                // A child that had already ended when it was yielded still holds its parent until
                // the next frame.
                return r.child is null || !r.child.IsRunning;
            default:
                return true;
        }
    }

    private void Run(Routine r)
    {
        var time = engine.Time;
        for (int guard = 0; guard < MaxNestedStepsPerFrame; guard++)
        {
            if (!r.IsRunning) return;
            if (r.stack.Count == 0)
            {
                Stop(r);
                return;
            }
            var top = r.stack.Peek();
            bool more;
            try
            {
                more = top.MoveNext();
            }
            catch (Exception e)
            {
                engine.Log.Error($"Routine of {r.Owner}: {e}");
                Stop(r);
                return;
            }
            if (!r.IsRunning) return; // the routine stopped itself or its object
            if (!more)
            {
                r.stack.Pop();
                continue; // the parent iterator resumes at once
            }
            r.condition = null;
            r.child = null;
            switch (top.Current)
            {
                case null:
                    r.wait = Routine.WaitKind.NextFrame;
                    return;
                case WaitForSeconds w:
                    r.wait = Routine.WaitKind.ScaledSeconds;
                    // The deadline is worked out here and kept on the routine, so one cached wait
                    // object can serve several routines.
                    r.resumeAt = time.SecondsAsDouble + w.Seconds;
                    return;
                case WaitForSecondsRealtime w:
                    r.wait = Routine.WaitKind.RealSeconds;
                    r.resumeAt = time.UnscaledSecondsAsDouble + w.Seconds;
                    return;
                case WaitUntil w:
                    r.wait = Routine.WaitKind.Until;
                    r.condition = w.Condition;
                    return;
                case WaitWhile w:
                    r.wait = Routine.WaitKind.While;
                    r.condition = w.Condition;
                    return;
                case WaitForEndOfFrame:
                    r.wait = Routine.WaitKind.EndOfFrame;
                    return;
                case Routine child:
                    r.wait = Routine.WaitKind.Child;
                    r.child = child;
                    return;
                case IEnumerator nested:
                    // The nested iterator takes its first step in this same call; the one below it
                    // continues once this one is popped.
                    r.stack.Push(nested);
                    continue;
                default:
                    r.wait = Routine.WaitKind.NextFrame;
                    return;
            }
        }
        engine.Log.Error($"Routine of {r.Owner} nested too deeply without waiting; stopped.");
        Stop(r);
    }

    private void Compact()
    {
        int w = 0;
        for (int i = 0; i < running.Count; i++)
        {
            var r = running[i];
            // Slides live routines down without reordering them, which keeps the start order.
            if (r is not null) running[w++] = r;
        }
        running.RemoveRange(w, running.Count - w);
        holes = 0;
    }
}
