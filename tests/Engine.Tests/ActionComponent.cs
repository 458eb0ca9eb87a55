namespace Swarmbreaker.Engine.Tests;

/// <summary>A component whose update runs whatever the test hands it.</summary>
public sealed class ActionComponent : Component
{
    public Action? OnUpdate { get; set; }

    protected internal override void Update() => OnUpdate?.Invoke();
}
