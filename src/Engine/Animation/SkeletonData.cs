namespace Swarmbreaker.Engine;

/// <summary>
/// A rig read from a <c>.anim.json</c> file: bones, slots (the drawn parts), skins and animations. Shared by every
/// skeleton made from it; the run-time pose lives in <see cref="Skeleton"/>.
/// </summary>
public sealed class SkeletonData
{
    internal SkeletonData(string name, List<BoneData> bones, List<SlotData> slots, Dictionary<string, string?[]> skins,
        Dictionary<string, SkeletonClip> animations, bool isFallback)
    {
        Name = name;
        Bones = bones;
        Slots = slots;
        Skins = skins;
        Animations = animations;
        IsFallback = isFallback;
    }

    /// <summary>The name the data was asked for ("bugs/bee").</summary>
    public string Name { get; }

    /// <summary>In set-up order: a parent always comes before its children.</summary>
    public IReadOnlyList<BoneData> Bones { get; }

    public IReadOnlyList<SlotData> Slots { get; }

    public IReadOnlyDictionary<string, SkeletonClip> Animations { get; }

    /// <summary>True when the file was missing or broken and this only shows the static sprite.</summary>
    public bool IsFallback { get; }

    /// <summary>Per skin, the sprite of each slot by slot index (null keeps the set-up sprite).</summary>
    internal Dictionary<string, string?[]> Skins { get; }

    public IEnumerable<string> SkinNames => Skins.Keys;

    public SkeletonClip? FindAnimation(string name) => Animations.GetValueOrDefault(name);

    public bool HasSkin(string name) => Skins.ContainsKey(name);

    public int FindBoneIndex(string name)
    {
        for (int i = 0; i < Bones.Count; i++)
        {
            if (Bones[i].Name == name) return i;
        }
        return -1;
    }

    public int FindSlotIndex(string name)
    {
        for (int i = 0; i < Slots.Count; i++)
        {
            if (Slots[i].Name == name) return i;
        }
        return -1;
    }

    /// <summary>No bones and no slots: what a skeleton component without data holds, so calls on it do nothing.</summary>
    public static SkeletonData None { get; } = new(
        "(none)", [], [], new Dictionary<string, string?[]>(StringComparer.Ordinal), new Dictionary<string, SkeletonClip>(StringComparer.Ordinal), isFallback: true);

    /// <summary>One bone and one slot showing <paramref name="sprite"/>: what a broken file falls back to.</summary>
    public static SkeletonData StaticSprite(string name, string? sprite) => new(
        name,
        [new BoneData(0, "root", -1, default, 0f, System.Numerics.Vector2.One)],
        [new SlotData(0, "main", 0, sprite, Color.White)],
        new Dictionary<string, string?[]>(StringComparer.Ordinal),
        new Dictionary<string, SkeletonClip>(StringComparer.Ordinal),
        isFallback: true);

    /// <summary>Reads a rig from JSON text, reporting problems under <c>NAME.anim.json</c>.</summary>
    public static SkeletonData FromJson(string name, string json, Logger log) => SkeletonDataReader.Parse(name, json, log);

    public override string ToString() => Name;
}
