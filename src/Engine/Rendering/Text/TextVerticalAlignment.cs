namespace Swarmbreaker.Engine;

/// <summary>Where the block of lines sits around the object's position: its top, middle or bottom there.</summary>
public enum TextVerticalAlignment : byte
{
    Top,
    Middle,
    Bottom,
}
