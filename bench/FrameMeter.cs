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
        var sw = new Stopwatch(); // made before the reading: the stopwatch itself is an allocation
        long before = GC.GetAllocatedBytesForCurrentThread();
        sw.Start();
        for (int i = 0; i < frames; i++) frame();
        sw.Stop();
        long after = GC.GetAllocatedBytesForCurrentThread();
        return new Result(Math.Round(sw.Elapsed.TotalMilliseconds / frames, 4), Math.Round((after - before) / (double)frames, 2));
    }
}
