namespace Swarmbreaker.Engine;

/// <summary>
/// Clips everything below it to its rectangle (the bounding box on screen when it is turned), for drawing and for
/// touches. Its own graphic is drawn unless <see cref="ShowMaskGraphic"/> is off.
/// </summary>
public sealed class Mask : Component
{
    public bool ShowMaskGraphic { get; set; } = true;
}
