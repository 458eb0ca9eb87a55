/*
 * Checks the engine's audio system: instance limits, voice lifetimes, category volumes, the single
 * music track, unknown names and the pending command queue. Requests change the system's own state
 * at once, which IsPlaying, CountPlaying and CurrentMusic report, and also queue commands that
 * reach the recording device when the player updates. Tests that look at Device.Live or
 * Device.Commands therefore call Update first, while those that only ask the system need no
 * player.
 */
namespace Swarmbreaker.Engine.Tests.Audio;

public class AudioSystemTests
{
    /// <summary>
    /// The player is bound to this host's audio and this device, so Device shows what was asked of
    /// Host.Engine.Audio once Player.Update has run.
    /// </summary>
    private static (HeadlessHost Host, RecordingAudioDevice Device, AudioPlayer Player) Setup()
    {
        var host = ShippedAssets.Host();
        var device = new RecordingAudioDevice();
        var player = AudioPlayer.Create(host.Engine.Audio, () => device, host.Log);
        return (host, device, player);
    }

    [Fact]
    public void A_dense_burst_of_one_sound_never_sounds_more_than_its_instance_limit()
    {
        var (host, device, player) = Setup();
        var audio = host.Engine.Audio;
        int limit = audio.Bank.Find("explosion_small")!.MaxInstances;
        // The highest count seen after an Update. Comparing it with the limit at the end shows
        // that the burst really fills the limit, not merely that it stays below it.
        int peakLive = 0;

        for (int frame = 0; frame < 30; frame++)
        {
            for (int i = 0; i < 5; i++) audio.PlayOneShot("explosion_small");
            host.Step();
            player.Update();
            peakLive = Math.Max(peakLive, device.LiveCount("explosion_small"));
            Assert.True(audio.CountPlaying("explosion_small") <= limit);
        }

        Assert.Equal(limit, peakLive);
        // The newest plays survive: the voices left are the last ones started.
        var plays = device.Commands.Where(c => c.Kind == AudioCommandKind.Play).Select(c => c.Voice).ToList();
        Assert.Equal(plays.TakeLast(limit).Order(), device.Live.Keys.Order());
    }

    [Fact]
    public void Effects_end_on_the_real_clock_even_while_the_game_clock_is_paused()
    {
        using var host = ShippedAssets.Host();
        var audio = host.Engine.Audio;
        var clip = audio.Bank.Find("coin")!;
        // Stops game time only. The steps below must still use up the clip.
        host.Engine.Time.TimeScale = 0f;

        audio.PlayOneShot("coin");
        Assert.True(audio.IsPlaying("coin"));
        // For a clip of 0.21 s, 12.6 frames: it still plays after 11 steps, and two more make 13,
        // just past its end.
        host.Step((int)Math.Floor(clip.Duration * 60) - 1);
        Assert.True(audio.IsPlaying("coin"));
        host.Step(2);
        Assert.False(audio.IsPlaying("coin"));

        // Double pitch plays twice as fast.
        audio.PlayOneShot("coin", pitch: 2f);
        // At pitch 2 the clip lasts half its Duration, so Duration x 60 / 2 frames: 0.2 s would
        // take 6, plus one to pass the end.
        host.Step((int)Math.Ceiling(clip.Duration * 30) + 1);
        Assert.False(audio.IsPlaying("coin"));
    }

    [Fact]
    public void Category_volumes_and_mutes_are_stored_read_back_and_applied_to_what_plays()
    {
        var (host, device, player) = Setup();
        var audio = host.Engine.Audio;
        Assert.Equal(1f, audio.GetVolume("Music"));
        Assert.Equal(1f, audio.GetVolume("Sound"));

        audio.SetVolume("Music", 0.3f);
        audio.SetVolume("Sound", 0.8f);
        audio.PlayMusic("Menu");
        int shot = audio.PlayOneShot("shot", volume: 0.5f);
        player.Update();
        Assert.Equal(0.3f, audio.GetVolume("Music"));
        // "Sound" and AudioCategory.Effects name the same category, so a volume set by name reads
        // back through the enum.
        Assert.Equal(0.8f, audio.GetVolume(AudioCategory.Effects));
        Assert.Equal(0.3f, device.Live.Values.Single(c => c.Clip!.Name == "Menu").Volume, 5);
        // Play volume times category volume: 0.5 x 0.8 = 0.4.
        Assert.Equal(0.4f, device.Live[shot].Volume, 5);

        // A change reaches only the voices of that category.
        int before = device.Commands.Count;
        audio.SetVolume("Music", 0.6f);
        player.Update();
        var changes = device.Commands.Skip(before).ToList();
        Assert.Equal(AudioCommandKind.SetVolume, Assert.Single(changes).Kind);
        Assert.Equal(0.6f, changes[0].Volume, 5);

        audio.SetMute("Sound", true);
        Assert.True(audio.IsMuted("Sound"));
        Assert.False(audio.IsMuted("Music"));
        // Started after the mute, while "shot" began before it. Both must be at zero volume.
        audio.PlayOneShot("hit");
        player.Update();
        Assert.All(device.Live.Values.Where(c => c.Clip!.Category == AudioCategory.Effects), c => Assert.Equal(0f, c.Volume));

        audio.MasterMute = true;
        player.Update();
        Assert.All(device.Live.Values, c => Assert.Equal(0f, c.Volume));
        audio.MasterMute = false;
        player.Update();
        // The music returns at 0.6, so the master mute must not overwrite the stored category
        // volume.
        Assert.Equal(0.6f, device.Live.Values.Single(c => c.Clip!.Name == "Menu").Volume, 5);

        audio.SetVolume("Voices", 1f);
        Assert.True(host.Log.Contains("unknown category 'Voices'", LogType.Warning));
    }

    [Fact]
    public void Music_is_one_loop_at_a_time_and_the_same_track_goes_on_without_a_restart()
    {
        var (host, device, player) = Setup();
        var audio = host.Engine.Audio;

        audio.PlayMusic("Menu");
        // Asking for the current track again must send no Play, which is why the count below is 2
        // and not 3.
        audio.PlayMusic("Menu");
        // Play on a music clip takes the music slot too: it replaces "Menu" and becomes
        // CurrentMusic.
        audio.Play("InGame");
        player.Update();

        Assert.Equal("InGame", audio.CurrentMusic);
        var music = Assert.Single(device.Live.Values);
        Assert.Equal("InGame", music.Clip!.Name);
        Assert.True(music.Loop);
        Assert.Equal(2, device.Commands.Count(c => c.Kind == AudioCommandKind.Play));

        // A minute of frames, to show that a looping voice does not run out as an effect does.
        host.Step(60 * 60);
        Assert.True(audio.IsPlaying("InGame"));
        audio.Stop("InGame");
        player.Update();
        Assert.Null(audio.CurrentMusic);
        Assert.Empty(device.Live);
    }

    [Fact]
    public void An_unknown_sound_is_reported_once_and_stays_silent()
    {
        var (host, device, player) = Setup();
        var audio = host.Engine.Audio;

        for (int i = 0; i < 10; i++) audio.PlayOneShot("no_such_sound");
        // The name is reported once over both kinds of request: eleven calls, one log entry.
        audio.PlayMusic("no_such_sound");
        player.Update();

        Assert.Empty(device.Commands);
        Assert.Single(host.Log.Snapshot(), e => e.Message.Contains("no sound named 'no_such_sound'"));
    }

    [Fact]
    public void Without_an_output_only_the_current_frames_requests_are_kept()
    {
        using var host = ShippedAssets.Host();
        var audio = host.Engine.Audio;

        // No player drains the queue here, so anything kept from frame to frame would pile up to
        // about a hundred commands.
        for (int frame = 0; frame < 100; frame++)
        {
            audio.PlayOneShot("shot");
            host.Step();
        }
        audio.PlayOneShot("shot");

        // One stop of the oldest voice at most, and this frame's play.
        Assert.InRange(audio.PendingCommands.Length, 1, 2);
        Assert.Equal(AudioCommandKind.Play, audio.PendingCommands[^1].Kind);
    }
}
