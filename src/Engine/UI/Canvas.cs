using System.Numerics;

namespace Swarmbreaker.Engine;

/// <summary>
/// The root of an interface: everything below it with a <see cref="Graphic"/> is drawn in hierarchy order (later
/// siblings on top). Root canvases are ordered by <see cref="SortingOrder"/>; a canvas below another joins its
/// parent's drawing unless it has <see cref="OverrideSorting"/>, which gives it its own place in that order (how a
/// tutorial lifts one button above a dim layer). A canvas receives pointer events only with an enabled
/// <see cref="GraphicRaycaster"/> beside it.
/// </summary>
public sealed class Canvas : Component
{
    private string sortingLayerName = "Default";
    private int sortingLayerId = -1;
    private SortingLayers? resolvedWith;
    private RectTransform? rectTransform;

    public CanvasRenderMode RenderMode { get; set; }

    /// <summary>Order among canvases; higher draws later (on top) and is hit first.</summary>
    public int SortingOrder { get; set; }

    /// <summary>For a canvas below another: sort by its own <see cref="SortingOrder"/> instead of drawing with its parent.</summary>
    public bool OverrideSorting { get; set; }

    /// <summary>The sprite sorting layer of a camera or world canvas.</summary>
    public string SortingLayerName
    {
        get => sortingLayerName;
        set
        {
            sortingLayerName = value ?? "Default";
            sortingLayerId = -1;
        }
    }

    /// <summary>The camera of a screen-space camera canvas; null uses the main camera.</summary>
    public Camera? WorldCamera { get; set; }

    /// <summary>Screen pixels per canvas unit, set from the <see cref="CanvasScaler"/> each frame.</summary>
    public float ScaleFactor { get; internal set; } = 1f;

    public RectTransform RectTransform => rectTransform ??= GetComponent<RectTransform>() ?? Object.AddComponent<RectTransform>();

    /// <summary>This canvas when it is a root, else the top canvas above it.</summary>
    public Canvas RootCanvas
    {
        get
        {
            var root = this;
            for (var o = Object.Parent; o is not null; o = o.Parent)
            {
                var c = o.GetComponent<Canvas>();
                if (c is not null && c.Enabled) root = c;
            }
            return root;
        }
    }

    public bool IsRootCanvas => RootCanvas == this;

    internal int SortingLayerId
    {
        get
        {
            var layers = Engine.Rendering.SortingLayers;
            if (sortingLayerId < 0 || resolvedWith != layers)
            {
                sortingLayerId = layers.IdOf(sortingLayerName);
                resolvedWith = layers;
            }
            return sortingLayerId;
        }
    }

    internal long TieBreak => createdOrder;

    internal Camera? CameraOrMain => WorldCamera is { IsActiveAndEnabled: true } c ? c : Engine.Rendering.MainCamera;

    /// <summary>The matrix from this root canvas's world space to screen pixels (origin top left, y down).</summary>
    internal Matrix3x2 WorldToScreen(Vector2 screenSize)
    {
        if (RenderMode == CanvasRenderMode.ScreenSpaceOverlay || CameraOrMain is not { } cam) return ScreenFlip(screenSize.Y);
        return cam.WorldToScreenMatrix;
    }

    /// <summary>Overlay world space is screen pixels with y up from the bottom; the screen's y runs down from the top.</summary>
    internal static Matrix3x2 ScreenFlip(float height) => new(1f, 0f, 0f, -1f, 0f, height);

    protected internal override void Awake() => _ = RectTransform;

    protected internal override void OnEnable() => Engine.Ui.Register(this);

    protected internal override void OnDisable() => Engine.Ui.Unregister(this);
}
