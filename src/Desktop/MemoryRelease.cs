using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using SkiaSharp;

namespace Swarmbreaker.Desktop;

/// <summary>
/// Gives back what loading used only once. Drawing the sprites parses every SVG on several threads, and the drawing
/// library's caches, the runtime's heap and the C library's per-thread arenas would otherwise keep that peak resident
/// for the whole run. Every start, from the atlas cache or not, and every mission leave garbage (data files'
/// documents, the upload's buffer, a scene's or a mission's set-up) in the older generations, where a game that
/// allocates nothing per frame would keep it until much later.
/// </summary>
internal static class MemoryRelease
{
    /// <summary>How often the start's allocation is looked at once the atlas is on the device.</summary>
    public static readonly TimeSpan SettleStep = TimeSpan.FromSeconds(1);

    /// <summary>At the latest, the start's leftovers are compacted this long after the atlas upload, settled or not.</summary>
    public static readonly TimeSpan SettleLimit = TimeSpan.FromSeconds(15);

    /// <summary>Less than this allocated over one step: the start has settled (loading allocates tens of megabytes a second, play next to nothing).</summary>
    public const long QuietBytes = 1 << 20;

    /// <summary>
    /// Before the atlas goes to the device: a start that drew it gives back the drawing library's caches and what the
    /// drawing left on the heap first, so that they and the device's copy of the page are never resident together.
    /// </summary>
    public static void BeforeUpload(bool drawn)
    {
        if (!drawn) return;
        PurgeDrawingCaches();
        Compact();
    }

    /// <summary>Once the atlas is on the device and its pixels are freed.</summary>
    public static void AfterUpload()
    {
        TrimNativeHeap();
        // The start goes on loading after its first frame (the first screen's data, a new player's first mission):
        // what that leaves is compacted once allocation has all but stopped.
        _ = Task.Run(CompactWhenSettled);
    }

    /// <summary>
    /// Compacts the heap and trims the C heap at once: at a pause the game or a scene's build gave (a mission's
    /// result on screen, a loading screen), and once a start has settled.
    /// </summary>
    public static void GiveBackNow()
    {
        Compact();
        TrimNativeHeap();
    }

    private static async Task CompactWhenSettled()
    {
        long last = GC.GetTotalAllocatedBytes();
        for (var waited = TimeSpan.Zero; waited < SettleLimit; waited += SettleStep)
        {
            await Task.Delay(SettleStep).ConfigureAwait(false);
            long now = GC.GetTotalAllocatedBytes();
            if (now - last < QuietBytes) break;
            last = now;
        }
        GiveBackNow();
    }

    private static void TrimNativeHeap()
    {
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
