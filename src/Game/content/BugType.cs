namespace Swarmbreaker.Game.Content;

/// <summary>What the editor's picker lists: bug bodies or special bugs.</summary>
public enum BugType
{
    Bug = 0,
    SpecialBug = 1,
}
