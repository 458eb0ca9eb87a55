using System.Globalization;

namespace Swarmbreaker.Game.Foundation;

/// <summary>
/// The one text form of dates the game stores (the player record's date members and date preferences): written and
/// read with the invariant culture, so a saved date reads back the same whatever the player's culture. Texts saved
/// before in the device culture's general form are still read.
/// </summary>
public static class DateText
{
    public const string Format = "yyyy-MM-dd HH:mm:ss";

    public static string Write(DateTime date) => date.ToString(Format, CultureInfo.InvariantCulture);

    /// <summary>False for an empty or foreign text; never throws.</summary>
    public static bool TryRead(string? text, out DateTime date)
    {
        var t = text?.Trim();
        if (string.IsNullOrEmpty(t))
        {
            date = default;
            return false;
        }
        if (DateTime.TryParseExact(t, Format, CultureInfo.InvariantCulture, DateTimeStyles.None, out date)) return true;
        // The older form: the culture's general date-and-time text, written under this culture or the invariant one.
        return DateTime.TryParse(t, CultureInfo.CurrentCulture, DateTimeStyles.AllowWhiteSpaces, out date)
            || DateTime.TryParse(t, CultureInfo.InvariantCulture, DateTimeStyles.AllowWhiteSpaces, out date);
    }
}
