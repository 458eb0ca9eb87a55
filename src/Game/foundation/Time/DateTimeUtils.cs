using System.Globalization;
using Swarmbreaker.Engine;

namespace Swarmbreaker.Game.Foundation;

/// <summary>
/// Stores a date under a preference key as "year#month#day#hour#minute#second" and reads back the time left until
/// it; formats a duration as a clock text.
/// </summary>
public sealed class DateTimeUtils
{
    private static DateTimeUtils? instance;

    public static DateTimeUtils GetInstance() => instance ??= new DateTimeUtils();

    /// <summary>Stores the date text under the key and writes the preferences out.</summary>
    public void PutDateTime(DateTime date, string key)
    {
        var prefs = Engine().Preferences;
        prefs.SetString(key, string.Create(CultureInfo.InvariantCulture, $"{date.Year}#{date.Month}#{date.Day}#{date.Hour}#{date.Minute}#{date.Second}"));
        prefs.Save();
    }

    /// <summary>The stored text, or one blank when there is none.</summary>
    public string GetPutDateTime(string key)
    {
        var prefs = Engine().Preferences;
        return prefs.HasKey(key) ? prefs.GetString(key, " ") : " ";
    }

    /// <summary>Seconds from now until the stored date (negative once it has passed); 0 without a usable text.</summary>
    public double GetDurationMinute(string key)
    {
        var engine = Engine();
        var text = GetPutDateTime(key).Trim();
        if (text.Length <= 1) return 0;
        if (!TryReadDate(text, out var date))
        {
            engine.Log.Warning($"Preference '{key}' holds '{text}', which is not a stored date; 0 seconds left.");
            return 0;
        }
        return (date - engine.WallClock.Now).TotalSeconds;
    }

    /// <summary>A clock text: days or hours first when there are any, then minutes and seconds as two digits.</summary>
    public static string GetStringDateTime(float duration)
    {
        long total = duration > 0 ? (long)duration : 0;
        long days = total / 86400;
        long hours = total / 3600 % 24;
        long minutes = total / 60 % 60;
        long seconds = total % 60;
        var inv = CultureInfo.InvariantCulture;
        if (days > 0) return string.Create(inv, $"{days}:{minutes:00}:{seconds:00}");
        if (hours > 0) return string.Create(inv, $"{hours}:{minutes:00}:{seconds:00}");
        return string.Create(inv, $"{minutes:00}:{seconds:00}");
    }

    internal static bool TryReadDate(string text, out DateTime date)
    {
        date = default;
        var parts = text.Split('#');
        if (parts.Length != 6) return false;
        Span<int> n = stackalloc int[6];
        for (int i = 0; i < 6; i++)
        {
            if (!int.TryParse(parts[i], NumberStyles.None, CultureInfo.InvariantCulture, out n[i])) return false;
        }
        try
        {
            date = new DateTime(n[0], n[1], n[2], n[3], n[4], n[5]);
            return true;
        }
        catch (ArgumentOutOfRangeException)
        {
            return false;
        }
    }

    private static GameEngine Engine() => GameEngine.Current ?? throw new InvalidOperationException("No engine is running.");
}
