using Swarmbreaker.Engine;

namespace Swarmbreaker.Game.Mission;

/// <summary>The armoured bug: it comes with its shell on, and every contact with the shell shows a hit where it struck.</summary>
public class ArmorBug : Enemy
{
    protected override void Spawn()
    {
        base.Spawn();
        m_Armor?.SetActive(true);
    }

    protected override void OnContact(Collider other)
    {
        base.OnContact(other);
        if (m_Armor is { ActiveInHierarchy: true }) ShowHit(other.Transform.Position);
    }
}
