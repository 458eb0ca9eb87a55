namespace Swarmbreaker.Engine;

/// <summary>
/// One animation set or queued on a track of an <see cref="AnimationState"/>. Entries are pooled: keep a
/// reference only until its <see cref="End"/> callback, after which it may be handed out again.
/// </summary>
public sealed class TrackEntry
{
    internal double trackTime;
    internal double mixTime;
    internal bool started;
    internal bool ended;

    public SkeletonClip Animation { get; internal set; } = SkeletonClip.Empty;

    public int TrackIndex { get; internal set; }

    public bool Loop { get; set; }

    /// <summary>
    /// For a queued entry, the seconds of the entry before it after which this one starts; for an entry set on an
    /// empty track, seconds to wait before it plays.
    /// </summary>
    public float Delay { get; set; }

    /// <summary>Speed factor of this entry; 0 holds it still.</summary>
    public float TimeScale { get; set; } = 1f;

    /// <summary>Seconds over which this entry blends in over the one it replaces (0: at once).</summary>
    public float MixDuration { get; set; }

    /// <summary>
    /// Mix fraction above which this entry's attachment changes show while it blends (0: from the first moment of
    /// the mix; 1: only once it has fully blended in). The stand-in rig draws no attachments, so it is only kept.
    /// </summary>
    public float AttachmentThreshold { get; set; }

    /// <summary>Seconds of blending done so far.</summary>
    public float MixTime => (float)mixTime;

    /// <summary>Seconds played since the entry started, scaled by its time scale.</summary>
    public float TrackTime
    {
        get => (float)trackTime;
        set => trackTime = Math.Max(0, value);
    }

    /// <summary>The time within the animation: wrapped for a loop, held at the end otherwise.</summary>
    public float AnimationTime
    {
        get
        {
            double d = Animation.Duration;
            if (d <= 0) return 0f;
            if (!Loop) return (float)Math.Min(trackTime, d);
            return (float)(trackTime - Math.Floor(trackTime / d) * d);
        }
    }

    /// <summary>True once the animation has reached its end (a loop: its first end).</summary>
    public bool IsComplete => Animation.Duration <= 0 ? started : trackTime >= Animation.Duration - AnimationState.TimeEpsilon;

    public bool IsEmptyAnimation => ReferenceEquals(Animation, SkeletonClip.Empty);

    /// <summary>The entry queued behind this one.</summary>
    public TrackEntry? Next { get; internal set; }

    /// <summary>The entry this one is blending in over, until the mix is done.</summary>
    public TrackEntry? MixingFrom { get; internal set; }

    /// <summary>Raised each time the animation reaches its end (every loop for a looping one).</summary>
    public event Action<TrackEntry>? Complete;

    /// <summary>Raised when the animation passes one of its named events.</summary>
    public event Action<TrackEntry, SkeletonEvent>? Event;

    /// <summary>Raised once when the entry is done: replaced and mixed out, or its track cleared.</summary>
    public event Action<TrackEntry>? End;

    internal void RaiseComplete() => Complete?.Invoke(this);

    internal void RaiseEvent(SkeletonEvent e) => Event?.Invoke(this, e);

    internal void RaiseEnd() => End?.Invoke(this);

    internal void Reset()
    {
        Animation = SkeletonClip.Empty;
        TrackIndex = 0;
        Loop = false;
        Delay = 0f;
        TimeScale = 1f;
        MixDuration = 0f;
        AttachmentThreshold = 0f;
        trackTime = 0;
        mixTime = 0;
        started = false;
        ended = false;
        Next = null;
        MixingFrom = null;
        Complete = null;
        Event = null;
        End = null;
    }

    public override string ToString() => Animation.Name;
}
