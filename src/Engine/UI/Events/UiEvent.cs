namespace Swarmbreaker.Engine;

/// <summary>
/// The event of a widget (a click, a new value). Listeners given when a screen is built (<see cref="AddPersistent"/>)
/// run first, then those added at run time (<see cref="Add"/>), each in the order added. A listener may remove
/// itself or others while the event is raised; one added then is first called at the next raise. A listener that
/// throws is logged and the others still run.
/// </summary>
public sealed class UiEvent
{
    private readonly CallbackList<Action> built = new();
    private readonly CallbackList<Action> runtime = new();

    /// <summary>Listeners of both kinds.</summary>
    public int Count => built.Count + runtime.Count;

    /// <summary>Adds a listener that belongs to the screen's design; it runs before every run-time listener.</summary>
    public void AddPersistent(Action listener) => built.Add(listener);

    public void Add(Action listener) => runtime.Add(listener);

    /// <summary>Removes a run-time listener, or else a persistent one.</summary>
    public bool Remove(Action listener) => runtime.Remove(listener) || built.Remove(listener);

    /// <summary>Removes the run-time listeners; persistent ones stay with the screen.</summary>
    public void RemoveAllListeners() => runtime.Clear();

    public void Raise()
    {
        int nb = built.BeginRaise(), nr = runtime.BeginRaise();
        try
        {
            for (int i = 0; i < nb; i++) Call(built.At(i));
            for (int i = 0; i < nr; i++) Call(runtime.At(i));
        }
        finally
        {
            runtime.EndRaise();
            built.EndRaise();
        }
    }

    private static void Call(Action? listener)
    {
        if (listener is null) return;
        try
        {
            listener();
        }
        catch (Exception e)
        {
            UiEventLog.Report(listener, e);
        }
    }
}

/// <summary>A widget event with a value; see <see cref="UiEvent"/>.</summary>
public sealed class UiEvent<T>
{
    private readonly CallbackList<Action<T>> built = new();
    private readonly CallbackList<Action<T>> runtime = new();

    public int Count => built.Count + runtime.Count;

    public void AddPersistent(Action<T> listener) => built.Add(listener);

    public void Add(Action<T> listener) => runtime.Add(listener);

    public bool Remove(Action<T> listener) => runtime.Remove(listener) || built.Remove(listener);

    public void RemoveAllListeners() => runtime.Clear();

    public void Raise(T value)
    {
        int nb = built.BeginRaise(), nr = runtime.BeginRaise();
        try
        {
            for (int i = 0; i < nb; i++) Call(built.At(i), value);
            for (int i = 0; i < nr; i++) Call(runtime.At(i), value);
        }
        finally
        {
            runtime.EndRaise();
            built.EndRaise();
        }
    }

    private static void Call(Action<T>? listener, T value)
    {
        if (listener is null) return;
        try
        {
            listener(value);
        }
        catch (Exception e)
        {
            UiEventLog.Report(listener, e);
        }
    }
}
