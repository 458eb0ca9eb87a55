namespace Swarmbreaker.Engine;

/// <summary>A fixed number of screen pixels per canvas unit, or a scale that fits a reference resolution to the screen.</summary>
public enum CanvasScaleMode : byte
{
    ConstantPixelSize,
    ScaleWithScreenSize,
}
