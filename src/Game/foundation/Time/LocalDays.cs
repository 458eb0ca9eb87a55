namespace Swarmbreaker.Game.Foundation;

/// <summary>Day numbers and times of day on the local wall clock, as every day rule counts them.</summary>
public static class LocalDays
{
    private static readonly DateTime Epoch = new(1970, 1, 1);

    /// <summary>Whole local days from 1 January 1970 to the date of <paramref name="localNow"/>.</summary>
    public static int DayNumber(DateTime localNow) => (int)(localNow.Date - Epoch).TotalDays;

    /// <summary>Whole seconds since local midnight.</summary>
    public const int SecondsPerDay = 24 * 60 * 60;

    public static int SecondsSinceMidnight(DateTime localNow) => (int)localNow.TimeOfDay.TotalSeconds;
}
