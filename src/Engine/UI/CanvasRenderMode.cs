namespace Swarmbreaker.Engine;

/// <summary>
/// How a root canvas is placed: over the whole screen above the world, filling the camera's view in the world (it
/// shakes with the camera and sorts with sprites by its sorting layer), or as an object in the world.
/// </summary>
public enum CanvasRenderMode : byte
{
    ScreenSpaceOverlay,
    ScreenSpaceCamera,
    WorldSpace,
}
