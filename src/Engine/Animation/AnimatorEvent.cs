namespace Swarmbreaker.Engine;

/// <summary>A named moment of an animator state; the same instance is raised every time.</summary>
public sealed class AnimatorEvent
{
    internal AnimatorEvent(string name, float time, string state)
    {
        Name = name;
        Time = time;
        State = state;
    }

    public string Name { get; }

    /// <summary>Seconds from the start of the state's clip.</summary>
    public float Time { get; }

    public string State { get; }

    public override string ToString() => Name;
}
