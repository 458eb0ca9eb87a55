using Swarmbreaker.Game.Foundation;

namespace Swarmbreaker.Game.Daily;

/// <summary>One slice of the lucky wheel: its reward, its relative chance and its place on the wheel.</summary>
public sealed class LuckySpinReward : DrovicReward
{
    public int Weight;
    public int Order;
}
