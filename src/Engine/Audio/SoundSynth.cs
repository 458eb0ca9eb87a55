namespace Swarmbreaker.Engine;

/// <summary>
/// Renders effect definitions to 16-bit mono PCM at 44.1 kHz. Every effect is normalised to the same loudness
/// (the RMS of its loudest 20 ms), scaled by its volume, and limited so that its peak stays below full scale.
/// </summary>
public static class SoundSynth
{
    public const int SampleRate = 44100;

    /// <summary>RMS level of an effect at volume 1.</summary>
    internal const float EffectLoudness = 0.2f;

    /// <summary>No rendered sample goes above this fraction of full scale.</summary>
    internal const float PeakLimit = 0.9f;

    private const float LoudnessWindowSeconds = 0.02f;
    private const float FadeOutSeconds = 0.01f;

    /// <summary>Renders an effect, cut at <see cref="SoundDefinition.MaxEffectSeconds"/> with a short fade.</summary>
    public static short[] Render(SoundDefinition definition)
    {
        float length = Math.Min(definition.Length, SoundDefinition.MaxEffectSeconds);
        int count = Math.Max(1, (int)MathF.Ceiling(length * SampleRate));
        var mix = new float[count];
        uint seed = StableHash(definition.Name);
        for (int i = 0; i < definition.Layers.Count; i++) RenderLayer(definition.Layers[i], mix, seed + (uint)i * 7919u);
        if (definition.Length > SoundDefinition.MaxEffectSeconds) FadeOut(mix, (int)(FadeOutSeconds * SampleRate));
        Normalise(mix, WindowRms(mix, (int)(LoudnessWindowSeconds * SampleRate)), EffectLoudness * definition.Volume);
        return ToPcm(mix);
    }

    /// <summary>Seconds of audio in a buffer of <paramref name="samples"/> samples.</summary>
    public static float Seconds(int samples) => samples / (float)SampleRate;

    internal static void RenderLayer(SoundLayer layer, float[] mix, uint seed)
    {
        var osc = new Oscillator(seed);
        int start = (int)(layer.Delay * SampleRate);
        int count = Math.Min(mix.Length - start, (int)MathF.Ceiling(layer.Length * SampleRate));
        if (count <= 0) return;
        float length = Math.Max(layer.Length, 1e-4f);
        double f0 = Math.Max(1.0, layer.Frequency);
        double f1 = Math.Max(1.0, layer.FrequencyEnd);
        bool filtered = layer.Lowpass > 0f;
        double c0 = Math.Max(20.0, layer.Lowpass);
        double c1 = Math.Max(20.0, layer.LowpassEnd > 0f ? layer.LowpassEnd : layer.Lowpass);
        float lp1 = 0f, lp2 = 0f;
        for (int i = 0; i < count; i++)
        {
            float t = i / (float)SampleRate;
            double u = t / length;
            double freq = f0 * Math.Pow(f1 / f0, u);
            if (layer.Arpeggio.Length > 0)
            {
                int step = Math.Min(layer.Arpeggio.Length - 1, (int)(t / Math.Max(1e-3f, layer.ArpeggioStep)));
                freq *= Math.Pow(2.0, layer.Arpeggio[step] / 12.0);
            }
            float s = osc.Next(layer.Wave, freq, layer.Duty);
            if (filtered)
            {
                // Two one-pole stages: a soft 12 dB per octave slope that is stable at any cut-off.
                double cutoff = c0 * Math.Pow(c1 / c0, u);
                float a = (float)(1.0 - Math.Exp(-2.0 * Math.PI * cutoff / SampleRate));
                lp1 += a * (s - lp1);
                lp2 += a * (lp1 - lp2);
                s = lp2;
            }
            mix[start + i] += s * layer.Gain * Envelope(t, layer.Attack, layer.Decay, layer.Sustain, layer.Hold, layer.Release);
        }
    }

    /// <summary>Attack to 1, decay to the sustain level, hold it, release to 0.</summary>
    internal static float Envelope(float t, float attack, float decay, float sustain, float hold, float release)
    {
        if (t < 0f) return 0f;
        if (t < attack) return t / attack;
        t -= attack;
        if (t < decay) return 1f - (1f - sustain) * (t / decay);
        t -= decay;
        if (t < hold) return sustain;
        t -= hold;
        if (t < release) return sustain * (1f - t / release);
        return 0f;
    }

    /// <summary>RMS of the loudest window of <paramref name="window"/> samples.</summary>
    internal static float WindowRms(float[] buffer, int window)
    {
        window = Math.Clamp(window, 1, buffer.Length);
        double sum = 0, best = 0;
        for (int i = 0; i < buffer.Length; i++)
        {
            sum += buffer[i] * (double)buffer[i];
            if (i >= window) sum -= buffer[i - window] * (double)buffer[i - window];
            if (i >= window - 1 && sum > best) best = sum;
        }
        return (float)Math.Sqrt(Math.Max(0, best) / window);
    }

    internal static float Rms(float[] buffer)
    {
        double sum = 0;
        foreach (var s in buffer) sum += s * (double)s;
        return buffer.Length == 0 ? 0f : (float)Math.Sqrt(sum / buffer.Length);
    }

    /// <summary>Scales to the target loudness, then down again if the peak would pass the limit.</summary>
    internal static void Normalise(float[] buffer, float loudness, float target)
    {
        float peak = 0f;
        foreach (var s in buffer) peak = Math.Max(peak, MathF.Abs(s));
        if (peak <= 1e-6f || loudness <= 1e-9f) return;
        float gain = target / loudness;
        if (peak * gain > PeakLimit) gain = PeakLimit / peak;
        for (int i = 0; i < buffer.Length; i++) buffer[i] *= gain;
    }

    internal static short[] ToPcm(float[] buffer)
    {
        var pcm = new short[buffer.Length];
        for (int i = 0; i < buffer.Length; i++) pcm[i] = (short)MathF.Round(Math.Clamp(buffer[i], -1f, 1f) * short.MaxValue);
        return pcm;
    }

    /// <summary>A seed that is the same on every run (string hash codes are randomised per process).</summary>
    internal static uint StableHash(string s)
    {
        uint h = 2166136261u;
        foreach (char c in s) h = (h ^ c) * 16777619u;
        return h;
    }

    private static void FadeOut(float[] buffer, int samples)
    {
        samples = Math.Min(samples, buffer.Length);
        for (int i = 0; i < samples; i++) buffer[buffer.Length - 1 - i] *= i / (float)samples;
    }
}
