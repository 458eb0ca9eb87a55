using Swarmbreaker.Engine;

namespace Swarmbreaker.Game.Mission;

/// <summary>A beam of an enemy's template: it hurts the aircraft that touches it, and only the aircraft.</summary>
public sealed class LazerBug : Component
{
    protected override void OnTriggerEnter(Collider other)
    {
        if (other.Layer != MissionLayers.Plane) return;
        var gc = GameController.instance;
        if (gc is { gameEnd: true }) return;
        gc?.m_Player?.TakeDamage();
    }
}
