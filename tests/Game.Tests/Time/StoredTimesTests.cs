/*
 * Feeds extreme stored values to the code that reads them and checks both the result and the log.
 * Each entry of Cases pairs a preference key with a delegate that stores the value, one that reads
 * it through game code, and the expected reading. The theory runs over the keys and looks the
 * delegates up again, because they need a host that exists only while a test runs. A second test
 * makes sure that ordinary values, even from a clock set back, log no such warning.
 */
using Swarmbreaker.Engine;
using Swarmbreaker.Game.Daily;
using Swarmbreaker.Game.Foundation;
using Swarmbreaker.Game.Screens;

namespace Swarmbreaker.Game.Tests.Time;

/// <summary>Preference values no run of the game writes: each keeps its meaning and is named with its key once.</summary>
public sealed class StoredTimesTests
{
    /// <summary>
    /// Relative to the host's own clock, which stands at Noon, so it stays three years ahead
    /// whatever the real date is.
    /// </summary>
    private static readonly DateTime FarAhead = TestHosts.Noon.AddYears(3);

    /// <summary>A stored value, what reads it, and what the reading still means.</summary>
    private static readonly Dictionary<string, (Action<PreferenceStore> Store, Func<GameEngine, object> Read, object Meaning)> Cases = new()
    {
        ["TutorialStep"] = (p => p.SetInt(TutorialDescription.StepKey, 999),
            _ => new TutorialDescription { TutorialSteps = [new TutorialStep(), new TutorialStep()] }.CurrentStep, 2),
        ["DailyGiftChecker"] = (p => p.SetInt("DailyGiftChecker", int.MaxValue),
            e => new DateTimeController(e, () => null).TodayDailyGiftReceivable(), false),
        ["MultiOfferCheckerStartDate"] = (p => p.SetInt("MultiOfferCheckerStartDate", int.MinValue),
            e => new DateTimeController(e, () => null).MultiOfferChecker.DaysFromStartDate(), int.MaxValue),
        ["PlayModeCheckerStartDate"] = (p => p.SetInt("PlayModeCheckerStartDate", -3),
            e => new DateTimeController(e, () => null).PlayModeChecker.DaysFromStartDate(), LocalDays.DayNumber(TestHosts.Noon) + 3),
        [EnergyController.KeyCheckDate] = (p => { Day(p); p.SetInt(EnergyController.KeyCheckDate, int.MaxValue); }, Energy, 3),
        [EnergyController.KeyStartTime] = (p => { Day(p); p.SetInt(EnergyController.KeyStartTime, int.MinValue); }, Energy, 3),
        [EnergyController.KeyThisDay] = (p => { Day(p); p.SetInt(EnergyController.KeyThisDay, -5); }, Energy, 3),
        [LuckySpineController.DateKey] = (p => p.SetString(LuckySpineController.DateKey, DateText.Write(FarAhead)),
            e => LuckySpineController.CheckDailySpin(e), true),
    };

    public static TheoryData<string> Keys => new(Cases.Keys);

    // The energy clock's day started at midnight; nothing granted yet.
    private static void Day(PreferenceStore p)
    {
        // A case calls this first and then overwrites one key, so that key alone is out of the
        // ordinary.
        p.SetInt(EnergyController.KeyCheckDate, LocalDays.DayNumber(TestHosts.Noon));
        p.SetInt(EnergyController.KeyStartTime, 0);
        p.SetInt(EnergyController.KeyThisDay, 0);
    }

    /// <summary>
    /// Runs a single check on a fresh record, so the expected 3 is one grant, although twelve hours
    /// have passed since the stored midnight.
    /// </summary>
    private static object Energy(GameEngine e)
    {
        var record = new DataUser();
        new EnergyController(e, () => record, new MissionContext(e.Preferences)).CheckEnergy();
        return record.m_Enery;
    }

    [Theory]
    [MemberData(nameof(Keys))]
    public void A_value_at_an_extreme_or_far_ahead_keeps_its_meaning_and_is_named_once(string key)
    {
        using var host = TestHosts.Create();
        var (store, read, meaning) = Cases[key];
        store(host.Engine.Preferences);

        // For example, step 999 of a two-step tutorial reads as 2. Today's number minus
        // int.MinValue doesn't fit an int, so that case expects int.MaxValue, while a start date
        // of -3 is plain subtraction and gives today's number plus 3.
        Assert.Equal(meaning, read(host.Engine));
        // The second reading is there for the log: it must not add another warning for the same
        // key.
        read(host.Engine);

        // The quotes around the key keep a longer key with the same beginning from matching.
        var named = host.Log.Snapshot().Where(l => l.Message.Contains($"Preference '{key}'", StringComparison.Ordinal)).ToList();
        Assert.Single(named);
        Assert.Equal(LogType.Warning, named[0].Type);
    }

    [Fact]
    public void Values_the_game_writes_itself_are_not_named()
    {
        using var host = TestHosts.Create();
        var days = new DateTimeController(host.Engine, () => null);
        days.DailyGiftChecker.Check();
        // A clock set back by a day leaves marks a day ahead: ordinary.
        host.WallClock!.Advance(TimeSpan.FromDays(-1));
        Assert.False(days.TodayDailyGiftReceivable());
        Assert.Equal(-1, days.DailyGiftChecker.DaysFromStartDate());
        // Only what this check logs matters here; its result is ignored.
        Energy(host.Engine);
        Assert.DoesNotContain(host.Log.Snapshot(), l => l.Message.Contains("Preference '", StringComparison.Ordinal));
    }
}
