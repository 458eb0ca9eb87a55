using Swarmbreaker.Engine;

namespace Swarmbreaker.Game.Foundation;

/// <summary>The campaign's tuning: mode health factors, and per mission its star conditions, rewards and recommended power.</summary>
public sealed class CampaignModeConfig
{
    public const string AssetPath = "CampaignModeConfig";

    public float HardModeIncreaseHp = 2f;
    public float NightmareModeIncreaseHp = 4f;
    public List<ModeLevelData> ModeLevelDatabase = new();
    public List<RecommenedPower> RecommenedPowers = new();

    /// <summary>Mission n's conditions and rewards, or null (logged) when the configuration has none for it.</summary>
    public ModeLevelData? GetModeLevelData(int mission, Logger log)
    {
        if (mission >= 1 && mission <= ModeLevelDatabase.Count && ModeLevelDatabase[mission - 1] is { } data) return data;
        log.Warning($"{AssetPath}: no star conditions or rewards for mission {mission} ({ModeLevelDatabase.Count} configured).");
        return null;
    }

    /// <summary>Mission n's recommended power, or null (logged).</summary>
    public RecommenedPower? GetRecommenedPower(int mission, Logger log)
    {
        if (mission >= 1 && mission <= RecommenedPowers.Count && RecommenedPowers[mission - 1] is { } power) return power;
        log.Warning($"{AssetPath}: no recommended power for mission {mission} ({RecommenedPowers.Count} configured).");
        return null;
    }

    /// <summary>Reads the shipped configuration; defaults (logged) when it is missing or unreadable.</summary>
    public static CampaignModeConfig Load(Resources resources, Logger log)
    {
        var text = resources.LoadText(AssetPath);
        var config = text is null ? null : GameJson.TryRead<CampaignModeConfig>(text, AssetPath, log);
        if (config is null)
        {
            log.Error($"{AssetPath}: using the built-in defaults.");
            return new CampaignModeConfig();
        }
        config.ModeLevelDatabase ??= new();
        config.RecommenedPowers ??= new();
        return config;
    }
}
