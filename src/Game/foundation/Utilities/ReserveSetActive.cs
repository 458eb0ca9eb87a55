using Swarmbreaker.Engine;

namespace Swarmbreaker.Game.Foundation;

/// <summary>Switches its own object to the opposite of a flag, for events that carry the other meaning.</summary>
public sealed class ReserveSetActive : Component
{
    public void ReverseSetActive(bool value) => Object.SetActive(!value);
}
