using Swarmbreaker.Engine;
using Swarmbreaker.Game.Foundation;

namespace Swarmbreaker.Game.Foundation;

/// <summary>
/// One once-a-day rule: the day its daily thing was last delivered (stored under the key) and the day its cycle
/// started (stored under the key and "StartDate"). Absent values read as day 0. Days are local day numbers.
/// </summary>
public sealed class DateTimeChecker
{
    private readonly string _key;
    private readonly GameEngine engine;

    public DateTimeChecker(string key, GameEngine engine)
    {
        _key = key;
        this.engine = engine;
    }

    public string Key => _key;

    private string _keyStartDate => _key + "StartDate";

    private PreferenceStore Store => engine.Preferences;

    /// <summary>The store holds the marked day.</summary>
    public bool Haskey() => Store.HasKey(_key);

    /// <summary>The marked day is before today.</summary>
    public bool IsUnChecked() => GetLastDate() < EpochDate();

    /// <summary>The marked day, 0 when never marked.</summary>
    public int GetLastDate() => StoredTimes.Day(Store, _key, EpochDate());

    /// <summary>Marks today; the first mark also starts the cycle today unless a start day was set before.</summary>
    public void Check()
    {
        int today = EpochDate();
        if (!Haskey() && !Store.HasKey(_keyStartDate)) Store.SetInt(_keyStartDate, today);
        Store.SetInt(_key, today);
    }

    public void SetStartDate() => Store.SetInt(_keyStartDate, EpochDate());

    public void SetStartDate(int epochDate) => Store.SetInt(_keyStartDate, epochDate);

    /// <summary>Starts the cycle today when it never started, or always when forced.</summary>
    public void SetCurrentAsStartDate(bool forced)
    {
        if (forced || !Store.HasKey(_keyStartDate)) SetStartDate();
    }

    /// <summary>Today minus the start day; today's day number itself when the cycle never started.</summary>
    public int DaysFromStartDate()
    {
        int today = EpochDate();
        // A start day at an extreme must not wrap the difference round to the other sign.
        return (int)Math.Clamp((long)today - StoredTimes.Day(Store, _keyStartDate, today), int.MinValue, int.MaxValue);
    }

    /// <summary>Marks yesterday, so today's daily thing can be taken again.</summary>
    public void Back1Day() => Store.SetInt(_key, EpochDate() - 1);

    private int EpochDate() => LocalDays.DayNumber(engine.WallClock.Now);
}
