/*
 * Builds playable clips from two JSON texts, one of effects and one of music. Load and FromJson
 * each make a new bank and pass it through ReadEffects, then ReadMusic; both readers turn an entry
 * into a definition, store it and register a clip under the same name. No audio is computed at
 * that point: each clip gets a callback into SoundSynth or MusicSequencer, and RenderAll forces
 * them by touching Samples. Effects and tracks share one set of names, so a later entry takes a
 * name over from an earlier one.
 */
using System.Globalization;

namespace Swarmbreaker.Engine;

/// <summary>
/// The game's named sounds, read from <c>Resources/Audio/Sounds.json</c> (effects) and
/// <c>Resources/Audio/Music.json</c> (music loops) and synthesised from those parameters. A missing or broken file
/// is reported by name and leaves its sounds out; a wrong member is reported by its path and keeps its default.
/// </summary>
public sealed class SoundBank
{
    public const string SoundsFile = "Sounds.json";
    public const string MusicFile = "Music.json";

    /// <summary>
    /// The choice made from this list is cast straight to Waveform, so the order must match that
    /// enum's values.
    /// </summary>
    internal static readonly string[] WaveNames = ["square", "saw", "triangle", "sine", "noise"];

    /// <summary>
    /// Semitones above the root, rising within one octave. The array length decides which degree is
    /// the octave: 7 in "minor" but 5 in "pentatonic". Names match in any case, unlike sound names.
    /// </summary>
    private static readonly Dictionary<string, int[]> Scales = new(StringComparer.OrdinalIgnoreCase)
    {
        ["major"] = [0, 2, 4, 5, 7, 9, 11],
        ["minor"] = [0, 2, 3, 5, 7, 8, 10],
        ["harmonicMinor"] = [0, 2, 3, 5, 7, 8, 11],
        ["dorian"] = [0, 2, 3, 5, 7, 9, 10],
        ["pentatonic"] = [0, 2, 4, 7, 9],
        ["minorPentatonic"] = [0, 3, 5, 7, 10],
    };

    /// <summary>
    /// Holds effects and music together; the two dictionaries below never share a name, because
    /// each reader removes the name from the other one.
    /// </summary>
    private readonly Dictionary<string, AudioClip> clips = new(StringComparer.Ordinal);
    private readonly Dictionary<string, SoundDefinition> effects = new(StringComparer.Ordinal);
    private readonly Dictionary<string, MusicDefinition> music = new(StringComparer.Ordinal);

    /// <summary>Problems reported while reading (0 for clean data).</summary>
    public int ProblemCount { get; private set; }

    public IReadOnlyDictionary<string, SoundDefinition> Effects => effects;

    public IReadOnlyDictionary<string, MusicDefinition> Music => music;

    public IEnumerable<AudioClip> Clips => clips.Values;

    /// <summary>Reads both files from <c>Resources/Audio</c> under the assets folder; an empty bank when there is none.</summary>
    public static SoundBank Load(string? assetsDirectory, Logger log)
    {
        var bank = new SoundBank();
        if (assetsDirectory is null)
        {
            log.Warning("Audio: no assets folder was found; no sounds are loaded.");
            return bank;
        }
        var folder = Path.Combine(assetsDirectory, "Resources", "Audio");
        // Named by their path under Resources/, as the other data files are.
        bank.ReadEffects(ReadFile(folder, SoundsFile, log), "Audio/" + SoundsFile, log);
        // Read second, so a name found in both files ends up as music.
        bank.ReadMusic(ReadFile(folder, MusicFile, log), "Audio/" + MusicFile, log);
        return bank;
    }

    /// <summary>A bank from JSON text (either may be null), as if read from files of the standard names.</summary>
    public static SoundBank FromJson(string? soundsJson, string? musicJson, Logger log)
    {
        // A null text skips only its own half. Messages carry the bare file name here, without the
        // "Audio/" prefix Load adds.
        var bank = new SoundBank();
        bank.ReadEffects(soundsJson, SoundsFile, log);
        bank.ReadMusic(musicJson, MusicFile, log);
        return bank;
    }

    /// <summary>
    /// Null for an unknown name; upper and lower case must match.
    /// </summary>
    public AudioClip? Find(string name) => clips.GetValueOrDefault(name);

    /// <summary>Synthesises every clip now, in parallel (the host does this at start-up, so no play stalls).</summary>
    public void RenderAll()
    {
        // Each clip is rendered by exactly one worker, so its lazy samples need no lock.
        Parallel.ForEach(clips.Values, static clip => _ = clip.Samples);
    }

    /// <summary>
    /// A null result makes the matching reader return at once, so one missing file does not stop
    /// the other from loading. The missing-file warning goes straight to the log and is not part of
    /// ProblemCount.
    /// </summary>
    private static string? ReadFile(string folder, string file, Logger log)
    {
        var path = Path.Combine(folder, file);
        if (!File.Exists(path))
        {
            log.Warning($"{file}: cannot be read (it is missing); its sounds are silent.");
            return null;
        }
        return Resources.ReadDataFile(path, $"'Audio/{file}'", log);
    }

    private void ReadEffects(string? json, string file, Logger log)
    {
        if (json is null) return;
        var report = new DataFileReport(file, log);
        var root = JsonMembers.Parse(json, report);
        if (root is not null)
        {
            if (!root.Has("sounds")) report.Error("sounds", "missing; the file gives no sound effects");
            foreach (var (name, obj) in root.Entries("sounds"))
            {
                var def = ReadEffect(name, obj);
                // Must run before the entry is stored below, or each sound would find itself and
                // be reported as a duplicate.
                if (effects.ContainsKey(name) || music.ContainsKey(name)) report.Warn(obj.Path, "defined twice; the later one is used");
                // Only warns; the limit itself is applied to the clip's length further down, and
                // the definition keeps its full length.
                if (def.Length > SoundDefinition.MaxEffectSeconds)
                    report.Warn(obj.Path, $"lasts {def.Length.ToString("0.###", CultureInfo.InvariantCulture)} s, longer than an effect may ({SoundDefinition.MaxEffectSeconds.ToString(CultureInfo.InvariantCulture)} s); it is cut there");
                if (def.Layers.Count == 0) report.Warn(obj.Member("layers"), "no layers; the sound is silent");
                effects[name] = def;
                music.Remove(name);
                // The callback captures def, so a change to the definition before the samples are
                // first made would change the sound.
                clips[name] = new AudioClip(name, AudioCategory.Effects, false, Math.Min(def.Length, SoundDefinition.MaxEffectSeconds), def.MaxInstances, () => SoundSynth.Render(def));
            }
            root.WarnUnknown();
        }
        // Outside the null check, so problems reported by Parse are counted even when it gives no
        // root.
        ProblemCount += report.Count;
    }

    /// <summary>
    /// The numbers after each member name are its default, lowest and highest value.
    /// </summary>
    private static SoundDefinition ReadEffect(string name, JsonMembers obj)
    {
        var def = new SoundDefinition
        {
            Name = name,
            Volume = obj.Float("volume", 1f, 0f, 4f),
            MaxInstances = obj.Int("maxInstances", AudioSystem.DefaultMaxInstances, 1, 32),
        };
        foreach (var l in obj.Objects("layers")) def.Layers.Add(ReadLayer(l));
        // Called after the last read, since it is given no list of known members; keep new reads
        // above it.
        obj.WarnUnknown();
        return def;
    }

    private static SoundLayer ReadLayer(JsonMembers l)
    {
        var layer = new SoundLayer
        {
            Wave = (Waveform)l.Choice("wave", WaveNames, 0),
            Frequency = l.Float("frequency", 440f, 1f, 22050f),
        };
        // The default is the start frequency just read, so the order matters: a layer with only
        // "frequency": 880 also ends at 880 and does not sweep.
        layer.FrequencyEnd = l.Float("frequencyEnd", layer.Frequency, 1f, 22050f);
        layer.Duty = l.Float("duty", 0.5f, 0.01f, 0.99f);
        // The new layer's own values are passed back as defaults, so those of the envelope are set
        // in SoundLayer alone.
        layer.Attack = l.Float("attack", layer.Attack, 0f, 10f);
        layer.Decay = l.Float("decay", layer.Decay, 0f, 10f);
        layer.Sustain = l.Float("sustain", layer.Sustain, 0f, 1f);
        layer.Hold = l.Float("hold", layer.Hold, 0f, 10f);
        layer.Release = l.Float("release", layer.Release, 0f, 10f);
        layer.Delay = l.Float("delay", 0f, 0f, 10f);
        layer.Gain = l.Float("gain", 1f, 0f, 4f);
        layer.Lowpass = l.Float("lowpass", 0f, 0f, 22050f);
        // Falls back to the lowpass value read on the line before, so a cutoff given alone stays
        // constant.
        layer.LowpassEnd = l.Float("lowpassEnd", layer.Lowpass, 0f, 22050f);
        layer.Arpeggio = l.Floats("arpeggio").ToArray();
        // The lower limit keeps the step length above zero.
        layer.ArpeggioStep = l.Float("arpeggioStep", layer.ArpeggioStep, 0.005f, 1f);
        l.WarnUnknown();
        return layer;
    }

    private void ReadMusic(string? json, string file, Logger log)
    {
        if (json is null) return;
        var report = new DataFileReport(file, log);
        var root = JsonMembers.Parse(json, report);
        if (root is not null)
        {
            if (!root.Has("music")) report.Error("music", "missing; the file gives no music");
            foreach (var (name, obj) in root.Entries("music"))
            {
                var def = ReadTrack(name, obj);
                if (effects.ContainsKey(name) || music.ContainsKey(name)) report.Warn(obj.Path, "defined twice; the later one is used");
                if (def.Voices.Count == 0) report.Warn(obj.Member("voices"), "no voices; the track is silent");
                var voicesPath = obj.Member("voices");
                // Checks the patterns at load, so mistakes are reported with a path ending in,
                // say, voices[1].pattern, and not when the track is first rendered. The returned
                // seconds come from the same step count and step length Render uses, so clip
                // length and samples agree to within rounding.
                float seconds = MusicSequencer.Check(def, (v, msg) => report.Warn($"{voicesPath}[{v.ToString(CultureInfo.InvariantCulture)}].pattern", msg));
                music[name] = def;
                // Keeps Effects and Music from both listing the name once the track has replaced
                // the clip.
                effects.Remove(name);
                clips[name] = new AudioClip(name, AudioCategory.Music, true, seconds, 1, () => MusicSequencer.Render(def));
            }
            root.WarnUnknown();
        }
        ProblemCount += report.Count;
    }

    private static MusicDefinition ReadTrack(string name, JsonMembers obj)
    {
        var def = new MusicDefinition
        {
            Name = name,
            Tempo = obj.Float("tempo", 120f, 20f, 400f),
            StepsPerBeat = obj.Int("stepsPerBeat", 4, 1, 16),
            Volume = obj.Float("volume", 1f, 0f, 4f),
        };
        // A null default tells an absent member from a wrong one: absent keeps the definition's
        // root 57 without a word, wrong also keeps it but is reported. The scale below works the
        // same way.
        var root = obj.String("root", null);
        if (root is not null)
        {
            // Root is assigned only on success, because a failed parse can still leave an
            // out-of-range number in midi.
            if (TryParseNote(root, out int midi)) def.Root = midi;
            else obj.Report.Warn(obj.Member("root"), $"'{root}' is not a note such as A3 or C#4; using A3");
        }
        var scale = obj.String("scale", null);
        if (scale is not null)
        {
            // The definition gets the shared table's own array, not a copy, so changing its
            // elements would alter every track in that scale.
            if (Scales.TryGetValue(scale, out var steps)) def.Scale = steps;
            else obj.Report.Warn(obj.Member("scale"), $"unknown scale '{scale}' (expected one of {string.Join(", ", Scales.Keys)}); using minor");
        }
        foreach (var v in obj.Objects("voices")) def.Voices.Add(ReadVoice(v));
        obj.WarnUnknown();
        return def;
    }

    /// <summary>
    /// All members are read for drum voices too, though the sequencer uses only their gain and
    /// pattern. Pattern must not be null, as the sequencer splits it without a check.
    /// </summary>
    private static MusicVoice ReadVoice(JsonMembers v)
    {
        var voice = new MusicVoice
        {
            Drums = v.Bool("drums", false),
            Wave = (Waveform)v.Choice("wave", WaveNames, 0),
            Duty = v.Float("duty", 0.5f, 0.01f, 0.99f),
            Octave = v.Int("octave", 0, -4, 4),
            Gain = v.Float("gain", 1f, 0f, 4f),
            Pattern = v.String("pattern", "") ?? "",
        };
        // Every other member of a voice has a default; without its steps the voice plays nothing.
        if (!v.Has("pattern")) v.Report.Warn(v.Member("pattern"), "missing; the voice is silent");
        // As with layers, the defaults come from the object just made, here MusicVoice.
        voice.Attack = v.Float("attack", voice.Attack, 0f, 4f);
        voice.Decay = v.Float("decay", voice.Decay, 0f, 4f);
        voice.Sustain = v.Float("sustain", voice.Sustain, 0f, 1f);
        voice.Release = v.Float("release", voice.Release, 0f, 4f);
        v.WarnUnknown();
        return voice;
    }

    /// <summary>A note name such as "A3", "C#4" or "Bb2" as a MIDI number (A4 = 69).</summary>
    internal static bool TryParseNote(string s, out int midi)
    {
        midi = 0;
        // The shortest valid name is a letter and one digit, and s[1] is read below.
        if (s.Length < 2) return false;
        // Semitones above C, the note at which octave numbers change.
        int semis = char.ToUpperInvariant(s[0]) switch { 'C' => 0, 'D' => 2, 'E' => 4, 'F' => 5, 'G' => 7, 'A' => 9, 'B' => 11, _ => -1 };
        if (semis < 0) return false;
        int i = 1;
        // Only a lower-case 'b' after the letter is a flat, so "bb2" reads as B flat. The count
        // may leave 0 to 11: Cb4 gives -1 + 60 = 59, the same as B3.
        if (s[i] == '#') { semis++; i++; }
        else if (s[i] == 'b') { semis--; i++; }
        // Rejects a name with no octave, such as "C#", where the rest is empty. The sign is
        // allowed because C-1 is the lowest note, number 0.
        if (!int.TryParse(s.AsSpan(i), NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int octave)) return false;
        // A4 is 12 * 5 + 9 = 69, and Bb2 is 12 * 3 + 10 = 46.
        midi = 12 * (octave + 1) + semis;
        // G9 is 127, the highest accepted; G#9 would be 128 and is refused.
        return midi is >= 0 and <= 127;
    }
}
