/*
 * Carries changes both ways between a LevelInfoController, which holds the current level, wave and
 * action, and the editor's screen. Buttons and dropdowns only set a number on the controller; its
 * change events come back to the handlers here, which refill dropdowns, panels, field and totals.
 * Saving runs the other way: a wave or action is gathered from the panels and the field, given to
 * the controller, and the outcome goes to the Status label. Awake creates the controller, and
 * Start registers the handlers before it loads the levels. Scene references may be null and are
 * tested before use.
 */
using System.Numerics;
using Swarmbreaker.Engine;
using Swarmbreaker.Game.Content;
using Swarmbreaker.Game.Foundation;

namespace Swarmbreaker.Game.Editor;

/// <summary>
/// The level editor's hub: owns the level model and turns its events into panel refreshes and the buttons into
/// model operations. It shows the level's and the wave's totals; everything else is the panels' and tools' work.
/// </summary>
public sealed class DrovicLevelEditor : Component
{
    /// <summary>
    /// Both limits apply to the camera's OrthographicSize. ZoomStep serves twice in Zoom: as the
    /// change in size and as the distance the camera moves.
    /// </summary>
    public const float MinZoom = 0.1f;
    public const float MaxZoom = 19f;
    public const float ZoomStep = 0.5f;

    public Camera? m_Camera;
    public Panel_BugInWaveInfo? PanelBugInWaveInfo;
    public Panel_WaveInfo? PanelWaveInfo;
    public Panel_ListBug? PanelListBug;
    public BugInEditorController? BugController;
    public BugCreator? BugCreator;
    public Panel_ListBugInWave? Panel_ListBugInWave;
    public Panel_WaveAction? Panel_WaveAction;
    public Panel_SelectBody? Panel_SelectBody;
    public WarningInEditorController? WarningInEditorController;
    public Label? TextTotalMissionHealth, TextTotalMissionBug, TextTotalWaveHealth, TextTotalWaveBug;
    public Label? TextTotalLevel, TextTotalWave, TextTotalAction;
    public Button? BtnPreviousMission, BtnNextMission, BtnPreviousWave, BtnNextWave, BtnPreviousAction, BtnNextAction;
    public Dropdown? DropdownLevel, DropdownWave, DropdownAction;
    public InputField? InputGold, InputShield, InputIncreaseDM, InputOverBullet, InputBomb;
    public Label? Status;

    /// <summary>How to place, move, nudge and delete; always shown.</summary>
    public Label? HelpText;

    /// <summary>
    /// The number of placements at the last list change, kept so that OnPlacementsChanged can tell
    /// one added bug from a whole list being loaded.
    /// </summary>
    private int shownPlacements;

    // The reason the last save did not reach the file, from the model; null when it did.
    private string? notSaved;

    /// <summary>
    /// Null until CopyWave runs. Changing level or wave does not clear it, so a wave can be carried
    /// from one level to another.
    /// </summary>
    private InfoWave? copy;
    private bool started;

    public static DrovicLevelEditor? Instance => InstanceSlot<DrovicLevelEditor>.Live;

    public LevelInfoController LevelInfoController { get; private set; } = null!;

    protected override void Awake()
    {
        // The controller is created before the instance is claimed, so code that finds the editor
        // through Instance also finds a controller.
        LevelInfoController = new LevelInfoController(Engine);
        DrovicData.Load(Engine);
        InstanceSlot<DrovicLevelEditor>.Claim(this);
    }

    protected override void Start()
    {
        // The definitions come before the levels because the health totals look up each
        // placement's id in DrovicData.BugInfos.
        DrovicData.Load(Engine);
        // Registering must precede Load, or events raised during the load would find no handler
        // and leave the panels unfilled.
        Register();
        LevelInfoController.Load();
        if (LevelInfoController.UnreadableLevels.Count > 0)
        {
            var files = string.Join(", ", LevelInfoController.UnreadableLevels.Values);
            Say($"Cannot read {files}: shown as empty levels and never saved over. Mend or restore the files, then reopen.");
        }
        Panel_SelectBody?.Object.SetActive(false);
        started = true;
    }

    public bool IsStarted => started;

    private void Register()
    {
        var m = LevelInfoController;
        m.OnListLevelChanged.Add(OnListLevelChangedHandler);
        m.OnLevelChanged.Add(OnLevelChangedHandler);
        m.OnListWaveChanged.Add(OnListWaveChangedHandler);
        m.OnWaveChanged.Add(OnWaveChangedHandler);
        m.OnListActionChanged.Add(OnListActionChangedHandler);
        m.OnActionChanged.Add(OnActionChangedHandler);
        m.OnLevelNotSaved.Add(OnLevelNotSavedHandler);
        // These buttons change only the controller's number and touch no view; the handlers added
        // above redraw once the controller reports the change.
        BtnPreviousMission?.OnClick.Add(() => m.LevelId -= 1);
        BtnNextMission?.OnClick.Add(() => m.LevelId += 1);
        BtnPreviousWave?.OnClick.Add(() => m.WaveId -= 1);
        BtnNextWave?.OnClick.Add(() => m.WaveId += 1);
        BtnPreviousAction?.OnClick.Add(() => m.ActionId -= 1);
        BtnNextAction?.OnClick.Add(() => m.ActionId += 1);
        PanelListBug?.OnSelectBug.Add(OnPanelListBugSelect);
        BugController?.OnSelectBug.Add(OnBugInEditorSelect);
        Panel_ListBugInWave?.OnSelectBug.Add(OnListBugInWaveSelect);
        if (Panel_ListBugInWave is { } list) BugController?.OnListBugInEditorChanged.Add(list.SetListBug);
        BugController?.OnListBugInEditorChanged.Add(OnPlacementsChanged);
        PanelBugInWaveInfo?.OnBugInWaveUpdated.Add(OnBugInWaveUpdated);
        BugCreator?.OnBugDataSaved.Add(OnBugDataSavedHandler);
        if (Panel_SelectBody is { } picker)
        {
            picker.OnPick = SelectBody;
            if (BugCreator is { } creator)
            {
                // The creator receives the same picker object that ToggleBodyPicker and SelectBody
                // close, so all of them work on one panel.
                creator.Panel_BugBodySelect = picker.Object;
                creator.BodySelect_List = picker.BodySelect_List;
            }
        }
    }

    /// <summary>The numbers 1 .. count + 1 (the last a new item), showing the cursor's number.</summary>
    private static void Options(Dropdown? dropdown, int count, int current, Action<int> onPick)
    {
        if (dropdown is null) return;
        // The listeners go first and the new one is added last, so refilling cannot trigger a
        // pick, and repeated refreshes do not stack up callbacks.
        dropdown.OnValueChanged.RemoveAllListeners();
        dropdown.ClearOptions();
        var texts = new string[count + 1];
        for (int i = 0; i <= count; i++) texts[i] = EditorNumbers.Show(i + 1);
        dropdown.AddOptions(texts);
        // With 3 waves the texts are 1 to 4. Wave 2 selects index 1, wave 4 selects index 3 (the
        // new item), and a larger number is clamped to index 3 as well.
        dropdown.SetValueWithoutNotify(Math.Clamp(current - 1, 0, count));
        dropdown.OnValueChanged.Add(onPick);
    }

    private void OnListLevelChangedHandler(Dictionary<int, InfoLevel> levels)
    {
        if (DropdownLevel is { } dropdown)
        {
            dropdown.OnValueChanged.RemoveAllListeners();
            dropdown.ClearOptions();
            // Level numbers may have gaps, so the options are the sorted keys and not a plain
            // count. With levels 1, 2 and 5 and a LastLevel of 5, the texts are 1, 2, 5 and 6.
            var keys = new List<int>(levels.Keys);
            keys.Sort();
            var texts = new List<string>(keys.Count + 1);
            foreach (var k in keys) texts.Add(EditorNumbers.Show(k));
            texts.Add(EditorNumbers.Show(LevelInfoController.LastLevel + 1));
            dropdown.AddOptions(texts.ToArray());
            int shown = keys.IndexOf(LevelInfoController.LevelId);
            // A level that is not among the keys, such as a new one not yet stored, selects the
            // extra last option.
            dropdown.SetValueWithoutNotify(shown < 0 ? keys.Count : shown);
            dropdown.OnValueChanged.Add(_ => OnTextMissionChanged());
        }
        if (TextTotalLevel is not null) TextTotalLevel.Text = "/" + EditorNumbers.Show(levels.Count);
    }

    private void OnListWaveChangedHandler(List<InfoWave> waves)
    {
        Options(DropdownWave, waves.Count, LevelInfoController.WaveId, _ => OnTextWaveChanged());
        if (TextTotalWave is not null) TextTotalWave.Text = "/" + EditorNumbers.Show(waves.Count);
    }

    private void OnListActionChangedHandler(List<InfoAction> actions)
    {
        Options(DropdownAction, actions.Count, LevelInfoController.ActionId, _ => OnTextActionChanged());
        if (TextTotalAction is not null) TextTotalAction.Text = "/" + EditorNumbers.Show(actions.Count);
    }

    public void OnTextMissionChanged()
    {
        if (DropdownLevel is null) return;
        // The number is read from the option's text because the index says nothing about it when
        // levels are missing: with 1, 2 and 5, index 2 means level 5. The texts must therefore
        // stay plain integers, or int.Parse throws.
        var text = DropdownLevel.Options[DropdownLevel.Value].Text;
        LevelInfoController.LevelId = int.Parse(text, System.Globalization.CultureInfo.InvariantCulture);
    }

    public void OnTextWaveChanged()
    {
        // Wave options run without gaps from 1, so index plus one is the wave number; the last
        // option gives the number after the last wave.
        if (DropdownWave is not null) LevelInfoController.WaveId = DropdownWave.Value + 1;
    }

    public void OnTextActionChanged()
    {
        if (DropdownAction is not null) LevelInfoController.ActionId = DropdownAction.Value + 1;
    }

    /// <summary>The wave's health times its strength factor: the whole part of increase / 100 + 1, for level and wave alike.</summary>
    public static long WaveHealth(InfoWave wave) => RawHealth(wave) * (long)Math.Truncate(wave.m_IncreaseStatic / 100.0 + 1.0);

    /// <summary>The wave's strength figure summed in 64 bits, so a big wave never wraps.</summary>
    public static long RawHealth(InfoWave wave)
    {
        switch (wave.m_targetWave)
        {
            case TargetWave.Meteorite:
                // The long literal makes the product 64-bit. An increase of 150 gives 45,000,000
                // here, and WaveHealth then doubles it, since 150 / 100 + 1 = 2.5 is cut to 2.
                return wave.m_IncreaseStatic * 300000L;
            case TargetWave.Enemy:
                long sum = 0;
                foreach (var bug in wave.m_BugsInWave)
                {
                    // A placement whose id has no definition adds no health, though LevelTotals
                    // still counts it as a bug.
                    if (DrovicData.BugInfos.TryGetValue(bug.BugId, out var info)) sum += info.Hp;
                }
                return sum;
            case TargetWave.Boss:
                return 100;
            default:
                return 0;
        }
    }

    public static (long Health, long Bugs) LevelTotals(InfoLevel level)
    {
        long health = 0, bugs = 0;
        foreach (var wave in level.m_InfoWaves)
        {
            // Each wave is scaled before it is added, so the factor is cut to a whole number per
            // wave. Two waves of raw health 100 with increases of 50 and 100 give 100 × 1 + 100 ×
            // 2 = 300.
            health += WaveHealth(wave);
            bugs += wave.m_BugsInWave.Count;
        }
        return (health, bugs);
    }

    private void OnLevelChangedHandler(int levelId)
    {
        if (BtnPreviousMission is not null) BtnPreviousMission.Interactable = levelId > 1;
        if (DropdownLevel is { } dropdown)
        {
            int index = dropdown.Options.FindIndex(o => o.Text == EditorNumbers.Show(levelId));
            // Setting the value without notifying keeps this refresh from calling
            // OnTextMissionChanged and setting LevelId again from inside its own change event.
            dropdown.SetValueWithoutNotify(index < 0 ? dropdown.Options.Count - 1 : index);
        }
        var (health, bugs) = LevelTotals(LevelInfoController.CurrentInfoLevel);
        if (TextTotalMissionBug is not null) TextTotalMissionBug.Text = "Level bugs " + bugs.ToString(System.Globalization.CultureInfo.InvariantCulture);
        if (TextTotalMissionHealth is not null) TextTotalMissionHealth.Text = "Level health " + health.ToString(System.Globalization.CultureInfo.InvariantCulture);
        // This also overwrites the level's input fields, so figures typed but not saved are lost
        // when the level changes.
        DisplayLevelStats();
    }

    private void OnWaveChangedHandler(int waveId)
    {
        if (BtnPreviousWave is not null) BtnPreviousWave.Interactable = waveId > 1;
        DropdownWave?.SetValueWithoutNotify(waveId - 1);
        var wave = LevelInfoController.CurrentInfoWave;
        PanelWaveInfo?.SetData(wave);
        // The field and the warning markers are rebuilt from the stored wave, replacing what they
        // showed for the previous one.
        BugController?.InitListBug(wave.m_BugsInWave);
        WarningInEditorController?.InitData(wave.m_AppearWarings);
        // No other code calls ShowWaveTotals, so the wave totals stand until the controller next
        // reports a wave change.
        ShowWaveTotals(wave);
    }

    private void ShowWaveTotals(InfoWave wave)
    {
        if (TextTotalWaveBug is not null) TextTotalWaveBug.Text = "Wave bugs " + EditorNumbers.Show(wave.m_BugsInWave.Count);
        if (TextTotalWaveHealth is not null) TextTotalWaveHealth.Text = "Wave health " + WaveHealth(wave).ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    private void OnActionChangedHandler(int actionId)
    {
        if (BtnPreviousAction is not null) BtnPreviousAction.Interactable = actionId > 1;
        DropdownAction?.SetValueWithoutNotify(actionId - 1);
        Panel_WaveAction?.SetData(LevelInfoController.CurrentAction);
    }

    public void DisplayLevelStats()
    {
        var level = LevelInfoController.CurrentInfoLevel;
        InputGold?.SetTextWithoutNotify(EditorNumbers.Show(level.m_Gold));
        InputBomb?.SetTextWithoutNotify(Join(level.m_Bomb));
        InputIncreaseDM?.SetTextWithoutNotify(Join(level.m_IncreaseDamage));
        InputShield?.SetTextWithoutNotify(Join(level.m_Shield));
        InputOverBullet?.SetTextWithoutNotify(Join(level.m_OverBullet));
    }

    /// <summary>
    /// A null list shows as an empty field, and a list of 1, 2 and 3 as "1,2,3".
    /// </summary>
    private static string Join(List<int>? list) => list is null ? "" : string.Join(",", list.ConvertAll(EditorNumbers.Show));

    public bool SaveLevelStats()
    {
        // Every save here follows the same steps: clear notSaved, call the controller, then read
        // notSaved. OnLevelNotSavedHandler fills it during the call if the file was not written;
        // without the clearing, an old failure would be reported again.
        notSaved = null;
        bool ok = LevelInfoController.SaveLevelStats(InputGold?.Text ?? "", InputShield?.Text ?? "", InputIncreaseDM?.Text ?? "", InputOverBullet?.Text ?? "", InputBomb?.Text ?? "");
        Say(notSaved ?? (ok ? "Level figures saved." : "Level figures not saved: a field is not a list of whole numbers."));
        // Success needs both: the fields were accepted and the file was written.
        ok &= notSaved is null;
        DisplayLevelStats();
        return ok;
    }

    /// <summary>Stores the shown wave: the panel's figures, the placements and markers where they stand now.</summary>
    public bool SaveWave()
    {
        // A null result means a figure could not be read, and the method leaves before anything in
        // the model has changed.
        if (PanelWaveInfo?.GetData() is not { } panel)
        {
            Say("Wave not saved: a wave figure is not a number.");
            return false;
        }
        var wave = LevelEditorCopies.Wave(panel);
        // The actions come from the current wave because they are edited through the action panel
        // and SaveAction, not through the wave panel. The list is new, but the InfoAction objects
        // in it are shared with the current wave.
        wave.m_Actions = new List<InfoAction>(LevelInfoController.CurrentInfoWave.m_Actions);
        if (BugController is not null) wave.m_BugsInWave = BugController.GetListBugInWave();
        if (WarningInEditorController is not null) wave.m_AppearWarings = WarningInEditorController.GetCurrentWarnings();
        notSaved = null;
        LevelInfoController.SaveWave(wave);
        // The gathered wave becomes the current one even when writing the file failed, so the
        // edits stay in the editor for another try.
        LevelInfoController.CurrentInfoWave = wave;
        Say(notSaved ?? $"Wave {LevelInfoController.WaveId} of level {LevelInfoController.LevelId} saved.");
        return notSaved is null;
    }

    public void DeleteWave() => LevelInfoController.DeleteWave();

    public bool SaveAction()
    {
        if (Panel_WaveAction?.GetData() is not { } action)
        {
            Say("Action not saved: a field is not a number.");
            return false;
        }
        notSaved = null;
        LevelInfoController.SaveAction(action);
        Say(notSaved ?? $"Action {LevelInfoController.ActionId} of wave {LevelInfoController.WaveId} saved.");
        return notSaved is null;
    }

    public void DeleteAction() => LevelInfoController.DeleteAction();

    /// <summary>
    /// Takes the wave the controller holds, without gathering figures from the panel and the field
    /// as SaveWave does.
    /// </summary>
    public void CopyWave() => copy = LevelEditorCopies.Wave(LevelInfoController.CurrentInfoWave);

    /// <summary>Shows a copy of the held wave at the current position; nothing is written until it is saved.</summary>
    public void PasteWave()
    {
        if (copy is null) return;
        // The held wave goes through LevelEditorCopies again instead of being handed over itself,
        // so it remains available for further pastes.
        LevelInfoController.CurrentInfoWave = LevelEditorCopies.Wave(copy);
    }

    private void OnPanelListBugSelect(BugInfo definition)
    {
        BugController?.OnBugSelectToSpawnHandler(definition);
        BugCreator?.SetBug(definition);
        Say($"Bug {EditorNumbers.Show(definition.Id)} picked: press in an empty spot of the field and drag out of the green ring to place it.");
    }

    private void OnPlacementsChanged(List<BugInEditor> placements)
    {
        int before = shownPlacements;
        shownPlacements = placements.Count;
        // A message appears only when the list grew by exactly one and the selected bug is its
        // last entry. Going from 4 to 5 by placing a bug qualifies; loading a wave of 8 into an
        // empty field does not.
        if (placements.Count == before + 1 && BugController?.CurrentBug is { } placed && placements.Count > 0 && placements[^1] == placed)
        {
            Say($"Bug {EditorNumbers.Show(placed.GetBugInWave().BugId)} placed. Drag it to move it, arrows nudge it, Delete removes it; Save wave keeps the wave.");
        }
    }

    private void OnBugInEditorSelect(BugInEditor? placement)
    {
        // A null placement means nothing is selected: the info panel and the list are told so, and
        // the method ends there, leaving the creator and the definition list on the last
        // definition shown.
        PanelBugInWaveInfo?.SetData(placement?.BugInWave);
        Panel_ListBugInWave?.SelectBug(placement);
        if (placement?.BugInfo() is not { } info) return;
        BugCreator?.SetBug(info);
        // The page is switched before the mark is set, so that the entry to be marked is among
        // those on show.
        PanelListBug?.ShowPageOf(info.Id);
        PanelListBug?.SetBugIndicator(info.Id);
    }

    private void OnListBugInWaveSelect(int index) => BugController?.OnWaveBugInListSelectedHandler(index);

    private void OnBugInWaveUpdated()
    {
        BugController?.CurrentBug?.OnDataChanged();
        // The present draw mode is applied again after the data change, so that the drawn paths
        // can follow the edited values; with no bug selected there is nothing to refresh.
        if (BugController?.CurrentBug is { } bug) BugController.OnDrawingModeChanged((int)BugInEditorController.DrawType);
        Panel_ListBugInWave?.UpdateList();
    }

    private void OnBugDataSavedHandler(int id)
    {
        PanelListBug?.ShowPageOf(id);
        // The field is rebuilt so that its placements pick up the changed definition. They are
        // read back from the field and not from the stored wave, which keeps placements not yet
        // saved.
        if (BugController is not null) BugController.InitListBug(BugController.GetListBugInWave());
        // The mark is set after the rebuild, because a selection event raised by it would move the
        // mark through OnBugInEditorSelect.
        PanelListBug?.SetBugIndicator(id);
    }

    public void DisplayCurrentBugData()
    {
        if (BugController?.CurrentBug?.BugInfo() is { } info) BugCreator?.SetBug(info);
    }

    public void SelectBody(int key)
    {
        // One pick serves two panels: the creator takes the key as its body, and the placement
        // panel takes it as an EnemyType override. The picker then closes.
        BugCreator?.SelectBody(key);
        if (PanelBugInWaveInfo is not null) PanelBugInWaveInfo.SelectedOverride = (EnemyType)key;
        Panel_SelectBody?.Object.SetActive(false);
    }

    /// <summary>Opens the body picker on the kind the bug creator edits, or closes it.</summary>
    public void ToggleBodyPicker()
    {
        if (Panel_SelectBody is not { } picker) return;
        // An open picker is closed. Otherwise the creator opens it when there is one, and without
        // a creator the panel is shown as it stands.
        if (picker.Object.ActiveSelf) picker.Object.SetActive(false);
        else if (BugCreator is { } creator) creator.OpenPanelSelectBody();
        else picker.Object.SetActive(true);
    }

    private void OnLevelNotSavedHandler(string message)
    {
        // The message is kept as well as shown, because the save method still running writes to
        // Status afterwards and must repeat it instead of reporting success. For a delete, the
        // call to Say below is what shows it.
        notSaved = message;
        Say(message);
    }

    private void Say(string text)
    {
        if (Status is not null) Status.Text = text;
    }

    protected override void Update()
    {
        float wheel = Engine.Input.ScrollDelta;
        // Zoom looks only at the sign of the wheel value, so a frame with a large delta still
        // moves one step.
        if (wheel != 0f && m_Camera is { } cam) Zoom(cam, wheel, NodeCreator.MousePoint());
    }

    /// <summary>Wheel forward zooms in toward the point under the pointer, back zooms out toward the origin.</summary>
    public static void Zoom(Camera cam, float wheel, Vector2 pointer)
    {
        if (wheel > 0f)
        {
            cam.OrthographicSize = Math.Clamp(cam.OrthographicSize - ZoomStep, MinZoom, MaxZoom);
            // From size 5, one step forward gives 4.5 and moves the camera up to 0.5 units toward
            // the pointer.
            cam.Transform.Position = MoveTowards(cam.Transform.Position, pointer, ZoomStep);
        }
        else if (wheel < 0f)
        {
            cam.OrthographicSize = Math.Clamp(cam.OrthographicSize + ZoomStep, MinZoom, MaxZoom);
            cam.Transform.Position = MoveTowards(cam.Transform.Position, Vector2.Zero, ZoomStep);
        }
    }

    private static Vector2 MoveTowards(Vector2 from, Vector2 to, float max)
    {
        var d = to - from;
        float len = d.Length();
        // Returning the target when it is within reach prevents overshooting, and also avoids
        // dividing by zero when both points coincide. From (3, 4) toward the origin with a step of
        // 0.5 the length is 5, so the result is (2.7, 3.6).
        return len <= max ? to : from + d / len * max;
    }
}
