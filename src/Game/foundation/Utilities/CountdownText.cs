using System.Globalization;

namespace Swarmbreaker.Game.Foundation;

/// <summary>
/// The "hh:mm:ss" of a countdown that a screen writes every second: the text is made again only when the time shown
/// changes, and without boxing its parts, so a countdown standing still costs nothing and a running one only its text.
/// </summary>
public sealed class CountdownText
{
    private readonly string prefix;
    private long shown = long.MinValue;
    private string text = "";

    /// <param name="prefix">Words before the time, as in "Reset in ".</param>
    public CountdownText(string prefix = "") => this.prefix = prefix;

    public string Of(int hours, int minutes, int seconds)
    {
        long key = ((long)hours * 60 + minutes) * 60 + seconds;
        if (key == shown) return text;
        shown = key;
        text = string.Create(CultureInfo.InvariantCulture, $"{prefix}{hours:00}:{minutes:00}:{seconds:00}");
        return text;
    }

    /// <summary>The hours, minutes and seconds of a span under a day (the days are not shown).</summary>
    public string Of(TimeSpan left) => Of(left.Hours, left.Minutes, left.Seconds);

    /// <summary>
    /// The time left to the local midnight after <paramref name="now"/>, "hh:mm:ss". At midnight itself a whole day
    /// is left: "24:00:00" with <paramref name="wholeDayAs24"/>, else "00:00:00", as the day's countdowns show it.
    /// </summary>
    public static string UntilMidnight(DateTime now, bool wholeDayAs24 = false)
    {
        var left = now.Date.AddDays(1) - now;
        return Format(wholeDayAs24 ? (int)left.TotalHours : left.Hours, left.Minutes, left.Seconds);
    }

    /// <summary>"hh:mm:ss" once, for a caller that keeps no countdown.</summary>
    public static string Format(int hours, int minutes, int seconds) =>
        string.Create(CultureInfo.InvariantCulture, $"{hours:00}:{minutes:00}:{seconds:00}");
}
