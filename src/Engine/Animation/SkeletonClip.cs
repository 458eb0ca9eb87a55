namespace Swarmbreaker.Engine;

/// <summary>
/// One animation of a rig: keyed tracks on bones (position, rotation, scale) and slots (sprite, colour, alpha),
/// and named events, over <see cref="Duration"/> seconds. A frame sequence is a sprite track with one key per frame.
/// </summary>
public sealed class SkeletonClip
{
    /// <summary>The animation that shows nothing of its own: mixing to it lets the tracks below show again.</summary>
    public static readonly SkeletonClip Empty = new("<empty>", 0f, [], [], []);

    internal SkeletonClip(string name, float duration, Timeline[] bones, Timeline[] slots, SkeletonEvent[] events)
    {
        Name = name;
        Duration = duration;
        BoneTimelines = bones;
        SlotTimelines = slots;
        EventArray = events;
    }

    public string Name { get; }

    public float Duration { get; }

    /// <summary>Sorted by time.</summary>
    public IReadOnlyList<SkeletonEvent> Events => EventArray;

    internal SkeletonEvent[] EventArray { get; }

    internal Timeline[] BoneTimelines { get; }

    internal Timeline[] SlotTimelines { get; }

    public override string ToString() => Name;

    /// <summary>Keys for one property of one bone or slot (by index).</summary>
    internal readonly record struct Timeline(int Target, AnimatedProperty Property, KeyTrack Keys);
}
