using System.Numerics;

namespace Swarmbreaker.Engine;

/// <summary>
/// A sprite in the rectangle, tinted by <see cref="Graphic.Color"/>; without a sprite, a plain rectangle of that
/// colour. One sprite pixel is one canvas unit (divided by <see cref="PixelsPerUnitMultiplier"/>) for borders and tiles.
/// </summary>
public sealed class Image : Graphic, ILayoutSource
{
    private readonly UiMesh mesh = new();
    private Sprite? sprite;
    private string? spriteName;
    private ImageType type;
    private bool fillCenter = true;
    private FillMethod fillMethod = FillMethod.Radial360;
    private int fillOrigin;
    private float fillAmount = 1f;
    private bool fillClockwise = true;
    private bool preserveAspect;
    private float pixelsPerUnitMultiplier = 1f;
    private bool dirty = true;
    private int builtRectVersion = -1;
    private RectTransform? builtFor;

    public Sprite? Sprite
    {
        get => sprite;
        set
        {
            if (sprite == value) return;
            sprite = value;
            spriteName = value?.Name;
            Changed(layout: true);
        }
    }

    /// <summary>The sprite by its name below <c>assets/sprites</c>; an unknown name draws the placeholder (logged once).</summary>
    public string? SpriteName
    {
        get => spriteName;
        set
        {
            if (value == spriteName && (sprite is not null || value is null)) return;
            spriteName = value;
            sprite = value is null ? null : Engine.Rendering.Sprites.Get(value);
            Changed(layout: true);
        }
    }

    public ImageType Type
    {
        get => type;
        set => Set(ref type, value);
    }

    /// <summary>Draws the middle of a sliced image (off: a frame only).</summary>
    public bool FillCenter
    {
        get => fillCenter;
        set => Set(ref fillCenter, value);
    }

    public FillMethod FillMethod
    {
        get => fillMethod;
        set => Set(ref fillMethod, value);
    }

    /// <summary>The side a filled image grows from; see <see cref="Engine.FillMethod"/> for each method's numbers.</summary>
    public int FillOrigin
    {
        get => fillOrigin;
        set => Set(ref fillOrigin, value);
    }

    /// <summary>How much of a filled image shows, 0 to 1.</summary>
    public float FillAmount
    {
        get => fillAmount;
        set => Set(ref fillAmount, GameMath.Clamp01(value));
    }

    public bool FillClockwise
    {
        get => fillClockwise;
        set => Set(ref fillClockwise, value);
    }

    /// <summary>Simple and filled images keep the sprite's proportions inside the rectangle.</summary>
    public bool PreserveAspect
    {
        get => preserveAspect;
        set => Set(ref preserveAspect, value);
    }

    public float PixelsPerUnitMultiplier
    {
        get => pixelsPerUnitMultiplier;
        set => Set(ref pixelsPerUnitMultiplier, value > 0 ? value : 1f);
    }

    /// <summary>Sizes the rectangle to the sprite's pixels.</summary>
    public void SetNativeSize()
    {
        if (sprite is null) return;
        var rt = RectTransform;
        rt.AnchorMax = rt.AnchorMin;
        rt.SizeDelta = new Vector2(sprite.PixelWidth, sprite.PixelHeight) / pixelsPerUnitMultiplier;
    }

    float ILayoutSource.GetMin(int axis) => 0f;

    float ILayoutSource.GetPreferred(int axis) => sprite is null ? 0f : (axis == 0 ? sprite.PixelWidth : sprite.PixelHeight) / pixelsPerUnitMultiplier;

    float ILayoutSource.GetFlexible(int axis) => 0f;

    internal override void Emit(ref UiEmit e)
    {
        var mask = GetComponent<Mask>();
        if (mask is { IsActiveAndEnabled: true, ShowMaskGraphic: false }) return;
        var rt = RectTransform;
        var rect = rt.Rect;
        if (dirty || builtRectVersion != rt.RectVersion || builtFor != rt) Rebuild(rect, rt);
        EmitMesh(ref e, mesh, sprite, DrawColor(e.Alpha));
    }

    /// <summary>The quads as last built, in the rectangle's space (tests read the geometry here).</summary>
    internal ReadOnlySpan<MeshVertex> LocalVertices
    {
        get
        {
            var rt = RectTransform;
            var rect = rt.Rect;
            if (dirty || builtRectVersion != rt.RectVersion || builtFor != rt) Rebuild(rect, rt);
            return mesh.Vertices;
        }
    }

    private void Rebuild(Rect rect, RectTransform rt)
    {
        mesh.Clear();
        float unitsPerPixel = 1f / pixelsPerUnitMultiplier;
        var spriteSize = sprite is null ? Vector2.Zero : new Vector2(sprite.PixelWidth, sprite.PixelHeight);
        switch (type)
        {
            case ImageType.Sliced when sprite is { HasBorder: true }:
                ImageGeometry.Sliced(mesh, rect, sprite, unitsPerPixel, fillCenter);
                break;
            case ImageType.Tiled when sprite is not null:
                ImageGeometry.Tiled(mesh, rect, spriteSize * unitsPerPixel);
                break;
            case ImageType.Filled:
                if (preserveAspect && sprite is not null) rect = ImageGeometry.PreserveAspect(rect, spriteSize, rt.Pivot);
                ImageGeometry.Filled(mesh, rect, fillMethod, fillOrigin, fillAmount, fillClockwise);
                break;
            default:
                if (preserveAspect && sprite is not null && type == ImageType.Simple) rect = ImageGeometry.PreserveAspect(rect, spriteSize, rt.Pivot);
                ImageGeometry.Simple(mesh, rect);
                break;
        }
        dirty = false;
        builtRectVersion = rt.RectVersion;
        builtFor = rt;
    }

    private void Set<T>(ref T field, T value)
    {
        if (EqualityComparer<T>.Default.Equals(field, value)) return;
        field = value;
        Changed(layout: false);
    }

    private void Changed(bool layout)
    {
        dirty = true;
        if (layout) Engine.Ui.LayoutChanged(Object);
    }
}
