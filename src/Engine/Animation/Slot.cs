namespace Swarmbreaker.Engine;

/// <summary>A drawn part of a live skeleton: a child object of its bone with a sprite renderer.</summary>
public sealed class Slot
{
    private string? written;
    private Color writtenColor;
    private bool wroteOnce;

    internal Slot(SlotData data, Bone bone, SpriteRenderer renderer)
    {
        Data = data;
        Bone = bone;
        Renderer = renderer;
        Sprite = data.Sprite;
        Color = data.Color;
    }

    public SlotData Data { get; }

    public string Name => Data.Name;

    public Bone Bone { get; }

    public SpriteRenderer Renderer { get; }

    /// <summary>The sprite shown now, by name; null shows nothing.</summary>
    public string? Sprite { get; set; }

    public Color Color { get; set; }

    internal void Write()
    {
        if (!wroteOnce || !string.Equals(written, Sprite, StringComparison.Ordinal))
        {
            Renderer.SpriteName = Sprite;
            written = Sprite;
        }
        if (!wroteOnce || writtenColor != Color)
        {
            Renderer.Color = Color;
            writtenColor = Color;
        }
        wroteOnce = true;
    }

    public override string ToString() => Name;
}
