namespace Swarmbreaker.Engine;

/// <summary>
/// Shows a skeletal rig or a frame sequence on its object: one child object per bone, and one child of its bone
/// with a <see cref="SpriteRenderer"/> per slot. Its <see cref="AnimationState"/> moves on the game clock in
/// <c>Update</c> and writes the pose the same frame. Data comes from <see cref="DataName"/>
/// (<c>sprites/NAME.anim.json</c>) or <see cref="Data"/>; a broken file shows the static sprite.
/// </summary>
public sealed class SkeletonAnimation : Component
{
    private readonly List<SceneObject> rigRoots = new(2);
    private string sortingLayerName = "Default";
    private int sortingOrder;

    /// <summary>The rig's name below <c>assets/sprites</c> ("bugs/bee"); call <see cref="Initialize"/> to rebuild after a change.</summary>
    public string? DataName { get; set; }

    /// <summary>Data given directly; wins over <see cref="DataName"/>.</summary>
    public SkeletonData? Data { get; set; }

    /// <summary>Skin chosen when the rig is built.</summary>
    public string? InitialSkin { get; set; }

    /// <summary>Animation set on track 0 when the rig is built.</summary>
    public string? AnimationName { get; set; }

    public bool Loop { get; set; } = true;

    /// <summary>The live pose; a rig with no bones until data is given.</summary>
    public Skeleton Skeleton { get; private set; } = null!;

    public AnimationState AnimationState { get; private set; } = null!;

    /// <summary>True when a rig was built from real data (not the empty stand-in).</summary>
    public bool IsValid => Skeleton is not null && !ReferenceEquals(Skeleton.Data, SkeletonData.None);

    public string SortingLayerName
    {
        get => sortingLayerName;
        set
        {
            sortingLayerName = value ?? "Default";
            ApplySorting();
        }
    }

    /// <summary>Order of the first slot; each later slot draws one above the one before.</summary>
    public int SortingOrder
    {
        get => sortingOrder;
        set
        {
            sortingOrder = value;
            ApplySorting();
        }
    }

    /// <summary>
    /// Builds the rig from the data. With <paramref name="overwrite"/> an existing rig is torn down and built again
    /// (after the data was replaced); otherwise an existing rig is kept.
    /// </summary>
    public void Initialize(bool overwrite = false)
    {
        if (Skeleton is not null && !overwrite) return;
        foreach (var old in rigRoots)
        {
            old.SetActive(false);
            old.Destroy();
        }
        rigRoots.Clear();

        var data = Data ?? (DataName is { Length: > 0 } name ? Engine.Animations.GetSkeletonData(name) : SkeletonData.None);
        var bones = new Bone[data.Bones.Count];
        for (int i = 0; i < bones.Length; i++)
        {
            var bd = data.Bones[i];
            var obj = Engine.CreateObject(bd.Name);
            obj.Transform.SetParent(bd.ParentIndex >= 0 ? bones[bd.ParentIndex].Transform : Transform, false);
            if (bd.ParentIndex < 0) rigRoots.Add(obj);
            bones[i] = new Bone(bd, obj.Transform);
        }
        var slots = new Slot[data.Slots.Count];
        for (int i = 0; i < slots.Length; i++)
        {
            var sd = data.Slots[i];
            var obj = Engine.CreateObject(sd.Name);
            obj.Transform.SetParent(bones[sd.BoneIndex].Transform, false);
            var renderer = obj.AddComponent<SpriteRenderer>();
            slots[i] = new Slot(sd, bones[sd.BoneIndex], renderer);
        }
        Skeleton = new Skeleton(data, bones, slots, Engine.Log);
        AnimationState = new AnimationState(data, Engine.Log);
        ApplySorting();
        if (InitialSkin is not null) Skeleton.SetSkin(InitialSkin);
        if (AnimationName is { Length: > 0 }) AnimationState.SetAnimation(0, AnimationName, Loop);
        AnimationState.Apply(Skeleton);
    }

    protected internal override void Awake() => Initialize();

    /// <summary>Removing the component alone takes its rig with it.</summary>
    protected internal override void OnDestroy()
    {
        foreach (var root in rigRoots) root.Destroy();
        rigRoots.Clear();
    }

    protected internal override void Update()
    {
        AnimationState.Update(Time.DeltaTime);
        AnimationState.Apply(Skeleton);
    }

    private void ApplySorting()
    {
        if (Skeleton is null) return;
        var slots = Skeleton.Slots;
        for (int i = 0; i < slots.Count; i++)
        {
            slots[i].Renderer.SortingLayerName = sortingLayerName;
            slots[i].Renderer.SortingOrder = sortingOrder + i;
        }
    }
}
