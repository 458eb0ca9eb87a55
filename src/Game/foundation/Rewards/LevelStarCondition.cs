/*
 * Decides whether a won mission earned a star and words the condition for the player. Description
 * and Finish both switch on Condition and read the same arguments, so a new condition needs a
 * matching case in each. Finish only reads the mission's results, and its two wave conditions
 * share WaveTimeAtMost. An unknown condition gets a placeholder text and counts as not met, with
 * an error logged.
 */
using System.Globalization;
using Swarmbreaker.Engine;

namespace Swarmbreaker.Game.Foundation;

/// <summary>One star condition of a mission and its two arguments, judged when the mission is won.</summary>
public sealed class LevelStarCondition
{
    public StarCondition Condition;
    /// <summary>
    /// Its meaning depends on Condition: seconds, lives, a wave number, a booster count, or a
    /// support or aircraft number.
    /// </summary>
    public int Agrument1;
    /// <summary>
    /// Read only for TargetWaveWithTime, as the limit in seconds.
    /// </summary>
    public int Agrument2;

    /// <summary>The condition as the briefing and the victory screen show it.</summary>
    public string Description() => Condition switch
    {
        StarCondition.CompleteMission => "Complete the mission",
        StarCondition.DefeatAllEnemies => "Defeat all enemies",
        StarCondition.CompleteMissionWithoutDying => "Complete the mission without dying",
        StarCondition.CompleteMissionWithTime => Format("Complete the mission within {0}s", Agrument1),
        StarCondition.CompleteMissionWithLivesLeast => Format("Complete the mission with at least {0} lives", Agrument1),
        StarCondition.TargetWaveWithTime => Format("Defeat the wave {0} within {1}s", Agrument1, Agrument2),
        StarCondition.UseBooster => Format(Agrument1 == 1 ? "Use {0} booster" : "Use {0} boosters", Agrument1),
        StarCondition.UseSupport => "Complete the mission with support",
        StarCondition.UseSpecificTypeSupport => "Complete the mission with " + GetSupportName(Agrument1) + " support",
        StarCondition.UseSpecificTypeAircraft => "Complete the mission with " + GetPlaneName(Agrument1),
        StarCondition.LastWaveWithTime => Format("Defeat the last wave within {0}s", Agrument1),
        StarCondition.CollectAllItem => "Collect all items in the mission",
        _ => "Not define description" + Condition,
    };

    /// <summary>Whether the mission that just ended met the condition.</summary>
    public bool Finish(IMissionContext mission, Logger log)
    {
        switch (Condition)
        {
            case StarCondition.CompleteMission: return true;
            case StarCondition.DefeatAllEnemies: return mission.DefeatedAllEnemy();
            // Compares the end with the start instead of counting deaths: starting with 3, ending
            // on 3 passes and on 2 fails.
            case StarCondition.CompleteMissionWithoutDying: return mission.PlaneHp >= mission.PlaneHpStart;
            // The limit itself still passes, as it does for the wave times.
            case StarCondition.CompleteMissionWithTime: return mission.TimeMission <= Agrument1;
            case StarCondition.CompleteMissionWithLivesLeast: return mission.PlaneHp >= Agrument1;
            // Waves are numbered from 1 but their times are indexed from 0, so wave 3 reads
            // WaveTimes[2].
            case StarCondition.TargetWaveWithTime: return WaveTimeAtMost(mission, Agrument1 - 1, Agrument2, log);
            case StarCondition.UseBooster: return mission.BoosterUse >= Agrument1;
            case StarCondition.UseSupport: return mission.CurrentSupport != SupportWeapon.NONE;
            // Relies on the numeric values of SupportWeapon matching the numbers that
            // GetSupportName uses.
            case StarCondition.UseSpecificTypeSupport: return (int)mission.CurrentSupport == Agrument1;
            case StarCondition.UseSpecificTypeAircraft: return mission.CurrentPlane == Agrument1;
            // The wave comes from the mission here, so the seconds are in Agrument1, not
            // Agrument2.
            case StarCondition.LastWaveWithTime: return WaveTimeAtMost(mission, mission.MaxWave - 1, Agrument1, log);
            case StarCondition.CollectAllItem: return mission.AllItemCollected();
            default:
                log.Error("undefined for " + Condition);
                return false;
        }
    }

    /// <summary>
    /// Numbers run from 1, while a dropped SUPPORT item's Level is one lower: Missile is 4 here and
    /// 3 there.
    /// </summary>
    public static string GetSupportName(int support) => support switch
    {
        1 => "Duzodi",
        2 => "Cannon",
        3 => "Scatter",
        4 => "Missile",
        5 => "Comet",
        6 => "Rovadode",
        7 => "Vidavodura",
        _ => "not define",
    };

    /// <summary>
    /// Also counted from 1, as mission.CurrentPlane is; a PLANE item's Level counts from 0.
    /// </summary>
    public static string GetPlaneName(int plane) => plane switch
    {
        1 => "Radorivov",
        2 => "Revadi Duva",
        3 => "Vuzozazido",
        4 => "Rurez Uvivode",
        _ => "not define",
    };

    // A wave the mission never timed (a bad argument, an endless run) cannot have met the condition.
    private bool WaveTimeAtMost(IMissionContext mission, int index, int seconds, Logger log)
    {
        var times = mission.WaveTimes;
        // An argument of 0 arrives as index -1 and is caught here, before it can throw on the
        // list.
        if (index < 0 || index >= times.Count)
        {
            // Adding 1 turns the index back into the wave number used in the configuration.
            log.Warning($"Star condition {Condition}: wave {index + 1} has no recorded time ({times.Count} waves timed); not met.");
            return false;
        }
        return times[index] <= seconds;
    }

    /// <summary>
    /// The invariant culture keeps the numbers in the text the same whatever the device's regional
    /// settings.
    /// </summary>
    private static string Format(string format, params object[] args) => string.Format(CultureInfo.InvariantCulture, format, args);
}
