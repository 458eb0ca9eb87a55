using System.Diagnostics;

namespace Swarmbreaker.Engine;

/// <summary>
/// Where the frames of an engine go, for benches: set <see cref="GameEngine.Profiler"/> and every step adds the time
/// of its phases, and of its update calls by the group <see cref="GroupOf"/> gives each component type. A game runs
/// without one; then the step pays one null check per phase.
/// </summary>
public sealed class FrameProfiler
{
    private readonly Func<Type, int> groupOf;
    private readonly Dictionary<Type, int> groups = new();
    private readonly long[] phaseTicks = new long[PhaseCount];
    private readonly long[] groupTicks;
    private long last;

    /// <param name="groupCount">How many update groups there are.</param>
    /// <param name="groupOf">The group (0 to <paramref name="groupCount"/> − 1) of a component type's update calls.</param>
    public FrameProfiler(int groupCount, Func<Type, int> groupOf)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(groupCount, 1);
        this.groupOf = groupOf;
        groupTicks = new long[groupCount];
    }

    /// <summary>The parts of a step outside the update calls.</summary>
    public enum Phase
    {
        /// <summary>Scene loads, clocks, input, starts.</summary>
        Begin,
        PhysicsIntegrate,
        PhysicsShapes,
        PhysicsBroadphase,
        /// <summary>Contact diff and the trigger calls with all they do.</summary>
        PhysicsContacts,
        /// <summary>Routines, delayed calls and tweens.</summary>
        RoutinesAndTweens,
        /// <summary>Debug drawing, end-of-frame routines, the after-late-update hook, destroys, saving.</summary>
        End,
    }

    public const int PhaseCount = (int)Phase.End + 1;

    /// <summary>Steps measured.</summary>
    public int Frames { get; private set; }

    /// <summary>Milliseconds per measured step in <paramref name="phase"/>.</summary>
    public double PhaseMs(Phase phase) => PerFrame(phaseTicks[(int)phase]);

    /// <summary>Milliseconds per measured step in the update and late-update calls of <paramref name="group"/>.</summary>
    public double GroupMs(int group) => PerFrame(groupTicks[group]);

    public void Reset()
    {
        Array.Clear(phaseTicks);
        Array.Clear(groupTicks);
        Frames = 0;
    }

    internal void BeginFrame()
    {
        Frames++;
        last = Stopwatch.GetTimestamp();
    }

    /// <summary>Books the time since the last mark to <paramref name="phase"/>.</summary>
    internal void Lap(Phase phase)
    {
        long now = Stopwatch.GetTimestamp();
        phaseTicks[(int)phase] += now - last;
        last = now;
    }

    /// <summary>Books the time since the last mark to an update group.</summary>
    internal void LapGroup(int group)
    {
        long now = Stopwatch.GetTimestamp();
        groupTicks[group] += now - last;
        last = now;
    }

    internal int GroupOf(Type type)
    {
        if (!groups.TryGetValue(type, out int g))
        {
            g = Math.Clamp(groupOf(type), 0, groupTicks.Length - 1);
            groups[type] = g;
        }
        return g;
    }

    private double PerFrame(long ticks) => Frames == 0 ? 0 : ticks * 1000.0 / Stopwatch.Frequency / Frames;
}
