namespace Swarmbreaker.Engine;

/// <summary>Takes every request and plays nothing: used with no sound device and for <c>--mute</c>.</summary>
public sealed class SilentAudioDevice : IAudioDevice
{
    public void Prepare(AudioClip clip) { }

    public void Execute(in AudioCommand command) { }

    public void Dispose() { }
}
