namespace Swarmbreaker.Engine;

/// <summary>A named moment of a skeletal animation; the same instance is handed to every callback.</summary>
public sealed class SkeletonEvent
{
    internal SkeletonEvent(string name, float time)
    {
        Name = name;
        Time = time;
    }

    public string Name { get; }

    /// <summary>Seconds from the start of the animation.</summary>
    public float Time { get; }

    public override string ToString() => Name;
}
