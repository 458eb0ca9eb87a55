using Swarmbreaker.Game.Foundation;

namespace Swarmbreaker.Game.Screens;

/// <summary>
/// The main menu's day rules: the mission controller's date controller, one day checker per popup type. The new
/// play mode is only advertised once it can be played.
/// </summary>
public sealed class MenuDayRules(Func<DateTimeController?> dates, Func<bool> endlessPlayable) : IMenuDayRules
{
    public bool Receivable(MainMenuPopupType type)
    {
        if (dates() is not { } d) return false;
        return type switch
        {
            MainMenuPopupType.DailyGift => d.DailyGiftPopupShowable(),
            MainMenuPopupType.DailyGem30Days => d.DailyGem30DaysReceivable(),
            // Asked only once playable, so the mode's every-other-day count starts on the first day it may show.
            MainMenuPopupType.NewPlayMode => endlessPlayable() && d.PlayModeShowable(),
            MainMenuPopupType.SuperSale => d.SuperSaleShowable(),
            MainMenuPopupType.MultiOffer => d.MultiOfferReceivable(),
            _ => false,
        };
    }

    public void Check(MainMenuPopupType type) => Checker(type)?.Check();

    public bool DailyGiftUnchecked() => dates()?.DailyGiftChecker.IsUnChecked() ?? false;

    private DateTimeChecker? Checker(MainMenuPopupType type)
    {
        if (dates() is not { } d) return null;
        return type switch
        {
            MainMenuPopupType.DailyGift => d.DailyGiftPopupChecker,
            MainMenuPopupType.DailyGem30Days => d.DailyGem30DaysChecker,
            MainMenuPopupType.NewPlayMode => d.PlayModeChecker,
            MainMenuPopupType.SuperSale => d.SuperSaleChecker,
            MainMenuPopupType.MultiOffer => d.MultiOfferChecker,
            _ => null,
        };
    }
}
