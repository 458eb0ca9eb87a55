using System.Numerics;
using Swarmbreaker.Engine;
using Swarmbreaker.Game.Foundation;

namespace Swarmbreaker.Game.Mission;

/// <summary>The entity pools the mission rents from: dropped items and the effects it shows or clears.</summary>
public interface IMissionEntityPools : IEntityPoolOwner
{
    /// <summary>A dropped item at a world position, bound to the item and shown; null when the pool cannot make one.</summary>
    ItemView? RentItemView(DrovicItem item, Vector2 position);

    /// <summary>A wave warning marker, switched on; null when there is none.</summary>
    SceneObject? RentWarning();

    /// <summary>An icon that flies to a point and calls back, at a world position; null when there is none.</summary>
    EffectEat? RentEatGoldBag(Vector2 position);

    /// <summary>Switches off every protection light.</summary>
    void ReturnProtectionEffects();
}
