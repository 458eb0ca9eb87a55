/*
 * Checks the sound player by the commands it leaves in the engine's audio queue, not by anything
 * heard. A test makes a player, calls an operation and reads the queue with TakeCommands, which
 * also empties it, so each reading covers just what came since the last one. The Plays table ties
 * operations to sound names and categories; it feeds both the playback theory and the check for
 * sounds missing from the asset files. Later tests cover stopping music, the quiet start for enemy
 * shots, the shared player reference and the components that trigger sounds.
 */
using Swarmbreaker.Engine;
using Swarmbreaker.Game.Foundation;

namespace Swarmbreaker.Game.Tests.Foundation;

public sealed class AudioPlayTests : FoundationTest
{
    /// <summary>
    /// Lets a test raise the click itself, without pointer input or a real button on screen.
    /// </summary>
    private sealed class Button : Component, IClickable
    {
        public GameEvent Clicked { get; } = new();
    }

    /// <summary>
    /// xUnit builds a new instance for each test case, so every case gets its own engine with the
    /// output connected before any sound is asked for.
    /// </summary>
    public AudioPlayTests() => Engine.Audio.ConnectOutput();

    private AudioPlay NewPlayer() => Engine.CreateObject("AudioPlay").AddComponent<AudioPlay>();

    /// <summary>
    /// Returns the plays and stops in queue order and drops other kinds of command. Clearing
    /// removes those others too, so a caller can't look at them afterwards.
    /// </summary>
    private List<(AudioCommandKind Kind, string Name, AudioCategory Category)> TakeCommands()
    {
        var list = new List<(AudioCommandKind, string, AudioCategory)>();
        foreach (var c in Engine.Audio.PendingCommands)
        {
            // Relies on play and stop commands carrying a clip.
            if (c.Kind is AudioCommandKind.Play or AudioCommandKind.Stop) list.Add((c.Kind, c.Clip!.Name, c.Clip.Category));
        }
        Engine.Audio.ClearCommands();
        return list;
    }

    /// <summary>
    /// Columns are operation, sound name and category, and the missing-sound test reads the last
    /// two by index, so their order matters. Names can't be derived from the operation:
    /// AudioBulletMissileBug plays BulletMissileBoss, and AudioGetPlane plays ItemTrigger_Plane.
    /// AudioBulletBug has no row because it stays silent on a fresh engine, where this theory would
    /// find no command.
    /// </summary>
    public static TheoryData<string, string, AudioCategory> Plays() => new()
    {
        { nameof(AudioPlay.AudioInGame), "InGame", AudioCategory.Music },
        { nameof(AudioPlay.AudioMenu), "Menu", AudioCategory.Music },
        { nameof(AudioPlay.AudioBossAppear), "BossAppear", AudioCategory.Music },
        { nameof(AudioPlay.AudioBugExplosion), "BugExplosion", AudioCategory.Effects },
        { nameof(AudioPlay.AudioBulletMissileBug), "BulletMissileBoss", AudioCategory.Effects },
        { nameof(AudioPlay.AudioBulletTouchBug), "BulletTouchBug", AudioCategory.Effects },
        { nameof(AudioPlay.AudioClickButton), "Button", AudioCategory.Effects },
        { nameof(AudioPlay.AudioExplosionPlane), "ExplosionPlane", AudioCategory.Effects },
        { nameof(AudioPlay.AudioGetCoin), "GetCoin", AudioCategory.Effects },
        { nameof(AudioPlay.AudioGetIncrease), "GetIncrease", AudioCategory.Effects },
        { nameof(AudioPlay.AudioGetOverBullet), "GetOverBullet", AudioCategory.Effects },
        { nameof(AudioPlay.AudioGetPlane), "ItemTrigger_Plane", AudioCategory.Effects },
        { nameof(AudioPlay.AudioGetSupport), "ItemTrigger_Support", AudioCategory.Effects },
        { nameof(AudioPlay.AudioGetBooster), "ItemTrigger_Booster", AudioCategory.Effects },
        { nameof(AudioPlay.AudioGetReward), "GetReward", AudioCategory.Effects },
        { nameof(AudioPlay.AudioGetReward2), "GetReward2", AudioCategory.Effects },
        { nameof(AudioPlay.AudioGetShield), "GetShield", AudioCategory.Effects },
        { nameof(AudioPlay.AudioLose), "Lose", AudioCategory.Effects },
        { nameof(AudioPlay.AudioNewWave), "NewWave", AudioCategory.Effects },
        { nameof(AudioPlay.AudioUpgradeSucces), "UpgradeSucces", AudioCategory.Effects },
        { nameof(AudioPlay.AudioWin), "Win", AudioCategory.Effects },
        { nameof(AudioPlay.AudioBombExplosion), "BombExplosion", AudioCategory.Effects },
        { nameof(AudioPlay.AudioBossExplosion), "BossExplosion", AudioCategory.Effects },
        { nameof(AudioPlay.AudioMeteoExplosion), "MeteoExplosion", AudioCategory.Effects },
        { nameof(AudioPlay.AudioAircraftUnlock), "AircraftUnlock", AudioCategory.Effects },
        { nameof(AudioPlay.AudioBoxOpen), "BoxOpen", AudioCategory.Effects },
        { nameof(AudioPlay.AudioAircraftDisappear), "AircraftDisappear", AudioCategory.Effects },
        { nameof(AudioPlay.AudioBulletNormalBoss), "BulletNormalBoss", AudioCategory.Effects },
        { nameof(AudioPlay.AudioLuckyWheelNeedleSound), "LuckyWheelNeedleSound", AudioCategory.Effects },
        { nameof(AudioPlay.AudioDropCard), "DropCard", AudioCategory.Effects },
    };

    [Theory]
    [MemberData(nameof(Plays))]
    public void Each_operation_plays_its_shipped_sound_in_its_category(string operation, string sound, AudioCategory category)
    {
        var player = NewPlayer();

        // The lookup by name needs a public method without overloads or parameters.
        typeof(AudioPlay).GetMethod(operation)!.Invoke(player, null);

        // Comparing the whole list also fails on an extra command, such as a sound played twice.
        Assert.Equal([(AudioCommandKind.Play, sound, category)], TakeCommands());
        Assert.False(Host.Log.Contains("no sound named"));
    }

    [Fact]
    public void Each_sound_the_game_plays_that_its_file_lacks_is_named_with_the_file_and_the_others_are_not()
    {
        using var folder = new TempFolder();
        // Just Button and Menu are defined, one in each file, so all other names in the table
        // should be reported.
        folder.WriteResource("Audio/Sounds.json", """{ "sounds": { "Button": { "layers": [ {} ] } } }""");
        folder.WriteResource("Audio/Music.json", """{ "music": { "Menu": { "voices": [ { "pattern": "0" } ] } } }""");
        // A second host reads the temporary folder. Being declared after the folder, it is
        // disposed before the folder is.
        using var host = TestHosts.Create(assetsDirectory: folder.Path);

        AudioPlay.CheckSounds(host.Engine);

        var lines = host.Log.Snapshot().Select(e => e.Message).ToList();
        foreach (var row in Plays())
        {
            var (sound, music) = ((string)row[1], (AudioCategory)row[2] == AudioCategory.Music);
            var line = music ? $"Audio/Music.json: music.{sound}: missing" : $"Audio/Sounds.json: sounds.{sound}: missing";
            // The colon after the name keeps GetReward from also matching the line for GetReward2.
            // Win, for example, must be reported once, and Button not at all.
            Assert.Equal(sound is "Button" or "Menu" ? 0 : 1, lines.Count(l => l.StartsWith(line, StringComparison.Ordinal)));
        }
    }

    [Theory]
    [InlineData(nameof(AudioPlay.AudioInGame), nameof(AudioPlay.AudioStopInGame), "InGame")]
    [InlineData(nameof(AudioPlay.AudioMenu), nameof(AudioPlay.AudioStopMenu), "Menu")]
    [InlineData(nameof(AudioPlay.AudioBossAppear), nameof(AudioPlay.AudioStopBossAppear), "BossAppear")]
    public void Stop_operations_end_their_music(string play, string stop, string sound)
    {
        var player = NewPlayer();
        typeof(AudioPlay).GetMethod(play)!.Invoke(player, null);
        // Throws away the play command, so the stop is all that remains to compare.
        TakeCommands();

        typeof(AudioPlay).GetMethod(stop)!.Invoke(player, null);

        Assert.Equal([(AudioCommandKind.Stop, sound, AudioCategory.Music)], TakeCommands());
        Assert.Null(Engine.Audio.CurrentMusic);
    }

    [Fact]
    public void Enemy_shots_are_silent_for_the_first_five_seconds_of_game_time()
    {
        var player = NewPlayer();
        // Four seconds falls inside the silent period, and the two more below bring the clock to
        // six, past it. The single play found then also shows that the earlier shot was dropped,
        // not delayed.
        Host.StepSeconds(4);
        player.AudioBulletBug();
        Assert.Empty(TakeCommands());

        Host.StepSeconds(2);
        player.AudioBulletBug();
        Assert.Equal([(AudioCommandKind.Play, "BulletBug", AudioCategory.Effects)], TakeCommands());
    }

    [Fact]
    public void The_latest_sound_player_is_the_one_reached_and_a_destroyed_one_is_not()
    {
        var first = NewPlayer();
        var second = NewPlayer();
        Assert.Same(second, AudioPlay.audioPlay);

        second.Object.Destroy();
        Host.Step();
        // The reference becomes null instead of falling back to the first player, which is still
        // alive.
        Assert.Null(AudioPlay.audioPlay);
        Assert.False(first.IsDestroyed);
    }

    [Fact]
    public void A_sound_swap_plays_the_boss_music_while_on_and_brings_the_mission_music_back_when_off()
    {
        NewPlayer().AudioInGame();
        TakeCommands();
        // Created switched off, so the swap happens at SetActive, after the mission music's own
        // command has been cleared.
        var swap = Engine.CreateObject("BossMusic", active: false).AddComponent<AudioPlayScript>();

        swap.Object.SetActive(true);
        // The order counts: the old music stops before the new one starts, and switching off
        // mirrors this.
        Assert.Equal([(AudioCommandKind.Stop, "InGame", AudioCategory.Music), (AudioCommandKind.Play, "BossAppear", AudioCategory.Music)], TakeCommands());
        Assert.Equal("BossAppear", Engine.Audio.CurrentMusic);

        swap.Object.SetActive(false);
        Assert.Equal([(AudioCommandKind.Stop, "BossAppear", AudioCategory.Music), (AudioCommandKind.Play, "InGame", AudioCategory.Music)], TakeCommands());
        Assert.Equal("InGame", Engine.Audio.CurrentMusic);
    }

    [Fact]
    public void A_button_with_the_click_sound_clicks_and_one_without_a_button_says_so()
    {
        NewPlayer();
        var obj = Engine.CreateObject("Play");
        var button = obj.AddComponent<Button>();
        obj.AddComponent<ClickButtonSound>();
        // This object has no clickable component, which is what the log line is expected to name.
        Engine.CreateObject("Label").AddComponent<ClickButtonSound>();
        Host.Step();
        // Empties the queue before the click, so the command found afterwards can come from
        // nothing else.
        TakeCommands();

        button.Clicked.Raise();

        Assert.Equal([(AudioCommandKind.Play, "Button", AudioCategory.Effects)], TakeCommands());
        Assert.True(Host.Log.Contains("ClickButtonSound on 'Label': the object has no button"));
    }
}
