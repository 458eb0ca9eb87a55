using System.Numerics;
using Swarmbreaker.Engine;

namespace Swarmbreaker.Game.Screens;

/// <summary>
/// A rig drawn on a screen: the <see cref="SkeletonAnimation"/> on this object poses its bones as usual, and each
/// of its slots is shown by an image below this object, placed, turned and scaled as the slot is, at
/// <see cref="UnitsToCanvas"/> canvas units per rig unit. The rig's own sprite renderers are switched off, so
/// nothing of it is drawn in the world. A rig rebuilt (another aircraft or drone) is picked up on the next frame.
/// </summary>
public sealed class UISkeletonGraphic : Component
{
    /// <summary>Canvas units per world unit of the rig.</summary>
    public float UnitsToCanvas = 150f;

    private readonly List<Image> images = new();
    private Skeleton? mirrored;
    private int shown;

    public SkeletonAnimation? Skeleton => GetComponent<SkeletonAnimation>();

    /// <summary>The images that show the slots, in draw order; valid after a frame or <see cref="Refresh"/>.</summary>
    public IReadOnlyList<Image> Images => images;

    /// <summary>How many of <see cref="Images"/> show a slot now.</summary>
    public int Shown => shown;

    protected override void LateUpdate() => Refresh();

    /// <summary>Poses the images after the rig's current pose.</summary>
    public void Refresh()
    {
        if (Skeleton is not { Skeleton: { } skeleton }) return;
        if (!ReferenceEquals(skeleton, mirrored)) Rebind(skeleton);
        var slots = skeleton.Slots;
        for (int i = 0; i < shown; i++)
        {
            var slot = slots[i];
            var image = images[i];
            image.SpriteName = slot.Sprite;
            image.Color = slot.Color;
            var rect = image.RectTransform;
            var sprite = image.Sprite;
            rect.SizeDelta = sprite is null ? Vector2.Zero : sprite.Size * UnitsToCanvas;
            var m = ToHost(slot.Renderer.Transform);
            float sx = MathF.Sqrt(m.M11 * m.M11 + m.M12 * m.M12);
            float sy = sx > 0f ? (m.M11 * m.M22 - m.M12 * m.M21) / sx : 0f;
            rect.AnchoredPosition = m.Translation * UnitsToCanvas;
            image.Transform.LocalRotation = MathF.Atan2(m.M12, m.M11) * (180f / MathF.PI);
            image.Transform.LocalScale = new Vector2(sx, sy);
        }
    }

    /// <summary>A slot's pose in this object's space, from the local poses of the slot and its bones.</summary>
    private Matrix3x2 ToHost(Transform slot)
    {
        var m = Matrix3x2.Identity;
        for (var t = slot; t is not null && !ReferenceEquals(t, Transform); t = t.Parent)
        {
            var local = Matrix3x2.CreateScale(t.LocalScale) * Matrix3x2.CreateRotation(t.LocalRotation * (MathF.PI / 180f)) * Matrix3x2.CreateTranslation(t.LocalPosition);
            m *= local;
        }
        return m;
    }

    private void Rebind(Skeleton skeleton)
    {
        mirrored = skeleton;
        var slots = skeleton.Slots;
        while (images.Count < slots.Count)
        {
            var o = UiFactory.Object(Object, "Part" + images.Count);
            var rect = o.GetComponent<RectTransform>()!;
            rect.AnchorMin = rect.AnchorMax = rect.Pivot = new Vector2(0.5f);
            images.Add(o.AddComponent<Image>(im =>
            {
                im.RaycastTarget = false;
                im.Type = ImageType.Simple;
            }));
        }
        shown = slots.Count;
        for (int i = 0; i < images.Count; i++)
        {
            images[i].Object.SetActive(i < shown);
            // Drawn after the rig's bones, in the rig's slot order.
            images[i].Transform.SetAsLastSibling();
        }
        for (int i = 0; i < slots.Count; i++) slots[i].Renderer.Enabled = false;
    }
}
