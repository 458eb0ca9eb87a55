namespace Swarmbreaker.Game.Editor;

/// <summary>The tool of the level editor that owns the mouse and the keys.</summary>
public enum EditorTool
{
    /// <summary>The interface (a panel under the pointer, a focused text field): no world tool acts.</summary>
    None = 0,
    Placements = 1,
    Creator = 2,
    Markers = 3,
}
