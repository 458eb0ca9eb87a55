using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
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

    /// <summary>What a bullet's update reads of its component lies in the component's first bytes (its flight fields come first).</summary>
    public const int ComponentBytes = 128;

    /// <summary>The first <see cref="ComponentBytes"/> of a component.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static void Component(Component? c) => Range(c, 0, ComponentBytes - 1);

    /// <summary>
    /// The lines of the fields a move and a matrix rebuild read. Asking for no more than these matters once the
    /// transforms leave the cache: the passes then wait on memory's throughput, not only on its delay.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static void Transform(Transform? t) => Range(t, Engine.Transform.HotBytes.From, Engine.Transform.HotBytes.To);

    /// <summary>
    /// The lines of the fields a growth or a move reads and marks before the matrix is rebuilt, without the matrices:
    /// what an update pass over growing bullets touches. Once the transforms leave the cache, a line asked for and not
    /// read costs as much as one read.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static void TransformLocal(Transform? t) => Range(t, Engine.Transform.LocalBytes.From, Engine.Transform.LocalBytes.To);

    /// <summary>
    /// Asks for what switching an object on or off reads, for the items a few turns ahead of <paramref name="index"/>:
    /// the item, the object it names, that object's component list and trigger hooks, the list's array, then each
    /// component. Each link is followed some turns after it was asked for, so a turn reads only lines already on their
    /// way. The hit and recheck loops switch thousands of bullets a frame whose parts no per-frame pass keeps warm.
    /// </summary>
    public static void SwitchAhead<T>(in T items, int index) where T : struct, ISwitchItems
    {
        // Without the instruction there is nothing to ask for, so the chain is not walked either.
        if (!Sse.IsSupported) return;
        int n = items.Count;
        // A component's first line holds its object's reference.
        if (index + 4 * SwitchStep < n) Range(items.ItemAt(index + 4 * SwitchStep), 0, 63);
        if (index + 3 * SwitchStep < n) Range(items.ItemAt(index + 3 * SwitchStep)?.Object, 0, SceneObjectBytes - 1);
        if (index + 2 * SwitchStep < n && items.ItemAt(index + 2 * SwitchStep)?.Object is { } listed)
        {
            Range(listed.components, 0, 31);
            Range(listed.triggerHooks, 0, 63);
        }
        if (index + SwitchStep < n && items.ItemAt(index + SwitchStep)?.Object is { } arrayed) FirstEntries(arrayed.components);
        if (index + SwitchStep / 2 < n && items.ItemAt(index + SwitchStep / 2)?.Object is { } o)
        {
            var comps = o.components;
            for (int i = 0; i < comps.Count; i++) Component(comps[i]);
        }
    }

    // Turns between two links of SwitchAhead: at eight the switching loops ran fastest, at four and twelve slower.
    private const int SwitchStep = 8;

    // A scene object's fields: seven references, its layer and four switches.
    private const int SceneObjectBytes = 80;

    // The line of a list's array that holds its first entries.
    private static unsafe void FirstEntries(List<Component> list)
    {
        if (list.Count == 0) return;
        ref var first = ref MemoryMarshal.GetReference(CollectionsMarshal.AsSpan(list));
        Sse.Prefetch0(Unsafe.AsPointer(ref Unsafe.As<Component, byte>(ref first)));
    }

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

/// <summary>A loop's items for <see cref="Prefetch.SwitchAhead"/>: each a component whose object the loop may switch on or off.</summary>
internal interface ISwitchItems
{
    int Count { get; }

    Component? ItemAt(int index);
}
