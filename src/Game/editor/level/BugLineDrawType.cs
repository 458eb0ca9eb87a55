namespace Swarmbreaker.Game.Editor;

/// <summary>Which placements draw their flight path.</summary>
public enum BugLineDrawType
{
    Disabled = 0,
    ShowAll = 1,
    ShowSelectedOnly = 2,
}
