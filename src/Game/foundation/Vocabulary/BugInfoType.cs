namespace Swarmbreaker.Game.Foundation;

/// <summary>Which enemy framework spawns a bug definition.</summary>
public enum BugInfoType
{
    OBSOLETTE_BUG = 0,
    GENERAL_BUG = 1,
    SPECIAL_BUG = 2,
}
