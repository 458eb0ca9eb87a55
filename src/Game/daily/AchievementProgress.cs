/*
 * Turns the player's record into a count and a target for one achievement. Of picks the record's
 * counter and the fixed target by the achievement, using Stars for the upgrade achievements, and
 * then lifts a negative count to 0. It keeps no state and changes nothing in the record, so each
 * call shows the record as it is at that moment.
 */
using Swarmbreaker.Game.Foundation;

namespace Swarmbreaker.Game.Daily;

/// <summary>How far the player is toward each achievement, read from the record; the targets are the thresholds of <see cref="DataUser.CheckAchivement"/>.</summary>
public static class AchievementProgress
{
    /// <summary>The current count (never below 0) and the target of an achievement.</summary>
    public static (int Current, int Target) Of(DataUser record, Achievement achievement)
    {
        // Mission achievements count m_MissionPassed less one, so a value of 6 gives 5 of 5. The
        // number given to Stars is a position in m_ListDataPlane counted from 1, where Rurez
        // Uvivode is 4 and Vuzozazido is 3. A value that is no listed achievement gives 0 of 0.
        var (current, target) = achievement switch
        {
            Achievement.Complete5Mission => (record.m_MissionPassed - 1, 5),
            Achievement.Defeat500EnemiesByRadorivov => (record.m_TotalEnemyDeadByRadorivov, 500),
            Achievement.Complete10Mission => (record.m_MissionPassed - 1, 10),
            Achievement.Defeat1000EnemiesByRadorivov => (record.m_TotalEnemyDeadByRadorivov, 1000),
            Achievement.Defeat500EnemiesByVuvadiDevt => (record.m_TotalEnemyDeadByVuvadiDevt, 500),
            Achievement.Defeat1000EnemiesByVuvadiDevt => (record.m_TotalEnemyDeadByVuvadiDevt, 1000),
            Achievement.Spin30Times => (record.m_TotalSpinMade, 30),
            Achievement.Defeat500EnemiesByRurezUvivode => (record.m_TotalEnemyDeadByRurezUvivode, 500),
            Achievement.Defeat1000EnemiesByRurezUvivode => (record.m_TotalEnemyDeadByRurezUvivode, 1000),
            Achievement.Complete20Mission => (record.m_MissionPassed - 1, 20),
            Achievement.Collect3Plane => (record.m_TotalPlane, 3),
            Achievement.Defeat500EnemiesByVuzozazido => (record.m_TotalEnemyDeadByVuzozazido, 500),
            Achievement.Defeat1000EnemiesByVuzozazido => (record.m_TotalEnemyDeadByVuzozazido, 1000),
            Achievement.Complete40Mission => (record.m_MissionPassed - 1, 40),
            Achievement.Collect7Support => (record.m_TotalSupportUnlock, 7),
            Achievement.ClearAllEnemies40Mission => (record.m_TotalMissionPerfect, 40),
            Achievement.UpgradeRadorivovTo5Star => (Stars(record, 1), 5),
            Achievement.UpgradeVuvadiDevTo5Star => (Stars(record, 2), 5),
            Achievement.UpgradeRurezUvivodeTo5Star => (Stars(record, 4), 5),
            Achievement.UpgradeVuzozazidoTo5Star => (Stars(record, 3), 5),
            _ => (0, 0),
        };
        // Only the lower end is bounded: a record with m_MissionPassed at 0 gives -1, shown as 0,
        // while 730 kills against 500 stay 730.
        return (Math.Max(0, current), target);
    }

    // Level div 10 + 1, so five stars from level 40; an aircraft the record lacks has none.
    private static int Stars(DataUser record, int plane) =>
        plane <= record.m_ListDataPlane.Count && record.m_ListDataPlane[plane - 1] is { } data ? data.m_Level / 10 + 1 : 0;
}
