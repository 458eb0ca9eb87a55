using Swarmbreaker.Engine;
using Swarmbreaker.Game.Foundation;

namespace Swarmbreaker.Game.Screens;

/// <summary>
/// The main menu's day rules on the local clock: each popup type keeps the day number it was last shown on under
/// its checker's key (and the first such day under the key + "StartDate").
/// </summary>
public sealed class MenuDayRules(GameEngine engine, Func<DataUser?> record) : IMenuDayRules
{
    public static string CheckerKey(MainMenuPopupType type) => type switch
    {
        MainMenuPopupType.DailyGift => "DailyGiftChecker",
        MainMenuPopupType.DailyGem30Days => "DailyGem30DaysChecker",
        MainMenuPopupType.NewPlayMode => "PlayModeChecker",
        MainMenuPopupType.SuperSale => "SuperSaleChecker",
        MainMenuPopupType.MultiOffer => "MultiOfferChecker",
        _ => "",
    };

    private int Today => LocalDays.DayNumber(engine.Platform.LocalNow);

    private int Stored(string key) => engine.Preferences.GetInt(key, 0);

    public bool Receivable(MainMenuPopupType type)
    {
        string key = CheckerKey(type);
        switch (type)
        {
            case MainMenuPopupType.DailyGift or MainMenuPopupType.SuperSale:
                return Stored(key) < Today;
            case MainMenuPopupType.NewPlayMode:
                if (!engine.Preferences.HasKey(key + "StartDate")) engine.Preferences.SetInt(key + "StartDate", Today);
                return Stored(key) < Today && (Today - Stored(key + "StartDate")) % 2 == 0;
            case MainMenuPopupType.DailyGem30Days:
                return record() is { m_DailyGemFor30days: true } && Stored(key) < Today;
            default:
                // The multi offer follows the store's visits; the store is not built yet, so it is never due.
                return false;
        }
    }

    public void Check(MainMenuPopupType type)
    {
        string key = CheckerKey(type);
        if (key.Length == 0) return;
        if (!engine.Preferences.HasKey(key)) engine.Preferences.SetInt(key + "StartDate", Today);
        engine.Preferences.SetInt(key, Today);
        engine.Preferences.Save();
    }

    public bool DailyGiftUnchecked() => Stored(CheckerKey(MainMenuPopupType.DailyGift)) < Today;
}
