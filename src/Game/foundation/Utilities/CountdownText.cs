using System.Globalization;
using Swarmbreaker.Engine;

namespace Swarmbreaker.Game.Foundation;

/// <summary>
/// The "hh:mm:ss" of a countdown that a screen writes every second: the text is made again only when the time shown
/// changes, and without boxing its parts. <see cref="Show(Label?, TimeSpan)"/> writes it into labels from a buffer of
/// its own, so a running countdown costs no new string either.
/// </summary>
public sealed class CountdownText
{
    // Room for the words and three parts of any int (a sign and ten digits) with their two colons.
    private const int TimeChars = 3 * 11 + 2;

    private readonly string prefix;
    private long shown = long.MinValue;
    private string text = "";
    private readonly char[] chars;

    /// <param name="prefix">Words before the time, as in "Reset in ".</param>
    public CountdownText(string prefix = "")
    {
        this.prefix = prefix;
        chars = new char[prefix.Length + TimeChars];
    }

    public string Of(int hours, int minutes, int seconds)
    {
        long key = Key(hours, minutes, seconds);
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

    /// <summary>The same text as <see cref="Of(int, int, int)"/>, in the countdown's buffer (valid until its next call).</summary>
    public ReadOnlySpan<char> Chars(int hours, int minutes, int seconds)
    {
        // Written every time (a few characters): the label it goes to compares it with what it shows.
        var to = chars.AsSpan();
        prefix.CopyTo(to);
        int at = prefix.Length;
        at += TwoDigits(hours, to[at..]);
        to[at++] = ':';
        at += TwoDigits(minutes, to[at..]);
        to[at++] = ':';
        at += TwoDigits(seconds, to[at..]);
        return to[..at];
    }

    /// <summary>Writes the time left (under a day; the days are not shown) into the label, when there is one.</summary>
    public void Show(Label? label, TimeSpan left) => Show(label, left.Hours, left.Minutes, left.Seconds);

    /// <summary>Writes the time into the label, when there is one.</summary>
    public void Show(Label? label, int hours, int minutes, int seconds) => label?.SetText(Chars(hours, minutes, seconds));

    /// <summary>"hh:mm:ss" once, for a caller that keeps no countdown.</summary>
    public static string Format(int hours, int minutes, int seconds) =>
        string.Create(CultureInfo.InvariantCulture, $"{hours:00}:{minutes:00}:{seconds:00}");

    // As the "00" format writes it: at least two digits, a sign when negative.
    private static int TwoDigits(int value, Span<char> to)
    {
        if (value is >= 0 and < 100)
        {
            to[0] = (char)('0' + value / 10);
            to[1] = (char)('0' + value % 10);
            return 2;
        }
        value.TryFormat(to, out int written, "00", CultureInfo.InvariantCulture);
        return written;
    }

    private static long Key(int hours, int minutes, int seconds) => ((long)hours * 60 + minutes) * 60 + seconds;
}
