namespace Swarmbreaker.Engine;

public sealed partial class GameEngine
{
    private readonly object localsLock = new();
    private object?[] locals = [];

    /// <summary>
    /// This engine's own <typeparamref name="T"/>, made on first use: the game's class-wide values hang off the
    /// engine, so each engine starts fresh and two engines never share them.
    /// </summary>
    public T Local<T>() where T : class, new()
    {
        var slots = locals;
        int i = LocalSlot<T>.Index;
        if ((uint)i < (uint)slots.Length && slots[i] is T value) return value;
        return MakeLocal<T>(i);
    }

    private T MakeLocal<T>(int i) where T : class, new()
    {
        lock (localsLock)
        {
            var slots = locals;
            if (i < slots.Length && slots[i] is T value) return value;
            if (i >= slots.Length) Array.Resize(ref slots, Math.Max(i + 1, slots.Length * 2));
            else slots = (object?[])slots.Clone();
            var made = new T();
            slots[i] = made;
            // Readers take the array without the lock: publish a filled copy, never a half-written one.
            locals = slots;
            return made;
        }
    }

    private static class LocalSlot<T>
    {
        public static readonly int Index = LocalSlots.Next();
    }

    private static class LocalSlots
    {
        private static int count;

        public static int Next() => Interlocked.Increment(ref count) - 1;
    }
}

/// <summary>
/// The current engine's <typeparamref name="T"/> (<see cref="GameEngine.Local{T}"/>). With no engine on the thread
/// (before a host exists), a holder of the thread's own stands in, so such code neither fails nor reaches into
/// another thread's game.
/// </summary>
public static class EngineState<T> where T : class, new()
{
    [ThreadStatic] private static T? fallback;

    public static T Current => GameEngine.Current is { } e ? e.Local<T>() : fallback ??= new T();

    public static T For(GameEngine engine) => engine.Local<T>();
}
