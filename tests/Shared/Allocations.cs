using Xunit;

namespace Swarmbreaker.Tests;

/// <summary>
/// Checks that a warmed-up piece of work allocates nothing on the calling thread.
/// </summary>
/// <remarks>
/// The thread's figure counts its whole allocation block as allocated up front and takes back the unused rest only
/// while the thread still holds the block. Under load the runtime now and then retires the block of a thread that
/// is allocating nothing, with no collection counted, and the unused rest (a few kilobytes, up to one block) then
/// reads as allocated. A thread that allocates nothing holds no block afterwards, so this can happen once: the work
/// is measured in consecutive windows and passes on the first clean ones in a row, while an allocation of ours on
/// every call or frame dirties every window and still fails, with each window's figure.
/// </remarks>
public static class Allocations
{
    public static void AssertNone(Action window, int maxWindows = 12, int cleanInARow = 2)
    {
        Span<long> seen = stackalloc long[maxWindows];
        int clean = 0;
        for (int w = 0; w < maxWindows; w++)
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            window();
            seen[w] = GC.GetAllocatedBytesForCurrentThread() - before;
            clean = seen[w] == 0 ? clean + 1 : 0;
            if (clean == cleanInARow) return;
        }
        Assert.Fail($"Allocated in every run of {cleanInARow} windows: {string.Join(", ", seen.ToArray())} bytes.");
    }
}
