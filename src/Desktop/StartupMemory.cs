using System.Runtime.InteropServices;

namespace Swarmbreaker.Desktop;

/// <summary>
/// Gives back what the start used only once: drawing the sprites parses every SVG on many threads, and the runtime's
/// heap and the C library's per-thread arenas would otherwise keep that peak resident for the whole run.
/// </summary>
internal static class StartupMemory
{
    public static void ReleaseAfterStart(bool heavy)
    {
        if (heavy)
        {
            System.Runtime.GCSettings.LargeObjectHeapCompactionMode = System.Runtime.GCLargeObjectHeapCompactionMode.CompactOnce;
            GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        }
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

    [DllImport("libc", EntryPoint = "malloc_trim")]
    private static extern int MallocTrim(nuint pad);
}
