namespace Swarmbreaker.Engine;

/// <summary>A named effect as written in the sound data: layers mixed together, a loudness and an instance limit.</summary>
public sealed class SoundDefinition
{
    public const float MaxEffectSeconds = 0.6f;

    public string Name = "";

    /// <summary>Relative loudness after normalisation (1 is the common level).</summary>
    public float Volume = 1f;

    /// <summary>How many copies may sound at once; a new one replaces the oldest.</summary>
    public int MaxInstances = AudioSystem.DefaultMaxInstances;

    public List<SoundLayer> Layers = new();

    public float Length
    {
        get
        {
            float end = 0f;
            foreach (var l in Layers) end = Math.Max(end, l.End);
            return end;
        }
    }
}
