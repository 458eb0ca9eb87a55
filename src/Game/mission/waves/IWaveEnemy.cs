using Swarmbreaker.Engine;

namespace Swarmbreaker.Game.Mission;

/// <summary>A wave enemy as the wave spawner keeps it: its object and whether it is on screen.</summary>
public interface IWaveEnemy
{
    SceneObject Object { get; }

    /// <summary>True when the enemy's object is switched on and it lies inside the visible area.</summary>
    bool IsVisible();
}
