/*
 * Checks how AudioPlayer carries the engine's queued audio commands to a device, and what is left
 * when the device throws. Each test builds a headless host on the shipped assets, hands Create a
 * delegate that opens the device, queues requests on the engine's audio and calls Update to pass
 * them on. A failure can come from the delegate, from Prepare during Create, or from Execute
 * during Update, and each way must end in a silent player.
 */
namespace Swarmbreaker.Engine.Tests.Audio;

public class AudioPlayerTests
{
    [Fact]
    public void An_opened_device_gets_every_clip_at_start_up_and_each_frames_requests()
    {
        using var host = ShippedAssets.Host();
        var device = new RecordingAudioDevice();
        using var player = AudioPlayer.Create(host.Engine.Audio, () => device, host.Log);

        Assert.False(player.IsSilent);
        Assert.Equal(host.Engine.Audio.Bank.Clips.Count(), device.Prepared.Count);

        host.Engine.Audio.PlayOneShot("hit");
        // The only Update comes after these steps, so "hit" must outlive three frames to reach the
        // device ahead of "coin".
        host.Step(3);
        host.Engine.Audio.PlayOneShot("coin");
        player.Update();

        Assert.Equal(["hit", "coin"], device.Commands.Select(c => c.Clip!.Name));
        Assert.Equal(0, host.Engine.Audio.PendingCommands.Length);
    }

    /// <summary>
    /// The throwing delegates run only when Create calls them, so building the rows is harmless.
    /// The third row opens normally and fails in Prepare instead.
    /// </summary>
    public static TheoryData<string, Func<IAudioDevice>> FailingDevices() => new()
    {
        { "NoAudioHardwareException", () => throw new NoAudioHardwareException("OpenAL could not open a device.") },
        { "DllNotFoundException", () => throw new DllNotFoundException("libopenal.so.1") },
        { "InvalidOperationException", () => new ThrowingDevice(onPrepare: true) },
    };

    [Theory]
    [MemberData(nameof(FailingDevices))]
    public void A_device_that_fails_to_open_leaves_a_silent_player_and_one_log_line(string exceptionName, Func<IAudioDevice> open)
    {
        using var host = ShippedAssets.Host();

        using var player = AudioPlayer.Create(host.Engine.Audio, open, host.Log);
        host.Engine.Audio.PlayMusic("Menu");
        host.Engine.Audio.PlayOneShot("shot");
        player.Update();
        host.Step();

        Assert.True(player.IsSilent);
        // Single covers the whole log, so the requests made after the failure must add no line of
        // their own.
        var line = Assert.Single(host.Log.Snapshot());
        Assert.Contains("no sound device", line.Message);
        Assert.Contains(exceptionName, line.Message);
        Assert.Equal(0, host.Engine.Audio.PendingCommands.Length);
    }

    [Fact]
    public void A_device_that_fails_while_playing_is_replaced_by_silence()
    {
        using var host = ShippedAssets.Host();
        using var player = AudioPlayer.Create(host.Engine.Audio, () => new ThrowingDevice(onPrepare: false), host.Log);

        // The first Update meets the throwing Execute. The two later rounds show that the failure
        // is logged once, not per frame.
        for (int i = 0; i < 3; i++)
        {
            host.Engine.Audio.PlayOneShot("shot");
            player.Update();
        }

        Assert.True(player.IsSilent);
        Assert.Single(host.Log.Snapshot(), e => e.Message.Contains("the sound device failed"));
    }

    /// <summary>Stands in for the audio library's own error type, which the engine cannot see.</summary>
    private sealed class NoAudioHardwareException(string message) : Exception(message);

    private sealed class ThrowingDevice(bool onPrepare) : IAudioDevice
    {
        public void Prepare(AudioClip clip)
        {
            if (onPrepare) throw new InvalidOperationException("device lost");
        }

        public void Execute(in AudioCommand command) => throw new InvalidOperationException("device lost");

        public void Dispose() { }
    }
}
