/*
 * Checks the sound data and the synthesis that turns it into 16-bit samples. SoundBank loads
 * definitions from the shipped directory or from JSON text and logs what is wrong with them, and
 * its clips give their samples through Samples. One group of tests measures the shipped clips for
 * length, peak and loudness, with the helpers at the end scaling samples to about -1..1. The rest
 * feed small definitions in to check loop wrapping, rendering again, limits and the exact wording
 * that leads a maintainer to the bad member.
 */
namespace Swarmbreaker.Engine.Tests.Audio;

public class SoundSynthTests
{
    /// <summary>
    /// The least the shipped bank must hold. More effects may be added without touching this list,
    /// but removing or renaming one of these fails the test.
    /// </summary>
    private static readonly string[] RequiredEffects =
    [
        "shot", "enemy_shot", "laser", "missile", "explosion_small", "explosion_big", "hit", "coin", "pickup", "powerup",
        "shield", "button_click", "reward", "warning", "boss_warning", "victory", "defeat", "revive", "bomb", "freeze",
    ];

    /// <summary>
    /// Loaded on first use and shared by the rows and bodies of the theories below, so those tests
    /// must only read from it.
    /// </summary>
    private static readonly Lazy<SoundBank> Shipped = new(() => SoundBank.Load(ShippedAssets.Directory, new Logger(console: null)));

    /// <summary>
    /// Ordinal sorting gives the rows the same order under any culture.
    /// </summary>
    public static TheoryData<string> ShippedEffects() => new(Shipped.Value.Effects.Keys.Order(StringComparer.Ordinal));

    public static TheoryData<string> ShippedMusic() => new(Shipped.Value.Music.Keys.Order(StringComparer.Ordinal));

    [Fact]
    public void Shipped_sound_data_loads_without_a_warning_and_holds_the_starting_set()
    {
        // Loads afresh with a logger it can inspect, because the shared bank's logger is not kept.
        var log = new Logger(console: null);
        var bank = SoundBank.Load(ShippedAssets.Directory, log);

        Assert.Equal(0, bank.ProblemCount);
        Assert.Empty(log.Snapshot());
        foreach (var name in RequiredEffects) Assert.True(bank.Effects.ContainsKey(name), name);
        foreach (var name in new[] { "Menu", "InGame", "BossAppear" }) Assert.Equal(AudioCategory.Music, bank.Find(name)?.Category);
    }

    [Theory]
    [MemberData(nameof(ShippedEffects))]
    public void Every_effect_is_short_never_clips_and_has_the_common_loudness(string name)
    {
        var clip = Shipped.Value.Find(name)!;
        var def = Shipped.Value.Effects[name];
        var pcm = clip.Samples;

        Assert.InRange(SoundSynth.Seconds(pcm.Length), 0.01f, SoundDefinition.MaxEffectSeconds + 0.001f);
        // The lower bound catches a clip that is almost silent. The slack above the limit covers
        // rounding to 16 bits, where one step is about 0.00003.
        Assert.InRange(Peak(pcm), 0.02f, SoundSynth.PeakLimit + 1e-4f);
        // Loudness is even unless the peak limit had to pull a spiky sound down.
        float loudness = WindowRms(pcm);
        // A peak within 0.001 of the limit counts as pulled down, and then only the upper loudness
        // bound is checked.
        if (Peak(pcm) < SoundSynth.PeakLimit - 1e-3f) Assert.Equal(SoundSynth.EffectLoudness * def.Volume, loudness, 0.01f);
        else Assert.True(loudness <= SoundSynth.EffectLoudness * def.Volume + 0.01f);
    }

    [Theory]
    [MemberData(nameof(ShippedMusic))]
    public void Music_loops_are_as_long_as_their_patterns_and_sit_below_the_effects(string name)
    {
        var clip = Shipped.Value.Find(name)!;
        var pcm = clip.Samples;

        Assert.True(clip.Loop);
        Assert.Equal(clip.Duration, SoundSynth.Seconds(pcm.Length), 0.001f);
        Assert.True(Peak(pcm) <= SoundSynth.PeakLimit + 1e-4f);
        // Measured over the whole loop rather than by window, and held to at most 60 percent of
        // the effects' loudness.
        Assert.InRange(Rms(pcm), 0.02f, SoundSynth.EffectLoudness * 0.6f);
    }

    [Fact]
    public void Music_tails_wrap_to_the_start_so_the_loop_has_no_seam()
    {
        // Two steps at 60 bpm: silence, then a long-released note whose tail must sound at the loop's start.
        var music = new MusicDefinition
        {
            Name = "t",
            Tempo = 60,
            StepsPerBeat = 1,
            Voices = { new MusicVoice { Wave = Waveform.Square, Release = 0.5f, Pattern = ". 0" } },
        };
        var pcm = MusicSequencer.Render(music);

        // Two steps of one beat each at 60 bpm last two seconds. The release must not lengthen the
        // clip, or the loop would drift off its beat.
        Assert.Equal(2 * SoundSynth.SampleRate, pcm.Length);
        // The first step is a rest, so sound in the first tenth of a second can only be the
        // wrapped tail of the note in step two.
        Assert.True(Peak(pcm.AsSpan(0, SoundSynth.SampleRate / 10)) > 0.01f);
    }

    [Fact]
    public void A_clip_whose_samples_were_let_go_renders_the_same_sound_again()
    {
        var clip = SoundBank.FromJson(null, """{ "music": { "m": { "voices": [ { "pattern": "0 4 7 -" } ] } } }""", new Logger(console: null)).Find("m")!;
        var first = clip.Samples;

        clip.ReleaseSamples();

        // Checked before Samples is read again, because that read renders the clip anew.
        Assert.False(clip.IsRendered);
        var again = clip.Samples;
        // A different array with equal contents shows a real second rendering that gives the same
        // result.
        Assert.NotSame(first, again);
        Assert.Equal(first, again);
    }

    [Fact]
    public void An_effect_longer_than_the_limit_is_reported_and_cut_and_a_loud_one_still_stays_under_full_scale()
    {
        var log = new Logger(console: null);
        // The hold of 2 seconds trips the length limit, and volume 4 drives the noise against the
        // peak limit.
        var bank = SoundBank.FromJson("""
            { "sounds": { "drone": { "volume": 4, "layers": [ { "wave": "noise", "frequency": 22050, "hold": 2 } ] } } }
            """, null, log);

        Assert.True(log.Contains("Sounds.json: sounds.drone: lasts", LogType.Warning));
        var pcm = bank.Find("drone")!.Samples;
        Assert.True(SoundSynth.Seconds(pcm.Length) <= SoundDefinition.MaxEffectSeconds + 0.001f);
        Assert.True(Peak(pcm) <= SoundSynth.PeakLimit + 1e-4f);
    }

    /// <summary>
    /// Each row gives the sound JSON, the music JSON or null for none, and text the log must
    /// contain. Array indexes in the messages count from 0 but pattern steps from 1, so the "x" in
    /// "0 1 x 2" is step 3. The valid "ok" entry beside the broken one shows that an error does not
    /// spread.
    /// </summary>
    [Theory]
    [InlineData("""{ "sounds": { "a": { "layers": [ { "wave": "sqare" } ] }, "ok": { "layers": [ {} ] } } }""", null, "Sounds.json: sounds.a.layers[0].wave: unknown value 'sqare'")]
    [InlineData("""{ "sounds": { "a": { "layers": [ { "frequncy": 300 } ] }, "ok": { "layers": [ {} ] } } }""", null, "Sounds.json: sounds.a.layers[0].frequncy: unknown member")]
    [InlineData("""{ "sounds": { "a": { "volume": "loud", "layers": [ {} ] }, "ok": { "layers": [ {} ] } } }""", null, "Sounds.json: sounds.a.volume: expected a number, found a string")]
    [InlineData("""{ "sounds": { "a": { "layers": [ { "sustain": 3 } ] }, "ok": { "layers": [ {} ] } } }""", null, "Sounds.json: sounds.a.layers[0].sustain: 3 is outside 0..1")]
    [InlineData("""{ "sounds": { "ok": { "layers": [ {} ] } }, """, null, "Sounds.json: not valid JSON")]
    [InlineData("""{ "sounds": { "ok": { "layers": [ {} ] } } }""", """{ "music": { "m": { "voices": [ { "pattern": "0 1 x 2" } ] } } }""", "Music.json: music.m.voices[0].pattern: step 3 'x'")]
    [InlineData("""{ "sounds": { "ok": { "layers": [ {} ] } } }""", """{ "music": { "m": { "root": "H2", "voices": [ { "pattern": "0" } ] } } }""", "Music.json: music.m.root: 'H2' is not a note")]
    [InlineData("""{ "sounds": { "ok": { "layers": [ {} ] } } }""", """{ "music": { "m": { "voices": [ { "drums": true, "pattern": "k q" } ] } } }""", "Music.json: music.m.voices[0].pattern: step 2 'q'")]
    [InlineData("""{ "sounds": { "ok": { "layers": [ {} ] } } }""", """{ "music": { "m": { "voices": [ { "pattern": "0" }, { "wave": "sine" } ] } } }""", "Music.json: music.m.voices[1].pattern: missing; the voice is silent")]
    public void Bad_sound_data_is_reported_by_file_and_member_and_the_rest_still_loads(string sounds, string? music, string expected)
    {
        var log = new Logger(console: null);
        var bank = SoundBank.FromJson(sounds, music, log);

        Assert.True(log.Contains(expected), string.Join("\n", log.Snapshot().Select(e => e.Message)));
        Assert.True(bank.ProblemCount > 0);
        // Text that cannot be parsed yields no entries, so "ok" is expected only in the other
        // rows.
        if (!expected.Contains("not valid JSON")) Assert.NotNull(bank.Find("ok"));
        // A music entry with a bad step, root or voice is still kept, not dropped.
        if (music is not null) Assert.NotNull(bank.Find("m"));
    }

    [Fact]
    public void A_file_without_its_list_of_sounds_is_named_with_the_member_it_lacks()
    {
        var log = new Logger(console: null);
        // Both root members are misnamed, "sound" and "tracks", so neither list is found. That is
        // logged as an error, not a warning.
        var bank = SoundBank.FromJson("""{ "sound": { "a": { "layers": [ {} ] } } }""", """{ "tracks": {} }""", log);

        Assert.True(log.Contains("Sounds.json: sounds: missing", LogType.Error));
        Assert.True(log.Contains("Music.json: music: missing", LogType.Error));
        Assert.Empty(bank.Clips);
    }

    private static float Peak(ReadOnlySpan<short> pcm)
    {
        int peak = 0;
        // Widened to int first because Math.Abs throws on short.MinValue. That sample then gives
        // 32768 / 32767, slightly above 1, and an empty span gives 0.
        foreach (var s in pcm) peak = Math.Max(peak, Math.Abs((int)s));
        return peak / (float)short.MaxValue;
    }

    private static float Rms(short[] pcm) => SoundSynth.Rms(ToFloat(pcm));

    /// <summary>
    /// The window is a fiftieth of a second, 20 ms, so silence around a short effect does not
    /// dilute its loudness.
    /// </summary>
    private static float WindowRms(short[] pcm) => SoundSynth.WindowRms(ToFloat(pcm), SoundSynth.SampleRate / 50);

    private static float[] ToFloat(short[] pcm) => pcm.Select(s => s / (float)short.MaxValue).ToArray();
}
