using System.Runtime.InteropServices;

namespace Swarmbreaker.Engine;

/// <summary>
/// The engine's sound facade. Game code plays named sounds in two categories ("Music" and "Sound"); this class
/// keeps the category volumes and mutes, the master mute, the voices that are sounding and the music that is on,
/// and turns every change into <see cref="AudioCommand"/>s that a host output plays. Voices end by themselves on
/// the real clock, so a pause of the game clock does not hold a sound. Each sound has a limit of simultaneous
/// instances; a new one replaces the oldest, so a dense wave never piles up.
/// </summary>
public sealed class AudioSystem
{
    public const int DefaultMaxInstances = 4;

    /// <summary>Voices sounding at once over all sounds; past this the oldest effect gives way.</summary>
    public const int MaxVoices = 64;

    public const string MusicCategoryName = "Music";
    public const string SoundCategoryName = "Sound";

    private readonly Time time;
    private readonly Logger log;
    private readonly Func<SoundBank> loadBank;
    private readonly Voice[] voices = new Voice[MaxVoices];
    private readonly List<AudioCommand> commands = new(64);
    private readonly float[] volumes = [1f, 1f];
    private readonly bool[] mutes = [false, false];
    private readonly HashSet<string> reportedNames = new(StringComparer.Ordinal);
    private SoundBank? bank;
    private int voiceCount;
    private int nextVoiceId;
    private long commandFrame = -1;
    private bool outputConnected;
    private bool masterMute;
    private int musicVoice;

    public AudioSystem(Time time, Logger log, Func<SoundBank> loadBank)
    {
        this.time = time;
        this.log = log;
        this.loadBank = loadBank;
    }

    /// <summary>The sounds by name, read on first use.</summary>
    public SoundBank Bank => bank ??= loadBank();

    /// <summary>Silences everything (the <c>--mute</c> switch); voices go on at volume 0.</summary>
    public bool MasterMute
    {
        get => masterMute;
        set
        {
            if (masterMute == value) return;
            masterMute = value;
            RefreshVolumes(null);
        }
    }

    /// <summary>The name of the music that is on, or null.</summary>
    public string? CurrentMusic { get; private set; }

    /// <summary>Voices sounding now (paused ones included).</summary>
    public int VoiceCount
    {
        get
        {
            Prune();
            return voiceCount;
        }
    }

    /// <summary>"Music" or "Sound" (any case) as a category.</summary>
    public static bool TryParseCategory(string name, out AudioCategory category)
    {
        if (string.Equals(name, MusicCategoryName, StringComparison.OrdinalIgnoreCase)) category = AudioCategory.Music;
        else if (string.Equals(name, SoundCategoryName, StringComparison.OrdinalIgnoreCase)) category = AudioCategory.Effects;
        else
        {
            category = AudioCategory.Effects;
            return false;
        }
        return true;
    }

    public static string CategoryName(AudioCategory category) => category == AudioCategory.Music ? MusicCategoryName : SoundCategoryName;

    public float GetVolume(AudioCategory category) => volumes[(int)category];

    /// <summary>The volume of "Music" or "Sound"; an unknown category is reported and reads as 0.</summary>
    public float GetVolume(string category) => Category(category, out var c) ? GetVolume(c) : 0f;

    public void SetVolume(AudioCategory category, float volume)
    {
        volume = float.IsFinite(volume) ? Math.Clamp(volume, 0f, 1f) : 0f;
        if (volumes[(int)category] == volume) return;
        volumes[(int)category] = volume;
        RefreshVolumes(category);
    }

    public void SetVolume(string category, float volume)
    {
        if (Category(category, out var c)) SetVolume(c, volume);
    }

    public bool IsMuted(AudioCategory category) => mutes[(int)category];

    public bool IsMuted(string category) => Category(category, out var c) && IsMuted(c);

    public void SetMute(AudioCategory category, bool mute)
    {
        if (mutes[(int)category] == mute) return;
        mutes[(int)category] = mute;
        RefreshVolumes(category);
    }

    public void SetMute(string category, bool mute)
    {
        if (Category(category, out var c)) SetMute(c, mute);
    }

    /// <summary>Plays a sound by its own category: music becomes the music that is on, an effect plays once.</summary>
    public void Play(string name)
    {
        var clip = Find(name);
        if (clip is null) return;
        if (clip.Category == AudioCategory.Music) PlayMusic(name);
        else StartVoice(clip, clip.Category, 1f, 1f, clip.Loop);
    }

    /// <summary>Plays an effect once; returns its voice id, or 0 when the sound is unknown.</summary>
    public int PlayOneShot(string name, float volume = 1f, float pitch = 1f)
    {
        var clip = Find(name);
        return clip is null ? 0 : StartVoice(clip, AudioCategory.Effects, volume, pitch, false);
    }

    /// <summary>Makes <paramref name="name"/> the looping music; the same music again goes on without a restart.</summary>
    public void PlayMusic(string name)
    {
        Prune();
        if (CurrentMusic == name && IndexOf(musicVoice) >= 0) return;
        var clip = Find(name);
        if (clip is null) return;
        StopMusic();
        musicVoice = StartVoice(clip, AudioCategory.Music, 1f, 1f, true);
        CurrentMusic = name;
    }

    public void StopMusic()
    {
        if (CurrentMusic is null) return;
        StopVoice(musicVoice);
        musicVoice = 0;
        CurrentMusic = null;
    }

    /// <summary>Stops every voice of the sound <paramref name="name"/> (the music too, when it is that).</summary>
    public void Stop(string name)
    {
        if (CurrentMusic == name) StopMusic();
        for (int i = voiceCount - 1; i >= 0; i--)
        {
            if (voices[i].Clip.Name == name) RemoveAt(i, stop: true);
        }
    }

    public void StopAll()
    {
        for (int i = voiceCount - 1; i >= 0; i--) RemoveAt(i, stop: true);
        CurrentMusic = null;
        musicVoice = 0;
    }

    /// <summary>How many voices of the sound are sounding now.</summary>
    public int CountPlaying(string name)
    {
        Prune();
        int n = 0;
        for (int i = 0; i < voiceCount; i++)
        {
            if (voices[i].Clip.Name == name && !voices[i].Paused) n++;
        }
        return n;
    }

    public bool IsPlaying(string name) => CountPlaying(name) > 0;

    /// <summary>
    /// Tells the system that an output drains <see cref="PendingCommands"/>. Until then only the requests of the
    /// current frame are kept, so a game with no sound output does not pile them up.
    /// </summary>
    public void ConnectOutput() => outputConnected = true;

    /// <summary>Requests not yet taken by the output, oldest first.</summary>
    public ReadOnlySpan<AudioCommand> PendingCommands => CollectionsMarshal.AsSpan(commands);

    public void ClearCommands() => commands.Clear();

    internal AudioClip? Find(string name)
    {
        var clip = Bank.Find(name);
        if (clip is null && reportedNames.Add(name)) log.Warning($"Audio: no sound named '{name}' in {SoundBank.SoundsFile} or {SoundBank.MusicFile}; it stays silent.");
        return clip;
    }

    internal int StartVoice(AudioClip clip, AudioCategory category, float volume, float pitch, bool loop)
    {
        Prune();
        pitch = float.IsFinite(pitch) ? Math.Clamp(pitch, 0.25f, 4f) : 1f;
        volume = float.IsFinite(volume) ? Math.Clamp(volume, 0f, 1f) : 1f;
        int same = 0, oldestSame = -1, oldestEffect = -1;
        for (int i = 0; i < voiceCount; i++)
        {
            ref var v = ref voices[i];
            // Voices are kept in start order, so the first match is the oldest.
            if (ReferenceEquals(v.Clip, clip) && same++ == 0) oldestSame = i;
            if (v.Category == AudioCategory.Effects && oldestEffect < 0) oldestEffect = i;
        }
        if (same >= clip.MaxInstances) RemoveAt(oldestSame, stop: true);
        else if (voiceCount == MaxVoices) RemoveAt(oldestEffect >= 0 ? oldestEffect : 0, stop: true);

        int id = ++nextVoiceId;
        double now = time.UnscaledSecondsAsDouble;
        voices[voiceCount++] = new Voice
        {
            Id = id,
            Clip = clip,
            Category = category,
            Volume = volume,
            Pitch = pitch,
            Loop = loop,
            Ends = loop ? double.PositiveInfinity : now + clip.Duration / pitch,
        };
        Enqueue(new AudioCommand(AudioCommandKind.Play, id, clip, volume * Gain(category), pitch, loop));
        return id;
    }

    internal void StopVoice(int id)
    {
        int i = IndexOf(id);
        if (i >= 0) RemoveAt(i, stop: true);
    }

    internal void PauseVoice(int id)
    {
        int i = IndexOf(id);
        if (i < 0 || voices[i].Paused) return;
        voices[i].Paused = true;
        voices[i].Left = voices[i].Ends - time.UnscaledSecondsAsDouble;
        Enqueue(new AudioCommand(AudioCommandKind.Pause, id, voices[i].Clip, 0f, voices[i].Pitch, voices[i].Loop));
    }

    internal void ResumeVoice(int id)
    {
        int i = IndexOf(id);
        if (i < 0 || !voices[i].Paused) return;
        voices[i].Paused = false;
        voices[i].Ends = time.UnscaledSecondsAsDouble + voices[i].Left;
        Enqueue(new AudioCommand(AudioCommandKind.Resume, id, voices[i].Clip, 0f, voices[i].Pitch, voices[i].Loop));
    }

    internal void SetVoiceVolume(int id, float volume)
    {
        int i = IndexOf(id);
        if (i < 0) return;
        voices[i].Volume = Math.Clamp(volume, 0f, 1f);
        Enqueue(new AudioCommand(AudioCommandKind.SetVolume, id, voices[i].Clip, voices[i].Volume * Gain(voices[i].Category), voices[i].Pitch, voices[i].Loop));
    }

    /// <summary>True while the voice sounds (not paused, not ended).</summary>
    internal bool IsVoicePlaying(int id)
    {
        Prune();
        int i = IndexOf(id);
        return i >= 0 && !voices[i].Paused;
    }

    internal bool IsVoicePaused(int id)
    {
        Prune();
        int i = IndexOf(id);
        return i >= 0 && voices[i].Paused;
    }

    private float Gain(AudioCategory category) => masterMute || mutes[(int)category] ? 0f : volumes[(int)category];

    private bool Category(string name, out AudioCategory category)
    {
        if (TryParseCategory(name, out category)) return true;
        if (reportedNames.Add("category:" + name))
            log.Warning($"Audio: unknown category '{name}'; the categories are '{MusicCategoryName}' and '{SoundCategoryName}'.");
        return false;
    }

    private void RefreshVolumes(AudioCategory? category)
    {
        Prune();
        for (int i = 0; i < voiceCount; i++)
        {
            ref var v = ref voices[i];
            if (category is null || v.Category == category)
                Enqueue(new AudioCommand(AudioCommandKind.SetVolume, v.Id, v.Clip, v.Volume * Gain(v.Category), v.Pitch, v.Loop));
        }
    }

    /// <summary>Forgets voices whose sound has run out; the output's own instance ends at the same time.</summary>
    private void Prune()
    {
        double now = time.UnscaledSecondsAsDouble;
        for (int i = voiceCount - 1; i >= 0; i--)
        {
            if (!voices[i].Paused && voices[i].Ends <= now) RemoveAt(i, stop: false);
        }
    }

    private int IndexOf(int id)
    {
        if (id <= 0) return -1;
        for (int i = 0; i < voiceCount; i++)
        {
            if (voices[i].Id == id) return i;
        }
        return -1;
    }

    private void RemoveAt(int i, bool stop)
    {
        var v = voices[i];
        if (stop) Enqueue(new AudioCommand(AudioCommandKind.Stop, v.Id, v.Clip, 0f, v.Pitch, v.Loop));
        if (v.Id == musicVoice)
        {
            musicVoice = 0;
            CurrentMusic = null;
        }
        // Shift rather than swap: start order is what the instance limit relies on, and the array is short.
        Array.Copy(voices, i + 1, voices, i, voiceCount - i - 1);
        voices[--voiceCount] = default;
    }

    private void Enqueue(AudioCommand command)
    {
        if (!outputConnected && commandFrame != time.FrameCount) commands.Clear();
        commandFrame = time.FrameCount;
        commands.Add(command);
    }

    private struct Voice
    {
        public int Id;
        public AudioClip Clip;
        public AudioCategory Category;
        public float Volume;
        public float Pitch;
        public bool Loop;
        public bool Paused;
        public double Ends;
        public double Left;
    }
}
