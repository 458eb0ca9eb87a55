using Microsoft.Xna.Framework.Audio;
using Swarmbreaker.Engine;

namespace Swarmbreaker.Desktop.Audio;

/// <summary>
/// Plays the engine's voices with MonoGame sound effects: one <see cref="SoundEffect"/> per clip, made from its PCM
/// at start-up (the clip then lets its own copy go), and pooled instances per clip so that a shot does not allocate.
/// Opening fails with MonoGame's no-audio-hardware error where there is no device; the caller falls back to silence.
/// </summary>
internal sealed class MonoGameAudioDevice : IAudioDevice
{
    private readonly Dictionary<AudioClip, Pool> pools = new();
    private readonly Dictionary<int, (SoundEffectInstance Instance, Pool Pool)> playing = new();
    private readonly List<int> finished = new();

    public MonoGameAudioDevice()
    {
        AlsaErrors.Silence();
        // The first sound effect opens the device; a tiny one makes a missing device fail here, before any work.
        try
        {
            using var probe = new SoundEffect(new byte[4], SoundSynth.SampleRate, AudioChannels.Mono);
        }
        catch (NoAudioHardwareException e)
        {
            // The back end's own text points at console output that is kept quiet.
            throw new NoAudioHardwareException("no audio output could be opened", e);
        }
    }

    public void Prepare(AudioClip clip)
    {
        if (pools.ContainsKey(clip)) return;
        var pcm = clip.Samples;
        var bytes = new byte[pcm.Length * 2];
        for (int i = 0; i < pcm.Length; i++)
        {
            bytes[2 * i] = (byte)pcm[i];
            bytes[2 * i + 1] = (byte)(pcm[i] >> 8);
        }
        pools[clip] = new Pool(new SoundEffect(bytes, SoundSynth.SampleRate, AudioChannels.Mono));
        // OpenAL keeps its own copy of the buffer.
        clip.ReleaseSamples();
    }

    public void Execute(in AudioCommand command)
    {
        switch (command.Kind)
        {
            case AudioCommandKind.Play:
                Play(command);
                break;
            case AudioCommandKind.Stop:
                if (playing.Remove(command.Voice, out var stopped)) Return(stopped.Instance, stopped.Pool);
                break;
            case AudioCommandKind.Pause:
                if (playing.TryGetValue(command.Voice, out var paused)) paused.Instance.Pause();
                break;
            case AudioCommandKind.Resume:
                if (playing.TryGetValue(command.Voice, out var resumed)) resumed.Instance.Resume();
                break;
            case AudioCommandKind.SetVolume:
                if (playing.TryGetValue(command.Voice, out var voice)) voice.Instance.Volume = Math.Clamp(command.Volume, 0f, 1f);
                break;
        }
    }

    public void Dispose()
    {
        foreach (var (instance, _) in playing.Values) instance.Dispose();
        playing.Clear();
        foreach (var pool in pools.Values)
        {
            foreach (var instance in pool.Free) instance.Dispose();
            pool.Effect.Dispose();
        }
        pools.Clear();
    }

    private void Play(in AudioCommand command)
    {
        if (command.Clip is null) return;
        ReclaimFinished();
        if (!pools.TryGetValue(command.Clip, out var pool))
        {
            Prepare(command.Clip);
            pool = pools[command.Clip];
        }
        var instance = pool.Free.Count > 0 ? pool.Free.Pop() : pool.Effect.CreateInstance();
        instance.IsLooped = command.Loop;
        instance.Volume = Math.Clamp(command.Volume, 0f, 1f);
        // MonoGame takes pitch in octaves, -1..1; the engine gives a speed factor.
        instance.Pitch = Math.Clamp(MathF.Log2(command.Pitch), -1f, 1f);
        instance.Play();
        playing[command.Voice] = (instance, pool);
    }

    /// <summary>Gives instances whose sound has run out back to their pool.</summary>
    private void ReclaimFinished()
    {
        foreach (var (id, voice) in playing)
        {
            if (voice.Instance.State == SoundState.Stopped) finished.Add(id);
        }
        foreach (var id in finished)
        {
            if (playing.Remove(id, out var voice)) Return(voice.Instance, voice.Pool);
        }
        finished.Clear();
    }

    private static void Return(SoundEffectInstance instance, Pool pool)
    {
        instance.Stop();
        pool.Free.Push(instance);
    }

    private sealed class Pool(SoundEffect effect)
    {
        public SoundEffect Effect { get; } = effect;

        public Stack<SoundEffectInstance> Free { get; } = new();
    }
}
