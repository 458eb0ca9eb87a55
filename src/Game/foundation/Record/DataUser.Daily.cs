using Swarmbreaker.Engine;

namespace Swarmbreaker.Game.Foundation;

public sealed partial class DataUser
{
    /// <summary>Empties today's daily missions and zeroes their counters and flags; not saved.</summary>
    public void ClearDailyMission()
    {
        m_ListDailyMission.Clear();
        m_ListDailyMissionPassed.Clear();
        m_TotalEnemyDieDaily = 0;
        m_TotalUpgradePlaneDaily = 0;
        m_TotalUpgradeSupportDaily = 0;
        m_TotalBossterUseDaily = 0;
        m_Pickup2PowerupIn1MissionDaily = false;
        m_Pickup3PowerupIn1MissionDaily = false;
        m_Pickup4PowerupIn1MissionDaily = false;
        m_Pickup2ShieldIn1MissionDaily = false;
        m_Pickup2OverBulletIn1MissionDaily = false;
        m_TotalRevive = 0;
        m_TotalDiamondUseDaily = 0;
        m_TotalOpenFreebox = 0;
        m_TotalOpenNormalbox = 0;
        m_TotalSpinDaily = 0;
        m_TotalCoinCollectDaily = 0;
        m_TotalDefeatBossDaily = 0;
        m_TotalDefeatBossByRadorivovDaily = 0;
        m_TotalDefeatBossByVuvadiDevtDaily = 0;
        m_TotalDefeatBossByRurezUvivodeDaily = 0;
        m_TotalDefeatBossByVuzozazidoDaily = 0;
        m_WatchAdsDaily = false;
    }

    /// <summary>Appends every newly reached achievement to the current list, then saves.</summary>
    public void CheckAchivement()
    {
        Reach(Achievement.Complete5Mission, m_MissionPassed >= 6);
        Reach(Achievement.Defeat500EnemiesByRadorivov, m_TotalEnemyDeadByRadorivov >= 500);
        Reach(Achievement.Complete10Mission, m_MissionPassed >= 11);
        Reach(Achievement.Defeat1000EnemiesByRadorivov, m_TotalEnemyDeadByRadorivov >= 1000);
        Reach(Achievement.Defeat500EnemiesByVuvadiDevt, m_TotalEnemyDeadByVuvadiDevt >= 500);
        Reach(Achievement.Defeat1000EnemiesByVuvadiDevt, m_TotalEnemyDeadByVuvadiDevt >= 1000);
        Reach(Achievement.Spin30Times, m_TotalSpinMade >= 30);
        Reach(Achievement.Defeat500EnemiesByRurezUvivode, m_TotalEnemyDeadByRurezUvivode >= 500);
        Reach(Achievement.Defeat1000EnemiesByRurezUvivode, m_TotalEnemyDeadByRurezUvivode >= 1000);
        Reach(Achievement.Complete20Mission, m_MissionPassed >= 21);
        Reach(Achievement.Collect3Plane, m_TotalPlane >= 3);
        Reach(Achievement.Defeat500EnemiesByVuzozazido, m_TotalEnemyDeadByVuzozazido >= 500);
        Reach(Achievement.Defeat1000EnemiesByVuzozazido, m_TotalEnemyDeadByVuzozazido >= 1000);
        Reach(Achievement.Complete40Mission, m_MissionPassed >= 41);
        Reach(Achievement.Collect7Support, m_TotalSupportUnlock >= 7);
        Reach(Achievement.ClearAllEnemies40Mission, m_TotalMissionPerfect >= 40);
        Reach(Achievement.UpgradeRadorivovTo5Star, StoredPlaneLevel(1) >= 40);
        Reach(Achievement.UpgradeVuvadiDevTo5Star, StoredPlaneLevel(2) >= 40);
        Reach(Achievement.UpgradeRurezUvivodeTo5Star, StoredPlaneLevel(4) >= 40);
        Reach(Achievement.UpgradeVuzozazidoTo5Star, StoredPlaneLevel(3) >= 40);
        Save();
    }

    /// <summary>The upgrade badge: either the aircraft or the support in play can be upgraded now.</summary>
    public bool HaveUpgradeNotify(int currentPlane, SupportWeapon currentSupport)
    {
        bool support = SupportUpgradable(currentSupport);
        bool plane = PlaneUpgradable(currentPlane);
        return support || plane;
    }

    /// <summary>Whether the player can pay the aircraft's next upgrade (modules at levels 10, 20, 30, 40; coins otherwise).</summary>
    public bool PlaneUpgradable(int plane)
    {
        if (plane < 1 || plane > m_ListDataPlane.Count)
        {
            Log.Warning($"PlaneUpgradable: aircraft {plane} has no entry in the record ({m_ListDataPlane.Count} aircraft).");
            return false;
        }
        int level = GetPlaneLevel(plane);
        if (level >= InfoPlane.MaxLevel) return false;
        int price = GetPlaneUpgradePrice(plane, level, Log);
        return level % 10 != 0 ? m_Coin >= price : GetAircraftModules(plane) >= price;
    }

    /// <summary>The price of the upgrade from a level: modules at multiples of 10, else coins by the aircraft's scale.</summary>
    public static int GetPlaneUpgradePrice(int plane, int level, Logger? log = null)
    {
        // An aircraft that is not sold has no price at any level, a star level included.
        if (plane < 1 || plane > 4)
        {
            log?.Warning($"GetPlaneUpgradePrice: aircraft {plane} is not 1 to 4; not for sale.");
            return int.MaxValue;
        }
        if (level % 10 == 0) return level / 10 * 5;
        int start = plane * 100;
        int step = plane switch { 1 => 50, 2 => 100, 3 => 200, _ => 300 };
        return start + step * (level - 1);
    }

    /// <summary>Whether the player can pay the next upgrade of a support drone, read from that drone's own level.</summary>
    public bool SupportUpgradable(SupportWeapon support)
    {
        if (support is < SupportWeapon.sp1 or > SupportWeapon.sp7) return false;
        int level = GetSupportLevel(support);
        if (level >= InfoPlane.MaxLevel) return false;
        int price = GetSupportUpgradePrice((int)support, level, Log);
        return level % 10 != 0 ? m_Coin >= price : GetSupportModules(support) >= price;
    }

    /// <summary>The price of a drone's upgrade from a level: modules at multiples of 10, else the level times the drone's coin rate.</summary>
    public static int GetSupportUpgradePrice(int support, int level, Logger? log = null)
    {
        if (support < 1 || support > SupportCoinPerLevel.Length)
        {
            log?.Warning($"GetSupportUpgradePrice: support {support} is not 1 to {SupportCoinPerLevel.Length}; not for sale.");
            return int.MaxValue;
        }
        if (level % 10 == 0) return level / 10 * 5;
        return level * SupportCoinPerLevel[support - 1];
    }

    /// <summary>An aircraft's level from the record, clamped to 1 to 50 (logged) so no table is read outside its rows.</summary>
    public int GetPlaneLevel(int plane)
    {
        if (plane < 1 || plane > m_ListDataPlane.Count)
        {
            Log.Warning($"Aircraft {plane} has no entry in the record ({m_ListDataPlane.Count} aircraft); level 1 assumed.");
            return 1;
        }
        int level = m_ListDataPlane[plane - 1].m_Level;
        if (level is >= 1 and <= InfoPlane.MaxLevel) return level;
        int clamped = Math.Clamp(level, 1, InfoPlane.MaxLevel);
        Log.Warning($"Aircraft {plane} has level {level} in the record; using {clamped}.");
        return clamped;
    }

    /// <summary>The local day number of the wall clock.</summary>
    public int EpochDate() => LocalDays.DayNumber((Engine?.WallClock ?? SystemWallClock.Instance).Now);

    /// <summary>On a new endless day: today's progress starts over and a new reward pack (0 to 6) is drawn; saved.</summary>
    public bool CheckLastDay()
    {
        int today = EpochDate();
        if (m_LastEpochDate >= today) return false;
        m_LastEpochDate = today;
        m_TodayEndlessWavePassed = 0;
        m_TodayRewardClaimed = 0;
        var random = Engine?.Random ?? new GameRandom(today);
        m_EndlessRewardPack = random.Range(0, 7);
        Save();
        return true;
    }

    /// <summary>Raises today's and the best endless wave to <paramref name="wave"/>; saved once when either rose.</summary>
    public void SetEndlessWavePass(int wave)
    {
        bool raised = false;
        if (m_TodayEndlessWavePassed < wave)
        {
            m_TodayEndlessWavePassed = wave;
            raised = true;
        }
        if (m_BestEndlessWave < wave)
        {
            m_BestEndlessWave = wave;
            raised = true;
        }
        if (raised) Save();
    }

    public int GetEndlessWavePassed() => m_TodayEndlessWavePassed;

    public void ResetTodayData()
    {
        m_TodayEndlessWavePassed = 0;
        m_TodayRewardClaimed = 0;
        m_EndlessRewardPack = 0;
        m_BestEndlessWave = 0;
        Save();
    }

    /// <summary>
    /// Today's endless rewards not yet granted for the waves completed: one reward of the day's pack per five waves,
    /// each at most once a day. The record is saved when the sequence ends, if it granted anything.
    /// </summary>
    public IEnumerable<DrovicReward> GetEndlessRewards(int wave, EndlessMissionConfig config)
    {
        CheckLastDay();
        var pack = config.GetRewardPack(m_EndlessRewardPack, Log);
        if (pack is null) yield break;
        int reach = Math.Min(wave / 5, pack.Rewards.Count);
        bool granted = false;
        try
        {
            for (int i = m_TodayRewardClaimed; i < reach; i++)
            {
                m_TodayRewardClaimed = i + 1;
                granted = true;
                if (pack.Rewards[i] is { } reward) yield return reward.Clone();
            }
        }
        finally
        {
            if (granted) Save();
        }
    }

    // Coins per level of each drone's upgrade, sp1 to sp7: the hangar shop's prices, which the upgrade badge must match.
    internal static readonly int[] SupportCoinPerLevel = [20, 30, 60, 40, 50, 70, 80];

    private int StoredPlaneLevel(int plane) => plane >= 1 && plane <= m_ListDataPlane.Count ? m_ListDataPlane[plane - 1].m_Level : 0;

    private void Reach(Achievement achievement, bool condition)
    {
        if (condition && !m_ListAchievementPassed.Contains(achievement) && !m_ListAchivementCurrent.Contains(achievement))
        {
            m_ListAchivementCurrent.Add(achievement);
        }
    }
}
