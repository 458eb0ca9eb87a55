/*
 * Assembles the whole level-editor scene from code and hands back its screen component. Build
 * first makes the world objects (camera, input router, data, grid and the three tools), then the
 * canvas and the screen, and then runs one builder per group of panels. Those builders share no
 * fields of their own: each stores its widgets in the screen, a panel component or a tool, so
 * these objects must exist before the builders run. Button actions are lambdas or methods of those
 * same objects and run only on a click. A last pass over the finished tree fits the captions, so
 * widgets have to be in place before it.
 */
using System.Numerics;
using Swarmbreaker.Engine;
using Swarmbreaker.Game.Content;

namespace Swarmbreaker.Game.Editor;

/// <summary>
/// Builds the level-editor scene ("LevelEditor"): the world with the placements, markers and paths in the middle, the
/// level, wave and action selectors with the level figures on top, the wave, action, placement and bug panels below,
/// the placement list on the left and the definition list on the right.
/// </summary>
public static class LevelEditorScene
{
    public const string Name = "LevelEditor";

    public const float CameraSize = 11f;
    /// <summary>
    /// Places the play area under the top bar. Taking CameraSize as half the view's height, a 16:9
    /// window shows 22 units over 1080 canvas units, about 49.1 canvas units each. Centred on y
    /// 2.1, the view runs from -8.9 to 13.1, so the frame's lower edge at -8.9 meets the bottom of
    /// the screen. The 200-unit top bar ends near 9.03, just above the frame's top at 8.9. Change
    /// the size, this point, the bar height and the frame together.
    /// </summary>
    public static readonly Vector2 CameraStart = new(0.5f, 2.1f);

    /// <summary>How to work the field, always on screen.</summary>
    public const string Help = "Place: pick a bug in the list on the right, then press in an empty spot of the field and drag out of the green ring (3 units). "
        + "Move: drag a placement. Nudge: arrow keys (0.54 a press). Delete: the Delete key. Deselect: right click. Path nodes: hold Ctrl. Warning markers: hold Shift. Save wave keeps the wave.";
    /// <summary>The scene the "Game" button goes back to.</summary>
    public static string GameSceneName
    {
        // BuildTop copies this name into the Game button while the scene is being built, so set it
        // before calling Build; a later value does not reach a button that already exists.
        get => EngineState<Options>.Current.GameSceneName;
        set => EngineState<Options>.Current.GameSceneName = value;
    }

    /// <summary>
    /// The order matters: tools before the screen that refers to them, the screen before the panel
    /// builders that fill it, and the caption pass at the end.
    /// </summary>
    public static DrovicLevelEditor Build(GameEngine e)
    {
        var cam = e.CreateObject("Main Camera").AddComponent<Camera>(c => c.OrthographicSize = CameraSize);
        cam.Object.Tag = "MainCamera";
        // The play area sits whole in the field between the panels: below the top bar, between the side columns.
        cam.Transform.Position = CameraStart;
        cam.BackgroundColor = new Color(0.05f, 0.07f, 0.13f, 1f);
        // Made ahead of the tools because each of them takes the router in its initializer.
        var router = e.CreateObject("Editor Input").AddComponent<EditorInput>();
        var data = e.CreateObject("Editor Data").AddComponent<DrovicEditorData>();
        Grid(e);

        var placements = e.CreateObject("Placements").AddComponent<BugInEditorController>(c => c.Router = router);
        var markers = e.CreateObject("Warnings").AddComponent<WarningInEditorController>(c => c.Router = router);
        var creator = e.CreateObject("Bug Creator").AddComponent<BugCreator>(c =>
        {
            c.Router = router;
            c.BehaviourDictionary = BehaviourDictionary.Load(e.Resources, e.Log);
            c.WeaponDictionary = WeaponDictionary.Load(e.Resources, e.Log);
        });
        var previewer = e.CreateObject("Bug Previewer").AddComponent<BugPreviewer>();
        // The router and the tools refer to each other, so this half of the link can be made only
        // once the tools exist. EditorInput accepts a missing tool without complaint: with Markers
        // null a Shift+click goes to no tool, and with Placements null other presses in the world
        // go to the creator.
        router.Placements = placements;
        router.Markers = markers;
        router.Creator = creator;

        var canvas = EditorUi.Canvas(e, "Editor Canvas");
        var root = canvas.Object;
        // The screen gets its camera and tools in the initializer; its panel and widget fields are
        // still unset here and are filled by the builders below.
        var screen = root.AddComponent<DrovicLevelEditor>(s =>
        {
            s.m_Camera = cam;
            s.BugController = placements;
            s.BugCreator = creator;
            s.WarningInEditorController = markers;
        });
        // The discard does nothing at run time; the data component is already in the scene through
        // its own object.
        _ = data;
        BuildTop(root, screen);
        BuildWavePanels(root, screen);
        BuildPlacementPanel(root, screen, router);
        BuildCreator(root, screen, creator);
        BuildLists(root, screen, previewer);
        BuildMarkerPanel(root, markers);
        BuildBodyPicker(root, screen);
        // Only widgets that exist by now are fitted, so a new builder has to be called above this
        // line for its captions to shrink.
        FitCaptionsOnOneLine(root);
        return screen;
    }

    // The panels are dense: a button, dropdown or hint caption longer than its box shrinks to one line instead of
    // wrapping and losing its second word ("Delete wave" showing as "Delete").
    private static void FitCaptionsOnOneLine(SceneObject root)
    {
        // Inactive objects are included because the pass runs once per build: a button on a panel
        // hidden at this moment would otherwise keep its unfitted caption.
        foreach (var button in root.GetComponentsInChildren<Button>(includeInactive: true))
        {
            if (button.GetComponentInChildren<Label>(includeInactive: true) is { } caption) FitOneLine(caption);
        }
        foreach (var dropdown in root.GetComponentsInChildren<Dropdown>(includeInactive: true))
        {
            // Only the caption of the closed dropdown is fitted; the rows of its list keep
            // ItemFontSize.
            if (dropdown.CaptionText is { } caption) FitOneLine(caption);
        }
        foreach (var field in root.GetComponentsInChildren<InputField>(includeInactive: true))
        {
            // Only the hint shown by an empty field is fitted, not the typed text. A placeholder
            // that is not a Label is skipped.
            if (field.Placeholder is Label hint) FitOneLine(hint);
        }
    }

    /// <summary>
    /// Lets a label shrink from its present size down to the smallest one. A caption of size 24 may
    /// go down to 15. The font size must be final before this call, since it becomes the upper
    /// limit.
    /// </summary>
    private static void FitOneLine(Label label, float smallest = EditorUi.SmallestFont)
    {
        label.MaxSize = label.FontSize;
        // Keeps the range valid for labels already below the limit: at size 12 both ends become
        // 12, where a plain 15 would put the minimum above the maximum.
        label.MinSize = MathF.Min(smallest, label.FontSize);
        label.HorizontalOverflow = HorizontalOverflow.Overflow;
        label.BestFit = true;
    }

    private static void Grid(GameEngine e)
    {
        // Ctrl+right click puts a path node on this grid.
        SnapGrid.Build(e, 14f, 11f);
        // The play area's frame, so placements can be put where the game shows them.
        var frame = e.CreateObject("Play Area").AddComponent<LineRenderer>(l =>
        {
            l.LineColor = new Color(0.4f, 0.5f, 0.8f, 0.5f);
            l.Width = 0.04f;
            l.Loop = true;
        });
        // Four corners of a box 10 wide and 17.8 high, centred on the origin; Loop draws the
        // fourth side from the last corner back to the first.
        frame.SetPositions([new Vector2(-5f, -8.9f), new Vector2(5f, -8.9f), new Vector2(5f, 8.9f), new Vector2(-5f, 8.9f)]);
        var axis = e.CreateObject("Axes").AddComponent<LineRenderer>(l =>
        {
            l.LineColor = new Color(0.4f, 0.5f, 0.8f, 0.25f);
            l.Width = 0.03f;
        });
        // One unbroken line draws both axes. After the horizontal one it goes back to the origin
        // before turning up and then down; without that point a diagonal would run from (5, 0) to
        // (0, 8.9).
        axis.SetPositions([new Vector2(-5f, 0f), new Vector2(5f, 0f), new Vector2(0f, 0f), new Vector2(0f, 8.9f), new Vector2(0f, -8.9f)]);
    }

    private static void BuildTop(SceneObject root, DrovicLevelEditor s)
    {
        var top = EditorUi.Panel(root, "Top", 0, 0, 1920, 200).Object;
        float x = 8;
        // Each selector takes 342 units and the step is 350, so the three start at x 8, 358 and
        // 708. The last one ends at 1050, just short of Save wave at 1062; a wider selector or a
        // fourth one would run into the buttons.
        foreach (var (caption, which) in new[] { ("Level", 0), ("Wave", 1), ("Action", 2) })
        {
            EditorUi.Text(top, caption, caption, x, 8, 80, 40, EditorUi.Caption);
            // Btn requires an action, so the arrows get an empty one; the switch below hands them
            // to the screen, and their behaviour has to be attached through those fields.
            var prev = EditorUi.Btn(top, "<", x + 78, 8, 40, () => { });
            var drop = EditorUi.Drop(top, caption + " number", x + 122, 8, 100);
            var next = EditorUi.Btn(top, ">", x + 226, 8, 40, () => { });
            var total = EditorUi.Text(top, caption + " total", "/0", x + 272, 8, 70, 40);
            switch (which)
            {
                case 0: (s.BtnPreviousMission, s.DropdownLevel, s.BtnNextMission, s.TextTotalLevel) = (prev, drop, next, total); break;
                case 1: (s.BtnPreviousWave, s.DropdownWave, s.BtnNextWave, s.TextTotalWave) = (prev, drop, next, total); break;
                default: (s.BtnPreviousAction, s.DropdownAction, s.BtnNextAction, s.TextTotalAction) = (prev, drop, next, total); break;
            }
            x += 350;
        }
        s.TextTotalMissionBug = EditorUi.Text(top, "Level bugs", "Level bugs 0", 8, 54, 190);
        s.TextTotalMissionHealth = EditorUi.Text(top, "Level health", "Level health 0", 200, 54, 266);
        s.TextTotalWaveBug = EditorUi.Text(top, "Wave bugs", "Wave bugs 0", 470, 54, 190);
        s.TextTotalWaveHealth = EditorUi.Text(top, "Wave health", "Wave health 0", 664, 54, 262);
        // Plain text for the four figures after Gold, since a list with commas such as the one in
        // Power is not a single whole number.
        var c = InputContentType.Standard;
        // Power holds one figure per aircraft level ("13,44,84,124,173"): its field gets the room the others spare.
        s.InputGold = EditorUi.LabelledField(top, "Gold", 930, 54, 60, 76, InputContentType.IntegerNumber);
        s.InputShield = EditorUi.LabelledField(top, "Shield", 1068, 54, 74, 110, c);
        s.InputIncreaseDM = EditorUi.LabelledField(top, "Power", 1254, 54, 82, 220, c);
        s.InputOverBullet = EditorUi.LabelledField(top, "Over", 1558, 54, 62, 110, c);
        s.InputBomb = EditorUi.LabelledField(top, "Bomb", 1732, 54, 66, 110, c);
        EditorUi.Btn(top, "Save wave", 1062, 8, 124, () => s.SaveWave(), UiFactory.GoButton);
        EditorUi.Btn(top, "Delete wave", 1190, 8, 134, s.DeleteWave, UiFactory.BuyButton);
        EditorUi.Btn(top, "Copy wave", 1328, 8, 120, s.CopyWave);
        EditorUi.Btn(top, "Paste wave", 1452, 8, 124, s.PasteWave);
        // The controller is looked up at each click, not captured here, so the button does nothing
        // while the field is null.
        EditorUi.Btn(top, "Fly", 1580, 8, 52, () => s.BugController?.Fly(1f));
        var game = EditorUi.Btn(top, "Game", 1636, 8, 80, () => { }, UiFactory.BuyButton);
        // The target scene is carried by this added component, which is why the button's own
        // action is empty.
        game.Object.AddComponent<SceneChangeButton>(b => b.SceneName = GameSceneName);
        EditorUi.Btn(top, "Save figures", 8, 102, 150, () => s.SaveLevelStats(), UiFactory.GoButton);
        var draw = EditorUi.Drop(top, "Paths", 1720, 102, 192);
        draw.AddOptions(Enum.GetNames<BugLineDrawType>());
        // The cast uses the enum value as an option index. Enum.GetNames lists names in order of
        // value, so the two agree only while the values run from 0 without gaps. The value is set
        // without notice and before the listener is added, so the controller is not told of the
        // starting mode from here.
        draw.SetValueWithoutNotify((int)BugLineDrawType.ShowSelectedOnly);
        draw.OnValueChanged.AddPersistent(v => s.BugController?.OnDrawingModeChanged(v));
        s.Status = EditorUi.Text(top, "Status", "Pick a bug in the list on the right to place it.", 166, 102, 1550, 40, new Color(1f, 0.95f, 0.6f, 1f), 22f);
        s.HelpText = EditorUi.Text(top, "Help", Help, 8, 144, 1904, 54, new Color(0.8f, 0.85f, 1f, 0.9f), 19f);
        // EditorUi.Text makes every label overflow on one line, so wrapping must be turned back on
        // after the call. The tighter spacing helps the lines stay in a box 54 units high.
        s.HelpText.HorizontalOverflow = HorizontalOverflow.Wrap;
        s.HelpText.LineSpacing = 0.9f;
    }

    private static void BuildWavePanels(SceneObject root, DrovicLevelEditor s)
    {
        // Starts 4 units right of the placement list (200 wide) and 4 below the top bar. It ends
        // at y 646, with the placement panel following at 650, so a change of height here moves
        // that one too.
        var p = EditorUi.Panel(root, "Wave panel", 204, 204, 340, 442).Object;
        var wave = p.AddComponent<Panel_WaveInfo>();
        EditorUi.Text(p, "Caption", "<b>Wave</b>", 10, 4, 200, 34, EditorUi.Caption);
        wave.Input_TargetWave = EditorUi.Drop(p, "Target", 10, 40, 155);
        wave.Input_WaveMoveType = EditorUi.Drop(p, "Move", 172, 40, 158);
        // Whole-number fields use IntegerNumber; the times, here and in the action part, keep the
        // standard type so a fraction can be typed.
        wave.Input_IncreaseStatic = EditorUi.LabelledField(p, "Increase", 10, 86, 100, 60, InputContentType.IntegerNumber);
        wave.Input_TrickStatic = EditorUi.LabelledField(p, "Trick", 176, 86, 70, 84, InputContentType.IntegerNumber);
        wave.Input_TimeDelayMoveWave = EditorUi.LabelledField(p, "Move s", 10, 132, 100, 60);
        wave.Input_WaveDifficult = EditorUi.LabelledField(p, "Diff.", 176, 132, 70, 84, InputContentType.IntegerNumber);
        EditorUi.Text(p, "Endless", "Endless", 10, 178, 100, 36, EditorUi.Caption);
        // Slot k carries the caption k + 1, so slot 0 reads "1". The array must already hold at
        // least four slots. With a step of 58 the last toggle spans 274 to 330, inside the
        // 340-unit panel.
        for (int k = 0; k < 4; k++) wave.ToggleEndlessGroup[k] = EditorUi.Tog(p, EditorNumbers.Show(k + 1), 100 + k * 58, 178, 56);
        s.PanelWaveInfo = wave;

        EditorUi.Text(p, "Action caption", "<b>Action</b>", 10, 226, 200, 34, EditorUi.Caption);
        // Sits on the same object as the wave component, so the two share one panel and are shown
        // or hidden together.
        var action = p.AddComponent<Panel_WaveAction>();
        action.DropdownActionType = EditorUi.Drop(p, "Action type", 10, 262, 320);
        action.InputAffectedGroup = EditorUi.LabelledField(p, "Group", 10, 308, 80, 70, InputContentType.IntegerNumber);
        action.InputDelay = EditorUi.LabelledField(p, "Delay", 168, 308, 76, 86);
        action.InputRepeatEach = EditorUi.LabelledField(p, "Repeat", 10, 354, 80, 70);
        EditorUi.Btn(p, "Save action", 10, 402, 156, () => s.SaveAction(), UiFactory.GoButton);
        EditorUi.Btn(p, "Delete action", 174, 402, 156, s.DeleteAction, UiFactory.BuyButton);
        s.Panel_WaveAction = action;
    }

    private static void BuildPlacementPanel(SceneObject root, DrovicLevelEditor s, EditorInput router)
    {
        var p = EditorUi.Panel(root, "Placement panel", 204, 650, 340, 426).Object;
        var panel = p.AddComponent<Panel_BugInWaveInfo>(x => x.Router = router);
        EditorUi.Text(p, "Caption", "<b>Placement</b>", 10, 4, 200, 34, EditorUi.Caption);
        panel.InputTimeDelay = EditorUi.LabelledField(p, "Delay s", 10, 40, 96, 80);
        panel.InputGroupId = EditorUi.LabelledField(p, "Group", 190, 40, 70, 66, InputContentType.IntegerNumber);
        panel.InputFlipX = EditorUi.Tog(p, "Flip X", 10, 88, 150);
        panel.InputFlipY = EditorUi.Tog(p, "Flip Y", 170, 88, 150);
        panel.InputFlipNotRotateThePath = EditorUi.Tog(p, "No turn", 10, 130, 150);
        panel.InputLoopThePath = EditorUi.Tog(p, "Loop", 170, 130, 150);
        panel.IsOnToggle = EditorUi.Tog(p, "C sets body", 10, 174, 200);
        EditorUi.Text(p, "Override caption", "Body", 10, 220, 70, 34, EditorUi.Caption);
        panel.OverridleBody = EditorUi.Place(UiFactory.Image(p, "Override body", Color.White, null, ImageType.Simple), 80, 214, 64, 64);
        EditorUi.Text(p, "Selected caption", "Picked", 160, 220, 80, 34, EditorUi.Caption);
        panel.SelectedBody = EditorUi.Place(UiFactory.Image(p, "Selected body", Color.White, null, ImageType.Simple), 244, 214, 64, 64);
        // The boxes are square, so without this a long or wide body would be drawn distorted.
        panel.OverridleBody.PreserveAspect = panel.SelectedBody.PreserveAspect = true;
        EditorUi.Btn(p, "Path as new", 10, 292, 154, () => s.BugController?.UpdatePathAsNew());
        EditorUi.Btn(p, "Update path", 172, 292, 154, () => s.BugController?.UpdatePath());
        // The body picker is built after this panel, which is fine because the screen's method is
        // called only on a click.
        EditorUi.Btn(p, "Bodies", 10, 340, 154, s.ToggleBodyPicker);
        EditorUi.Btn(p, "Clear wave", 172, 340, 154, () => s.BugController?.DeleteAllBug(), UiFactory.BuyButton);
        EditorUi.Text(p, "Help", "Ctrl+right click adds a node,\nCtrl+Delete drops the last one.", 10, 384, 320, 40, new Color(0.8f, 0.85f, 1f, 0.8f), 17f);
        s.PanelBugInWaveInfo = panel;
    }

    private static void BuildCreator(SceneObject root, DrovicLevelEditor s, BugCreator c)
    {
        // The zeros are placeholders: Panel anchors to the top left, then PlaceRight replaces
        // anchors, pivot, position and size. The offset 234 is the 230-unit bug list plus a gap of
        // 4, so the panel spans x 1290 to 1686 on the 1920-unit canvas.
        var p = EditorUi.PlaceRight(EditorUi.Panel(root, "Bug creator", 0, 0, 0, 0), 234, 204, 396, 520).Object;
        EditorUi.Text(p, "Caption", "<b>Bug definition</b>", 10, 4, 220, 34, EditorUi.Caption);
        c.BugInfo_Id = EditorUi.LabelledField(p, "Id", 10, 40, 40, 80, InputContentType.IntegerNumber);
        c.BugInfo_Hp = EditorUi.LabelledField(p, "Hp", 136, 40, 40, 90, InputContentType.IntegerNumber);
        c.BugInfo_Path = EditorUi.LabelledField(p, "Path", 272, 40, 56, 58);
        // The path is shown but cannot be typed in; it is worked on through the node and path
        // buttons below.
        c.BugInfo_Path.Interactable = false;
        c.BugInfo_Speed = EditorUi.LabelledField(p, "Speed", 10, 86, 74, 80);
        c.Input_BulletPerMin = EditorUi.LabelledField(p, "Shots/min", 172, 86, 116, 98, InputContentType.IntegerNumber);
        c.Input_InfoType = EditorUi.Drop(p, "Kind", 10, 132, 186);
        c.Input_EnemyType = EditorUi.Drop(p, "Enemy type", 202, 132, 186);
        c.Input_BulletType = EditorUi.Drop(p, "Bullet", 10, 178, 186);
        c.BugInfo_Weapon = EditorUi.Drop(p, "Weapon", 202, 178, 186);
        c.BugInfo_Behaviour = EditorUi.Drop(p, "Behaviour", 10, 224, 186);
        c.BugInfo_Body = EditorUi.Place(UiFactory.Image(p, "Body", Color.White, null, ImageType.Simple), 210, 220, 56, 56);
        c.BugInfo_Body.PreserveAspect = true;
        EditorUi.Btn(p, "Body", 276, 224, 112, s.ToggleBodyPicker);
        c.Btn_Save = EditorUi.Btn(p, "Save", 10, 284, 88, () => c.Save(), UiFactory.GoButton);
        EditorUi.Btn(p, "As new", 104, 284, 96, () => c.SaveAsNew(), UiFactory.GoButton);
        EditorUi.Btn(p, "New", 206, 284, 76, c.NewBug);
        EditorUi.Btn(p, "Edit path", 288, 284, 100, () => c.EditPath());
        EditorUi.Btn(p, "Copy nodes", 10, 332, 186, c.CopyNodes);
        EditorUi.Btn(p, "Paste nodes", 202, 332, 186, c.PastNodes);
        c.Status = EditorUi.Text(p, "Creator status", "Right click adds a path node (nothing selected).", 10, 380, 380, 120, new Color(0.8f, 0.85f, 1f, 0.8f), 20f);
        // As with the help text, wrapping is restored after EditorUi.Text so that longer messages
        // use the box's 120 units of height.
        c.Status.HorizontalOverflow = HorizontalOverflow.Wrap;
    }

    private static void BuildLists(SceneObject root, DrovicLevelEditor s, BugPreviewer previewer)
    {
        var right = EditorUi.PlaceRight(EditorUi.Panel(root, "Bug list", 0, 0, 0, 0, 0.7f), 0, 204, 230, 876).Object;
        var list = right.AddComponent<Panel_ListBug>(l => l.BugPreviewer = previewer);
        EditorUi.Text(right, "From caption", "From", 6, 4, 60, 36, EditorUi.Caption);
        list.InputFindId = EditorUi.Field(right, "First id", 70, 4, 80, InputContentType.IntegerNumber);
        EditorUi.Text(right, "Count caption", "Count", 6, 48, 60, 36, EditorUi.Caption);
        list.InputFindQuanity = EditorUi.Field(right, "Count", 70, 48, 80, InputContentType.IntegerNumber);
        // A starting count, set without raising the field's change event. Nothing is loaded here;
        // the Show button does that.
        list.InputFindQuanity.SetTextWithoutNotify("20");
        EditorUi.Btn(right, "Show", 6, 94, 144, list.LoadListBug);
        var items = UiFactory.Object(right, "Items");
        EditorUi.Place(items.GetComponent<RectTransform>()!, 4, 140, 222, 730);
        list.ItemParent = items;
        s.PanelListBug = list;

        // Continues the column under the bug definition panel, which ends at y 724. This panel
        // covers 728 to 812 and the warning panel starts at 816, so the three heights depend on
        // each other.
        var preview = EditorUi.PlaceRight(EditorUi.Panel(root, "Preview", 0, 0, 0, 0, 0.85f), 234, 728, 396, 84).Object;
        previewer.Panel = preview;
        previewer.TextSpeed = EditorUi.Text(preview, "Speed", "", 10, 4, 300, 36);
        previewer.TextEnemyType = EditorUi.Text(preview, "Enemy type", "", 10, 42, 300, 36);
        // Starts hidden. The previewer lives on its own object outside this panel, so turning the
        // panel off leaves it active, and it holds the reference needed to show the panel again.
        preview.SetActive(false);

        var left = EditorUi.Panel(root, "Placement list", 0, 204, 200, 876, 0.7f).Object;
        EditorUi.Text(left, "Caption", "<b>Placements</b>", 8, 4, 190, 34, EditorUi.Caption);
        // Long waves are cut at the panel's edge rather than drawn over the panels below.
        left.AddComponent<RectMask>();
        // The bug list is clipped in the same way; its panel already reaches the bottom of the
        // canvas (204 + 876 = 1080).
        right.AddComponent<RectMask>();
        var inWave = left.AddComponent<Panel_ListBugInWave>();
        var rows = UiFactory.Object(left, "Rows");
        EditorUi.Place(rows.GetComponent<RectTransform>()!, 0, 40, 200, 830);
        inWave.ItemParent = rows;
        s.Panel_ListBugInWave = inWave;
    }

    private static void BuildMarkerPanel(SceneObject root, WarningInEditorController markers)
    {
        var p = EditorUi.PlaceRight(EditorUi.Panel(root, "Warning panel", 0, 0, 0, 0, 0.85f), 234, 816, 396, 50).Object;
        // These widgets go to the marker controller, not to the screen, so the controller has both
        // the toggle and the panel to work with.
        markers.ToggleAnrchorY = EditorUi.Tog(p, "Warning anchored on y", 8, 7, 280);
        markers.PanelEditWarning = p;
    }

    private static void BuildBodyPicker(SceneObject root, DrovicLevelEditor s)
    {
        var p = EditorUi.Panel(root, "Body picker", 560, 300, 740, 480, 0.95f).Object;
        EditorUi.Text(p, "Caption", "<b>Pick a body</b>", 10, 4, 300, 36, EditorUi.Caption);
        EditorUi.Btn(p, "Close", 620, 4, 110, s.ToggleBodyPicker, UiFactory.BuyButton, 36);
        var picker = p.AddComponent<Panel_SelectBody>();
        // The parent is the panel object itself, so whatever is put there becomes a sibling of the
        // caption and the Close button.
        picker.BodySelect_ElementParent = p;
        s.Panel_SelectBody = picker;
    }

    /// <summary>
    /// Holds the setting behind GameSceneName, reached through EngineState; the name stays "game"
    /// until someone assigns another.
    /// </summary>
    private sealed class Options
    {
        public string GameSceneName = "game";
    }
}
