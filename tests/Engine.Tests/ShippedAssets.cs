namespace Swarmbreaker.Engine.Tests;

/// <summary>The repository's assets folder, found by walking up from the test binary.</summary>
internal static class ShippedAssets
{
    public static string Directory { get; } = Find();

    public static HeadlessHost Host() => new(new EngineOptions { AssetsDirectory = Directory, Logger = new Logger(console: null) });

    private static string Find() =>
        Resources.FindAssetsDirectory() ?? throw new InvalidOperationException("The repository's assets folder was not found above the test binary.");
}
