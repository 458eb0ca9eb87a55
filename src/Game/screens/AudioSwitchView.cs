using Swarmbreaker.Engine;

namespace Swarmbreaker.Game.Screens;

/// <summary>The on and off looks of the music and sound switches, shared by the pause and settings screens.</summary>
public abstract class AudioSwitchView : Component
{
    public SceneObject? m_MusicOn;
    public SceneObject? m_MusicOff;
    public SceneObject? m_SoundOn;
    public SceneObject? m_SoundOff;

    /// <summary>The music this screen's place plays: "InGame" on the pause screen, "Menu" on the settings screen.</summary>
    protected abstract string PlaceMusic { get; }

    protected override void OnEnable() => ShowSwitches();

    public void ShowSwitches()
    {
        bool music = AudioSwitches.IsOn(Engine, AudioSwitches.MusicKey);
        m_MusicOn?.SetActive(music);
        m_MusicOff?.SetActive(!music);
        bool sound = AudioSwitches.IsOn(Engine, AudioSwitches.SoundKey);
        m_SoundOn?.SetActive(sound);
        m_SoundOff?.SetActive(!sound);
    }

    public void OnMusic()
    {
        bool on = AudioSwitches.Flip(Engine, AudioSwitches.MusicKey);
        ShowSwitches();
        if (on && !Engine.Audio.IsPlaying(PlaceMusic)) Engine.Audio.Play(PlaceMusic);
    }

    public void OnSound()
    {
        AudioSwitches.Flip(Engine, AudioSwitches.SoundKey);
        ShowSwitches();
    }
}
