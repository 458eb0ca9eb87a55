using Swarmbreaker.Engine;
using Swarmbreaker.Sdk.Ads;

namespace Swarmbreaker.Game.Screens;

/// <summary>
/// Keeps a stretched rectangle's bottom above the banner ad: the loaded banner's height, or before one loads the
/// height a full-width banner takes at this screen's width, plus a margin, in the canvas's units.
/// </summary>
public sealed class BannerClearance : Component
{
    /// <summary>A full-width banner's height in points, over a screen this many points wide.</summary>
    public const float BannerPoints = 50f;
    public const float ScreenPoints = 360f;

    /// <summary>The room kept between the banner and what stands above it, in canvas units.</summary>
    public const float DefaultMargin = 24f;

    public float Margin = DefaultMargin;

    /// <summary>The height kept clear on the reference canvas before a banner reports its own: a full-width banner and the margin.</summary>
    public const float ReferenceClearance = BannerPoints * ReferenceWidth / ScreenPoints + DefaultMargin;

    private RectTransform? rect;
    private Canvas? canvas;

    /// <summary>The banner's height in screen pixels as the ads service reports it, or as a full-width one would take.</summary>
    public float BannerPixels => MathF.Max(AdsManager.BannerHeight, BannerPoints * Engine.Rendering.ScreenSize.X / ScreenPoints);

    /// <summary>The height kept clear in canvas units: the banner as reported, or as drawn on a canvas of the reference width.</summary>
    public float Clearance(float scale) => MathF.Max(BannerPixels / scale, BannerPoints * ReferenceWidth / ScreenPoints) + Margin;

    private const float ReferenceWidth = 1080f;

    protected override void Awake() => rect = GetComponent<RectTransform>();

    protected override void LateUpdate()
    {
        canvas ??= GetComponentInParent<Canvas>()?.RootCanvas;
        if (rect is null || canvas is null) return;
        float scale = canvas.ScaleFactor > 0f ? canvas.ScaleFactor : 1f;
        float bottom = Clearance(scale);
        if (MathF.Abs(rect.OffsetMin.Y - bottom) > 0.01f) rect.OffsetMin = new System.Numerics.Vector2(rect.OffsetMin.X, bottom);
    }
}
