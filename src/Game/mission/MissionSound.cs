/*
 * Turns each mission event into one request by sound name to the AudioSystem given to the
 * constructor, and holds no state besides that reference.
 */
using Swarmbreaker.Engine;

namespace Swarmbreaker.Game.Mission;

/// <summary>The mission's named sounds, played by name through the engine's audio.</summary>
public sealed class MissionSound : IMissionSound
{
    private readonly AudioSystem audio;

    public MissionSound(AudioSystem audio) => this.audio = audio;

    public void AudioInGame() => audio.Play("InGame");

    public void AudioNewWave() => audio.Play("NewWave");

    public void AudioBombExplosion() => audio.Play("BombExplosion");

    public void AudioGetBooster() => audio.Play("ItemTrigger_Booster");

    public void AudioGetPlane() => audio.Play("ItemTrigger_Plane");

    public void AudioGetSupport() => audio.Play("ItemTrigger_Support");

    public void AudioMeteoExplosion() => audio.Play("MeteoExplosion");

    /// <summary>
    /// Stops through the audio system itself, since no record is kept here of what was played.
    /// </summary>
    public void StopAll() => audio.StopAll();
}
