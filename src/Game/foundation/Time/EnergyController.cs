using System.Collections;
using Swarmbreaker.Engine;

namespace Swarmbreaker.Game.Foundation;

/// <summary>
/// Gives energy back on the local wall clock: a new player's first allowance, then 3 energy every five minutes of
/// play, at most twenty times per local day. Its clock lives in three preference keys, the energy in the record.
/// </summary>
public sealed class EnergyController
{
    public const int RegenerateEnergyTimeInterval = 300;
    public const int MaxRegenerateEnergy = 20;
    public const int AddEnergy = 3;
    public const int FirstRunEnergy = 150;

    public const string KeyCheckDate = "EnergyCheckDate";
    public const string KeyThisDay = "EnergyThisDay";
    public const string KeyStartTime = "EnergyStartTime";

    private readonly GameEngine engine;
    private readonly Func<DataUser?> record;
    private readonly IMissionContext? mission;
    private readonly WaitForSeconds oneSecond = new(1f);
    private int lastDay;

    /// <param name="record">The player record; the clock waits while it is not loaded.</param>
    /// <param name="mission">Told when a new local day begins.</param>
    public EnergyController(GameEngine engine, Func<DataUser?> record, IMissionContext? mission = null)
    {
        this.engine = engine;
        this.record = record;
        this.mission = mission;
    }

    /// <summary>Raised after each grant of the clock's own.</summary>
    public GameEvent OnEnergyChanged { get; } = new();

    /// <summary>The last day number the clock worked on.</summary>
    public int LastDay => lastDay;

    /// <summary>Checks at once, then every second of game time, for as long as its owner runs it.</summary>
    public IEnumerator IECheckEnergy()
    {
        while (true)
        {
            CheckEnergy();
            yield return oneSecond;
        }
    }

    public int EpochDate() => LocalDays.DayNumber(engine.WallClock.Now);

    /// <summary>One step of the clock.</summary>
    public void CheckEnergy()
    {
        var user = record();
        if (user is null) return;
        // The clock's marks and the energy they pay: one save.
        using var action = user.Action();
        var prefs = engine.Preferences;
        var now = engine.WallClock.Now;
        int today = LocalDays.DayNumber(now);
        int seconds = LocalDays.SecondsSinceMidnight(now);
        lastDay = today;

        if (!prefs.HasKey(KeyCheckDate))
        {
            // The allowance belongs to a new record; lost preferences alone must not mint energy.
            if (user.TakeFirstRunEnergy())
            {
                user.m_Enery = FirstRunEnergy;
                user.Save();
            }
            else
            {
                engine.Log.Info("Energy clock started for an existing record; no first-run energy.");
            }
            StartDay(prefs, today, seconds);
            prefs.Save();
        }

        int stored = StoredTimes.Day(prefs, KeyCheckDate, today);
        if (stored < today)
        {
            StartDay(prefs, today, seconds);
            mission?.OnNewDay();
            return;
        }
        // In 64 bits: a start time at an extreme must not wrap the wait round to the other sign.
        long waited = (long)seconds - StoredTimes.TimeOfDay(prefs, KeyStartTime);
        int grants = StoredTimes.Count(prefs, KeyThisDay, MaxRegenerateEnergy);
        if (waited >= RegenerateEnergyTimeInterval && grants < MaxRegenerateEnergy)
        {
            user.m_Enery = StockMath.Add(user.m_Enery, AddEnergy);
            user.Save();
            prefs.SetInt(KeyThisDay, grants + 1);
            prefs.SetInt(KeyStartTime, seconds);
            OnEnergyChanged.Raise();
        }
    }

    private static void StartDay(PreferenceStore prefs, int today, int seconds)
    {
        prefs.SetInt(KeyCheckDate, today);
        prefs.SetInt(KeyThisDay, 0);
        prefs.SetInt(KeyStartTime, seconds);
    }
}
