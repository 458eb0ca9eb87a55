using Swarmbreaker.Engine;

namespace Swarmbreaker.Game.Mission;

/// <summary>A bar that shows a filled fraction (hit points over set-up hit points: 1 is full, below 0 can occur).</summary>
public abstract class BaseProgressBar : Component
{
    public abstract void UpdateProgress(float progress);
}
