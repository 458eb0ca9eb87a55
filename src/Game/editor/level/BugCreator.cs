/*
 * Edits a working BugInfo kept in _bugData and shows it twice: in the form's widgets and as nodes
 * on a spline that Awake builds. NewBug, SetBug and the BugInfo setter replace the working
 * definition, and DisplayBugInfo then pushes it out to the widgets and the nodes. The way back
 * goes through ReadForm, which fills a clone, so a field that does not parse leaves the working
 * definition as it was. Save, SaveAsNew and EditPath write to DrovicData and raise OnBugDataSaved.
 * Start has to fill the option lists before weapon and behaviour names can be matched to dropdown
 * positions.
 */
using System.Globalization;
using System.Numerics;
using Swarmbreaker.Engine;
using Swarmbreaker.Game.Content;
using Swarmbreaker.Game.Foundation;

namespace Swarmbreaker.Game.Editor;

/// <summary>
/// The form that edits one bug definition with its own path (right click adds a node on the grid, Delete removes
/// the last, Ctrl+click inserts) and stores both. Numbers are read in the invariant culture, and nothing is stored
/// unless every field reads.
/// </summary>
public sealed class BugCreator : Component
{
    private static readonly Color NodeColor = new(0.4f, 1f, 0.6f, 1f);

    public BehaviourDictionary BehaviourDictionary = new();
    public WeaponDictionary WeaponDictionary = new();
    public EditorInput? Router;
    public PraskNodeCreator? NodeCreator;

    public InputField? BugInfo_Id;
    public InputField? BugInfo_Hp;
    public InputField? BugInfo_Speed;
    public InputField? BugInfo_Path;
    public InputField? Input_BulletPerMin;
    public Dropdown? BugInfo_Weapon;
    public Dropdown? BugInfo_Behaviour;
    public Dropdown? Input_InfoType;
    public Dropdown? Input_BulletType;
    public Dropdown? Input_EnemyType;
    public Image? BugInfo_Body;
    public Button? Btn_Save;
    public Label? Status;

    /// <summary>The body picker's panel and its entries (the main screen's picker).</summary>
    public SceneObject? Panel_BugBodySelect;
    public List<BugBodySelectElement> BodySelect_List = new();

    /// <summary>
    /// Index for index the options of the behaviour dropdown; position 0 is the empty name, so
    /// dropdown values translate through this list in both directions.
    /// </summary>
    private readonly List<string> _behaviours = new();
    private readonly List<string> _weapons = new();
    private BugInfo? _bugData;
    /// <summary>
    /// The id the working definition was loaded or last stored under, -1 for a new one. Save
    /// compares the typed id with it to tell a re-save from a clash.
    /// </summary>
    private int _loadedId = -1;
    /// <summary>
    /// Null until CopyNodes runs, which makes PastNodes do nothing before the first copy.
    /// </summary>
    private List<MyVector2>? _copyNodes;

    /// <summary>Raised with the definition's id after it or its path is stored.</summary>
    public GameEvent<int> OnBugDataSaved { get; } = new();

    public BugInfo BugInfo
    {
        get
        {
            // The first read creates a default definition and displays it. NewBug assigns _bugData
            // before displaying, so the display's own read of this property does not come back
            // here.
            if (_bugData is null) NewBug();
            return _bugData!;
        }
        set
        {
            if (_bugData == value) return;
            // Keeps the given instance itself, unlike SetBug, which clones: later edits through
            // the form act on the caller's object.
            _bugData = value;
            _loadedId = value.Id;
            DisplayBugInfo();
        }
    }

    public int NodeCount => NodeCreator?.spline?.nodes.Count ?? 0;

    protected override void Awake()
    {
        // The path, its mesh and the node tool share one child object, and the callbacks tie them
        // together: the mesh follows the path, and the tool needs both.
        var path = Engine.CreateObject("Creator Path").AddComponent<SplinePath>();
        path.Transform.SetParent(Transform, worldPositionStays: false);
        var mesh = path.Object.AddComponent<SplineMesh>(m =>
        {
            m.Spline = path;
            m.ActiveMaterial = new PathMaterial { Color = new Color(0.4f, 1f, 0.6f, 0.8f) };
        });
        NodeCreator = path.Object.AddComponent<PraskNodeCreator>(n =>
        {
            n.spline = path;
            n.splineMesh = mesh;
        });
    }

    protected override void Start()
    {
        DrovicData.Load(Engine);
        Fill(Input_InfoType, Enum.GetNames<BugInfoType>());
        Fill(Input_BulletType, Enum.GetNames<TypeBulletEnemy>());
        Fill(Input_EnemyType, Enum.GetNames<EnemyType>());
        _behaviours.Clear();
        // The leading empty name stands for no behaviour, so a null or empty name lands on
        // position 0 and the first descriptor on position 1.
        _behaviours.Add("");
        foreach (var d in BehaviourDictionary.Descriptors) _behaviours.Add(d.Key ?? "");
        _weapons.Clear();
        _weapons.Add("");
        foreach (var d in WeaponDictionary.Descriptors) _weapons.Add(d.Key ?? "");
        Fill(BugInfo_Behaviour, _behaviours.ToArray());
        Fill(BugInfo_Weapon, _weapons.ToArray());
        Input_InfoType?.OnValueChanged.Add(OnBugInfoTypeChanged);
        // A definition set before Start was displayed while the option lists were still empty, so
        // it is displayed again now that its names can be found.
        if (_bugData is null) NewBug();
        else DisplayBugInfo();
    }

    private static void Fill(Dropdown? dropdown, string[] options)
    {
        if (dropdown is null) return;
        dropdown.ClearOptions();
        dropdown.AddOptions(options);
    }

    /// <summary>
    /// Three gestures change the nodes, and each asks the router about a different owner: secondary
    /// button, keyboard, pointer. Without a router the form ignores input.
    /// </summary>
    protected override void Update()
    {
        var input = Engine.Input;
        if (Router is null) return;
        if (Router.SecondaryOwner == EditorTool.Creator && input.SecondaryDown)
        {
            NodeCreator!.AddNodeAtCurrentMouse(Object);
            RefreshPath();
        }
        if (Router.KeyOwner == EditorTool.Creator && input.GetKeyDown(Key.Delete) && NodeCreator!.spline is { nodes.Count: > 0 } path)
        {
            var last = path.nodes[^1];
            path.RemoveNode(last);
            // RemoveNode leaves the node's object in the scene, so it is destroyed separately.
            last.Object.Destroy();
            // The mesh's segment count has to shrink along with the node count. The type name is
            // qualified because the NodeCreator property hides it inside this class.
            if (NodeCreator.splineMesh is { } mesh) mesh.SegmentCount -= Editor.NodeCreator.SegmentsPerNode;
            RefreshPath();
        }
        if (Router.PointerOwner == EditorTool.Creator && input.PointerDown && EditorInput.ControlHeld(input))
        {
            NodeCreator!.InsertNode();
            RefreshPath();
        }
    }

    private void RefreshPath()
    {
        EditorLook.DotNodes(NodeCreator!, NodeColor);
        NodeCreator!.splineMesh?.Rebuild();
    }

    public void NewBug()
    {
        var dictionary = DrovicEditorData.Dictionary;
        // Id -1 keeps the save button off, so a new definition is stored through SaveAsNew; PathId
        // -1 makes the display start with no nodes.
        _bugData = new BugInfo
        {
            Speed = 1f,
            Id = -1,
            Hp = 1,
            PathId = -1,
            Bug = dictionary.Descriptors.Count > 0 ? (int)dictionary.Descriptors[0].Key : 0,
        };
        _loadedId = -1;
        DisplayBugInfo();
    }

    public void SetBug(BugInfo? info)
    {
        if (info is null) return;
        // The clone keeps form edits away from the caller's instance until they are saved.
        _bugData = info.Clone();
        _loadedId = info.Id;
        DisplayBugInfo();
    }

    /// <summary>
    /// Writes the working definition over the whole form. Typed text that was not read back and
    /// node edits that were not stored are replaced, so callers update _bugData first.
    /// </summary>
    public void DisplayBugInfo()
    {
        if (_bugData is not { } bug) return;
        var c = CultureInfo.InvariantCulture;
        BugInfo_Id?.SetTextWithoutNotify(bug.Id.ToString(c));
        BugInfo_Hp?.SetTextWithoutNotify(bug.Hp.ToString(c));
        BugInfo_Speed?.SetTextWithoutNotify(bug.Speed.ToString(c));
        BugInfo_Path?.SetTextWithoutNotify(bug.PathId.ToString(c));
        // A name missing from the list gives IndexOf -1, which is raised to 0 and shows the empty
        // entry.
        BugInfo_Behaviour?.SetValueWithoutNotify(Math.Max(0, _behaviours.IndexOf(bug.Behaviour ?? "")));
        BugInfo_Weapon?.SetValueWithoutNotify(Math.Max(0, _weapons.IndexOf(bug.Weapon ?? "")));
        if (Btn_Save is not null) Btn_Save.Interactable = bug.Id >= 0;
        var tool = NodeCreator!;
        tool.DeleteNode();
        Transform.Position = Vector2.Zero;
        // A negative PathId means no path: the list stays empty, and the nodes deleted above are
        // not replaced.
        var points = bug.PathId >= 0 ? bug.AirLine() : new List<MyVector2>();
        if (points.Count > 0)
        {
            var world = new List<Vector2>(points.Count);
            foreach (var p in points) world.Add(p.ToVector2());
            tool.SetupNodes(world, Object, worldPosition: true);
        }
        RefreshPath();
        Input_InfoType?.SetValueWithoutNotify((int)bug.BugInfoType);
        Input_BulletType?.SetValueWithoutNotify((int)bug.m_TypeBulletEnemy);
        Input_EnemyType?.SetValueWithoutNotify(bug.Bug);
        Input_BulletPerMin?.SetTextWithoutNotify(bug.m_SLBulletPerOneMinute.ToString(c));
        // Called by hand, because the dropdown was set without notifying; it updates which fields
        // are enabled and the body picture.
        OnBugInfoTypeChanged((int)bug.BugInfoType);
    }

    public void OnBugInfoTypeChanged(int kind)
    {
        var bug = BugInfo;
        // The kind goes into the working definition at once, not at save time. Kind 0 enables the
        // enemy and bullet fields, kind 1 weapon and behaviour; for kind 2 these five are
        // disabled.
        bug.BugInfoType = (BugInfoType)kind;
        SetInteractable(Input_EnemyType, kind == 0);
        SetInteractable(Input_BulletPerMin, kind == 0);
        SetInteractable(Input_BulletType, kind == 0);
        SetInteractable(BugInfo_Weapon, kind == 1);
        SetInteractable(BugInfo_Behaviour, kind == 1);
        if (BugInfo_Body is not null) BugInfo_Body.SpriteName = DrovicEditorData.Dictionary.GetBodySprite(bug.BugInfoType, bug.Body) ?? EditorLook.MissingBody;
    }

    private static void SetInteractable(Selectable? s, bool on)
    {
        if (s is not null) s.Interactable = on;
    }

    public int GetBugInfoType() => Input_InfoType?.Value ?? (int)BugInfo.BugInfoType;

    /// <summary>The largest stored id plus one; 1 for an empty store.</summary>
    public static int GetBigId()
    {
        // Starting from 0 gives 1 for an empty store; stored ids 3 and 7 give 8, so gaps are not
        // filled.
        int max = 0;
        foreach (var id in DrovicData.BugInfos.Keys) max = Math.Max(max, id);
        return max + 1;
    }

    /// <summary>Stores the definition as the form shows it.</summary>
    public bool Save()
    {
        if (NodeCount < 2)
        {
            Report("not have any path");
            return false;
        }
        // The form is read into a separate object, so the refusals below leave the working
        // definition unchanged.
        if (!ReadForm(BugInfo, out var read)) return false;
        // Another definition under the typed id would be overwritten without a word.
        if (read.Id != _loadedId && DrovicData.BugInfos.ContainsKey(read.Id))
        {
            Report($"Bug id {read.Id} belongs to another definition; not saved. Use Save as new or pick a free id.");
            return false;
        }
        if (read.Id < 0)
        {
            Report($"Bug id {read.Id} cannot be stored; use Save as new.");
            return false;
        }
        // Both fields change before the event is raised, so a listener that reads BugInfo gets the
        // stored definition, and saving again under this id is no clash.
        _bugData = read;
        _loadedId = read.Id;
        read.Save();
        OnBugDataSaved.Raise(read.Id);
        DisplayBugInfo();
        Report($"Bug {read.Id} saved.", error: false);
        return true;
    }

    /// <summary>Stores a copy under a new id with the nodes as a new path.</summary>
    public bool SaveAsNew()
    {
        if (NodeCount < 2)
        {
            Report("not have any path");
            return false;
        }
        int id = GetBigId();
        // The new id is put into the field first, so that leftover unreadable text there cannot
        // make ReadForm fail.
        BugInfo_Id?.SetTextWithoutNotify(id.ToString(CultureInfo.InvariantCulture));
        if (!ReadForm(BugInfo.Clone(), out var read)) return false;
        // Covers a form without an id field, where ReadForm would keep the old id.
        read.Id = id;
        // The path is added after the form has been read, so a bad field leaves no stray path in
        // the store.
        read.PathId = DrovicData.AddPath(new List<MyVector2>(NodeCreator!.GetNodes()), save: true);
        _bugData = read;
        _loadedId = id;
        read.Save();
        OnBugDataSaved.Raise(id);
        DisplayBugInfo();
        Report($"Bug {id} saved as new with path {read.PathId}.", error: false);
        return true;
    }

    /// <summary>Rewrites the definition's path with the nodes; a definition without a path takes a new one.</summary>
    public bool EditPath()
    {
        if (NodeCount < 2)
        {
            Report("not have any path");
            return false;
        }
        var bug = BugInfo;
        int index = DrovicData.UpdatePath(bug.PathId, new List<MyVector2>(NodeCreator!.GetNodes()), save: true);
        // A different index means that the path was stored under a new number, for instance when
        // PathId was -1; the definition has to point to it.
        if (index != bug.PathId)
        {
            bug.PathId = index;
            if (bug.Id >= 0 && DrovicData.BugInfos.TryGetValue(bug.Id, out var stored))
            {
                // Starts from the stored definition rather than the working one, so that just the
                // path changes and unsaved edits stay out of the store.
                var copy = stored.Clone();
                copy.PathId = index;
                copy.Save();
            }
        }
        DisplayBugInfo();
        OnBugDataSaved.Raise(bug.Id);
        return true;
    }

    public void CopyNodes()
    {
        _copyNodes = null;
        _copyNodes = new List<MyVector2>();
        // Takes the points of the definition's path, not the nodes on the grid, as new objects
        // independent of their source.
        foreach (var p in BugInfo.AirLine()) _copyNodes.Add(new MyVector2(p.x, p.y));
    }

    public void PastNodes()
    {
        if (_copyNodes is null) return;
        // The path is stored at once, but the definition gets its number in memory and still has
        // to be saved. Passing a new list lets the same copy be pasted again.
        BugInfo.PathId = DrovicData.AddPath(new List<MyVector2>(_copyNodes), save: true);
        DisplayBugInfo();
    }

    public void SelectBody(int key)
    {
        BugInfo.Body = key;
        DisplayBugInfo();
        ClosePanelSelectBody();
    }


    /// <summary>Shows the picker with the entries of the kind being edited: special bugs for kind 2, else bug bodies.</summary>
    public void OpenPanelSelectBody()
    {
        Panel_BugBodySelect?.SetActive(true);
        var shown = GetBugInfoType() == (int)BugInfoType.SPECIAL_BUG ? BugType.SpecialBug : BugType.Bug;
        foreach (var e in BodySelect_List) e.Object.SetActive(false);
        foreach (var e in BodySelect_List)
        {
            if (e.BugType == shown) e.Object.SetActive(true);
        }
        SetBugBodyIndicator();
    }

    public void ClosePanelSelectBody() => Panel_BugBodySelect?.SetActive(false);

    /// <summary>Marks the entry whose key is the definition's body.</summary>
    public void SetBugBodyIndicator()
    {
        int body = BugInfo.Body;
        // Keys are compared without the kind; OpenPanelSelectBody has already hidden the entries
        // of the other kind.
        foreach (var e in BodySelect_List) e.SetIndicator(e.BugKey == body);
    }

    /// <summary>Reads the form into a copy of <paramref name="into"/>; false (and the field named) when a field does not read.</summary>
    private bool ReadForm(BugInfo into, out BugInfo read)
    {
        // A widget that is not there leaves the clone's value. After a false result the clone may
        // be half filled, since a failed parse writes 0, so callers drop it.
        read = into.Clone();
        if (!ReadInt(BugInfo_Id, "Id", into.Id, out read.Id)) return false;
        if (!ReadInt(BugInfo_Hp, "Hp", into.Hp, out read.Hp)) return false;
        if (!ReadFloat(BugInfo_Speed, "Speed", into.Speed, out read.Speed)) return false;
        if (!ReadInt(Input_BulletPerMin, "Bullets per minute", into.m_SLBulletPerOneMinute, out read.m_SLBulletPerOneMinute)) return false;
        if (BugInfo_Weapon is not null) read.Weapon = Pick(_weapons, BugInfo_Weapon.Value);
        if (BugInfo_Behaviour is not null) read.Behaviour = Pick(_behaviours, BugInfo_Behaviour.Value);
        if (Input_InfoType is not null) read.BugInfoType = (BugInfoType)Input_InfoType.Value;
        if (Input_BulletType is not null) read.m_TypeBulletEnemy = (TypeBulletEnemy)Input_BulletType.Value;
        if (Input_EnemyType is not null) read.Bug = Input_EnemyType.Value;
        return true;
    }

    private static string Pick(List<string> options, int index) => index >= 0 && index < options.Count ? options[index] : "";

    private bool ReadInt(InputField? field, string name, int fallback, out int value)
    {
        value = fallback;
        if (field is null) return true;
        // Trimmed digits with an optional sign: " -5 " reads as -5, while "1.5", "1,000", an empty
        // field and values beyond the int range fail.
        if (int.TryParse(field.Text.Trim(), NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out value)) return true;
        Report($"{name} '{field.Text}' is not a whole number; nothing is saved.");
        return false;
    }

    private bool ReadFloat(InputField? field, string name, float fallback, out float value)
    {
        value = fallback;
        if (field is null) return true;
        // "1.5" and "1e2" read, "1,5" does not. NaN and infinity can parse, so IsFinite turns them
        // away.
        if (float.TryParse(field.Text.Trim(), NumberStyles.Float, CultureInfo.InvariantCulture, out value) && float.IsFinite(value)) return true;
        Report($"{name} '{field.Text}' is not a number; nothing is saved.");
        return false;
    }

    /// <summary>
    /// The flag decides about the log entry alone; the status label shows the message either way.
    /// </summary>
    private void Report(string message, bool error = true)
    {
        if (error) Engine.Log.Error(message);
        if (Status is not null) Status.Text = message;
    }
}
