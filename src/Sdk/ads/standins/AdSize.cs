namespace Swarmbreaker.Sdk.Ads;

/// <summary>A banner size in density-independent points.</summary>
public sealed record AdSize(int Width, int Height)
{
    /// <summary>Asks for the full width of the screen.</summary>
    public const int FullWidth = -1;

    public static readonly AdSize MediumRectangle = new(300, 250);

    /// <summary>The anchored adaptive banner for a width: about a sixth of it high, between 50 and 90 points.</summary>
    public static AdSize GetCurrentOrientationAnchoredAdaptiveBannerAdSizeWithWidth(int width) =>
        new(width, width == FullWidth ? 50 : Math.Clamp(width / 6, 50, 90));
}
