using Swarmbreaker.Engine;

namespace Swarmbreaker.Game.Mission;

/// <summary>A behaviour added to a bug view for one spawn (its return removes it).</summary>
public abstract class BaseBehaviour : Component
{
    public virtual void StartBehaviour()
    {
    }

    public virtual void StopBehaviour()
    {
    }

    public virtual void SuspendBehaviour()
    {
    }

    public virtual void ContinueBehaviour()
    {
    }
}
