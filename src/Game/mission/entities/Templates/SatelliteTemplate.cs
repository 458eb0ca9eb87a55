using Swarmbreaker.Game.Foundation;

namespace Swarmbreaker.Game.Mission;

/// <summary>A satellite of a boss: the monster template it is made from and where it sits on the boss.</summary>
public sealed class SatelliteTemplate
{
    public string? Template;
    public MyVector2? Position;
}
