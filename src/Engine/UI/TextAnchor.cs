namespace Swarmbreaker.Engine;

/// <summary>Where text or laid-out children sit in their rectangle: row (upper, middle, lower) by column (left, centre, right).</summary>
public enum TextAnchor : byte
{
    UpperLeft,
    UpperCenter,
    UpperRight,
    MiddleLeft,
    MiddleCenter,
    MiddleRight,
    LowerLeft,
    LowerCenter,
    LowerRight,
}
