namespace Swarmbreaker.Game.Screens;

/// <summary>The day rules of the main menu's timed popups and the daily-gift badge.</summary>
public interface IMenuDayRules
{
    /// <summary>The day rule of a popup type (the super sale's without the gem-pack sale test).</summary>
    bool Receivable(MainMenuPopupType type);

    /// <summary>Marks today on the type's day checker, so its rule fails for the rest of the day.</summary>
    void Check(MainMenuPopupType type);

    /// <summary>The daily-gift checker's stored day is before today.</summary>
    bool DailyGiftUnchecked();
}
