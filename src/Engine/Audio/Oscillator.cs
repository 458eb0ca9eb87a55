namespace Swarmbreaker.Engine;

/// <summary>A phase-accumulating oscillator; noise is a seeded generator whose value is held for half a period of the frequency.</summary>
internal struct Oscillator
{
    private double phase;
    private uint noiseState;
    private float noiseValue;

    public Oscillator(uint seed)
    {
        phase = 0;
        noiseState = seed == 0 ? 0x9E3779B9u : seed;
        noiseValue = 0f;
        noiseValue = NextNoise();
    }

    public float Next(Waveform wave, double frequency, float duty)
    {
        double step = frequency / SoundSynth.SampleRate;
        double before = phase;
        phase += step;
        bool crossedHalf = phase >= 1.0 || (before < 0.5 && phase >= 0.5);
        if (phase >= 1.0) phase -= Math.Floor(phase);
        float p = (float)phase;
        switch (wave)
        {
            case Waveform.Square:
                return p < duty ? 1f : -1f;
            case Waveform.Saw:
                return 2f * p - 1f;
            case Waveform.Triangle:
                return 1f - 4f * MathF.Abs(p - 0.5f);
            case Waveform.Sine:
                return MathF.Sin(p * 2f * MathF.PI);
            default:
                // A new random value each half period keeps the noise's pitch close to the frequency.
                if (crossedHalf || step >= 0.5) noiseValue = NextNoise();
                return noiseValue;
        }
    }

    private float NextNoise()
    {
        uint x = noiseState;
        x ^= x << 13;
        x ^= x >> 17;
        x ^= x << 5;
        noiseState = x;
        return (x >> 8) * (2f / 16777216f) - 1f;
    }
}
