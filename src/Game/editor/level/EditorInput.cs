using System.Numerics;
using Swarmbreaker.Engine;

namespace Swarmbreaker.Game.Editor;

/// <summary>
/// Decides, once per frame and before the tools run, which single tool a click, a drag or a key belongs to, so a
/// right click, Delete, Ctrl+click or Shift+click never acts in two tools at once. A gesture stays with the tool that
/// got its press until the button is released. Presses on the interface and keys typed into a field go to no tool.
/// </summary>
public sealed class EditorInput : Component
{
    public BugInEditorController? Placements;
    public WarningInEditorController? Markers;
    public BugCreator? Creator;

    private EditorTool pointerOwner;

    /// <summary>The tool that gets this frame's left button (press, hold and release).</summary>
    public EditorTool PointerOwner { get; private set; }

    /// <summary>The tool that gets this frame's right click.</summary>
    public EditorTool SecondaryOwner { get; private set; }

    /// <summary>The tool that gets this frame's keys (Delete, arrows, C).</summary>
    public EditorTool KeyOwner { get; private set; }

    public static bool ShiftHeld(Input input) => input.GetKey(Key.LeftShift);

    public static bool ControlHeld(Input input) => input.GetKey(Key.LeftControl);

    protected override void Update() => Decide();

    public void Decide()
    {
        var input = Engine.Input;
        bool overUi = Engine.Ui.Raycast(input.PointerPosition) is not null;
        bool typing = Engine.Ui.Events.Selected is InputField { IsFocused: true };
        if (input.PointerDown) pointerOwner = overUi ? EditorTool.None : WorldOwner(input, pointerPress: true);
        PointerOwner = input.PointerDown || input.PointerHeld || input.PointerUp ? pointerOwner : EditorTool.None;
        SecondaryOwner = input.SecondaryDown && !overUi ? WorldOwner(input, pointerPress: false) : EditorTool.None;
        KeyOwner = typing ? EditorTool.None : KeyTool();
        if (input.PointerUp && !input.PointerHeld) pointerOwner = EditorTool.None;
    }

    private EditorTool WorldOwner(Input input, bool pointerPress)
    {
        if (ShiftHeld(input)) return Markers is null ? EditorTool.None : EditorTool.Markers;
        if (Placements is null) return Creator is null ? EditorTool.None : EditorTool.Creator;
        var world = NodeCreator.MousePoint();
        bool selected = Placements.CurrentBug is not null;
        if (ControlHeld(input)) return selected ? EditorTool.Placements : Creator is null ? EditorTool.None : EditorTool.Creator;
        if (pointerPress && (Placements.ViewAt(world) is not null || Placements.IsArmed)) return EditorTool.Placements;
        // A right click clears a placement selection; with none it belongs to the bug creator's path.
        if (!pointerPress && selected) return EditorTool.Placements;
        return Creator is null ? EditorTool.None : EditorTool.Creator;
    }

    private EditorTool KeyTool()
    {
        if (Markers?.CurrentWarning is not null) return EditorTool.Markers;
        if (Placements?.CurrentBug is not null) return EditorTool.Placements;
        return Creator is null ? EditorTool.None : EditorTool.Creator;
    }

    /// <summary>Whether a point lies near another, for tests and picks.</summary>
    public static bool Near(Vector2 a, Vector2 b, float radius) => Vector2.DistanceSquared(a, b) <= radius * radius;
}
