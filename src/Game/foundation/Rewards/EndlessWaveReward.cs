namespace Swarmbreaker.Game.Foundation;

/// <summary>One daily reward pack of the endless mode: one reward per five waves completed in a day.</summary>
public sealed class EndlessWaveReward
{
    public List<DrovicReward> Rewards = new();
}
