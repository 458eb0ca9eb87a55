using Swarmbreaker.Engine;

namespace Swarmbreaker.Game.Mission;

/// <summary>A support drone as the mission's drone list holds it.</summary>
public interface ISupportDrone
{
    SceneObject Object { get; }

    void Shoot();

    void StopShoot();
}
