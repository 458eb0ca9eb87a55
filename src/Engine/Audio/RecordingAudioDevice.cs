namespace Swarmbreaker.Engine;

/// <summary>A headless device that records every request and which voices it would have sounding, for tests.</summary>
public sealed class RecordingAudioDevice : IAudioDevice
{
    private readonly Dictionary<int, AudioCommand> live = new();

    public List<AudioCommand> Commands { get; } = new();

    public List<AudioClip> Prepared { get; } = new();

    /// <summary>Voices started and not stopped, by id (the last play, with the latest volume).</summary>
    public IReadOnlyDictionary<int, AudioCommand> Live => live;

    public bool Disposed { get; private set; }

    public void Prepare(AudioClip clip) => Prepared.Add(clip);

    public void Execute(in AudioCommand command)
    {
        Commands.Add(command);
        switch (command.Kind)
        {
            case AudioCommandKind.Play:
                live[command.Voice] = command;
                break;
            case AudioCommandKind.Stop:
                live.Remove(command.Voice);
                break;
            case AudioCommandKind.SetVolume when live.TryGetValue(command.Voice, out var playing):
                live[command.Voice] = playing with { Volume = command.Volume };
                break;
        }
    }

    /// <summary>Live voices of the named clip.</summary>
    public int LiveCount(string clip)
    {
        int n = 0;
        foreach (var c in live.Values)
        {
            if (c.Clip?.Name == clip) n++;
        }
        return n;
    }

    public void Dispose() => Disposed = true;
}
