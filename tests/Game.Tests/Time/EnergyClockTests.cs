/*
 * Checks when the energy clock grants energy, against a wall clock that the tests move by hand.
 * Start builds the host, the player record, the clock and the mission context over one temporary
 * folder and one preference store. Most tests then move the time and call CheckEnergy themselves,
 * since a grant is made only by a check; the last one lets the engine run the routine instead.
 * Each expected total starts from the first allowance of 150 or from a saved record.
 */
using Swarmbreaker.Engine;
using Swarmbreaker.Game.Foundation;

namespace Swarmbreaker.Game.Tests.Time;

public sealed class EnergyClockTests : IDisposable
{
    private readonly TempFolder data = new();

    public void Dispose() => data.Dispose();

    private sealed class Owner : Component
    {
    }

    /// <summary>
    /// The saved record has to be on disk before DataUser.Load runs, or the player would count as
    /// new. The host's preferences start without a check date in either case.
    /// </summary>
    private (HeadlessHost Host, DataUser Record, EnergyController Clock, MissionContext Mission) Start(DateTime now, bool existingRecord = false)
    {
        if (existingRecord) File.WriteAllText(data.File(DataUser.FileName), "{\"m_Enery\": 40, \"m_MissionPassed\": 9}");
        var host = TestHosts.Create(data.Path, now: now);
        var record = DataUser.Load(host.Engine, 4);
        var mission = new MissionContext(host.Engine.Preferences);
        return (host, record, new EnergyController(host.Engine, () => record, mission), mission);
    }

    /// <summary>Moves the wall clock on second by second, checking each second as the running routine does.</summary>
    private static void Run(HeadlessHost host, EnergyController clock, TimeSpan span)
    {
        // Advancing first means the check sees the second that has just ended, so a span of 300 s
        // makes its last check exactly at the five-minute mark.
        for (int s = 0; s < (int)span.TotalSeconds; s++)
        {
            host.WallClock!.Advance(TimeSpan.FromSeconds(1));
            clock.CheckEnergy();
        }
    }

    [Fact]
    public void A_new_player_gets_the_first_allowance_and_then_three_every_five_minutes()
    {
        var (host, record, clock, _) = Start(TestHosts.Noon);
        using var _h = host;
        int raised = 0;
        // Subscribed before the first check, so the count of 0 asserted later also shows that the
        // first allowance doesn't raise the event.
        clock.OnEnergyChanged.Add(() => raised++);

        clock.CheckEnergy();
        Assert.Equal(150, record.m_Enery);
        Assert.True(host.Engine.Preferences.HasKey(EnergyController.KeyCheckDate));
        Assert.Equal(LocalDays.DayNumber(TestHosts.Noon), host.Engine.Preferences.GetInt(EnergyController.KeyCheckDate));

        Run(host, clock, TimeSpan.FromSeconds(299));
        Assert.Equal((150, 0), (record.m_Enery, raised));
        Run(host, clock, TimeSpan.FromSeconds(1));
        Assert.Equal((153, 1), (record.m_Enery, raised));
        // Reads the file and not the object: a grant has to be saved by the time the check
        // returns.
        Assert.Equal(153, DataUser.LoadFromJson(File.ReadAllText(record.FilePath!)).m_Enery);
    }

    [Fact]
    public void Lost_preferences_alone_never_mint_the_first_allowance()
    {
        var (host, record, clock, _) = Start(TestHosts.Noon, existingRecord: true);
        using var _h = host;

        // The check date is missing as it is for a new player, but the record came from a file, so
        // the energy stays at 40 and only the date is written.
        clock.CheckEnergy();

        Assert.False(record.IsNewRecord);
        Assert.Equal(40, record.m_Enery);
        Assert.True(host.Engine.Preferences.HasKey(EnergyController.KeyCheckDate));
    }

    [Fact]
    public void Twenty_grants_a_day_then_the_next_local_day_starts_over()
    {
        var (host, record, clock, mission) = Start(new DateTime(2026, 3, 7, 8, 0, 0));
        using var _h = host;
        host.Engine.Preferences.SetInt("CountTimePlayEndless", 4);
        clock.CheckEnergy();

        // Three hours hold 36 intervals of five minutes, but the daily limit stops at 20 grants:
        // 150 + 20 * 3 = 210.
        Run(host, clock, TimeSpan.FromHours(3));
        Assert.Equal(150 + 20 * 3, record.m_Enery);
        // Goes from 11:00 to 23:54 with the limit already used up, so nothing is added.
        Run(host, clock, TimeSpan.FromHours(12.9));
        Assert.Equal(210, record.m_Enery);

        // Past midnight: a new day resets the count and restarts the interval, without a grant.
        Run(host, clock, TimeSpan.FromMinutes(10));
        var now = host.WallClock!.Now;
        Assert.Equal(new DateTime(2026, 3, 8, 0, 4, 0), now);
        Assert.Equal(0, host.Engine.Preferences.GetInt("CountTimePlayEndless"));
        Assert.False(mission.LoggedEndlessToday);
        Assert.Equal(210, record.m_Enery);
        // Reaches 00:05:00, five minutes after the new day's first check at midnight, which brings
        // the first grant of that day.
        Run(host, clock, TimeSpan.FromMinutes(1));
        Assert.Equal(213, record.m_Enery);
        Assert.Equal(LocalDays.DayNumber(now), clock.LastDay);
    }

    [Fact]
    public void At_midnight_the_interval_restarts_from_the_new_day()
    {
        var (host, record, clock, _) = Start(new DateTime(2026, 3, 7, 23, 53, 1));
        using var _h = host;
        clock.CheckEnergy();
        // 23:58:00 is 299 s after the start at 23:53:01, one second short of a grant. Setting the
        // time directly leaves no checks in between.
        host.WallClock!.Now = new DateTime(2026, 3, 7, 23, 58, 0);
        clock.CheckEnergy();
        Assert.Equal(150, record.m_Enery);

        // This first check of the new day drops the interval that was nearly complete and starts
        // another at 00:00:05. It is therefore still short at 00:05:04 (299 s) and complete at
        // 00:05:05.
        host.WallClock.Now = new DateTime(2026, 3, 8, 0, 0, 5);
        clock.CheckEnergy();
        host.WallClock.Now = new DateTime(2026, 3, 8, 0, 5, 4);
        clock.CheckEnergy();
        Assert.Equal(150, record.m_Enery);
        host.WallClock.Now = new DateTime(2026, 3, 8, 0, 5, 5);
        clock.CheckEnergy();
        Assert.Equal(153, record.m_Enery);
    }

    [Fact]
    public void The_running_routine_checks_once_a_second_of_game_time()
    {
        var (host, record, clock, _) = Start(TestHosts.Noon);
        using var _h = host;
        var owner = host.Engine.CreateObject("controller").AddComponent<Owner>();
        // Starting the routine runs its first check at once, so the allowance is there before any
        // step.
        owner.StartRoutine(clock.IECheckEnergy());
        Assert.Equal(150, record.m_Enery);

        // Five wall-clock minutes pass while the game is between checks: the grant waits for the next check.
        host.WallClock!.Advance(TimeSpan.FromMinutes(5));
        host.Step(30);
        Assert.Equal(150, record.m_Enery);
        // The 30 steps before fell short of the routine's next check; 70 in all go past it.
        host.Step(40);
        Assert.Equal(153, record.m_Enery);

        // While the game is paused the scaled wait stands still.
        host.WallClock.Advance(TimeSpan.FromMinutes(5));
        host.Engine.Time.TimeScale = 0;
        host.Step(600);
        Assert.Equal(153, record.m_Enery);
    }
}
