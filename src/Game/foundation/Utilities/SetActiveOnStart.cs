using Swarmbreaker.Engine;

namespace Swarmbreaker.Game.Foundation;

/// <summary>Switches its own object to <see cref="Active"/> before its first frame.</summary>
public sealed class SetActiveOnStart : Component
{
    public bool Active;

    protected override void Start() => Object.SetActive(Active);
}
