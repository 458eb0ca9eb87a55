namespace Swarmbreaker.Engine;

/// <summary>
/// One voice of a music loop. The pattern is a row of steps separated by spaces: a scale degree (0 is the root,
/// 7 the root an octave up in a seven-note scale, negative below; a trailing '#' raises it a semitone), '-' to hold
/// the note before, '.' for silence; '|' only marks bars for the reader. Drum voices use 'k' (kick), 's' (snare)
/// and 'h' (hat), alone or together ("kh").
/// </summary>
public sealed class MusicVoice
{
    public Waveform Wave = Waveform.Square;

    public float Duty = 0.5f;

    /// <summary>Octaves above (positive) or below the track's root.</summary>
    public int Octave;

    public float Gain = 1f;

    public float Attack = 0.005f;
    public float Decay = 0.08f;
    public float Sustain = 0.6f;
    public float Release = 0.05f;

    public bool Drums;

    public string Pattern = "";
}
