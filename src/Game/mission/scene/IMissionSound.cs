namespace Swarmbreaker.Game.Mission;

/// <summary>The named sounds the mission plays.</summary>
public interface IMissionSound
{
    void AudioInGame();

    void AudioNewWave();

    void AudioBombExplosion();

    void AudioGetBooster();

    void AudioGetPlane();

    void AudioGetSupport();

    void AudioMeteoExplosion();

    /// <summary>Stops every playing sound.</summary>
    void StopAll();
}
