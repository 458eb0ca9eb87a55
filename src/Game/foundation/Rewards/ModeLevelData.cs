using System.Text.Json.Serialization;

namespace Swarmbreaker.Game.Foundation;

/// <summary>One campaign mission's three star conditions (the same in every mode) and its rewards per mode.</summary>
public sealed class ModeLevelData
{
    public LevelStarCondition? StarCondition1 = new();
    public LevelStarCondition? StarCondition2 = new();
    public LevelStarCondition? StarCondition3 = new();
    public LevelReward? NormalReward = new();
    public LevelReward? HardReward = new();
    public LevelReward? NightmareReward = new();

    private LevelStarCondition[]? starConditions;

    /// <summary>The three conditions in order, built once.</summary>
    [JsonIgnore]
    public LevelStarCondition[] StarConditions
    {
        get
        {
            if (starConditions is not { Length: 3 })
            {
                starConditions = [StarCondition1 ?? new(), StarCondition2 ?? new(), StarCondition3 ?? new()];
            }
            return starConditions;
        }
    }

    /// <summary>A copy of the rewards of a mode (normal for any value but hard and nightmare).</summary>
    public LevelReward GetRewards(DifficultyMode mode) => (mode switch
    {
        DifficultyMode.NIGHTMARE => NightmareReward,
        DifficultyMode.HARD => HardReward,
        _ => NormalReward,
    })?.Clone() ?? new LevelReward();
}
