namespace Swarmbreaker.Engine;

/// <summary>A looping music track as written in the music data: tempo, key and the voices' patterns.</summary>
public sealed class MusicDefinition
{
    public string Name = "";

    /// <summary>Beats per minute.</summary>
    public float Tempo = 120f;

    /// <summary>Pattern steps per beat (4: each step is a sixteenth note).</summary>
    public int StepsPerBeat = 4;

    /// <summary>MIDI note number of the root (57 is A3).</summary>
    public int Root = 57;

    /// <summary>Semitone offsets of the scale degrees within one octave.</summary>
    public int[] Scale = [0, 2, 3, 5, 7, 8, 10];

    /// <summary>Relative loudness; music sits below the effects at 1.</summary>
    public float Volume = 1f;

    public List<MusicVoice> Voices = new();
}
