/*
 * Builds the tuning data for the campaign, the endless mode and the booster prices as new config
 * objects, keeping no state between calls. Campaign walks the levels once and adds one entry to
 * each of two lists, so position in a list is what ties an entry to its mission. Its star goals
 * come from Second and Third, its prizes from Rewards, and time limits pass through Round5.
 * Endless fills its reward packs by formula and its drop tables through Group, while Prices is a
 * fixed table.
 */
using Swarmbreaker.Game.Foundation;

namespace Swarmbreaker.ContentGen;

/// <summary>Star conditions and rewards per mission and mode, recommended power, the endless tuning and prices.</summary>
internal static class ConfigBook
{
    /// <summary>
    /// Needs at least one plane, a WaveSeconds list for each level, and a damage entry in planes[0]
    /// for each plane level reached. An empty campaign gives two empty lists.
    /// </summary>
    public static CampaignModeConfig Campaign(CampaignBook campaign, List<InfoPlane> planes)
    {
        var config = new CampaignModeConfig { HardModeIncreaseHp = 1.8f, NightmareModeIncreaseHp = 3.2f };
        for (int i = 0; i < campaign.Levels.Count; i++)
        {
            // Mission numbers start at 1, and the cycles in Second, Third and Rewards count from
            // that, so passing the index i instead would move boss prizes and star goals by one
            // mission.
            int n = i + 1;
            var level = campaign.Levels[i];
            var seconds = campaign.WaveSeconds[i];
            config.ModeLevelDatabase.Add(new ModeLevelData
            {
                StarCondition1 = new LevelStarCondition { Condition = StarCondition.CompleteMission },
                StarCondition2 = Second(n, seconds),
                StarCondition3 = Third(n, level, seconds),
                NormalReward = Rewards(n, 1),
                HardReward = Rewards(n, 2),
                NightmareReward = Rewards(n, 3),
            });
            // What the aircraft a player has by then deals, a little ahead of it in the harder modes.
            int normal = planes[0].m_Damages[Math.Min(n, InfoPlane.MaxLevel) - 1];
            // The plane level used equals the mission number, capped at InfoPlane.MaxLevel so that
            // later missions reuse the last damage. Hard and nightmare are rounded to the nearest
            // 5, normal is not: a damage of 110 gives 148.5 and so 150 for hard.
            config.RecommenedPowers.Add(new RecommenedPower
            {
                NormalModePower = normal,
                HardModePower = (int)(Math.Round(normal * 1.35 / 5) * 5),
                NightmareModePower = (int)(Math.Round(normal * 1.8 / 5) * 5),
            });
        }
        return config;
    }

    /// <summary>
    /// The second star repeats every four missions. The time goal allows 1.4 times the summed wave
    /// seconds: 60 seconds of waves give 84, which Round5 lifts to 85.
    /// </summary>
    private static LevelStarCondition Second(int n, List<int> seconds) => (n % 4) switch
    {
        0 => new() { Condition = StarCondition.DefeatAllEnemies },
        1 => new() { Condition = StarCondition.CompleteMissionWithLivesLeast, Agrument1 = 2 },
        2 => new() { Condition = StarCondition.CompleteMissionWithTime, Agrument1 = Round5(seconds.Sum() * 1.4) },
        _ => new() { Condition = StarCondition.CollectAllItem },
    };

    private static LevelStarCondition Third(int n, InfoLevel level, List<int> seconds)
    {
        // The two aircraft and support goals are tested before the five-mission cycle and replace
        // its result. The division runs before the remainder, so missions 33, 43 and 53 ask for
        // types 2, 3 and 4.
        if (n >= 30 && n % 10 == 3) return new() { Condition = StarCondition.UseSpecificTypeAircraft, Agrument1 = 2 + n / 10 % 3 };
        // The argument grows by one every ten missions: 2 at mission 17, 5 at mission 47.
        if (n >= 12 && n % 10 == 7) return new() { Condition = StarCondition.UseSpecificTypeSupport, Agrument1 = 1 + n / 10 };
        // A case whose guard fails drops to the default goal, such as mission 4 or a one-wave
        // level with n % 5 == 1. The wave guard also protects seconds[1], while seconds[^1] needs
        // at least one wave time.
        return (n % 5) switch
        {
            0 => new() { Condition = StarCondition.CompleteMissionWithoutDying },
            1 when level.TotalWaves() >= 2 => new() { Condition = StarCondition.TargetWaveWithTime, Agrument1 = 2, Agrument2 = Round5(seconds[1] * 1.25) },
            2 => new() { Condition = StarCondition.LastWaveWithTime, Agrument1 = Round5(seconds[^1] * 1.3) },
            3 => new() { Condition = StarCondition.UseBooster, Agrument1 = 1 + n / 25 },
            4 when n >= 8 => new() { Condition = StarCondition.UseSupport },
            _ => new() { Condition = StarCondition.DefeatAllEnemies },
        };
    }

    /// <summary>
    /// Rounds up, never down, so a limit is not tightened: 41 becomes 45, 40 stays 40, and 0
    /// becomes the minimum of 5.
    /// </summary>
    private static int Round5(double seconds) => Math.Max(5, (int)Math.Ceiling(seconds / 5) * 5);

    // Mode 1 normal, 2 hard, 3 nightmare: more coins and gems, and better third-star prizes in the harder modes.
    private static LevelReward Rewards(int n, int mode)
    {
        // Every tenth mission is a boss and the fives between are minis; the two flags are never
        // both true.
        bool boss = n % 10 == 0, mini = n % 5 == 0 && !boss;
        // Order matters: the nightmare boss arm must precede the general boss arm, and both flags
        // must precede the n % 4 arms. Mission 20 gives two rare boxes on hard but five special
        // fragments on nightmare. Mini missions cycle the fragment level, so 5, 15 and 25 give
        // levels 2, 1 and 3.
        var third = (n % 4, mode) switch
        {
            (_, 3) when boss => Reward(RewardType.SpecialAirCraftFragment, 5, 0),
            (_, _) when boss => Reward(RewardType.RareBox, mode, 0),
            (_, _) when mini => Reward(RewardType.AirCraftFragment, 2 + mode, 1 + n / 5 % 3),
            (0, _) => Reward(RewardType.NormalBox, 1, 0),
            (1, _) => Reward(RewardType.SupportFragment, 2 + n / 10 + mode, 0),
            (2, _) => Reward(RewardType.Spin, mode, 0),
            _ => Reward(mode == 1 ? RewardType.RandomBooster : RewardType.AirCraftFragment, 1 + mode, mode == 1 ? 0 : 1),
        };
        // Gold and gems scale directly with the mode: mission 20 pays 500 gold and 4 gems on
        // normal, 1000 and 8 on hard.
        return new LevelReward
        {
            StarReward1 = Reward(RewardType.Gold, (100 + 20 * n) * mode, 0),
            StarReward2 = Reward(RewardType.Gem, (2 + n / 10) * mode, 0),
            StarReward3 = third,
        };
    }

    private static LevelStarReward Reward(RewardType type, int amount, int level) => new() { Type = type, Amount = amount, Level = level };

    public static EndlessMissionConfig Endless()
    {
        var config = new EndlessMissionConfig
        {
            UnlockEndless = 10,
            StartBossHp = 50000,
            DifficutyIncrease = 0.08f,
            BaseMeteorIncrease = 100,
            AveragePlaneDamage = 300,
            PlaneSwitchDuration = 10,
            SupportSwitchDuration = 12,
        };
        // Seven daily packs of six rewards, one per five waves completed in a day.
        RewardType[] extras = [RewardType.Spin, RewardType.NormalBox, RewardType.FreezeBooster, RewardType.Bomb, RewardType.ExtraLife, RewardType.ProtectWave, RewardType.IncreasePower];
        // The bound must match the length of extras, which is indexed by p. The sixth reward
        // alternates: even packs hold one rare box, odd packs hold four aircraft fragments of
        // level 2, 4 and 2 for p = 1, 3 and 5.
        for (int p = 0; p < 7; p++)
        {
            config.RandomRewards.Add(new EndlessWaveReward
            {
                Rewards =
                [
                    new DrovicReward { Type = RewardType.Gold, Amount = 200 + 50 * p },
                    new DrovicReward { Type = extras[p], Amount = 1 },
                    new DrovicReward { Type = RewardType.Gem, Amount = 3 + p % 3 },
                    new DrovicReward { Type = RewardType.SupportFragment, Amount = 3, Level = 0 },
                    new DrovicReward { Type = RewardType.Gold, Amount = 600 + 100 * p },
                    new DrovicReward { Type = p % 2 == 0 ? RewardType.RareBox : RewardType.AirCraftFragment, Amount = p % 2 == 0 ? 1 : 4, Level = p % 2 == 0 ? 0 : 1 + p % 4 },
                ],
            });
        }
        config.ItemDropGroups.Add(Group("power", 12, 4, (Item.INCREASEDAMAGE, 0, 10), (Item.OVERBULLET, 0, 4)));
        config.ItemDropGroups.Add(Group("defence", 20, 6, (Item.SHIELD, 0, 10), (Item.IMMOBILITY, 0, 3), (Item.EXTRA_LIFE, 0, 2)));
        config.ItemDropGroups.Add(Group("boosters", 25, 8, (Item.BOMB, 0, 6), (Item.FREEZE, 0, 6)));
        // The four planes weigh 12 together and the seven supports 14, so adding a level to either
        // shifts the balance between them.
        config.ItemDropGroups.Add(Group("allies", 30, 10,
            (Item.PLANE, 0, 3), (Item.PLANE, 1, 3), (Item.PLANE, 2, 3), (Item.PLANE, 3, 3),
            (Item.SUPPORT, 0, 2), (Item.SUPPORT, 1, 2), (Item.SUPPORT, 2, 2), (Item.SUPPORT, 3, 2), (Item.SUPPORT, 4, 2), (Item.SUPPORT, 5, 2), (Item.SUPPORT, 6, 2)));
        return config;
    }

    /// <summary>
    /// Each tuple reads item, item level, weight; the last two are both int, so swapping them still
    /// compiles.
    /// </summary>
    private static ItemDropGroup Group(string key, int every, int range, params (Item Item, int Level, int Weight)[] rates)
    {
        var group = new ItemDropGroup { Key = key, ItemDropEvery = every, ItemDropRandomRange = range };
        foreach (var (item, level, weight) in rates) group.ItemDropRates.Add(new ItemDropRate { Item = new DrovicItem(item, level), DropWeight = weight });
        return group;
    }

    public static PriceManager Prices() => new()
    {
        BoosterPrices =
        [
            new BoosterPrice { Key = Booster.INCREASEPOWER, Price = 10 },
            new BoosterPrice { Key = Booster.EXTRALIFE, Price = 15 },
            new BoosterPrice { Key = Booster.FREEZE, Price = 8 },
            new BoosterPrice { Key = Booster.BOMB, Price = 12 },
            new BoosterPrice { Key = Booster.PROTECTION, Price = 10 },
        ],
    };
}
