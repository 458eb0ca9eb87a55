using Swarmbreaker.Engine;
using Swarmbreaker.Game.Foundation;

namespace Swarmbreaker.Game.Daily;

/// <summary>The lucky wheel's contents, read from "LuckySpinData".</summary>
public sealed class LuckySpinData
{
    public const string AssetPath = "LuckySpinData";

    public List<LuckySpinReward> Rewards = new();

    /// <summary>
    /// Reads the wheel. A wheel that could not turn (no slices, a missing slice, a negative weight or no weight
    /// at all) is refused with the file and member named, and the built-in wheel is used.
    /// </summary>
    public static LuckySpinData Load(Resources resources, Logger log)
    {
        var text = resources.LoadText(AssetPath);
        var data = text is null ? null : GameJson.TryRead<LuckySpinData>(text, AssetPath, log);
        if (data is not null && Problem(data) is { } problem)
        {
            log.Error($"{AssetPath}: {problem}");
            data = null;
        }
        if (data is null)
        {
            log.Error($"{AssetPath}: using the built-in wheel.");
            return Default();
        }
        return data;
    }

    /// <summary>Why the wheel cannot turn, or null when it can.</summary>
    public static string? Problem(LuckySpinData data)
    {
        if (data.Rewards is not { Count: > 0 } rewards) return "Rewards is empty; a wheel needs at least one slice.";
        long total = 0;
        for (int i = 0; i < rewards.Count; i++)
        {
            if (rewards[i] is not { } r) return $"Rewards[{i}] is null.";
            if (r.Weight < 0) return $"Rewards[{i}].Weight is {r.Weight}; weights are 0 or more.";
            if (r.Amount < 0) return $"Rewards[{i}].Amount is {r.Amount}; amounts are 0 or more.";
            total += r.Weight;
        }
        return total > 0 ? null : "Rewards: the weights add up to 0; no slice could be drawn.";
    }

    /// <summary>The wheel the game ships, also used when the file cannot be used.</summary>
    public static LuckySpinData Default() => new()
    {
        Rewards =
        [
            Slice(RewardType.Gold, 500, 0, 25, 0),
            Slice(RewardType.Gem, 5, 0, 12, 1),
            Slice(RewardType.NormalBox, 1, 0, 10, 2),
            Slice(RewardType.FreezeBooster, 1, 0, 14, 3),
            Slice(RewardType.Gold, 2000, 1, 12, 4),
            Slice(RewardType.SupportFragment, 3, 0, 12, 5),
            Slice(RewardType.ExtraLife, 1, 0, 12, 6),
            Slice(RewardType.RareBox, 1, 0, 3, 7),
        ],
    };

    private static LuckySpinReward Slice(RewardType type, int amount, int level, int weight, int order) =>
        new() { Type = type, Amount = amount, Level = level, Weight = weight, Order = order };
}
