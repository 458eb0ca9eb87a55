using Swarmbreaker.Engine;

namespace Swarmbreaker.Game.Screens;

/// <summary>
/// The stored music and sound switches ("Music", "Sound": 0 on, 1 off). A value that was never written (a hand
/// edit, an old file) reads as its nearest meaning, 0 as on and anything else as off, and a switch moves it to
/// the other state like any other.
/// </summary>
public static class AudioSwitches
{
    public const string MusicKey = "Music";
    public const string SoundKey = "Sound";

    public static bool IsOn(GameEngine e, string key) => e.Preferences.GetInt(key, 0) == 0;

    /// <summary>Sets both categories' volumes from the stored switches.</summary>
    public static void ApplyStored(GameEngine e)
    {
        e.Audio.SetVolume(AudioCategory.Music, IsOn(e, MusicKey) ? 1f : 0f);
        e.Audio.SetVolume(AudioCategory.Effects, IsOn(e, SoundKey) ? 1f : 0f);
    }

    /// <summary>Flips a switch, stores it and applies the volume; returns whether it is now on.</summary>
    public static bool Flip(GameEngine e, string key)
    {
        bool on = !IsOn(e, key);
        e.Preferences.SetInt(key, on ? 0 : 1);
        e.Preferences.Save();
        e.Audio.SetVolume(key == MusicKey ? AudioCategory.Music : AudioCategory.Effects, on ? 1f : 0f);
        return on;
    }
}
