namespace Swarmbreaker.Engine;

/// <summary>
/// A dense, unordered registry: adding appends, removing moves the last item into the hole, and each item keeps its
/// own index so both are constant time. Loops read <see cref="Items"/> up to <see cref="Count"/> directly. A mutable
/// struct: keep it in a non-readonly field and never copy it.
/// </summary>
internal struct SwapRemoveList<T> where T : class, ISwapRemoveItem
{
    public T[] Items;
    public int Count;

    public SwapRemoveList(int capacity)
    {
        Items = new T[capacity];
        Count = 0;
    }

    /// <summary>Adds <paramref name="item"/> unless it is listed already.</summary>
    public void Add(T item)
    {
        if (item.SwapIndex >= 0) return;
        if (Count == Items.Length) Array.Resize(ref Items, Items.Length * 2);
        item.SwapIndex = Count;
        Items[Count++] = item;
    }

    /// <summary>Removes <paramref name="item"/> if it is listed; the last item takes its place.</summary>
    public void Remove(T item)
    {
        int i = item.SwapIndex;
        if (i < 0) return;
        var last = Items[--Count];
        Items[i] = last;
        last.SwapIndex = i;
        Items[Count] = null!;
        item.SwapIndex = -1;
    }
}
