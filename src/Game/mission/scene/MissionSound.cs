using Swarmbreaker.Engine;
using Swarmbreaker.Game.Foundation;

namespace Swarmbreaker.Game.Mission;

/// <summary>The mission's named sounds through the scene's sound player; silent when the scene has none.</summary>
public sealed class MissionSound : IMissionSound
{
    private readonly AudioSystem audio;

    public MissionSound(AudioSystem audio) => this.audio = audio;

    public void AudioInGame() => AudioPlay.audioPlay?.AudioInGame();

    public void AudioNewWave() => AudioPlay.audioPlay?.AudioNewWave();

    public void AudioBombExplosion() => AudioPlay.audioPlay?.AudioBombExplosion();

    public void AudioGetBooster() => AudioPlay.audioPlay?.AudioGetBooster();

    public void AudioGetPlane() => AudioPlay.audioPlay?.AudioGetPlane();

    public void AudioGetSupport() => AudioPlay.audioPlay?.AudioGetSupport();

    public void AudioMeteoExplosion() => AudioPlay.audioPlay?.AudioMeteoExplosion();

    /// <summary>Stops every sound of the audio library.</summary>
    public void StopAll() => audio.StopAll();
}
