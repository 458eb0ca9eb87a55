namespace Swarmbreaker.Game.Foundation;

/// <summary>The rewards of a mission's first, second and third star. Everything handed out is a copy.</summary>
public sealed class LevelReward
{
    public LevelStarReward? StarReward1 = new();
    public LevelStarReward? StarReward2 = new();
    public LevelStarReward? StarReward3 = new();

    /// <summary>A copy of the reward of star index 2, 1, or otherwise the first.</summary>
    public DrovicReward GetReward(int index) => Copy(index switch { 2 => StarReward3, 1 => StarReward2, _ => StarReward1 });

    /// <summary>Copies of the rewards up to the given number of stars.</summary>
    public List<DrovicReward> GetListRewardAtStar(int stars)
    {
        var list = new List<DrovicReward>(3);
        if (stars >= 1) list.Add(Copy(StarReward1));
        if (stars >= 2) list.Add(Copy(StarReward2));
        if (stars >= 3) list.Add(Copy(StarReward3));
        return list;
    }

    /// <summary>The rewards newly earned when the stars go from <paramref name="lastStar"/> to <paramref name="currentStar"/>.</summary>
    public List<DrovicReward> GetListRewardAtStar(int lastStar, int currentStar)
    {
        if (lastStar >= currentStar || currentStar == 0) return new List<DrovicReward>();
        var list = GetListRewardAtStar(currentStar);
        list.RemoveRange(0, Math.Clamp(lastStar, 0, list.Count));
        return list;
    }

    public LevelReward Clone() => new()
    {
        StarReward1 = CopyStar(StarReward1),
        StarReward2 = CopyStar(StarReward2),
        StarReward3 = CopyStar(StarReward3),
    };

    private static DrovicReward Copy(LevelStarReward? reward) => reward?.Clone() ?? new DrovicReward();

    private static LevelStarReward? CopyStar(LevelStarReward? reward) =>
        reward is null ? null : new LevelStarReward { Type = reward.Type, Amount = reward.Amount, Level = reward.Level };
}
