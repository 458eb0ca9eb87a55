namespace Swarmbreaker.Engine;

/// <summary>Lines that do not fit the rectangle's height are left out, or drawn past it.</summary>
public enum VerticalOverflow : byte
{
    Truncate,
    Overflow,
}
