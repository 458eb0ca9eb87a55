/*
 * Checks the star conditions of a mission: the sentence shown to the player and the verdict on a
 * finished mission. Each theory row builds one condition with its two arguments and judges it
 * against the same sample mission, whose figures sit on or next to the limits in the rows. A
 * second test makes the mission's wave count disagree with its recorded times.
 */
using Swarmbreaker.Game.Foundation;

namespace Swarmbreaker.Game.Tests.Rewards;

public sealed class StarConditionTests
{
    // One mission: 3 waves timed 20, 35 and 50 s (105 s), aircraft at 3 of 4 hit points, 2 boosters, drone sp4,
    // aircraft 2, every enemy killed, one item missed.
    private static MissionContext Mission()
    {
        var mission = new MissionContext
        {
            PlaneHp = 3,
            PlaneHpStart = 4,
            BoosterUse = 2,
            TimeMission = 105,
            MaxWave = 3,
            CurrentSupport = SupportWeapon.sp4,
            CurrentPlane = 2,
            LevelEnemies = 30,
            KilledEnemies = 30,
            ItemsDropped = 5,
            ItemsPicked = 4,
        };
        // The list holds one time per wave in order, so wave n is found at index n - 1; the three
        // times add up to TimeMission.
        mission.WaveTimesList.AddRange([20, 35, 50]);
        return mission;
    }

    /// <summary>
    /// Limits are inclusive: 105 s passes a limit of 105 and fails 104. Waves count from one, so
    /// wave 2 is the 35 s entry, and waves 0 and 4 fail instead of reading outside the list. Losing
    /// one of four hit points is enough to fail the condition about not dying. A condition value
    /// without a case gets a fallback text and counts as not met.
    /// </summary>
    [Theory]
    [InlineData(StarCondition.CompleteMission, 0, 0, true, "Complete the mission")]
    [InlineData(StarCondition.DefeatAllEnemies, 0, 0, true, "Defeat all enemies")]
    [InlineData(StarCondition.CompleteMissionWithoutDying, 0, 0, false, "Complete the mission without dying")]
    [InlineData(StarCondition.CompleteMissionWithTime, 105, 0, true, "Complete the mission within 105s")]
    [InlineData(StarCondition.CompleteMissionWithTime, 104, 0, false, "Complete the mission within 104s")]
    [InlineData(StarCondition.CompleteMissionWithLivesLeast, 3, 0, true, "Complete the mission with at least 3 lives")]
    [InlineData(StarCondition.TargetWaveWithTime, 2, 35, true, "Defeat the wave 2 within 35s")]
    [InlineData(StarCondition.TargetWaveWithTime, 2, 34, false, "Defeat the wave 2 within 34s")]
    [InlineData(StarCondition.TargetWaveWithTime, 4, 99, false, "Defeat the wave 4 within 99s")]
    [InlineData(StarCondition.TargetWaveWithTime, 0, 99, false, "Defeat the wave 0 within 99s")]
    [InlineData(StarCondition.UseBooster, 3, 0, false, "Use 3 boosters")]
    [InlineData(StarCondition.UseSupport, 0, 0, true, "Complete the mission with support")]
    [InlineData(StarCondition.UseSpecificTypeSupport, 4, 0, true, "Complete the mission with Missile support")]
    [InlineData(StarCondition.UseSpecificTypeAircraft, 3, 0, false, "Complete the mission with Vuzozazido")]
    [InlineData(StarCondition.LastWaveWithTime, 50, 0, true, "Defeat the last wave within 50s")]
    [InlineData(StarCondition.CollectAllItem, 0, 0, false, "Collect all items in the mission")]
    [InlineData((StarCondition)42, 0, 0, false, "Not define description42")]
    public void Conditions_are_described_and_judged(StarCondition condition, int a1, int a2, bool met, string text)
    {
        using var host = TestHosts.Create();
        var star = new LevelStarCondition { Condition = condition, Agrument1 = a1, Agrument2 = a2 };
        Assert.Equal(text, star.Description());
        Assert.Equal(met, star.Finish(Mission(), host.Log));
    }

    [Fact]
    public void A_wave_time_the_mission_never_recorded_fails_the_condition_with_a_log_line()
    {
        using var host = TestHosts.Create();
        var mission = Mission();
        // Only three times are recorded, so the last wave, now 5, has none. The generous limit of
        // 999 shows that the failure comes from the missing time and not from the comparison.
        mission.MaxWave = 5;

        Assert.False(new LevelStarCondition { Condition = StarCondition.LastWaveWithTime, Agrument1 = 999 }.Finish(mission, host.Log));
        Assert.True(host.Log.Contains("wave 5 has no recorded time"));
    }
}
