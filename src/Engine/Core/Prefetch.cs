using System.Runtime.CompilerServices;
using System.Runtime.Intrinsics.X86;

namespace Swarmbreaker.Engine;

/// <summary>
/// Asks the processor to start loading an object that a loop reaches a few turns later. The passes over thousands of
/// objects (bullets) otherwise wait on memory once per object when the objects no longer fit the cache. A hint only:
/// it never faults, and an object the collector has moved since costs a wasted load, nothing more.
/// </summary>
internal static class Prefetch
{
    /// <summary>How many turns ahead a loop asks for its objects; what they point to is asked for at half of it.</summary>
    public const int Ahead = 16;

    /// <summary>A transform's fields, rounded up to whole cache lines.</summary>
    public const int TransformBytes = 256;

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static unsafe void Object(object? o, int bytes)
    {
        if (!Sse.IsSupported || o is null) return;
        byte* p = (byte*)Unsafe.As<object, nint>(ref o);
        for (int k = 0; k < bytes; k += 64) Sse.Prefetch0(p + k);
    }
}
