namespace Swarmbreaker.Engine;

/// <summary>Lines break at the rectangle's width, or run on past it.</summary>
public enum HorizontalOverflow : byte
{
    Wrap,
    Overflow,
}
