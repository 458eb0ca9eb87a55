using System.Numerics;

namespace Swarmbreaker.Engine;

/// <summary>
/// The rectangle of an interface object, placed inside its parent's rectangle by anchors (fractions of the parent,
/// bottom left 0, top right 1), a pivot (a fraction of its own size), an anchored position (the pivot's offset from
/// the anchors' reference point) and a size delta (its size beyond the anchors' span). It sits beside the object's
/// <see cref="Engine.Transform"/>, whose local position it sets to the pivot's place; rotation and scale stay the
/// transform's. The rectangle is recomputed when one of these or the parent's rectangle changes, not every frame.
/// Moving the transform directly (a tween) moves the anchored position with it.
/// </summary>
public sealed class RectTransform : Component
{
    private Vector2 anchorMin = new(0.5f), anchorMax = new(0.5f), pivot = new(0.5f);
    private Vector2 anchoredPosition, sizeDelta = new(100f, 100f);
    private Rect rect;
    private Vector2 anchorReference;
    private Vector2 written;
    private bool dirty = true;
    private bool reparented;
    private Transform? parentSeen;
    private RectTransform? parentRect;
    private int parentVersionSeen = -1;

    /// <summary>Bumped when the rectangle's size or place about the pivot changes (children follow it).</summary>
    public int RectVersion { get; private set; }

    public Vector2 AnchorMin
    {
        get => anchorMin;
        set => SetShape(ref anchorMin, value);
    }

    public Vector2 AnchorMax
    {
        get => anchorMax;
        set => SetShape(ref anchorMax, value);
    }

    /// <summary>The point the object turns and scales about, as a fraction of its size (0.5, 0.5 is the centre).</summary>
    public Vector2 Pivot
    {
        get => pivot;
        set => SetShape(ref pivot, value);
    }

    public Vector2 SizeDelta
    {
        get => sizeDelta;
        set => SetShape(ref sizeDelta, value);
    }

    /// <summary>The pivot's offset from the anchors' reference point, in the parent's units.</summary>
    public Vector2 AnchoredPosition
    {
        get
        {
            Ensure();
            return anchoredPosition;
        }
        set
        {
            Ensure();
            if (anchoredPosition == value) return;
            anchoredPosition = value;
            dirty = true;
        }
    }

    /// <summary>The rectangle in the object's own space: the pivot is at the origin, y up.</summary>
    public Rect Rect
    {
        get
        {
            Ensure();
            return rect;
        }
    }

    public Vector2 Size => Rect.Size;

    /// <summary>The bottom-left corner's offset from the bottom-left anchor.</summary>
    public Vector2 OffsetMin
    {
        get => AnchoredPosition - sizeDelta * pivot;
        set
        {
            var offsetMax = OffsetMax;
            SetOffsets(value, offsetMax);
        }
    }

    /// <summary>The top-right corner's offset from the top-right anchor.</summary>
    public Vector2 OffsetMax
    {
        get => AnchoredPosition + sizeDelta * (Vector2.One - pivot);
        set
        {
            var offsetMin = OffsetMin;
            SetOffsets(offsetMin, value);
        }
    }

    /// <summary>Fills the parent: anchors at its corners, no offsets.</summary>
    public void Stretch()
    {
        AnchorMin = Vector2.Zero;
        AnchorMax = Vector2.One;
        SizeDelta = Vector2.Zero;
        AnchoredPosition = Vector2.Zero;
    }

    /// <summary>Sets the size along one axis (0 horizontal, 1 vertical) keeping the anchors.</summary>
    public void SetSizeWithCurrentAnchors(int axis, float size)
    {
        float parentSize = ParentRect is { } p ? Axis.Get(p.Rect.Size, axis) : 0f;
        float span = Axis.Get(anchorMax, axis) - Axis.Get(anchorMin, axis);
        SizeDelta = Axis.With(sizeDelta, axis, size - parentSize * span);
    }

    /// <summary>The four corners in world space: bottom left, top left, top right, bottom right.</summary>
    public void GetWorldCorners(Span<Vector2> corners)
    {
        if (corners.Length < 4) throw new ArgumentException("Four corners are needed.", nameof(corners));
        var r = Rect;
        var m = Transform.WorldMatrix;
        corners[0] = Vector2.Transform(new Vector2(r.XMin, r.YMin), m);
        corners[1] = Vector2.Transform(new Vector2(r.XMin, r.YMax), m);
        corners[2] = Vector2.Transform(new Vector2(r.XMax, r.YMax), m);
        corners[3] = Vector2.Transform(new Vector2(r.XMax, r.YMin), m);
    }

    /// <summary>Whether a world-space point lies inside the rectangle.</summary>
    public bool ContainsWorldPoint(Vector2 world) => Rect.Contains(Transform.InverseTransformPoint(world));

    /// <summary>The parent's rectangle transform, when it has one.</summary>
    public RectTransform? ParentRect
    {
        get
        {
            RefreshParent();
            return parentRect;
        }
    }

    /// <summary>Places the rectangle along one axis from the parent's top-left corner (what layout groups do).</summary>
    internal void SetInsetAndSize(int axis, float inset, float size)
    {
        float anchor = axis == 0 ? 0f : 1f;
        AnchorMin = Axis.With(anchorMin, axis, anchor);
        AnchorMax = Axis.With(anchorMax, axis, anchor);
        SizeDelta = Axis.With(sizeDelta, axis, size);
        var ap = AnchoredPosition;
        float p = Axis.Get(pivot, axis);
        AnchoredPosition = Axis.With(ap, axis, axis == 0 ? inset + size * p : -inset - size * (1f - p));
    }

    /// <summary>Brings the rectangle and the transform's local position up to date with the parent.</summary>
    internal void Ensure()
    {
        RefreshParent();
        if (parentRect is { } p)
        {
            p.Ensure();
            if (p.RectVersion != parentVersionSeen)
            {
                parentVersionSeen = p.RectVersion;
                dirty = true;
            }
        }
        if (dirty)
        {
            Recompute();
            return;
        }
        // Someone moved the transform itself (a tween): that moves the anchored position.
        var lp = Transform.LocalPosition;
        if (lp != written)
        {
            anchoredPosition = lp - anchorReference;
            written = lp;
        }
    }

    protected internal override void OnEnable() => Object.Engine.Ui.LayoutChanged(Object);

    protected internal override void OnDisable() => Object.Engine.Ui.LayoutChanged(Object);

    private void RefreshParent()
    {
        var t = Transform.Parent;
        if (t == parentSeen && (parentRect is null || !parentRect.IsDestroyed)) return;
        parentSeen = t;
        parentRect = t?.Object.GetComponent<RectTransform>();
        parentVersionSeen = -1;
        dirty = true;
        reparented = true;
    }

    private void Recompute()
    {
        var parent = parentRect?.rect ?? default;
        var size = parent.Size * (anchorMax - anchorMin) + sizeDelta;
        var newRect = new Rect(-pivot * size, size);
        var newReference = parent.Position + parent.Size * (anchorMin + (anchorMax - anchorMin) * pivot);
        // A direct move of the transform since the last write is kept: against the old reference point, or the new
        // parent's when the object was moved to another parent keeping its place.
        var lp = Transform.LocalPosition;
        if (lp != written && RectVersion > 0) anchoredPosition = lp - (reparented ? newReference : anchorReference);
        reparented = false;
        if (newRect != rect || RectVersion == 0)
        {
            rect = newRect;
            RectVersion++;
        }
        anchorReference = newReference;
        written = anchorReference + anchoredPosition;
        dirty = false;
        Transform.LocalPosition = written;
    }

    private void SetOffsets(Vector2 offsetMin, Vector2 offsetMax)
    {
        SizeDelta = offsetMax - offsetMin;
        AnchoredPosition = offsetMin + sizeDelta * pivot;
    }

    private void SetShape(ref Vector2 field, Vector2 value)
    {
        if (field == value) return;
        Ensure();
        field = value;
        dirty = true;
        Object.Engine.Ui.LayoutChanged(Object);
    }
}
