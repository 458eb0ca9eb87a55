namespace Swarmbreaker.Sdk.Services;

/// <summary>The states of the conditional-field sample.</summary>
public enum AIState
{
    None = 0,
    Idle = 1,
    Play = 2,
}
