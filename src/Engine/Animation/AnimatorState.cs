namespace Swarmbreaker.Engine;

/// <summary>A state of an animator: its clip, its speed and its events.</summary>
public sealed class AnimatorState
{
    internal AnimatorState(int index, string name, AnimationClip clip, float speed, AnimatorEvent[] events)
    {
        Index = index;
        Name = name;
        Clip = clip;
        Speed = speed;
        EventArray = events;
    }

    public int Index { get; }

    public string Name { get; }

    public AnimationClip Clip { get; }

    public float Speed { get; }

    /// <summary>Sorted by time.</summary>
    public IReadOnlyList<AnimatorEvent> Events => EventArray;

    internal AnimatorEvent[] EventArray { get; }

    public override string ToString() => Name;
}
