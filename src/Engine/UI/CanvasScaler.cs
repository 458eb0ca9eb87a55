using System.Numerics;

namespace Swarmbreaker.Engine;

/// <summary>
/// Sizes a root canvas for the screen. With <see cref="CanvasScaleMode.ScaleWithScreenSize"/> the canvas is laid out
/// at <see cref="ReferenceResolution"/> and scaled to the screen: <see cref="MatchWidthOrHeight"/> 0 fits the width,
/// 1 the height, and values between blend the two (on a log scale, so 0.5 treats a wider and a taller screen alike).
/// </summary>
public sealed class CanvasScaler : Component
{
    private float match;

    public CanvasScaleMode ScaleMode { get; set; } = CanvasScaleMode.ScaleWithScreenSize;

    /// <summary>Canvas units per screen pixel's worth in constant mode.</summary>
    public float ScaleFactor { get; set; } = 1f;

    /// <summary>The portrait design size.</summary>
    public Vector2 ReferenceResolution { get; set; } = new(1080f, 1920f);

    public float MatchWidthOrHeight
    {
        get => match;
        set => match = GameMath.Clamp01(value);
    }

    /// <summary>Screen pixels per canvas unit for a screen of <paramref name="screen"/> pixels.</summary>
    public float ComputeScale(Vector2 screen)
    {
        if (ScaleMode == CanvasScaleMode.ConstantPixelSize) return ScaleFactor > 0 ? ScaleFactor : 1f;
        var r = ReferenceResolution;
        if (r.X <= 0 || r.Y <= 0) return 1f;
        float lw = MathF.Log2(screen.X / r.X), lh = MathF.Log2(screen.Y / r.Y);
        return MathF.Pow(2f, lw + (lh - lw) * match);
    }
}
