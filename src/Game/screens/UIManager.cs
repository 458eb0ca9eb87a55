using Swarmbreaker.Engine;
using Swarmbreaker.Game.Foundation;
using Swarmbreaker.Game.Mission;
using Swarmbreaker.Sdk.Ads;

namespace Swarmbreaker.Game.Screens;

/// <summary>
/// The one way screens are shown. Main screens replace each other (the current one is also where "back" leads);
/// overlays open on top of it; the defeat and revival screens open after a delay; the two shop screens hide
/// everything while the current main screen stays. Runs the game scene's start-up and the back key.
/// </summary>
public sealed class UIManager : ScreenSingleton, IMissionScreens
{
    public const float DelayedScreenSeconds = 2f;

    private readonly List<Tween> pendingDelayed = new();
    private Popups _lastPopup = Popups.POPUP_MAINMENU;
    private Popups _currentPopup = Popups.POPUP_MAINMENU;

    public static UIManager? instance => InstanceSlot<UIManager>.Live;

    // Set on the scene object.
    public SceneObject? m_GameController;
    public SceneObject? m_ObjectPooling;
    public LoadingController? LoadingController;

    /// <summary>A screen to show over the main menu once the loading sequence has led on (a developer aid for pictures).</summary>
    public Popups? StartPopup;

    /// <summary>The shop's acts that other screens start (its panels were built from the same object).</summary>
    public IScreensShop? Shop;

    public List<UIPopUp> m_ListPopup { get; } = new();

    /// <summary>The rewarded video the end screens offer.</summary>
    public IRewardedVideo RewardedVideo { get; set; } = new AdsRewardedVideo();

    public IReadOnlyList<Popups> _onTopPopups { get; } =
    [
        Popups.POPUP_REVIVAL, Popups.POPUP_PAUSE, Popups.POPUP_TUTORIAL, Popups.POPUP_DAILYGIFT,
        Popups.POPUP_UPGRADESUPPORT, Popups.POPUP_UPGRADEPLANE, Popups.POPUP_SETTING,
    ];

    public IReadOnlyList<Popups> _delayPopups { get; } = [Popups.POPUP_DEFETED, Popups.POPUP_REVIVAL];

    public IReadOnlyList<Popups> _notMainPopups { get; } =
    [
        Popups.POPUP_REVIVAL, Popups.POPUP_PAUSE, Popups.POPUP_TUTORIAL, Popups.POPUP_DAILYGIFT,
        Popups.POPUP_UPGRADESUPPORT, Popups.POPUP_UPGRADEPLANE, Popups.POPUP_SETTING,
        Popups.POPUP_SHOP, Popups.POPUP_SHOPIAP,
    ];

    /// <summary>The current main screen.</summary>
    public Popups CurrentPopup => _currentPopup;

    public Popups LastPopup => _lastPopup;

    /// <summary>Delayed screens asked for and not shown yet.</summary>
    public int PendingDelayedScreens
    {
        get
        {
            pendingDelayed.RemoveAll(t => !t.IsActive);
            return pendingDelayed.Count;
        }
    }

    public bool IsMain(Popups popup) => !_notMainPopups.Contains(popup);

    /// <summary>A main screen that is not part of a running mission: the HUD and the quit question are.</summary>
    public bool LeavesMission(Popups popup) => IsMain(popup) && popup is not (Popups.POPUP_INGAME or Popups.POPUP_QUITLEVEL);

    public bool IsOverlay(Popups popup) => _onTopPopups.Contains(popup);

    public bool IsShop(Popups popup) => _notMainPopups.Contains(popup) && !_onTopPopups.Contains(popup);

    public override void Register()
    {
        base.Register();
        InstanceSlot<UIManager>.Claim(this);
    }

    protected override void Start()
    {
        Init();
        StartRoutine(LoadGameObject());
        ShowPopup(Popups.POPUP_LOADING, false);
        if (LoadingController is { } loading) StartRoutine(loading.Loading());
    }

    protected override void Update()
    {
        if (Engine.Input.GetKeyDown(Key.Back)) Back();
    }

    /// <summary>Collects the panels and applies the stored music and sound switches.</summary>
    public void Init()
    {
        m_ListPopup.Clear();
        foreach (var child in Transform.Children)
        {
            if (child.Object.GetComponent<UIPopUp>() is { } popup) m_ListPopup.Add(popup);
        }
        AudioSwitches.ApplyStored(Engine);
        Engine.Tweens.DelayedCall(0.3f, () => AudioPlay.audioPlay?.AudioMenu()).SetTarget(this);
    }

    private IEnumerator<object?> LoadGameObject()
    {
        yield return new WaitForSeconds(0.5f);
        m_GameController?.SetActive(true);
        m_ObjectPooling?.SetActive(true);
    }

    public void ShowPopup(Popups popup, bool instant)
    {
        if (_delayPopups.Contains(popup) && !instant)
        {
            var call = Engine.Tweens.DelayedCall(DelayedScreenSeconds, () => DoShowPopup(popup)).SetTarget(this);
            pendingDelayed.Add(call);
            return;
        }
        // A screen outside the mission wins over a defeat or revival still waiting: it would land over the menus.
        // Resuming from pause or staying on the quit card keeps the mission, and with it the screen it waits for.
        if (LeavesMission(popup)) CancelDelayedScreens();
        DoShowPopup(popup);
    }

    public void BackToLastPopup(bool instant) => ShowPopup(_lastPopup, instant);

    /// <summary>Switches off the panels of a screen; the current screen and the mission controller are left as they are.</summary>
    public void OffPopUp(Popups popup)
    {
        foreach (var p in m_ListPopup)
        {
            if (p.m_PopupName == popup) p.Object.SetActive(false);
        }
    }

    /// <summary>Whether a panel of the screen is on.</summary>
    public bool IsShown(Popups popup)
    {
        foreach (var p in m_ListPopup)
        {
            if (p.m_PopupName == popup && p.Object.ActiveSelf) return true;
        }
        return false;
    }

    public void CancelDelayedScreens()
    {
        foreach (var t in pendingDelayed) t.Kill();
        pendingDelayed.Clear();
    }

    internal void DoShowPopup(Popups popup)
    {
        // A screen switches the others off first: it never sees the old one's switch-off after its own switch-on.
        // An overlay leaves what is under it.
        if (!IsOverlay(popup))
        {
            foreach (var p in m_ListPopup)
            {
                if (p.m_PopupName != popup) p.Object.SetActive(false);
            }
        }
        foreach (var p in m_ListPopup)
        {
            if (p.m_PopupName == popup) p.Object.SetActive(true);
        }
        Engine.Log.Info("Screen " + popup.ToString());
        // The mission that just ended left its set-up behind; its result screen hides a moment's stall.
        if (popup is Popups.POPUP_VICTORY or Popups.POPUP_DEFETED) Engine.Platform.RequestMemoryRelease();
        // The current screen changes together with its panel, also for a screen shown after its delay.
        if (IsMain(popup)) _currentPopup = popup;
        _lastPopup = _currentPopup;
        if (GameController.instance is { } gc) gc.CurrentPopup = _currentPopup;
    }

    /// <summary>Leaves the game for the level editor's scene, with every tween and delayed call cancelled first.</summary>
    public void OnLevelEditor()
    {
        Engine.Tweens.KillAll();
        if (!Engine.Scenes.Load("GameMaker")) Engine.Log.Error("OnLevelEditor: the level editor's scene \"GameMaker\" is not part of this build.");
    }

    /// <summary>The loading sequence's lead-on: the main menu, or on the very first run the first mission.</summary>
    public void LeadOn()
    {
        if (StartPopup is { } aid)
        {
            ShowPopup(Popups.POPUP_MAINMENU, false);
            if (aid == Popups.POPUP_WORLDMAP && WorldMap.instance is { } map) map.Open(3);
            else if (aid != Popups.POPUP_MAINMENU) ShowPopup(aid, true);
            return;
        }
        if (Engine.Preferences.HasKey(LoadingController.FirstPlayKey))
        {
            ShowPopup(Popups.POPUP_MAINMENU, false);
            return;
        }
        ShowPopup(Popups.POPUP_INGAME, false);
        GameController.instance?.StartPlay();
        BackGroundController.instance?.BackGroundInGame();
        BackGroundController.instance?.ResetOffset();
    }

    /// <summary>The back key: closes the top dialog, popup or overlay, pauses a mission, or steps back a screen.</summary>
    public void Back()
    {
        // An ad or a purchase question over the game keeps the key: it would act on the screen hidden under it.
        if (AdScreen.TakesInput(Engine)) return;
        if (UI_DialogController.Instance is { AnyOpen: true } dialogs)
        {
            dialogs.CloseAllDialogs();
            return;
        }
        if (IsShown(Popups.POPUP_PAUSE))
        {
            UIButton.Perform(this, Buttons.BUTTON_RESUM);
            return;
        }
        for (int i = m_ListPopup.Count - 1; i >= 0; i--)
        {
            var p = m_ListPopup[i];
            if (!p.Object.ActiveSelf || !IsOverlay(p.m_PopupName) || p.m_PopupName == Popups.POPUP_REVIVAL) continue;
            p.Object.SetActive(false);
            return;
        }
        if (CloseTopInnerPanel()) return;
        // The main menu's timed popups sit inside its panel, under any overlay opened over the menu.
        if (_currentPopup == Popups.POPUP_MAINMENU && MainMenu.instance is { CurrentPopup: not null } menu)
        {
            menu.ClosePopup();
            return;
        }
        if (IsShown(Popups.POPUP_SHOP) || IsShown(Popups.POPUP_SHOPIAP))
        {
            BackToLastPopup(true);
            return;
        }
        switch (_currentPopup)
        {
            case Popups.POPUP_INGAME:
                if (GameController.instance is { gameEnd: false } gc && (gc.btnPause is null || gc.btnPause.ActiveSelf)) UIButton.Perform(this, Buttons.BUTTON_PAUSE);
                break;
            case Popups.POPUP_QUITLEVEL:
                UIButton.Perform(this, Buttons.BUTTON_NOQUITLEVEL);
                break;
            case Popups.POPUP_MISSIONINFO:
                UIButton.Perform(this, Buttons.BUTTON_BACKMISSION);
                break;
            case Popups.POPUP_WORLDMAP or Popups.POPUP_ACHIEVEMENT or Popups.POPUP_DAILYMISSION or Popups.POPUP_LUCKYSPINE or Popups.POPUP_SURVIVAL or Popups.POPUP_BOSS:
                UIButton.Perform(this, Buttons.BUTTON_BACKWORLDMAP);
                break;
        }
    }

    private readonly List<BackKeyClose> innerPanels = new();

    // A screen's own panels (offers, notices) draw in child order, so the last one found is on top.
    private bool CloseTopInnerPanel()
    {
        for (int i = m_ListPopup.Count - 1; i >= 0; i--)
        {
            var p = m_ListPopup[i];
            if (!p.Object.ActiveInHierarchy) continue;
            p.Object.GetComponentsInChildren(innerPanels);
            for (int j = innerPanels.Count - 1; j >= 0; j--)
            {
                if (innerPanels[j].Close is not { } close) continue;
                innerPanels.Clear();
                close();
                return true;
            }
        }
        innerPanels.Clear();
        return false;
    }

    // What the mission controller asks of the screens beyond showing them.

    void IMissionScreens.MarkEndlessGameOverShowOnce() => UIPopupController_EndlessGameOver.ShowOnce = true;

    void IMissionScreens.ShowDialogShopGem() => UI_DialogController.Instance?.ShowDialog(DialogEnum.ShopGem);

    void IMissionScreens.OnRewardX3Coin() => UIVictory.instance?.OnRewardX3Coin();

    void IMissionScreens.SetRewardBooster() => UIDefeted.instance?.SetRewardBooster();

    void IMissionScreens.OpenFreeBox() => Shop?.OpenFreeBox();

    void IMissionScreens.OnDifficultyModeChanged(DifficultyMode mode) => MissionInfo.Instance?.OnDifficultyModeChanged();
}
