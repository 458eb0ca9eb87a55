using Swarmbreaker.Engine;
using Swarmbreaker.Game.Foundation;

namespace Swarmbreaker.Game.Mission;

/// <summary>The body of an enemy: its picture and the collider on its own object, on which the enemy is hit.</summary>
public abstract class BaseBodyComponent : BasePoolItem
{
    private Collider? _collider2D;

    public virtual Collider? Collider2D => _collider2D ??= GetComponent<Collider>();
}
