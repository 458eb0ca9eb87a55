using Swarmbreaker.Engine;

namespace Swarmbreaker.Game.Foundation;

/// <summary>The endless mode's tuning: unlock mission, health growth per wave, boss health, daily packs and drop groups.</summary>
public sealed class EndlessMissionConfig
{
    public const string AssetPath = "EndlessMissionConfig";

    public int UnlockEndless = 10;
    public float StartBossHp = 50000f;
    public float DifficutyIncrease = 0.1f;
    public float BaseMeteorIncrease = 100f;
    public List<EndlessWaveReward> RandomRewards = new();
    public List<ItemDropGroup> ItemDropGroups = new();
    public int AveragePlaneDamage = 1000;
    public float PlaneSwitchDuration = 10f;
    public float SupportSwitchDuration = 10f;

    /// <summary>The item an endless kill drops, or null: every group counts down, then the first to give one wins.</summary>
    public DrovicItem? GetAnItemDrop(IMissionContext mission, IBoosterHud hud, GameRandom random, Logger log)
    {
        var groups = ItemDropGroups;
        for (int i = 0; i < groups.Count; i++) groups[i]?.CountDown();
        for (int i = 0; i < groups.Count; i++)
        {
            var item = groups[i]?.GetAnItemDrop(mission, hud, random, log);
            if (item is not null) return item;
        }
        return null;
    }

    /// <summary>Restarts every group's countdown; called when a wave starts.</summary>
    public void ResetCountDownItem(GameRandom random)
    {
        foreach (var group in ItemDropGroups) group?.Reset(random);
    }

    /// <summary>Whether the booster a pick-up would give is already running.</summary>
    public static bool AlreadyHaveBooster(Item item, IBoosterHud hud) => item switch
    {
        Item.BOMB => hud.IsBoosterRunning(Booster.BOMB),
        Item.FREEZE => hud.IsBoosterRunning(Booster.FREEZE),
        Item.IMMOBILITY => hud.IsBoosterRunning(Booster.PROTECTION),
        Item.EXTRA_LIFE => hud.IsBoosterRunning(Booster.EXTRALIFE),
        _ => false,
    };

    /// <summary>
    /// The health percentage of an endless wave: it grows by <see cref="DifficutyIncrease"/> per wave and with the
    /// aircraft's damage against <see cref="AveragePlaneDamage"/>. Hands the damage to the aircraft as it goes.
    /// </summary>
    public int GetIncreaseHp(int wave, IMissionContext mission)
    {
        int damage = mission.GetCurrentPlaneDamage();
        mission.SetPlaneDamage(damage);
        float factor = 1f;
        for (int i = 1; i < wave; i++) factor *= 1f + DifficutyIncrease;
        // A zero average would divide by zero: treat the aircraft as average then.
        float strength = AveragePlaneDamage > 0 ? damage * 100f / AveragePlaneDamage : 100f;
        return (int)(factor * strength);
    }

    public float Increase(int wave) => wave <= 0 ? 1f : MathF.Pow(1f + DifficutyIncrease, wave);

    public float IncreaseMeteor(int wave) => MathF.Pow(1f + DifficutyIncrease, wave <= 0 ? 1 : wave + 1) * BaseMeteorIncrease;

    /// <summary>Daily pack n, or null (logged) when the configuration has fewer packs.</summary>
    public EndlessWaveReward? GetRewardPack(int index, Logger log)
    {
        if (index >= 0 && index < RandomRewards.Count && RandomRewards[index] is { } pack) return pack;
        log.Error($"{AssetPath}: no endless reward pack {index} ({RandomRewards.Count} configured).");
        return null;
    }

    public static EndlessMissionConfig Load(Resources resources, Logger log)
    {
        var text = resources.LoadText(AssetPath);
        var config = text is null ? null : GameJson.TryRead<EndlessMissionConfig>(text, AssetPath, log);
        if (config is null)
        {
            log.Error($"{AssetPath}: using the built-in defaults.");
            return new EndlessMissionConfig();
        }
        config.RandomRewards ??= new();
        config.ItemDropGroups ??= new();
        foreach (var pack in config.RandomRewards) if (pack is not null) pack.Rewards ??= new();
        foreach (var group in config.ItemDropGroups) if (group is not null) group.ItemDropRates ??= new();
        return config;
    }
}
