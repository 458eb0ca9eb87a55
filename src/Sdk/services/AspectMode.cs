namespace Swarmbreaker.Sdk.Services;

/// <summary>Which side of an image its aspect-ratio fitter derives from the other.</summary>
public enum AspectMode
{
    /// <summary>The image takes the full width; its height follows.</summary>
    WidthControlsHeight = 0,

    /// <summary>The image takes the full height; its width follows.</summary>
    HeightControlsWidth = 1,
}
