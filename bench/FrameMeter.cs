using System.Diagnostics;

namespace Swarmbreaker.Bench;

/// <summary>Times frames after a warm-up and counts what the measured frames allocate on this thread.</summary>
public static class FrameMeter
{
    public readonly record struct Result(double MsPerFrame, double AllocBytesPerFrame);

    public static Result Measure(Action frame, int warmupFrames, int frames)
    {
        for (int i = 0; i < warmupFrames; i++) frame();
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        // Timestamps rather than a Stopwatch object, so the meter's own allocation is not counted.
        long before = GC.GetAllocatedBytesForCurrentThread();
        long start = Stopwatch.GetTimestamp();
        for (int i = 0; i < frames; i++) frame();
        long end = Stopwatch.GetTimestamp();
        long after = GC.GetAllocatedBytesForCurrentThread();
        return new Result(Math.Round(Stopwatch.GetElapsedTime(start, end).TotalMilliseconds / frames, 4), Math.Round((after - before) / (double)frames, 2));
    }
}
