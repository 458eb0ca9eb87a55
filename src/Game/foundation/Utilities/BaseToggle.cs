using Swarmbreaker.Engine;

namespace Swarmbreaker.Game.Foundation;

/// <summary>Something switched by a flag, optionally the other way round.</summary>
public abstract class BaseToggle : Component
{
    public bool Reverse;

    public void Toggle(bool value) => DoToggle(Reverse ? !value : value);

    public abstract void DoToggle(bool value);
}
