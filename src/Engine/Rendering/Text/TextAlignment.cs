namespace Swarmbreaker.Engine;

/// <summary>Where lines sit across the text box, and where the box sits around the object's position.</summary>
public enum TextAlignment : byte
{
    Left,
    Center,
    Right,
}
