using System.Diagnostics;
using Swarmbreaker.Engine;

namespace Swarmbreaker.Desktop;

/// <summary>
/// Where a start's time goes: each phase's wall time from the process's start, so the log and the bench can show
/// what the player waits for before the first frame.
/// </summary>
public sealed class StartupPhases
{
    private readonly List<(string Name, double Milliseconds)> phases = new();
    private readonly Stopwatch clock = Stopwatch.StartNew();
    private readonly double before;
    private double last;

    public StartupPhases()
    {
        // The runtime's own start (before Main) is measured from the process's start time.
        try
        {
            using var self = Process.GetCurrentProcess();
            before = Math.Max(0, (SystemWallClock.Instance.Now - self.StartTime).TotalMilliseconds);
        }
        catch (Exception)
        {
            before = 0;
        }
        phases.Add(("runtime", before));
        last = 0;
    }

    public IReadOnlyList<(string Name, double Milliseconds)> Phases => phases;

    /// <summary>Milliseconds from the process's start until now.</summary>
    public double Elapsed => before + clock.Elapsed.TotalMilliseconds;

    /// <summary>Closes the phase that ran since the last mark.</summary>
    public void Mark(string name)
    {
        double now = clock.Elapsed.TotalMilliseconds;
        phases.Add((name, now - last));
        last = now;
    }

    /// <summary>One line: the total, then each phase.</summary>
    public string Describe() =>
        $"Started in {Elapsed:0} ms: " + string.Join(", ", phases.Select(p => $"{p.Name} {p.Milliseconds:0}")) + " ms.";
}
