namespace Swarmbreaker.Engine;

public enum AudioCommandKind
{
    /// <summary>Start a new voice of a clip.</summary>
    Play = 0,
    /// <summary>Stop a voice for good.</summary>
    Stop = 1,
    Pause = 2,
    Resume = 3,
    /// <summary>Change the volume of a playing voice (a category volume or mute changed, or its source's volume).</summary>
    SetVolume = 4,
}
