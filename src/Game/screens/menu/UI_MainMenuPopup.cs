/*
 * Holds the opening rules of one timed popup and the route taken when it closes. ReadyToShow only
 * reads the two shown flags and the menu's state; Show sets both flags, and ResetPopup clears just
 * one, so a once-per-session popup stays blocked after a reset. Closing goes back through the
 * menu, which either ends the popup or opens the one chained to it.
 */
using Swarmbreaker.Engine;

namespace Swarmbreaker.Game.Screens;

/// <summary>A timed popup of the main menu: when it may open (priority, day rule, show rule, delay) and where closing leads.</summary>
public sealed class UI_MainMenuPopup : Component
{
    public int Priority;
    public MainMenuPopupType Type;
    public MainMenuPopupType ShowOnClose = MainMenuPopupType.NONE;
    public Button[] CloseButtons = [];
    public int Delay;
    public ShowType ShowType;
    public bool NotShowFirstTime;
    public bool NotShow;

    internal bool _showed;
    internal bool _showedThisTime;

    private bool listening;

    protected override void Awake()
    {
        // Before the first frame, also while the popup starts switched off.
        if (listening) return;
        // Set before the handlers are added, so a second Awake cannot make one tap call ClosePopup
        // twice.
        listening = true;
        foreach (var b in CloseButtons) b.OnClick.Add(ClosePopup);
    }

    public bool ReadyToShow(MainMenu menu)
    {
        if (NotShow || _showedThisTime) return false;
        if (!Condition1(menu)) return false;
        // OncePerDay shares the session flag here; its limit by day comes from DayRules, which
        // Condition1 asks and Show marks.
        bool showRule = ShowType switch
        {
            ShowType.EveryTime => true,
            ShowType.OncePerSession or ShowType.OncePerDay => !_showed,
            _ => false,
        };
        return showRule && Condition3(menu);
    }

    /// <summary>The day rule of the popup's type.</summary>
    public bool Condition1(MainMenu menu) => Type switch
    {
        MainMenuPopupType.NONE => false,
        MainMenuPopupType.SuperSale => menu.DayRules.Receivable(Type) && menu.HaveSale(),
        _ => menu.DayRules.Receivable(Type),
    };

    /// <summary>The first-visit rule.</summary>
    public bool Condition3(MainMenu menu) => !NotShowFirstTime || menu.ShowedTimes > 1;

    public void Show(bool show, MainMenu menu)
    {
        Object.SetActive(show);
        // Hiding leaves both flags as they are, so closing does not make the popup eligible again.
        if (!show) return;
        _showed = true;
        _showedThisTime = true;
        if (ShowType == ShowType.OncePerDay) menu.DayRules.Check(Type);
    }

    public void ResetPopup() => _showedThisTime = false;

    public void ClosePopup()
    {
        if (MainMenu.instance is not { } menu) return;
        switch (ShowOnClose)
        {
            case MainMenuPopupType.NONE:
                menu.ClosePopup();
                break;
            // A chained sale opens only while there is one; with a sale the guard fails and the
            // default case shows it.
            case MainMenuPopupType.SuperSale when !menu.HaveSale():
                menu.ClosePopup();
                break;
            default:
                menu.ShowChainedPopup(ShowOnClose);
                break;
        }
    }
}
