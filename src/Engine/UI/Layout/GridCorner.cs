namespace Swarmbreaker.Engine;

/// <summary>The corner a grid's first cell is in.</summary>
public enum GridCorner : byte
{
    UpperLeft,
    UpperRight,
    LowerLeft,
    LowerRight,
}
