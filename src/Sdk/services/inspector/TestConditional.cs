using Swarmbreaker.Engine;

namespace Swarmbreaker.Sdk.Services;

/// <summary>A sample of the conditional field: the wander distance shows only while wandering, the idle time only for the idle state.</summary>
public sealed class TestConditional : Component
{
    public bool WanderAround;

    [ConditionalField(nameof(WanderAround), true)]
    public float WanderDistance = 5f;

    public AIState NextState = AIState.None;

    [ConditionalField(nameof(NextState), AIState.Idle)]
    public float IdleTime = 5f;
}
