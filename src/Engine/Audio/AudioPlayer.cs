namespace Swarmbreaker.Engine;

/// <summary>
/// Carries the engine's sound requests to a device once per drawn frame. Opening the device may fail (no sound
/// hardware, a missing native library): then a silent device takes its place and one line says so; a device that
/// fails later is replaced the same way. The game never stops for sound.
/// </summary>
public sealed class AudioPlayer : IDisposable
{
    private readonly AudioSystem audio;
    private readonly Logger log;

    private AudioPlayer(AudioSystem audio, IAudioDevice device, Logger log)
    {
        this.audio = audio;
        this.log = log;
        Device = device;
        audio.ConnectOutput();
    }

    public IAudioDevice Device { get; private set; }

    public bool IsSilent => Device is SilentAudioDevice;

    /// <summary>
    /// Opens the device and readies every clip (the synthesis happens here, at start-up). Any exception while
    /// opening or preparing leaves a silent player.
    /// </summary>
    public static AudioPlayer Create(AudioSystem audio, Func<IAudioDevice> openDevice, Logger log)
    {
        IAudioDevice? device = null;
        try
        {
            device = openDevice();
            foreach (var clip in audio.Bank.Clips) device.Prepare(clip);
            return new AudioPlayer(audio, device, log);
        }
        catch (Exception e)
        {
            try
            {
                device?.Dispose();
            }
            catch (Exception)
            {
                // Already failing; the first error is the one worth reporting.
            }
            log.Warning($"Audio: no sound device ({e.GetType().Name}: {FirstLine(e.Message)}); the game runs silent.");
            return new AudioPlayer(audio, new SilentAudioDevice(), log);
        }
    }

    /// <summary>Plays what the engine asked for since the last call.</summary>
    public void Update()
    {
        var pending = audio.PendingCommands;
        for (int i = 0; i < pending.Length; i++)
        {
            try
            {
                Device.Execute(in pending[i]);
            }
            catch (Exception e)
            {
                log.Warning($"Audio: the sound device failed ({e.GetType().Name}: {FirstLine(e.Message)}); the game goes on silent.");
                SafeDispose(Device);
                Device = new SilentAudioDevice();
                break;
            }
        }
        audio.ClearCommands();
    }

    public void Dispose() => SafeDispose(Device);

    private void SafeDispose(IAudioDevice device)
    {
        try
        {
            device.Dispose();
        }
        catch (Exception e)
        {
            log.Warning($"Audio: closing the sound device failed: {e.GetType().Name}: {FirstLine(e.Message)}");
        }
    }

    private static string FirstLine(string s)
    {
        int nl = s.IndexOf('\n');
        return nl < 0 ? s : s[..nl];
    }
}
