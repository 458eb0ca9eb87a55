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

    /// <summary>What a bullet's update reads of its component lies in the component's first bytes.</summary>
    public const int ComponentBytes = 192;

    /// <summary>The first <see cref="ComponentBytes"/> of a component.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static void Component(Component? c) => Range(c, 0, ComponentBytes - 1);

    /// <summary>
    /// The lines of the fields a move and a matrix rebuild read. Asking for no more than these matters once the
    /// transforms leave the cache: the passes then wait on memory's throughput, not only on its delay.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static void Transform(Transform? t) => Range(t, Engine.Transform.HotBytes.From, Engine.Transform.HotBytes.To);

    /// <summary>Every cache line holding the object's bytes <paramref name="from"/> to <paramref name="to"/>.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static unsafe void Range(object? o, int from, int to)
    {
        if (!Sse.IsSupported || o is null) return;
        byte* p = (byte*)Unsafe.As<object, nint>(ref o);
        for (int k = from; k < to; k += 64) Sse.Prefetch0(p + k);
        Sse.Prefetch0(p + to);
    }
}
