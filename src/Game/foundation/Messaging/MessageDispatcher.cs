using Swarmbreaker.Engine;

namespace Swarmbreaker.Game.Foundation;

/// <summary>
/// Hands telegrams to entities: at once, inside the send call, or from a queue once their time on the game clock
/// (scaled seconds) has passed. Lives in the scene; the first <see cref="Instance"/> request of a scene without
/// one makes it.
/// </summary>
public sealed class MessageDispatcher : Component
{
    public const float SEND_MSG_IMMEDIATELY = 0f;
    public const object? NO_ADDITIONAL_INFO = null;

    // Delayed telegrams, kept sorted by TelegramComparer: due time, then send order.
    private readonly List<Telegram> queue = new(16);

    // Telegrams for immediate delivery, reused; one per nesting level of handlers that send again.
    private readonly List<Telegram> immediate = new(4);
    private int immediateDepth;

    /// <summary>The dispatcher in use; made in the current engine's active scene when there is none.</summary>
    public static MessageDispatcher Instance
    {
        get
        {
            if (InstanceSlot<MessageDispatcher>.Live is { } d) return d;
            var o = new SceneObject("MessageDispatcher");
            return o.AddComponent<MessageDispatcher>();
        }
    }

    /// <summary>The delayed telegrams, earliest first.</summary>
    public IReadOnlyList<Telegram> PriorityQ => queue;

    /// <summary>
    /// Sends a telegram. A receiver that is not registered, or whose component is destroyed, drops it. A delay of 0
    /// or less delivers it before this call returns; otherwise it is delivered on the first frame whose game clock
    /// is past now + <paramref name="delay"/>.
    /// </summary>
    public void DispatchMessage(float delay, int sender, int receiver, MessageTypes msg, int damage, object? extraInfo)
    {
        var entity = EntityManager.Instance.GetEntityFromID(receiver);
        if (entity is null || entity.IsDestroyed) return;

        if (delay <= 0f)
        {
            if (immediateDepth == immediate.Count) immediate.Add(new Telegram());
            var t = immediate[immediateDepth++];
            t.Set(0f, sender, receiver, msg, damage, extraInfo);
            try
            {
                entity.HandleMessage(t);
            }
            finally
            {
                t.ExtraInfo = null;
                immediateDepth--;
            }
            return;
        }

        if (!float.IsFinite(delay))
        {
            // A telegram that can never fall due would sit at the head of the queue and hold back every later one.
            Engine.Log.Warning($"DispatchMessage: delay {delay.ToString(System.Globalization.CultureInfo.InvariantCulture)} for {msg} to {receiver} is not a number of seconds; the telegram is dropped.");
            return;
        }
        var delayed = new Telegram((float)(Time.SecondsAsDouble + delay), sender, receiver, msg, damage, extraInfo);
        Enqueue(delayed);
    }

    /// <summary>
    /// Sends a telegram to the entity a touched object is named after. A name that is not an entity id is logged and
    /// the telegram dropped; false then.
    /// </summary>
    public bool DispatchMessage(float delay, int sender, SceneObject receiver, MessageTypes msg, int damage, object? extraInfo)
    {
        if (!EntityIds.TryRead(receiver.Name, receiver.Engine.Log, out int id)) return false;
        DispatchMessage(delay, sender, id, msg, damage, extraInfo);
        return true;
    }

    protected override void Awake() => InstanceSlot<MessageDispatcher>.Claim(this);

    protected override void Update()
    {
        float now = Time.Seconds;
        // A telegram due exactly now waits for the next frame.
        while (queue.Count > 0 && queue[0].DispatchTime > 0f && queue[0].DispatchTime < now)
        {
            var t = queue[0];
            queue.RemoveAt(0);
            var entity = EntityManager.Instance.GetEntityFromID(t.Receiver);
            if (entity is null || entity.IsDestroyed) continue;
            entity.HandleMessage(t);
        }
    }

    private void Enqueue(Telegram t)
    {
        // Binary search for the first telegram that sorts after t; the order is total, so equal times keep send order.
        int lo = 0, hi = queue.Count;
        while (lo < hi)
        {
            int mid = (lo + hi) >>> 1;
            if (TelegramComparer.Instance.Compare(queue[mid], t) <= 0) lo = mid + 1;
            else hi = mid;
        }
        queue.Insert(lo, t);
    }
}
