namespace Swarmbreaker.Engine;

/// <summary>
/// One oscillator of a synthesised effect with its own envelope, pitch sweep, arpeggio and falling low-pass.
/// Times are seconds, frequencies hertz.
/// </summary>
public sealed class SoundLayer
{
    public Waveform Wave = Waveform.Square;

    /// <summary>Starting frequency.</summary>
    public float Frequency = 440f;

    /// <summary>Frequency at the end of the layer; the sweep is exponential, so it sounds even.</summary>
    public float FrequencyEnd = 440f;

    /// <summary>High fraction of a square wave's period (0.5 is a plain square, 0.125 a thin pulse).</summary>
    public float Duty = 0.5f;

    public float Attack = 0.005f;
    public float Decay = 0.05f;

    /// <summary>Level held after the decay, 0..1.</summary>
    public float Sustain = 0.6f;

    /// <summary>How long the sustain level is held before the release.</summary>
    public float Hold = 0.05f;

    public float Release = 0.08f;

    /// <summary>When the layer starts after the start of the sound.</summary>
    public float Delay;

    public float Gain = 1f;

    /// <summary>Low-pass cut-off at the start; 0 leaves the layer unfiltered.</summary>
    public float Lowpass;

    /// <summary>Cut-off at the end of the layer (an explosion's falling low-pass).</summary>
    public float LowpassEnd;

    /// <summary>Semitone offsets stepped through in order (a reward's arpeggio); the last one is held.</summary>
    public float[] Arpeggio = [];

    public float ArpeggioStep = 0.06f;

    public float Length => Attack + Decay + Hold + Release;

    public float End => Delay + Length;
}
