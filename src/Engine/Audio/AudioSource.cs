namespace Swarmbreaker.Engine;

/// <summary>
/// Plays one named sound from a scene object. A source stops when its object is switched off or destroyed.
/// Volume and mute changes reach a playing voice at once; pitch and loop apply from the next <see cref="Play"/>.
/// </summary>
public sealed class AudioSource : Component
{
    private float volume = 1f;
    private bool mute;
    private int voice;

    /// <summary>Name of the sound in the sound or music data.</summary>
    public string? Clip { get; set; }

    public bool Loop { get; set; }

    /// <summary>0..1, multiplied with the category volume.</summary>
    public float Volume
    {
        get => volume;
        set
        {
            volume = float.IsFinite(value) ? Math.Clamp(value, 0f, 1f) : 1f;
            Refresh();
        }
    }

    public bool Mute
    {
        get => mute;
        set
        {
            if (mute == value) return;
            mute = value;
            Refresh();
        }
    }

    /// <summary>Speed factor: 2 plays an octave up and twice as fast.</summary>
    public float Pitch { get; set; } = 1f;

    public bool PlayOnEnable { get; set; }

    public AudioCategory Category { get; set; } = AudioCategory.Effects;

    /// <summary>True while the sound is heard or held silent by a mute; false when paused, stopped or run out.</summary>
    public bool IsPlaying => voice != 0 && Engine.Audio.IsVoicePlaying(voice);

    public bool IsPaused => voice != 0 && Engine.Audio.IsVoicePaused(voice);

    /// <summary>Starts the sound from its beginning, stopping what this source played before.</summary>
    public void Play()
    {
        Stop();
        if (string.IsNullOrEmpty(Clip) || !IsActiveAndEnabled) return;
        var clip = Engine.Audio.Find(Clip);
        if (clip is null) return;
        voice = Engine.Audio.StartVoice(clip, Category, mute ? 0f : volume, Pitch, Loop);
    }

    public void Stop()
    {
        if (voice == 0) return;
        Engine.Audio.StopVoice(voice);
        voice = 0;
    }

    public void Pause()
    {
        if (voice != 0) Engine.Audio.PauseVoice(voice);
    }

    public void UnPause()
    {
        if (voice != 0) Engine.Audio.ResumeVoice(voice);
    }

    protected internal override void OnEnable()
    {
        if (PlayOnEnable) Play();
    }

    protected internal override void OnDisable() => Stop();

    protected internal override void OnDestroy() => Stop();

    private void Refresh()
    {
        if (voice != 0 && Object is not null) Engine.Audio.SetVoiceVolume(voice, mute ? 0f : volume);
    }
}
