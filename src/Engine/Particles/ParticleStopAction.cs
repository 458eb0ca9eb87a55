namespace Swarmbreaker.Engine;

/// <summary>What happens to the object when its system has stopped and its last particle died.</summary>
public enum ParticleStopAction : byte
{
    None,
    Disable,
    Destroy,
}
