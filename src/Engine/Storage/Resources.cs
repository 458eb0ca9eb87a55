namespace Swarmbreaker.Engine;

// Placeholder until resources land.
public sealed class Resources
{
    public Resources(string? assetsDirectory, Logger log) { _ = log; AssetsDirectory = assetsDirectory; }

    public string? AssetsDirectory { get; }

    public static string? FindAssetsDirectory() => null;
}
