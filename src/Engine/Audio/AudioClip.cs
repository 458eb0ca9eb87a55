namespace Swarmbreaker.Engine;

/// <summary>
/// A named sound ready to play: its category, length and instance limit are known at once; the PCM samples
/// (16-bit mono, <see cref="SoundSynth.SampleRate"/>) are rendered on first use, or all at start-up by the host.
/// </summary>
public sealed class AudioClip
{
    private readonly Func<short[]> render;
    private short[]? samples;

    public AudioClip(string name, AudioCategory category, bool loop, float duration, int maxInstances, Func<short[]> render)
    {
        Name = name;
        Category = category;
        Loop = loop;
        Duration = duration;
        MaxInstances = Math.Max(1, maxInstances);
        this.render = render;
    }

    public string Name { get; }

    public AudioCategory Category { get; }

    /// <summary>Music loops; effects play once.</summary>
    public bool Loop { get; }

    /// <summary>Seconds of one play at pitch 1.</summary>
    public float Duration { get; }

    public int MaxInstances { get; }

    public bool IsRendered => samples is not null;

    public short[] Samples => samples ??= render();

    /// <summary>
    /// Drops the rendered samples once a device holds its own copy, so the sound is not kept twice; asking for
    /// <see cref="Samples"/> again renders it again.
    /// </summary>
    public void ReleaseSamples() => samples = null;

    public override string ToString() => Name;
}
