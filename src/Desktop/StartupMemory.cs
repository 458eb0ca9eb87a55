using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using SkiaSharp;

namespace Swarmbreaker.Desktop;

/// <summary>
/// Gives back what the start used only once: drawing the sprites parses every SVG on many threads, and the drawing
/// library's caches, the runtime's heap and the C library's per-thread arenas would otherwise keep that peak resident
/// for the whole run. A start from the atlas cache leaves garbage too (the data files' documents, the upload's buffer)
/// in the older generations, where a game that allocates nothing per frame would keep it for good.
/// </summary>
internal static class StartupMemory
{
    /// <summary>After a start from the cache the heap is compacted this much later, while the loading screen shows, so the first frame does not wait for it.</summary>
    public static readonly TimeSpan WarmCompactionDelay = TimeSpan.FromSeconds(1);

    public static void ReleaseAfterStart(bool heavy)
    {
        if (heavy)
        {
            PurgeDrawingCaches();
            Compact();
        }
        else _ = Task.Delay(WarmCompactionDelay).ContinueWith(static _ => Compact(), TaskScheduler.Default);
        if (!OperatingSystem.IsLinux()) return;
        try
        {
            MallocTrim(0);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            // Another C library: its own policy stands.
        }
    }

    // Kept apart so that a start from the cache, which draws nothing, need not load the drawing library for it.
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static void PurgeDrawingCaches() => SKGraphics.PurgeAllCaches();

    private static void Compact()
    {
        System.Runtime.GCSettings.LargeObjectHeapCompactionMode = System.Runtime.GCLargeObjectHeapCompactionMode.CompactOnce;
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
    }

    [DllImport("libc", EntryPoint = "malloc_trim")]
    private static extern int MallocTrim(nuint pad);
}
