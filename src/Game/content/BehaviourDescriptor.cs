namespace Swarmbreaker.Game.Content;

/// <summary>A behaviour key a bug definition may store, and what it does.</summary>
public sealed class BehaviourDescriptor
{
    public string? Key;
    public BugBehaviourEnum Behaviour;
}
