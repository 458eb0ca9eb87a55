using System.Globalization;

namespace Swarmbreaker.Game.Foundation;

/// <summary>
/// The one text form of dates the game stores (the player record's date members and date preferences): written and
/// read with the invariant culture, so a saved date reads back the same whatever the player's culture.
/// </summary>
public static class DateText
{
    public const string Format = "yyyy-MM-dd HH:mm:ss";

    public static string Write(DateTime date) => date.ToString(Format, CultureInfo.InvariantCulture);

    /// <summary>False for an empty or foreign text.</summary>
    public static bool TryRead(string? text, out DateTime date) =>
        DateTime.TryParseExact(text?.Trim(), Format, CultureInfo.InvariantCulture, DateTimeStyles.None, out date);
}
