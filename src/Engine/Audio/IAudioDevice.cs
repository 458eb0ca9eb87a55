namespace Swarmbreaker.Engine;

/// <summary>
/// A sound back end: keeps one playing instance per voice id and carries out the engine's requests.
/// The desktop host implements it over its audio library; <see cref="SilentAudioDevice"/> stands in where
/// there is no device.
/// </summary>
public interface IAudioDevice : IDisposable
{
    /// <summary>Readies a clip's samples ahead of its first play (start-up).</summary>
    void Prepare(AudioClip clip);

    void Execute(in AudioCommand command);
}
