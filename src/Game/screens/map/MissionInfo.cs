/*
 * Fills the campaign briefing from the player's record and the campaign data, then acts on clicks
 * for modes, boosters and start. EnableStep is the central pass: it redraws labels, mode buttons,
 * rewards, stars, power and boosters, and mode dialogs call it again after changing the selection.
 * Mission, plane and wave are static state on GameController, and the difficulty mode lives on its
 * instance, so this screen keeps no copy of them. OnDifficultyModeChanged computes the button
 * states that the click handlers, the mode fallback and Navigate later read, so it has to run
 * before them. The start spends energy first, then launches play, then passes the selected
 * boosters to the in-game UI.
 */
using System.Globalization;
using Swarmbreaker.Engine;
using Swarmbreaker.Game.Foundation;
using Swarmbreaker.Game.Mission;

namespace Swarmbreaker.Game.Screens;

/// <summary>
/// The briefing between the world map and a campaign mission: the mission's modes with their locks, star
/// conditions, rewards, stars, recommended against current power, and five booster slots of which three can be
/// taken. Its start checks and spends the energy.
/// </summary>
public sealed class MissionInfo : ScreenSingleton
{
    /// <summary>
    /// Checked before a slot is switched on, so the third pick passes (two selected) and the fourth
    /// is refused. The message below spells the number out in its text, so change both together.
    /// </summary>
    public const int MaxBoosters = 3;
    public const string TooManyBoosters = "You can use only up to 3 booster for 1 mission";
    public const string NotEnoughGem = "You don't have enough gem";
    public const string HardLocked = "You need to complete Normal mode to unlock Hard mode";
    public const string NightmareLocked = "You need to complete Hard mode to unlock Nightmare mode";
    public const string PreviousMissions = "You have to complete the previous missions to play this one";

    /// <summary>
    /// Paired with UIBoosters by index: the first slot gets INCREASEPOWER, the fourth BOMB.
    /// Reordering this array changes which booster each placed slot offers.
    /// </summary>
    private static readonly Booster[] SlotOrder = [Booster.INCREASEPOWER, Booster.EXTRALIFE, Booster.FREEZE, Booster.BOMB, Booster.PROTECTION];
    private static readonly Color Red = new(1f, 0f, 0f, 1f);
    private static readonly Color Green = new(0f, 1f, 0f, 1f);
    public static MissionInfo? Instance => InstanceSlot<MissionInfo>.Live;

    public UIReward_Generic[] UIRewards = [];
    public List<Image> m_ListStars = new();
    public List<UI_BoosterEquip> UIBoosters = new();
    public Label[] m_LableTargets = [];
    public SceneObject? m_NotificationUpgrade;
    public UI_UnlockButton? NormalModeButton;
    public UI_UnlockButton? HardModeButton;
    public UI_UnlockButton? NightmareModeButton;
    public Label? m_LabelMission;
    public Label? m_LableRecommendedPower;
    public Label? m_LableCurrentPower;
    public Label? m_LableTotalGold;
    public Label? m_LableTotalDiamond;
    public Label? m_LableTotalEnery;

    /// <summary>
    /// Set once the mode buttons have their listeners, because both Register and Start ask for
    /// them.
    /// </summary>
    private bool handlersAdded;

    private static GameController? Gc => GameController.instance;

    /// <summary>
    /// Looked up on each access, so it is null while no controller exists; callers test for that or
    /// fall back to a default.
    /// </summary>
    private static DataUser? Record => Gc?.m_DataUser;

    /// <summary>
    /// Stored on the controller. Without one, reads give NORMAL and writes are dropped.
    /// </summary>
    public DifficultyMode CurrentDifficultyMode
    {
        get => Gc?.CurrentDifficultyMode ?? DifficultyMode.NORMAL;
        set
        {
            if (Gc is { } gc) gc.CurrentDifficultyMode = value;
        }
    }

    /// <summary>
    /// Counted from the slots on each read, so no separate total has to be kept in step when slots
    /// are toggled or deselected.
    /// </summary>
    public int SelectedCount
    {
        get
        {
            int n = 0;
            foreach (var b in UIBoosters) if (b.IsSelected) n++;
            return n;
        }
    }

    public override void Register()
    {
        base.Register();
        InstanceSlot<MissionInfo>.Claim(this);
        // Stops at the shorter of the two lists, so a layout with fewer slots simply offers fewer
        // boosters.
        for (int i = 0; i < SlotOrder.Length && i < UIBoosters.Count; i++)
        {
            // Declared inside the loop so that each click handler captures its own slot.
            var slot = UIBoosters[i];
            slot.Init(SlotOrder[i]);
            slot.Button?.OnClick.Add(() => OnSlotClick(slot));
        }
        AddModeHandlers();
    }

    protected override void Start()
    {
        InstanceSlot<MissionInfo>.Claim(this);
        AddModeHandlers();
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        EnableStep();
    }

    protected override void OnDisable()
    {
        // Leaves a trace of this popup on the controller as the previous one.
        if (Gc is { } gc) gc.m_PopupPrevious = Popups.POPUP_MISSIONINFO;
    }

    /// <summary>What the briefing does each time it is shown; the mode dialogs run it again.</summary>
    public void EnableStep()
    {
        SetLable();
        if (m_LabelMission is not null) m_LabelMission.Text = "Mission: " + NumberText.Of(GameController.m_CurrentMission);
        OnDifficultyModeChanged();
        SetTarget();
        UpdateUIBooster();
        if (Record is { } record) m_NotificationUpgrade?.SetActive(record.HaveUpgradeNotify(GameController.m_CurrentPlane, GameController.CurrentSupport));
        BackGroundController.instance?.BackGroundInGame();
        // Menu music that is already playing is left alone.
        if (!Engine.Audio.IsPlaying("Menu")) AudioPlay.audioPlay?.AudioMenu();
        // Falls back when the chosen mode is locked for this mission, using the button states just
        // computed. With NIGHTMARE chosen and no Hard star, the result is HARD if Normal has a
        // star, otherwise NORMAL. A missing Hard button counts as not locked here, since null
        // differs from Locked.
        var mode = CurrentDifficultyMode;
        if (mode == DifficultyMode.NIGHTMARE && NightmareModeButton?.State == UnlockButtonState.Locked)
        {
            CurrentDifficultyMode = HardModeButton?.State != UnlockButtonState.Locked ? DifficultyMode.HARD : DifficultyMode.NORMAL;
        }
        else if (mode == DifficultyMode.HARD && HardModeButton?.State == UnlockButtonState.Locked)
        {
            CurrentDifficultyMode = DifficultyMode.NORMAL;
        }
    }

    public void SetLable()
    {
        if (Record is not { } record) return;
        if (m_LableTotalGold is not null) m_LableTotalGold.Text = NumberText.Of(record.m_Coin);
        if (m_LableTotalDiamond is not null) m_LableTotalDiamond.Text = NumberText.Of(record.m_Diamond);
        if (m_LableTotalEnery is not null) m_LableTotalEnery.Text = NumberText.Of(record.m_Enery);
    }

    /// <summary>
    /// Derives button states from the stars earned on the current mission, then redraws what
    /// depends on the mode. With no record everything stays as it was.
    /// </summary>
    public void OnDifficultyModeChanged()
    {
        if (Record is not { } record) return;
        int m = GameController.m_CurrentMission;
        var mode = CurrentDifficultyMode;
        if (NormalModeButton is not null) NormalModeButton.State = mode == DifficultyMode.NORMAL ? UnlockButtonState.Indicated : UnlockButtonState.Unlocked;
        if (HardModeButton is not null)
        {
            // Locked is tested before Indicated, so a locked mode shows as locked even while it is
            // the current one; the fallback in EnableStep relies on this. One Normal star on this
            // same mission is enough to unlock Hard.
            HardModeButton.State = record.GetStar(m, DifficultyMode.NORMAL) <= 0 ? UnlockButtonState.Locked
                : mode == DifficultyMode.HARD ? UnlockButtonState.Indicated : UnlockButtonState.Unlocked;
        }
        if (NightmareModeButton is not null)
        {
            // Depends on Hard stars alone; Normal stars are not looked at.
            NightmareModeButton.State = record.GetStar(m, DifficultyMode.HARD) <= 0 ? UnlockButtonState.Locked
                : mode == DifficultyMode.NIGHTMARE ? UnlockButtonState.Indicated : UnlockButtonState.Unlocked;
        }
        SetRewardInfo();
        SetStar();
        SetPower();
    }

    /// <summary>The mission's briefing data; none for a mission number outside the campaign's data.</summary>
    private ModeLevelData? LevelData() => Gc?.CampaignModeConfig.GetModeLevelData(GameController.m_CurrentMission, Engine.Log);

    public void SetTarget()
    {
        // Missing level data becomes an empty list, which blanks every label. Labels beyond the
        // last condition are blanked too, so no text from an earlier mission remains.
        var conditions = LevelData()?.StarConditions ?? [];
        for (int i = 0; i < m_LableTargets.Length; i++) m_LableTargets[i].Text = i < conditions.Length ? conditions[i].Description() : "";
    }

    public void SetRewardInfo()
    {
        if (Record is not { } record) return;
        var data = LevelData();
        int s = record.GetStar(GameController.m_CurrentMission, CurrentDifficultyMode);
        for (int i = 0; i < UIRewards.Length; i++)
        {
            var view = UIRewards[i];
            // Hides the reward views when the mission has no data, and shows them again once it
            // has.
            view.Object.SetActive(data is not null);
            if (data is null) continue;
            view.SetInput(data.GetRewards(CurrentDifficultyMode).GetReward(i));
            // Reward i belongs to star i + 1: with 2 stars, rewards 0 and 1 are marked claimed and
            // reward 2 is not.
            view.GO_Claimed?.SetActive(i < s);
        }
    }

    public void SetStar()
    {
        int s = Record?.GetStar(GameController.m_CurrentMission, CurrentDifficultyMode) ?? 0;
        // Earned stars are white and the rest black; with 2 stars of 3 images, the last one is
        // black. No record counts as zero stars.
        for (int i = 0; i < m_ListStars.Count; i++) m_ListStars[i].Color = i < s ? Color.White : new Color(0f, 0f, 0f, 1f);
    }

    /// <summary>
    /// Adds plane damage and support damage for the current power and compares it with the
    /// mission's recommendation for the mode. Returns both numbers as well as showing them; without
    /// a controller or record it returns zeros and leaves the labels untouched.
    /// </summary>
    public (int Recommended, int Current) SetPower()
    {
        if (Gc is not { } gc || Record is not { } record) return (0, 0);
        int recommended = gc.CampaignModeConfig.GetRecommenedPower(GameController.m_CurrentMission, Engine.Log)?.GetModePower((int)CurrentDifficultyMode) ?? 0;
        int current = 0;
        int p = GameController.m_CurrentPlane;
        // Planes are numbered from 1 while both lists start at 0, hence p - 1 below. The number
        // must fit the player's list and the info list, otherwise the plane adds nothing.
        if (p >= 1 && p <= record.m_ListDataPlane.Count && p <= gc.m_ListPlaneInfo.Count)
        {
            current = gc.m_ListPlaneInfo[p - 1].GetDamage(record.m_ListDataPlane[p - 1].m_Level, Engine.Log);
        }
        var support = GameController.CurrentSupport;
        // A support outside sp1 to sp7 adds no damage.
        if (support is >= SupportWeapon.sp1 and <= SupportWeapon.sp7) current += PlaneController.CalculateSupportDamage(record.GetSupportLevel(support), support);
        if (m_LableRecommendedPower is not null)
        {
            m_LableRecommendedPower.Text = NumberText.Of(recommended);
            // Equal power counts as enough: 900 against 900 is green, 899 is red.
            m_LableRecommendedPower.Color = current < recommended ? Red : Green;
        }
        if (m_LableCurrentPower is not null) m_LableCurrentPower.Text = NumberText.Of(current);
        return (recommended, current);
    }

    public void UpdateUIBooster()
    {
        var record = Record;
        foreach (var slot in UIBoosters)
        {
            // A slot whose stock has run out is deselected, so it neither counts towards the limit
            // nor reaches the game. Without a record, selections are kept and only redrawn.
            if (record is not null && record.GetBooster(slot.Booster) == 0 && slot.IsSelected) slot.SetSelected(false);
            slot.Refresh();
        }
    }

    public void OnSlotClick(UI_BoosterEquip slot)
    {
        var dialogs = UI_DialogController.Instance;
        // The limit comes before the stock check, so with three taken an empty slot shows the
        // limit message and not a purchase. A selected slot skips both checks and can be switched
        // off at any time.
        if (!slot.IsSelected && SelectedCount >= MaxBoosters)
        {
            dialogs?.ShowMessage(TooManyBoosters, () => dialogs.CloseAllDialogs());
            return;
        }
        // An empty slot leads to the purchase dialog, and the click does not select it.
        if (!slot.IsSelected && (Record?.GetBooster(slot.Booster) ?? 0) == 0)
        {
            OnBuy(slot.Booster);
            return;
        }
        slot.Toggle();
    }

    public void OnBuy(Booster booster)
    {
        if (Gc is not { } gc || Record is not { } record) return;
        var dialogs = UI_DialogController.Instance;
        int price = gc.PriceManager.GetBoosterPrice(booster, Engine.Log);
        // GemAffordable answers "cannot pay".
        if (record.GemAffordable(price))
        {
            dialogs?.ShowMessage(NotEnoughGem);
            return;
        }
        // The placeholders are out of order: price 10 and FREEZE give "Do you want to buy to
        // FREEZE with 10 gem".
        dialogs?.ShowMessage(string.Format(CultureInfo.InvariantCulture, "Do you want to buy to {1} with {0} gem", price, booster), () =>
        {
            // Payment happens on confirmation, not when the dialog opens, and a failed payment
            // adds no booster. Saving follows both changes so that gems and stock are written
            // together; the redraws then show the new amounts.
            if (!record.SpendGem(price)) return;
            record.AddBooster(booster, 1);
            record.Save();
            UpdateUIBooster();
            SetLable();
        }, () => dialogs.CloseAllDialogs());
    }

    public void OnNormalModeClick()
    {
        if (NormalModeButton?.State == UnlockButtonState.Unlocked) CurrentDifficultyMode = DifficultyMode.NORMAL;
    }

    public void OnHardModeClick() => OnModeClick(HardModeButton, DifficultyMode.HARD, HardLocked);

    public void OnNightmareModeClick() => OnModeClick(NightmareModeButton, DifficultyMode.NIGHTMARE, NightmareLocked);

    /// <summary>
    /// Shared by Hard and Nightmare. Relies on the button state set by OnDifficultyModeChanged; an
    /// Indicated button is already the current mode, so its click does nothing.
    /// </summary>
    private void OnModeClick(UI_UnlockButton? button, DifficultyMode mode, string lockedText)
    {
        if (button is null || Record is not { } record) return;
        var dialogs = UI_DialogController.Instance;
        switch (button.State)
        {
            case UnlockButtonState.Locked:
                dialogs?.ShowMessage(lockedText);
                break;
            case UnlockButtonState.Unlocked:
                // An unlocked button reflects stars on this mission only, so the record is asked
                // separately whether the mission is playable in that mode.
                if (record.Playable(GameController.m_CurrentMission, mode))
                {
                    CurrentDifficultyMode = mode;
                    break;
                }
                dialogs?.ShowMessage(PreviousMissions, () =>
                {
                    AudioPlay.audioPlay?.AudioClickButton();
                    // Accepting moves the player to the mission the record gives for that mode and
                    // restarts at wave 1. Since the mission has changed, the whole briefing is
                    // then redrawn through EnableStep.
                    GameController.m_CurrentMission = record.LastestMissionPlayable(mode);
                    GameController.m_CurrentWave = 1;
                    CurrentDifficultyMode = mode;
                    EnableStep();
                });
                break;
        }
    }

    /// <summary>The offer of a newly unlocked harder mode, on mission 1.</summary>
    public void Navigate()
    {
        if (GameController.m_CurrentMission != 1 || Record is not { } record) return;
        var dialogs = UI_DialogController.Instance;
        var mode = CurrentDifficultyMode;
        // Nightmare is tried first and returns after its offer, so one call opens at most one
        // dialog. The button state read here comes from the last OnDifficultyModeChanged.
        if (mode != DifficultyMode.NIGHTMARE && record.UnlockRecently(1, DifficultyMode.NIGHTMARE)
            && NightmareModeButton?.State != UnlockButtonState.Locked && record.NewNightmareModeUnlock)
        {
            // Cleared before the dialog opens, so a later call does not repeat the offer, whatever
            // the player answers.
            record.NewNightmareModeUnlock = false;
            dialogs?.ShowMessage("The nightmare mode is unlocked. Do you want to play this mode to get more special rewards now?", () =>
            {
                record.Save();
                AudioPlay.audioPlay?.AudioClickButton();
                CurrentDifficultyMode = DifficultyMode.NIGHTMARE;
                EnableStep();
            });
            return;
        }
        if (mode != DifficultyMode.HARD && record.UnlockRecently(1, DifficultyMode.HARD)
            && HardModeButton?.State != UnlockButtonState.Locked && record.NewHardModeUnlock)
        {
            record.NewHardModeUnlock = false;
            dialogs?.ShowMessage("The hard mode is unlocked. Do you want to play this mode to get more special rewards now?", () =>
            {
                record.NewHardModeUnlock = false;
                record.Save();
                AudioPlay.audioPlay?.AudioClickButton();
                CurrentDifficultyMode = DifficultyMode.HARD;
                EnableStep();
            });
        }
    }

    public void StartPlay()
    {
        AudioPlay.audioPlay?.AudioClickButton();
        if (Gc is not { } gc) return;
        var record = gc.m_DataUser;
        // Energy equal to the cost is enough. When it falls short, nothing is spent and the
        // briefing stays.
        if (record.m_Enery < DataUser.m_EnergyCostToPlay)
        {
            UI_DialogController.Instance?.ShowDialog(DialogEnum.RunOutEnergy);
            return;
        }
        // Energy is deducted and saved before play begins, so the cost is recorded ahead of the
        // launch.
        record.m_Enery -= DataUser.m_EnergyCostToPlay;
        record.Save();
        UIManager.instance?.ShowPopup(Popups.POPUP_INGAME, false);
        gc.PlayMode = PlayMode.CAMPAIGN;
        gc.StartPlay();
        // Runs after the in-game popup and the controller's start, because it switches boosters on
        // in the in-game UI.
        SetButtonBooster();
    }

    public void SetButtonBooster()
    {
        if (Gc is not { } gc) return;
        // Reads the selection straight from the slots; this step takes nothing off the stock.
        foreach (var slot in UIBoosters)
        {
            if (slot.IsSelected) gc.UI_InGame.EnableBooster(slot.Booster);
        }
    }

    private void AddModeHandlers()
    {
        // Without this guard the second caller would add each listener again, and one click would
        // run its handler twice. The buttons must be assigned before the first call, as later
        // calls return here.
        if (handlersAdded) return;
        handlersAdded = true;
        NormalModeButton?.AddListener(OnNormalModeClick);
        HardModeButton?.AddListener(OnHardModeClick);
        NightmareModeButton?.AddListener(OnNightmareModeClick);
    }
}
