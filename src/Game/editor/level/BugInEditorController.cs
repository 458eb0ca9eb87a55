/*
 * Turns pointer and key input into changes of the wave's placements, steered by Action, which goes
 * from None to Spawn, Drag or DragNode and back to None on release. Bugs is the pool of views made
 * so far, and ListBug holds those in the wave, in wave order; a view outside the wave is inactive
 * and can be taken again. Selection changes go through Select, whose event also reaches this class
 * and redraws paths according to DrawType. InitListBug loads a wave's records into views, and
 * GetListBugInWave reads them back. Edited nodes last until a redraw unless UpdatePath or
 * UpdatePathAsNew stores them.
 */
using System.Numerics;
using Swarmbreaker.Engine;
using Swarmbreaker.Game.Foundation;

namespace Swarmbreaker.Game.Editor;

/// <summary>
/// The placements of the current wave: places, selects, drags, nudges and deletes them, edits the selected one's
/// path nodes, stores edited paths and plays the flight preview. Views are reused, never destroyed.
/// </summary>
public sealed class BugInEditorController : Component
{
    public const float MinDistanceToSpawn = 3f;
    public const float MinDistanceToDrag = 0.5f;
    public const float NudgeStep = 0.54f;

    private static readonly Color NodeColor = new(1f, 0.9f, 0.3f, 1f);

    public readonly List<BugInEditor> ListBug = new();
    public readonly List<BugInEditor> Bugs = new();
    public EditorInput? Router;

    private BugInfo? _spawnBug;

    // The frame a definition was picked: the click that picked it ends with a release, which must not disarm it.
    private long _armedFrame = -1;
    /// <summary>
    /// From the pointer to the grabbed view or node at the press, so that the grabbed thing keeps
    /// its distance to the pointer while dragged.
    /// </summary>
    private Vector2 _offset;
    private Vector2 _mouseDown;
    /// <summary>
    /// Set once a drag has passed MinDistanceToDrag; from then on small moves count too.
    /// </summary>
    private bool _startDrag;
    /// <summary>
    /// Comparisons with NaN are false, so before the first press no pointer position passes for
    /// unchanged.
    /// </summary>
    private Vector2 _lastMouse = new(float.NaN);

    /// <summary>One drawing mode for all controllers.</summary>
    public static BugLineDrawType DrawType
    {
        get => EngineState<DrawOption>.Current.DrawType;
        set => EngineState<DrawOption>.Current.DrawType = value;
    }

    public BugInEditor? CurrentBug { get; private set; }

    public SplineNode? CurrentNode { get; private set; }

    public MyAction Action { get; private set; }

    /// <summary>A definition is picked and waits for a drag to place it.</summary>
    public bool IsArmed => Action == MyAction.Spawn && _spawnBug is not null;

    public GameEvent<BugInEditor?> OnSelectBug { get; } = new();

    public GameEvent<List<BugInEditor>> OnListBugInEditorChanged { get; } = new();

    /// <summary>The ring a spawning drag has to leave before a placement is made; shown while such a drag runs.</summary>
    public LineRenderer? SpawnRing { get; private set; }

    protected override void Awake()
    {
        // This class listens to its own event, so raising OnSelectBug is what updates the views.
        OnSelectBug.Add(OnCurrentBugChange);
        DrawType = BugLineDrawType.ShowSelectedOnly;
        var ring = Engine.CreateObject("Spawn ring");
        ring.Transform.SetParent(Transform, worldPositionStays: false);
        SpawnRing = ring.AddComponent<LineRenderer>(l =>
        {
            l.LineColor = new Color(0.4f, 1f, 0.6f, 0.7f);
            l.Width = 0.05f;
            l.Loop = true;
            l.SortingOrder = 30;
        });
        var points = new Vector2[48];
        for (int i = 0; i < points.Length; i++)
        {
            // Spaces 48 points evenly around the circle: point 12 has a quarter turn and lies at
            // about (0, 3). Loop closes the line, so the first point is not repeated.
            float a = i * MathF.Tau / points.Length;
            points[i] = new Vector2(MathF.Cos(a), MathF.Sin(a)) * MinDistanceToSpawn;
        }
        SpawnRing.SetPositions(points);
        ring.SetActive(false);
    }

    protected override void Update()
    {
        var input = Engine.Input;
        // Without a router the placements own pointer, secondary button and keys.
        var owner = Router?.PointerOwner ?? EditorTool.Placements;
        var secondary = Router?.SecondaryOwner ?? EditorTool.Placements;
        if (owner == EditorTool.Placements || secondary == EditorTool.Placements) PointerStep(input, owner == EditorTool.Placements, secondary == EditorTool.Placements);
        // Stands outside the owner check, so a release ends the action even when another tool has
        // the pointer. The exception is the frame in which a definition was armed.
        if (input.PointerUp && !input.PointerHeld && !(Action == MyAction.Spawn && _armedFrame == Engine.Time.FrameCount)) Action = MyAction.None;
        // Left out on the press frame and gone once a placement is made, because Action is Drag by
        // then.
        ShowSpawnRing(owner == EditorTool.Placements && Action == MyAction.Spawn && _spawnBug is not null && input.PointerHeld && !input.PointerDown);
        if ((Router?.KeyOwner ?? EditorTool.Placements) == EditorTool.Placements) KeyStep(input);
    }

    private void PointerStep(Input input, bool left, bool right)
    {
        var pointer = NodeCreator.MousePoint();
        bool control = EditorInput.ControlHeld(input);
        if (right && input.SecondaryDown)
        {
            // A plain secondary click clears the selection; with Control it adds a node to the
            // selected placement's path.
            if (!control) Select(null);
            else if (CurrentBug is { } bug)
            {
                bug.NodeCreator!.AddNodeAtCurrentMouse(bug.Object);
                EditorLook.DotNodes(bug.NodeCreator, NodeColor);
                bug.NodeCreator.splineMesh?.Rebuild();
            }
        }
        if (!left) return;
        if (input.PointerDown && !control)
        {
            _startDrag = false;
            _mouseDown = pointer;
            _lastMouse = pointer;
            // A press on a view starts dragging it, even when a definition is armed. A press
            // beside the views leaves Action alone, so an armed spawn carries on from this point.
            if (ViewAt(pointer) is { } view)
            {
                Select(view);
                _offset = view.Position - pointer;
                Action = MyAction.Drag;
            }
        }
        else if (input.PointerDown && control && CurrentBug is { } selected)
        {
            _startDrag = false;
            _mouseDown = pointer;
            _lastMouse = pointer;
            if (NodeAt(selected, pointer) is { } node)
            {
                CurrentNode = node;
                _offset = node.Position - pointer;
                Action = MyAction.DragNode;
            }
        }
        if (!input.PointerHeld) return;
        // A held pointer that stays put does no work. The press frame also ends here, since
        // _lastMouse was just set to the pointer.
        if (Vector2.DistanceSquared(pointer, _lastMouse) < 1e-10f) return;
        _lastMouse = pointer;
        if (control && Action == MyAction.DragNode && CurrentBug is { } owner && CurrentNode is { } dragged)
        {
            if (!_startDrag)
            {
                // Moves up to 0.5 from the press count as a click, so selecting does not shift
                // anything.
                if (Vector2.Distance(pointer, _mouseDown) <= MinDistanceToDrag) return;
                _startDrag = true;
            }
            dragged.Position = pointer + _offset;
            // The layout deletes the nodes and makes them again, so the dragged reference is
            // exchanged for the node at the same index. A null here would end the drag.
            CurrentNode = owner.UpdateByCurrentNodes(dragged);
            EditorLook.DotNodes(owner.NodeCreator!, NodeColor);
            return;
        }
        if (control) return;
        if (Action == MyAction.Spawn && _spawnBug is { } definition)
        {
            Select(null);
            // Measured from the press: with a press at (0, 0), a pointer at (3, 0) makes nothing
            // yet and one at (3.5, 0) makes the placement.
            if (Vector2.Distance(pointer, _mouseDown) <= MinDistanceToSpawn) return;
            var view = GetABug();
            view.Transform.Position = pointer;
            view.SetData(new BugInWave { BugId = definition.Id });
            Select(view);
            // SetData draws the path without coloured nodes, and just in ShowAll mode; this adds
            // the colour and the enabled state.
            if (DrawType != BugLineDrawType.Disabled) DrawPath(view, true);
            OnListBugInEditorChanged.Raise(ListBug);
            // Control falls through to the drag below. The distance is over 3 and so past the drag
            // limit, and the new view follows the pointer at once. Another placement needs the
            // definition picked again.
            Action = MyAction.Drag;
            _offset = Vector2.Zero;
        }
        if (Action == MyAction.Drag && CurrentBug is { } moved)
        {
            if (!_startDrag)
            {
                if (Vector2.Distance(pointer, _mouseDown) <= MinDistanceToDrag) return;
                _startDrag = true;
            }
            moved.SetPos(pointer + _offset);
        }
    }

    private void ShowSpawnRing(bool on)
    {
        if (SpawnRing is null) return;
        // Moved to the press point before it is shown, as that is where the spawn distance is
        // measured from.
        if (on) SpawnRing.Transform.Position = _mouseDown;
        if (SpawnRing.Object.ActiveSelf != on) SpawnRing.Object.SetActive(on);
    }

    private void KeyStep(Input input)
    {
        if (CurrentBug is not { } bug) return;
        if (input.GetKeyDown(Key.Delete))
        {
            if (EditorInput.ControlHeld(input)) bug.DeleteANode();
            else
            {
                // The view is hidden for reuse and leaves ListBug before the selection changes, so
                // the redraw that follows skips it.
                bug.Object.SetActive(false);
                ListBug.Remove(bug);
                Select(null);
                OnListBugInEditorChanged.Raise(ListBug);
                return;
            }
        }
        // Steps add up: Up and Right pressed in one frame move by (0.54, 0.54), and opposite keys
        // cancel out.
        var step = Vector2.Zero;
        if (input.GetKeyDown(Key.Down)) step.Y -= NudgeStep;
        if (input.GetKeyDown(Key.Up)) step.Y += NudgeStep;
        if (input.GetKeyDown(Key.Left)) step.X -= NudgeStep;
        if (input.GetKeyDown(Key.Right)) step.X += NudgeStep;
        if (step != Vector2.Zero) bug.SetPos(bug.Position + step);
    }

    /// <summary>The topmost shown view near the point.</summary>
    public BugInEditor? ViewAt(Vector2 point)
    {
        for (int i = ListBug.Count - 1; i >= 0; i--)
        {
            if (EditorInput.Near(ListBug[i].Position, point, BugInEditor.PickRadius)) return ListBug[i];
        }
        return null;
    }

    private static SplineNode? NodeAt(BugInEditor view, Vector2 point)
    {
        var nodes = view.NodeCreator?.spline?.nodes;
        if (nodes is null) return null;
        // Walks from the end, so where nodes overlap the later one in the path is picked.
        for (int i = nodes.Count - 1; i >= 0; i--)
        {
            if (EditorInput.Near(nodes[i].Position, point, nodes[i].PickRadius)) return nodes[i];
        }
        return null;
    }

    /// <summary>Sets the selection and tells the listeners (the screen, the placement list).</summary>
    public void Select(BugInEditor? view)
    {
        // Set before the event, because OnCurrentBugChange compares the views with CurrentBug.
        CurrentBug = view;
        if (view is null) CurrentNode = null;
        OnSelectBug.Raise(view);
    }

    public BugInEditor GetABug()
    {
        // A reused view still carries its former record, so the caller has to give it new data. It
        // joins the end of ListBug, whose order can therefore differ from the pool's.
        foreach (var view in Bugs)
        {
            if (view.Object.ActiveSelf) continue;
            view.Object.SetActive(true);
            ListBug.Add(view);
            return view;
        }
        var made = MakeView();
        ListBug.Add(made);
        return made;
    }

    private BugInEditor MakeView()
    {
        var go = Engine.CreateObject("Placement " + Bugs.Count);
        go.Transform.SetParent(Transform, worldPositionStays: false);
        var view = go.AddComponent<BugInEditor>();
        view.Controller = this;
        // Joins the pool here; adding the view to ListBug is left to the caller.
        Bugs.Add(view);
        return view;
    }

    public void InitListBug(IList<BugInWave> listBugs)
    {
        foreach (var view in Bugs) view.Object.SetActive(false);
        ListBug.Clear();
        for (int i = 0; i < listBugs.Count; i++)
        {
            // Record i takes pool view i. With 2 views and 4 records, the first two are reused and
            // two are made; surplus views stay hidden.
            var view = i < Bugs.Count ? Bugs[i] : MakeView();
            ListBug.Add(view);
            view.Object.SetActive(true);
            // The views edit clones, so the wave passed in stays unchanged; callers collect the
            // result with GetListBugInWave.
            var record = listBugs[i].Clone();
            view.Transform.Position = record.SpawnPosition?.ToVector2() ?? Vector2.Zero;
            view.SetData(record);
        }
        OnListBugInEditorChanged.Raise(ListBug);
        Select(null);
    }

    public List<BugInWave> GetListBugInWave()
    {
        var list = new List<BugInWave>(ListBug.Count);
        foreach (var view in ListBug) list.Add(view.GetBugInWave());
        return list;
    }

    public void OnWaveBugInListSelectedHandler(int bugIndex)
    {
        // The index refers to ListBug; one outside it, such as -1, leaves the selection as it is.
        if (bugIndex >= 0 && bugIndex < ListBug.Count) Select(ListBug[bugIndex]);
    }

    public void OnBugSelectToSpawnHandler(BugInfo? bugData)
    {
        _spawnBug = bugData;
        Action = bugData is null ? MyAction.None : MyAction.Spawn;
        // Noted so that Update can ignore the release of the click that picked the definition.
        _armedFrame = Engine.Time.FrameCount;
    }

    public void OnDrawingModeChanged(int value)
    {
        DrawType = (BugLineDrawType)value;
        foreach (var view in ListBug)
        {
            view.SetCurrentBug(CurrentBug);
            DrawPath(view, DrawType == BugLineDrawType.ShowAll || (DrawType == BugLineDrawType.ShowSelectedOnly && view == CurrentBug));
        }
        // Listeners are told of no selection and the views dim, while CurrentBug keeps its value.
        if (DrawType == BugLineDrawType.ShowAll) OnSelectBug.Raise(null);
    }

    public void DeleteAllBug()
    {
        foreach (var view in ListBug) view.Object.SetActive(false);
        ListBug.Clear();
        Select(null);
        OnListBugInEditorChanged.Raise(ListBug);
    }

    private void DrawPath(BugInEditor view, bool on)
    {
        // Draw deletes the nodes and lays them out from the stored definition, so colour and
        // enabled state have to be applied again afterwards.
        view.Draw(on);
        if (on) EditorLook.DotNodes(view.NodeCreator!, NodeColor);
        view.NodeCreator!.SetEnable(view == CurrentBug);
    }

    private void OnCurrentBugChange(BugInEditor? current)
    {
        foreach (var view in ListBug)
        {
            view.SetCurrentBug(current);
            // Selecting lays paths out again in this mode, even for the view already selected, so
            // node edits not yet stored are dropped.
            if (DrawType == BugLineDrawType.ShowSelectedOnly) DrawPath(view, view == CurrentBug);
        }
    }

    /// <summary>
    /// Stores the selected view's nodes as a new path; the definitions of this wave that used the old path move to
    /// it. The old path's id is taken before the views are walked, since storing a definition changes what they read.
    /// </summary>
    public bool UpdatePathAsNew()
    {
        if (CurrentBug is not { } bug || bug.NodeCount < 2 || bug.BugInfo() is not { } selectedInfo)
        {
            Engine.Log.Error("not have any path");
            return false;
        }
        int oldPath = selectedInfo.PathId;
        int index = DrovicData.AddPath(bug.GetNodes(), save: true);
        // Several placements can name one definition: for ids 4, 4, 9 the second 4 is skipped, so
        // a definition is stored at most once.
        var done = new HashSet<int>();
        foreach (var view in ListBug)
        {
            if (view.BugInfo() is not { } info || !done.Add(info.Id)) continue;
            if (info.PathId != oldPath) continue;
            var copy = info.Clone();
            copy.PathId = index;
            copy.Save();
        }
        // Passing the present mode again serves as a redraw, now from the changed definitions.
        OnDrawingModeChanged((int)DrawType);
        return true;
    }

    /// <summary>Rewrites the selected view's path in place: every definition that flies it changes with it.</summary>
    public bool UpdatePath()
    {
        if (CurrentBug is not { } bug || bug.NodeCount < 2 || bug.BugInfo() is not { } info)
        {
            Engine.Log.Error("not have any path");
            return false;
        }
        int index = DrovicData.UpdatePath(info.PathId, bug.GetNodes(), save: true);
        if (index != info.PathId)
        {
            // The definition had no stored path: it takes the one just made.
            var copy = info.Clone();
            copy.PathId = index;
            copy.Save();
        }
        OnDrawingModeChanged((int)DrawType);
        return true;
    }

    public void Fly(float speed)
    {
        // Each view waits out its own delay, so one call starts the whole wave with its timing.
        foreach (var view in ListBug) view.Fly(speed);
    }

    /// <summary>
    /// Held through EngineState rather than in a field here, which is how controllers come to share
    /// one mode.
    /// </summary>
    private sealed class DrawOption
    {
        public BugLineDrawType DrawType = BugLineDrawType.ShowSelectedOnly;
    }
}
