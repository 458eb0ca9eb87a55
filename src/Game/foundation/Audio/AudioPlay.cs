using Swarmbreaker.Engine;

namespace Swarmbreaker.Game.Foundation;

/// <summary>
/// The game's one way to sound: an operation per named sound, asking the engine's audio system to play it (music
/// becomes the music that is on) or to stop every voice of it. Reached through <see cref="audioPlay"/>; a later
/// instance replaces an earlier one.
/// </summary>
public sealed class AudioPlay : Component
{
    /// <summary>Enemy shots stay silent for this many seconds of game time after the start, so a wave's opening volley does not blare.</summary>
    public const float EnemyShotQuietSeconds = 5f;

    /// <summary>The sound player of the running game; null before one is created and once it is gone.</summary>
    public static AudioPlay? audioPlay => InstanceSlot<AudioPlay>.Live;

    protected override void Awake() => InstanceSlot<AudioPlay>.Claim(this);

    public void AudioInGame() => Play("InGame");

    public void AudioStopInGame() => Stop("InGame");

    public void AudioMenu() => Play("Menu");

    public void AudioStopMenu() => Stop("Menu");

    public void AudioBossAppear() => Play("BossAppear");

    public void AudioStopBossAppear() => Stop("BossAppear");

    public void AudioBugExplosion() => Play("BugExplosion");

    public void AudioBulletBug()
    {
        if (Time.Seconds > EnemyShotQuietSeconds) Play("BulletBug");
    }

    public void AudioBulletMissileBug() => Play("BulletMissileBoss");

    public void AudioBulletTouchBug() => Play("BulletTouchBug");

    public void AudioClickButton() => Play("Button");

    public void AudioExplosionPlane() => Play("ExplosionPlane");

    public void AudioGetCoin() => Play("GetCoin");

    public void AudioGetIncrease() => Play("GetIncrease");

    public void AudioGetOverBullet() => Play("GetOverBullet");

    public void AudioGetPlane() => Play("ItemTrigger_Plane");

    public void AudioGetSupport() => Play("ItemTrigger_Support");

    public void AudioGetBooster() => Play("ItemTrigger_Booster");

    public void AudioGetReward() => Play("GetReward");

    public void AudioGetReward2() => Play("GetReward2");

    public void AudioGetShield() => Play("GetShield");

    public void AudioLose() => Play("Lose");

    public void AudioNewWave() => Play("NewWave");

    public void AudioUpgradeSucces() => Play("UpgradeSucces");

    public void AudioWin() => Play("Win");

    public void AudioBombExplosion() => Play("BombExplosion");

    public void AudioBossExplosion() => Play("BossExplosion");

    public void AudioMeteoExplosion() => Play("MeteoExplosion");

    public void AudioAircraftUnlock() => Play("AircraftUnlock");

    public void AudioBoxOpen() => Play("BoxOpen");

    public void AudioAircraftDisappear() => Play("AircraftDisappear");

    public void AudioBulletNormalBoss() => Play("BulletNormalBoss");

    public void AudioLuckyWheelNeedleSound() => Play("LuckyWheelNeedleSound");

    public void AudioDropCard() => Play("DropCard");

    private void Play(string name) => Engine.Audio.Play(name);

    private void Stop(string name) => Engine.Audio.Stop(name);
}
