using Swarmbreaker.Engine;

namespace Swarmbreaker.Desktop.Audio;

/// <summary>
/// The host's sound output: synthesises every clip at start-up, then plays the engine's requests each frame.
/// With <c>--mute</c>, or where no audio device opens, it runs silent (and says so once in the log).
/// </summary>
public sealed class DesktopAudioOutput : IDisposable
{
    private readonly AudioPlayer player;

    private DesktopAudioOutput(AudioPlayer player) => this.player = player;

    public bool IsSilent => player.IsSilent;

    public static DesktopAudioOutput Create(GameEngine engine, bool mute, Logger log)
    {
        var audio = engine.Audio;
        audio.MasterMute = mute;
        if (mute)
        {
            log.Info("Sound is muted (--mute).");
            return new DesktopAudioOutput(AudioPlayer.Create(audio, static () => new SilentAudioDevice(), log));
        }
        return new DesktopAudioOutput(AudioPlayer.Create(audio, () =>
        {
            var device = new MonoGameAudioDevice();
            audio.Bank.RenderAll();
            return device;
        }, log));
    }

    /// <summary>Call once per drawn frame, after the engine's steps.</summary>
    public void Update() => player.Update();

    public void Dispose() => player.Dispose();
}
