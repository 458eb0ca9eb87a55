namespace Swarmbreaker.Engine;

/// <summary>
/// The storage behind the game events: removals during a raise leave a hole that is compacted when the
/// outermost raise ends, so indexes stay stable while callbacks run.
/// </summary>
public sealed class CallbackList<T> where T : Delegate
{
    private readonly List<T?> items = new();
    private int raising;
    private int holes;

    /// <summary>Callbacks currently subscribed.</summary>
    public int Count => items.Count - holes;

    public void Add(T callback) => items.Add(callback);

    /// <summary>Removes the last subscription equal to <paramref name="callback"/>, as delegate removal does.</summary>
    public bool Remove(T callback)
    {
        for (int i = items.Count - 1; i >= 0; i--)
        {
            if (items[i] is { } item && item.Equals(callback))
            {
                if (raising > 0)
                {
                    items[i] = null;
                    holes++;
                }
                else
                {
                    items.RemoveAt(i);
                }
                return true;
            }
        }
        return false;
    }

    public void Clear()
    {
        if (raising > 0)
        {
            for (int i = 0; i < items.Count; i++)
            {
                if (items[i] is not null)
                {
                    items[i] = null;
                    holes++;
                }
            }
        }
        else
        {
            items.Clear();
            holes = 0;
        }
    }

    /// <summary>Starts a raise; returns how many entries it covers.</summary>
    public int BeginRaise()
    {
        raising++;
        return items.Count;
    }

    public T? At(int index) => items[index];

    public void EndRaise()
    {
        if (--raising > 0 || holes == 0) return;
        items.RemoveAll(static x => x is null);
        holes = 0;
    }
}
