namespace Swarmbreaker.Game.Foundation;

/// <summary>
/// A message to an entity. Telegrams are ordered by <see cref="DispatchTime"/> and then by the order in which they
/// were made, so two telegrams due at the same moment keep their send order. A telegram delivered at once is
/// reused by the dispatcher after the handler returns: a handler copies what it needs rather than keeping it.
/// </summary>
public sealed class Telegram
{
    private static long nextSerial;

    public int Sender;
    public int Receiver;
    public MessageTypes Msg;

    /// <summary>Game-clock seconds at which a delayed telegram is due; 0 for one delivered at once.</summary>
    public float DispatchTime;

    public int Damage;
    public object? ExtraInfo;

    /// <summary>The tolerance of <see cref="equals"/> in seconds.</summary>
    public float SmallestDelay = 0.25f;

    /// <summary>An empty telegram: no sender or receiver, no message, time -1.</summary>
    public Telegram()
        : this(-1f, -1, -1, MessageTypes.Msg_None, 0, null)
    {
    }

    public Telegram(float time, int sender, int receiver, MessageTypes msg, int damage, object? extraInfo)
    {
        Set(time, sender, receiver, msg, damage, extraInfo);
    }

    /// <summary>Order of making; breaks ties between equal dispatch times.</summary>
    internal long Serial { get; private set; }

    /// <summary>
    /// A total order: earlier dispatch time first, then the telegram made first; 0 only for the same telegram.
    /// </summary>
    public int compareTo(Telegram? o)
    {
        if (o is null) return 1;
        if (ReferenceEquals(this, o)) return 0;
        int byTime = DispatchTime.CompareTo(o.DispatchTime);
        return byTime != 0 ? byTime : Serial.CompareTo(o.Serial);
    }

    /// <summary>
    /// Likeness: same sender, receiver and kind, and dispatch times closer than <see cref="SmallestDelay"/>. Damage
    /// and extra info are not compared; the dispatcher never uses this to merge or drop telegrams.
    /// </summary>
    public bool equals(object? o) =>
        o is Telegram t && MathF.Abs(DispatchTime - t.DispatchTime) < SmallestDelay &&
        Sender == t.Sender && Receiver == t.Receiver && Msg == t.Msg;

    public override string ToString() =>
        $"Telegram {Msg} from {Sender} to {Receiver} at {DispatchTime:0.###} (damage {Damage})";

    internal void Set(float time, int sender, int receiver, MessageTypes msg, int damage, object? extraInfo)
    {
        DispatchTime = time;
        Sender = sender;
        Receiver = receiver;
        Msg = msg;
        Damage = damage;
        ExtraInfo = extraInfo;
        SmallestDelay = 0.25f;
        Serial = Interlocked.Increment(ref nextSerial);
    }
}
