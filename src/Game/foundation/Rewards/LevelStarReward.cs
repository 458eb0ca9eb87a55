namespace Swarmbreaker.Game.Foundation;

/// <summary>The reward of one star of a mission.</summary>
public sealed class LevelStarReward : DrovicReward
{
}
