/*
 * Checks the AudioSource component against a recording device: when it starts, when it stops and
 * how its settings reach a voice that is already sounding. IsPlaying follows the host's steps,
 * while the device sees changes only after the player's Update, so the tests step for time and
 * update for output.
 */
namespace Swarmbreaker.Engine.Tests.Audio;

public class AudioSourceTests
{
    [Fact]
    public void A_source_plays_on_enable_stops_with_its_object_and_runs_out_on_its_own()
    {
        using var host = ShippedAssets.Host();
        var device = new RecordingAudioDevice();
        using var player = AudioPlayer.Create(host.Engine.Audio, () => device, host.Log);
        var obj = host.Engine.CreateObject("Gun", active: false);
        var source = obj.AddComponent<AudioSource>(s =>
        {
            s.Clip = "laser";
            s.PlayOnEnable = true;
        });
        Assert.False(source.IsPlaying);

        obj.SetActive(true);
        Assert.True(source.IsPlaying);
        // Enabled and disabled with no Update between, the source must still leave no voice live
        // on the device.
        obj.SetActive(false);
        player.Update();
        Assert.False(source.IsPlaying);
        Assert.Empty(device.Live);

        obj.SetActive(true);
        // A second is 60 steps, so a 0.25 s clip would need 15, and one more puts the clock past
        // the end.
        host.Step((int)Math.Ceiling(host.Engine.Audio.Bank.Find("laser")!.Duration * 60) + 1);
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void Pause_holds_the_remaining_time_and_volume_and_mute_reach_the_playing_voice()
    {
        using var host = ShippedAssets.Host();
        var device = new RecordingAudioDevice();
        using var player = AudioPlayer.Create(host.Engine.Audio, () => device, host.Log);
        host.Engine.Audio.SetVolume("Sound", 0.5f);
        var source = host.Engine.CreateObject("Speaker").AddComponent<AudioSource>(s =>
        {
            s.Clip = "reward";
            s.Volume = 0.8f;
        });
        int frames = (int)Math.Floor(host.Engine.Audio.Bank.Find("reward")!.Duration * 60);

        source.Play();
        host.Step(frames / 2);
        source.Pause();
        Assert.False(source.IsPlaying);
        // This pause outlasts the whole clip, so UnPause finds something left only if the pause
        // stopped the countdown.
        host.Step(frames * 2);
        source.UnPause();
        Assert.True(source.IsPlaying);

        source.Volume = 0.2f;
        player.Update();
        // Source volume times category volume: 0.2 x 0.5 = 0.1.
        Assert.Equal(0.1f, Assert.Single(device.Live.Values).Volume, 5);
        source.Mute = true;
        player.Update();
        Assert.Equal(0f, Assert.Single(device.Live.Values).Volume);

        // Plays the other half plus one frame: of 31 frames, 15 ran before the pause and 17 run
        // here.
        host.Step(frames - frames / 2 + 1);
        Assert.False(source.IsPlaying);
    }
}
