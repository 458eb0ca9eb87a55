using System.Globalization;
using Swarmbreaker.Engine;

namespace Swarmbreaker.Game.Foundation;

/// <summary>
/// Reads the day numbers, times of day and dates the game keeps in the preferences. A value no run of this game
/// writes (a day before 1970, one or a date more than a year ahead, a time outside the day) keeps its meaning, so
/// a clock set back or a hand edit changes nothing silently, and is named with its key once per run.
/// </summary>
public static class StoredTimes
{
    /// <summary>How far ahead a stored day or date may lie before it is named: a clock set back stays well inside.</summary>
    public const int FarAheadDays = 366;

    /// <summary>The day number under <paramref name="key"/> (0 when absent).</summary>
    public static int Day(PreferenceStore prefs, string key, int today)
    {
        int day = prefs.GetInt(key, 0);
        if (day < 0) prefs.ReportOnce(key, $"day {Text(day)} lies before 1970; it is kept as it is.");
        else if ((long)day - today > FarAheadDays) prefs.ReportOnce(key, $"day {Text(day)} lies {Text((long)day - today)} days ahead of today; it is kept as it is.");
        return day;
    }

    /// <summary>Seconds since local midnight under <paramref name="key"/> (0 when absent).</summary>
    public static int TimeOfDay(PreferenceStore prefs, string key)
    {
        int seconds = prefs.GetInt(key, 0);
        if (seconds is < 0 or >= LocalDays.SecondsPerDay) prefs.ReportOnce(key, $"{Text(seconds)} is no second of a day (0 to {Text(LocalDays.SecondsPerDay - 1)}); it is kept as it is.");
        return seconds;
    }

    /// <summary>A count under <paramref name="key"/> that runs from 0 to <paramref name="max"/> (0 when absent).</summary>
    public static int Count(PreferenceStore prefs, string key, int max)
    {
        int n = prefs.GetInt(key, 0);
        if (n < 0 || n > max) prefs.ReportOnce(key, $"{Text(n)} is outside 0 to {Text(max)}; it is kept as it is.");
        return n;
    }

    /// <summary>Names a date read from <paramref name="key"/> that lies more than a year after <paramref name="now"/>.</summary>
    public static DateTime Date(PreferenceStore prefs, string key, DateTime date, DateTime now)
    {
        if (date > now.AddDays(FarAheadDays)) prefs.ReportOnce(key, $"'{DateText.Write(date)}' lies more than a year ahead; it is kept as it is.");
        return date;
    }

    private static string Text(long n) => n.ToString(CultureInfo.InvariantCulture);
}
