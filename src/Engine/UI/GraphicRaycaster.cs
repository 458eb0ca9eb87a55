namespace Swarmbreaker.Engine;

/// <summary>
/// Lets the pointer hit the graphics of the canvas beside it (and of canvases below it that draw with it). Switched
/// off, the canvas is drawn but touches pass through it.
/// </summary>
public sealed class GraphicRaycaster : Component
{
}
