namespace Swarmbreaker.Engine;

/// <summary>
/// Which volume and mute switch applies to a sound. The settings name the categories "Music" and "Sound".
/// </summary>
public enum AudioCategory
{
    Effects = 0,
    Music = 1,
}
