using System.Numerics;

namespace Swarmbreaker.Engine;

/// <summary>
/// Plays skeletal animations on numbered tracks. Each track has a current entry, the entry it is blending in
/// over, and a queue. Higher tracks are applied over lower ones (a one-shot on track 1 over a loop on track 0).
/// Time is what <see cref="Update"/> is given (the game clock); callbacks run after the state has moved, in order.
/// Allocates nothing per frame while playing.
/// </summary>
public sealed class AnimationState
{
    /// <summary>Slack for float time sums, so a 0.5 s animation completes on frame 30 and not 31.</summary>
    internal const double TimeEpsilon = 1e-6;

    private readonly List<TrackEntry?> tracks = new(2);
    private readonly Stack<TrackEntry> pool = new();
    private readonly List<Pending> pending = new(16);
    private readonly List<TrackEntry> toFree = new(8);
    private readonly HashSet<string> reported = new(StringComparer.Ordinal);
    private readonly Logger log;
    private float timeScale = 1f;
    private bool draining;

    public AnimationState(SkeletonData data, Logger log)
    {
        Data = data;
        this.log = log;
    }

    public SkeletonData Data { get; }

    /// <summary>Speed factor of every track; 0 holds them all.</summary>
    public float TimeScale
    {
        get => timeScale;
        set => timeScale = float.IsFinite(value) && value > 0f ? value : 0f;
    }

    /// <summary>Mix duration given to new entries.</summary>
    public float DefaultMix { get; set; }

    public int TrackCount => tracks.Count;

    /// <summary>Raised for every entry's end of animation, after the entry's own callback.</summary>
    public event Action<TrackEntry>? Complete;

    public event Action<TrackEntry, SkeletonEvent>? Event;

    public event Action<TrackEntry>? End;

    public TrackEntry? GetCurrent(int track) => track >= 0 && track < tracks.Count ? tracks[track] : null;

    /// <summary>Plays an animation on a track at once, replacing what it plays and dropping its queue.</summary>
    public TrackEntry SetAnimation(int track, string name, bool loop) => SetAnimation(track, Find(name), loop);

    public TrackEntry SetAnimation(int track, SkeletonClip animation, bool loop)
    {
        var current = Slot(track);
        var entry = NewEntry(track, animation, loop);
        if (current is not null)
        {
            EndQueue(current);
            if (current.MixingFrom is not null)
            {
                EndEntry(current.MixingFrom);
                current.MixingFrom = null;
            }
            entry.MixingFrom = current;
        }
        tracks[track] = entry;
        Drain();
        return entry;
    }

    /// <summary>
    /// Queues an animation behind the last entry of a track. A delay above 0 counts seconds of the entry before it;
    /// 0 or less starts it when that entry ends (a looping one: at its next loop end), plus the delay.
    /// On an empty track the entry plays after <paramref name="delay"/> seconds.
    /// </summary>
    public TrackEntry AddAnimation(int track, string name, bool loop, float delay) => AddAnimation(track, Find(name), loop, delay);

    public TrackEntry AddAnimation(int track, SkeletonClip animation, bool loop, float delay)
    {
        var last = Slot(track);
        var entry = NewEntry(track, animation, loop);
        if (last is null)
        {
            entry.Delay = Math.Max(0f, delay);
            tracks[track] = entry;
            return entry;
        }
        while (last.Next is not null) last = last.Next;
        entry.Delay = delay > 0f ? delay : Math.Max(0f, EndOf(last) + delay);
        last.Next = entry;
        return entry;
    }

    /// <summary>Blends the track out to nothing over <paramref name="mixDuration"/>, letting lower tracks show.</summary>
    public TrackEntry SetEmptyAnimation(int track, float mixDuration)
    {
        var entry = SetAnimation(track, SkeletonClip.Empty, false);
        entry.MixDuration = Math.Max(0f, mixDuration);
        return entry;
    }

    public TrackEntry AddEmptyAnimation(int track, float mixDuration, float delay)
    {
        var entry = AddAnimation(track, SkeletonClip.Empty, false, delay);
        entry.MixDuration = Math.Max(0f, mixDuration);
        return entry;
    }

    /// <summary>Stops a track at once, without blending; its entries end.</summary>
    public void ClearTrack(int track)
    {
        var current = GetCurrent(track);
        if (current is null) return;
        EndQueue(current);
        if (current.MixingFrom is not null) EndEntry(current.MixingFrom);
        current.MixingFrom = null;
        EndEntry(current);
        tracks[track] = null;
        Drain();
    }

    public void ClearTracks()
    {
        for (int i = 0; i < tracks.Count; i++) ClearTrack(i);
    }

    /// <summary>Moves every track on by <paramref name="delta"/> seconds (times <see cref="TimeScale"/>).</summary>
    public void Update(float delta)
    {
        double dt = Math.Max(0f, delta) * (double)timeScale;
        for (int i = 0; i < tracks.Count; i++)
        {
            var e = tracks[i];
            if (e is null) continue;
            double d = dt;
            if (!e.started && e.Delay > 0f)
            {
                double left = e.Delay - d;
                if (left > TimeEpsilon)
                {
                    e.Delay = (float)left;
                    continue;
                }
                e.Delay = 0f;
                d = -left;
            }
            UpdateMix(e, d);
            Advance(i, e, d);
        }
        Drain();
    }

    /// <summary>Sets the skeleton to its set-up pose, applies every track over it and writes the pose into the objects.</summary>
    public void Apply(Skeleton skeleton)
    {
        skeleton.SetToSetupPose();
        for (int i = 0; i < tracks.Count; i++)
        {
            var e = tracks[i];
            if (e is null || (!e.started && e.Delay > 0f)) continue;
            var from = e.MixingFrom;
            float mix = 1f;
            if (from is not null)
            {
                mix = e.MixDuration > 0f ? (float)Math.Min(1.0, e.mixTime / e.MixDuration) : 1f;
                if (mix < 1f) ApplyEntry(skeleton, from, 1f, mix < 0.5f, e.Animation, 1f - mix);
            }
            ApplyEntry(skeleton, e, mix, from is null || mix >= 0.5f, null, 0f);
        }
        skeleton.UpdateWorld();
    }

    private void Advance(int track, TrackEntry e, double realDelta)
    {
        bool first = !e.started;
        e.started = true;
        double before = e.trackTime;
        double after = before + realDelta * e.TimeScale;
        var next = e.Next;
        if (next is not null && after + TimeEpsilon >= next.Delay)
        {
            double at = Math.Max(before, next.Delay);
            Fire(e, before, at, first);
            e.trackTime = at;
            double left = e.TimeScale > 0f ? Math.Max(0, after - at) / e.TimeScale : 0;
            e.Next = null;
            if (e.MixingFrom is not null)
            {
                EndEntry(e.MixingFrom);
                e.MixingFrom = null;
            }
            next.MixingFrom = e;
            next.Delay = 0f;
            tracks[track] = next;
            UpdateMix(next, left);
            Advance(track, next, left);
            return;
        }
        Fire(e, before, after, first);
        e.trackTime = after;
        if (e.IsEmptyAnimation && e.MixingFrom is null && e.Next is null)
        {
            EndEntry(e);
            tracks[track] = null;
        }
    }

    /// <summary>Blends the entry in; the one it replaces goes on moving (without events) until the mix is done.</summary>
    private void UpdateMix(TrackEntry e, double realDelta)
    {
        var from = e.MixingFrom;
        if (from is null) return;
        from.trackTime += realDelta * from.TimeScale;
        e.mixTime += realDelta;
        if (e.MixDuration > 0f && e.mixTime + TimeEpsilon < e.MixDuration) return;
        e.MixingFrom = null;
        if (from.MixingFrom is not null) EndEntry(from.MixingFrom);
        from.MixingFrom = null;
        EndEntry(from);
    }

    /// <summary>Queues the events passed between two track times, and the completions.</summary>
    private void Fire(TrackEntry e, double from, double to, bool first)
    {
        var clip = e.Animation;
        double d = clip.Duration;
        if (d <= 0)
        {
            if (first && !e.IsEmptyAnimation)
            {
                FireRange(e, -1, 0);
                Queue(PendingKind.Complete, e, null);
            }
            return;
        }
        if (!e.Loop)
        {
            FireRange(e, first ? -1 : from, Math.Min(to, d));
            bool before = !first && from + TimeEpsilon >= d;
            if (!before && to + TimeEpsilon >= d) Queue(PendingKind.Complete, e, null);
            return;
        }
        long c0 = first ? 0 : (long)Math.Floor((from + TimeEpsilon) / d);
        long c1 = (long)Math.Floor((to + TimeEpsilon) / d);
        // A huge step (a long hitch) fires the last loops only.
        long start = Math.Max(c0, c1 - 2);
        for (long c = start; c <= c1; c++)
        {
            double lo = c == c0 ? (first ? -1 : from - c * d) : -1;
            double hi = c == c1 ? to - c * d : d;
            FireRange(e, lo, hi);
            if (c < c1) Queue(PendingKind.Complete, e, null);
        }
    }

    /// <summary>Events with lo &lt; time &lt;= hi (both shifted by the same slack, so none fires twice).</summary>
    private void FireRange(TrackEntry e, double lo, double hi)
    {
        var events = e.Animation.EventArray;
        for (int i = 0; i < events.Length; i++)
        {
            double t = events[i].Time;
            if (t > lo + TimeEpsilon && t <= hi + TimeEpsilon) Queue(PendingKind.Event, e, events[i]);
        }
    }

    private void ApplyEntry(Skeleton skeleton, TrackEntry e, float alpha, bool attachments, SkeletonClip? fadingTo, float fadeAlpha)
    {
        var clip = e.Animation;
        float t = e.AnimationTime;
        var bones = clip.BoneTimelines;
        for (int i = 0; i < bones.Length; i++)
        {
            ref readonly var tl = ref bones[i];
            if (tl.Target >= skeleton.Bones.Count) continue;
            float a = fadingTo is null ? alpha : Has(fadingTo.BoneTimelines, tl.Target, tl.Property) ? 1f : fadeAlpha;
            var bone = skeleton.BoneAt(tl.Target);
            var v = tl.Keys.Sample(t);
            switch (tl.Property)
            {
                case AnimatedProperty.Position:
                    bone.Position = Vector2.Lerp(bone.Position, new Vector2(v.X, v.Y), a);
                    break;
                case AnimatedProperty.Rotation:
                    bone.Rotation += (v.X - bone.Rotation) * a;
                    break;
                case AnimatedProperty.Scale:
                    bone.Scale = Vector2.Lerp(bone.Scale, new Vector2(v.X, v.Y), a);
                    break;
            }
        }
        var slots = clip.SlotTimelines;
        for (int i = 0; i < slots.Length; i++)
        {
            ref readonly var tl = ref slots[i];
            if (tl.Target >= skeleton.Slots.Count) continue;
            var slot = skeleton.SlotAt(tl.Target);
            if (tl.Property == AnimatedProperty.Sprite)
            {
                if (attachments) slot.Sprite = tl.Keys.TextAt(t);
                continue;
            }
            float a = fadingTo is null ? alpha : Has(fadingTo.SlotTimelines, tl.Target, tl.Property) ? 1f : fadeAlpha;
            var v = tl.Keys.Sample(t);
            var c = slot.Color;
            if (tl.Property == AnimatedProperty.Color) slot.Color = Color.LerpUnclamped(c, new Color(v.X, v.Y, v.Z, v.W), a);
            else slot.Color = c.WithAlpha(c.A + (v.X - c.A) * a);
        }
    }

    private static bool Has(SkeletonClip.Timeline[] timelines, int target, AnimatedProperty property)
    {
        for (int i = 0; i < timelines.Length; i++)
        {
            if (timelines[i].Target == target && timelines[i].Property == property) return true;
        }
        return false;
    }

    /// <summary>When the entry will end, on its own clock: a loop ends at its next loop end.</summary>
    private static float EndOf(TrackEntry e)
    {
        double d = e.Animation.Duration;
        if (!e.Loop || d <= 0) return (float)d;
        if (!e.started) return (float)d;
        return (float)(d * (Math.Floor((e.trackTime + TimeEpsilon) / d) + 1));
    }

    private SkeletonClip Find(string name)
    {
        var clip = Data.FindAnimation(name);
        if (clip is not null) return clip;
        if (reported.Add(name))
            log.Warning($"{Data.Name}{SkeletonDataReader.Extension}: no animation '{name}'; the track plays nothing.");
        return SkeletonClip.Empty;
    }

    private TrackEntry? Slot(int track)
    {
        if (track < 0) throw new ArgumentOutOfRangeException(nameof(track), track, "Track numbers start at 0.");
        while (tracks.Count <= track) tracks.Add(null);
        return tracks[track];
    }

    private TrackEntry NewEntry(int track, SkeletonClip animation, bool loop)
    {
        var e = pool.Count > 0 ? pool.Pop() : new TrackEntry();
        e.Animation = animation;
        e.TrackIndex = track;
        e.Loop = loop;
        e.MixDuration = DefaultMix;
        return e;
    }

    private void EndQueue(TrackEntry e)
    {
        for (var n = e.Next; n is not null;)
        {
            var after = n.Next;
            n.Next = null;
            EndEntry(n);
            n = after;
        }
        e.Next = null;
    }

    private void EndEntry(TrackEntry e)
    {
        if (e.ended) return;
        e.ended = true;
        Queue(PendingKind.End, e, null);
        toFree.Add(e);
    }

    private void Queue(PendingKind kind, TrackEntry e, SkeletonEvent? ev) => pending.Add(new Pending(kind, e, ev));

    /// <summary>Runs the queued callbacks; those may change the state, and what they queue runs in the same pass.</summary>
    private void Drain()
    {
        if (draining) return;
        draining = true;
        try
        {
            for (int i = 0; i < pending.Count; i++)
            {
                var p = pending[i];
                try
                {
                    switch (p.Kind)
                    {
                        case PendingKind.Event:
                            p.Entry.RaiseEvent(p.Event!);
                            Event?.Invoke(p.Entry, p.Event!);
                            break;
                        case PendingKind.Complete:
                            p.Entry.RaiseComplete();
                            Complete?.Invoke(p.Entry);
                            break;
                        default:
                            p.Entry.RaiseEnd();
                            End?.Invoke(p.Entry);
                            break;
                    }
                }
                catch (Exception ex)
                {
                    log.Error($"{Data.Name}: a {p.Kind} callback of '{p.Entry.Animation.Name}' failed: {ex}");
                }
            }
        }
        finally
        {
            pending.Clear();
            for (int i = 0; i < toFree.Count; i++)
            {
                toFree[i].Reset();
                pool.Push(toFree[i]);
            }
            toFree.Clear();
            draining = false;
        }
    }

    private enum PendingKind { Event, Complete, End }

    private readonly record struct Pending(PendingKind Kind, TrackEntry Entry, SkeletonEvent? Event);
}
