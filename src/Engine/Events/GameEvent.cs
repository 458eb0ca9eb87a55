namespace Swarmbreaker.Engine;

/// <summary>
/// An ordered list of callbacks. A callback may add or remove callbacks, itself included, while the event is
/// raised: a removed one is not called any more in that raise, an added one is first called in the next raise.
/// </summary>
public sealed class GameEvent
{
    private readonly CallbackList<Action> list = new();

    public int Count => list.Count;

    public void Add(Action callback) => list.Add(callback);

    public bool Remove(Action callback) => list.Remove(callback);

    public void Clear() => list.Clear();

    public void Raise()
    {
        int n = list.BeginRaise();
        try
        {
            for (int i = 0; i < n; i++)
            {
                var c = list.At(i);
                c?.Invoke();
            }
        }
        finally
        {
            list.EndRaise();
        }
    }

    public static GameEvent operator +(GameEvent e, Action callback)
    {
        e.Add(callback);
        return e;
    }

    public static GameEvent operator -(GameEvent e, Action callback)
    {
        e.Remove(callback);
        return e;
    }
}

/// <summary>An ordered callback list with one argument; see <see cref="GameEvent"/>.</summary>
public sealed class GameEvent<T>
{
    private readonly CallbackList<Action<T>> list = new();

    public int Count => list.Count;

    public void Add(Action<T> callback) => list.Add(callback);

    public bool Remove(Action<T> callback) => list.Remove(callback);

    public void Clear() => list.Clear();

    public void Raise(T arg)
    {
        int n = list.BeginRaise();
        try
        {
            for (int i = 0; i < n; i++) list.At(i)?.Invoke(arg);
        }
        finally
        {
            list.EndRaise();
        }
    }

    public static GameEvent<T> operator +(GameEvent<T> e, Action<T> callback)
    {
        e.Add(callback);
        return e;
    }

    public static GameEvent<T> operator -(GameEvent<T> e, Action<T> callback)
    {
        e.Remove(callback);
        return e;
    }
}

/// <summary>An ordered callback list with two arguments; see <see cref="GameEvent"/>.</summary>
public sealed class GameEvent<T1, T2>
{
    private readonly CallbackList<Action<T1, T2>> list = new();

    public int Count => list.Count;

    public void Add(Action<T1, T2> callback) => list.Add(callback);

    public bool Remove(Action<T1, T2> callback) => list.Remove(callback);

    public void Clear() => list.Clear();

    public void Raise(T1 a, T2 b)
    {
        int n = list.BeginRaise();
        try
        {
            for (int i = 0; i < n; i++) list.At(i)?.Invoke(a, b);
        }
        finally
        {
            list.EndRaise();
        }
    }
}
