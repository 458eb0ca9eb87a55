namespace Swarmbreaker.Engine;

/// <summary>
/// The live pose of a rig: its bones (child objects), slots (sprite renderers on them) and the chosen skin.
/// </summary>
public sealed class Skeleton
{
    private readonly Bone[] bones;
    private readonly Slot[] slots;
    private readonly Logger log;
    private string?[]? skin;

    internal Skeleton(SkeletonData data, Bone[] bones, Slot[] slots, Logger log)
    {
        Data = data;
        this.bones = bones;
        this.slots = slots;
        this.log = log;
    }

    public SkeletonData Data { get; }

    public IReadOnlyList<Bone> Bones => bones;

    public IReadOnlyList<Slot> Slots => slots;

    /// <summary>The chosen skin's name; null for the set-up sprites.</summary>
    public string? Skin { get; private set; }

    /// <summary>Chooses a skin by name; an unknown one is reported and the skin stays as it was.</summary>
    public bool SetSkin(string? name)
    {
        if (name is null)
        {
            Skin = null;
            skin = null;
            return true;
        }
        if (!Data.Skins.TryGetValue(name, out var sprites))
        {
            log.Warning($"{Data.Name}{SkeletonDataReader.Extension}: no skin '{name}' (skins: {string.Join(", ", Data.SkinNames)}); the skin stays '{Skin ?? "set-up"}'.");
            return false;
        }
        Skin = name;
        skin = sprites;
        return true;
    }

    public void SetToSetupPose()
    {
        SetBonesToSetupPose();
        SetSlotsToSetupPose();
    }

    public void SetBonesToSetupPose()
    {
        for (int i = 0; i < bones.Length; i++) bones[i].SetToSetupPose();
    }

    /// <summary>Every slot back to its set-up tint and to the sprite of the chosen skin.</summary>
    public void SetSlotsToSetupPose()
    {
        for (int i = 0; i < slots.Length; i++)
        {
            var s = slots[i];
            s.Sprite = skin?[i] ?? s.Data.Sprite;
            s.Color = s.Data.Color;
        }
    }

    public Bone? FindBone(string name)
    {
        for (int i = 0; i < bones.Length; i++)
        {
            if (bones[i].Name == name) return bones[i];
        }
        return null;
    }

    public Slot? FindSlot(string name)
    {
        for (int i = 0; i < slots.Length; i++)
        {
            if (slots[i].Name == name) return slots[i];
        }
        return null;
    }

    /// <summary>Writes the pose into the bone objects and slot renderers.</summary>
    public void UpdateWorld()
    {
        for (int i = 0; i < bones.Length; i++) bones[i].Write();
        for (int i = 0; i < slots.Length; i++) slots[i].Write();
    }

    internal Bone BoneAt(int index) => bones[index];

    internal Slot SlotAt(int index) => slots[index];

    /// <summary>The sprite a slot shows when no animation sets one.</summary>
    internal string? SetupSprite(int slot) => skin?[slot] ?? slots[slot].Data.Sprite;
}
