namespace Swarmbreaker.Game.Editor.Level;

/// <summary>Which placements draw their flight path.</summary>
public enum BugLineDrawType
{
    Disabled = 0,
    ShowAll = 1,
    ShowSelectedOnly = 2,
}
