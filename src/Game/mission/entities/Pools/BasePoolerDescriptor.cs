using Swarmbreaker.Game.Foundation;

namespace Swarmbreaker.Game.Mission;

/// <summary>How many objects a projectile or effect pooler makes at start.</summary>
public abstract class BasePoolerDescriptor
{
    [DataRange(0, 1000)]
    public int PoolLength = 30;

    /// <summary>The name of the template the pooler makes its objects from.</summary>
    public string? Template;
}
