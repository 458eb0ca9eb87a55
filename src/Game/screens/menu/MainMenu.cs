using System.Collections;
using System.Globalization;
using Swarmbreaker.Engine;
using Swarmbreaker.Game.Foundation;
using Swarmbreaker.Game.Mission;

namespace Swarmbreaker.Game.Screens;

/// <summary>
/// The hub between missions: the money labels, the day's gem-pack sale with its countdown, the badges, and a
/// one-second timer that opens at most one timed popup at a time, the first by priority whose rules all hold, and none
/// while the tutorial points at something.
/// </summary>
public sealed class MainMenu : ScreenSingleton
{
    private static readonly string[] PackNames = ["", "packDiamond1Sale", "packDiamond2Sale", "packDiamond3Sale", "packDiamond4Sale", "packDiamond5Sale", "packDiamond6Sale"];

    private readonly WaitForSeconds second = new(1f);
    private readonly CountdownText saleCountdown = new();
    private List<UI_MainMenuPopup>? _uiPopups;
    private UI_MainMenuPopup? _currentPopup;
    private int _timeCount;
    private Routine? _routineCountingTime;

    public static MainMenu? instance => InstanceSlot<MainMenu>.Live;

    public UINotification UINotification = new();
    public SceneObject? PopupParent;

    /// <summary>The menu's own buttons; the shop's pack panels switch it off while they cover the menu.</summary>
    public SceneObject? m_Centre;
    public Label? m_LabelGold;
    public Label? m_LabelDiamond;
    public Label? m_LabelEnery;
    public Image? m_ImgButtonSale;
    public Label? m_LableTimeSaleGem;

    /// <summary>The pictures of gem packs 1 to 6 (element 0 unused).</summary>
    public string?[] _spritesGems = new string?[7];

    /// <summary>How many times the menu has been shown since the game scene started.</summary>
    public int ShowedTimes;

    /// <summary>The day rules; the local-clock rules unless a test sets others.</summary>
    public IMenuDayRules DayRules = null!;

    public IReadOnlyList<UI_MainMenuPopup> UiPopups
    {
        get
        {
            if (_uiPopups is not { Count: > 0 })
            {
                _uiPopups = new List<UI_MainMenuPopup>();
                if (PopupParent is not null)
                {
                    foreach (var child in PopupParent.Transform.Children)
                    {
                        if (child.Object.GetComponent<UI_MainMenuPopup>() is { } p) _uiPopups.Add(p);
                    }
                }
                // A stable sort: equal priorities keep their child order.
                var sorted = _uiPopups.OrderBy(p => p.Priority).ToList();
                _uiPopups = sorted;
            }
            return _uiPopups;
        }
    }

    public UI_MainMenuPopup? CurrentPopup
    {
        get => _currentPopup;
        set
        {
            if (ReferenceEquals(_currentPopup, value)) return;
            _currentPopup = value;
            OnPopupChanged();
        }
    }

    public int TimeCount => _timeCount;

    public override void Register()
    {
        base.Register();
        InstanceSlot<MainMenu>.Claim(this);
        DayRules ??= new MenuDayRules(() => GameController.instance?.DateTimeController, () => GameController.instance?.EndlessUnlocked ?? false);
        UINotification.Engine = Engine;
        UINotification.DayRules = DayRules;
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        ShowedTimes++;
        GameController.instance?.Reset();
        ObjectPoolerManager.Instance?.OffAllObject();
        if (!Engine.Audio.IsPlaying("Menu")) AudioPlay.audioPlay?.AudioMenu();
        SetLabel();
        BackGroundController.instance?.BackGroundMainMenu();
        foreach (var p in UiPopups) p.ResetPopup();
        SetOnSale();
        OnPopupChanged();
        _routineCountingTime = StartRoutine(IE_CountingTime());
        UINotification.CheckNotify();
    }

    protected override void OnDisable()
    {
        if (GameController.instance is { } gc) gc.m_PopupPrevious = Popups.POPUP_MAINMENU;
        CurrentPopup = null;
        SetLabel();
        StopRoutine(_routineCountingTime);
        _routineCountingTime = null;
    }

    public void SetLabel()
    {
        if (GameController.instance?.m_DataUser is not { } record) return;
        if (m_LabelDiamond is not null) m_LabelDiamond.Text = NumberText.Of(record.m_Diamond);
        if (m_LabelEnery is not null) m_LabelEnery.Text = NumberText.Of(record.m_Enery);
        if (m_LabelGold is not null) m_LabelGold.Text = NumberText.Of(record.m_Coin);
    }

    /// <summary>Opens the first timed popup of that type (none closes the open one).</summary>
    public void ShowPopup(MainMenuPopupType type) => CurrentPopup = FirstOfType(type, p => true);

    /// <summary>
    /// The popup a closed one chains to: only when its own day rule holds, so a popup that pays out opens no
    /// second time on a day it has already paid.
    /// </summary>
    public void ShowChainedPopup(MainMenuPopupType type)
    {
        var next = FirstOfType(type, p => p.Condition1(this));
        if (next is null) ClosePopup();
        else CurrentPopup = next;
    }

    public void ClosePopup()
    {
        CurrentPopup = null;
        SetLabel();
    }

    /// <summary>Today's gem-pack sale is open: a weekday (Monday to Saturday) whose pack has not been taken.</summary>
    public bool HaveSale()
    {
        int d = (int)Engine.Platform.LocalNow.DayOfWeek;
        return d >= 1 && !Engine.Preferences.HasKey(PackNames[d]);
    }

    /// <summary>
    /// The tutorial is pointing or blocking: its mask lies over the menu and takes every tap but the target's, so a
    /// popup under it could not be used.
    /// </summary>
    public static bool TutorialHolds => UITutorialManager.Instance is { } t && (t.CurrentTarget is not null || t.IsBlocking);

    public void CheckShowPopup()
    {
        // A timed popup would land on top of a pack panel the player has just opened.
        if (CurrentPopup is not null || m_Centre is { ActiveSelf: false } || TutorialHolds) return;
        foreach (var p in UiPopups)
        {
            if (p.ReadyToShow(this) && p.Delay < _timeCount)
            {
                CurrentPopup = p;
                return;
            }
        }
    }

    // A pointing that starts while a popup is open closes it: the lesson leads on, the popup's taps would not land.
    protected override void Update()
    {
        if (_currentPopup is not null && TutorialHolds) ClosePopup();
    }

    public void OnPopupChanged()
    {
        // A developer's line: tools driving the real pointer close what covers the menu.
        Engine.Log.Debug("Menu popup " + (_currentPopup is null ? "closed" : _currentPopup.Object.Name));
        PopupParent?.SetActive(_currentPopup is not null);
        foreach (var p in UiPopups) p.Show(ReferenceEquals(p, _currentPopup), this);
    }

    public void SetOnSale()
    {
        if (m_ImgButtonSale is null) return;
        // On Sunday there is no pack of the day: the button follows the same rule as the sale itself.
        bool sale = HaveSale();
        m_ImgButtonSale.Object.SetActive(sale);
        int d = (int)Engine.Platform.LocalNow.DayOfWeek;
        if (sale && _spritesGems[d] is { } sprite) m_ImgButtonSale.SpriteName = sprite;
    }

    public void SetLableTimeSaleGem()
    {
        var now = Engine.Platform.LocalNow;
        saleCountdown.Show(m_LableTimeSaleGem, now.Date.AddDays(1) - now);
    }

    public static string CountdownToMidnight(DateTime now) => CountdownText.UntilMidnight(now);

    private IEnumerator IE_CountingTime()
    {
        _timeCount = 0;
        while (true)
        {
            if (CurrentPopup is null)
            {
                CheckShowPopup();
                UINotification.CheckNotify();
            }
            SetLableTimeSaleGem();
            // The delays count from the end of a pointing, as from the menu's arrival: a popup does not open in
            // the moment the tapped target is leading off the menu.
            _timeCount = TutorialHolds ? 0 : _timeCount + 1;
            yield return second;
        }
    }

    private UI_MainMenuPopup? FirstOfType(MainMenuPopupType type, Func<UI_MainMenuPopup, bool> accept)
    {
        if (type == MainMenuPopupType.NONE) return null;
        foreach (var p in UiPopups)
        {
            if (p.Type == type && accept(p)) return p;
        }
        return null;
    }
}
