namespace Swarmbreaker.Sdk.Analytics;

/// <summary>A first-in first-out queue of at most <see cref="Capacity"/> items; a full queue drops its oldest item to take a new one.</summary>
internal sealed class BoundedQueue<T>
{
    private readonly Queue<T> items = new();

    public BoundedQueue(int capacity) => Capacity = Math.Max(1, capacity);

    public int Capacity { get; }

    public int Count => items.Count;

    /// <summary>Items dropped so far because the queue was full.</summary>
    public int Dropped { get; private set; }

    /// <summary>Adds an item; true with the dropped oldest item when the queue was full.</summary>
    public bool Enqueue(T item, out T dropped)
    {
        dropped = default!;
        bool full = items.Count >= Capacity;
        if (full)
        {
            dropped = items.Dequeue();
            Dropped++;
        }
        items.Enqueue(item);
        return full;
    }

    /// <summary>Takes every item out, oldest first.</summary>
    public T[] DrainAll()
    {
        var all = items.ToArray();
        items.Clear();
        return all;
    }
}
