namespace Swarmbreaker.Engine;

/// <summary>A drawn part of a rig: the bone it rides on, its sprite and tint in the set-up pose. List order is draw order.</summary>
public sealed class SlotData
{
    internal SlotData(int index, string name, int bone, string? sprite, Color color)
    {
        Index = index;
        Name = name;
        BoneIndex = bone;
        Sprite = sprite;
        Color = color;
    }

    public int Index { get; }

    public string Name { get; }

    public int BoneIndex { get; }

    /// <summary>The sprite shown in the set-up pose; null shows nothing.</summary>
    public string? Sprite { get; }

    public Color Color { get; }
}
