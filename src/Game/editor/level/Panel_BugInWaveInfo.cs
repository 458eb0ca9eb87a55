/*
 * Binds the selected placement's record to a set of controls and writes the controls back into
 * that same object. SetData stores the record and fills the controls without notifying, so loading
 * a placement doesn't count as an edit. After that, an ended text edit or a changed toggle runs
 * UpdateData, which copies the controls through Write and raises OnBugInWaveUpdated. The override
 * body has no input control to read back: it is held in _overrideBody, which SetData loads and the
 * C key replaces with _selectedOverride.
 */
using Swarmbreaker.Engine;
using Swarmbreaker.Game.Foundation;

namespace Swarmbreaker.Game.Editor;

/// <summary>
/// The selected placement's delay, group, flips and override body; edits go straight into the view's record. The
/// override body changes only through C (with the override toggle on), so editing the delay keeps a placement's body.
/// </summary>
public sealed class Panel_BugInWaveInfo : Component
{
    public InputField? InputTimeDelay;
    public Toggle? InputFlipX;
    public Toggle? InputFlipY;
    public Toggle? InputFlipNotRotateThePath;
    public Toggle? InputLoopThePath;
    public InputField? InputGroupId;
    public Image? OverridleBody;
    public Image? SelectedBody;
    public Toggle? IsOnToggle;
    public EditorInput? Router;

    private EnemyType _overrideBody;
    private EnemyType _selectedOverride;
    /// <summary>
    /// The caller's own object, not a clone, so a write is seen at once by whoever else holds it.
    /// Null means no placement is selected, and Write then refuses.
    /// </summary>
    private BugInWave? _info;

    /// <summary>Raised after the controls were written into the record.</summary>
    public GameEvent OnBugInWaveUpdated { get; } = new();

    public BugInWave? Info => _info;

    public EnemyType OverrideBody
    {
        get => _overrideBody;
        set
        {
            _overrideBody = value;
            Picture(OverridleBody, value);
        }
    }

    public EnemyType SelectedOverride
    {
        get => _selectedOverride;
        set
        {
            _selectedOverride = value;
            Picture(SelectedBody, value);
        }
    }

    private static void Picture(Image? image, EnemyType body)
    {
        if (image is null) return;
        // UNDEFINED, a body the dictionary doesn't find and an entry without a sprite all end as
        // null, which hides the image.
        var sprite = body == EnemyType.UNDEFINED ? null : DrovicEditorData.Dictionary.Find(body)?.Sprite;
        image.SpriteName = sprite;
        image.Enabled = sprite is not null;
    }

    protected override void Start()
    {
        InputTimeDelay?.OnEndEdit.Add(_ => UpdateData());
        InputGroupId?.OnEndEdit.Add(_ => UpdateData());
        foreach (var t in new[] { InputFlipX, InputFlipY, InputFlipNotRotateThePath, InputLoopThePath }) t?.OnValueChanged.Add(_ => UpdateData());
        // SetData may have run before Start, so the bound record is shown again; with none bound
        // this greys the controls out.
        SetData(_info);
        // Assigning the value to itself runs the setter, which draws the picture for it.
        SelectedOverride = _selectedOverride;
    }

    public void SetData(BugInWave? info)
    {
        _info = info;
        bool on = info is not null;
        foreach (var s in new Selectable?[] { InputTimeDelay, InputFlipX, InputFlipY, InputFlipNotRotateThePath, InputLoopThePath, InputGroupId }) if (s is not null) s.Interactable = on;
        if (info is null)
        {
            InputTimeDelay?.SetTextWithoutNotify("");
            InputGroupId?.SetTextWithoutNotify("");
            OverrideBody = EnemyType.UNDEFINED;
            return;
        }
        InputTimeDelay?.SetTextWithoutNotify(EditorNumbers.Show(info.TimeDelay));
        InputGroupId?.SetTextWithoutNotify(EditorNumbers.Show(info.GroupId));
        InputFlipX?.SetIsOnWithoutNotify(info.FlipX);
        InputFlipY?.SetIsOnWithoutNotify(info.FlipY);
        InputFlipNotRotateThePath?.SetIsOnWithoutNotify(info.NotRotateThePath);
        InputLoopThePath?.SetIsOnWithoutNotify(info.LoopThePath);
        OverrideBody = info.OverrideBody;
    }

    /// <summary>Writes the controls into the record (nothing when a field does not read) and tells the screen.</summary>
    public bool UpdateData()
    {
        if (!Write()) return false;
        OnBugInWaveUpdated.Raise();
        return true;
    }

    /// <summary>
    /// Writes the controls like UpdateData but raises no event; null means no record is bound or a
    /// field did not read.
    /// </summary>
    public BugInWave? GetData() => Write() ? _info : null;

    private bool Write()
    {
        if (_info is not { } info) return false;
        float delay = info.TimeDelay;
        int group = info.GroupId;
        // Both numbers must read before anything is assigned. A bad group id therefore leaves the
        // delay unwritten too, and the record is never half updated.
        if (!EditorNumbers.TryFloat(InputTimeDelay, "Time delay", Engine.Log, ref delay) || !EditorNumbers.TryInt(InputGroupId, "Group id", Engine.Log, ref group)) return false;
        info.TimeDelay = delay;
        info.GroupId = group;
        if (InputFlipX is not null) info.FlipX = InputFlipX.IsOn;
        if (InputFlipY is not null) info.FlipY = InputFlipY.IsOn;
        if (InputFlipNotRotateThePath is not null) info.NotRotateThePath = InputFlipNotRotateThePath.IsOn;
        if (InputLoopThePath is not null) info.LoopThePath = InputLoopThePath.IsOn;
        info.OverrideBody = _overrideBody;
        return true;
    }

    protected override void Update()
    {
        // With no router attached the panel counts as the key owner and the shortcut still works.
        if ((Router?.KeyOwner ?? EditorTool.Placements) != EditorTool.Placements) return;
        if (!Engine.Input.GetKeyDown(Key.C) || IsOnToggle is not { IsOn: true } || _info is null) return;
        // Has to come before UpdateData, because Write copies _overrideBody into the record.
        OverrideBody = _selectedOverride;
        UpdateData();
    }
}
