namespace Swarmbreaker.Game.Content;

/// <summary>Bug behaviours a behaviour key stands for.</summary>
public enum BugBehaviourEnum
{
    Suicide = 0,
}
