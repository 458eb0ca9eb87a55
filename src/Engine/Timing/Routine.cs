using System.Collections;

namespace Swarmbreaker.Engine;

/// <summary>
/// A resumable routine owned by a component: an iterator whose yields are waits. It stops for good when its
/// object is switched off or destroyed.
/// </summary>
public sealed class Routine
{
    internal readonly Stack<IEnumerator> stack = new(2);
    internal WaitKind wait;
    internal double resumeAt;
    internal Func<bool>? condition;
    internal Routine? child;
    internal long lastRunFrame;

    internal Routine(Component owner, IEnumerator body)
    {
        Owner = owner;
        stack.Push(body);
    }

    public Component Owner { get; }

    /// <summary>True until the routine ends or is stopped.</summary>
    public bool IsRunning { get; internal set; } = true;

    /// <summary>Stops the routine; it never resumes.</summary>
    public void Stop() => Owner.Engine.Routines.Stop(this);

    internal enum WaitKind
    {
        NextFrame,
        ScaledSeconds,
        RealSeconds,
        Until,
        While,
        EndOfFrame,
        Child,
    }
}
