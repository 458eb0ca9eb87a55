using System.Globalization;
using Swarmbreaker.Engine;

namespace Swarmbreaker.Game.Daily;

/// <summary>What the main menu asks of the lucky-spin wheel before the wheel is built: whether today's free spin was taken.</summary>
public static class LuckySpineController
{
    public const string DateKey = "DateDailySpinGift";

    /// <summary>True when the date stored under "DateDailySpinGift" is today or later; false when none (or none readable) is stored.</summary>
    public static bool CheckDailySpin(GameEngine engine)
    {
        var prefs = engine.Preferences;
        if (!prefs.HasKey(DateKey)) return false;
        var text = prefs.GetString(DateKey);
        if (!DateTime.TryParse(text, CultureInfo.InvariantCulture, DateTimeStyles.None, out var taken))
        {
            engine.Log.Warning($"Preference '{DateKey}': '{text}' is no date; today's free spin counts as not taken.");
            return false;
        }
        return taken.Date >= engine.Platform.LocalNow.Date;
    }
}
