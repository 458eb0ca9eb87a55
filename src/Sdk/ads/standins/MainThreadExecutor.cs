using System.Collections.Concurrent;
using Swarmbreaker.Engine;

namespace Swarmbreaker.Sdk.Ads;

/// <summary>
/// Runs actions posted from any thread on the game's main thread, at the start of a later frame (before the
/// updates). The ad network's callbacks may arrive on a worker thread; everything they change goes through here.
/// </summary>
public sealed class MainThreadExecutor
{
    private readonly GameEngine engine;
    private readonly ConcurrentQueue<(long Frame, Action Action)> queue = new();
    private readonly int mainThreadId;

    internal MainThreadExecutor(GameEngine engine)
    {
        this.engine = engine;
        mainThreadId = Environment.CurrentManagedThreadId;
        engine.BeforeUpdate += Pump;
    }

    /// <summary>Actions waiting for their frame.</summary>
    public int Count => queue.Count;

    /// <summary>True on the thread the engine steps on.</summary>
    public bool IsMainThread => Environment.CurrentManagedThreadId == mainThreadId;

    /// <summary>Queues <paramref name="action"/>; it runs on the main thread in a coming frame, never in the caller's.</summary>
    public void Post(Action action)
    {
        ArgumentNullException.ThrowIfNull(action);
        queue.Enqueue((Interlocked.Read(ref frameSeen), action));
    }

    private long frameSeen;

    private void Pump()
    {
        long frame = engine.Time.FrameCount;
        Interlocked.Exchange(ref frameSeen, frame);
        // Only what was posted before this frame began: a callback's effects always come at least one frame later.
        while (queue.TryPeek(out var item) && item.Frame < frame)
        {
            queue.TryDequeue(out _);
            try
            {
                item.Action();
            }
            catch (Exception e)
            {
                engine.Log.Error($"Ad network callback failed on the main thread: {e}");
            }
        }
    }
}
