namespace Swarmbreaker.Game.Editor;

/// <summary>What a held left button does to the placements.</summary>
public enum MyAction
{
    None = 0,
    Spawn = 1,
    Drag = 2,
    DragNode = 3,
}
