/*
 * Turns a track's text patterns into one PCM loop, and checks the same patterns when the music
 * data is read. Render and Check both start from ParseAll, which gives one step list per voice, in
 * the order of music.Voices, and the length of the loop in steps. Render then walks each voice
 * over the whole loop and adds its notes or drum hits into one shared float buffer, which is
 * levelled and converted to PCM only after the last voice. No state is kept between calls; noise
 * seeds are built from the track name, voice index and step.
 */
using System.Globalization;

namespace Swarmbreaker.Engine;

/// <summary>
/// Sequences a music definition into one loopable PCM buffer: every voice's pattern is played in steps of the
/// tempo, shorter patterns repeat to the length of the longest, and tails that run past the end wrap to the start,
/// so the loop has no seam. Music is normalised below the effects' loudness.
/// </summary>
public static class MusicSequencer
{
    /// <summary>RMS level of a music track at volume 1 (the effects sit at <see cref="SoundSynth.EffectLoudness"/>).</summary>
    internal const float MusicLoudness = 0.08f;

    /// <summary>
    /// Separate bits, so one step can hold several drums: "kh" is 1 | 4 = 5.
    /// </summary>
    private const int Kick = 1, Snare = 2, Hat = 4;

    /// <summary>Renders the loop.</summary>
    public static short[] Render(MusicDefinition music)
    {
        // The lists line up with music.Voices by index, empty ones included, so v can address both
        // below.
        var voices = ParseAll(music, null, out int loopSteps);
        if (loopSteps == 0) return new short[1];
        double stepSeconds = StepSeconds(music);
        // 32 steps of 0.125 s make 4 s of samples. The minimum of 1 keeps the modulo writes from
        // dividing by zero.
        int length = Math.Max(1, (int)Math.Round(loopSteps * stepSeconds * SoundSynth.SampleRate));
        var mix = new float[length];
        for (int v = 0; v < voices.Count; v++)
        {
            var voice = music.Voices[v];
            var steps = voices[v];
            // An empty pattern has no step to repeat, and s % 0 would throw.
            if (steps.Count == 0) continue;
            uint seed = SoundSynth.StableHash(music.Name) + (uint)v * 104729u;
            for (int s = 0; s < loopSteps; s++)
            {
                var step = steps[s % steps.Count];
                // Holds are consumed by the note before them, so a hold after a rest, or at the
                // very start, makes no sound.
                if (step.Kind != StepKind.Note) continue;
                // Counts the note's own step plus the holds that follow: "0 - - ." holds for 3
                // steps. The search runs on into the pattern's next repeat but stops at the end of
                // the loop.
                int held = 1;
                while (held < loopSteps - s && steps[(s + held) % steps.Count].Kind == StepKind.Hold) held++;
                // Computed from s each time rather than by adding up rounded step lengths, so
                // rounding errors do not build up along the loop.
                int start = (int)Math.Round(s * stepSeconds * SoundSynth.SampleRate);
                float gate = (float)(held * stepSeconds);
                // Drum hits have a fixed length, so only pitched notes use the gate.
                if (voice.Drums) RenderDrums(step.Value, mix, start, voice.Gain, seed + (uint)s);
                else RenderNote(voice, NoteFrequency(music, voice, step.Value, step.Sharp), gate, mix, start, seed + (uint)s);
            }
        }
        // The level is measured over the finished mix, so voice gains set the balance between
        // voices while Volume sets the target: 0.5 asks for an RMS of 0.04.
        SoundSynth.Normalise(mix, SoundSynth.Rms(mix), MusicLoudness * music.Volume);
        return SoundSynth.ToPcm(mix);
    }

    /// <summary>
    /// Reads the patterns without rendering; <paramref name="warn"/> hears (voice index, message) for steps it
    /// cannot read. Returns the seconds of one loop.
    /// </summary>
    public static float Check(MusicDefinition music, Action<int, string>? warn)
    {
        // Uses the same parser as Render, which passes no callback, so pattern problems are heard
        // only through here. With no steps at all the result is 0.
        ParseAll(music, warn, out int loopSteps);
        return (float)(loopSteps * StepSeconds(music));
    }

    /// <summary>
    /// Tempo 120 with 4 steps per beat gives 60 / 480 = 0.125 s. Both factors are held to at least
    /// 1, so the division is always defined.
    /// </summary>
    private static double StepSeconds(MusicDefinition music) =>
        60.0 / (Math.Max(1f, music.Tempo) * Math.Max(1, music.StepsPerBeat));

    private static List<List<Step>> ParseAll(MusicDefinition music, Action<int, string>? warn, out int loopSteps)
    {
        var voices = new List<List<Step>>(music.Voices.Count);
        loopSteps = 0;
        for (int v = 0; v < music.Voices.Count; v++)
        {
            // A captured for variable is shared by all passes; the copy gives each callback its
            // own voice number.
            int index = v;
            var steps = Parse(music.Voices[v], warn is null ? null : msg => warn(index, msg));
            voices.Add(steps);
            loopSteps = Math.Max(loopSteps, steps.Count);
        }
        // Needs a second pass, as the longest pattern is known only once every voice is parsed.
        // With a loop of 16, a 6-step voice starts at 0, 6 and 12 and is cut after 4 steps.
        for (int v = 0; v < voices.Count; v++)
        {
            if (voices[v].Count > 0 && loopSteps % voices[v].Count != 0)
                warn?.Invoke(v, $"its {voices[v].Count.ToString(CultureInfo.InvariantCulture)} steps do not divide the loop of {loopSteps.ToString(CultureInfo.InvariantCulture)}; it restarts off the beat");
        }
        return voices;
    }

    /// <summary>
    /// With root 57 and the minor scale, degree -1 gives octave -1 and index 6, so the note is 57 -
    /// 12 + 10 = 55, about 196 Hz.
    /// </summary>
    private static double NoteFrequency(MusicDefinition music, MusicVoice voice, int degree, bool sharp)
    {
        var scale = music.Scale.Length > 0 ? music.Scale : [0];
        int n = scale.Length;
        // Floor, not integer division: -1 / 7 would truncate to 0 and leave a negative index.
        int octave = (int)Math.Floor(degree / (double)n);
        int index = degree - octave * n;
        int midi = music.Root + 12 * (voice.Octave + octave) + scale[index] + (sharp ? 1 : 0);
        return 440.0 * Math.Pow(2.0, (midi - 69) / 12.0);
    }

    private static void RenderNote(MusicVoice voice, double frequency, float gate, float[] mix, int start, uint seed)
    {
        var osc = new Oscillator(seed);
        // The release is added after the gate, so a note may overlap the next one or wrap past the
        // end of the loop.
        int count = (int)((gate + voice.Release) * SoundSynth.SampleRate);
        for (int i = 0; i < count; i++)
        {
            float t = i / (float)SoundSynth.SampleRate;
            // Attack, decay and sustain run while the note is held; then the level falls in a
            // straight line to zero. From 0.6 with a release of 0.05 s, it is at 0.3 after 0.025
            // s. The 1e-4 floor avoids dividing by a zero release.
            float env = t < gate
                ? SoundSynth.Envelope(t, voice.Attack, voice.Decay, voice.Sustain, float.MaxValue, 0f)
                : GateLevel(voice, gate) * (1f - (t - gate) / Math.Max(1e-4f, voice.Release));
            mix[(start + i) % mix.Length] += osc.Next(voice.Wave, frequency, voice.Duty) * env * voice.Gain;
        }
    }

    /// <summary>
    /// Must use the same envelope arguments as the held part, so a note let go during its attack or
    /// decay fades from the level it had reached, without a jump.
    /// </summary>
    private static float GateLevel(MusicVoice voice, float gate) =>
        SoundSynth.Envelope(gate, voice.Attack, voice.Decay, voice.Sustain, float.MaxValue, 0f);

    /// <summary>
    /// Of the voice's settings only the gain matters here; the sounds themselves are fixed. Each
    /// bit is tested on its own, so combined drums are layered at the same start.
    /// </summary>
    private static void RenderDrums(int kit, float[] mix, int start, float gain, uint seed)
    {
        if ((kit & Kick) != 0)
            Hit(mix, start, seed, gain, new SoundLayer { Wave = Waveform.Sine, Frequency = 150, FrequencyEnd = 45, Attack = 0.001f, Decay = 0.14f, Sustain = 0f, Hold = 0f, Release = 0f });
        if ((kit & Snare) != 0)
        {
            Hit(mix, start, seed, gain * 0.6f, new SoundLayer { Wave = Waveform.Noise, Frequency = 22050, FrequencyEnd = 22050, Lowpass = 7000, LowpassEnd = 2500, Attack = 0.001f, Decay = 0.12f, Sustain = 0f, Hold = 0f, Release = 0f });
            Hit(mix, start, seed + 1, gain * 0.35f, new SoundLayer { Wave = Waveform.Triangle, Frequency = 200, FrequencyEnd = 160, Attack = 0.001f, Decay = 0.07f, Sustain = 0f, Hold = 0f, Release = 0f });
        }
        if ((kit & Hat) != 0)
            Hit(mix, start, seed + 2, gain * 0.25f, new SoundLayer { Wave = Waveform.Noise, Frequency = 22050, FrequencyEnd = 22050, Attack = 0.001f, Decay = 0.035f, Sustain = 0f, Hold = 0f, Release = 0f });
    }

    private static void Hit(float[] mix, int start, uint seed, float gain, SoundLayer layer)
    {
        // Rendered apart and added with wrap-around, so a hit on the last step rings into the first.
        var buffer = new float[(int)MathF.Ceiling(layer.Length * SoundSynth.SampleRate) + 1];
        SoundSynth.RenderLayer(layer, buffer, seed);
        for (int i = 0; i < buffer.Length; i++) mix[(start + i) % mix.Length] += buffer[i] * gain;
    }

    /// <summary>
    /// Each token except a lone '|' gives exactly one step, even if it cannot be read, so a mistake
    /// never shifts the steps after it. "0 - | . 7" gives four steps.
    /// </summary>
    private static List<Step> Parse(MusicVoice voice, Action<string>? warn)
    {
        var steps = new List<Step>();
        int column = 0;
        foreach (var raw in voice.Pattern.Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries))
        {
            // Skipped before the count, so the column in a warning is the step's number from 1,
            // without bars.
            if (raw == "|") continue;
            column++;
            if (raw == ".") steps.Add(new Step(StepKind.Rest, 0, false));
            else if (raw == "-") steps.Add(new Step(StepKind.Hold, 0, false));
            else if (voice.Drums) steps.Add(ParseDrums(raw, column, warn));
            else steps.Add(ParseNote(raw, column, warn));
        }
        return steps;
    }

    /// <summary>
    /// "-3#" gives degree -3, sharp. A lone "#", a fraction or a number too big for an int fails to
    /// parse and becomes a rest.
    /// </summary>
    private static Step ParseNote(string token, int column, Action<string>? warn)
    {
        bool sharp = token.EndsWith('#');
        var digits = sharp ? token[..^1] : token;
        if (int.TryParse(digits, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int degree))
            return new Step(StepKind.Note, degree, sharp);
        warn?.Invoke($"step {column.ToString(CultureInfo.InvariantCulture)} '{token}' is not a scale degree, '-' or '.'; played as a rest");
        return new Step(StepKind.Rest, 0, false);
    }

    /// <summary>
    /// One unknown letter drops the whole step: "kx" plays no kick. Repeated letters change
    /// nothing, as the bits are merged with OR.
    /// </summary>
    private static Step ParseDrums(string token, int column, Action<string>? warn)
    {
        int kit = 0;
        foreach (char c in token)
        {
            int bit = c switch { 'k' or 'K' => Kick, 's' or 'S' => Snare, 'h' or 'H' => Hat, _ => 0 };
            if (bit == 0)
            {
                warn?.Invoke($"step {column.ToString(CultureInfo.InvariantCulture)} '{token}' holds '{c}', which is not k, s or h; played as a rest");
                return new Step(StepKind.Rest, 0, false);
            }
            kit |= bit;
        }
        return new Step(StepKind.Note, kit, false);
    }

    private enum StepKind { Rest, Hold, Note }

    /// <summary>
    /// Value is a scale degree in pitched voices and a set of drum bits in drum voices; rests and
    /// holds leave it 0.
    /// </summary>
    private readonly record struct Step(StepKind Kind, int Value, bool Sharp);
}
