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

    // Every effect and music loop asked for below (and by the boss's music swap), so a sound missing from its file
    // is named once at the start instead of staying silent unseen until it is first played.
    private static readonly string[] EffectNames =
    [
        "BugExplosion", "BulletBug", "BulletMissileBoss", "BulletTouchBug", "Button", "ExplosionPlane", "GetCoin", "GetIncrease",
        "GetOverBullet", "ItemTrigger_Plane", "ItemTrigger_Support", "ItemTrigger_Booster", "GetReward", "GetReward2", "GetShield",
        "Lose", "NewWave", "UpgradeSucces", "Win", "BombExplosion", "BossExplosion", "MeteoExplosion", "AircraftUnlock", "BoxOpen",
        "AircraftDisappear", "BulletNormalBoss", "LuckyWheelNeedleSound", "DropCard",
    ];

    private static readonly string[] MusicNames = ["InGame", "Menu", "BossAppear"];

    /// <summary>
    /// Logs, with the file and the member, each sound the game plays that its file does not define. A file that
    /// defines none at all is already reported by the sound reader, so its names are not listed one by one.
    /// </summary>
    public static void CheckSounds(GameEngine engine)
    {
        var bank = engine.Audio.Bank;
        if (bank.Effects.Count > 0) Check(EffectNames, bank.Effects, SoundBank.SoundsFile, "sounds");
        if (bank.Music.Count > 0) Check(MusicNames, bank.Music, SoundBank.MusicFile, "music");

        void Check<T>(string[] names, IReadOnlyDictionary<string, T> defined, string file, string list)
        {
            foreach (var name in names)
            {
                if (!defined.ContainsKey(name)) engine.Log.Warning($"Audio/{file}: {list}.{name}: missing; the game's '{name}' stays silent");
            }
        }
    }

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
