namespace Swarmbreaker.Engine;

public sealed partial class GameEngine
{
    private readonly object localsLock = new();
    private object?[] locals = [];

    /// <summary>
    /// This engine's own <typeparamref name="T"/>, made on first use: the game's class-wide values hang off the
    /// engine, so each engine starts fresh and two engines never share them.
    /// </summary>
    public T Local<T>() where T : class, new() => Local(static _ => new T());

    /// <summary>This engine's own <typeparamref name="T"/>, made by <paramref name="make"/> on first use.</summary>
    public T Local<T>(Func<GameEngine, T> make) where T : class
    {
        var slots = locals;
        int i = LocalSlot<T>.Index;
        if ((uint)i < (uint)slots.Length && slots[i] is T value) return value;
        return MakeLocal(i, make);
    }

    private T MakeLocal<T>(int i, Func<GameEngine, T> make) where T : class
    {
        lock (localsLock)
        {
            if (i < locals.Length && locals[i] is T value) return value;
            var made = make(this);
            // The maker may have made other locals (the lock is re-entrant): copy the array as it is now.
            var slots = locals;
            if (i >= slots.Length) Array.Resize(ref slots, Math.Max(i + 1, slots.Length * 2));
            else slots = (object?[])slots.Clone();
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
/// The current engine's <typeparamref name="T"/> (<see cref="GameEngine.Local{T}()"/>). Used with no engine on the
/// thread it throws: a value written then would reach no game.
/// </summary>
public static class EngineState<T> where T : class, new()
{
    public static T Current => GameEngine.Current is { } e
        ? e.Local<T>()
        : throw new InvalidOperationException($"{typeof(T).FullName} is kept per running game, and no game engine is running on this thread.");

    public static T For(GameEngine engine) => engine.Local<T>();
}
