/*
 * Lets the user place, drag and delete appear-warning markers in the world, and converts between
 * them and AppearWarning records. InitData builds one marker per record, Update handles the mouse
 * and keys, and GetCurrentWarnings reads the result back. Records are cloned on the way in and
 * out, so edits reach the wave only through GetCurrentWarnings. While a marker lives, its
 * transform holds the position and its record holds the rest.
 */
using System.Numerics;
using Swarmbreaker.Engine;
using Swarmbreaker.Game.Foundation;

namespace Swarmbreaker.Game.Editor;

/// <summary>Places, moves and deletes the current wave's appear-warning markers (Left Shift with the mouse).</summary>
public class WarningInEditorController : Component
{
    /// <summary>
    /// World distance the pointer must travel before a press counts as a drag, so a plain click
    /// selects a marker without nudging it.
    /// </summary>
    public const float MinDistanceToDrag = 0.5f;

    public EditorInput? Router;
    public Toggle? ToggleAnrchorY;
    public SceneObject? PanelEditWarning;

    /// <summary>
    /// Each marker's record. The same markers must be in _order, which keeps the sequence for
    /// picking and saving; add to and remove from both together.
    /// </summary>
    private readonly Dictionary<LE_WarningInEditor, AppearWarning> _warnings = new();
    private readonly List<LE_WarningInEditor> _order = new();
    /// <summary>
    /// Marker position minus pointer position at the press. A marker at x 3 grabbed at x 3.2 gives
    /// -0.2, so with the pointer at x 4 it stands at 3.8 and doesn't jump to the cursor.
    /// </summary>
    private Vector2 _offset;
    private Vector2 _mouseDown;
    private bool _startDrag;
    private bool _dragging;

    public LE_WarningInEditor? CurrentWarning { get; private set; }

    public int Count => _order.Count;

    protected override void Start()
    {
        ToggleAnrchorY?.OnValueChanged.Add(on =>
        {
            if (CurrentWarning is { } marker) _warnings[marker].AnchorY = on;
        });
        SetCurrentWarning(CurrentWarning);
    }

    /// <summary>
    /// Resets CurrentWarning directly and leaves the edit panel alone; InitData follows with
    /// SetCurrentWarning(null) to hide it.
    /// </summary>
    public void Clear()
    {
        foreach (var marker in _order) marker.Object.Destroy();
        _order.Clear();
        _warnings.Clear();
        CurrentWarning = null;
    }

    /// <summary>
    /// The marker must already be in _warnings, because its record is looked up for the toggle.
    /// Make therefore runs before this for a new one.
    /// </summary>
    public void SetCurrentWarning(LE_WarningInEditor? warning)
    {
        CurrentWarning = warning;
        PanelEditWarning?.SetActive(warning is not null);
        if (warning is not null) ToggleAnrchorY?.SetIsOnWithoutNotify(_warnings[warning].AnchorY);
        foreach (var marker in _order) marker.SetCurrent(warning);
    }

    protected override void Update()
    {
        var input = Engine.Input;
        var pointer = NodeCreator.MousePoint();
        // Here and below, a missing router counts as this tool owning the input.
        if ((Router?.SecondaryOwner ?? EditorTool.Markers) == EditorTool.Markers && input.SecondaryDown && EditorInput.ShiftHeld(input)) SetCurrentWarning(null);
        if ((Router?.PointerOwner ?? EditorTool.Markers) == EditorTool.Markers)
        {
            if (input.PointerDown && EditorInput.ShiftHeld(input))
            {
                _startDrag = false;
                _mouseDown = pointer;
                if (MarkerAt(pointer) is { } hit)
                {
                    SetCurrentWarning(hit);
                    _offset = hit.Transform.Position - pointer;
                }
                else
                {
                    var made = Make(pointer, new AppearWarning());
                    _offset = Vector2.Zero;
                    SetCurrentWarning(made);
                }
                // Set only by a press handled here, so a button held since a press elsewhere moves
                // nothing. Shift is needed for the press but not for the rest of the drag.
                _dragging = true;
            }
            else if (input.PointerHeld && _dragging && CurrentWarning is { } selected)
            {
                // Once past the threshold the drag stays on until the next press, even if the
                // pointer returns to where it began.
                if (!_startDrag && Vector2.Distance(pointer, _mouseDown) > MinDistanceToDrag) _startDrag = true;
                if (_startDrag) selected.Transform.Position = pointer + _offset;
            }
        }
        // Stands outside the ownership test so that a release ends the drag even when another tool
        // owns the pointer by then.
        if (input.PointerUp && !input.PointerHeld) _dragging = false;
        // GetKey reports a held key, but the selection is cleared after one deletion, so holding
        // Delete removes a single marker.
        if ((Router?.KeyOwner ?? EditorTool.Markers) == EditorTool.Markers && input.GetKey(Key.Delete) && CurrentWarning is { } doomed)
        {
            _warnings.Remove(doomed);
            // The marker must leave both collections before SetCurrentWarning walks _order, or a
            // destroyed marker would be updated.
            _order.Remove(doomed);
            doomed.Object.Destroy();
            SetCurrentWarning(null);
        }
    }

    /// <summary>
    /// Searches from the newest marker back, so where markers overlap the one made last is picked.
    /// </summary>
    private LE_WarningInEditor? MarkerAt(Vector2 point)
    {
        for (int i = _order.Count - 1; i >= 0; i--)
        {
            if (EditorInput.Near(_order[i].Transform.Position, point, LE_WarningInEditor.PickRadius)) return _order[i];
        }
        return null;
    }

    private LE_WarningInEditor Make(Vector2 at, AppearWarning record)
    {
        var go = Engine.CreateObject("Warning " + _order.Count);
        go.Transform.SetParent(Transform, worldPositionStays: false);
        go.Transform.Position = at;
        var marker = go.AddComponent<LE_WarningInEditor>();
        _warnings.Add(marker, record);
        _order.Add(marker);
        return marker;
    }

    public void InitData(List<AppearWarning> warnings)
    {
        Clear();
        // A record without a position puts its marker at the origin.
        foreach (var w in warnings) Make(w.AppearingPosition?.ToVector2() ?? Vector2.Zero, w.Clone());
        SetCurrentWarning(null);
    }

    public List<AppearWarning> GetCurrentWarnings()
    {
        var list = new List<AppearWarning>(_order.Count);
        foreach (var marker in _order)
        {
            var record = _warnings[marker];
            var p = marker.Transform.Position;
            // Dragging moves only the transform, so the position is copied into the record here,
            // just before it is cloned.
            record.AppearingPosition = new MyVector2(p.X, p.Y);
            list.Add(record.Clone());
        }
        return list;
    }
}
