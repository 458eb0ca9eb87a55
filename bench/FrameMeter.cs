using System.Diagnostics;

namespace Swarmbreaker.Bench;

/// <summary>Times frames after a warm-up and counts what the measured frames allocate on this thread.</summary>
public static class FrameMeter
{
    /// <param name="MedianMsPerFrame">The median single frame: what a frame costs when no other work on the machine gets in its way.</param>
    public readonly record struct Result(double MsPerFrame, double AllocBytesPerFrame, double MedianMsPerFrame = 0);

    /// <summary>The middle value (the mean of the two middle ones for an even count).</summary>
    public static double Median(IEnumerable<double> values)
    {
        var sorted = values.Order().ToArray();
        if (sorted.Length == 0) return 0;
        int mid = sorted.Length / 2;
        return sorted.Length % 2 == 1 ? sorted[mid] : (sorted[mid - 1] + sorted[mid]) / 2;
    }

    public static Result Measure(Action frame, int warmupFrames, int frames)
    {
        for (int i = 0; i < warmupFrames; i++) frame();
        var stamps = new long[frames + 1];
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        // Timestamps rather than a Stopwatch object, so the meter's own allocation is not counted.
        long before = GC.GetAllocatedBytesForCurrentThread();
        stamps[0] = Stopwatch.GetTimestamp();
        for (int i = 0; i < frames; i++)
        {
            frame();
            stamps[i + 1] = Stopwatch.GetTimestamp();
        }
        long after = GC.GetAllocatedBytesForCurrentThread();
        if (frames == 0) return new Result(0, 0);
        var each = new double[frames];
        for (int i = 0; i < frames; i++) each[i] = (stamps[i + 1] - stamps[i]) * 1000.0 / Stopwatch.Frequency;
        return new Result(Math.Round(Stopwatch.GetElapsedTime(stamps[0], stamps[frames]).TotalMilliseconds / frames, 4), Math.Round((after - before) / (double)frames, 2),
            Math.Round(Median(each), 4));
    }
}
