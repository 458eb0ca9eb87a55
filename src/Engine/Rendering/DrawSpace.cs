namespace Swarmbreaker.Engine;

/// <summary>
/// Where a command's coordinates live: world units seen through the camera, or screen pixels (origin top left,
/// y down) drawn as they are, above everything in the world.
/// </summary>
public enum DrawSpace : byte
{
    World,
    Screen,
}
